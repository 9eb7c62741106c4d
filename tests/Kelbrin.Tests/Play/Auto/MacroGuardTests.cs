/*
 * Checks the guard at two levels. Three tests build a bare guard through Guard, script its random
 * numbers where exact values matter and call its handlers directly, so positions, counters and
 * waits can be asserted. Two boot the main screen and click through the host, one of them using
 * AssertInside to hold the button's random place against the panel's size. Taps on the panel lead
 * to AdManager's video and its warning, while presses on the button move it, then hide the panel
 * and draw a new wait.
 */
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Play;
using Kelbrin.Tests.Shell;
using Kelbrin.Tests.Shell.Main;
using Kelbrin.Tests.Economy.Ads;

namespace Kelbrin.Tests.Play.Auto;

/// <summary>The anti-macro guard: its waits, its jumping button and the taps on its panel; on a fixture, and on the
/// real main screen with simulated time.</summary>
[Collection(GameCollection.Name)]
public sealed class MacroGuardTests
{
    [Fact]
    public void Eleven_taps_do_nothing_and_the_twelfth_asks_for_the_warning_video_and_starts_again()
    {
        using var w = new ScreenWorld();
        var guard = Guard(out var panel, out _);
        w.Host.RunFrames(1);
        var ads = AdManager.instance!;
        // The request counter is compared with its value before the taps, so the test does not
        // depend on where it starts.
        var asked = ads.videoCheck;

        for (var i = 0; i < 11; i++)
        {
            guard.MacroGuardPanel();
        }

        Assert.Equal((11, asked, rewardType.Default), (guard.macroTouchCount, ads.videoCheck, ads.rwType));
        guard.MacroGuardPanel();
        Assert.Equal((0, asked + 1, rewardType.RW_macro_guard), (guard.macroTouchCount, ads.videoCheck, ads.rwType));

        // The video's reward is the warning, once; then the kind is spent.
        AdVideo.Collect(w.Host);
        Assert.Equal(AdManager.MacroWarning, w.Toasts.Last());
        Assert.Single(w.Toasts, AdManager.MacroWarning);
        Assert.Equal(rewardType.Default, ads.rwType);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void One_press_only_moves_the_button_and_the_second_clears_the_panel_with_a_later_wait()
    {
        using var w = new ScreenWorld();
        var guard = Guard(out var panel, out var button);
        w.Host.RunFrames(1);
        // Shown by hand instead of waiting out the first wait, so that its hiding can be put down
        // to the second press.
        panel.SetActive(true);
        guard.macroTouchCount = 5;

        // Each press takes two floats, x first and then y, for the button's new local position.
        w.Host.Random.ScriptFloats(-100f, 40f);
        guard.ResetGuard();
        Assert.True(panel.activeSelf);
        Assert.Equal(new Vector3(-100f, 40f, 0f), button.transform.localPosition);
        Assert.Equal((1, 5), (guard.checkCount, guard.macroTouchCount));

        w.Host.Random.ScriptFloats(120f, -60f);
        w.Host.Random.ScriptInts(1199);
        guard.ResetGuard();
        Assert.False(panel.activeSelf);
        Assert.Equal(new Vector3(120f, -60f, 0f), button.transform.localPosition);
        Assert.Equal((0, 0, 1199), (guard.checkCount, guard.macroTouchCount, guard.guardingTime));
        // The scripted 1199 does not show which range was asked for, so the recorded draw is
        // checked as well.
        Assert.Contains(w.Host.Random.Draws, d => d is { Kind: "int", Min: 900, Max: 1200 });
    }

    [Fact]
    public void A_clearing_does_not_change_the_wait_already_running()
    {
        using var w = new ScreenWorld();
        // Scripted before the guard is made, because the guard draws its first wait by the end of
        // its first frame.
        w.Host.Random.ScriptInts(600);
        var guard = Guard(out var panel, out _);
        w.Host.RunFrames(1);
        Assert.Equal(600, guard.guardingTime);

        // Cleared (with no panel showing) 100 s in: the first wait still ends at 600 s, the next lasts 900 s.
        w.Host.Advance(100.0);
        w.Host.Random.ScriptInts(900);
        guard.ResetGuard();
        guard.ResetGuard();
        // 100 + 499 puts the clock at about 599 s, just short of the first wait; the next 2 s
        // cross 600.
        w.Host.Advance(499.0);
        Assert.False(panel.activeSelf);
        w.Host.Advance(2.0);
        Assert.True(panel.activeSelf);
        // Hidden directly and not through ResetGuard, so no new wait is drawn. The 900 s count
        // from the showing at 600 s: 601 + 898 = 1499 is still too early, and 1501 is past the
        // end.
        panel.SetActive(false);
        w.Host.Advance(898.0);
        Assert.False(panel.activeSelf);
        w.Host.Advance(2.0);
        Assert.True(panel.activeSelf);
    }

    [Fact]
    public void On_the_main_screen_the_guard_shows_in_its_window_and_two_presses_clear_it_while_play_goes_on()
    {
        using var w = new MainWorld(frameTime: 0.25).Boot();
        w.Enter();
        // Nothing here reads the draws, so they are not recorded over the long simulated wait.
        w.Host.Random.RecordDraws = false;
        var guard = MainWorld.Find("MainCanvas/MacroGuard").GetComponent<MacroGuard>()!;
        var panel = MainWorld.Find("MainCanvas/MacroGuard/MacroPanel");
        var first = guard.guardingTime;
        Assert.InRange(first, MacroGuard.FirstWaitMin, MacroGuard.FirstWaitMax);
        var started = Time.time;

        Assert.True(w.Host.RunUntil(() => panel.activeSelf, MacroGuard.FirstWaitMax + 5));
        // The tolerance of 0.5 s is two frames of 0.25 s, since the panel can change only on a
        // frame and the start is read after the screen is entered.
        Assert.InRange(Time.time - started, first - 0.5f, first + 0.5f);
        var button = MainWorld.Find("MainCanvas/MacroGuard/MacroPanel/MacroCheckBtn");
        AssertInside(button, panel);
        var dump = Kelbrin.Platform.UI.Automation.UiTargetCollector.Collect(w.Host.World);
        Assert.Equal(["MacroGuard.ResetGuard"], Assert.Single(dump, t => t.Name == "MacroCheckBtn").Handlers);
        var background = Assert.Single(dump, t => t.Name == "MacroPanel");
        Assert.Equal(("OK x2", "MacroGuard.MacroGuardPanel"), (background.Label, Assert.Single(background.Handlers)));

        var at = button.transform.localPosition;
        w.Click(button);
        Assert.True(panel.activeSelf);
        Assert.NotEqual(at, button.transform.localPosition);
        AssertInside(button, panel);
        w.Click(button);
        Assert.False(panel.activeSelf);
        Assert.InRange(guard.guardingTime, MacroGuard.LaterWaitMin, MacroGuard.LaterWaitMax);
        Assert.Equal("GameMainScene", w.ActiveScene);
    }

    [Fact]
    public void On_the_main_screen_twelve_taps_on_the_panel_play_the_video_and_warn()
    {
        using var w = new MainWorld(frameTime: 0.05).Boot();
        w.Enter();
        var panel = MainWorld.Find("MainCanvas/MacroGuard/MacroPanel");
        panel.SetActive(true);
        // The taps land away from the panel's middle: one that hit the button would count as a
        // press, and two presses hide the panel.
        var corner = MainWorld.ScreenOf(panel) + new Vector2(-200f, 100f);
        for (var i = 0; i < 12; i++)
        {
            w.Host.Click(corner);
            w.Host.RunFrames(1);
        }

        Assert.True(AdVideo.Showing);
        AdVideo.Collect(w.Host);
        Assert.Equal(AdManager.MacroWarning, w.Toasts.Last());
        // The warning does not clear the guard; the panel stays up after the video.
        Assert.True(panel.activeSelf);
    }

    /// <summary>
    /// The button's centre must stay half its own size inside each edge: a panel 400 wide with a
    /// button 100 wide allows x from -150 to 150. This relies on both being centred and unscaled.
    /// </summary>
    private static void AssertInside(GameObject button, GameObject panel)
    {
        var half = panel.GetComponent<RectTransform>()!.sizeDelta * 0.5f;
        var p = button.transform.localPosition;
        var r = button.GetComponent<RectTransform>()!.sizeDelta * 0.5f;
        Assert.InRange(p.x, -half.x + r.x, half.x - r.x);
        Assert.InRange(p.y, -half.y + r.y, half.y - r.y);
    }

    /// <summary>
    /// The references are assigned after AddComponent, so callers run a frame before relying on the
    /// guard. The min and max markers share the button's parent, which puts their local positions
    /// in the same space as the button's.
    /// </summary>
    private static MacroGuard Guard(out GameObject panel, out GameObject button)
    {
        var holder = new GameObject("MacroGuard");
        var guard = holder.AddComponent<MacroGuard>();
        panel = new GameObject("MacroPanel");
        panel.transform.SetParent(holder.transform, false);
        button = new GameObject("MacroCheckBtn");
        button.transform.SetParent(panel.transform, false);
        var min = new GameObject("min").transform;
        min.SetParent(panel.transform, false);
        min.localPosition = new Vector3(-200f, -100f, 0f);
        var max = new GameObject("max").transform;
        max.SetParent(panel.transform, false);
        max.localPosition = new Vector3(200f, 100f, 0f);
        (guard.MacroPanel, guard.MacroCheckBtn, guard.min, guard.max) = (panel, button, min, max);
        return guard;
    }
}
