using System.Numerics;
using Do;
using Home;
using Manager;
using Whiskers.Game.Tests.Startup;
using Whiskers.Platform;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Whiskers.Game.Tests.Home;

/// <summary>
/// The real start-up and house on a headless engine, loaded until the loading screen is gone, with a
/// trace of every animation the cat starts on track 0 and pointer helpers that tap as a player does.
/// </summary>
internal sealed class CatHarness
{
    public const float Frame = StartupHarness.Frame;

    public CatHarness()
    {
        Startup = new StartupHarness(home: global::Home.HomeScene.Build);
        // The pet state with its catalogues; the start-up's own service scene gives the pet no needs yet.
        Engine.Scenes.Register(LoadingManager.SCENE_PLUGINS, Whiskers.Game.Tests.Pet.BarePluginsScene.Build);
        Startup.Boot();
        Startup.RunUntilLoaded(maxSeconds: 60f);
        Character = HomeManager.Instance?.Character ?? throw new InvalidOperationException("the house has no cat");
        Character.sklAnm.AnimationState.Start += entry => Animations.Add(entry.AnimationName);
    }

    public StartupHarness Startup { get; }
    public Engine Engine => Startup.Engine;
    public Character Character { get; }
    public GameManager Game => GameManager.Instance!;
    public List<string> Animations { get; } = new();

    public string? Playing => Character.CurrentEntry?.AnimationName;

    /// <summary>The animations started so far that are reactions (slaps and crying), in order.</summary>
    public List<string> Reactions() => Animations.Where(a => a.StartsWith("slap", StringComparison.Ordinal) || a == Character.AnimCry).ToList();

    public float Duration(string animation) => Character.sklAnm.AnimationState.Data.GetAnimation(animation).Duration;

    public void Wait(float seconds) => Startup.Wait(seconds);

    /// <summary>Runs frames until the cat is no longer busy; returns the seconds it took.</summary>
    public float WaitWhileBusy(float maxSeconds = 20f)
    {
        float waited = 0f;
        while (GameManager.IsAction)
        {
            if (waited > maxSeconds) throw new TimeoutException($"the cat is still busy after {maxSeconds} s");
            Engine.Frame(Frame);
            waited += Frame;
        }
        return waited;
    }

    /// <summary>Taps the middle of the cat's face, through the pointer as a player would.</summary>
    public void TapFace()
    {
        var face = Character.sklAnm.GameObject.Find("Face")!.GetComponent<CircleCollider2D>()!;
        Tap(Camera.MainOf(Engine)!.WorldToScreen(face.WorldCenter));
    }

    /// <summary>Presses the one shown button bound to that handler.</summary>
    public void Press(Action handler)
    {
        var name = HandlerNames.Of(handler);
        var buttons = new List<Button>();
        foreach (var scene in Engine.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(buttons);
        var button = buttons.Single(b => b.HandlerName == name && b.IsActiveAndEnabled);
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GameObject.RectTransform!.GetWorldCorners(corners);
        Tap((corners[0] + corners[2]) / 2f);
    }

    public void Tap(Vector2 screen)
    {
        Engine.Input.Press(screen);
        Engine.Frame(Frame);
        Engine.Input.Release(screen);
        Engine.Frame(Frame);
    }
}
