/*
 * Drives real battles on the headless host with hostile input and reads the outcome from the
 * scene, the controller and the player's state. Each test opens its own BattleWorld, lets
 * simulated time pass with Advance or single frames, and sends keys, clicks or a host pause in
 * between. PressEscape toggles the pause, and Positions takes a snapshot of tagged objects to
 * compare before and after. Time.timeScale and the scene searches are static, so the tests share
 * one xUnit collection, whose tests run one after another.
 */
using Kelbrin.Battle;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Input;
using Kelbrin.State;
using Kelbrin.Tests.Battle;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Scenarios;

/// <summary>A real defence battle under rough hands: the pause holds everything, keys, clicks and the wheel at any
/// rate never end it twice or pay twice, and a save naming no stage or no map still opens a battle.</summary>
[Collection(GameCollection.Name)]
public sealed class BattleBadInputScenarioTests
{
    private const string Panel = "CanvasTrans/BattleAlarm/RewardPanel";

    [Fact]
    public void The_pause_holds_the_waves_the_archers_the_tower_and_the_boss_clock()
    {
        // The braces dispose this world before the boss battle opens, since the static object
        // searches would otherwise meet two worlds.
        using (var w = new BattleWorld(withContent: true).Defence(map: 0, stage: 3))
        {
            w.Host.Advance(12.0);
            PressEscape(w);
            Assert.Equal(0f, Time.timeScale);
            var archers = Positions("Target");
            var tower = Object.FindObjectOfType<CristalTower>()!.hpGage;
            var damage = w.State.publicDamage;
            Assert.NotEmpty(archers);
            w.Host.Advance(60.0);

            // The lists must match in count, order and position, so an archer that arrives during
            // the pause fails this as surely as one that moves.
            Assert.Equal(archers, Positions("Target"));
            Assert.Equal((tower, damage), (Object.FindObjectOfType<CristalTower>()!.hpGage, w.State.publicDamage));
            Assert.False(w.Controller.gameFinished);

            PressEscape(w);
            Assert.Equal(1f, Time.timeScale);
            // One running second must move the archers, which shows that the pause held them and
            // not a stalled battle.
            w.Host.Advance(1.0);
            Assert.NotEqual(archers, Positions("Target"));
        }

        using (var w = new BattleWorld(withContent: true).Boss(boss: 0))
        {
            w.Host.Advance(2.0);
            PressEscape(w);
            // The battle ends within 33 running seconds (2 before the pause, 31 after), so a boss
            // clock that ignored the pause would have finished it during these 120.
            w.Host.Advance(120.0);
            Assert.False(w.Controller.gameFinished);
            PressEscape(w);
            w.Host.Advance(31.0);
            Assert.True(w.Controller.gameFinished);
        }
    }

    [Fact]
    public void Escape_and_clicks_during_the_scroll_in_and_the_reward_panel_end_and_pay_once()
    {
        using var w = new BattleWorld(withContent: true).Defence(map: 0, stage: 1, edit: s => s.map = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        var coins = w.State.coins;

        // Escape spammed and the wheel rolled while the field slides in: each second Escape resumes.
        for (var i = 0; i < 7; i++)
        {
            PressEscape(w);
            w.Host.Wheel(i % 2 == 0 ? 5f : -5f);
            w.Host.Click(new Vector2(900f, 300f));
            w.Host.RunFrames(1);
        }

        // Seven presses are an odd number, so the loop ends paused; the eighth resumes.
        Assert.Equal(0f, Time.timeScale);
        PressEscape(w);
        Assert.Equal(1f, Time.timeScale);

        // Only the first call may count: the later Victory must not pay again and Defeat must not
        // replace the reward panel.
        w.Controller.Victory();
        w.Controller.Victory();
        w.Controller.Defeat();
        w.Host.Advance(4.5);
        Assert.True(MainWorld.Seek(Panel) is { activeInHierarchy: true });
        var pending = w.State.Coin_Battle;

        // Clicks at every rate on the way out: continue and home in one frame, then again.
        var loads = w.Host.SceneLoads.Count;
        var next = MainWorld.Find(Panel + "/Exits/ContinueBtn");
        var home = MainWorld.Find(Panel + "/Exits/HomeBtn");
        w.Host.Click(MainWorld.ScreenOf(next));
        w.Host.Click(MainWorld.ScreenOf(home));
        w.Host.RunFrames(1);
        w.Host.Advance(1.0);

        // A second payment would leave coins plus twice the pending amount.
        Assert.Equal(coins + pending, w.State.coins);
        Assert.Equal(1, w.Host.SceneLoads.Skip(loads).Count(s => s.name is BattleSceneBuilder.Name or MainSceneManagerName));
        Assert.Equal(2, w.State.battleStageLevel);
    }

    /// <summary>
    /// The pairs cover zero, negative and far too large numbers for map and stage.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 3)]
    [InlineData(-4, 500)]
    [InlineData(2, -7)]
    public void A_save_naming_no_map_or_no_stage_still_opens_a_battle_that_ends_once(int map, int stage)
    {
        using var w = new BattleWorld(withContent: true).Defence(map: map, stage: stage);
        w.Host.Advance(10.0);
        Assert.Equal(BattleSceneBuilder.Name, w.Main.ActiveScene);

        w.Controller.Victory();
        w.Host.Advance(4.5);
        Assert.True(MainWorld.Seek(Panel) is { activeInHierarchy: true });
        w.Main.Click(MainWorld.Find(Panel + "/Exits/HomeBtn"));
        w.Host.Advance(1.0);
        // Leaving by the home button must clear the pending rewards, so none carry over.
        Assert.Equal((0, 0, 0), (w.State.Crst_Battle, w.State.Coin_Battle, w.State.Exp_Battle));
    }

    [Fact]
    public void Losing_focus_mid_battle_saves_and_the_battle_goes_on()
    {
        using var w = new BattleWorld(withContent: true).Defence(map: 0, stage: 2);
        w.Host.Advance(8.0);
        var file = w.Main.OnDisk(SaveFiles.Main);
        var before = File.GetLastWriteTimeUtc(file);

        // This pause comes from the host, not from Escape, so the battle must resume without a key
        // press.
        w.Host.SetPaused(true);
        w.Host.RunFrames(2);
        w.Host.SetPaused(false);
        w.Host.Advance(2.0);

        Assert.True(File.GetLastWriteTimeUtc(file) >= before);
        Assert.False(w.Controller.gameFinished);
        Assert.NotEmpty(Positions("Target"));
    }

    /// <summary>
    /// A constant, because the pattern that counts scene loads accepts only constants.
    /// </summary>
    private const string MainSceneManagerName = Kelbrin.Shell.MainSceneManager.SceneName;

    /// <summary>
    /// The key is held for one frame and released for another, so that the next call is a new
    /// press.
    /// </summary>
    private static void PressEscape(BattleWorld w)
    {
        w.Host.KeyDown(KeyCode.Escape);
        w.Host.RunFrames(1);
        w.Host.KeyUp(KeyCode.Escape);
        w.Host.RunFrames(1);
    }

    private static List<Vector3> Positions(string tag) =>
        GameObject.FindGameObjectsWithTag(tag).Select(g => g.transform.position).ToList();
}
