using System.Numerics;
using Do;
using Home;
using Manager;
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.Application;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Services;
using Whiskers.Platform.Storage;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Home;

/// <summary>
/// The real game, headless, from its first scene to the house: loading screen, service scene and the
/// home scene, with bare mini-game scenes. Buttons are pressed through the pointer at their centres.
/// </summary>
internal sealed class HomeFixture
{
    public const float Dt = 1 / 60f;
    public static readonly DateTime Start = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Local);

    /// <param name="beforeBoot">Runs once the engine exists, before its first scene (content folders, stored values).</param>
    public HomeFixture(MemoryPreferenceStore? prefs = null, DateTime? clock = null, IAudioDevice? audio = null, Action<Engine>? beforeBoot = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Opener = new RecordingUrlOpener();
        Engine = new Engine(new EngineOptions
        {
            RethrowExceptions = true,
            Prefs = Prefs,
            ClockStart = clock ?? Start,
            App = new DesktopApplicationInfo(Opener) { Version = "1.2.5" },
            Audio = audio,
        });
        Engine.MakeCurrent();
        // No one is at the screen: the consent form is answered as a headless run answers it.
        Consent.UnattendedAnswer = ConsentAnswer.RejectAll;
        Engine.Scenes.Register(LoadingManager.SCENE_LOADING, LoadingScene.Build);
        Engine.Scenes.Register(LoadingManager.SCENE_PLUGINS, PluginsScene.Build);
        Engine.Scenes.Register(LoadingManager.SCENE_HOME, global::Home.HomeScene.Build);
        Engine.Scenes.Register(LoadingManager.SCENE_GAME_WHACK, BareMiniGameScene.For("Whack-a-Mouse"));
        Engine.Scenes.Register(LoadingManager.SCENE_GAME_HUNGRY, BareMiniGameScene.For("Hungry Cat"));
        Engine.Scenes.Register(LoadingManager.SCENE_GAME_BLOCKPUZZLE, BareMiniGameScene.For("Block Puzzle"));
        Engine.Scenes.Register(LoadingManager.SCENE_GAME_TANGHULU, BareMiniGameScene.For("Candy Stall"));
        Engine.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == LoadingManager.SCENE_HOME) _homeLoadedAt = Engine.Time.Time;
        };
        beforeBoot?.Invoke(Engine);
        Engine.Boot(LoadingManager.SCENE_LOADING);
        WaitLoad();
    }

    private double _homeLoadedAt;

    public Engine Engine { get; }
    public LocalAdService Ads => (LocalAdService)Engine.Services.Ads;
    public LocalConsentService Consent => (LocalConsentService)Engine.Services.Consent;

    /// <summary>Whether the internet counts as reachable, as the driver's <c>network on|off</c>.</summary>
    public void Network(bool reachable) => ((DesktopApplicationInfo)Engine.App).IsInternetReachable = reachable;

    /// <summary>The analytics events sent in this run, in order.</summary>
    public IReadOnlyList<string> Events => ((LocalAnalyticsService)Engine.Services.Analytics).SentThisRun;

    /// <summary>Game time since the house was last loaded.</summary>
    public float SecondsInHome => (float)(Engine.Time.Time - _homeLoadedAt);
    public MemoryPreferenceStore Prefs { get; }
    public RecordingUrlOpener Opener { get; }
    public HomeManager Home => HomeManager.Instance ?? throw new InvalidOperationException("The house is not loaded.");
    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("No pet state.");

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(Dt);
    }

    public void Run(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt));

    /// <summary>Runs until the loading screen has gone (at most a minute of game time).</summary>
    public void WaitLoad()
    {
        Frames(2);
        for (int i = 0; i < 60 * 60; i++)
        {
            if (LoadingManager.Instance is { IsBusy: false }) return;
            Engine.Frame(Dt);
        }
        throw new InvalidOperationException("The loading screen did not finish within a minute.");
    }

    /// <summary>Taps the centre of the one active button bound to <paramref name="handler"/> ("Type.Method").</summary>
    public void Press(string handler, object? argument = null)
    {
        var button = FindButton(handler, argument) ?? throw new InvalidOperationException($"No active button is bound to {handler} {argument}.");
        var rect = button.GameObject.RectTransform!;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        var hit = Engine.Events.Raycast(centre);
        Assert.True(hit != null && IsInside(hit, button.GameObject), $"{handler} {argument} is covered by {hit?.Path ?? "nothing"}.");
        Tap(centre);
    }

    public void Tap(Vector2 screen)
    {
        Engine.Input.Press(screen);
        Engine.Frame(Dt);
        Engine.Input.Release(screen);
        Engine.Frame(Dt);
    }

    public Button? FindButton(string handler, object? argument = null)
    {
        var buttons = new List<Button>();
        Engine.FindComponents(buttons);
        foreach (var b in buttons)
        {
            if (b.HandlerName == handler && Equals(b.HandlerArgument, argument) && b.IsActiveAndEnabled) return b;
        }
        return null;
    }

    public List<string> OpenPanels()
    {
        var panels = new List<string>();
        Home.CollectOpenPanels(panels);
        return panels;
    }

    private static bool IsInside(GameObject hit, GameObject target)
    {
        for (var go = hit; go != null; go = go.Parent)
        {
            if (go == target) return true;
        }
        return false;
    }
}
