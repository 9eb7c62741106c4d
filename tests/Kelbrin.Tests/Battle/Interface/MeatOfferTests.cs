/*
 * Follows the meat offer from its random draws to the badge, the panel and the end of the pause.
 * The timing tests script or read the two draws, chance first and wait second, and check the badge
 * just before and just after the wait runs out. The panel tests start from Shown, which returns a
 * battle with the badge already up, then click through the real controls. Game time scale and the
 * pause button's flag tell whether the battle runs, and who paused it decides whether closing the
 * panel resumes it.
 */
using Kelbrin.Battle;
using Kelbrin.Economy;
using Kelbrin.Tests.Shell.Main;
using Kelbrin.Tests.Economy.Ads;

namespace Kelbrin.Tests.Battle.Interface;

/// <summary>The battle's meat offer: drawn once, 4 to 6 s of game time after meat falls below 50, shown on one draw in
/// four; its panel pauses the battle and both of its controls resume what it paused.</summary>
[Collection(GameCollection.Name)]
public sealed class MeatOfferTests
{
    private static GameObject Badge => MainWorld.Find("CanvasTrans/RewardMeat/MeatBtn");

    private static GameObject Panel => MainWorld.Find("CanvasTrans/MeatPanel");

    private static RewardMeatButton Offer => RewardMeatButton.instance!;

    /// <summary>Meat drops below 50 in the middle of the battle; the two draws (the chance, then the wait) are
    /// scripted.</summary>
    [Theory]
    [InlineData(1, 4, true)]
    [InlineData(1, 6, true)]
    [InlineData(0, 5, false)]
    [InlineData(2, 4, false)]
    [InlineData(3, 6, false)]
    public void The_offer_is_drawn_when_meat_runs_short_and_shows_after_the_wait_on_one_draw_in_four(int draw, int wait, bool shows)
    {
        // Exactly 50 is not short, so ten seconds pass with no draw and the scripted values below
        // are still to come.
        using var w = new BattleWorld().Defence(edit: s => s.meat = 50);
        w.Host.Advance(10.0);
        Assert.False(Offer.done);
        Assert.False(Badge.activeSelf);

        w.State.meat = 49;
        // Scripted before the frame that notices the shortage, because both draws are made in that
        // one frame.
        w.Host.Random.ScriptInts(draw, wait);
        w.Host.RunFrames(1);
        Assert.True(Offer.done);
        // The upper bound is exclusive: 0 to 4 yields 0 to 3, and 4 to 7 yields 4 to 6 seconds.
        Assert.Contains(w.Host.Random.Draws, d => d is ("int", 0, 4, _) && d.Result == draw);
        Assert.Contains(w.Host.Random.Draws, d => d is ("int", 4, 7, _) && d.Result == wait);

        // Brackets the moment of decision: with a wait of 4 the badge is still hidden at 3.9 s and
        // settled at 4.1 s.
        w.Host.Advance(wait - 0.1);
        Assert.False(Badge.activeSelf);
        w.Host.Advance(0.2);
        Assert.Equal(shows, Badge.activeSelf);
        Assert.Equal(shows, Offer.MeatOn);

        // One offer per battle.
        w.State.meat = 0;
        w.Host.Advance(10.0);
        Assert.Equal(shows, Badge.activeSelf);
    }

    [Fact]
    public void With_meat_short_at_the_start_the_offer_is_drawn_at_once_and_decided_four_to_six_seconds_in()
    {
        // The shortage exists from the start, so the draws happen during set-up, before a test
        // could script them; their results are read from the log instead.
        using var w = new BattleWorld().Defence(edit: s => s.meat = 49);
        Assert.True(Offer.done);
        var draws = w.Host.Random.Draws;
        // The wait must be the draw directly after the chance, which ties the pair together among
        // the battle's other draws.
        var chance = draws.FindIndex(d => d is ("int", 0, 4, _));
        Assert.True(chance >= 0 && chance + 1 < draws.Count);
        var wait = draws[chance + 1];
        Assert.Equal(("int", 4.0, 7.0), (wait.Kind, wait.Min, wait.Max));

        w.Host.Advance(wait.Result - 0.1);
        Assert.False(Badge.activeSelf);
        w.Host.Advance(0.2);
        // Either outcome is valid here, as the chance is not scripted; the badge has to agree with
        // the logged draw.
        Assert.Equal(draws[chance].Result == 1, Badge.activeSelf);
    }

    [Fact]
    public void With_meat_at_fifty_the_offer_waits()
    {
        using var w = new BattleWorld().Defence(edit: s => s.meat = 50);
        w.Host.Advance(30.0);
        Assert.False(Offer.done);
        // Checked by the wait's range, which would appear in the log had the offer been drawn.
        Assert.DoesNotContain(w.Host.Random.Draws, d => d is ("int", 4, 7, _));
    }

    [Fact]
    public void Declining_closes_the_offer_and_resumes_the_battle_the_panel_paused()
    {
        using var w = Shown();
        w.Main.Click(Badge);
        Assert.True(Panel.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(PauseBtn.instance!.paused);

        w.Main.Click(MainWorld.Find("CanvasTrans/MeatPanel/Card/MeatNo"));
        Assert.False(Panel.activeSelf);
        Assert.False(Badge.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(PauseBtn.instance.paused);
        Assert.True(MainWorld.Button("CanvasTrans/PauseBtn").interactable);
    }

    /// <summary>Opened while the player has paused, the panel leaves the pause to the player.</summary>
    [Fact]
    public void A_panel_opened_during_a_pause_leaves_the_battle_paused_when_it_closes()
    {
        using var w = Shown();
        // The player's pause comes first, so the panel finds the battle already stopped and has
        // nothing of its own to resume.
        PauseBtn.instance!.Pause();
        w.Main.Click(Badge);
        Assert.True(Panel.activeSelf);
        w.Main.Click(MainWorld.Find("CanvasTrans/MeatPanel/Card/MeatNo"));
        Assert.Equal(0f, Time.timeScale);
        Assert.True(PauseBtn.instance.paused);
    }

    [Fact]
    public void While_the_panel_is_open_escape_and_the_pause_button_cannot_resume_under_it()
    {
        using var w = Shown();
        w.Main.Click(Badge);
        // Held for one frame so that the key press is seen by the frame's update, then let go
        // before the button is tried.
        w.Host.KeyDown(Kelbrin.Platform.Input.KeyCode.Escape);
        w.Host.RunFrames(1);
        w.Host.KeyUp(Kelbrin.Platform.Input.KeyCode.Escape);
        w.Main.Click(MainWorld.Find("CanvasTrans/PauseBtn"));
        Assert.True(Panel.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    /// <summary>Accepting asks for the meat video and keeps the battle paused behind the video card, which counts
    /// down in real time; the battle resumes when it ends.</summary>
    [Fact]
    public void Accepting_plays_the_meat_video_with_the_battle_paused_until_it_ends()
    {
        using var w = Shown();
        var ads = AdManager.instance!;
        w.Main.Click(Badge);
        w.Main.Click(MainWorld.Find("CanvasTrans/MeatPanel/Card/MeatWatch"));
        Assert.False(Panel.activeSelf);
        Assert.False(Badge.activeInHierarchy);
        Assert.True(ads.VideoPlaying);
        Assert.Equal(0f, Time.timeScale);

        // Runs the video to its end; the frame after it lets the battle take up time again.
        AdVideo.Collect(w.Host);
        w.Host.RunFrames(1);
        Assert.False(ads.VideoPlaying);
        Assert.Equal(1f, Time.timeScale);
        // The requested reward type is back at its default once the video is over, so no meat
        // request is left pending.
        Assert.Equal(rewardType.Default, ads.rwType);
    }

    [Fact]
    public void A_press_before_any_offer_does_nothing()
    {
        using var w = new BattleWorld().Defence(edit: s => s.meat = 50);
        Offer.OnPointerDown(null!);
        Assert.False(Panel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Starts at 50 and lowers meat afterwards, so the scripted 1 (show) and 4 (seconds) are what
    /// the offer draws. At 4.2 s the wait is over and the badge is up. The caller disposes the
    /// world.
    /// </summary>
    private static BattleWorld Shown()
    {
        var w = new BattleWorld().Defence(edit: s => s.meat = 50);
        w.State.meat = 10;
        w.Host.Random.ScriptInts(1, 4);
        w.Host.Advance(4.2);
        Assert.True(Badge.activeSelf);
        return w;
    }
}
