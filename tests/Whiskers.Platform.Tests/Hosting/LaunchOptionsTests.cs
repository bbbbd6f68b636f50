/*
 * Checks how a command line becomes LaunchOptions and how a bad one is reported. The first tests
 * call Parse with a made-up environment, and the default data folder is worked out from an
 * environment lookup and a Windows flag handed in, so the results don't depend on the machine. The
 * last two tests go through GameLauncher.Run, which turns the same errors, and errors in a script,
 * into an exit status and text on the error writer.
 */
using Whiskers.Platform.Hosting;

namespace Whiskers.Platform.Tests.Hosting;

public class LaunchOptionsTests
{
    /// <summary>
    /// Knows only HOME and answers null for every other name, so variables set on the machine
    /// running the tests cannot change a result.
    /// </summary>
    private static string? NoEnvironment(string name) => name == "HOME" ? "/home/player" : null;

    [Fact]
    public void EveryOptionIsRead()
    {
        // The values "-" and "-4" begin with a dash and must still be taken as values. Only
        // something like "--headless" after an option counts as a missing value, as the malformed
        // cases below show.
        var o = LaunchOptions.Parse(new[] { "--data", "/tmp/w", "--headless", "--script", "-", "--clock", "2026-12-23T10:00:00", "--seed", "-4", "--lang", "vi", "--test-scene" }, NoEnvironment);
        Assert.Equal("/tmp/w", o.DataFolder);
        Assert.True(o.Headless);
        Assert.True(o.TestScene);
        Assert.Equal("-", o.ScriptPath);
        Assert.Equal(new DateTime(2026, 12, 23, 10, 0, 0), o.ClockStart);
        Assert.Equal(-4, o.Seed);
        Assert.Equal("vi", o.Language);
    }

    [Theory]
    [InlineData("--frobnicate", "unknown option '--frobnicate'")]
    [InlineData("--data", "--data needs a value")]
    [InlineData("--script --headless", "--script needs a value")]
    [InlineData("--clock 23/12/2026", "--clock '23/12/2026'")]
    [InlineData("--seed lucky", "--seed 'lucky'")]
    [InlineData("--lang 42", "--lang '42'")]
    [InlineData("--gallery --headless", "--gallery needs a window")]
    public void MalformedCommandLinesGiveOneLineMessages(string line, string message)
    {
        // Splitting at spaces makes each line a small argument array. The cases cover an unknown
        // option, a value missing at the end or before another option, a value that cannot be
        // read, and two options that exclude each other.
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(line.Split(' '), NoEnvironment));
        Assert.StartsWith(message, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData(false, "/xdg", null, "/xdg/whiskers")]
    [InlineData(false, null, null, "/home/player/.local/share/whiskers")]
    [InlineData(false, "relative/path", null, "/home/player/.local/share/whiskers")] // XDG asks for absolute paths only
    [InlineData(true, null, @"C:\Users\p\AppData\Roaming", @"C:\Users\p\AppData\Roaming" + "/whiskers")]
    public void TheDefaultDataFolderFollowsThePlatformsRules(bool windows, string? xdg, string? appData, string expected)
    {
        // On Windows APPDATA is expected to decide. Elsewhere an absolute XDG_DATA_HOME wins, and
        // an unset or relative one falls back to .local/share under HOME. Since the platform is a
        // parameter, both branches can be tested on any system.
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "APPDATA" => appData, "HOME" => "/home/player", _ => null };
        Assert.Equal(expected, LaunchOptions.DefaultDataFolder(Env, windows));
    }

    [Fact]
    public void ABadCommandLineExitsTwoWithAMessageAndUsage()
    {
        var error = new StringWriter();
        // --seed is the last argument, so it has no value. Parsing fails before the game is
        // started, and the empty reader and null window are never needed.
        int code = GameLauncher.Run(new[] { "--headless", "--seed" }, new Whiskers.Platform.Driver.TestScene.EngineTestGame(), null,
            DateTime.UnixEpoch, new StringReader(""), new StringWriter(), error);
        Assert.Equal(2, code);
        // Only the beginning is compared, which leaves room for the usage text after the message.
        Assert.StartsWith("whiskers: --seed needs a value", error.ToString());
    }

    [Theory]
    [InlineData(new[] { "--headless", "--bogus" }, "", "unknown option '--bogus'")]
    [InlineData(new[] { "--headless", "--clock", "tomorrow" }, "", "is not a local date-time")]
    [InlineData(new[] { "--headless", "--script", "-" }, "wait 1\ntap NaN 5\n", "line 2: tap: 'NaN' is not a finite number")]
    [InlineData(new[] { "--headless", "--script", "-" }, "get Nowhere.count\n", "error: line 1: no type named 'Nowhere'")]
    public void EveryErrorIsOneLineOnTheTerminal(string[] args, string script, string problem)
    {
        var error = new StringWriter();
        string data = Path.Combine(Path.GetTempPath(), "whiskers-oneline-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The test scene and a temporary data folder are added to every case, so a run that
            // gets past its command line does not write to the player's default folder. The last
            // two cases fail in the script, which "--script -" reads from the StringReader.
            int code = GameLauncher.Run([.. args, "--test-scene", "--data", data], new Whiskers.Platform.Driver.TestScene.EngineTestGame(), null,
                DateTime.UnixEpoch, new StringReader(script), new StringWriter(), error);
            Assert.NotEqual(0, code);
            var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Where(l => !l.StartsWith('[')).ToList(); // the game's own log lines begin with their level
            // Exactly one line may be left once the log lines are dropped, so a stack trace or a
            // message printed twice fails here.
            var line = Assert.Single(lines);
            Assert.Contains(problem, line);
        }
        finally
        {
            // A run stopped by its command line may end before the folder is made, hence the
            // check.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
