/*
 * Holds each value as invariant-culture text together with the kind it was set as. The setters go
 * through Set, which updates both dictionaries and raises Dirty; a getter returns a value only
 * when the kind matches its own. A subclass must change Values and Kinds together, because the
 * getters index Values as soon as Kinds has the key.
 */
using System.Globalization;

namespace Kelbrin.Platform.Storage;

/// <summary>Preferences kept in memory; the base of the file-backed store.</summary>
public class MemoryPreferences : IPreferences
{
    protected Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    protected Dictionary<string, PreferenceKind> Kinds { get; } = new(StringComparer.Ordinal);

    protected bool Dirty { get; set; }

    /// <summary>
    /// Kinds are not converted: after SetFloat("a", 2f), GetInt("a", 7) returns 7.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Kinds.TryGetValue(key, out var k) && k == PreferenceKind.Int
            && int.TryParse(Values[key], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceKind.Int, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string key, float defaultValue = 0f) =>
        Kinds.TryGetValue(key, out var k) && k == PreferenceKind.Float
            && float.TryParse(Values[key], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    /// <summary>
    /// "R" writes text that parses back to the same float.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceKind.Float, value.ToString("R", CultureInfo.InvariantCulture));

    public string GetString(string key, string defaultValue = "") =>
        Kinds.TryGetValue(key, out var k) && k == PreferenceKind.String ? Values[key] : defaultValue;

    public void SetString(string key, string value) => Set(key, PreferenceKind.String, value ?? string.Empty);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // The |= keeps an earlier unsaved change marked when this key was absent.
        Dirty |= Values.Remove(key);
        Kinds.Remove(key);
    }

    public void DeleteAll()
    {
        Values.Clear();
        Kinds.Clear();
        Dirty = true;
    }

    public virtual bool Save()
    {
        Dirty = false;
        return true;
    }

    private void Set(string key, PreferenceKind kind, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
        Kinds[key] = kind;
        Dirty = true;
    }

    protected enum PreferenceKind
    {
        Int,
        Float,
        String,
    }
}
