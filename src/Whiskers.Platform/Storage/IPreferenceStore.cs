namespace Whiskers.Platform.Storage;

/// <summary>
/// The platform's flat key-value store of integers, floats and texts. Setters change memory only;
/// <see cref="Save"/> makes the changes durable, so a crash loses only what was not saved yet.
/// Reading a key as a kind it was not stored as gives the default, as a key that is absent does.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes the store if anything changed since the last save; never throws.</summary>
    void Save();

    IReadOnlyCollection<string> Keys { get; }

    /// <summary>The stored value as it was stored (int, float or string), or null when absent.</summary>
    object? GetValue(string key);
}
