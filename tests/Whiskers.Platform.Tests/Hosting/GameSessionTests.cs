/*
 * Runs GameSession without a window and checks what a start, a restart, a crash and a failed start
 * leave behind. Most tests build a session around FragileGame in a temporary folder named by a new
 * GUID, with the clock starting at a fixed time, so no test sees another's files and times can be
 * compared exactly. Where a script is needed, a DriverRunner holds its parsed lines and
 * HeadlessHost.Run plays them against the session, giving an exit status. The test of a bad data
 * folder goes through GameLauncher.Run instead, because the exit status and the printed line are
 * what it checks.
 */
using Whiskers.Platform.Driver;
using Whiskers.Platform.Driver.TestScene;
using Whiskers.Platform.Hosting;

namespace Whiskers.Platform.Tests.Hosting;

public class GameSessionTests
{
    /// <summary>A game whose one component fails at the first press, and that counts its resets.</summary>
    private sealed class FragileGame : IGame
    {
        /// <summary>
        /// Belongs to the game object, which the session keeps across restarts, so it counts the
        /// resets of the whole session and not of one engine. It is read directly by the tests and
        /// also through the dump.
        /// </summary>
        public int resets;
        public string Title => "fragile";
        public string FirstScene => "Only";
        public IEnumerable<DriverCommand> Commands => Array.Empty<DriverCommand>();
        /// <summary>
        /// The name registered here must match FirstScene, since that is the scene a start goes to.
        /// The Glass is made by the scene's builder, so each engine gets its own.
        /// </summary>
        public void Configure(Engine engine) => engine.Scenes.Register("Only", s => s.CreateObject("Glass").AddComponent<Glass>());
        public void ResetStatics() => resets++;
        public void AddDumpFields(DumpWriter dump, Engine engine) => dump.Add("resets", resets);
    }

    private sealed class Glass : Component
    {
        protected override void Update()
        {
            // Only a frame in which the pointer went down throws. Frames that merely pass, as
            // during a wait, leave the game running.
            if (Engine.Input.WentDown) throw new InvalidOperationException("the glass broke");
        }
    }

    /// <summary>
    /// Returns a session that has already been started once, so counts of starts and resets begin
    /// at 1 for the caller. The two writers are not given to the session, whose own console is
    /// TextWriter.Null; they are meant for the DriverRunner, so the tests can compare them without
    /// the session's lines mixed in. The caller disposes the session and deletes its folder.
    /// </summary>
    private static (GameSession, StringWriter output, StringWriter error) NewSession(IGame game)
    {
        var folder = Path.Combine(Path.GetTempPath(), "whiskers-session-" + Guid.NewGuid().ToString("N"));
        var options = LaunchOptions.Parse(new[] { "--headless", "--data", folder });
        var session = new GameSession(game, options, new DateTime(2026, 5, 1, 9, 0, 0), TextWriter.Null);
        session.Start();
        return (session, new StringWriter(), new StringWriter());
    }

    [Fact]
    public void TheMonkeyStopsAtTheFirstUnhandledException()
    {
        var (session, output, error) = NewSession(new FragileGame());
        using (session)
        {
            var runner = new DriverRunner(session, DriverScript.Parse("wait 0.5\nmonkey 10s 3\nprefs"), output, error);
            Assert.Equal(DriverRunner.ExitFailed, HeadlessHost.Run(session, runner));
            // The message names the script line, the command, how many inputs had been made and
            // the exception. The count is 1 because Glass throws in the frame that sees the first
            // press.
            Assert.StartsWith("error: line 2: monkey: unhandled exception after 1 inputs: InvalidOperationException: the glass broke", error.ToString());
            Assert.Equal("", output.ToString());
            Directory.Delete(session.DataFolder, recursive: true);
        }
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("crash")]
    public void EveryStartIsAFreshEngineWithStaticsResetAndTheSameClock(string how)
    {
        // Kept in a variable so that its reset count can be read after the run.
        var game = new FragileGame();
        var (session, output, error) = NewSession(game);
        using (session)
        {
            // Taken before the script runs, because the restart or crash puts another engine in
            // session.Engine.
            var first = session.Engine;
            var runner = new DriverRunner(session, DriverScript.Parse($"wait 2\n{how}\ndump"), output, error);
            Assert.Equal(0, HeadlessHost.Run(session, runner));
            Assert.NotSame(first, session.Engine);
            // One reset from the start in NewSession and one from the script's restart or crash.
            // The same sum gives the 2 in Starts below.
            Assert.Equal(2, game.resets);
            Assert.Equal(2, session.Starts);
            Assert.Same(session.Clock, session.Engine.Clock);
            // The two seconds waited before the restart are still on the clock. A clock made anew
            // with the engine would read about 0 here. The margin of 0.01 s allows for time being
            // added up frame by frame.
            Assert.InRange((session.Clock.Now - new DateTime(2026, 5, 1, 9, 0, 0)).TotalSeconds, 1.99, 2.01);
            // The last field comes from FragileGame.AddDumpFields, so it shows the second start's
            // reset had happened by the time of the dump. The two fields before it come from the
            // platform.
            Assert.Equal("{\"scene\":\"Only\",\"loading\":false,\"resets\":2}", output.ToString().Trim());
            Directory.Delete(session.DataFolder, recursive: true);
        }
    }

    [Fact]
    public void TheStoresWordAboutAFileItCouldNotReadReachesTheConsole()
    {
        var folder = Path.Combine(Path.GetTempPath(), "whiskers-session-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // JSON that breaks off after a key, so the store finds a prefs file but cannot parse it.
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"ints\":");
        // Passed to the session as its console, in the place where NewSession gives
        // TextWriter.Null, so the store's messages can be read back.
        var console = new StringWriter();
        var options = LaunchOptions.Parse(new[] { "--headless", "--data", folder });
        using (var session = new GameSession(new FragileGame(), options, new DateTime(2026, 5, 1, 9, 0, 0), console))
        {
            session.Start();
            Assert.Contains("prefs.json could not be read", console.ToString(), StringComparison.Ordinal);
            // The suffix is the session's start time, 2026-05-01 09:00:00, written as date and
            // time. It can be foretold only because the clock's start is fixed.
            Assert.Contains("prefs.json.broken-20260501-090000", console.ToString(), StringComparison.Ordinal);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ADataFolderThatIsAFileStopsTheStartWithOneLineSayingSo()
    {
        string file = Path.Combine(Path.GetTempPath(), "whiskers-notafolder-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "notes");
        var error = new StringWriter();

        // The window factory is null, which a headless run does not need. The path given to --data
        // is an existing file, so the start fails and the launcher has to turn that into a status
        // and a message.
        int exit = GameLauncher.Run(["--headless", "--data", file], new FragileGame(), null, new DateTime(2026, 5, 1, 9, 0, 0),
            new StringReader(""), new StringWriter(), error);

        Assert.Equal(GameLauncher.ExitStartFailed, exit);
        // Comparing the whole trimmed text, and not just its beginning, also proves that no stack
        // trace or second line was printed.
        Assert.Equal($"whiskers: The data folder {file} is a file, not a folder. Move the file away, or give another folder with --data.", error.ToString().Trim());
        // The player's file must come through the failed start with its content unchanged.
        Assert.Equal("notes", File.ReadAllText(file));
        File.Delete(file);
    }

    [Fact]
    public void WithoutASeedEveryStartDrawsDifferentlyAndWithOneEveryStartRepeats()
    {
        var folder = Path.Combine(Path.GetTempPath(), "whiskers-seed-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Both passes use the same folder and the same clock start, so the --seed option is
            // the only difference between them.
            foreach (var (args, repeats) in new[] { (new[] { "--headless", "--data", folder }, false), (new[] { "--headless", "--data", folder, "--seed", "7" }, true) })
            {
                using var session = new GameSession(new EngineTestGame(), LaunchOptions.Parse(args), new DateTime(2026, 5, 1, 9, 0, 0), TextWriter.Null);
                var draws = new List<int>();
                session.Start();
                for (int start = 0; start < 5; start++)
                {
                    // The first number drawn after a start, taken before the next restart. Equal
                    // seeds must therefore give equal values, whatever the random source does
                    // later in a run.
                    draws.Add(session.Engine.Random.Range(0, int.MaxValue));
                    session.Restart();
                }
                // With seed 7 the five starts draw one and the same number, so one distinct value
                // is left. Without a seed all five must differ; with over two thousand million
                // possible values, a chance repeat is very unlikely.
                Assert.Equal(repeats ? 1 : 5, draws.Distinct().Count());
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
