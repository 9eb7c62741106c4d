/*
 * Checks when AdManager shows interstitials and the banner, using fakes that record loads, shows
 * and visibility. InterstitialCountAds counts returns from battle in CountBattleScene and compares
 * them with a limit that depends on sumOfPowers; a due return resets the count and shows the ad
 * only if it is loaded. The banner has its own threshold and is also switched by two components as
 * their objects are enabled and disabled. The manager hides the banner once shortly after start,
 * so banner tests let that pass first.
 */
using Kelbrin.Economy;
using Kelbrin.Economy.Ads;

namespace Kelbrin.Tests.Economy.Ads;

/// <summary>Interstitials after returns from battle by the player's progress, their reloads, and the banner's
/// thresholds and switches.</summary>
[Collection(GameCollection.Name)]
public sealed class InterstitialAndBannerTests
{
    /// <summary>
    /// Up to 15 nothing is due, above 15 every second return is, and from 25 each return is. Five
    /// returns at 16 give two interstitials and leave one return counted.
    /// </summary>
    [Theory]
    [InlineData(15f, 10, 0)]
    [InlineData(16f, 1, 0)]
    [InlineData(16f, 2, 1)]
    [InlineData(16f, 5, 2)]
    [InlineData(24.9f, 4, 2)]
    [InlineData(25f, 1, 1)]
    [InlineData(25f, 3, 3)]
    public void Returns_from_battle_bring_an_interstitial_by_progress(float powers, int returns, int due)
    {
        using var w = new FakeAdsWorld(before: a => a.InterstitialsLoadAtOnce = true);
        w.State.sumOfPowers = powers;
        for (var i = 0; i < returns; i++)
        {
            w.Manager.InterstitialCountAds();
        }

        Assert.Equal(due, Due(w));
        // At 15 or less the count just grows; otherwise the remainder is left, which is 5 % 2 = 1
        // at 16 and always 0 from 25 on.
        Assert.Equal(powers > 15f ? returns % (powers < 25f ? 2 : 1) : returns, w.Manager.CountBattleScene);
    }

    [Fact]
    public void A_player_who_passes_fifteen_after_many_battles_gets_one_at_the_first_return()
    {
        using var w = new FakeAdsWorld(before: a => a.InterstitialsLoadAtOnce = true);
        w.State.sumOfPowers = 15f;
        for (var i = 0; i < 10; i++)
        {
            w.Manager.InterstitialCountAds();
        }

        w.State.sumOfPowers = 16f;
        // The count is already 10, past the limit of two, so this single return is due; the reset
        // goes to 0 and does not keep the surplus.
        w.Manager.InterstitialCountAds();
        Assert.Equal((1, 1, 0), (Due(w), w.Ads.Interstitials[0].Shown, w.Manager.CountBattleScene));
    }

    [Fact]
    public void A_due_interstitial_that_is_not_loaded_is_asked_for_again_up_to_four_times_and_not_shown()
    {
        using var w = new FakeAdsWorld();
        w.State.sumOfPowers = 30f;
        w.Manager.InterstitialCountAds();
        var retry = w.Ads.LastInterstitial!;
        // The due return makes a second interstitial object, and the later load calls are counted
        // on that one.
        Assert.Equal(2, w.Ads.Interstitials.Count);
        w.Host.Advance(10.0);
        Assert.Equal((4, 0), (retry.LoadCalls, retry.Shown));

        // It loads later; the next due return shows it.
        retry.SetLoaded(true);
        w.State.sumOfPowers = 30f;
        w.Manager.InterstitialCountAds();
        Assert.Equal(1, retry.Shown);
    }

    [Fact]
    public void Offline_a_due_interstitial_is_not_asked_for_and_the_player_hears_why()
    {
        using var w = new FakeAdsWorld(online: false);
        w.State.sumOfPowers = 30f;
        w.Manager.InterstitialCountAds();
        w.Host.Advance(5.0);
        Assert.Equal(0, w.Ads.LastInterstitial!.LoadCalls);
        // Compares the full list, so the message must appear exactly once despite the five seconds
        // of waiting.
        Assert.Equal([AdManager.NoInternet], w.Toasts);
    }

    [Theory]
    [InlineData(50f, false, false)]
    [InlineData(50.5f, false, true)]
    [InlineData(0f, false, false)]
    [InlineData(500f, true, false)]
    public void The_banner_shows_only_past_fifty_and_unless_bought_away(float powers, bool bought, bool shown)
    {
        using var w = new FakeAdsWorld();
        // Waits out the start-up hide at a tenth of a second, which could otherwise undo a banner
        // shown below.
        w.Host.Advance(0.2);
        Assert.False(w.Ads.Banner.Visible);
        w.State.sumOfPowers = powers;
        w.State.bannerDelete = bought;
        w.Manager.ShowBanner();
        Assert.Equal(shown, w.Ads.Banner.Visible);

        // A banner already up stays when a later call does not qualify; hiding always hides.
        w.Ads.Banner.Show();
        w.State.sumOfPowers = 0f;
        w.Manager.ShowBanner();
        Assert.True(w.Ads.Banner.Visible);
        w.Manager.HideBanner();
        Assert.False(w.Ads.Banner.Visible);
    }

    [Fact]
    public void The_start_up_hides_the_banner_a_tenth_of_a_second_in()
    {
        using var w = new FakeAdsWorld();
        w.Ads.Banner.Show();
        w.Host.Advance(0.05);
        Assert.True(w.Ads.Banner.Visible);
        w.Host.Advance(0.1);
        Assert.False(w.Ads.Banner.Visible);
    }

    [Fact]
    public void The_banner_switches_follow_their_objects()
    {
        using var w = new FakeAdsWorld();
        w.Host.Advance(0.2);
        // Above the threshold of fifty, so a banner asked for when the panel closes is allowed to
        // appear.
        w.State.sumOfPowers = 100f;
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        panel.AddComponent<A_AD_Enable>();
        var other = new GameObject("Other");
        other.SetActive(false);
        other.AddComponent<A_BANNER_ONOFF>();

        w.Ads.Banner.Show();
        panel.SetActive(true);
        Assert.False(w.Ads.Banner.Visible);
        panel.SetActive(false);
        Assert.True(w.Ads.Banner.Visible);

        other.SetActive(true);
        Assert.False(w.Ads.Banner.Visible);
        // Shown by hand, so the hidden banner after the next line proves that disabling this
        // component does not bring it back.
        w.Ads.Banner.Show();
        other.SetActive(false);
        Assert.False(w.Ads.Banner.Visible);
    }

    /// <summary>
    /// Counts in the host's log, which covers the whole run, whereas Shown belongs to a single
    /// interstitial object.
    /// </summary>
    private static int Due(FakeAdsWorld w) =>
        w.Host.Log.Lines.Count(l => l.Contains("ShowInterstitialVideo", StringComparison.Ordinal));
}
