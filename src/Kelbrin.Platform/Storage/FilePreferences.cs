using System.Text.Json;
using Kelbrin.Platform.Core;
using Kelbrin.Platform.Services;

namespace Kelbrin.Platform.Storage;

/// <summary>Preferences in a small JSON file of ours in the data folder ("preferences.json"), written atomically. A
/// damaged file is set aside like a damaged save (<see cref="DamagedFile"/>, with the same warning) and the store starts
/// empty; a file that cannot be read at all is logged as an error and the store starts empty too.</summary>
public sealed class FilePreferences : MemoryPreferences
{
    private readonly string _path;
    private readonly ILogSink? _log;
    private readonly IClock _clock;

    /// <param name="log">Where problems are logged; null for the current world's log (or standard output).</param>
    /// <param name="clock">The time a damaged file's new name carries; the system clock by default.</param>
    public FilePreferences(string path, ILogSink? log = null, IClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _path = path;
        _log = log;
        _clock = clock ?? new SystemClock();
        Load();
    }

    private void Load()
    {
        if (!File.Exists(_path))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Write(_log, LogLevel.Error, $"Could not read {_path}: {ex.Message}");
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var kind = p.Value.GetProperty("kind").GetString();
                var value = p.Value.GetProperty("value").GetString() ?? string.Empty;
                if (Enum.TryParse<PreferenceKind>(kind, out var k))
                {
                    Values[p.Name] = value;
                    Kinds[p.Name] = k;
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            Values.Clear();
            Kinds.Clear();
            var aside = DamagedFile.SetAside(_path, _clock.Now, File.Exists, Move);
            EngineLog.Write(_log, LogLevel.Warning, DamagedFile.Describe("Preferences file", _path, ex.Message, aside));
        }
    }

    public override bool Save()
    {
        if (!Dirty)
        {
            return true;
        }

        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in Values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                w.WriteString("kind", Kinds[key].ToString());
                w.WriteString("value", value);
                w.WriteEndObject();
            }

            w.WriteEndObject();
        }

        var result = AtomicFile.WriteAllBytes(_path, ms.ToArray());
        if (!result.Ok)
        {
            EngineLog.Write(_log, LogLevel.Error, $"Could not write {_path}: {result.Error}");
            return false;
        }

        Dirty = false;
        return true;
    }

    // The store starts empty either way; the next save replaces a file that could not be moved.
    private bool Move(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: false);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Write(_log, LogLevel.Error, $"Could not rename {from}: {ex.Message}");
            return false;
        }
    }
}
