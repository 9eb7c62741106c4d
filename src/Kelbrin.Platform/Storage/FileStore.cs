using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Storage;

/// <summary>
/// File operations on game paths inside the data folder, called on the frame thread. Writes go through the folder's
/// one <see cref="SaveWriter"/>: with background saves a write returns at once (its result is the previous write of
/// that file, see <see cref="WriteAllBytes"/>) and <see cref="Flush"/> waits and tells which files were not written.
/// A read or an exists test first waits for that file's own writes, so nobody sees an older file than the game last
/// wrote; a delete, rename or folder test waits for the whole writer, so it is never overtaken by a late write. Every failure is logged as an
/// error and returned as a result.
/// </summary>
public sealed class FileStore
{
    private readonly ILogSink? _log;
    private readonly SaveWriter _writer;

    /// <param name="log">Where failures are logged; null for the current world's log (or standard output).</param>
    /// <param name="backgroundSaves">True: writes go to the background writer; false: each finishes in its call.</param>
    public FileStore(DataFolder folder, ILogSink? log = null, bool backgroundSaves = false)
        : this(folder, log, backgroundSaves, write: null)
    {
    }

    /// <param name="write">Stands in for the disk in tests of the writer.</param>
    internal FileStore(DataFolder folder, ILogSink? log, bool backgroundSaves, Func<string, byte[], StorageResult>? write)
    {
        Folder = folder ?? throw new ArgumentNullException(nameof(folder));
        _log = log;
        _writer = new SaveWriter(backgroundSaves, f => Report(LogLevel.Error, $"Could not write {f.GamePath}: {f.Error}"), write);
    }

    public DataFolder Folder { get; }

    /// <summary>True when writes are made by the background writer.</summary>
    public bool BackgroundSaves => _writer.Background;

    public string FullPath(string gamePath) => Folder.Resolve(gamePath);

    public bool DirectoryExists(string gamePath)
    {
        var path = Folder.Resolve(gamePath);
        _writer.WaitIdle();
        return Directory.Exists(path);
    }

    public bool FileExists(string gamePath)
    {
        var path = Folder.Resolve(gamePath);
        _writer.WaitFor(path);
        return File.Exists(path);
    }

    public StorageResult CreateDirectory(string gamePath) => Guard(gamePath, "create folder", p => Directory.CreateDirectory(p));

    /// <summary>The file's bytes, or null with the reason logged (a missing file is not logged: it is a normal state).</summary>
    public byte[]? ReadAllBytes(string gamePath, out string? error)
    {
        error = null;
        var path = Folder.Resolve(gamePath);
        _writer.WaitFor(path);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            Report(LogLevel.Error, $"Could not read {gamePath}: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Replaces the file with <paramref name="bytes"/> (temporary file, flush, one rename). The array is kept until it
    /// is written: do not change it afterwards. Without background saves the result is this write's own. With them the
    /// write happens later and the result is the file's latest known outcome: a failure when the previous write of this
    /// file failed (and nothing wrote it since), else success; call <see cref="Flush"/> to know about this one.
    /// </summary>
    public StorageResult WriteAllBytes(string gamePath, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return _writer.Write(gamePath, Folder.Resolve(gamePath), bytes);
    }

    /// <summary>Waits until every write handed over so far is on disk or has failed; the files whose latest write
    /// failed (empty when everything the game saved is on disk). The failures were logged when they happened.</summary>
    public IReadOnlyList<FailedWrite> Flush() => _writer.Flush();

    public StorageResult Delete(string gamePath)
    {
        var result = Guard(gamePath, "delete", File.Delete);
        if (result.Ok)
        {
            _writer.Forget(Folder.Resolve(gamePath));
        }

        return result;
    }

    /// <summary>Renames a file inside the data folder (moving a damaged save aside).</summary>
    public StorageResult Move(string fromGamePath, string toGamePath)
    {
        var to = Folder.Resolve(toGamePath);
        return Guard(fromGamePath, "rename", p => File.Move(p, to, overwrite: false));
    }

    /// <summary>An engine warning or error about these files, to this store's log.</summary>
    internal void Report(LogLevel level, string text) => EngineLog.Write(_log, level, text);

    private StorageResult Guard(string gamePath, string what, Action<string> action)
    {
        var path = Folder.Resolve(gamePath);
        _writer.WaitIdle();
        try
        {
            action(path);
            return StorageResult.Success;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Report(LogLevel.Error, $"Could not {what} {gamePath}: {ex.Message}");
            return StorageResult.Failure(ex.Message);
        }
    }
}
