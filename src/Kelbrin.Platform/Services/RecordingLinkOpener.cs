namespace Kelbrin.Platform.Services;

/// <summary>Records opened links instead of opening them (tests, headless runs).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public void Open(Uri link) => Opened.Add(link.AbsoluteUri);
}
