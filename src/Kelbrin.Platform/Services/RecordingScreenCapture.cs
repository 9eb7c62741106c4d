using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Platform.Services;

/// <summary>Records the pictures asked for instead of saving them (tests, headless runs); a capture gives a small fixed
/// picture, or <see cref="Failure"/> when a test sets one.</summary>
public sealed class RecordingScreenCapture : IScreenCapture
{
    /// <summary>The picture every capture returns: 2 × 2 pixels.</summary>
    public static byte[] FixedPng { get; } = PngWriter.Encode(2, 2,
        [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);

    public List<string> Requested { get; } = new();

    public int PngCaptures { get; private set; }

    /// <summary>When set, every capture fails with this reason.</summary>
    public string? Failure { get; set; }

    public void Capture(string fileName) => Requested.Add(fileName);

    public ScreenPicture CapturePng()
    {
        PngCaptures++;
        return Failure is { } why ? ScreenPicture.Failure(why) : ScreenPicture.Of(FixedPng.ToArray());
    }
}
