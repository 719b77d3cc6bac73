namespace ThreeKeys.Platform.Services;

/// <summary>
/// Key-value store of small typed values. Reading an absent key, or a key of another type,
/// gives the default. Changes are visible at once; <see cref="Flush"/> writes them out.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>True when there are changes not yet written.</summary>
    bool IsDirty { get; }
    /// <summary>Writes pending changes; does nothing when clean.</summary>
    void Flush();
}
