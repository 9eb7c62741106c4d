using Kelbrin.Platform.Core;
using Kelbrin.Platform.Services;

namespace Kelbrin.Platform.Desktop;

/// <summary>Saves asked-for screen pictures into the player's pictures folder ($XDG_PICTURES_DIR/Kelbrin, else
/// ~/Pictures/Kelbrin), right after the frame is drawn. Only plain ".png" file names are accepted, so a name can never
/// reach outside that folder.</summary>
public sealed class DesktopScreenCapture : IScreenCapture
{
    public const string FolderName = "Kelbrin";

    private readonly Func<string, string?> _save;
    private readonly Func<ScreenPicture> _png;
    private readonly string? _folder;
    private string? _pending;

    /// <summary>A capture that only saves files (no PNG bytes for the game).</summary>
    public DesktopScreenCapture(FrameLoop loop, Func<string, string?> save, Func<string, string?> environment)
        : this(loop, save, static () => ScreenPicture.Failure("this window gives no picture bytes"), environment)
    {
    }

    /// <param name="loop">The frame loop; the picture is taken in its render phase, after the logical screen is drawn.</param>
    /// <param name="save">Writes the logical screen to a full path; returns the reason when it cannot.</param>
    /// <param name="png">The logical screen as last drawn, as PNG bytes.</param>
    /// <param name="environment">Reads an environment variable.</param>
    public DesktopScreenCapture(FrameLoop loop, Func<string, string?> save, Func<ScreenPicture> png, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _save = save ?? throw new ArgumentNullException(nameof(save));
        _png = png ?? throw new ArgumentNullException(nameof(png));
        _folder = PicturesFolder(environment);
        loop.Render += SavePending;
    }

    /// <summary>The folder pictures go to, or null when neither variable names a home.</summary>
    public static string? PicturesFolder(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var pictures = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(pictures) && Path.IsPathRooted(pictures))
        {
            return Path.Combine(pictures, FolderName);
        }

        var home = environment("HOME");
        return string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home) ? null : Path.Combine(home, "Pictures", FolderName);
    }

    /// <summary>Whether <paramref name="fileName"/> is a plain picture name (no folder part).</summary>
    public static bool IsPlainPictureName(string? fileName) =>
        !string.IsNullOrWhiteSpace(fileName) && fileName.Length <= 255
        && fileName.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
        && fileName.IndexOfAny(['/', '\\', '\0']) < 0 && fileName != ".." && Path.GetFileName(fileName) == fileName;

    public void Capture(string fileName)
    {
        if (!IsPlainPictureName(fileName))
        {
            Debug.Log("Screenshot refused: the name must be a plain .png file name");
            return;
        }

        _pending = fileName;
    }

    public ScreenPicture CapturePng() => _png();

    private void SavePending()
    {
        if (_pending is not { } name)
        {
            return;
        }

        _pending = null;
        if (_folder is null)
        {
            Debug.Log("Screenshot not saved: there is no pictures folder");
            return;
        }

        var path = Path.Combine(_folder, name);
        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Screenshot not saved: {ex.Message}");
            return;
        }

        var why = _save(path);
        Debug.Log(why is null ? $"Screenshot saved: {path}" : $"Screenshot not saved: {why}");
    }
}
