/*
 * Appends each call's arguments to the list for its kind, so order is kept within a kind but not
 * between kinds.
 */
namespace Kelbrin.Platform.Services.Share;

/// <summary>Records every share asked for, in order (tests, headless runs).</summary>
public sealed class RecordingShareService : IShareService
{
    public List<(string Title, string Text)> Texts { get; } = new();

    public List<(string Path, string Title, string Text)> Images { get; } = new();

    public List<string> MediaFiles { get; } = new();

    /// <summary>
    /// Null is stored as given, where DesktopShareService would put empty text on the clipboard.
    /// </summary>
    public void ShareText(string title, string text) => Texts.Add((title, text));

    public void ShareImage(string path, string title, string text) => Images.Add((path, title, text));

    public void NotifyMediaFile(string path) => MediaFiles.Add(path);
}
