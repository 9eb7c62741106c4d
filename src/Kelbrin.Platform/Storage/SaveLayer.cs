using Kelbrin.Platform.Core;
using Kelbrin.Platform.Services;

namespace Kelbrin.Platform.Storage;

/// <summary>
/// The one way save files are written and read. Game paths ("/savefolder/SaveData.dat") live inside the data folder;
/// folders are made when missing; every write goes to a temporary file and one rename replaces the old file; each
/// file's failure is logged and returned, so the other files go on. A record is encoded in the call, on the frame
/// thread; the bytes are written by the data folder's writer (in the background on the desktop: see
/// <see cref="FileStore.WriteAllBytes"/> for what the result then means, and <see cref="FileStore.Flush"/>). A read
/// waits for that writer first. A file that cannot be decoded is set aside by <see cref="DamagedFile"/> — the player's
/// bytes are kept — and then counts as missing.
/// </summary>
public sealed class SaveLayer
{
    private readonly FileStore _files;
    private readonly IClock _clock;

    public SaveLayer(FileStore files, IClock clock)
    {
        _files = files ?? throw new ArgumentNullException(nameof(files));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    /// <summary>The running world's save layer.</summary>
    public static SaveLayer Current => new(World.Current.Files, World.Current.Services.Clock);

    public StorageResult Write<T>(string gamePath, T record, ISaveCodec<T> codec)
    {
        ArgumentNullException.ThrowIfNull(codec);
        byte[] bytes;
        try
        {
            bytes = codec.Encode(record);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or IOException)
        {
            _files.Report(LogLevel.Error, $"Could not encode {gamePath}: {ex.Message}");
            return StorageResult.Failure(ex.Message);
        }

        return _files.WriteAllBytes(gamePath, bytes);
    }

    public SaveReadResult<T> Read<T>(string gamePath, ISaveCodec<T> codec)
    {
        ArgumentNullException.ThrowIfNull(codec);
        if (!_files.FileExists(gamePath))
        {
            return new SaveReadResult<T>(SaveReadStatus.Missing, default);
        }

        var bytes = _files.ReadAllBytes(gamePath, out var error);
        if (bytes is null)
        {
            return new SaveReadResult<T>(SaveReadStatus.ReadFailed, default, error ?? "the file could not be read");
        }

        if (codec.TryDecode(bytes, out var record, out var reason) && record is not null)
        {
            return new SaveReadResult<T>(SaveReadStatus.Loaded, record);
        }

        var aside = DamagedFile.SetAside(gamePath, _clock.Now, _files.FileExists, (from, to) => _files.Move(from, to).Ok);
        _files.Report(LogLevel.Warning, DamagedFile.Describe("Save file", gamePath, reason, aside));
        return new SaveReadResult<T>(SaveReadStatus.Unreadable, default, reason, aside);
    }
}
