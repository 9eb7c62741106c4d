using Kelbrin.Platform.Services;
using Kelbrin.Platform.Services.Ads;

namespace Kelbrin.Platform.Tests.Services;

/// <summary>The desktop advertising stand-ins without a presenter: loads and events arrive through the world's
/// main-thread queue, a shown video is spent, a session ends once, and the world is held while one shows.</summary>
public sealed class StandInAdsTests
{
    /// <summary>
    /// The ads object must be in the options before the host is built and booted. The caller owns
    /// the returned host and has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, StandInAds Ads) Make(StandInModes? modes = null, bool online = true)
    {
        var ads = new StandInAds(modes);
        var host = new HeadlessHost(new HeadlessOptions { Ads = ads, InternetReachable = online }).Boot();
        return (host, ads);
    }

    [Fact]
    public void A_load_answers_on_the_next_frame_and_a_shown_video_is_spent_until_loaded_again()
    {
        var (host, ads) = Make();
        // This underscore is a real variable, not a discard: it disposes the host when the test
        // ends.
        using var _ = host;
        var events = new List<string>();
        var video = ads.RewardedVideo;
        video.Loaded += () => events.Add("loaded");
        video.Opening += () => events.Add("opening");
        video.Started += () => events.Add("started");
        video.Rewarded += (amount, type) => events.Add("rewarded " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + type);
        video.Closed += () => events.Add("closed");

        video.Load("unit");
        Assert.False(video.IsLoaded);
        Assert.Empty(events);
        host.RunFrames(1);
        Assert.True(video.IsLoaded);

        video.Show();
        // Showing spends the video and holds the world at once, while the opening and started
        // events wait for the next frame, which is still delivered under the hold.
        Assert.False(video.IsLoaded);
        Assert.True(host.World.Hold.IsHeld);
        host.RunFrames(1);
        Assert.Equal(["loaded", "opening", "started"], events);

        // Runs the video to its full length before the reward is collected.
        host.Advance(ads.VideoSeconds);
        Assert.True(ads.Current!.Collect());
        Assert.False(host.World.Hold.IsHeld);
        // Collecting has already released the hold, but the reward and closing events are still
        // queued, so the count stays at three.
        Assert.Equal(3, events.Count);
        host.RunFrames(1);
        Assert.Equal(["loaded", "opening", "started", "rewarded 1 Reward", "closed"], events);

        // Spent: showing again does nothing until it is loaded again.
        video.Show();
        Assert.False(ads.Showing);
    }

    /// <summary>
    /// A null message stands for a load that never answers: it is neither loaded nor reported as
    /// failed.
    /// </summary>
    [Theory]
    [InlineData(SdkVideoMode.FailsToLoad, true, "No fill (stand-in setting)")]
    [InlineData(SdkVideoMode.Loaded, false, "No internet connection")]
    [InlineData(SdkVideoMode.NeverLoaded, true, null)]
    public void A_load_can_fail_or_never_answer(SdkVideoMode mode, bool online, string? message)
    {
        var (host, ads) = Make(new StandInModes { SdkVideo = mode }, online);
        using var _ = host;
        var failures = new List<string>();
        ads.RewardedVideo.FailedToLoad += failures.Add;
        ads.RewardedVideo.Load("unit");
        // One frame is enough for an answer; the extra two would reveal a late or repeated one.
        host.RunFrames(3);
        Assert.False(ads.RewardedVideo.IsLoaded);
        Assert.Equal(message is null ? [] : [message], failures);
    }

    /// <summary>
    /// A service set to fail still counts as ready, because its failure appears only when a video
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData(VideoServiceMode.Ready, true, true)]
    [InlineData(VideoServiceMode.Fails, true, true)]
    [InlineData(VideoServiceMode.NotReady, true, false)]
    [InlineData(VideoServiceMode.Ready, false, false)]
    public void The_service_is_ready_by_its_mode_once_initialised_and_online(VideoServiceMode mode, bool online, bool ready)
    {
        var (host, ads) = Make(new StandInModes { VideoService = mode }, online);
        using var _ = host;
        // Initialisation is required even in Ready mode, and readiness then follows at once
        // without a frame.
        Assert.False(ads.VideoService.IsReady("p"));
        ads.VideoService.Initialize("game");
        Assert.Equal(ready, ads.VideoService.IsReady("p"));
    }

    [Theory]
    [InlineData(VideoServiceMode.Ready, "skip", AdShowResult.Skipped)]
    [InlineData(VideoServiceMode.Ready, "collect", AdShowResult.Finished)]
    [InlineData(VideoServiceMode.Fails, "none", AdShowResult.Failed)]
    public void The_service_reports_how_its_video_ended(VideoServiceMode mode, string press, AdShowResult expected)
    {
        var (host, ads) = Make(new StandInModes { VideoService = mode });
        using var _ = host;
        var results = new List<AdShowResult>();
        ads.VideoService.Initialize("game");
        ads.VideoService.Show("p", results.Add);
        // The extra tenth of a second puts the clock past the end of the video rather than exactly
        // on it.
        host.Advance(ads.VideoSeconds + 0.1);
        // "none" matches no case: a failing service must report by itself, with no button pressed.
        switch (press)
        {
            case "skip":
                Assert.True(ads.Current!.Skip());
                break;
            case "collect":
                Assert.True(ads.Current!.Collect());
                break;
        }

        host.RunFrames(1);
        // Comparing the whole list also proves that the callback ran only once.
        Assert.Equal([expected], results);
        Assert.False(ads.Showing);
    }

    [Fact]
    public void A_second_advertisement_is_not_shown_over_the_first()
    {
        var (host, ads) = Make();
        using var _ = host;
        ads.VideoService.Initialize("game");
        var interstitial = ads.CreateInterstitial("unit");
        // Both advertisements are loaded beforehand, so only the one already showing can stop the
        // second.
        interstitial.Load();
        ads.RewardedVideo.Load("unit");
        host.RunFrames(1);
        ads.RewardedVideo.Show();
        var first = ads.Current;
        interstitial.Show();
        // The service is initialised and online, yet not ready while another advertisement is up.
        Assert.False(ads.VideoService.IsReady("p"));
        Assert.Same(first, ads.Current);
        // A refused show does not spend the advertisement, so it can still be shown later.
        Assert.True(interstitial.IsLoaded);
    }
}
