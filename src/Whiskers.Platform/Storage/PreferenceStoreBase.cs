namespace Whiskers.Platform.Storage;

/// <summary>The values in memory and whether they changed since the last save; stores add where they save to.</summary>
public abstract class PreferenceStoreBase : IPreferenceStore
{
    // Sorted, so a saved file lists its keys in a stable order that diffs well.
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>Something changed since the last successful save.</summary>
    public bool IsDirty { get; protected set; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    protected IEnumerable<KeyValuePair<string, object>> Entries => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public object? GetValue(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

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

    public abstract void Save();

    /// <summary>Puts a value read from storage in place without marking the store changed.</summary>
    protected void Load(string key, object value) => _values[key] = value;

    protected void ClearLoaded() => _values.Clear();

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }
}
