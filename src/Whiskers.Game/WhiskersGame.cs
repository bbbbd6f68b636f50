using Do;
using Home;
using Manager;
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;
using Whiskers.Platform.Services;

namespace Whiskers.Game;

/// <summary>
/// The game as the hosts run it: it opens on the loading screen, which brings in the service scene and
/// then the house; the mini-games load from the house. It also adds its state to the driver's dump.
/// </summary>
public sealed class WhiskersGame : IGame
{
    public string Title => "Whiskers";

    public string FirstScene => LoadingManager.SCENE_LOADING;

    public IEnumerable<string> FirstSprites => LoadingScene.Sprites;

    public void Configure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(LoadingManager.SCENE_LOADING, LoadingScene.Build);
        engine.Scenes.Register(LoadingManager.SCENE_PLUGINS, PluginsScene.Build);
        engine.Scenes.Register(LoadingManager.SCENE_HOME, HomeScene.Build);
        engine.Scenes.Register(LoadingManager.SCENE_GAME_WHACK, Whack.WhackScene.Build);
        engine.Scenes.Register(LoadingManager.SCENE_GAME_HUNGRY, Hungry.HungryScene.Build);
        engine.Scenes.Register(LoadingManager.SCENE_GAME_BLOCKPUZZLE, BlockPuzzle.BlockPuzzleScene.Build);
        engine.Scenes.Register(LoadingManager.SCENE_GAME_TANGHULU, Tanghulu.CandyStallScene.Build);
        if (engine.Services.RemoteConfig is LocalRemoteConfigService local) local.SetServerValues(LocalServerValues);
        engine.Events.Keys.RingSprite = Whiskers.Content.Painting.SpriteCatalog.Default[Whiskers.Content.Painting.DesktopArt.FocusRingName].Sprite;
    }

    /// <summary>What the desktop's own configuration server says: the house tune plays. A player's remote-config.json can still turn it off.</summary>
    private static readonly Dictionary<string, string> LocalServerValues = new()
    {
        [Plugins.AnalyticsManager.Key_Bgm] = "1",
    };

    // The game's static state is kept per engine, so every new engine already starts as a new process would.
    public void ResetStatics() { }

    public bool IsLoading(Engine engine) => LoadingManager.Instance is { IsBusy: true };

    public void AddDumpFields(DumpWriter dump, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(dump);
        var game = GameManager.Instance;
        dump.Add("coins", GameUtils.Coin);
        dump.Add("needs", game?.states.Select(s => new { type = s.type, current = s.current, time = s.time }).ToList());
        dump.Add("anger", game?.angryCurrent);
        dump.Add("revivalTime", game?.revivalTime);
        dump.Add("isAngryMax", game?.IsAngryMax);
        dump.Add("focus", engine.Events.Keys.Focus?.Path);
        HomeDump.AddFields(dump);
        CatDump.AddTo(dump, engine);
    }

    public IEnumerable<DriverCommand> Commands => Array.Empty<DriverCommand>();
}
