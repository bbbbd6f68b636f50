/*
 * Wraps another preference store, passing every call on to it and counting the changes and saves
 * on the way. The values live only in the inner store. The counters start at zero and have no
 * reset, so a caller measuring a stretch of work subtracts an earlier reading, as
 * GameManagerBenchmark does.
 */
using Whiskers.Platform.Storage;

namespace Whiskers.Benchmarks.Pet;

/// <summary>A preference store that counts the changes and saves asked of it, over the store that keeps the values.</summary>
public sealed class CountingPreferenceStore(IPreferenceStore inner) : IPreferenceStore
{
    /// <summary>Calls that set or delete a value.</summary>
    public long Writes { get; private set; }

    /// <summary>Calls of <see cref="Save"/>.</summary>
    public long Saves { get; private set; }

    public IReadOnlyCollection<string> Keys => inner.Keys;

    public PreferenceLoadReport LoadReport => inner.LoadReport;

    public bool HasKey(string key) => inner.HasKey(key);
    public PreferenceKind KindOf(string key) => inner.KindOf(key);
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public object? GetValue(string key) => inner.GetValue(key);

    public void SetInt(string key, int value)
    {
        // Counted before the call is passed on, so setting an unchanged value, or a call that
        // throws, counts too.
        Writes++;
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Writes++;
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Writes++;
        inner.SetString(key, value);
    }

    public void SetText(string key, ReadOnlySpan<char> value)
    {
        Writes++;
        inner.SetText(key, value);
    }

    public void DeleteKey(string key)
    {
        Writes++;
        inner.DeleteKey(key);
    }

    public void DeleteAll()
    {
        // Counts as one write, however many keys the store holds.
        Writes++;
        inner.DeleteAll();
    }

    public void Save()
    {
        Saves++;
        inner.Save();
    }

    /// <summary>
    /// Commit, Flush and Close pass through without touching either counter.
    /// </summary>
    public void Commit() => inner.Commit();
    public void Flush() => inner.Flush();
    public void Close() => inner.Close();
}
