namespace Whiskers.Platform.Storage;

/// <summary>
/// The platform's flat key-value store of integers, floats and texts. Setters change memory only;
/// <see cref="Save"/> asks for the changes to be made durable, and the store does so off the main thread:
/// however many saves a frame asks for, one snapshot of the latest values is taken at the frame's end
/// (<see cref="Commit"/>) and written by a writer of its own. A crash loses only what no save was asked for,
/// and what was asked in the frame the crash cut short.
/// Reading a key as a kind it was not stored as gives the default, as a key that is absent does.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    /// <summary>The kind the key is stored as, or <see cref="PreferenceKind.None"/>.</summary>
    PreferenceKind KindOf(string key);

    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    /// <summary>Stores text given as characters. A key rewritten with text no longer than the longest it held
    /// keeps its characters in the same place, so a value rewritten often (a time stamp) makes no garbage;
    /// reading it back as a string makes one.</summary>
    void SetText(string key, ReadOnlySpan<char> value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Asks for the changes to be made durable by the end of this frame; cheap, never throws.</summary>
    void Save();

    /// <summary>If a save was asked for and something changed, takes one snapshot and hands it to the writer.
    /// The engine calls this at the end of every frame.</summary>
    void Commit();

    /// <summary>Commits, then waits until everything handed to the writer is in storage (quit, pause, the driver's
    /// <c>pref</c>). Reports a failed write to the log and keeps the changes for the next save.</summary>
    void Flush();

    /// <summary>Waits until the writer stored what it was handed, then ends its thread; changes never committed
    /// stay in memory only, as a crash would leave them. A later commit starts a writer again.</summary>
    void Close();

    /// <summary>What went wrong when the store read its file at start (nothing, for a store in memory).</summary>
    PreferenceLoadReport LoadReport { get; }

    IReadOnlyCollection<string> Keys { get; }

    /// <summary>The stored value as it was stored (int, float or string), or null when absent.</summary>
    object? GetValue(string key);
}
