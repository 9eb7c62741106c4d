/*
 * Drives AdManager.ShowVideo against fake ad providers and checks which provider shows, what text
 * the player gets and when the reward is paid. Each test builds its own FakeAdsWorld, whose
 * start-up already makes the first load calls, then sets what is ready and asks for a video. The
 * reward kind in rwType must be set before the request. A shown video pays only when the test ends
 * it through CompleteCurrent or Finish. In these tests videoCheck counts requests, while
 * howManyADs becomes 1 with the free grant.
 */
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Economy.Ads;

/// <summary>The roads of a video request with scripted providers: the SDK first, then the service, then offline, the
/// once-per-run free grant, the no-video text; the cap of 19 videos a run; a long run of requests.</summary>
[Collection(GameCollection.Name)]
public sealed class ShowVideoTests
{
    private const string Placement = "rewardedVideo";

    /// <summary>
    /// A loaded SDK video wins even when the service is ready, and a ready service is used even
    /// offline. Only when neither has a video does the network decide, between the free grant
    /// online and the no-internet text offline.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "sdk")]
    [InlineData(true, false, true, "sdk")]
    [InlineData(false, true, true, "service")]
    [InlineData(false, true, false, "service")]
    [InlineData(false, false, false, "NEED WIFI")]
    [InlineData(false, false, true, "free")]
    public void A_request_takes_the_first_road_open(bool sdkLoaded, bool serviceReady, bool online, string road)
    {
        // LoadsAtOnce goes in through the callback because the first load is requested while the
        // world is being built; set afterwards, it would miss that load.
        using var w = new FakeAdsWorld(online, a => a.Video.LoadsAtOnce = sdkLoaded);
        w.Ads.Service.SetReady(Placement, serviceReady);
        var meat = w.State.meat;
        w.Manager.rwType = rewardType.MeatBattle;
        w.Manager.ShowVideo();

        // The request is counted even on the roads where no video could be shown.
        Assert.Equal(1, w.Manager.videoCheck);
        Assert.Equal(road == "sdk", w.Ads.Video.Showing);
        Assert.Equal(road == "service", w.Ads.Service.Showing);
        switch (road)
        {
            case "free":
                Assert.Equal([w.State.TranslateFunc(AdManager.NoVideoText) + AdManager.FreeSuffix], w.Toasts);
                // The free grant pays within the request itself, so the kind is already spent and
                // back at Default.
                Assert.Equal((meat + AdManager.BattleMeat, rewardType.Default, 1), (w.State.meat, w.Manager.rwType, w.Manager.howManyADs));
                break;
            case "NEED WIFI":
                Assert.Equal([AdManager.NoInternet], w.Toasts);
                // Offline nothing is paid and the kind stays set, so the player does not lose the
                // reward that was chosen.
                Assert.Equal((meat, rewardType.MeatBattle, 0), (w.State.meat, w.Manager.rwType, w.Manager.howManyADs));
                break;
            default:
                Assert.Empty(w.Toasts);
                // The video has only started here. Payment waits for its end, so neither the meat
                // nor the kind may have changed yet.
                Assert.Equal((meat, rewardType.MeatBattle), (w.State.meat, w.Manager.rwType));
                break;
        }
    }

    [Fact]
    public void The_free_grant_comes_once_a_run_then_only_the_no_video_text_and_the_kind_waits()
    {
        using var w = new FakeAdsWorld(before: a => a.Video.LoadsAtOnce = false);
        var noVideo = w.State.TranslateFunc(AdManager.NoVideoText);
        w.Manager.rwType = rewardType.MeatBattle;
        w.Manager.ShowVideo();
        // The kind has to be set again because the free grant put it back to Default.
        w.Manager.rwType = rewardType.MeatBattle;
        w.Manager.ShowVideo();
        Assert.Equal([noVideo + AdManager.FreeSuffix, noVideo], w.Toasts);
        Assert.Equal(rewardType.MeatBattle, w.Manager.rwType);

        // The kind waits for the next video that does end.
        w.Ads.Video.SetLoaded(true);
        var meat = w.State.meat;
        w.Manager.ShowVideo();
        w.Ads.Video.CompleteCurrent();
        Assert.Equal(meat + AdManager.BattleMeat, w.State.meat);
    }

    /// <summary>
    /// videoCheck starts at the cap of 19, so this request makes it 20 and is refused although the
    /// SDK video is loaded. The toast comes without the free suffix and the kind is kept, so
    /// reaching the cap does not open the free grant either.
    /// </summary>
    [Fact]
    public void From_the_twentieth_request_no_video_shows_even_when_one_is_loaded()
    {
        using var w = new FakeAdsWorld(before: a => a.Video.LoadsAtOnce = true);
        w.Manager.videoCheck = AdManager.VideosPerRun;
        w.Manager.rwType = rewardType.Rw_AutoAtk;
        w.Manager.ShowVideo();
        Assert.Equal((0, 20, rewardType.Rw_AutoAtk), (w.Ads.Video.ShowCalls, w.Manager.videoCheck, w.Manager.rwType));
        Assert.Equal([w.State.TranslateFunc(AdManager.NoVideoText)], w.Toasts);
    }

    /// <summary>
    /// No video is ended inside the loop, so the first one is still up for the other 99 requests.
    /// Those must neither start a second video, nor fall through to the ready service, nor use the
    /// free grant, yet each still raises videoCheck.
    /// </summary>
    [Fact]
    public void A_hundred_requests_in_a_row_show_one_video_and_pay_it_once()
    {
        using var w = new FakeAdsWorld(before: a => a.Video.LoadsAtOnce = true);
        w.Ads.Service.SetReady(Placement, true);
        var meat = w.State.meat;
        w.Manager.rwType = rewardType.MeatBattle;
        for (var i = 0; i < 100; i++)
        {
            w.Manager.ShowVideo();
        }

        Assert.Equal((1, 0, 100, 0), (w.Ads.Video.ShowCalls, w.Ads.Service.ShowCalls, w.Manager.videoCheck, w.Manager.howManyADs));
        Assert.True(w.Ads.Video.CompleteCurrent());
        // The service never showed anything, so it has nothing to finish and cannot pay a second
        // time.
        Assert.False(w.Ads.Service.Finish(AdShowResult.Finished));
        Assert.Equal(meat + AdManager.BattleMeat, w.State.meat);
    }

    /// <summary>
    /// The SDK video is gone once watched and is not reloaded straight away, so the service is kept
    /// ready to carry the later requests up to the cap.
    /// </summary>
    [Fact]
    public void A_hundred_requests_each_watched_pay_once_per_video_and_stop_at_nineteen()
    {
        using var w = new FakeAdsWorld(before: a => a.Video.LoadsAtOnce = true);
        w.Ads.Service.SetReady(Placement, true);
        var meat = w.State.meat;
        var watched = 0;
        for (var i = 0; i < 100; i++)
        {
            w.Manager.rwType = rewardType.MeatBattle;
            w.Manager.ShowVideo();
            // The SDK is tried first and the service only if the SDK had nothing showing, so one
            // pass counts at most one watched video.
            if (w.Ads.Video.CompleteCurrent() || w.Ads.Service.Finish(AdShowResult.Finished))
            {
                watched++;
            }

            w.Host.RunFrames(1);
        }

        Assert.Equal(AdManager.VideosPerRun, watched);
        Assert.Equal(meat + (watched * AdManager.BattleMeat), w.State.meat);
        // The requests past the cap left the last kind unpaid and did not touch the free grant.
        Assert.Equal((0, rewardType.MeatBattle), (w.Manager.howManyADs, w.Manager.rwType));
    }

    [Fact]
    public void A_shown_video_is_loaded_again_only_by_the_reload_every_240_seconds_of_game_time()
    {
        using var w = new FakeAdsWorld(before: a => a.Video.LoadsAtOnce = true);
        // Start-up has already made one load and one interstitial, so the later checks compare
        // with these counts rather than with zero.
        var loads = w.Ads.Video.LoadCalls;
        var interstitials = w.Ads.Interstitials.Count;
        Assert.Equal((1, 1), (loads, interstitials));
        w.Manager.ShowVideo();
        w.Ads.Video.CompleteCurrent();
        Assert.False(w.Ads.Video.IsLoaded);

        // Steps of one second stop just short of the reload. The three steps after the check carry
        // the clock over 240 seconds, with a little slack for time already spent in start-up.
        for (var s = 0; s < 238; s++)
        {
            w.Host.Step(1.0);
        }

        Assert.Equal((loads, interstitials), (w.Ads.Video.LoadCalls, w.Ads.Interstitials.Count));
        w.Host.Step(1.0);
        w.Host.Step(1.0);
        w.Host.Step(1.0);
        Assert.Equal((loads + 1, interstitials + 1), (w.Ads.Video.LoadCalls, w.Ads.Interstitials.Count));
        Assert.True(w.Ads.Video.IsLoaded);

        // Loaded things are left alone by the next round.
        w.Ads.LastInterstitial!.SetLoaded(true);
        // By the end about 482 seconds have passed, so the second round, due near 480, has come
        // and found both the video and the interstitial loaded.
        for (var s = 0; s < 241; s++)
        {
            w.Host.Step(1.0);
        }

        Assert.Equal((loads + 1, interstitials + 1), (w.Ads.Video.LoadCalls, w.Ads.Interstitials.Count));
    }

    /// <summary>
    /// The cases go from no content and cut-off JSON, through a root that is not an object and an
    /// "ads" that is not one, to fields of the wrong type or null. Each must fall back to the
    /// defaults without stopping the boot.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ads\": 5}")]
    [InlineData("{\"ads\": {\"rewardedVideoId\": 7, \"videoPlacement\": null}}")]
    public void A_settings_file_that_is_empty_or_malformed_gives_the_default_ids(string file)
    {
        using var w = new FakeAdsWorld(settings: System.Text.Encoding.UTF8.GetBytes(file));
        w.Ads.Service.SetReady(Placement, true);
        Assert.Equal("kelbrin-rewarded", w.Ads.Video.LastUnitId);
        // With the SDK video taken away the request goes to the service, which is the only way to
        // see the placement that was read.
        w.Ads.Video.SetLoaded(false);
        w.Manager.ShowVideo();
        Assert.Equal(Placement, w.Ads.Service.LastPlacement);
    }

    [Fact]
    public void The_ids_and_placement_come_from_the_settings_file()
    {
        var file = ServiceSettings.FileWith(root => root["ads"] = new System.Text.Json.Nodes.JsonObject
        {
            ["rewardedVideoId"] = "unit-7",
            ["videoPlacement"] = "rewards",
        });
        using var w = new FakeAdsWorld(settings: file);
        // Readiness is kept per placement, so the service is made ready under the name from the
        // file and not under the default one.
        w.Ads.Service.SetReady("rewards", true);
        Assert.Equal("unit-7", w.Ads.Video.LastUnitId);
        w.Ads.Video.SetLoaded(false);
        w.Manager.ShowVideo();
        Assert.Equal("rewards", w.Ads.Service.LastPlacement);
    }

    /// <summary>
    /// The checks come straight after the boot with no request made, so the ids and the single
    /// banner load are the work of start-up alone.
    /// </summary>
    [Fact]
    public void The_providers_are_set_up_once_with_the_settings()
    {
        using var w = new FakeAdsWorld();
        Assert.Equal("kelbrin-rewarded", w.Ads.Video.LastUnitId);
        Assert.Equal("kelbrin-interstitial", w.Ads.LastInterstitial!.UnitId);
        Assert.Equal((true, "kelbrin-videos"), (w.Ads.Service.Initialized, w.Ads.Service.GameId));
        Assert.Equal(1, w.Ads.BannersCreated);
        Assert.Equal(1, w.Ads.Banner.LoadCalls);
        Assert.NotNull(EggSpawnManager.Instances);
    }
}
