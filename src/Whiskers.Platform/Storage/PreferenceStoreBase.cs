namespace Whiskers.Platform.Storage;

/// <summary>
/// The values in memory, whether they changed, and whether a save was asked for; stores add where the
/// snapshot goes. Main thread only: a store that writes off the main thread is handed a finished snapshot.
/// </summary>
public abstract class PreferenceStoreBase : IPreferenceStore
{
    // Sorted, so a saved file lists its keys in a stable order that diffs well; a sorted list walks by index
    // without allocating, and a store holds a few hundred keys at most.
    private readonly SortedList<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly System.Collections.ObjectModel.ReadOnlyCollection<string> _keys;
    private bool _changed;
    private bool _saveAsked;

    /// <summary>Something changed that no save was asked for yet: a crash now would lose it.</summary>
    public bool IsDirty => _changed && !_saveAsked;

    /// <summary>A save was asked for and its snapshot is not taken yet (it will be at the end of the frame).</summary>
    public bool IsSavePending => _changed && _saveAsked;

    protected PreferenceStoreBase() => _keys = new(_values.Keys);

    public IReadOnlyCollection<string> Keys => _keys;

    public virtual PreferenceLoadReport LoadReport => PreferenceLoadReport.Clean;

    protected int Count => _values.Count;

    protected string KeyAt(int index) => _values.Keys[index];

    internal PreferenceValue ValueAt(int index) => _values.Values[index];

    public bool HasKey(string key) => _values.ContainsKey(key);

    public PreferenceKind KindOf(string key) => _values.TryGetValue(key, out var v) ? v.Kind : PreferenceKind.None;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.TextString : defaultValue;

    public object? GetValue(string key) => _values.TryGetValue(key, out var v) ? v.Boxed : null;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a number. NaN and the infinities are refused: the file cannot hold them, and a
    /// snapshot holding one would fail every save after it.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"'{key}' must be a finite number.");
        Set(key, PreferenceValue.Of(value));
    }


    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public void SetText(string key, ReadOnlySpan<char> value)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool known = _values.TryGetValue(key, out var old);
        if (known && old.Kind == PreferenceKind.Text && old.TextSpan.SequenceEqual(value)) return;
        // The buffer is the key's own: no value handed out refers to it (strings read from it are copies).
        char[] buffer = known && old.Chars != null && old.Chars.Length >= value.Length ? old.Chars : new char[Math.Max(value.Length, 24)];
        value.CopyTo(buffer);
        _values[key] = PreferenceValue.Of(buffer, value.Length);
        _changed = true;
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _changed = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _changed = true;
    }

    public void Save() => _saveAsked = true;

    public virtual void Commit()
    {
        if (!_saveAsked) return;
        _saveAsked = false;
        if (!_changed) return;
        _changed = false;
        WriteSnapshot();
    }

    public virtual void Flush() => Commit();

    public virtual void Close()
    {
    }

    /// <summary>Takes the values as they are now and sends them to storage; called at most once per commit.</summary>
    protected abstract void WriteSnapshot();

    /// <summary>A write failed: the values count as changed and unsaved again, so the next save retries.</summary>
    protected void MarkUnsaved()
    {
        _changed = true;
        _saveAsked = true;
    }

    /// <summary>Puts a value read from storage in place without marking the store changed.</summary>
    internal void Load(string key, PreferenceValue value) => _values[key] = value;

    protected void ClearLoaded() => _values.Clear();

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _changed = true;
    }
}
