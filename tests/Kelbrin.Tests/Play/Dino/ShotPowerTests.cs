/*
 * Checks the power CalculateTotPower gives a shot from base power, critical roll and rage, and how
 * a fired shot carries it. Ruby sets the critical chance and crystal adds to the critical factor.
 * The tests call the calculation directly or fire by a click and look the shot up with Fired,
 * which the rage and input tests use too.
 */
using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Dino;

[Collection(GameCollection.Name)]
public sealed class ShotPowerTests
{
    /// <summary>
    /// A normal critical is base × (1.5 + crystal / 100): 10 × 1.7 = 17. In rage the rage factor
    /// replaces the 1.5, so without crystal a critical adds nothing, as in 7 × 2 = 14, though the
    /// flag is still set.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10f, false, 3, 10f)] // no ruby: never critical
    [InlineData(100, 0, 10f, false, 3, 15f)]
    [InlineData(100, 0, 7f, false, 3, 10f)] // 10.5 truncated
    [InlineData(100, 20, 10f, false, 3, 17f)]
    [InlineData(0, 0, 10f, true, 3, 30f)] // rage: base × rage factor
    [InlineData(100, 20, 10f, true, 3, 32f)] // rage critical: base × (0.2 + 3), no 1.5
    [InlineData(100, 0, 7f, true, 2, 14f)]
    public void Power_follows_the_critical_roll_and_the_rage_state(int ruby, int crystal, float basePower, bool rage, int rageFactor, float expected)
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        w.Extra.rubyLv = ruby;
        w.Extra.crstLv = crystal;
        dino.baseTotalPower = basePower;
        dino.rageFactor = rageFactor;
        if (rage)
        {
            dino.thisAnimator!.OverrideStateInfo(1, "rageon", "RageOn");
        }

        // Cleared first, so the flag read below comes from this calculation alone.
        dino.crit = false;
        dino.CalculateTotPower();

        Assert.Equal(expected, dino.totalPower);
        Assert.Equal(ruby >= 100, dino.crit);
    }

    [Fact]
    public void Every_main_screen_shot_is_critical_at_ruby_100_and_none_at_0()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        var crits = new List<bool>();
        // One roll proves little, so 20 are taken at each end of the chance; the list holds the
        // ruby 0 results first, which Take and Skip rely on.
        foreach (var ruby in new[] { 0, 100 })
        {
            w.Extra.rubyLv = ruby;
            for (var i = 0; i < 20; i++)
            {
                dino.crit = false;
                dino.CalculateTotPower();
                crits.Add(dino.crit);
            }
        }

        Assert.All(crits.Take(20), c => Assert.False(c));
        Assert.All(crits.Skip(20), c => Assert.True(c));
    }

    [Fact]
    public void A_critical_shot_carries_its_power_and_flag_and_the_flag_clears_after_the_shot()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        w.Extra.rubyLv = 100;
        dino.baseTotalPower = 10f;
        w.ClickAt(new Vector2(4.8f, -1.5f));

        var shot = Fired(dino).Single();
        Assert.True(shot.crit);
        Assert.Equal(15f, shot.totPower);
        Assert.False(dino.crit);
        Assert.Equal(15f, w.State.totalPower[DinoWorld.Slot]);
    }

    [Fact]
    public void The_gold_herb_level_step_refreshes_the_base_power_before_the_level_up_steps()
    {
        using var w = new DinoWorld(r => r.dinosLevel![DinoWorld.Slot] = 3);
        var dino = w.Spawn();
        var before = dino.baseTotalPower;

        // Level 4 stays below the first evolution level, 5, so the same dinosaur is read
        // afterwards.
        dino.dinosLevel += 1;
        dino.BaseTotalPowerCheck();
        dino.LevelUPChecker();

        Assert.True(dino.baseTotalPower > before);
        Assert.Equal(dino.baseTotalPower, dino.totalPower);
        Assert.Equal(4, w.State.dinosLevel[DinoWorld.Slot]);
    }

    /// <summary>
    /// Idle copies in the pool are inactive and other dinosaurs' shots have another pool, so both
    /// drop out. The search runs at the call but the filter only on enumeration, so enumerate the
    /// result at once.
    /// </summary>
    internal static IEnumerable<BulletScript> Fired(Dino_Individual dino) =>
        Object.FindObjectsOfType<BulletScript>().Where(b => b.gameObject.activeInHierarchy && b.pooling_class == dino.pooling_class);
}
