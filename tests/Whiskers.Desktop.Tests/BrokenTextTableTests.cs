/*
 * Runs the built game headless on a private copy whose Vietnamese or English text table has been
 * damaged by Break, and checks that it fails with one clear line. The start language is passed as
 * an option, and some rows break the table of the other language, which shows that both tables are
 * checked at the start.
 */
namespace Whiskers.Desktop.Tests;

/// <summary>
/// The game started from a copy of its files with one text table broken: it stops at once with one line that
/// names the table, the section and the text, whatever language it would have started in.
/// </summary>
public class BrokenTextTableTests
{
    public static TheoryData<string, string, string, string> Tables => new()
    {
        { "texts/vi.json", "a text removed", "en", "The text table texts/vi.json, entry 'settings', field 'title': missing; texts/en.json has it" },
        { "texts/en.json", "a text removed", "vi", "The text table texts/en.json, entry 'settings', field 'title': missing; texts/vi.json has it" },
        { "texts/vi.json", "a place lost", "en", "The text table texts/vi.json, entry 'hungry', field 'level': uses the places none where texts/en.json uses {0}" },
        { "texts/en.json", "cut in half", "en", "The text table texts/en.json: not valid JSON (line " },
        { "texts/vi.json", "missing", "en", "The text table texts/vi.json: the file is missing." },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void ABrokenTextTableStopsTheGameWithOneLineNamingWhereItIsBroken(string file, string damage, string language, string said)
    {
        using var game = new GameCopy();
        Break(game.Content(file), damage);

        var run = GameProcess.Run(game.Folder, "waitload\nquit\n", ["--headless", "--lang", language], appFolder: game.App);

        // Only a failing status is required here, and the line may carry either prefix.
        Assert.NotEqual(0, run.Exit);
        string line = Assert.Single(run.Stderr.Split('\n'), l => l.StartsWith("error:", StringComparison.Ordinal) || l.StartsWith("whiskers:", StringComparison.Ordinal));
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
    }

    private static void Break(string path, string damage)
    {
        string text = File.ReadAllText(path);
        switch (damage)
        {
            case "a text removed":
                // The search for the title starts at "settings", so that a title in an earlier
                // section is not the one removed.
                int at = text.IndexOf("\"title\": ", text.IndexOf("\"settings\"", StringComparison.Ordinal), StringComparison.Ordinal);
                Assert.True(at > 0);
                int end = text.IndexOf('\n', at);
                // Cuts from the key through the line break. The JSON stays valid only while
                // another entry follows the title in its section; as the last entry, its removal
                // would leave a trailing comma and a different error.
                File.WriteAllText(path, text[..at] + text[(end + 1)..]);
                break;
            case "a place lost":
                // If the text table's wording changes, this fails here instead of letting Replace
                // do nothing and the game start normally.
                Assert.Contains("\"level\": \"Màn {0}\"", text, StringComparison.Ordinal);
                File.WriteAllText(path, text.Replace("\"level\": \"Màn {0}\"", "\"level\": \"Màn\"", StringComparison.Ordinal));
                break;
            case "cut in half": File.WriteAllText(path, text[..(text.Length / 2)]); break;
            default: File.Delete(path); break;
        }
    }
}
