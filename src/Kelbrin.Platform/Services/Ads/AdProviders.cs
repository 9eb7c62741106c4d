using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services.Ads;

/// <summary>The advertising providers a world uses: the SDK's rewarded video, interstitials and banner, and the video
/// advertisement service.</summary>
public abstract class AdProviders
{
    public abstract IRewardedVideoAd RewardedVideo { get; }
    public abstract IVideoAdService VideoService { get; }

    /// <summary>Whether an advertisement owns the screen now.</summary>
    public abstract bool Showing { get; }

    /// <summary>A new interstitial object for that ad unit.</summary>
    public abstract IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>The banner; created once, later calls give the same one.</summary>
    public abstract IBannerAd CreateBanner(string unitId);

    /// <summary>Called once by the world that uses these providers, when it is made.</summary>
    protected internal virtual void Attach(World world)
    {
    }
}
