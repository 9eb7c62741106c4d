/*
 * Pins down how a new target works out its health and kill experience. A test sets the state and
 * the dinosaur first and then creates the target, because the target reads them as it starts.
 * Training targets are sized from the base power and special ones from the shot power, both times
 * the step factor. That factor is either fixed or drawn, so tests script the draws in the order
 * the code makes them, or check the bounds that were asked for.
 */
using Kelbrin.Content.Templates;
using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Targets;

/// <summary>The health a new target takes from the dinosaur in play: the step factor by stage and level, the special
/// target's shot power, random part and map, the training target's base power and its high-level rule, the kill
/// experience from the smashed stones, and the dinosaurs that are not there or not alive.</summary>
[Collection(GameCollection.Name)]
public sealed class TargetHealthTests
{
    [Theory]
    [InlineData(0, 1, 15)]
    [InlineData(0, 0, 15)] // a level below 1 reads the first row
    [InlineData(0, 8, 21)]
    [InlineData(0, 11, 26)]
    [InlineData(0, 14, 22)]
    [InlineData(1, 21, 13)]
    [InlineData(1, 22, 14)]
    [InlineData(1, 27, 18)]
    [InlineData(1, 33, 25)]
    [InlineData(2, 21, 11)]
    [InlineData(2, 22, 12)]
    [InlineData(2, 28, 17)]
    [InlineData(2, 33, 21)]
    public void The_step_table_gives_its_fixed_factors(int stage, int level, int factor)
    {
        using var w = new TargetWorld();
        Assert.Equal(factor, TargetHealth.StepFactor(stage, level));
        // These cells are fixed, so looking one up must not use a random number and shift the
        // draws that follow.
        Assert.DoesNotContain(w.Host.Random.Draws, d => d.Kind == "int");
    }

    [Theory]
    [InlineData(0, 15, 20, 26)]
    [InlineData(0, 21, 20, 26)]
    [InlineData(0, 34, 20, 26)]
    [InlineData(1, 34, 20, 26)]
    [InlineData(2, 34, 15, 20)]
    [InlineData(2, 500, 15, 20)]
    public void Random_cells_draw_between_both_bounds(int stage, int level, int low, int high)
    {
        using var w = new TargetWorld();
        // Cleared so that the single draw found below is the one made by StepFactor.
        w.Host.Random.Draws.Clear();
        TargetHealth.StepFactor(stage, level);
        var draw = Assert.Single(w.Host.Random.Draws);
        // Draws record an exclusive upper bound, so a range of 20 to 26 is asked for as 20 and 27.
        Assert.Equal((low, high + 1), ((int)draw.Min, (int)draw.Max));
    }

    /// <summary>
    /// Level 8 gives a step factor of 21 and r is scripted as 5, so the health is 21 * 100 * (20 +
    /// 5) = 52,500. Map 3 multiplies that by 1.6, which makes 84,000.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 52_500f)]
    [InlineData(3, 100f, 84_000f)]
    public void A_special_target_takes_g_times_its_shot_power_times_20_plus_r_and_the_map(int map, float power, float health)
    {
        using var w = new TargetWorld(s => s.mapImg = map);
        w.Dinosaur(species: 10, level: 8, power: power, basePower: 1f);
        // Scripted numbers are used up in order. The step factor is fixed at this level and draws
        // nothing, so the second number goes to r.
        w.Host.Random.ScriptInts(0, 5); // the look, then r
        var target = w.Target<SpecialTarget>(TargetTemplates.Special, t => t.enemyNumber = 1f);

        Assert.Equal(health, target.Hp_Bar.MaxHp);
        Assert.Equal(health, target.Hp_Bar.CurrentHp);
        Assert.Equal(health, target.Hp_Bar.bar!.MaxHpValue);
    }

    [Fact]
    public void A_training_target_takes_5_times_g_times_the_base_power()
    {
        using var w = new TargetWorld();
        w.Dinosaur(species: 7, level: 33, power: 99_999f, basePower: 1000.9f);
        var target = w.Target<TrainingTarget>(TargetTemplates.Training(2), t => t.enemyNumber = 2f);
        // The base power is cut to 1000 and the factor at level 33 is 21: 2 * 5 * 21 * 1000 =
        // 210,000. The shot power of 99,999 plays no part.
        Assert.Equal(210_000f, target.Hp_Bar.MaxHp);
        Assert.Equal(210_000f, target.Hp_Bar.CurrentHp);

        w.Dinosaur(species: 7, level: 34, power: 1f, basePower: 1000f);
        w.Host.Random.Draws.Clear();
        // From level 34 the factor is drawn, so here the second number is the factor: 2 * 5 * 17 *
        // 1000 = 170,000.
        w.Host.Random.ScriptInts(0, 17); // the look, then g
        var later = w.Target<TrainingTarget>(TargetTemplates.Training(2), t => t.enemyNumber = 2f);
        Assert.Contains(w.Host.Random.Draws, d => d is { Kind: "int", Min: 15, Max: 21 });
        Assert.Equal(2f * 5 * 17 * 1000, later.Hp_Bar.MaxHp);
    }

    [Fact]
    public void A_late_stage_dinosaur_from_level_200_gives_training_targets_the_template_health_raised_by_its_power()
    {
        using var w = new TargetWorld(s => s.sumOfPowers = 900f);
        w.Dinosaur(species: 3, level: 200, power: 1f, basePower: 5000f);
        // enemyNumber is left alone, so the expected health rests on the values in training
        // template 0 and changes if they do.
        var target = w.Target<TrainingTarget>(TargetTemplates.Training(0));

        Assert.Equal(1, target.factorHp);
        Assert.Equal(125_400f, target.Hp_Bar.MaxHp);
        Assert.Equal(125_400f, target.Hp_Bar.CurrentHp);
    }

    /// <summary>
    /// Each row is low in one value and high in the other, so either one is enough to cause the
    /// fallback. The results are 1.5 * 30 * 5000 = 225,000 and 1.5 * 30 * 20 = 900.
    /// </summary>
    [Theory]
    [InlineData(10f, 5000f)] // a small roster
    [InlineData(900f, 20f)] // a weak shot
    public void The_high_level_rule_falls_back_to_30_times_the_power_for_a_weak_roster_or_shot(float sumOfPowers, float power)
    {
        using var w = new TargetWorld(s => s.sumOfPowers = sumOfPowers);
        w.Dinosaur(species: 4, level: 250, power: 1f, basePower: power);
        var target = w.Target<TrainingTarget>(TargetTemplates.Training(0), t => t.enemyNumber = 1.5f);
        Assert.Equal(1.5f * 30 * power, target.Hp_Bar.MaxHp);
        Assert.Equal(target.Hp_Bar.MaxHp, target.Hp_Bar.CurrentHp);
    }

    [Theory]
    [InlineData(199, 20, 29)]
    [InlineData(200, 17, 39)]
    public void A_stage_4_special_target_draws_its_factor_by_level(int level, int low, int high)
    {
        using var w = new TargetWorld();
        w.Dinosaur(species: 9, level: level, power: 10f, basePower: 10f);
        w.Host.Random.Draws.Clear();
        w.Target<SpecialTarget>(TargetTemplates.Special);
        // The target makes other draws as well, so the test looks for one with these bounds and
        // does not expect a single draw.
        Assert.Contains(w.Host.Random.Draws, d => d.Kind == "int" && (int)d.Min == low && (int)d.Max == high + 1);
    }

    /// <summary>
    /// The rows fit smashed / 25 - 1 for a training target and smashed / 4 for a special one, with
    /// fractions dropped. At 50 that gives 1 and 12, added to the template's 10.
    /// </summary>
    [Theory]
    [InlineData(25d, 0, 6)]
    [InlineData(50d, 1, 12)]
    [InlineData(100d, 3, 25)]
    [InlineData(1000d, 39, 250)]
    public void Smashed_stones_raise_the_kill_experience(double smashed, int training, int special)
    {
        using var w = new TargetWorld(s => s.smashed = smashed);
        var ordinary = w.Target<TrainingTarget>(TargetTemplates.Training(0), t => t.rewardExp = 10f);
        var tenth = w.Target<SpecialTarget>(TargetTemplates.Special, t => t.rewardExp = 10f);
        Assert.Equal(10f + training, ordinary.rewardExp);
        Assert.Equal(10f + special, tenth.rewardExp);
    }

    /// <summary>
    /// Neither value fits an integer, so a plain cast could come out negative and take experience
    /// away. The counter must still show one digit out of ten.
    /// </summary>
    [Theory]
    [InlineData(double.MaxValue)]
    [InlineData(double.NaN)]
    public void An_absurd_smashed_count_neither_throws_nor_turns_the_kill_experience_negative(double smashed)
    {
        using var w = new TargetWorld(s => s.smashed = smashed, spawner: true);
        Assert.Matches("^[0-9]/10$", w.CounterText);
        var target = w.Target<SpecialTarget>(TargetTemplates.Special, t => t.rewardExp = 10f);
        Assert.True(target.rewardExp >= 10f, target.rewardExp.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_power_of_0_gives_a_target_that_the_first_hit_breaks()
    {
        using var w = new TargetWorld();
        w.Dinosaur(0, 1, 0f, 0f);
        var target = w.Target<TrainingTarget>(TargetTemplates.Training(0));
        // The health is a product with the power in it, so 0 carries through, and any hit is then
        // enough for a kill.
        Assert.Equal(0f, target.Hp_Bar.MaxHp);
        var smashed = w.State.smashed;

        w.Shot(1f);
        w.Frames(2);
        Assert.True(target.is_it_die_on);
        Assert.Equal(smashed + 1, w.State.smashed);
    }

    [Theory]
    [InlineData(3e9f)] // past the 32-bit range
    [InlineData(4e15f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.PositiveInfinity)]
    public void A_huge_power_never_wraps_into_a_small_or_negative_health(float power)
    {
        using var w = new TargetWorld(s => s.sumOfPowers = power);
        w.Dinosaur(0, 40, power, power);
        var special = w.Target<SpecialTarget>(TargetTemplates.Special);
        var training = w.Target<TrainingTarget>(TargetTemplates.Training(0));
        // The expected values treat any power above the long range as the largest long, about
        // 9.2e18, so infinity is compared with a finite number.
        var saturated = (float)long.MaxValue;
        // The factor and r are random here, so the check uses low multipliers as a lower bound,
        // and 0.99 leaves room for float rounding. A wrapped value would be negative or far below
        // it.
        Assert.True(special.Hp_Bar.MaxHp >= MathF.Min(power, saturated) * 20f * 17f * special.enemyNumber * 0.99f, special.Hp_Bar.MaxHp.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(training.Hp_Bar.MaxHp >= MathF.Min(power, saturated) * 5f * 15f * training.enemyNumber * 0.99f, training.Hp_Bar.MaxHp.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(special.Hp_Bar.MaxHp, special.Hp_Bar.CurrentHp);
    }

    [Fact]
    public void Without_a_dinosaur_targets_have_no_health_and_hits_still_pay_coins()
    {
        using var w = new TargetWorld(dino: false);
        var target = w.Target<SpecialTarget>(TargetTemplates.Special);
        Assert.Equal(0f, target.Hp_Bar.MaxHp);
        var coins = w.State.coins;

        // Scripting the hit's draw as 0 makes the pay exactly the shot's power, 5 coins for a shot
        // of 5.
        w.Host.Random.ScriptInts(0);
        w.Shot(5f);
        w.Frames(2);
        Assert.Equal(5d, w.State.coins - coins);
        Assert.True(target.is_it_die_on);
    }

    [Fact]
    public void A_dead_dinosaur_still_sizes_new_targets()
    {
        using var w = new TargetWorld();
        w.Dinosaur(0, 1, 10f, 10f);
        w.Dino!.dead = true;
        // With the tag changed, a search for "Dino" no longer finds it, yet new targets must still
        // take their size from it: 5 * 15 * 10 = 750.
        w.Dino.gameObject.tag = "DinoDead";
        var target = w.Target<TrainingTarget>(TargetTemplates.Training(0), t => t.enemyNumber = 1f);
        Assert.Equal(5f * 15 * 10, target.Hp_Bar.MaxHp);

        // It earns nothing from the hit or the kill.
        var (coins, exp, level) = (w.State.coins, w.Dino.dinosExp, w.Dino.dinosLevel);
        w.Host.Random.ScriptInts(0);
        w.Shot(3f);
        w.Frames(2);
        Assert.Equal(3d, w.State.coins - coins);
        // Far above the 750 health, so this shot surely breaks the target and the kill reward is
        // put to the test too.
        w.Shot(1e6f);
        w.Frames(2);
        Assert.True(target.is_it_die_on);
        Assert.Equal((exp, level), (w.Dino.dinosExp, w.Dino.dinosLevel));
    }
}
