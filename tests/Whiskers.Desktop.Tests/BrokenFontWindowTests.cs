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
        string folder = Directory.CreateTempSubdirectory("whiskers-font-").FullName;
        try
        {
            string app = CopyOfTheGame(folder);
            string bold = Path.Combine(app, "content", "fonts", "Quicksand-Bold.ttf");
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

            var run = GameProcess.Run(folder, "frames 3\nquit\n", [], appFolder: app);

            Assert.True(run.Exit == 1, $"exit {run.Exit}; stderr: {run.Stderr}");
            string[] stopped = run.Stderr.Split('\n').Where(l => l.StartsWith("whiskers:", StringComparison.Ordinal)).ToArray();
            string line = Assert.Single(stopped);
            Assert.Contains("Quicksand-Bold.ttf", line, StringComparison.Ordinal);
            Assert.Contains(said, line, StringComparison.Ordinal);
            Assert.Contains("whiskers.log", line, StringComparison.Ordinal);
            Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
            string log = File.ReadAllText(Path.Combine(folder, "data", "whiskers.log"));
            Assert.Contains("Quicksand-Bold.ttf", log, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The game's own files copied, its native libraries linked (they are large and stay untouched).
    private static string CopyOfTheGame(string folder)
    {
        string source = AppContext.BaseDirectory;
        string app = Path.Combine(folder, "app");
        Directory.CreateDirectory(app);
        foreach (string file in Directory.GetFiles(source)) File.Copy(file, Path.Combine(app, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(app, "runtimes"), Path.Combine(source, "runtimes"));
        CopyFolder(Path.Combine(source, "content"), Path.Combine(app, "content"));
        return app;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
