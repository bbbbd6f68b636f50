using Whiskers.Platform;
using Whiskers.Platform.Storage;

namespace Do;

/// <summary>
/// The only writer of the platform preference store. Keys are stored behind the package identifier
/// (no separator). Every change asks for a save at once; the store writes the frame's changes together at
/// its end, off the main thread, so whatever must survive a restart survives a crash too.
/// </summary>
public static class MyPref
{
    private static IPreferenceStore Store => Engine.Current.Prefs;

    // The prefixed keys, made once each: the game reads some values every frame, and a key is a fixed name.
    private static readonly EngineLocal<Dictionary<string, string>> Prefixed = new(static () => new Dictionary<string, string>(StringComparer.Ordinal));

    private static string Full(string key)
    {
        var known = Prefixed.Value;
        if (known.TryGetValue(key, out string? full)) return full;
        full = Engine.Current.App.PackageIdentifier + key;
        known[key] = full;
        return full;
    }

    public static bool HasKey(string key) => Store.HasKey(Full(key));

    public static int GetInt(string key, int defaultValue)
    {
        var store = Store;
        string full = Full(key);
        return store.KindOf(full) is PreferenceKind.Int or PreferenceKind.None
            ? store.GetInt(full, defaultValue)
            : StoredKinds.ReadInt(store, full, key, defaultValue);
    }

    public static float GetFloat(string key, float defaultValue)
    {
        var store = Store;
        string full = Full(key);
        return store.KindOf(full) is PreferenceKind.Float or PreferenceKind.None
            ? store.GetFloat(full, defaultValue)
            : StoredKinds.ReadFloat(store, full, key, defaultValue);
    }

    public static string GetString(string key, string defaultValue)
    {
        var store = Store;
        string full = Full(key);
        return store.KindOf(full) is PreferenceKind.Text or PreferenceKind.None
            ? store.GetString(full, defaultValue)
            : StoredKinds.ReadString(store, full, key, defaultValue);
    }

    /// <summary>True exactly when the stored integer is 1; any other number reads as false.</summary>
    public static bool GetBool(string key, bool defaultValue) => Store.GetInt(Full(key), defaultValue ? 1 : 0) == 1;

    public static void SetInt(string key, int value)
    {
        var store = Store;
        store.SetInt(Full(key), value);
        store.Save();
    }

    public static void SetFloat(string key, float value)
    {
        var store = Store;
        store.SetFloat(Full(key), value);
        store.Save();
    }

    public static void SetString(string key, string value)
    {
        var store = Store;
        store.SetString(Full(key), value);
        store.Save();
    }

    /// <summary>Saves text given as characters; rewriting a key this way makes no garbage (see <see cref="IPreferenceStore.SetText"/>).</summary>
    public static void SetText(string key, ReadOnlySpan<char> value)
    {
        var store = Store;
        store.SetText(Full(key), value);
        store.Save();
    }

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void Delete(string key)
    {
        var store = Store;
        store.DeleteKey(Full(key));
        store.Save();
    }
}
