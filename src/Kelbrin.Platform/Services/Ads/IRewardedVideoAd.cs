namespace Kelbrin.Platform.Services.Ads;

/// <summary>The advertising SDK's one rewarded video. A shown video is not loaded any more until it is loaded again.
/// Events may come from any thread on a device; the providers given to a world raise them on the game thread.</summary>
public interface IRewardedVideoAd
{
    bool IsLoaded { get; }

    /// <summary>Asks for a video for that ad unit.</summary>
    void Load(string unitId);

    /// <summary>Shows the loaded video; does nothing when none is loaded.</summary>
    void Show();

    event Action? Loaded;

    /// <summary>With the provider's message.</summary>
    event Action<string>? FailedToLoad;

    event Action? Opening;
    event Action? Started;

    /// <summary>The video was watched to its end: amount and type as the provider reports them.</summary>
    event Action<double, string>? Rewarded;

    event Action? Closed;
    event Action? LeftApplication;
}
