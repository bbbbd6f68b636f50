/*
 * Starts the built game as a child process on a private copy of its files, after damaging one
 * catalogue, and checks how it stops. GameCopy makes the copy and removes it, Break does the
 * damage, and GameProcess.Run gives the exit status and the error output. The copy must be damaged
 * before the run starts. A headless run with a script and a window run without one differ in exit
 * status and line prefix, but must report the same fault.
 */
using System.Text.RegularExpressions;

namespace Whiskers.Desktop.Tests;

/// <summary>
/// The game started from a copy of its files with one catalogue broken: it stops at once with one line that
/// names the file, the entry and the field, in the driver's error line and in the message of a window run.
/// </summary>
public class BrokenContentTests
{
    /// <summary>
    /// Each row gives the file, a damage name that Break knows, and text the error line must
    /// contain. The "not valid JSON" texts stop at "(line " because the number depends on where the
    /// cut falls.
    /// </summary>
    public static TheoryData<string, string, string> Catalogues => new()
    {
        { "catalogues/foods.json", "a price as text", "The catalogue catalogues/foods.json, entry foods[3] (Egg), field 'price': must be a whole number, not text (\"ten\")" },
        { "catalogues/foods.json", "cut in half", "The catalogue catalogues/foods.json: not valid JSON (line " },
        { "catalogues/foods.json", "empty", "The catalogue catalogues/foods.json: the file is empty" },
        { "catalogues/foods.json", "missing", "The catalogue catalogues/foods.json: the file is missing." },
        { "catalogues/skins.json", "cut in half", "The catalogue catalogues/skins.json: not valid JSON (line " },
        { "catalogues/skins.json", "empty", "The catalogue catalogues/skins.json: the file is empty" },
        { "catalogues/hats.json", "cut in half", "The catalogue catalogues/hats.json: not valid JSON (line " },
        { "catalogues/hats.json", "empty", "The catalogue catalogues/hats.json: the file is empty" },
        { "catalogues/daily-quests.json", "cut in half", "The catalogue catalogues/daily-quests.json: not valid JSON (line " },
        { "catalogues/daily-quests.json", "empty", "The catalogue catalogues/daily-quests.json: the file is empty" },
        { "catalogues/main-quests.json", "empty", "The catalogue catalogues/main-quests.json: the file is empty" },
    };

    [Theory]
    [MemberData(nameof(Catalogues))]
    public void ABrokenCatalogueStopsTheGameWithOneLineNamingWhereItIsBroken(string file, string damage, string said)
    {
        using var game = new GameCopy();
        Break(game.Content(file), damage);

        // The app folder must be the copy's: by default Run starts the intact game beside the
        // tests, and nothing would be broken.
        var run = GameProcess.Run(game.Folder, "waitload\nquit\n", ["--headless"], appFolder: game.App);

        Assert.True(run.Exit == 3, $"exit {run.Exit}; stderr: {run.Stderr}");
        // Single fails on no match as well as on two, so the fault must be reported exactly once.
        string line = Assert.Single(run.Stderr.Split('\n'), l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.DoesNotContain("TargetInvocationException", run.Stderr, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with "   at ", so this keeps traces out of what the
        // player sees.
        Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
    }

    [WindowFact]
    public void AWindowRunStopsWithTheSameLine()
    {
        using var game = new GameCopy();
        Break(game.Content("catalogues/foods.json"), "a price as text");

        // Without a script nothing tells the game to quit. If it failed to stop by itself, Run
        // would kill it after its 60 seconds and throw a TimeoutException.
        var run = GameProcess.Run(game.Folder, script: null, [], appFolder: game.App);

        Assert.True(run.Exit == 1, $"exit {run.Exit}; stderr: {run.Stderr}");
        string line = Assert.Single(run.Stderr.Split('\n'), l => l.StartsWith("whiskers:", StringComparison.Ordinal));
        Assert.StartsWith("whiskers: the game stopped: CatalogueException: The catalogue catalogues/foods.json, entry foods[3] (Egg), field 'price': must be a whole number", line, StringComparison.Ordinal);
        Assert.Contains("whiskers.log", line, StringComparison.Ordinal);
    }

    private static void Break(string path, string damage)
    {
        // Read before the damage is chosen, so the file must exist even for "missing".
        string text = File.ReadAllText(path);
        switch (damage)
        {
            case "a price as text":
                // The fourth food's price: "price": 10 becomes "price": "ten".
                var egg = new Regex("(\"type\": \"Egg\".*?\"price\": )(\\d+)");
                // Replacing without a match would write the file back unchanged, so the match is
                // checked first. The dot does not cross line ends: type and price must stand on
                // one line.
                Assert.Matches(egg, text);
                File.WriteAllText(path, egg.Replace(text, "$1\"ten\"", 1));
                break;
            case "cut in half": File.WriteAllText(path, text[..(text.Length / 2)]); break;
            case "empty": File.WriteAllText(path, ""); break;
            // Any name not listed above deletes the file, so a misspelt damage acts as "missing".
            default: File.Delete(path); break;
        }
    }
}
