/*
 * Follows a battle from Victory or Defeat to the next scene load. Those calls act on the state at
 * once and start timed steps in game time, so the tests advance to just before and just after each
 * expected moment. Pending sets the rewards waiting to be paid, Banner finds the text on show, and
 * Interstitials and BattleLoads count events since the host started, so their results are compared
 * with a count taken earlier. Leaving by an exit of the reward panel is what pays the rewards and
 * saves.
 */
using Kelbrin.Battle;
using Kelbrin.Content.Scenes;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Economy.Ads;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Battle.Controller;

/// <summary>The end of a battle: one end per battle, the reward panel and its progress step, the defeat's way back,
/// and the exits that pay and save.</summary>
[Collection(GameCollection.Name)]
public sealed class BattleEndTests
{
    private const string Panel = "CanvasTrans/BattleAlarm/RewardPanel";

    [Fact]
    public void A_defeat_zeroes_the_rewards_counts_at_two_seconds_and_replays_the_stage_at_seven()
    {
        using var w = new BattleWorld().Defence(map: 0, stage: 4);
        // Nonzero rewards, so that the zeroing by the defeat can be seen.
        Pending(w.State, crystals: 3, coins: 120, exp: 40);
        var counted = Interstitials(w);
        var battles = BattleLoads(w);
        var map = w.State.map.ToArray();
        var saved = File.GetLastWriteTimeUtc(w.Main.OnDisk(SaveFiles.Main));

        w.Controller.Defeat();
        // The rewards are gone within the call itself, before any time passes.
        Assert.Equal((0, 0, 0), (w.State.Crst_Battle, w.State.Coin_Battle, w.State.Exp_Battle));
        Assert.True(File.GetLastWriteTimeUtc(w.Main.OnDisk(SaveFiles.Main)) >= saved);
        Assert.NotNull(Banner("DefeatedText"));

        // 1.9 and then 2.1 seconds lie on both sides of the two-second mark.
        w.Host.Advance(1.9);
        Assert.Equal(counted, Interstitials(w));
        w.Host.Advance(0.2);

        // This player is far enough along for an interstitial at every return; it holds the way back until closed.
        Assert.Equal(counted + 1, Interstitials(w));
        // The way back waits for the ad to close, so without this the replay below would not come.
        AdVideo.Close(w.Host);

        // The pause holds the way back.
        Time.timeScale = 0f;
        try
        {
            // Thirty seconds is far beyond the seven-second mark, so a step running on unscaled
            // time would load the battle here.
            w.Host.Advance(30.0);
            Assert.Equal((counted + 1, battles), (Interstitials(w), BattleLoads(w)));
        }
        finally
        {
            // The time scale is static, so it is put back even when an assertion fails; otherwise
            // later tests would run paused.
            Time.timeScale = 1f;
        }

        // The pause does not count: 2.1 + 4.8 = 6.9 seconds is still before the replay, and 0.3
        // more passes seven.
        w.Host.Advance(4.8);
        Assert.Equal(battles, BattleLoads(w));
        w.Host.Advance(0.3);
        // The replay is itself a return from battle, so it asks for a second interstitial.
        Assert.Equal((battles + 1, counted + 2), (BattleLoads(w), Interstitials(w)));
        Assert.Equal((4, 0, 0, 0), (w.State.battleStageLevel, w.State.Crst_Battle, w.State.Coin_Battle, w.State.Exp_Battle));
        Assert.Equal(map, w.State.map);
    }

    [Fact]
    public void A_defeat_in_the_frame_of_the_win_changes_nothing_and_the_rewards_are_paid_once()
    {
        using var w = new BattleWorld().Defence(map: 0, stage: 1, edit: d => d.coins = 1000);
        var ct = w.Controller;
        Pending(w.State, crystals: 2, coins: 50, exp: 30);
        var coins = w.State.coins;
        var crystals = w.State.cristals;
        var battles = BattleLoads(w);
        var counted = Interstitials(w);

        ct.Victory();
        // No frame runs between the two calls. The first end stands, so the rewards stay and no
        // defeat banner appears.
        ct.Defeat();
        Assert.Equal((2, 50, 30), (w.State.Crst_Battle, w.State.Coin_Battle, w.State.Exp_Battle));
        Assert.Null(Banner("DefeatedText"));

        w.Host.Advance(4.1);
        Assert.True(MainWorld.Find(Panel).activeInHierarchy);
        Assert.Equal("+50", MainWorld.Find(Panel + "/Coin/Amount").GetComponent<Kelbrin.Platform.UI.Text>()!.text);
        // 14.1 seconds in all, well past the seven at which a defeat would have reloaded the
        // battle.
        w.Host.Advance(10.0);
        Assert.Equal(battles, BattleLoads(w));

        var continueButton = MainWorld.Button(Panel + "/Exits/ContinueBtn");
        var home = MainWorld.Button(Panel + "/Exits/HomeBtn");
        // Both exits are pressed in a row. Only the first may pay: coins rise by 50, not 100, with
        // one interstitial.
        continueButton.onClick.Invoke();
        home.onClick.Invoke();
        Assert.Equal((coins + 50, crystals + 2), (w.State.coins, w.State.cristals));
        Assert.Equal(1, Interstitials(w) - counted);
        // The file is decoded to show that the payment reached the disk and not just the state in
        // memory.
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(w.Main.OnDisk(SaveFiles.Main)), out var onDisk, out _));
        Assert.Equal(coins + 50, onDisk!.coins);
        Assert.Equal(w.State.map, onDisk.map);
    }

    [Fact]
    public void A_win_during_the_defeat_window_changes_nothing()
    {
        using var w = new BattleWorld().Defence(map: 0, stage: 1);
        var ct = w.Controller;
        var map = w.State.map.ToArray();
        ct.Defeat();
        w.Host.Advance(2.1);
        // The ad opened at two seconds is closed first, so that the defeat's countdown can go on.
        AdVideo.Close(w.Host);
        w.Host.Advance(1.0);
        // At about 3.1 seconds the defeat is already decided but its replay has not loaded yet, so
        // the win must leave stage and map alone.
        ct.Victory();
        w.State.Crst_Battle += 5;
        Assert.Null(Banner("VictoryText"));
        Assert.Equal(1, w.State.battleStageLevel);
        Assert.Equal(map, w.State.map);
        var battles = BattleLoads(w);

        w.Host.Advance(3.9);
        Assert.False(MainWorld.Find(Panel).activeSelf);
        // The total is now 7.2 seconds, so the replay comes at the defeat's own time, undisturbed
        // by the win.
        w.Host.Advance(0.2);
        Assert.Equal(battles + 1, BattleLoads(w));
        Assert.Equal(1, w.State.battleStageLevel);
        Assert.Equal(map, w.State.map);
    }

    /// <summary>
    /// Row one: stage 10 at progress 10 raises the second map's entry from 0 to 1 and goes home.
    /// Row two: stage 4 is behind progress 7, so only the stage number moves. Row three: stage 3
    /// equals the progress, so it rises to 4.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 10, 0 }, 11, new[] { 10, 1 }, UsefulManager.LoadingScene)]
    [InlineData(4, new[] { 7, 0 }, 5, new[] { 7, 0 }, BattleSceneBuilder.Name)]
    [InlineData(3, new[] { 3, 0 }, 4, new[] { 4, 0 }, BattleSceneBuilder.Name)]
    public void Continue_pays_saves_and_plays_the_next_stage_or_goes_home_after_the_tenth(int stage, int[] before, int next, int[] after, string scene)
    {
        using var w = new BattleWorld().Defence(map: 0, stage: stage, edit: d =>
        {
            d.map![0] = before[0];
            d.map[1] = before[1];
        });
        var ct = w.Controller;
        Pending(w.State, crystals: 1, coins: 10, exp: 5);
        var crystals = w.State.cristals;
        ct.Victory();
        w.Host.Advance(4.1);

        // The progress moves once, however often the panel is asked for.
        ct.VictoryAlarm();
        Assert.Equal((next, after[0], after[1]), (w.State.battleStageLevel, w.State.map[0], w.State.map[1]));

        // The count so far is the index of the next load, so SceneLoads[loads] is the first scene
        // loaded after the click.
        var loads = w.Host.SceneLoads.Count;
        MainWorld.Button(Panel + "/Exits/ContinueBtn").onClick.Invoke();
        w.Host.RunFrames(1);
        Assert.Equal(scene, w.Host.SceneLoads[loads].name);
        Assert.Equal(crystals + 1, w.State.cristals);
        // The pending crystals are cleared once paid, so nothing is left to pay twice.
        Assert.Equal(0, w.State.Crst_Battle);
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(w.Main.OnDisk(SaveFiles.Main)), out var onDisk, out _));
        Assert.Equal((after[0], after[1]), (onDisk!.map![0], onDisk.map[1]));
    }

    [Fact]
    public void After_a_boss_only_home_is_offered_and_no_progress_moves()
    {
        using var w = new BattleWorld().Boss(boss: 2);
        // A known stage number, so that any step forward after the boss would show.
        w.State.battleStageLevel = 3;
        var map = w.State.map.ToArray();
        w.Controller.Victory();
        w.Host.Advance(4.1);
        w.Host.RunFrames(1);
        Assert.True(MainWorld.Find(Panel).activeInHierarchy);
        Assert.False(MainWorld.Find(Panel + "/Exits/ContinueBtn").activeSelf);
        Assert.Equal(3, w.State.battleStageLevel);
        Assert.Equal(map, w.State.map);

        MainWorld.Button(Panel + "/Exits/HomeBtn").onClick.Invoke();
        w.Host.RunFrames(1);
        Assert.Equal(UsefulManager.LoadingScene, w.Host.SceneLoads.Last().name);
    }

    [Fact]
    public void A_battle_egg_shows_its_notice_first_and_closing_it_brings_the_reward_panel()
    {
        using var w = new BattleWorld().Defence(map: 0, stage: 2);
        var ct = w.Controller;
        // Set by hand, so the win takes the egg path without depending on a draw.
        ct.eggSpawns = true;
        ct.Victory();
        w.Host.Advance(4.1);
        // Either notice is accepted, but Single fails unless exactly one of them is active.
        var notice = new[] { "CanvasTrans/Alarms_get", "CanvasTrans/Alarms_full" }.Select(MainWorld.Find).Single(n => n.activeSelf);
        Assert.False(MainWorld.Find(Panel).activeSelf);
        // The stage number waits with the panel: it is still 2 while the notice is open and
        // becomes 3 when closing it brings the panel.
        Assert.Equal(2, w.State.battleStageLevel);

        MainWorld.Button(notice.name == "Alarms_get" ? "CanvasTrans/Alarms_get/CloseBtn" : "CanvasTrans/Alarms_full/CloseBtn").onClick.Invoke();
        Assert.False(notice.activeSelf);
        Assert.True(MainWorld.Find(Panel).activeSelf);
        Assert.Equal(3, w.State.battleStageLevel);
    }

    [Fact]
    public void The_victory_banner_shrinks_to_its_size_and_goes_after_four_seconds()
    {
        using var w = new BattleWorld().Defence();
        w.Controller.Victory();
        var banner = Banner("VictoryText")!;
        // Read before any frame runs, while the banner still has its starting scale of 2; ten
        // frames later it is down to 1.
        Assert.Equal(BannerStartScale, banner.transform.localScale.x, 3);
        w.Host.RunFrames(10);
        Assert.Equal(1f, banner.transform.localScale.x, 3);
        // The pattern is false both when the pause button is missing and when it is inactive, so
        // either passes.
        Assert.False(MainWorld.Seek("CanvasTrans/" + BattleScnee_CT.PauseButtonName) is { activeSelf: true });
        w.Host.Advance(4.0);
        Assert.Null(Banner("VictoryText"));
    }

    private const float BannerStartScale = 2f;

    private static void Pending(ControlTowerScript state, int crystals, int coins, int exp)
    {
        state.Crst_Battle = crystals;
        state.Coin_Battle = coins;
        state.Exp_Battle = exp;
    }

    // Every due return from battle asks for an interstitial; this player is due at every return.
    private static int Interstitials(BattleWorld w) =>
        w.Host.Log.Lines.Count(l => l.Contains("ShowInterstitialVideo", StringComparison.Ordinal));

    /// <summary>
    /// Includes the load that opened the battle, so callers compare with an earlier count and not
    /// with zero.
    /// </summary>
    private static int BattleLoads(BattleWorld w) => w.Host.SceneLoads.Count(s => s.name == BattleSceneBuilder.Name);

    /// <summary>
    /// Looks through the canvas's direct children by the start of the name, so a copy with a suffix
    /// still matches. Inactive children are passed over; null means that no such banner is on show.
    /// </summary>
    private static GameObject? Banner(string template)
    {
        var canvas = GameObject.Find("CanvasTrans")!.transform;
        for (var i = 0; i < canvas.childCount; i++)
        {
            var child = canvas.GetChild(i);
            if (child.name.StartsWith(template, StringComparison.Ordinal) && child.gameObject.activeSelf)
            {
                return child.gameObject;
            }
        }

        return null;
    }
}
