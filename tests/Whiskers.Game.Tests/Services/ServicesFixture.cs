/*
 * Builds a headless engine with the real loading and service scenes and lets tests drive it frame
 * by frame. The constructor only registers the scenes, so that answers can be scripted on the
 * local services before Start boots and, by default, waits for loading to finish. After that, time
 * moves only when a test calls Frames, Run, Press or one of the waiting methods. Press goes
 * through raycast and input, so a covered button fails the test.
 */
using System.Numerics;
using Do;
using Plugins;
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.Application;
using Whiskers.Platform.Services;
using Whiskers.Platform.Storage;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Services;

/// <summary>
/// The loading screen and the service scene of the real game, headless, with the outside services'
/// local stand-ins. The test scripts the stand-ins before start-up; <see cref="Start"/> boots.
/// </summary>
internal sealed class ServicesFixture
{
    public const float Dt = 1 / 60f;

    /// <summary>
    /// A store handed in is used as it is, so a test can start with preferences already saved in
    /// it. `services` replaces the outside services as a whole.
    /// </summary>
    public ServicesFixture(string version = "1.2.5", MemoryPreferenceStore? prefs = null, Func<ServiceContext, PlatformServices>? services = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        App = new DesktopApplicationInfo(new RecordingUrlOpener()) { Version = version };
        Engine = new Engine(new EngineOptions
        {
            RethrowExceptions = true,
            Prefs = Prefs,
            ClockStart = new DateTime(2026, 3, 10, 10, 0, 0, DateTimeKind.Local),
            App = App,
            Services = services,
        });
        Engine.MakeCurrent();
        Engine.Scenes.Register(LoadingManager.SCENE_LOADING, LoadingScene.Build);
        Engine.Scenes.Register(LoadingManager.SCENE_PLUGINS, PluginsScene.Build);
        // An empty scene takes the place of the house, so loading has somewhere to end without
        // building the house itself.
        Engine.Scenes.Register(LoadingManager.SCENE_HOME, static scene => scene.CreateObject("Empty house"));
    }

    public Engine Engine { get; }
    public MemoryPreferenceStore Prefs { get; }
    public DesktopApplicationInfo App { get; }
    /// <summary>
    /// The cast throws if a test has put in another ad service, as with the other typed properties
    /// below.
    /// </summary>
    public LocalAdService Ads => (LocalAdService)Engine.Services.Ads;
    public LocalConsentService Consent => (LocalConsentService)Engine.Services.Consent;
    public LocalAnalyticsService Analytics => (LocalAnalyticsService)Engine.Services.Analytics;
    public LocalRemoteConfigService Remote => (LocalRemoteConfigService)Engine.Services.RemoteConfig;
    public LocalAttributionService Attribution => (LocalAttributionService)Engine.Services.Attribution;
    public AdsManager AdsManager => AdsManager.Instance ?? throw new InvalidOperationException("No ads manager.");
    /// <summary>
    /// Also false while no loading manager exists, so false alone does not prove that loading has
    /// finished.
    /// </summary>
    public bool IsLoading => LoadingManager.Instance is { IsBusy: true };

    /// <summary>Boots; unless <paramref name="attended"/>, a consent form nobody scripted is rejected as a headless run rejects it.</summary>
    public ServicesFixture Start(bool attended = false, bool waitLoad = true)
    {
        if (!attended) Consent.UnattendedAnswer = ConsentAnswer.RejectAll;
        Engine.Boot(LoadingManager.SCENE_LOADING);
        if (waitLoad) WaitLoad();
        return this;
    }

    /// <summary>Runs until the service scene has been built.</summary>
    public void UntilServices()
    {
        // Gives up after 600 frames, ten seconds of game time; the assertion then reports the
        // missing manager.
        for (int i = 0; i < 60 * 10 && AdsManager.Instance == null; i++) Engine.Frame(Dt);
        Assert.NotNull(AdsManager.Instance);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(Dt);
    }

    /// <summary>
    /// Rounds up, so a part of a frame counts as a whole one: 0.01 s is 0.6 of a frame and runs
    /// one.
    /// </summary>
    public void Run(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt));

    public void WaitLoad()
    {
        // IsLoading is false until the loading manager exists and is busy; without these frames
        // first, the loop could end before loading has begun.
        Frames(2);
        for (int i = 0; i < 60 * 60 && IsLoading; i++) Engine.Frame(Dt);
        Assert.False(IsLoading, "The loading screen did not finish within a minute.");
        Frames(5);
    }

    public void Press(string handler, object? argument = null)
    {
        var buttons = new List<Button>();
        Engine.FindComponents(buttons);
        // Exactly one active button may match: none gives the error below, and two make
        // SingleOrDefault throw. Arguments are compared by Equals, so an int 2 does not match a
        // float 2.
        var button = buttons.SingleOrDefault(b => b.HandlerName == handler && Equals(b.HandlerArgument, argument) && b.IsActiveAndEnabled)
            ?? throw new InvalidOperationException($"No active button is bound to {handler} {argument}.");
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GameObject.RectTransform!.GetWorldCorners(corners);
        // Opposite corners, so their midpoint is the button's centre.
        var centre = (corners[0] + corners[2]) / 2;
        var hit = Engine.Events.Raycast(centre);
        Assert.True(hit != null && IsInside(hit, button.GameObject), $"{handler} is covered by {hit?.Path ?? "nothing"}.");
        // Press and release each get a frame of their own, so that the engine sees the pointer
        // down before it sees it up.
        Engine.Input.Press(centre);
        Engine.Frame(Dt);
        Engine.Input.Release(centre);
        Engine.Frame(Dt);
    }

    public bool IsShown(GameObject go) => go.ActiveInHierarchy;

    /// <summary>Every answer a rewarded request received, in order.</summary>
    public List<bool> Request()
    {
        var answers = new List<bool>();
        AdsManager.ShowVideoReward(answers.Add);
        return answers;
    }

    private static bool IsInside(GameObject hit, GameObject target)
    {
        // The ray may hit a child of the button, such as its label, so the search climbs from the
        // object hit to the root. The target itself counts as inside.
        for (var go = hit; go != null; go = go.Parent)
        {
            if (go == target) return true;
        }
        return false;
    }
}
