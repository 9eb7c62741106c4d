using Kelbrin.Shell;

namespace Kelbrin.State;

/// <summary>
/// The primary file and the backup of one companion store (jewels, gift-egg timers, bosses, reward flags), read and
/// written through the save layer (records are encoded on the frame thread; the bytes go to the data folder's writer).
/// The rules the stores share live here:
/// <list type="bullet">
/// <item>A damaged primary file has been set aside by the layer; it counts as missing and the player is told.</item>
/// <item>A primary file that exists but cannot be read is left alone: the store keeps its values, the player is told,
/// and this run never writes over it, since that would replace the player's only copy with defaults.</item>
/// <item>On the backup path anything but a readable file leaves the store's values as they are.</item>
/// </list>
/// </summary>
internal sealed class CompanionFiles<T>
    where T : class
{
    private readonly string _primary;
    private readonly string _backup;
    private readonly ISaveCodec<T> _codec;
    private readonly string _label;
    private bool _primaryHeld;

    /// <param name="label">How the toasts name the store ("JEWEL SAVE").</param>
    public CompanionFiles(string primary, string backup, ISaveCodec<T> codec, string label)
    {
        _primary = primary ?? throw new ArgumentNullException(nameof(primary));
        _backup = backup ?? throw new ArgumentNullException(nameof(backup));
        _codec = codec ?? throw new ArgumentNullException(nameof(codec));
        _label = label ?? throw new ArgumentNullException(nameof(label));
    }

    /// <summary>The toast after a damaged primary file was set aside.</summary>
    public string DamagedToast => _label + " DAMAGED: IT WAS KEPT ASIDE";

    /// <summary>The toast after a primary file could not be read at all.</summary>
    public string UnreadableToast => _label + " COULD NOT BE READ: THIS GAME WILL NOT BE SAVED OVER IT";

    /// <summary>Reads the primary file. <paramref name="missing"/> tells the owner to apply its missing-file rule (no
    /// file, or a damaged one that was set aside); null with <paramref name="missing"/> false means keep the values.</summary>
    public T? ReadPrimary(out bool missing)
    {
        var read = SaveLayer.Current.Read(_primary, _codec);
        missing = false;
        _primaryHeld = read.Status == SaveReadStatus.ReadFailed;
        switch (read.Status)
        {
            case SaveReadStatus.Loaded:
                return read.Record;
            case SaveReadStatus.Missing:
                missing = true;
                return null;
            case SaveReadStatus.Unreadable:
                missing = true;
                AlarmManager.Toast(DamagedToast);
                return null;
            default:
                Debug.Log($"{_primary} could not be read ({read.Reason}); it is left as it is.");
                AlarmManager.Toast(UnreadableToast);
                return null;
        }
    }

    /// <summary>Reads the backup; null (keep the values) unless a readable record was found.</summary>
    public T? ReadBackup()
    {
        var read = SaveLayer.Current.Read(_backup, _codec);
        if (read.Status is SaveReadStatus.Unreadable or SaveReadStatus.ReadFailed)
        {
            Debug.Log($"{_backup} was not restored ({read.Reason}).");
        }

        return read.Loaded ? read.Record : null;
    }

    /// <summary>Writes the primary file; false when it was not written (the layer has logged why).</summary>
    public bool WritePrimary(T record)
    {
        if (_primaryHeld)
        {
            Debug.Log($"Not saved over {_primary}: it could not be read when it was loaded.");
            return false;
        }

        return SaveLayer.Current.Write(_primary, record, _codec).Ok;
    }

    /// <summary>Deletes the primary file when it exists (a support action).</summary>
    public void DeletePrimary()
    {
        var files = World.Current.Files;
        if (files.FileExists(_primary))
        {
            files.Delete(_primary);
        }
    }

    /// <summary>Writes the backup, replacing whatever is there; false when it was not written.</summary>
    public bool WriteBackup(T record) => SaveLayer.Current.Write(_backup, record, _codec).Ok;
}
