/*
 * Fallback reads for MyPref, whose int, float and string getters come here when a key exists but
 * holds another kind than the one asked for. Each reader looks at the stored kind, then ends in
 * Read with the converted value or in Unread with the caller's default. Both report through Warn,
 * which keeps the log to one line per key. Nothing is written back, so the stored kind stays, and
 * the same path runs at each read, until the game sets the key.
 */
using System.Globalization;
using Whiskers.Platform;
using Whiskers.Platform.Diagnostics;
using Whiskers.Platform.Storage;

namespace Do;

/// <summary>
/// A saved value found stored as another kind than the game reads it as: a coin count written as text by
/// hand, a volume saved as a whole number. It is read when its text or number says the value plainly, else
/// the default stands until the game writes it again; either way the log says so once a run.
/// </summary>
internal static class StoredKinds
{
    /// <summary>
    /// Holds the keys without the package prefix, shared by all three readers, so a key warned
    /// about as an int is not reported again as a float.
    /// </summary>
    private static readonly EngineLocal<HashSet<string>> Warned = new(static () => new HashSet<string>(StringComparer.Ordinal));

    public static int ReadInt(IPreferenceStore store, string full, string key, int defaultValue)
    {
        switch (store.KindOf(full))
        {
            // The whole trimmed text must be an int in the invariant culture: " 500 " gives 500,
            // while "12.5", "1,000" or a number too large for an int falls to the default.
            case PreferenceKind.Text when int.TryParse(store.GetString(full).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int fromText):
                return Read(key, $"text \"{store.GetString(full)}\"", fromText.ToString(CultureInfo.InvariantCulture), fromText);
            // Only a float without a fraction counts: 3.0 reads as 3, but 2.5 rounds to another
            // number and takes the default. NaN never equals itself, so it fails here too.
            case PreferenceKind.Float when store.GetFloat(full) is float f && MathF.Round(f) == f && f is >= int.MinValue and <= int.MaxValue:
                return Read(key, Shown(f), ((int)f).ToString(CultureInfo.InvariantCulture), (int)f);
            default:
                return Unread(key, Describe(store, full), "a whole number", defaultValue.ToString(CultureInfo.InvariantCulture), defaultValue);
        }
    }

    public static float ReadFloat(IPreferenceStore store, string full, string key, float defaultValue)
    {
        switch (store.KindOf(full))
        {
            case PreferenceKind.Int:
                return Read(key, "the whole number " + store.GetInt(full).ToString(CultureInfo.InvariantCulture), store.GetInt(full).ToString(CultureInfo.InvariantCulture), store.GetInt(full));
            // Parsing accepts texts such as "NaN" and "Infinity", so the finite test keeps them
            // from reaching callers. "1e3" gives 1000.
            case PreferenceKind.Text when float.TryParse(store.GetString(full).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float fromText) && float.IsFinite(fromText):
                return Read(key, $"text \"{store.GetString(full)}\"", Shown(fromText), fromText);
            default:
                return Unread(key, Describe(store, full), "a number", Shown(defaultValue), defaultValue);
        }
    }

    /// <summary>
    /// No conversion is tried: a number stored under a text key yields the default.
    /// </summary>
    public static string ReadString(IPreferenceStore store, string full, string key, string defaultValue) =>
        Unread(key, Describe(store, full), "text", $"\"{defaultValue}\"", defaultValue);

    private static T Read<T>(string key, string stored, string shown, T value)
    {
        Warn(key, $"Saved value {key} is stored as {stored}; it is read as {shown}.");
        return value;
    }

    private static T Unread<T>(string key, string stored, string wanted, string shownDefault, T defaultValue)
    {
        Warn(key, $"Saved value {key} is stored as {stored}, not {wanted}; the default {shownDefault} is used until the game saves it again.");
        return defaultValue;
    }

    private static void Warn(string key, string message)
    {
        // Add returns false for a key already in the set, which silences repeats even when the
        // message differs.
        if (Warned.Value.Add(key)) Engine.Current.Log.Warning(message);
    }

    private static string Describe(IPreferenceStore store, string full) => store.KindOf(full) switch
    {
        PreferenceKind.Int => "the whole number " + store.GetInt(full).ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => Shown(store.GetFloat(full)),
        _ => $"text \"{store.GetString(full)}\"",
    };

    private static string Shown(float value) => "the number " + value.ToString(CultureInfo.InvariantCulture);
}
