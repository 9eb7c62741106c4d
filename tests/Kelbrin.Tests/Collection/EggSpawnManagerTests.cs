/*
 * Drives the timer component with the host's simulated clock: boot a world, set fields on the live
 * component, advance game time, read the fields back. Booting already runs one pass of the loop,
 * so values given before it are read one second on, such as 300 as 299. Tests that need exact
 * inputs therefore set them after the boot, and tests of start values set them in the scene
 * builder. The component's ad5mAtk2times pair is stored in the record under the ad10mAtk2times
 * names.
 */
using Kelbrin.Collection;
using Kelbrin.State;

namespace Kelbrin.Tests.Collection;

/// <summary>
/// The gift-egg and boost timers on the headless host: the one-second loop (at once on start, then every second of game
/// time, in every scene), the next gift countdown, a first start, the file with all nine values, and stored values
/// that no timer could reach.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class EggSpawnManagerTests
{
    private static EggSpawnManager M => EggSpawnManager.Instances!;

    private static void Timers() => new GameObject("EggSpawnManager").AddComponent<EggSpawnManager>();

    /// <summary>
    /// After the label come six inputs, then six expected values in the order of the assertion. The
    /// crystal time counts up: 17999 + 1 reaches 18000 and frees the egg, while 17998 + 1 does not.
    /// A boost that reaches zero switches off and gets its full length back, 180 for auto and 240
    /// for double attack. The countdown stops at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData("countdown", 10f, 0f, false, 180f, false, 180f, 9f, false, false, 180f, false, 180f)]
    [InlineData("countdown under a second", 0.5f, 0f, false, 180f, false, 180f, 0f, false, false, 180f, false, 180f)]
    [InlineData("countdown at zero", 0f, 0f, false, 180f, false, 180f, 0f, false, false, 180f, false, 180f)]
    [InlineData("crystal egg one second short", 300f, 17998f, false, 180f, false, 180f, 299f, false, false, 180f, false, 180f)]
    [InlineData("crystal egg free again", 300f, 17999f, false, 180f, false, 180f, 299f, true, false, 180f, false, 180f)]
    [InlineData("auto boost running", 300f, 0f, true, 5f, false, 180f, 299f, false, true, 4f, false, 180f)]
    [InlineData("auto boost's last second", 300f, 0f, true, 1f, false, 180f, 299f, false, false, 180f, false, 180f)]
    [InlineData("auto boost off keeps its seconds", 300f, 0f, false, 5f, false, 180f, 299f, false, false, 5f, false, 180f)]
    [InlineData("double attack running", 300f, 0f, false, 180f, true, 30f, 299f, false, false, 180f, true, 29f)]
    [InlineData("double attack's last second", 300f, 0f, false, 180f, true, 0.5f, 299f, false, false, 180f, false, 240f)]
    public void One_second_of_game_time_moves_every_timer_once(string label,
        float bonus, float crystalTime, bool auto, float autoLeft, bool twice, float twiceLeft,
        float bonusAfter, bool crystalAfter, bool autoAfter, float autoLeftAfter, bool twiceAfter, float twiceLeftAfter)
    {
        using var w = new StoreWorld(() =>
        {
            var m = new GameObject("EggSpawnManager").AddComponent<EggSpawnManager>();
            // Set apart from the auto boost's 180, so the refill of 240 shows which length was
            // used.
            m.adRW_2timesStart = 240f;
        }).Boot();
        (M.EggTime_MainBonus, M.canbuyCrystal_time) = (bonus, crystalTime);
        (M.ad10mAuto, M.ad10mAuto_left, M.ad5mAtk2times, M.ad5mAtk2times_left) = (auto, autoLeft, twice, twiceLeft);

        // The pass at start is already over and the fields were set after it, so this second adds
        // exactly one pass.
        w.Host.Advance(1.0);

        Assert.True(
            (bonusAfter, crystalAfter, autoAfter, autoLeftAfter, twiceAfter, twiceLeftAfter) ==
            (M.EggTime_MainBonus, M.canbuyCrystal, M.ad10mAuto, M.ad10mAuto_left, M.ad5mAtk2times, M.ad5mAtk2times_left),
            label);
    }

    [Fact]
    public void The_loop_runs_once_at_start_then_every_second_in_every_scene_and_holds_at_time_scale_zero()
    {
        // The second scene builds a manager too. If both went on counting, the countdown would
        // fall by two each second.
        using var w = new StoreWorld(Timers, second: Timers).Boot();
        Assert.Equal((299f, 1f), (M.EggTime_MainBonus, M.canbuyCrystal_time));

        // From 299 to 289 is ten passes, so the first of them falls due less than a second into
        // this advance.
        w.Host.Advance(9.95);
        Assert.Equal(289f, M.EggTime_MainBonus);

        SceneManager.LoadScene(StoreWorld.SecondScene);
        w.Host.Advance(10.0);
        Assert.Equal(279f, M.EggTime_MainBonus);

        // The loop waits in game time, so a hundred seconds on the host's clock add no pass while
        // the scale is zero.
        Time.timeScale = 0f;
        w.Host.Advance(100.0);
        Assert.Equal(279f, M.EggTime_MainBonus);
        Time.timeScale = 1f;
        w.Host.Advance(300.0);
        Assert.Equal(0f, M.EggTime_MainBonus);
        // The crystal time gains one in each pass, 1 + 10 + 10 + 300 = 321, and goes on after the
        // countdown has stopped at 0.
        Assert.Equal(321f, M.canbuyCrystal_time);
    }

    [Fact]
    public void A_new_gift_countdown_is_one_of_the_five_lengths()
    {
        using var w = new StoreWorld(Timers).Boot();
        var seen = new HashSet<float>();
        // If the five lengths are equally likely, the chance that 200 draws miss one is about 5 ×
        // 0.8^200, which is practically zero.
        for (var i = 1; i <= 200; i++)
        {
            M.GotEgg_ChangeTime();
            Assert.Equal(i, M.EggOrder);
            Assert.Equal(M.EggStaticTime, M.EggTime_MainBonus);
            seen.Add(M.EggStaticTime);
        }

        // The last step is 20 and not 60. 500 is also the cap to which longer stored times are cut
        // on load.
        Assert.Equal([300f, 360f, 420f, 480f, 500f], seen.Order());
    }

    [Fact]
    public void A_first_start_keeps_the_scene_values_with_the_boosts_reset()
    {
        // No file is stored, so the values given here stand in the scene when the manager starts.
        using var w = new StoreWorld(() =>
        {
            var m = new GameObject("EggSpawnManager").AddComponent<EggSpawnManager>();
            (m.EggTime_MainBonus, m.EggStaticTime, m.adRW_2timesStart) = (250f, 360f, 240f);
            (m.ad10mAuto_left, m.ad5mAtk2times_left, m.whatAdsTake) = (50f, 60f, 3);
        });
        w.Host.Boot();

        // One pass of the loop has run.
        Assert.Equal((249f, 360f, 0, 1f), (M.EggTime_MainBonus, M.EggStaticTime, M.EggOrder, M.canbuyCrystal_time));
        // The leftover 50 and 60 seconds are replaced by the full lengths, the second taken from
        // adRW_2timesStart. The boosts are off, so the first pass takes nothing from them.
        Assert.Equal((180f, 240f, 0), (M.ad10mAuto_left, M.ad5mAtk2times_left, M.whatAdsTake));
    }

    [Fact]
    public void A_restart_goes_on_from_the_saved_timers_with_no_reward_pending()
    {
        using var first = new StoreWorld(Timers).Boot();
        (M.EggTime_MainBonus, M.ad10mAuto, M.ad10mAuto_left, M.whatAdsTake) = (42f, true, 90f, 2);
        Assert.True(M.SaveEggSpawn());
        Assert.Contains("EggoSave", first.Host.Log.Lines);
        // Reads the file through the codec, so the save is checked without relying on the
        // manager's own loading.
        var stored = first.Read(SaveFiles.EggSpawn, EggSpawnData.Codec);
        Assert.Equal((42f, true, 90f), (stored.EggTime_MainBonus, stored.ad10mAuto, stored.ad10mAuto_left));

        using var again = first.Restart().Boot();
        // Each timer is one below its stored value because of the pass at start. The record has no
        // field for whatAdsTake, so the 2 does not come back.
        Assert.Equal((41f, true, 89f, 0), (M.EggTime_MainBonus, M.ad10mAuto, M.ad10mAuto_left, M.whatAdsTake));
    }

    /// <summary>
    /// The six numbers after the record are the expected values, in the order of Stored's
    /// parameters. Countdowns are held within 0 to 500, with NaN read as 0. Lengths of 0, 0.5 and
    /// NaN fall back to the scene's 360, and longer ones are cut to 500. Negative gift counts and
    /// crystal times become 0. Boost seconds that are zero, negative or not finite become the full
    /// 180 and 240.
    /// </summary>
    public static TheoryData<string, EggSpawnData, float, float, int, float, float, float> HandEdited => new()
    {
        { "as written", Stored(120f, 480f, 3, 50f, 90f, 30f), 120f, 480f, 3, 50f, 90f, 30f },
        { "countdown below zero", Stored(-5f, 300f, 0, 0f, 180f, 180f), 0f, 300f, 0, 0f, 180f, 180f },
        { "countdown not a number", Stored(float.NaN, 300f, 0, 0f, 180f, 180f), 0f, 300f, 0, 0f, 180f, 180f },
        { "countdown past the longest", Stored(1e9f, 300f, 0, 0f, 180f, 180f), 500f, 300f, 0, 0f, 180f, 180f },
        { "countdown endless", Stored(float.PositiveInfinity, 300f, 0, 0f, 180f, 180f), 500f, 300f, 0, 0f, 180f, 180f },
        { "length zero", Stored(100f, 0f, 0, 0f, 180f, 180f), 100f, 360f, 0, 0f, 180f, 180f },
        { "length under a second", Stored(100f, 0.5f, 0, 0f, 180f, 180f), 100f, 360f, 0, 0f, 180f, 180f },
        { "length not a number", Stored(100f, float.NaN, 0, 0f, 180f, 180f), 100f, 360f, 0, 0f, 180f, 180f },
        { "length past the longest", Stored(100f, 1e9f, 0, 0f, 180f, 180f), 100f, 500f, 0, 0f, 180f, 180f },
        { "gifts below zero", Stored(100f, 300f, -7, 0f, 180f, 180f), 100f, 300f, 0, 0f, 180f, 180f },
        { "crystal time below zero", Stored(100f, 300f, 0, -1f, 180f, 180f), 100f, 300f, 0, 0f, 180f, 180f },
        { "crystal time not a number", Stored(100f, 300f, 0, float.NaN, 180f, 180f), 100f, 300f, 0, 0f, 180f, 180f },
        { "boost seconds below zero", Stored(100f, 300f, 0, 0f, -5f, -1f), 100f, 300f, 0, 0f, 180f, 240f },
        { "boost seconds zero", Stored(100f, 300f, 0, 0f, 0f, 0f), 100f, 300f, 0, 0f, 180f, 240f },
        { "boost seconds not numbers", Stored(100f, 300f, 0, 0f, float.NaN, float.PositiveInfinity), 100f, 300f, 0, 0f, 180f, 240f },
    };

    /// <summary>
    /// Both boosts are on, so the test also shows that repairing their seconds leaves the flags
    /// set.
    /// </summary>
    private static EggSpawnData Stored(float bonus, float length, int order, float crystal, float auto, float twice) => new()
    {
        EggTime_MainBonus = bonus,
        EggStaticTime = length,
        EggOrder = order,
        canbuyCrystal_time = crystal,
        ad10mAuto = true,
        ad10mAuto_left = auto,
        ad10mAtk2times = true,
        ad10mAtk2times_left = twice,
    };

    [Theory]
    [MemberData(nameof(HandEdited))]
    public void Stored_values_no_timer_could_reach_load_repaired(string label, EggSpawnData stored,
        float bonus, float length, int order, float crystal, float auto, float twice)
    {
        using var w = new StoreWorld(() =>
        {
            var m = new GameObject("EggSpawnManager").AddComponent<EggSpawnManager>();
            (m.EggStaticTime, m.adRW_2timesStart) = (360f, 240f);
        }).Boot();
        // Stored after the boot and loaded by hand, so no pass of the loop takes a second off
        // before the comparison.
        w.Put(SaveFiles.EggSpawn, stored, EggSpawnData.Codec);

        M.LoadEggSpawn();

        // Tuple equality compares floats with ==, under which NaN equals nothing, so a NaN left in
        // any field fails the row.
        Assert.True(
            (bonus, length, order, crystal, true, auto, true, twice) ==
            (M.EggTime_MainBonus, M.EggStaticTime, M.EggOrder, M.canbuyCrystal_time, M.ad10mAuto, M.ad10mAuto_left,
                M.ad5mAtk2times, M.ad5mAtk2times_left),
            label);
    }
}
