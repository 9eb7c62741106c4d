/*
 * Checks the pure arithmetic behind the archers' strength and the battle counters, without a
 * scene.
 */
using Kelbrin.Battle;

namespace Kelbrin.Tests.Battle.Defence;

public sealed class ArcherScalingTests
{
    /// <summary>
    /// For ordinary archers, map 3 stage 10 gives health 3 * 10 + 120 * 3 = 390 and damage 10 + 3 *
    /// 3 = 19.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 3, 1, 2)]
    [InlineData(4, 1, false, 963, 13, 2)]
    [InlineData(3, 10, false, 390, 19, 15)]
    [InlineData(5, 10, false, 1230, 25, 15)]
    [InlineData(0, 3, false, 9, 3, 4)] // 4.5 goes to the even 4
    [InlineData(1, 7, false, 141, 10, 10)] // 10.5 goes to the even 10
    [InlineData(4, 1, true, 363, 13, 2)]
    [InlineData(0, 10, true, 30, 10, 15)]
    public void Health_damage_and_shot_grow_with_map_and_stage(int m, int s, bool egg, int health, int damage, int shot)
    {
        var f = ArcherScaling.For(m, s, egg);

        Assert.Equal((health, damage, shot), (f.Health, f.Damage, f.Shot));
    }

    /// <summary>
    /// Stage times 1.5, halves going to the even number: 7.5 becomes 8, but 10.5 becomes 10.
    /// </summary>
    [Fact]
    public void Shot_factors_of_the_ten_stages()
    {
        var factors = Enumerable.Range(1, 10).Select(s => ArcherScaling.For(0, s, false).Shot);

        Assert.Equal([2, 3, 4, 6, 8, 9, 10, 12, 14, 15], factors);
    }

    /// <summary>
    /// Fractions are dropped, a sum past the int range stops at its top, and NaN adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 12.9, 12)]
    [InlineData(int.MaxValue - 5, 1e12, int.MaxValue)]
    [InlineData(5, double.NaN, 5)]
    public void Counters_add_whole_parts_and_never_wrap(int total, double amount, int expected) =>
        Assert.Equal(expected, ArcherScaling.AddSaturating(total, amount));
}
