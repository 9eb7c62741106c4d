using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Storage;

/// <summary>File operations on game paths inside the data folder. Synchronous on the frame thread; every failure is
/// logged and returned as a result.</summary>
public sealed class FileStore
{
    public FileStore(DataFolder folder) => Folder = folder;

    public DataFolder Folder { get; }

    public string FullPath(string gamePath) => Folder.Resolve(gamePath);

    public bool DirectoryExists(string gamePath) => Directory.Exists(Folder.Resolve(gamePath));

    public bool FileExists(string gamePath) => File.Exists(Folder.Resolve(gamePath));

    public StorageResult CreateDirectory(string gamePath) => Guard(gamePath, "create folder", p => Directory.CreateDirectory(p));

    /// <summary>The file's bytes, or null with the reason logged (a missing file is not logged: it is a normal state).</summary>
    public byte[]? ReadAllBytes(string gamePath, out string? error)
    {
        error = null;
        var path = Folder.Resolve(gamePath);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            Debug.Log($"Could not read {gamePath}: {ex.Message}");
            return null;
        }
    }

    public StorageResult WriteAllBytes(string gamePath, ReadOnlySpan<byte> bytes)
    {
        var result = AtomicFile.WriteAllBytes(Folder.Resolve(gamePath), bytes);
        if (!result.Ok)
        {
            Debug.Log($"Could not write {gamePath}: {result.Error}");
        }

        return result;
    }

    public StorageResult Delete(string gamePath) => Guard(gamePath, "delete", File.Delete);

    /// <summary>Renames a file inside the data folder (moving a damaged save aside).</summary>
    public StorageResult Move(string fromGamePath, string toGamePath)
    {
        var to = Folder.Resolve(toGamePath);
        return Guard(fromGamePath, "rename", p => File.Move(p, to, overwrite: false));
    }

    private StorageResult Guard(string gamePath, string what, Action<string> action)
    {
        try
        {
            action(Folder.Resolve(gamePath));
            return StorageResult.Success;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.Log($"Could not {what} {gamePath}: {ex.Message}");
            return StorageResult.Failure(ex.Message);
        }
    }
}
