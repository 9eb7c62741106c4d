/*
 * Drives AdManager on a booted desktop world, where rewarded videos play on an overlay with
 * "Collect" and "Skip" buttons. A test sets rwType, calls ShowVideo and ends the video through
 * AdVideo, or calls GetReward to reach the dispatcher without a video. Payment goes by the kind
 * held when the video is collected, and a paid or refused kind falls back to Default.
 * AdManager.instance, ItemDropper.instance and Time.timeScale are static, so a test builds its own
 * world first and puts back any time scale it changes.
 */
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Play;
using Kelbrin.Tests.Economy.Ads;
using Kelbrin.Tests.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy;

/// <summary>The desktop's rewarded video through its stand-in overlay: it holds the game, counts real time, pays on
/// "Collect" and not on "Skip"; and the dispatcher's receivers that may be gone.</summary>
[Collection(GameCollection.Name)]
public sealed class AdManagerTests
{
    [Fact]
    public void The_auto_attack_video_holds_the_game_then_pays_once_on_collect_and_spends_the_kind()
    {
        using var w = new ScreenWorld();
        var ads = AdManager.instance!;
        var timers = EggSpawnManager.Instances!;
        w.State.autoOn = false;
        // Starts the watched entry at 4, so one payment must read 5 and a second one would read 6.
        w.State.autoLv[AutoAttackStack.WatchedEntry] = 4f;
        timers.whatAdsTake = 1;
        ads.rwType = rewardType.Rw_AutoAtk;

        ads.ShowVideo();
        Assert.True(ads.VideoPlaying);
        Assert.True(ads.Overlay!.Cover.activeInHierarchy);
        var gameTime = Time.time;
        // Stops just short of the three-second countdown: "Collect" must not be offered yet, and
        // game time must not have moved although real time has.
        w.Host.Advance(2.9);
        Assert.Equal(gameTime, Time.time);
        Assert.Null(AdVideo.Target(w.Host, "AdCollect"));
        Assert.Equal((false, false, 4f), (w.State.autoOn, timers.ad10mAuto, w.State.autoLv[AutoAttackStack.WatchedEntry]));

        AdVideo.Collect(w.Host);
        Assert.False(ads.Overlay.Cover.activeInHierarchy);
        Assert.Equal((true, true, 0, 5f), (w.State.autoOn, timers.ad10mAuto, timers.whatAdsTake, w.State.autoLv[AutoAttackStack.WatchedEntry]));
        Assert.Equal("Auto attack ON !", w.Toasts.Last());
        Assert.Equal(rewardType.Default, ads.rwType);

        // Ten more seconds prove two things at once: the game clock runs again, and no late event
        // pays a second time.
        w.Host.Advance(10.0);
        Assert.True(Time.time > gameTime);
        Assert.Equal(5f, w.State.autoLv[AutoAttackStack.WatchedEntry]);
        Assert.Single(w.Toasts, "Auto attack ON !");
    }

    [Fact]
    public void Skipping_pays_nothing_and_keeps_the_kind_for_a_later_video()
    {
        using var w = new ScreenWorld();
        var ads = AdManager.instance!;
        ads.rwType = rewardType.MeatBattle;
        var meat = w.State.meat;
        ads.ShowVideo();
        // "Skip" needs no countdown, so half a second is enough; only "Collect" has to wait.
        w.Host.Advance(0.5);
        AdVideo.Skip(w.Host);
        Assert.Equal((meat, rewardType.MeatBattle), (w.State.meat, ads.rwType));

        // The shown video is not loaded again until the reload; the video service answers this time.
        ads.ShowVideo();
        AdVideo.Collect(w.Host);
        Assert.Equal((meat + AdManager.BattleMeat, rewardType.Default), (w.State.meat, ads.rwType));
    }

    [Fact]
    public void The_video_counts_real_time_so_a_paused_game_still_gets_its_reward()
    {
        using var w = new ScreenWorld();
        var ads = AdManager.instance!;
        ads.rwType = rewardType.RW_macro_guard;
        // With the scale at 0 scaled time stands still, so a countdown on game time would never
        // offer "Collect" and the helper would fail.
        Time.timeScale = 0f;
        try
        {
            ads.ShowVideo();
            AdVideo.Collect(w.Host);
            Assert.Equal(AdManager.MacroWarning, w.Toasts.Last());
        }
        finally
        {
            // The scale is static and outlives this world, so it is restored even when an
            // assertion throws.
            Time.timeScale = 1f;
        }
    }

    [Theory]
    [InlineData(rewardType.RW_main_movingHurb)]
    [InlineData(rewardType.RW_main_deficitItem)]
    [InlineData(rewardType.RW_Multifly)]
    [InlineData(rewardType.RW_nest_Direct_Hatch)]
    public void A_kind_without_its_receiver_here_pays_nothing_says_so_and_is_spent(rewardType kind)
    {
        using var w = new ScreenWorld();
        var ads = AdManager.instance!;
        var coins = w.State.coins;
        ads.rwType = kind;
        ads.GetReward();
        Assert.Equal(rewardType.Default, ads.rwType);
        Assert.Equal(coins, w.State.coins);
        // Asks for exactly one line naming the kind, so both a silent refusal and a repeated one
        // fail.
        Assert.Single(w.Host.Log.Lines, l => l.Contains("Reward " + kind + " not paid", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(rewardType.RW_main_movingHurb)]
    [InlineData(rewardType.RW_main_deficitItem)]
    public void The_item_dropper_kinds_pay_into_the_dropper_when_it_is_on_the_screen(rewardType kind)
    {
        using var w = new ScreenWorld();
        new GameObject("Dropper").AddComponent<ItemDropper>();
        ItemDropper.instance ??= Object.FindObjectOfType<ItemDropper>();
        var ads = AdManager.instance!;
        ads.rwType = kind;
        ads.GetReward();
        // Success is read from the spent kind and the missing "not paid" line; the amount is not
        // checked here.
        Assert.Equal(rewardType.Default, ads.rwType);
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.Contains("not paid", StringComparison.Ordinal));
    }

    [Fact]
    public void A_dropper_kind_paid_after_its_screen_has_gone_pays_nothing()
    {
        // The order matters: the dropper is alive when the video is asked for and destroyed before
        // "Collect", so the receiver has to be checked at payment and not only at the request.
        using var w = new ScreenWorld();
        var dropper = new GameObject("Dropper").AddComponent<ItemDropper>();
        ItemDropper.instance = dropper;
        var ads = AdManager.instance!;
        ads.rwType = rewardType.RW_main_movingHurb;
        ads.ShowVideo();

        // The dropper is gone by the time the video pays.
        Object.Destroy(dropper.gameObject);
        AdVideo.Collect(w.Host);
        Assert.Equal(rewardType.Default, ads.rwType);
        Assert.Single(w.Host.Log.Lines, l => l.Contains("Reward RW_main_movingHurb not paid", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_while_a_video_shows_adds_nothing_so_the_kind_is_paid_once()
    {
        using var w = new ScreenWorld();
        var ads = AdManager.instance!;
        ads.rwType = rewardType.RW_macro_guard;
        ads.ShowVideo();
        ads.ShowVideo();
        Assert.Empty(w.Toasts);
        // Both requests raise videoCheck, giving 2, while howManyADs stays 0 and nothing is paid
        // before "Collect".
        Assert.Equal((2, 0), (ads.videoCheck, ads.howManyADs));

        AdVideo.Collect(w.Host);
        Assert.Equal([AdManager.MacroWarning], w.Toasts);
        Assert.Equal(rewardType.Default, ads.rwType);
    }

    [Fact]
    public void While_the_video_shows_only_its_buttons_take_a_press()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        var ads = AdManager.instance!;
        ads.rwType = rewardType.RW_macro_guard;
        ads.ShowVideo();
        w.Host.RunFrames(1);
        // The frame run just before lets the overlay cover the screen; after it, the collector
        // lists no button of the main screen.
        var names = UiTargetCollector.Collect(w.Host.World).Select(t => t.Name).ToArray();
        Assert.Equal(["AdSkip"], names);

        // The press lands where the options button lies under the overlay; a camera still at
        // MainPanel shows that it had no effect.
        w.Click(MainWorld.Find("MainCanvas/upperBtns/OptionsBtn"));
        Assert.Equal(Kelbrin.Shell.IfBtnClicked.MainPanel, MainWorld.MainCamera.transform.position);

        w.Host.Advance(3.1);
        names = UiTargetCollector.Collect(w.Host.World).Select(t => t.Name).ToArray();
        // Sorted by name, so the check does not depend on the order in which the collector finds
        // the buttons.
        Assert.Equal(["AdCollect", "AdSkip"], names.Order());
        AdVideo.Collect(w.Host);
        Assert.Contains(UiTargetCollector.Collect(w.Host.World), t => t.Name == "OptionsBtn");
    }
}
