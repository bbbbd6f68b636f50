using Do;
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.Application;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Services;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.Startup;

/// <summary>The real start-up scenes on a headless engine with a store in memory.</summary>
internal sealed class StartupHarness
{
    public const float Frame = 1f / 60f;

    public StartupHarness(IPreferenceStore? prefs = null, string language = "en", int width = 1080, int height = 1920, Action<Scene>? home = null, int seed = 1)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        App = new DesktopApplicationInfo { SystemLanguage = language };
        Audio = new SilentAudioDevice();
        Engine = new Engine(new EngineOptions
        {
            RethrowExceptions = true,
            Prefs = Prefs,
            App = App,
            Audio = Audio,
            ScreenWidth = width,
            ScreenHeight = height,
            Seed = seed,
        });
        // No one is at the screen: the consent form is answered as a headless run answers it.
        ((LocalConsentService)Engine.Services.Consent).UnattendedAnswer = ConsentAnswer.RejectAll;
        Register(Engine, home);
    }

    public Engine Engine { get; }
    public IPreferenceStore Prefs { get; }
    public DesktopApplicationInfo App { get; }
    public SilentAudioDevice Audio { get; }

    /// <summary>The game's start-up scenes, as the game registers them.</summary>
    public static void Register(Engine engine, Action<Scene>? home = null)
    {
        engine.Scenes.Register(LoadingManager.SCENE_LOADING, LoadingScene.Build);
        engine.Scenes.Register(LoadingManager.SCENE_PLUGINS, PluginsScene.Build);
        engine.Scenes.Register(LoadingManager.SCENE_HOME, home ?? GreetingHomeScene.Build);
    }

    public StartupHarness Boot()
    {
        Engine.Boot(LoadingManager.SCENE_LOADING);
        return this;
    }

    public void Frames(int count, float dt = Frame)
    {
        for (int i = 0; i < count; i++) Engine.Frame(dt);
    }

    public void Wait(float seconds, float dt = Frame)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        Frames(frames, dt);
    }

    /// <summary>Runs frames until the loading screen is done; returns the game time it took.</summary>
    public double RunUntilLoaded(float dt = Frame, float maxSeconds = 30f)
    {
        double start = Engine.Time.Time;
        // The first frame starts the sequence; before it the screen only shows.
        Engine.Frame(dt);
        while (LoadingManager.Instance is { IsBusy: true })
        {
            if (Engine.Time.Time - start > maxSeconds) throw new TimeoutException($"still loading after {maxSeconds} s");
            Engine.Frame(dt);
        }
        return Engine.Time.Time - start;
    }

    /// <summary>The log lines among <paramref name="wanted"/>, in the order they were written.</summary>
    public List<string> LogLines(params string[] wanted) =>
        Engine.Log.Recent(1000).Where(wanted.Contains).ToList();
}
