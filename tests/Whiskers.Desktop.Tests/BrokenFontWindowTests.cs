namespace Whiskers.Desktop.Tests;

/// <summary>
/// The game started in a window from a copy of its files whose bold font is missing or damaged: it must stop
/// with one line that names the font and the log, an entry in the log, and its own exit status, not a native crash.
/// </summary>
public class BrokenFontWindowTests
{
    public static TheoryData<string, string> Fonts => new()
    {
        { "missing", "was not found" },
        { "random bytes", "is damaged" },
        { "cut in half", "is damaged" },
    };

    [WindowTheory]
    [MemberData(nameof(Fonts))]
    public void ABrokenFontStopsTheGameWithOneLineAndALogEntry(string damage, string said)
    {
        using var game = new GameCopy();
        string bold = game.Content("fonts/Quicksand-Bold.ttf");
        byte[] good = File.ReadAllBytes(bold);
        switch (damage)
        {
            case "missing": File.Delete(bold); break;
            case "random bytes":
                var noise = new byte[good.Length];
                new Random(3).NextBytes(noise);
                File.WriteAllBytes(bold, noise);
                break;
            default: File.WriteAllBytes(bold, good[..(good.Length / 2)]); break;
        }

        var run = GameProcess.Run(game.Folder, "frames 3\nquit\n", [], appFolder: game.App);

        Assert.True(run.Exit == 1, $"exit {run.Exit}; stderr: {run.Stderr}");
        string[] stopped = run.Stderr.Split('\n').Where(l => l.StartsWith("whiskers:", StringComparison.Ordinal)).ToArray();
        string line = Assert.Single(stopped);
        Assert.Contains("Quicksand-Bold.ttf", line, StringComparison.Ordinal);
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.Contains("whiskers.log", line, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
        Assert.Contains("Quicksand-Bold.ttf", File.ReadAllText(Path.Combine(game.Data, "whiskers.log")), StringComparison.Ordinal);
    }
}
