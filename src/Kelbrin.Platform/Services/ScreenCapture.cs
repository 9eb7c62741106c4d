using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services;

/// <summary>Screen pictures of the running world.</summary>
public static class ScreenCapture
{
    /// <summary>Saves the next drawn frame as <paramref name="fileName"/> in the platform's pictures folder.</summary>
    public static void Capture(string fileName) => World.Current.Services.ScreenCapture.Capture(fileName);
}
