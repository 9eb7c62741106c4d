namespace Kelbrin.Platform.Services;

/// <summary>Records the pictures asked for instead of saving them (tests, headless runs).</summary>
public sealed class RecordingScreenCapture : IScreenCapture
{
    public List<string> Requested { get; } = new();

    public void Capture(string fileName) => Requested.Add(fileName);
}
