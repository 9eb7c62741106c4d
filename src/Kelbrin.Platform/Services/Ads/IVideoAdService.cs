namespace Kelbrin.Platform.Services.Ads;

/// <summary>The video advertisement service, the fallback for rewarded videos.</summary>
public interface IVideoAdService
{
    bool Initialized { get; }
    void Initialize(string gameId);
    bool IsReady(string placement);

    /// <summary>Shows a video of the placement; <paramref name="result"/> (if any) hears how it ended.</summary>
    void Show(string placement, Action<AdShowResult>? result);
}
