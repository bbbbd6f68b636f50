using Do;
using Whiskers.Platform;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Whiskers.Game.Tests.Translations;

/// <summary>
/// Looks at every label of the loaded scenes the way a player reads them: a label with words must show a
/// text of the tables, and a shown one exactly what the tables give in the current language.
/// </summary>
internal static class ShownTextAudit
{
    /// <summary>One line per label at fault: its path, what it shows and why it is wrong.</summary>
    public static List<string> Faults(Engine engine)
    {
        var faults = new List<string>();
        var texts = new List<Text>();
        engine.FindComponents(texts, includeInactive: true);
        foreach (var text in texts) Check(text, text.Value, text.IsActiveAndEnabled && text.Color.A > 0, faults);
        var worldTexts = new List<WorldText>();
        engine.FindComponents(worldTexts, includeInactive: true);
        foreach (var text in worldTexts) Check(text, text.Value, text.IsActiveAndEnabled && text.Color.A > 0, faults);
        return faults;
    }

    private static void Check(Component label, string value, bool shown, List<string> faults)
    {
        if (!Texts.HasLetters(value)) return;
        var kept = label.GetComponent<ShownText>();
        if (kept == null || kept.Key.Length == 0)
        {
            faults.Add($"{label.GameObject.Path}: '{value}' is not a text of the tables");
            return;
        }
        // A hidden label catches up when it is shown; one on screen must already read right.
        if (!shown) return;
        string expected = kept.Expected(Texts.Language);
        if (expected != value) faults.Add($"{label.GameObject.Path}: shows '{value}' where the tables give '{expected}' for {kept.Key}");
    }
}
