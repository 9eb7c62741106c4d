namespace Kelbrin.Platform.Storage;

/// <summary>A key-value store of integers, floats and strings (a file in the data folder; memory in tests).</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes the values to their store; false (with the reason logged) when that failed.</summary>
    bool Save();
}
