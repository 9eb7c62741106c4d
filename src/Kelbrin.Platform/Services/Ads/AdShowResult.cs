namespace Kelbrin.Platform.Services.Ads;

/// <summary>How a video of the video advertisement service ended.</summary>
public enum AdShowResult
{
    Finished,
    Skipped,
    Failed,
}
