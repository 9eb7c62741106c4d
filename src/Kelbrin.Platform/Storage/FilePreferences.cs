using System.Text.Json;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Storage;

/// <summary>Preferences in a small JSON file of ours in the data folder ("preferences.json"), written atomically. A
/// damaged file is moved aside and the store starts empty.</summary>
public sealed class FilePreferences : MemoryPreferences
{
    private readonly string _path;

    public FilePreferences(string path)
    {
        _path = path;
        Load();
    }

    private void Load()
    {
        if (!File.Exists(_path))
        {
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(_path));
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
        catch (Exception ex) when (ex is JsonException or IOException or InvalidOperationException or KeyNotFoundException)
        {
            var aside = _path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            Debug.Log($"Preferences file unreadable ({ex.Message}); kept as {Path.GetFileName(aside)}.");
            try
            {
                File.Move(_path, aside);
            }
            catch (IOException)
            {
                // The store starts empty either way; the next save replaces the damaged file.
            }

            Values.Clear();
            Kinds.Clear();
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
            Debug.Log($"Could not save preferences: {result.Error}");
            return false;
        }

        Dirty = false;
        return true;
    }
}
