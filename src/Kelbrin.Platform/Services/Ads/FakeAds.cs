/*
 * Hands out one fixed fake each for rewarded video, video service and banner, but a new fake per
 * interstitial request, listed so a test can reach it afterwards.
 */
namespace Kelbrin.Platform.Services.Ads;

/// <summary>Scripted providers for tests; they record every call and raise events at once.</summary>
public sealed class FakeAds : AdProviders
{
    private readonly List<FakeInterstitial> _interstitials = new();

    public FakeRewardedVideo Video { get; } = new();
    public FakeVideoService Service { get; } = new();
    public FakeBanner Banner { get; } = new();

    /// <summary>Whether new interstitials load at once.</summary>
    public bool InterstitialsLoadAtOnce { get; set; }

    /// <summary>Every interstitial made, oldest first.</summary>
    public IReadOnlyList<FakeInterstitial> Interstitials => _interstitials;

    public FakeInterstitial? LastInterstitial => _interstitials.Count == 0 ? null : _interstitials[^1];

    public int BannersCreated { get; private set; }

    public override IRewardedVideoAd RewardedVideo => Video;
    public override IVideoAdService VideoService => Service;
    /// <summary>
    /// Interstitials and the banner do not count here.
    /// </summary>
    public override bool Showing => Video.Showing || Service.Showing;

    public override IInterstitialAd CreateInterstitial(string unitId)
    {
        // The flag is copied now, so changing it later affects only interstitials made afterwards.
        var made = new FakeInterstitial(unitId) { LoadsAtOnce = InterstitialsLoadAtOnce };
        _interstitials.Add(made);
        return made;
    }

    public override IBannerAd CreateBanner(string unitId)
    {
        // Counts calls, not objects: two calls give 2 and the same banner, whatever the unit id.
        BannersCreated++;
        return Banner;
    }
}
