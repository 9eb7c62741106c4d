using Kelbrin.Platform.Core;
using Kelbrin.Platform.Services;

namespace Kelbrin.Platform.Desktop;

/// <summary>Saves asked-for screen pictures into the player's pictures folder (the desktop's pictures folder +
/// "Kelbrin", see <see cref="PicturesFolder(Func{string, string?})"/>), right after the frame is drawn. Only plain
/// ".png" file names are accepted, so a name can never reach outside that folder.</summary>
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
    public static string? PicturesFolder(Func<string, string?> environment) => PicturesFolder(environment, ReadText);

    /// <summary>The desktop's pictures folder + "Kelbrin": $XDG_PICTURES_DIR, else the one named in the user's
    /// user-dirs.dirs ($XDG_CONFIG_HOME, else ~/.config), else ~/Pictures; null when there is no home.</summary>
    /// <param name="readText">Reads a text file; null when it is missing or unreadable.</param>
    public static string? PicturesFolder(Func<string, string?> environment, Func<string, string?> readText)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(readText);
        var pictures = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(pictures) && Path.IsPathRooted(pictures))
        {
            return Path.Combine(pictures, FolderName);
        }

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
        {
            return null;
        }

        var config = environment("XDG_CONFIG_HOME");
        config = !string.IsNullOrWhiteSpace(config) && Path.IsPathRooted(config) ? config : Path.Combine(home, ".config");
        return FromUserDirs(readText(Path.Combine(config, "user-dirs.dirs")), home) is { } named
            ? Path.Combine(named, FolderName)
            : Path.Combine(home, "Pictures", FolderName);
    }

    /// <summary>The pictures folder named in a user-dirs.dirs text (lines such as XDG_PICTURES_DIR="$HOME/Pictures");
    /// null when it names none, names the home itself (which means "switched off"), or is not absolute.</summary>
    internal static string? FromUserDirs(string? text, string home)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            const string Key = "XDG_PICTURES_DIR=";
            if (!line.StartsWith(Key, StringComparison.Ordinal))
            {
                continue;
            }

            var value = line[Key.Length..].Trim();
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"')
            {
                return null;
            }

            value = value[1..^1];
            if (value == "$HOME" || value == "$HOME/")
            {
                return null;
            }

            var path = value.StartsWith("$HOME/", StringComparison.Ordinal) ? Path.Combine(home, value["$HOME/".Length..]) : value;
            return Path.IsPathRooted(path) && path.IndexOf('\0') < 0 ? Path.TrimEndingDirectorySeparator(path) : null;
        }

        return null;
    }

    private static string? ReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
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
