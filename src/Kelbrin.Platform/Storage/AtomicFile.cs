using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Kelbrin.Platform.Storage;

/// <summary>Writes a file so that a crash, a power cut or a full disk never destroys the previous copy: the bytes go to a
/// temporary file in the same folder, are flushed to disk, one rename replaces the target, and the folder is flushed so
/// the rename itself is on disk when the call returns. Runs on whichever thread calls it (the save writer's, for saves).
/// </summary>
public static class AtomicFile
{
    // Per thread, so a test simulating a crash does not break writes of tests running beside it.
    [ThreadStatic]
    private static Action<string>? t_beforeRename;

    // The files whose leftovers this process has already swept.
    private static readonly ConcurrentDictionary<string, bool> s_swept = new(StringComparer.Ordinal);

    /// <summary>Test hook: runs after the temporary file is complete and before the rename (a crash point).</summary>
    internal static Action<string>? BeforeRename
    {
        get => t_beforeRename;
        set => t_beforeRename = value;
    }

    /// <param name="durable">False for files that only need to be replaced whole, never half-written (a reader sees the
    /// old or the new copy), but need not survive a power cut: the flushes to disk are left out, so the call is cheap
    /// enough for the frame loop.</param>
    public static StorageResult WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool durable = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            if (s_swept.TryAdd(full, true))
            {
                RemoveLeftovers(full);
            }

            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: durable);
            }

            BeforeRename?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
            if (!durable)
            {
                return StorageResult.Success;
            }

            return FolderFlush.Flush(folder) is { } notDurable ? StorageResult.Failure(notDurable) : StorageResult.Success;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temp);
            return StorageResult.Failure(ex.Message);
        }
    }

    /// <summary>Deletes the temporary files an earlier process left of this one file when it was killed between writing
    /// and renaming. Only this file's own: writes of one file never overlap, so none of these is still being written.</summary>
    private static void RemoveLeftovers(string fullPath)
    {
        var folder = Path.GetDirectoryName(fullPath)!;
        var name = Path.GetFileName(fullPath);
        var own = new Regex("^" + Regex.Escape("." + name + ".") + "[0-9a-f]{32}\\.tmp$", RegexOptions.CultureInvariant);
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, "." + name + ".*.tmp"))
            {
                if (own.IsMatch(Path.GetFileName(leftover)))
                {
                    TryDelete(leftover);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Clean-up only, as below.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Clean-up only: a stray temporary file does no harm to the saves.
        }
    }
}
