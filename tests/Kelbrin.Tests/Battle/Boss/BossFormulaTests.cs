using Kelbrin.Battle;

namespace Kelbrin.Tests.Battle.Boss;

/// <summary>The boss mode's numbers: full health by boss number (single-precision powers, so bosses 6 and 12 drop) and
/// the reward bounds the cards show and the wins and skips pay.</summary>
public sealed class BossFormulaTests
{
    [Theory]
    [InlineData(0, 24_000L)]
    [InlineData(1, 48_000L)]
    [InlineData(5, 768_000L)]
    [InlineData(6, 732_000L)]
    [InlineData(11, 13_872_000L)]
    [InlineData(12, 5_400_000L)]
    [InlineData(20, 232_104_000L)]
    public void A_boss_starts_with_the_health_of_its_number(int n, long health) =>
        Assert.Equal(health, BossTime.InitialHealth(n));

    [Fact]
    public void A_number_far_out_of_range_gives_the_most_health_not_a_negative_one()
    {
        Assert.True(BossTime.InitialHealth(200) > BossTime.InitialHealth(20));
        Assert.True(BossTime.InitialHealth(int.MaxValue) > 0);
    }

    [Theory]
    [InlineData(0, 2, 2, 350)]
    [InlineData(1, 2, 3, 700)]
    [InlineData(2, 3, 4, 1050)]
    [InlineData(3, 3, 5, 1400)]
    [InlineData(5, 5, 8, 2100)]
    [InlineData(10, 8, 14, 3850)]
    [InlineData(15, 11, 20, 5600)]
    [InlineData(20, 14, 26, 7350)]
    public void Rewards_go_up_to_the_bounds_of_the_boss_number(int n, int crystals, int herbs, int exp)
    {
        Assert.Equal(crystals, BossSave.limitRewardCrst(n));
        Assert.Equal(herbs, BossSave.limitRewardHurb(n));
        Assert.Equal(exp, BossSave.RewardBossExp(n));
    }
}
