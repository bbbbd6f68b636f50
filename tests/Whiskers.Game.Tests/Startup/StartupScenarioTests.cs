/*
 * Runs scenarios/startup.txt through GameLauncher.Run inside the test process, with captured
 * output, a fixed seed and a fixed clock, and checks what comes out. StartupGame gives the
 * launcher the scenes that StartupHarness.Register adds and reports loading from LoadingManager's
 * busy flag. The output is read as three lines: a dump taken during loading, a dump taken in the
 * house, and the log as a JSON array of strings.
 */
using System.Text.Json;
using Do;
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;

namespace Whiskers.Game.Tests.Startup;

/// <summary>The start-up scenario script, run by the headless driver as the executable runs it.</summary>
public class StartupScenarioTests
{
    /// <summary>Just the start-up scenes, wired as the game wires them.</summary>
    private sealed class StartupGame : IGame
    {
        public string Title => "Whiskers";
        public string FirstScene => LoadingManager.SCENE_LOADING;
        public void Configure(Engine engine) => StartupHarness.Register(engine);
        public void ResetStatics() { }
        public void AddDumpFields(DumpWriter dump, Engine engine) { }
        public IEnumerable<DriverCommand> Commands => [];
        public bool IsLoading(Engine engine) => LoadingManager.Instance is { IsBusy: true };
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the script is found whatever the
    /// working directory. Two steps up from Startup lies tests, which holds the scenarios folder.
    /// </summary>
    private static string ScenarioPath([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "scenarios", "startup.txt"));

    [Fact]
    public void TheStartupScriptEndsInTheHouseWithTheCallbacksInOrder()
    {
        string data = Directory.CreateTempSubdirectory("whiskers-startup-").FullName;
        var output = new StringWriter();
        var error = new StringWriter();
        int exit = GameLauncher.Run(["--headless", "--data", data, "--lang", "en", "--seed", "7", "--script", ScenarioPath()],
            new StartupGame(), null, new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local), TextReader.Null, output, error);

        Assert.True(exit == 0, error.ToString());
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        using var before = JsonDocument.Parse(lines[0]);
        using var after = JsonDocument.Parse(lines[1]);
        Assert.Equal("Loading", before.RootElement.GetProperty("scene").GetString());
        Assert.True(before.RootElement.GetProperty("loading").GetBoolean());
        Assert.Equal("Home", after.RootElement.GetProperty("scene").GetString());
        Assert.False(after.RootElement.GetProperty("loading").GetBoolean());

        // The filter below keeps repeats, so the whole sequence must match: the fill line and the
        // data line each come twice, and a third of either would fail.
        string[] order = ["Loading Scene End Fill", "Call Data Events", "Loading Scene End Fill", HomeGreeting.LoadDataLine,
            "Call Data Events", "Call End Loading Events", HomeGreeting.EndLoadingLine];
        var log = JsonSerializer.Deserialize<string[]>(lines[2])!;
        Assert.Equal(order, log.Where(order.Contains));
        Assert.Contains("Language Localize : English", log);
    }
}
