/*
 * Follows a target from its last hit to what it leaves behind: the counter, the experience text,
 * the break effect and the drop. Most tests make a target whose pickups are replaced by named
 * fixtures, queue the random draws in the order the kill takes them, fire a shot far above its
 * health and look for clones by name. The queue's order matters, since a draw added or removed
 * ahead of the drop roll would shift which number the roll receives. The remaining tests cover the
 * size of the roll, contact with the dinosaur and a bullet that carries no power.
 */
using Kelbrin.Content.Templates;
using Kelbrin.Play;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Tests.Play.Targets;

/// <summary>The end of a target: the shot that empties its health kills it once (counter, experience text, drop,
/// smashed stone), later shots of the same frame still pay; touching the dinosaur removes it for nothing; a "Bullet"
/// without a shot component is ignored.</summary>
[Collection(GameCollection.Name)]
public sealed class TargetKillTests
{
    private static readonly Color ExpBlue = new(150f / 255f, 216f / 255f, 1f, 1f);

    /// <summary>
    /// Gravity is off so that a dropped clone moves only by the push it gets, which the velocity
    /// checks rely on.
    /// </summary>
    private static GameObject Drop(TargetWorld w, string name) => w.Effects.Template(() =>
    {
        var go = new GameObject(name);
        go.AddComponent<Rigidbody2D>().gravityScale = 0f;
        return go;
    });

    /// <summary>
    /// Passed as Target's edit, so the pickups are in place before the target's start set-up. The
    /// names given here are what Clones looks for, and the egg exists only on a SpecialTarget.
    /// </summary>
    private static void FixtureDrops(TargetWorld w, MainTarget t)
    {
        (t.Item_m, t.Item_p, t.Item_h, t.Helper1, t.Cristal, t.Coins) = (Drop(w, "Meat"), Drop(w, "Potion"), Drop(w, "Herb"),
            Drop(w, "Helper"), Drop(w, "Crystal"), Drop(w, "Coins"));
        if (t is SpecialTarget s)
        {
            s.Item_Egg = Drop(w, "Egg");
        }
    }

    /// <summary>The draws of a killing shot up to its drop roll: extra damage, the hit number's place and drift, the
    /// experience text's drift.</summary>
    private static int[] KillThenRoll(int roll) => [0, 0, 0, 0, 0, 0, roll];

    /// <summary>
    /// Instantiate appends "(Clone)" to a copy's name, so the fixture templates themselves are not
    /// counted.
    /// </summary>
    private static GameObject[] Clones(string name) =>
        Object.FindObjectsOfType<Transform>().Select(t => t.gameObject).Where(g => g.name == name + "(Clone)").ToArray();

    [Fact]
    public void Two_shots_in_the_kill_frame_both_pay_but_the_kill_happens_once()
    {
        using var w = new TargetWorld();
        var target = w.Target<TrainingTarget>(TargetTemplates.Training(0), t => FixtureDrops(w, t));
        // Less than the first shot's 10, so that shot alone kills and the second meets a target
        // already dead.
        Assert.Equal(7.5f, target.Hp_Bar.MaxHp);
        var (coins, smashed) = (w.State.coins, w.State.smashed);

        // Per shot: the extra damage, the number's place and its drift; the first one's kill adds the experience
        // text's drift and rolls the drop (0: meat).
        w.Host.Random.ScriptInts(0, 0, 0, 0, 0, 0, 0, 1, 0);
        w.Shot(10f);
        // No frame runs between the two shots, so both touch in the same physics step. The eighth
        // queued draw, 1, is this shot's extra damage, hence 20 + 1 = 21 coins.
        w.Shot(20f);
        w.Frames(2);

        Assert.Equal(10d + 21d, w.State.coins - coins);
        Assert.Equal(smashed + 1, w.State.smashed);
        Assert.Equal("1/10", w.CounterText);
        Assert.Equal(0.1f, w.CounterFill);
        var exp = Assert.Single(w.ExpTexts());
        Assert.Equal("+10", exp.Text);
        Assert.Equal((ExpBlue.r, ExpBlue.g, ExpBlue.b), (exp.Color.r, exp.Color.g, exp.Color.b));
        Assert.Equal(2, w.HitTexts().Count);
        Assert.Single(Clones("Meat"));
        Assert.Single(Clones("TargetBreak"));
        // A destroyed object converts to false, yet its C# fields can still be read. Health stops
        // at 0 rather than 7.5 - 10 = -2.5.
        Assert.False(target);
        Assert.Equal(0f, target.Hp_Bar.CurrentHp);
    }

    /// <summary>
    /// The rows sample both ends of several ranges, and Other_rolls_drop_nothing holds their
    /// neighbours: a training 8 gives meat and 9 nothing, a special 45 gives an egg and 46 nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "Meat")]
    [InlineData(false, 8, "Meat")]
    [InlineData(false, 20, "Herb")]
    [InlineData(false, 31, "Helper")]
    [InlineData(false, 63, "Crystal")]
    [InlineData(false, 70, "Coins")]
    [InlineData(false, 79, "Coins")]
    [InlineData(true, 8, "Meat")]
    [InlineData(true, 10, "Potion")]
    [InlineData(true, 18, "Potion")]
    [InlineData(true, 20, "Herb")]
    [InlineData(true, 30, "Helper")]
    [InlineData(true, 40, "Egg")]
    [InlineData(true, 45, "Egg")]
    [InlineData(true, 60, "Crystal")]
    [InlineData(true, 69, "Crystal")]
    [InlineData(true, 79, "Coins")]
    public void Every_drop_comes_out_three_units_above_the_target_pushed_up_and_left(bool special, int roll, string drop)
    {
        // A total power of 1000 makes the training roll run over 1000 / 10 + 70 = 170 numbers,
        // which lets the coin rolls 70 to 79 occur.
        using var w = new TargetWorld(s => s.sumOfPowers = 1000f);
        MainTarget target = special
            ? w.Target<SpecialTarget>(TargetTemplates.Special, t => FixtureDrops(w, t))
            : w.Target<TrainingTarget>(TargetTemplates.Training(0), t => FixtureDrops(w, t));
        // Forgets the draws made while the target was set up, so the bound checked below comes
        // from the kill.
        w.Host.Random.Draws.Clear();
        w.Host.Random.ScriptInts(KillThenRoll(roll));
        w.Shot(1e9f);
        w.Frames(1);

        Assert.Contains(w.Host.Random.Draws, d => d is { Kind: "int", Min: 0 } && (int)d.Max == (special ? 100 : 170));
        var go = Assert.Single(Clones(drop));
        w.Frames(2);
        var body = go.GetComponent<Rigidbody2D>()!;
        // This is the speed a force of 200 gives a body of mass 1 in one physics step.
        Assert.Equal(-200f * Time.fixedDeltaTime, body.velocity.x, 3);
        Assert.Equal(200f * Time.fixedDeltaTime, body.velocity.y, 3);

        // The hit's rocking had moved the target 0.2 to the right when it broke.
        var from = TargetWorld.TargetAt + new Vector3(MainTarget.RockDistance, 3f, 0f);
        var moved = go.transform.position - from;
        // Equal speeds left and up keep the drop on a diagonal through its starting point, so a
        // start at any other height or side would make the two distances differ.
        Assert.Equal(-moved.x, moved.y, 3);
    }

    [Theory]
    [InlineData(false, 9)]
    [InlineData(false, 64)]
    [InlineData(false, 80)]
    [InlineData(true, 19)]
    [InlineData(true, 21)]
    [InlineData(true, 46)]
    [InlineData(true, 59)]
    [InlineData(true, 80)]
    public void Other_rolls_drop_nothing(bool special, int roll)
    {
        using var w = new TargetWorld(s => s.sumOfPowers = 1000f);
        MainTarget target = special
            ? w.Target<SpecialTarget>(TargetTemplates.Special, t => FixtureDrops(w, t))
            : w.Target<TrainingTarget>(TargetTemplates.Training(0), t => FixtureDrops(w, t));
        w.Host.Random.ScriptInts(KillThenRoll(roll));
        w.Shot(1e9f);
        w.Frames(2);

        // Shows that the kill took place, without which finding no drop would prove nothing.
        Assert.True(target.is_it_die_on);
        Assert.DoesNotContain(Object.FindObjectsOfType<Rigidbody2D>(), b => b.gameObject.name is "Meat(Clone)" or "Potion(Clone)"
            or "Herb(Clone)" or "Helper(Clone)" or "Egg(Clone)" or "Crystal(Clone)" or "Coins(Clone)");
    }

    /// <summary>
    /// Tens are counted whole: 9.9 gives 0 + 70 = 70 and 95 gives 9 + 70 = 79.
    /// </summary>
    [Theory]
    [InlineData(0f, 70)]
    [InlineData(9.9f, 70)]
    [InlineData(95f, 79)]
    [InlineData(1000f, 170)]
    public void Training_drops_roll_over_the_total_power_in_tens_plus_70(float sumOfPowers, int rolls)
    {
        Assert.Equal(rolls, TargetDrops.TrainingRolls(sumOfPowers));
        // Coins start at roll 70, and 70 rolls end at 69, so coins can drop only once the total
        // power reaches 10.
        Assert.Equal(rolls > 70, Enumerable.Range(0, rolls).Any(r => TargetDrops.Training(r) == TargetDrop.Coins));
    }

    [Fact]
    public void A_training_target_skips_a_drop_whose_pickup_is_not_there()
    {
        using var w = new TargetWorld(s => s.sumOfPowers = 1000f);
        var target = w.Target<TrainingTarget>(TargetTemplates.Training(0), t => (t.Cristal, t.Coins) = (null, null));
        w.Host.Random.ScriptInts(KillThenRoll(61));
        w.Shot(1e9f);
        w.Frames(2);
        // The kill must still complete with the crystal and coin pickups set to null.
        Assert.True(target.is_it_die_on);
    }

    [Fact]
    public void Touching_the_dinosaur_removes_the_target_without_any_reward_and_the_next_one_follows()
    {
        // The smashed count is set before the field is built, because the counter reads it then.
        using var w = new TargetWorld(s => s.smashed = 3d, spawner: true);
        w.Frames(1);
        Assert.Equal("3/10", w.CounterText);
        // Clears what the spawner made, so the target moved onto the dinosaur is the one created
        // below.
        foreach (var t in Object.FindObjectsOfType<MainTarget>())
        {
            Object.Destroy(t.gameObject);
        }

        w.Frames(1);
        var target = w.Target<TrainingTarget>(TargetTemplates.Training(0));
        var coins = w.State.coins;
        // One unit up is the centre of the fixture dinosaur's collider, which is 2 high and offset
        // by 1.
        target.transform.position = w.Dino!.transform.position + new Vector3(0f, 1f, 0f);
        w.Frames(2);

        Assert.False(target);
        Assert.Equal(coins, w.State.coins);
        Assert.Equal(3d, w.State.smashed);
        Assert.Equal("3/10", w.CounterText);
        Assert.Empty(w.ExpTexts());
        Assert.Single(Clones("TargetBreak"));

        // The spawner must bring a new target within half a simulated second, with the counter
        // unmoved.
        Assert.True(w.Host.RunUntil(() => Object.FindObjectsOfType<TrainingTarget>().Length > 0, 0.5));
        Assert.Equal("3/10", w.CounterText);
    }

    [Fact]
    public void A_bullet_without_a_shot_component_is_ignored_and_reported_once()
    {
        using var w = new TargetWorld();
        var target = w.Target<TrainingTarget>(TargetTemplates.Training(0), t => t.enemyNumber = 100f);
        var (coins, hp) = (w.State.coins, target.Hp_Bar.CurrentHp);

        w.StrayShot();
        w.Frames(2);
        // A second stray in a later frame shows that the message is logged once, not per contact.
        w.StrayShot();
        w.Frames(2);

        Assert.Equal(coins, w.State.coins);
        Assert.Equal(hp, target.Hp_Bar.CurrentHp);
        Assert.Single(w.Host.Log.Lines, l => l.Contains("carries no shot component", StringComparison.Ordinal));
    }
}
