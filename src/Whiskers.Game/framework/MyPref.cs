using Whiskers.Platform;
using Whiskers.Platform.Storage;

namespace Do;

/// <summary>
/// The only writer of the platform preference store. Keys are stored behind the package identifier
/// (no separator). Every change is saved at once, so whatever must survive a restart survives a crash too.
/// </summary>
public static class MyPref
{
    private static IPreferenceStore Store => Engine.Current.Prefs;

    private static string Full(string key) => Engine.Current.App.PackageIdentifier + key;

    public static bool HasKey(string key) => Store.HasKey(Full(key));

    public static int GetInt(string key, int defaultValue) => Store.GetInt(Full(key), defaultValue);

    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(Full(key), defaultValue);

    public static string GetString(string key, string defaultValue) => Store.GetString(Full(key), defaultValue);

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

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void Delete(string key)
    {
        var store = Store;
        store.DeleteKey(Full(key));
        store.Save();
    }
}
