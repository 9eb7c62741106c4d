namespace Kelbrin.Platform.Services.Ads;

/// <summary>What the stand-in overlay is showing.</summary>
public enum AdOverlayKind
{
    /// <summary>A rewarded video: a countdown, then "Collect"; "Skip" at any time.</summary>
    RewardedVideo,

    /// <summary>An interstitial: "Close", never a reward.</summary>
    Interstitial,
}
