using System.Globalization;
using Kelbrin.Platform.Core;
using Kelbrin.Platform.Services;

namespace Kelbrin.Platform.Storage;

/// <summary>
/// The one way save files are written and read. Game paths ("/savefolder/SaveData.dat") live inside the data folder;
/// folders are made when missing; every write goes to a temporary file and one rename replaces the old file; each
/// file's failure is logged and returned, so the other files go on. A file that cannot be decoded is renamed aside
/// ("&lt;name&gt;.damaged-&lt;timestamp&gt;") — the player's bytes are kept — and then counts as missing.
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
            Debug.Log($"Could not encode {gamePath}: {ex.Message}");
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

        var aside = SetAside(gamePath);
        Debug.Log($"Save file {gamePath} is unreadable ({reason}); kept as {aside ?? "(could not move it)"}.");
        return new SaveReadResult<T>(SaveReadStatus.Unreadable, default, reason, aside);
    }

    private string? SetAside(string gamePath)
    {
        var stamp = _clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{gamePath}.damaged-{stamp}";
        for (var n = 2; _files.FileExists(target) && n < 100; n++)
        {
            target = $"{gamePath}.damaged-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        }

        return _files.Move(gamePath, target).Ok ? target : null;
    }
}
