/*
 * Pins the numbers that FairyPrices and JewelPrices return for a name and a current level, where
 * level 0 asks for the price of the first purchase. Both TryPrice methods report an unknown name
 * by returning false with a price of 0, so the tests check the result and the out value together.
 * Expected prices are written out rather than computed, which keeps a mistake in a formula from
 * being repeated here.
 */
using Kelbrin.Economy.Upgrades;

namespace Kelbrin.Tests.Economy.Upgrades;

/// <summary>The upgrade prices at their first and last levels and across every tier boundary, and names outside the
/// lists, which have no price.</summary>
public sealed class UpgradePricesTests
{
    /// <summary>
    /// The price is a × (L × (L + 1) + 2) + b. For fire, a is 1,300 and b is 10,000: level 0 gives
    /// 2,600 + 10,000 = 12,600, and level 119 gives 1,300 × 14,282 + 10,000 = 18,576,600.
    /// </summary>
    [Theory]
    [InlineData("fire", 0, 12_600d)]
    [InlineData("fire", 119, 18_576_600d)]
    [InlineData("water", 0, 54_100d)]
    [InlineData("water", 119, 29_328_100d)]
    [InlineData("earth", 0, 96_200d)]
    [InlineData("earth", 119, 44_364_200d)]
    [InlineData("forest", 0, 500_000d)]
    [InlineData("forest", 119, 71_900_000d)]
    [InlineData("ice", 0, 1_020_000d)]
    [InlineData("ice", 119, 143_820_000d)]
    [InlineData("snow", 0, 1_300_600d)]
    [InlineData("snow", 119, 719_584_600d)]
    [InlineData("wind", 0, 3_200_200d)]
    [InlineData("wind", 119, 1_432_628_200d)]
    [InlineData("dark", 0, 60_000_000d)]
    [InlineData("dark", 119, 428_460_000_000d)]
    [InlineData("light", 0, 100_000_000d)]
    [InlineData("light", 119, 714_100_000_000d)]
    public void A_fairy_level_costs_a_times_L_L_plus_1_plus_2_plus_b(string fairy, int level, double price)
    {
        Assert.True(FairyPrices.TryPrice(fairy, level, out var p));
        Assert.Equal(price, p);
    }

    /// <summary>
    /// Rows sit on both sides of a tier change. Stone's factor doubles from 50 to 100 at level 100:
    /// 50 × (99 × 100 + 2) = 495,100, then 100 × (100 × 101 + 2) = 1,010,200. Emerald's first level
    /// costs 0 and still counts as a price, so callers must read the bool, not the number.
    /// </summary>
    [Theory]
    [InlineData("stone", 0, 100d)]
    [InlineData("stone", 99, 495_100d)]
    [InlineData("stone", 100, 1_010_200d)]
    [InlineData("stone", 199, 3_980_200d)]
    [InlineData("stone", 200, 8_040_400d)]
    [InlineData("stone", 299, 17_940_400d)]
    [InlineData("stone", 300, 36_120_800d)]
    [InlineData("stone", 399, 63_840_800d)]
    [InlineData("stone", 400, 128_321_600d)]
    [InlineData("stone", 499, 199_601_600d)]
    [InlineData("aquamarine", 0, 600d)]
    [InlineData("aquamarine", 99, 3_000_300d)]
    [InlineData("crystal", 0, 40d)]
    [InlineData("crystal", 199, 1_584_080d)]
    [InlineData("crystal", 200, 2_400_060d)]
    [InlineData("crystal", 300, 9_000_100d)]
    [InlineData("ruby", 0, 20_000d)]
    [InlineData("ruby", 29, 8_720_000d)]
    [InlineData("sapphire", 0, 300d)]
    [InlineData("sapphire", 2, 3_900d)]
    [InlineData("emerald", 0, 0d)]
    [InlineData("emerald", 1, 600_000_000d)]
    [InlineData("pearl", 0, 1_500_000_000d)]
    [InlineData("dia", 0, 10_000_000d)]
    [InlineData("dia", 3, 10_000_000_000d)]
    [InlineData("angelstone", 0, 5_000_000_000d)]
    [InlineData("angelstone", 3, 17_000_000_000d)]
    public void A_jewel_level_costs_what_its_formula_says(string jewel, int level, double price)
    {
        Assert.True(JewelPrices.TryPrice(jewel, level, out var p));
        Assert.Equal(price, p);
    }

    /// <summary>
    /// Names match exactly, with neither case folding nor trimming, and null is accepted. The tuple
    /// is evaluated left to right, so p is already set by TryPrice when it is read.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Fire")]
    [InlineData("stone")]
    [InlineData(" fire")]
    public void A_name_that_is_not_a_fairy_has_no_fairy_price(string? name) =>
        Assert.Equal((false, 0d), (FairyPrices.TryPrice(name, 3, out var p), p));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("diamond")]
    [InlineData("angel")]
    [InlineData("fire")]
    public void A_name_that_is_not_a_jewel_has_no_jewel_price(string? name) =>
        Assert.Equal((false, 0d), (JewelPrices.TryPrice(name, 3, out var p), p));

    [Fact]
    public void The_dearest_levels_stay_exact_far_beyond_the_range_of_an_int()
    {
        // Light at level 120 is 50,000,000 × 14,522, over 300 times int.MaxValue; a double still
        // holds whole numbers of this size exactly, so plain equality works.
        Assert.True(FairyPrices.TryPrice("light", 120, out var light));
        Assert.True(JewelPrices.TryPrice("crystal", 999, out var crystal));
        Assert.Equal((726_100_000_000d, 99_800_200d), (light, crystal));
    }
}
