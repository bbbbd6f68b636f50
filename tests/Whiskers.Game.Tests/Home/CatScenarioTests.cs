using System.Text.Json;
using Do;
using Home;
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;

namespace Whiskers.Game.Tests.Home;

public sealed class CatScenarioTests
{
    [Fact]
    public void Full_anger_survives_a_restart_and_the_countdown_revives_the_cat()
    {
        var dumps = Run("cat-full-anger-revival.txt");
        Assert.Equal(3, dumps.Count);

        var sulking = dumps[0];
        Assert.True(sulking.GetProperty("isAngryMax").GetBoolean());
        Assert.Contains("revival", sulking.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
        Assert.False(sulking.GetProperty("isAction").GetBoolean());

        var restarted = dumps[1];
        Assert.True(restarted.GetProperty("isAngryMax").GetBoolean());
        Assert.True(restarted.GetProperty("revivalTime").GetDouble() > 0);
        Assert.DoesNotContain("revival", restarted.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));

        var revived = dumps[2];
        Assert.False(revived.GetProperty("isAngryMax").GetBoolean());
        Assert.Equal(0, revived.GetProperty("anger").GetDouble());
        Assert.NotEqual(Character.AnimIdleAngry, revived.GetProperty("cat").GetProperty("animation").GetString());
        Assert.True(revived.GetProperty("cat").GetProperty("loop").GetBoolean());
    }

    private static List<JsonElement> Run(string script)
    {
        string path = Path.Combine(ScenarioFolder(), script);
        string data = Path.Combine(Path.GetTempPath(), "whiskers-cat-" + Guid.NewGuid().ToString("N"));
        var output = new StringWriter();
        var error = new StringWriter();
        try
        {
            int code = GameLauncher.Run(["--headless", "--data", data, "--script", path, "--seed", "3"], new CatGame(), null,
                new DateTime(2026, 3, 10, 10, 0, 0, DateTimeKind.Local), new StringReader(""), output, error);
            Assert.True(code == 0, $"exit {code}: {error}");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
        var dumps = new List<JsonElement>();
        foreach (string line in output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var element = JsonDocument.Parse(line).RootElement;
            if (element.TryGetProperty("cat", out _)) dumps.Add(element.Clone());
        }
        return dumps;
    }

    private static string ScenarioFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tests", "scenarios");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("tests/scenarios was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The loading screen, the pet state and the house, with the pet's, the house's and the cat's dump fields.</summary>
    private sealed class CatGame : IGame
    {
        public string Title => "Whiskers cat";
        public string FirstScene => LoadingManager.SCENE_LOADING;

        public void Configure(Engine engine)
        {
            engine.Scenes.Register(LoadingManager.SCENE_LOADING, LoadingScene.Build);
            engine.Scenes.Register(LoadingManager.SCENE_PLUGINS, global::Plugins.PluginsScene.Build);
            engine.Scenes.Register(LoadingManager.SCENE_HOME, global::Home.HomeScene.Build);
        }

        public void ResetStatics() { }

        public void AddDumpFields(DumpWriter dump, Engine engine)
        {
            new WhiskersGame().AddDumpFields(dump, engine);
            HomeDump.AddFields(dump);
            CatDump.AddTo(dump, engine);
        }

        public IEnumerable<DriverCommand> Commands => [];

        public bool IsLoading(Engine engine) => LoadingManager.Instance is { IsBusy: true };
    }
}
