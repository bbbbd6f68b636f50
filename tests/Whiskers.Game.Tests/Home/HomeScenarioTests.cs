using System.Text.Json;
using Do;
using Home;
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;

namespace Whiskers.Game.Tests.Home;

public sealed class HomeScenarioTests
{
    [Fact]
    public void Every_room_and_every_panel_is_reachable_by_pointer()
    {
        var dumps = Run("home-panels-rooms.txt");
        string[] rooms = ["Living", "Kitchen", "Bathroom", "Bedroom", "Living", "Living", "Living", "Living", "Living", "Living", "Living"];
        string[][] panels = [[], [], [], [], [], ["games"], ["shop"], ["wardrobe"], ["quests"], ["settings"], []];
        Assert.Equal(rooms.Length, dumps.Count);
        for (int i = 0; i < dumps.Count; i++)
        {
            Assert.Equal("Home", dumps[i].GetProperty("scene").GetString());
            Assert.Equal(rooms[i], dumps[i].GetProperty("room").GetString());
            Assert.Equal(panels[i], dumps[i].GetProperty("panels").EnumerateArray().Select(p => p.GetString()!).ToArray());
            Assert.False(dumps[i].GetProperty("isAction").GetBoolean());
        }
    }

    private static List<JsonElement> Run(string script)
    {
        string path = Path.Combine(ScenarioFolder(), script);
        string data = Path.Combine(Path.GetTempPath(), "whiskers-home-" + Guid.NewGuid().ToString("N"));
        var output = new StringWriter();
        var error = new StringWriter();
        try
        {
            int code = GameLauncher.Run(["--headless", "--data", data, "--script", path, "--seed", "3"], new HouseGame(), null,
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
            if (element.TryGetProperty("room", out _)) dumps.Add(element.Clone());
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

    /// <summary>The game from its loading screen to the house, with bare mini-game scenes.</summary>
    private sealed class HouseGame : IGame
    {
        public string Title => "Whiskers house";
        public string FirstScene => LoadingManager.SCENE_LOADING;

        public void Configure(Engine engine)
        {
            engine.Scenes.Register(LoadingManager.SCENE_LOADING, LoadingScene.Build);
            engine.Scenes.Register(LoadingManager.SCENE_PLUGINS, PluginsScene.Build);
            engine.Scenes.Register(LoadingManager.SCENE_HOME, global::Home.HomeScene.Build);
            foreach (string game in new[] { "Whack", "Hungry", "BlockPuzzle", "Tanghulu" })
                engine.Scenes.Register(game, BareMiniGameScene.For(game));
        }

        public void ResetStatics() { }

        public void AddDumpFields(DumpWriter dump, Engine engine) => HomeDump.AddFields(dump);

        public IEnumerable<DriverCommand> Commands => [];

        public bool IsLoading(Engine engine) => LoadingManager.Instance is { IsBusy: true };
    }
}
