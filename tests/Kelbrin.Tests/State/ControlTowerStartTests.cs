/*
 * Runs the central state on the real first scene and checks what it holds after creation and how
 * it changes with time and input. Tests start a world, with or without a stored record, then move
 * game time with Advance or single frames with RunFrames. The one-second tick carries most of the
 * behaviour: it counts play time and egg time, sums the powers and draws for the flying herb.
 * Because the tick also runs with the first frame, expected figures after a start already include
 * one second.
 */
using Kelbrin.Platform.Services;
using Kelbrin.State;

namespace Kelbrin.Tests.State;

/// <summary>The central state's creation, the new game, the set-up before the first frame, the one-second tick and
/// the press counter, on the real first scene.</summary>
[Collection(GameCollection.Name)]
public sealed class ControlTowerStartTests
{
    [Fact]
    public void A_first_start_without_files_sets_up_a_new_game()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;

        Assert.Equal(500, s.cristals);
        Assert.Equal(0, s.coins);
        Assert.Equal(2, s.expHurb);
        Assert.Equal(1f, s.publicAutoLv);
        Assert.Equal([true, .. new bool[29]], s.thereIsMonster);
        Assert.Equal("Gino", s.dinosName[0]);
        Assert.All(s.dinosName.Skip(1), Assert.Null);
        Assert.Equal((0, 1, 0f, 100f, 0f), (s.dinosSpecies[0], s.dinosLevel[0], s.dinosExp[0], s.dinosMaxExp[0], s.dinosTotalExp[0]));
        Assert.Equal((1f, 1f, 1f, 1f), (s.powerLevel[0], s.adrenalineLv[0], s.criticalRateLv[0], s.critPowerLv[0]));

        // Nothing had summed the powers yet, so the starter's power waits for the dinosaur in play.
        Assert.Equal(0f, s.totalPower[0]);
        Assert.Equal(new bool[5], s.eggSpot);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0], s.map);
        Assert.Equal(Enumerable.Repeat(ControlTowerScript.EmptyTeamEntry, 6), s.battleInv);
        Assert.Equal(1, w.Spawner.invenNumber);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Contains("startCT", w.Host.Log.Lines);
        // A start reads but does not save. Writes finish inside the call in this world, so a save
        // made during the start would already be on disk.
        Assert.Empty(w.Files());
        Assert.Empty(w.Toasts);
    }

    [Fact]
    public void Loading_the_first_scene_again_keeps_the_live_state_and_its_tick()
    {
        using var w = new ControlTowerWorld().Boot();
        var first = w.State;
        first.coins = 77;
        // Stopping half a second past a tick keeps the later reading clear of a boundary: ticks
        // fall at 0, 1 and 2, and exactly two more, at 3 and 4, come before 4.5.
        w.Host.Advance(2.5);
        var played = first.playTime;

        // Builds the first scene a second time, which must not leave a second state or replace the
        // live one.
        SceneManager.LoadScene(0);
        w.Host.Advance(2.0);

        Assert.Same(first, ControlTowerScript.instance);
        Assert.Equal(77, first.coins);
        Assert.Single(Object.FindObjectsOfType<ControlTowerScript>());
        // A second running tick would add more than 2, and a tick stopped by the scene change
        // would add nothing.
        Assert.Equal(played + 2, first.playTime);
    }

    [Fact]
    public void The_tick_runs_at_once_and_then_every_second_of_game_time()
    {
        using var w = new ControlTowerWorld();
        w.PutMain(ControlTowerWorld.Progress());
        w.Boot();
        var s = w.State;
        var start = s.playTime;

        // The first pass ran with the first frame.
        Assert.Equal(1_234 + 1, start);
        Assert.Equal([11f, 0f, 51f, 0f, 0f], s.eggExp);
        // The powers of the three occupied slots in Progress, 303 together.
        Assert.Equal(100f + 101f + 102f, s.sumOfPowers);

        w.Host.Advance(3.0);
        Assert.Equal(start + 3, s.playTime);
        Assert.Equal([14f, 0f, 54f, 0f, 0f], s.eggExp);

        // The tick waits in scaled time, so five seconds at scale 0 add nothing, and they are not
        // made up for later.
        Time.timeScale = 0f;
        w.Host.Advance(5.0);
        Assert.Equal(start + 3, s.playTime);
        Assert.Equal(14f, s.eggExp[0]);

        Time.timeScale = 1f;
        w.Host.Advance(1.0);
        Assert.Equal(start + 4, s.playTime);
    }

    [Fact]
    public void The_power_sum_counts_only_occupied_slots_and_an_empty_nest_spot_keeps_no_time()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;
        s.totalPower[0] = 10f;
        // Slot 4 has a power but no dinosaur, so its 999 must stay out of the sum: 10 from slot 0
        // and 0.5 from slot 2 give 10.5.
        s.totalPower[4] = 999f;
        s.thereIsMonster[2] = true;
        s.totalPower[2] = 0.5f;
        // Spot 3 has no egg, so the tick sets its time back to 0.
        s.eggExp[3] = 42f;

        w.Host.Advance(1.0);

        Assert.Equal(10.5f, s.sumOfPowers);
        Assert.Equal(0f, s.eggExp[3]);
    }

    [Fact]
    public void The_flying_herb_chance_comes_only_on_the_main_screen()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;
        s.CountItemDropTime = 120;

        // Winning draws outside the main screen are spent and the counter goes on.
        w.Host.Random.ScriptInts(1, 1);
        w.Host.Advance(2.0);
        Assert.Equal(122, s.CountItemDropTime);

        SceneManager.LoadScene(ControlTowerWorld.MainSceneName);
        w.Host.RunFrames(1);
        // The log of draws keeps those made before the scene change, so the test compares the
        // difference.
        var draws = HerbDraws(w);
        w.Host.Random.ScriptInts(0, 2, 1);
        Assert.True(w.Host.RunUntil(() => s.CountItemDropTime < 100, 10.0));

        // Two losing draws, then the herb: the counter starts again from 0 and counts that second.
        Assert.Equal(draws + 3, HerbDraws(w));
        Assert.Equal(1, s.CountItemDropTime);
    }

    /// <summary>
    /// Recognises a herb draw by its range, 0 to 3. Another whole-number draw with the same range
    /// would be counted too.
    /// </summary>
    private static int HerbDraws(ControlTowerWorld w) =>
        w.Host.Random.Draws.Count(d => d.Kind == "int" && d.Min == 0 && d.Max == 3);

    [Fact]
    public void Presses_are_counted_up_to_the_cap_while_the_tap_event_count_goes_on()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;
        // One below the cap: the first click reaches it and the later presses must leave it there.
        s.totalMouseClick = ControlTowerScript.MaxMouseClicks - 1;

        for (var i = 0; i < 3; i++)
        {
            w.Host.Click(new Vector2(10, 10));
            // A frame between clicks lets the state see each press separately.
            w.Host.RunFrames(1);
        }

        // A held button is one press.
        w.Host.PressPointer(new Vector2(10, 10));
        w.Host.RunFrames(5);
        w.Host.ReleasePointer();
        w.Host.RunFrames(1);

        Assert.Equal(999_999_999_999d, s.totalMouseClick);
        // Three clicks and one held press; this counter has not stopped at the other's cap.
        Assert.Equal(4, s.eventTapCountGo);
    }
}
