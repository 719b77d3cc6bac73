namespace ThreeKeys.Platform.Services;

/// <summary>
/// The in-memory part shared by the stores: one typed value per key, so setting a key
/// with another type replaces it. Writing out is left to the subclass.
/// </summary>
public abstract class TypedSettingsStore : ISettingsStore
{
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);

    protected IReadOnlyDictionary<string, SettingValue> Values => _values;

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Text ? v.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));
    public void SetString(string key, string value) => Set(key, SettingValue.Of(value));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    public void Flush()
    {
        if (!IsDirty) return;
        if (WriteOut()) IsDirty = false;
    }

    /// <summary>Writes every value; false when it failed and should be tried again.</summary>
    protected abstract bool WriteOut();

    /// <summary>Puts a value in without marking the store dirty (for loading).</summary>
    protected void Load(string key, SettingValue value) => _values[key] = value;

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }
}
