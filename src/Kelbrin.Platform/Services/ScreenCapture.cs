using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services;

/// <summary>Screen pictures of the running world.</summary>
public static class ScreenCapture
{
    /// <summary>Saves the next drawn frame as <paramref name="fileName"/> in the platform's pictures folder.</summary>
    public static void Capture(string fileName) => World.Current.Services.ScreenCapture.Capture(fileName);

    /// <summary>The frame drawn last as PNG bytes (call after a <c>WaitForEndOfFrame</c>), or why there is none.</summary>
    public static ScreenPicture CapturePng() => World.Current.Services.ScreenCapture.CapturePng();
}
