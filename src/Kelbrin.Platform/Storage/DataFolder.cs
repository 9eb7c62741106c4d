namespace Kelbrin.Platform.Storage;

/// <summary>
/// The private data folder (saves, preferences, logs). Game paths such as "/savefolder/SaveData.dat" are joined to it
/// without their leading "/" — a rooted second argument to <see cref="Path.Combine(string, string)"/> would drop the
/// folder — and must stay inside it.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.GetFullPath(root);
    }

    /// <summary>Absolute path of the folder, without a trailing separator.</summary>
    public string Root { get; }

    /// <summary>The default folder: $XDG_DATA_HOME/Kelbrin, else ~/.local/share/Kelbrin.</summary>
    public static string DefaultRoot()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "Kelbrin");
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Kelbrin");
    }

    /// <summary>The absolute path of a game path inside the folder; throws for a path that would leave it.</summary>
    public string Resolve(string gamePath)
    {
        ArgumentNullException.ThrowIfNull(gamePath);
        var relative = gamePath.TrimStart('/', '\\');
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        if (!full.Equals(Root, StringComparison.Ordinal) && !full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The path '{gamePath}' leaves the data folder.", nameof(gamePath));
        }

        return full;
    }

    /// <summary>Creates the folder if needed and checks it can be written; when it cannot, the reason in a few words
    /// ("permission denied", "/home/p/notes is a file", "read-only file system").</summary>
    public string? EnsureWritable()
    {
        try
        {
            Directory.CreateDirectory(Root);
            var probe = Path.Combine(Root, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Reason(ex, Root);
        }
    }

    /// <summary>Why <paramref name="root"/> could not be made or written. The runtime's own messages name a missing
    /// "part of the path" for a file in the way, or an existing "file" for the folder itself, so those are looked at
    /// first; otherwise the system's error number says it.</summary>
    internal static string Reason(Exception ex, string root)
    {
        for (var path = root; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
            {
                return path == root ? "it is a file, not a folder" : $"{path} is a file, not a folder";
            }

            if (Directory.Exists(path))
            {
                break;
            }
        }

        // On Unix the runtime keeps the system's error number as the HResult (of the inner exception for access errors).
        var errno = ex switch
        {
            UnauthorizedAccessException { InnerException: IOException inner } => inner.HResult,
            UnauthorizedAccessException => Eacces,
            PathTooLongException => 0,
            IOException io => io.HResult,
            _ => 0,
        };
        if (errno is > 0 and < 4096)
        {
            var text = System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(errno);
            if (!string.IsNullOrEmpty(text) && !text.StartsWith("Unknown error", StringComparison.Ordinal))
            {
                return char.ToLowerInvariant(text[0]) + text[1..];
            }
        }

        return ex is PathTooLongException ? "the path is too long" : ex.Message.TrimEnd('.');
    }

    private const int Eacces = 13;
}
