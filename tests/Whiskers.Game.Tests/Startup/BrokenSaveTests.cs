/*
 * Writes a damaged prefs.json into a temporary folder, starts the game headless on it and compares
 * the outcome with a table of cases. The launcher runs inside the test process, reads a short
 * script from a string and prints JSON lines, which the test reads by position. It then checks the
 * surviving values, the file set aside and the words shown to the player. The folder is deleted
 * whether or not the checks pass.
 */
using System.Text;
using System.Text.Json;
using Whiskers.Platform.Hosting;

namespace Whiskers.Game.Tests.Startup;

/// <summary>
/// The game started on a broken save, as a player's disk or text editor leaves one: what survives, what is kept
/// aside, and what the player is told in the window and on standard error.
/// </summary>
public sealed class BrokenSaveTests
{
    /// <summary>
    /// Stored keys carry this prefix, so the raw files below must spell it out, while the script's
    /// pref command takes the name without it.
    /// </summary>
    private const string P = "com.whiskers.pet";

    /// <summary>
    /// Nothing expects no file beside the save. Copy and WholeFile both expect exactly one, holding
    /// the same bytes as the input; they differ in how much the game could still use.
    /// </summary>
    public enum Kept { Nothing, Copy, WholeFile }

    /// <param name="Eggs">The stored egg count after the start (null: absent).</param>
    /// <param name="Coins">The purse the game shows.</param>
    /// <param name="Title">The notice's title; null when no notice opens.</param>
    /// <param name="Said">Words the notice's message and standard error must hold.</param>
    public sealed record Case(string Name, byte[] File, int? Eggs, int Coins, Kept Kept, string? Title, string[] Said)
    {
        /// <summary>
        /// The test runner shows this text for a case, so a failure is listed by its name and not
        /// by the record's full contents.
        /// </summary>
        public override string ToString() => Name;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Two outcomes recur. A single bad value costs just itself: the purse falls back to 500 while
    /// the 7 eggs survive. A file that is truncated or too large is refused whole, so the eggs are
    /// absent as well. The text "750" and the byte-order mark are tolerated, giving 750 coins and
    /// no notice.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("a fraction as the coin count", Utf8($"{{\"ints\":{{\"{P}Coin\":1.5,\"{P}Food_Egg\":7}}}}"), 7, 500, Kept.Copy, "Part of your save was reset", ["Coin"]),
        new("a coin count beyond any whole number", Utf8($"{{\"ints\":{{\"{P}Coin\":1e20,\"{P}Food_Egg\":7}}}}"), 7, 500, Kept.Copy, "Part of your save was reset", ["Coin"]),
        new("a coin count nested 100 levels deep", Utf8($"{{\"ints\":{{\"{P}Coin\":{new string('[', 100)}{new string(']', 100)},\"{P}Food_Egg\":7}}}}"), 7, 500, Kept.Copy, "Part of your save was reset", ["Coin"]),
        new("a coin count written as text", Utf8($"{{\"strings\":{{\"{P}Coin\":\"750\"}},\"ints\":{{\"{P}Food_Egg\":7}}}}"), 7, 750, Kept.Nothing, null, ["Saved value Coin is stored as text"]),
        new("a byte-order mark before a whole file", [0xEF, 0xBB, 0xBF, .. Utf8($"{{\"ints\":{{\"{P}Coin\":750,\"{P}Food_Egg\":7}}}}")], 7, 750, Kept.Nothing, null, []),
        new("cut off in the middle", Utf8($"{{\"ints\":{{\"{P}Coin\":750,\"{P}Food_E"), null, 500, Kept.WholeFile, "Your save was set aside", ["could not be read"]),
        new("over a mebibyte", Utf8($"{{\"ints\":{{\"{P}Food_Egg\":7}},\"strings\":{{\"Pad\":\"{new string('x', 1_200_000)}\"}}}}"), null, 500, Kept.WholeFile, "Your save was set aside", ["bytes"]),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_save_costs_only_what_is_broken_and_the_player_is_told(Case c)
    {
        string data = Directory.CreateTempSubdirectory("whiskers-save-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(data, "prefs.json"), c.File);
            var output = new StringWriter();
            var error = new StringWriter();
            // Waitload prints no line of its own, so the first get is lines[0]. Adding or
            // reordering commands shifts the indexes read below.
            string script = "waitload\nget DialogManager.IsOpen\nget DialogManager.title.Value\nget DialogManager.message.Value\npref Food_Egg\nget GameUtils.Coin\n";

            // The lone "-" makes the launcher take the script from the supplied reader. Both
            // writers capture what would otherwise go to the console.
            int code = GameLauncher.Run(["--headless", "--data", data, "--lang", "en", "--script", "-"], new WhiskersGame(), null,
                ScenarioRun.MachineNow, new StringReader(script), output, error);

            Assert.True(code == 0, error.ToString());
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
            bool open = lines[0].GetProperty("DialogManager.IsOpen").GetBoolean();
            string title = lines[1].GetProperty("DialogManager.title.Value").GetString()!;
            string message = lines[2].GetProperty("DialogManager.message.Value").GetString()!;
            var eggs = lines[3].GetProperty("Food_Egg");
            // A JSON null means the key is absent, which differs from a stored zero.
            Assert.Equal(c.Eggs, eggs.ValueKind == JsonValueKind.Null ? null : eggs.GetInt32());
            Assert.Equal(c.Coins, lines[4].GetProperty("GameUtils.Coin").GetInt32());

            string[] aside = Directory.GetFiles(data, "prefs.json.broken-*");
            Assert.Equal(c.Kept == Kept.Nothing ? 0 : 1, aside.Length);
            // The aside file must match byte for byte, so nothing of the player's save is lost
            // even when parts were reset.
            if (c.Kept != Kept.Nothing) Assert.Equal(c.File, File.ReadAllBytes(aside[0]));

            Assert.Equal(c.Title != null, open);
            if (c.Title != null)
            {
                Assert.Equal(c.Title, title);
                // The notice must give the full path so the player can find the file; standard
                // error needs to hold just the file name.
                Assert.Contains(aside[0], message, StringComparison.Ordinal);
                Assert.Contains(Path.GetFileName(aside[0]), error.ToString(), StringComparison.Ordinal);
            }
            // Either channel may carry the word, which lets a case without a notice, such as the
            // coin count stored as text, be reported on standard error alone.
            foreach (string word in c.Said)
                Assert.True(message.Contains(word, StringComparison.Ordinal) || error.ToString().Contains(word, StringComparison.Ordinal), $"neither the notice nor standard error says '{word}'");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
