using Do;
using Manager;
using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;

namespace Whiskers.Game;

/// <summary>
/// The game as the hosts run it: its scenes, its part of the driver's dump and its commands. For now it
/// starts in a bare service scene (the pet's state and the test switches, kept across scene loads) and an
/// empty house; the loading screen and the real scenes take their place once they are wired in.
/// </summary>
public sealed class WhiskersGame : IGame
{
    public const string ServiceScene = PluginsScene.Name;
    public const string HomeScene = "Home";

    public string Title => "Whiskers";

    public string FirstScene => ServiceScene;

    public void Configure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(ServiceScene, BuildServices);
        // The house is built on top of this; until then the home scene is empty.
        engine.Scenes.Register(HomeScene, static _ => { });
    }

    // The game's static state lives on its engine, so a new engine is already a fresh process.
    public void ResetStatics() { }

    public void AddDumpFields(DumpWriter dump, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(dump);
        var game = GameManager.Instance;
        dump.Add("coins", GameUtils.Coin);
        dump.Add("needs", game?.states.Select(s => new { type = s.type, current = s.current, time = s.time }).ToList());
        dump.Add("anger", game?.angryCurrent);
        dump.Add("revivalTime", game?.revivalTime);
        dump.Add("isAngryMax", game?.IsAngryMax);
        dump.Add("isAction", GameManager.IsAction);
    }

    private static void BuildServices(Scene scene)
    {
        PluginsScene.Build(scene);
        scene.Engine.Scenes.LoadScene(HomeScene);
    }

    public IEnumerable<DriverCommand> Commands => Array.Empty<DriverCommand>();
}
