using Manager;
using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.Pet;

/// <summary>
/// The smallest world the pet lives in: an engine with the service scene on a memory store and a movable
/// clock. A restart is a fresh engine and GameManager on the same store, as a closed and reopened game.
/// </summary>
internal sealed class PetWorld
{
    public static readonly DateTime Morning = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Local);

    private readonly Action<GameManager>? _adjust;

    private PetWorld(MemoryPreferenceStore store, GameClock clock, Action<GameManager>? adjust)
    {
        Store = store;
        Clock = clock;
        _adjust = adjust;
        Engine = new Engine(new EngineOptions { RethrowExceptions = true, Clock = clock, Prefs = store });
        Engine.Scenes.Register(BarePluginsScene.Name, scene => BarePluginsScene.Build(scene, _adjust));
        Engine.Boot(BarePluginsScene.Name);
        Game = GameManager.Instance ?? throw new InvalidOperationException("the service scene made no GameManager");
    }

    /// <summary>A GameManager with the game's scene data, changed by <paramref name="adjust"/> before it wakes.</summary>
    public static GameManager AddPet(Scene scene, Action<GameManager>? adjust)
    {
        var game = scene.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
        adjust?.Invoke(game);
        return game;
    }

    public MemoryPreferenceStore Store { get; }
    public GameClock Clock { get; }
    public Engine Engine { get; }
    public GameManager Game { get; }

    /// <summary>A first start at <paramref name="at"/> (default a weekday morning), on an empty store unless one is given.</summary>
    public static PetWorld Start(DateTime? at = null, MemoryPreferenceStore? store = null, Action<GameManager>? adjust = null) =>
        new(store ?? new MemoryPreferenceStore(), new GameClock(at ?? Morning), adjust);

    /// <summary>Every need drains one point a minute, the rate the worked examples use.</summary>
    public static void OnePointAMinute(GameManager game)
    {
        foreach (var need in game.states) need.reduce = 1f;
    }

    /// <summary>Closes the game, waits <paramref name="closedFor"/> outside it, and opens it again.</summary>
    public PetWorld Restart(TimeSpan closedFor, Action<GameManager>? adjust = null)
    {
        Engine.MakeCurrent();
        Engine.Quit();
        Clock.Move(closedFor);
        return new PetWorld(Store, Clock, adjust ?? _adjust);
    }

    /// <summary>Plays <paramref name="seconds"/> of game time in frames of <paramref name="frame"/> seconds.</summary>
    public void Play(double seconds, float frame = 0.25f)
    {
        Engine.MakeCurrent();
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Engine.Frame(frame);
    }

    public State Need(StateType type) => Game.states[(int)type];

    public string Key(string key) => Engine.App.PackageIdentifier + key;

    public object? Stored(string key) => Store.GetValue(Key(key));

    public bool Logged(string fragment) => Engine.Log.Recent(200).Any(line => line.Contains(fragment, StringComparison.Ordinal));
}
