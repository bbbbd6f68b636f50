using Whiskers.Platform;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Do;

/// <summary>
/// Every text a player reads comes through here, from the text tables in the current language. A label
/// shown with <see cref="Show(Text, string)"/> remembers its text and follows a language switch at once;
/// nothing is looked up per frame, and showing what a label already shows costs nothing.
/// </summary>
public static class Texts
{
    private static readonly EngineLocal<TextState> State = new(() => new TextState(LanguageManager.Decide()));

    /// <summary>The language texts are shown in.</summary>
    public static Language Language => State.Value.Language;

    /// <summary>Grows by one at every language switch.</summary>
    public static int Version => State.Value.Version;

    internal static TextState Current => State.Value;

    internal static TextTable Table => TextTables.Default.Of(Language);

    /// <summary>The text <paramref name="key"/> ("section.name") in the current language.</summary>
    public static string Get(string key) => Lookup(Table, key);

    public static string Format(string key, TextArg first) => Resolve(Table, key, 1, first, default);

    public static string Format(string key, TextArg first, TextArg second) => Resolve(Table, key, 2, first, second);

    /// <summary>
    /// Shows the text <paramref name="keyOrPlain"/> on <paramref name="label"/> and keeps it in the current
    /// language. A value with no letters (a count, "+20", "04:59") is shown as it is. Anything else that is
    /// not in the tables is shown as it is too, with a debug line in the log: it reads the same in every
    /// language, which the text tests reject.
    /// </summary>
    public static void Show(Text label, string keyOrPlain)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (!ShowKnown(label, null, label.Value, keyOrPlain)) label.Value = keyOrPlain;
    }

    /// <summary>
    /// Makes the text <paramref name="key"/> with a number or a clock in the current language now (under a loading
    /// screen), so that showing it later, even the first time, costs no new string.
    /// </summary>
    public static void Prepare(string key, TextArg first) => Resolve(Table, Known(key), 1, first, default);

    /// <summary>Shows a whole number as it is (it reads the same in every language); a number shown before costs no new string.</summary>
    public static void Show(Text label, int number)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.GetComponent<ShownText>()?.Forget();
        label.SetText(number);
    }

    public static void Show(Text label, string key, TextArg first) => Bind(label, null).Show(Known(key), 1, first, default);

    public static void Show(Text label, string key, TextArg first, TextArg second) => Bind(label, null).Show(Known(key), 2, first, second);

    /// <summary>The same for a text in the world.</summary>
    public static void Show(WorldText label, string keyOrPlain)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (!ShowKnown(null, label, label.Value, keyOrPlain)) label.Value = keyOrPlain;
    }

    public static void Show(WorldText label, string key, TextArg first) => Bind(null, label).Show(Known(key), 1, first, default);

    /// <summary>Whether <paramref name="value"/> holds a letter of any script (what needs a translation).</summary>
    public static bool HasLetters(string value)
    {
        foreach (char c in value)
        {
            if (char.IsLetter(c)) return true;
        }
        return false;
    }

    /// <summary>Switches every shown text to <paramref name="language"/>; the language manager calls it.</summary>
    internal static void Select(Language language) => State.Value.Select(language);

    internal static string Lookup(TextTable table, string key) =>
        table.TryGet(key, out string text) ? text : throw new KeyNotFoundException($"There is no text '{key}' in {table.Name}");

    internal static string Resolve(TextTable table, string key, int count, TextArg first, TextArg second)
    {
        string text = Lookup(table, key);
        if (table.PlacesOf(key) >> count != 0)
            throw new ArgumentException($"The text '{key}' of {table.Name} has places past the {count} it was given");
        if (count == 0) return text;
        if (count == 2) return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, first.Resolve(table), second.Resolve(table));
        var state = first.IsCounted(out int number, out bool clock) ? State.ValueOrNull : null;
        if (state != null && state.TryNumbered(table, key, number, clock, out string made)) return made;
        made = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, first.Resolve(table));
        state?.AddNumbered(table, key, number, clock, made);
        return made;
    }

    private static string Known(string key) =>
        TextTables.Default.Has(key) ? key : throw new KeyNotFoundException($"There is no text '{key}' in {TextTables.Default.English.Name}");

    // True when the value is a text of the tables and is now kept on the label; else the caller writes it as it is.
    private static bool ShowKnown(Text? label, WorldText? worldLabel, string current, string keyOrPlain)
    {
        ArgumentNullException.ThrowIfNull(keyOrPlain);
        if (TextTables.Default.Has(keyOrPlain))
        {
            Bind(label, worldLabel).Show(keyOrPlain, 0, default, default);
            return true;
        }
        var owner = (Component?)label ?? worldLabel!;
        if (HasLetters(keyOrPlain) && current != keyOrPlain)
            Engine.Current.Log.Debug($"Text '{keyOrPlain}' on {owner.GameObject.Path} is not in the text tables");
        owner.GetComponent<ShownText>()?.Forget();
        return false;
    }

    private static ShownText Bind(Text? label, WorldText? worldLabel)
    {
        var owner = (Component?)label ?? worldLabel ?? throw new ArgumentNullException(nameof(label));
        var shown = owner.GetComponent<ShownText>();
        if (shown == null)
        {
            shown = owner.GameObject.AddComponent<ShownText>();
            shown.label = label;
            shown.worldLabel = worldLabel;
        }
        return shown;
    }
}
