using Kelbrin.Economy;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Tests.Shell;

namespace Kelbrin.Tests.Economy.Ads;

/// <summary>The desktop stand-ins through their overlay, in each mode the settings file can choose.</summary>
[Collection(GameCollection.Name)]
public sealed class StandInOverlayTests
{
    /// <summary>
    /// The rows cross the SDK state, the service state and the configured answer. FailsToLoad with
    /// a ready service still pays because the request moves on to the service, and Skip pays
    /// nothing whichever provider showed the video.
    /// </summary>
    [Theory]
    [InlineData(SdkVideoMode.Loaded, VideoServiceMode.NotReady, AdResultMode.Collect, true)]
    [InlineData(SdkVideoMode.NeverLoaded, VideoServiceMode.Ready, AdResultMode.Collect, true)]
    [InlineData(SdkVideoMode.FailsToLoad, VideoServiceMode.Ready, AdResultMode.Collect, true)]
    [InlineData(SdkVideoMode.Loaded, VideoServiceMode.Ready, AdResultMode.Skip, false)]
    [InlineData(SdkVideoMode.NeverLoaded, VideoServiceMode.Ready, AdResultMode.Skip, false)]
    [InlineData(SdkVideoMode.NeverLoaded, VideoServiceMode.Fails, AdResultMode.Collect, false)]
    public void The_modes_answer_for_the_player_after_the_countdown(SdkVideoMode sdk, VideoServiceMode service, AdResultMode result, bool paid)
    {
        using var w = Booted(new StandInModes { SdkVideo = sdk, VideoService = service, Result = result, VideoSeconds = 1.5 });
        var ads = AdManager.instance!;
        var meat = w.State.meat;
        ads.rwType = rewardType.MeatBattle;
        ads.ShowVideo();
        // In the failing service row no video ever starts, so the later time steps must change
        // nothing there.
        Assert.Equal(service != VideoServiceMode.Fails, ads.VideoPlaying);
        // The countdown is 1.5 seconds: at 1.4 nothing may be paid yet, and at 1.6 the video must
        // have ended by itself.
        w.Host.Advance(1.4);
        Assert.Equal(meat, w.State.meat);
        w.Host.Advance(0.2);
        Assert.False(ads.VideoPlaying);
        Assert.Equal(paid ? meat + AdManager.BattleMeat : meat, w.State.meat);
        Assert.Equal(paid ? rewardType.Default : rewardType.MeatBattle, ads.rwType);
        // A failed SDK load has to leave its message in the log; the other rows are recognised by
        // the ShowVideo line.
        Assert.Contains(w.Host.Log.Lines, l => l.Contains(sdk == SdkVideoMode.FailsToLoad ? "FailedToLoad event received with message" : "ShowVideo", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_any_video_the_first_request_is_granted_free()
    {
        using var w = Booted(new StandInModes { SdkVideo = SdkVideoMode.NeverLoaded, VideoService = VideoServiceMode.NotReady });
        var ads = AdManager.instance!;
        var meat = w.State.meat;
        ads.rwType = rewardType.MeatBattle;
        ads.ShowVideo();
        Assert.False(ads.VideoPlaying);
        Assert.Equal(meat + AdManager.BattleMeat, w.State.meat);
    }

    [Fact]
    public void Collect_is_only_offered_once_the_countdown_has_run_and_ends_the_video_once()
    {
        using var w = Booted(StandInModes.Default);
        var standIns = (StandInAds)w.Host.World.Services.Ads;
        var ads = AdManager.instance!;
        ads.rwType = rewardType.MeatBattle;
        var meat = w.State.meat;
        // With the game clock stopped, the countdown must still run, or a video shown over a
        // paused game could never be ended.
        Time.timeScale = 0f;
        try
        {
            ads.ShowVideo();
            var session = standIns.Current!;
            w.Host.Advance(1.0);
            // One second of the default three has passed, so the count reads 2 and collecting is
            // refused.
            Assert.Equal("2", ads.Overlay!.CountText);
            Assert.False(session.Collect());
            // This brings the total to 3.1 seconds, just past the countdown.
            w.Host.Advance(2.1);
            Assert.True(session.CanCollect);
            Assert.True(session.Collect());
            // The session is over after the first Collect, so a second Collect or a late Skip must
            // report false and cannot pay again.
            Assert.False(session.Collect());
            Assert.False(session.Skip());
            w.Host.RunFrames(3);
            Assert.Equal(meat + AdManager.BattleMeat, w.State.meat);
        }
        finally
        {
            // The time scale is shared by the whole process, so it is put back even when a check
            // fails; otherwise later tests would run with a stopped clock.
            Time.timeScale = 1f;
        }
    }

    /// <summary>
    /// An interstitial counts as a playing video too, but AdClose is the only target it offers.
    /// Closing it leaves the waiting kind in place for a real reward video.
    /// </summary>
    [Fact]
    public void An_interstitial_shows_with_close_and_pays_nothing()
    {
        using var w = Booted(StandInModes.Default);
        var ads = AdManager.instance!;
        w.State.sumOfPowers = 30f;
        ads.rwType = rewardType.MeatBattle;
        var meat = w.State.meat;
        ads.InterstitialCountAds();
        Assert.True(ads.VideoPlaying);
        w.Host.RunFrames(1);
        Assert.Equal(["AdClose"], UiTargetCollector.Collect(w.Host.World).Select(t => t.Name));
        AdVideo.Close(w.Host);
        Assert.Equal((meat, rewardType.MeatBattle), (w.State.meat, ads.rwType));
    }

    /// <summary>
    /// Switching the drawing off hides only the placeholder: bannerShown is true in both cases, so
    /// the game still believes that its banner is up.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_banner_placeholder_is_drawn_while_the_banner_shows_unless_switched_off(bool draw, bool drawn)
    {
        using var w = Booted(new StandInModes { DrawBanner = draw });
        var ads = AdManager.instance!;
        w.Host.Advance(0.2);
        w.State.sumOfPowers = 100f;
        ads.ShowBanner();
        Assert.True(ads.bannerShown);
        Assert.Equal(drawn, ads.Overlay!.Banner.activeInHierarchy);
        ads.HideBanner();
        Assert.False(ads.Overlay.Banner.activeInHierarchy);
    }

    /// <summary>
    /// NaN, negative and huge settings fall back to 3 seconds, while 0 and 10 are accepted as they
    /// are. NaN needs its own case because it compares false with every bound.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 3.0)]
    [InlineData(-1.0, 3.0)]
    [InlineData(1e9, 3.0)]
    [InlineData(0.0, 0.0)]
    [InlineData(10.0, 10.0)]
    public void A_countdown_setting_out_of_range_gives_the_default(double setting, double used) =>
        Assert.Equal(used, new StandInAds(new StandInModes { VideoSeconds = setting }).VideoSeconds);

    /// <summary>
    /// The scene is changed while the video is up. Both the overlay and the waiting reward must
    /// outlive the old scene for Collect to pay afterwards.
    /// </summary>
    [Fact]
    public void A_stand_in_video_survives_a_screen_change()
    {
        using var w = Booted(StandInModes.Default);
        var ads = AdManager.instance!;
        ads.rwType = rewardType.MeatBattle;
        var meat = w.State.meat;
        ads.ShowVideo();
        SceneManager.LoadScene(ScreenWorld.ProbeScene);
        AdVideo.Collect(w.Host);
        Assert.Equal(meat + AdManager.BattleMeat, w.State.meat);
    }

    private static ScreenWorld Booted(StandInModes modes)
    {
        var w = new ScreenWorld(boot: false);
        ((StandInAds)w.Host.World.Services.Ads).Modes = modes;
        w.Host.Boot();
        w.Host.RunFrames(2);
        return w;
    }
}
