using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Play;
using Kelbrin.Tests.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy;

/// <summary>The desktop's rewarded video: the countdown card, the cases without a video, and the reward dispatch.</summary>
[Collection(GameCollection.Name)]
public sealed class AdManagerTests
{
    [Fact]
    public void The_auto_attack_video_plays_three_seconds_then_pays_once_and_spends_the_kind()
    {
        using var w = new ScreenWorld();
        var ads = AdManager.instance!;
        var timers = EggSpawnManager.Instances!;
        w.State.autoOn = false;
        w.State.autoLv[AutoAttackStack.WatchedEntry] = 4f;
        timers.whatAdsTake = 1;
        ads.rwType = rewardType.Rw_AutoAtk;

        ads.ShowVideo();
        Assert.True(ads.Video!.Playing);
        Assert.True(ads.Video.Card!.activeInHierarchy);
        w.Host.Advance(2.9);
        Assert.Equal((false, false, 4f), (w.State.autoOn, timers.ad10mAuto, w.State.autoLv[AutoAttackStack.WatchedEntry]));

        w.Host.Advance(0.2);
        Assert.False(ads.Video.Playing);
        Assert.False(ads.Video.Card!.activeInHierarchy);
        Assert.Equal((true, true, 0, 5f), (w.State.autoOn, timers.ad10mAuto, timers.whatAdsTake, w.State.autoLv[AutoAttackStack.WatchedEntry]));
        Assert.Equal("Auto attack ON !", w.Toasts.Last());
        Assert.Equal(rewardType.Default, ads.rwType);

        w.Host.Advance(10.0);
        Assert.Equal(5f, w.State.autoLv[AutoAttackStack.WatchedEntry]);
        Assert.Single(w.Toasts, "Auto attack ON !");
    }

    [Fact]
    public void The_video_counts_real_time_so_a_paused_game_still_gets_its_reward()
    {
        using var w = new ScreenWorld();
        var ads = AdManager.instance!;
        ads.rwType = rewardType.RW_macro_guard;
        Time.timeScale = 0f;
        try
        {
            ads.ShowVideo();
            w.Host.Advance(VideoCard.Seconds + 0.1);
            Assert.Equal(AdManager.MacroWarning, w.Toasts.Last());
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    [Theory]
    [InlineData(rewardType.RW_main_movingHurb)]
    [InlineData(rewardType.RW_main_deficitItem)]
    [InlineData(rewardType.RW_Multifly)]
    [InlineData(rewardType.RW_nest_Direct_Hatch)]
    [InlineData(rewardType.GoldBomb)]
    [InlineData(rewardType.Default)]
    public void A_kind_without_its_receiver_here_pays_nothing_says_so_and_is_spent(rewardType kind)
    {
        using var w = new ScreenWorld();
        var ads = AdManager.instance!;
        var coins = w.State.coins;
        ads.rwType = kind;
        ads.GetReward();
        Assert.Equal(rewardType.Default, ads.rwType);
        Assert.Equal(coins, w.State.coins);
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
        Assert.Equal(rewardType.Default, ads.rwType);
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.Contains("not paid", StringComparison.Ordinal));
    }

    [Fact]
    public void A_dropper_kind_paid_after_its_screen_has_gone_pays_nothing()
    {
        using var w = new ScreenWorld();
        var dropper = new GameObject("Dropper").AddComponent<ItemDropper>();
        ItemDropper.instance = dropper;
        var ads = AdManager.instance!;
        ads.rwType = rewardType.RW_main_movingHurb;
        ads.ShowVideo();

        // The player leaves the screen while the video runs: the dropper is destroyed.
        Object.Destroy(dropper.gameObject);
        w.Host.Advance(VideoCard.Seconds + 0.1);
        Assert.Equal(rewardType.Default, ads.rwType);
        Assert.Single(w.Host.Log.Lines, l => l.Contains("Reward RW_main_movingHurb not paid", StringComparison.Ordinal));
    }

    [Fact]
    public void From_the_twentieth_request_there_is_no_video_and_the_kind_waits()
    {
        using var w = new ScreenWorld();
        var ads = AdManager.instance!;
        ads.videoCheck = AdManager.VideosPerRun;
        ads.rwType = rewardType.Rw_AutoAtk;
        ads.ShowVideo();
        Assert.False(ads.Video!.Playing);
        Assert.Equal("No video available right now.", w.Toasts.Last());
        Assert.Equal(rewardType.Rw_AutoAtk, ads.rwType);
        Assert.Equal(20, ads.videoCheck);
    }

    [Fact]
    public void Offline_there_is_no_video_and_nothing_is_paid()
    {
        using var w = new ScreenWorld();
        var ads = AdManager.instance!;
        w.Host.World.Services.InternetReachable = false;
        ads.rwType = rewardType.RW_macro_guard;
        ads.ShowVideo();
        w.Host.Advance(VideoCard.Seconds + 0.1);
        Assert.Equal(["NEED WIFI"], w.Toasts);
        Assert.Equal(rewardType.RW_macro_guard, ads.rwType);
    }

    [Fact]
    public void While_a_video_plays_the_first_other_request_is_granted_free_and_later_ones_get_the_no_video_text()
    {
        using var w = new ScreenWorld();
        var ads = AdManager.instance!;
        ads.rwType = rewardType.RW_macro_guard;
        ads.ShowVideo();

        ads.rwType = rewardType.Rw_AutoAtk;
        ads.ShowVideo();
        Assert.Equal(["No video available right now. 1 FREE", "Auto attack ON !"], w.Toasts);
        Assert.Equal(rewardType.Default, ads.rwType);

        ads.rwType = rewardType.RW_macro_guard;
        ads.ShowVideo();
        Assert.Equal("No video available right now.", w.Toasts.Last());
        Assert.Equal(rewardType.RW_macro_guard, ads.rwType);

        // The first video then pays the kind that is pending when it ends.
        w.Host.Advance(VideoCard.Seconds + 0.1);
        Assert.Equal(AdManager.MacroWarning, w.Toasts.Last());
        Assert.Equal(1, ads.howManyADs);
    }

    [Fact]
    public void The_card_covers_the_main_screen_so_no_button_below_takes_a_press()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        var ads = AdManager.instance!;
        ads.rwType = rewardType.RW_macro_guard;
        ads.ShowVideo();
        w.Host.RunFrames(1);
        var targets = UiTargetCollector.Collect(w.Host.World);
        var options = Assert.Single(targets, t => t.Name == "OptionsBtn");
        Assert.True(options.Blocked);

        w.Click(MainWorld.Find("MainCanvas/upperBtns/OptionsBtn"));
        Assert.Equal(Kelbrin.Shell.IfBtnClicked.MainPanel, MainWorld.MainCamera.transform.position);
    }
}
