/*
 * Checks the loading screen's timing, log order and callbacks, from start-up through later scene
 * loads. Most tests boot a StartupHarness and step its engine until LoadingManager is no longer
 * busy, then compare log lines or recorded calls. CallbackProbe builds a scene whose component
 * registers both callbacks and notes the bar's fill and the time when they run. One test uses a
 * bare engine to see the loading screen work outside the normal start-up.
 */
using Do;
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Startup;

public class LoadingSequenceTests
{
    /// <summary>
    /// Start-up fills the bar twice, once per scene switch. Home's data line stands before the
    /// second "Call Data Events" because that line is logged after the callbacks have run, whereas
    /// "Call End Loading Events" is logged before its callbacks.
    /// </summary>
    private static readonly string[] StartupTrace =
    [
        "Loading Scene End Fill", "Call Data Events",
        "Loading Scene End Fill", HomeGreeting.LoadDataLine, "Call Data Events",
        "Call End Loading Events", HomeGreeting.EndLoadingLine,
    ];

    /// <summary>
    /// Filters the log for comparison. It also lets through "Loading None Load Scene", which the
    /// expected trace lacks, so a fill without a scene switch would fail the test.
    /// </summary>
    private static string[] TraceLines => ["Loading Scene End Fill", "Loading None Load Scene", "Call Data Events", "Call End Loading Events", HomeGreeting.LoadDataLine, HomeGreeting.EndLoadingLine];

    [Theory]
    [InlineData(1f / 60f, 1)]
    [InlineData(1f / 30f, 2)]
    [InlineData(1f / 144f, 3)]
    public void StartUpFillsInTimedStagesAndEndsAtHomeWithItsCallbacksInOrder(float dt, int seed)
    {
        // Each frame rate comes with its own seed, so the order must hold for different stage
        // lengths as well as different step sizes.
        var game = new StartupHarness(seed: seed).Boot();
        double took = game.RunUntilLoaded(dt);

        Assert.Equal(LoadingManager.SCENE_HOME, game.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(StartupTrace, game.LogLines(TraceLines));
        // The stages alone take 10.6 to 10.9 s; each frame boundary may add up to a frame.
        Assert.InRange(took, 10.6 - 1e-3, 10.9 + 8 * dt);
        Assert.False(LoadingManager.Instance!.root.ActiveSelf);
    }

    [Fact]
    public void HomeDataLoadsWhenTheBarPassesItsLastDataStageAndEndsAFifthOfASecondAfterItIsFull()
    {
        var probe = new CallbackProbe();
        var game = new StartupHarness(home: probe.Build).Boot();
        double fullAt = -1;
        game.Engine.Frame(StartupHarness.Frame);
        while (LoadingManager.Instance!.IsBusy)
        {
            game.Engine.Frame(StartupHarness.Frame);
            // Keeps the time of the first frame with a full bar; the negative start value marks
            // that none has been seen yet.
            if (fullAt < 0 && LoadingManager.Instance.sliderFill.FillAmount >= 1f) fullAt = game.Engine.Time.Time;
        }

        Assert.Equal(["data", "end"], probe.Calls.Select(c => c.Name));
        // The probe reads the bar inside the callback, so this range is the fill at the moment
        // home's data was loaded.
        Assert.InRange(probe.Calls[0].Fill, 0.85f, 0.9f);
        Assert.Equal(0.2, probe.Calls[1].Time - fullAt, 2);
    }

    [Fact]
    public void LoadDataCallbacksRunLastRegisteredFirstThenEndCallbacksInRegistrationOrderOnce()
    {
        var game = new StartupHarness().Boot();
        var loading = LoadingManager.Instance!;
        var calls = new List<string>();
        loading.AddCallBackEndLoading(() => calls.Add("X"));
        loading.AddCallBackLoadData(() => calls.Add("A"));
        loading.AddCallBackLoadData(null);
        loading.AddCallBackLoadData(() => calls.Add("B"));
        loading.AddCallBackLoadData(() => calls.Add("C"));
        loading.AddCallBackEndLoading(() => calls.Add("Y"));

        // No frame has run, so the lists hold just what this test added. The first call runs the
        // pending data callbacks C, B, A, skipping the null, and then X, Y. The two calls after it
        // find nothing left, which proves that callbacks are dropped once run.
        loading.CallEventEndLoading();
        loading.CallEventEndLoading();
        loading.CallEventLoadData();

        Assert.Equal(["C", "B", "A", "X", "Y"], calls);
    }

    [Fact]
    public void ACallbackRegisteredAfterTheLastDataStageStillRunsOnceJustBeforeTheEndCallbacks()
    {
        var game = new StartupHarness().Boot();
        // Steps on until the second "Call Data Events" line, which marks the last data stage. The
        // callback registered below has missed it and must be picked up when loading ends.
        game.Engine.Frame(StartupHarness.Frame);
        while (game.LogLines("Call Data Events").Count < 2) game.Engine.Frame(StartupHarness.Frame);
        int runs = 0;
        LoadingManager.Instance!.AddCallBackLoadData(() =>
        {
            runs++;
            game.Engine.Log.Debug("late");
        });
        game.RunUntilLoaded();

        Assert.Equal(1, runs);
        // The late callback runs after the end of loading is announced but before home's own end
        // callback, so end callbacks can count on loaded data.
        Assert.Equal(["Call End Loading Events", "late", HomeGreeting.EndLoadingLine],
            game.LogLines("Call End Loading Events", "late", HomeGreeting.EndLoadingLine));
    }

    [Fact]
    public void AOneSceneLoadTakesAboutThreeAndThreeQuarterSecondsAndReplacesTheScene()
    {
        var game = new StartupHarness().Boot();
        // Finishes the start-up first, so the measured load is a single one begun from home.
        game.RunUntilLoaded();
        var probe = new CallbackProbe();
        game.Engine.Scenes.Register("Next", probe.Build);

        LoadingManager.Instance!.LoadScene("Next");
        double took = game.RunUntilLoaded();

        Assert.Equal("Next", game.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(["data", "end"], probe.Calls.Select(c => c.Name));
        // The stages last 3.75 s; the upper bound allows six more frames for stage boundaries and
        // the scene switch.
        Assert.InRange(took, 3.75 - 1e-3, 3.75 + 6 * StartupHarness.Frame);
        // The services came along; the house did not.
        Assert.NotNull(AudioManager.Instance);
        // Inactive objects are searched too, so a house that was merely hidden would still be
        // found and fail the test.
        Assert.Null(game.Engine.FindComponent<HomeGreeting>(includeInactive: true));
    }

    [Fact]
    public void ALoadingScreenOpenedInAnotherSceneFillsOnceWithoutSwitching()
    {
        // A bare engine replaces the harness, so the loading screen meets a scene that is not the
        // usual start scene.
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        var probe = new CallbackProbe();
        engine.Scenes.Register("Solo", scene =>
        {
            LoadingScene.Build(scene);
            probe.Build(scene);
        });
        engine.Boot("Solo");
        // 300 frames are 5 s, enough for a fill of about 3.75 s to end and call both probes.
        for (int i = 0; i < 60 * 5; i++) engine.Frame(1f / 60f);

        var lines = engine.Log.Recent(1000);
        Assert.Contains("Loading Auto", lines);
        Assert.Contains("Loading None Load Scene", lines);
        Assert.DoesNotContain("Loading Scene End Fill", lines);
        Assert.Equal("Solo", engine.Scenes.ActiveScene.Name);
        Assert.Equal(["data", "end"], probe.Calls.Select(c => c.Name));
    }

    [Fact]
    public void PauseHoldsTheBarUntilContinue()
    {
        var game = new StartupHarness().Boot();
        game.Wait(2f);
        var loading = LoadingManager.Instance!;
        loading.Pause();
        float held = loading.sliderFill.FillAmount;
        game.Wait(3f);
        Assert.Equal(held, loading.sliderFill.FillAmount);
        loading.Continue();
        // About 2 s of a start-up lasting at least 10.6 s were used before the pause, so roughly
        // 8.6 s should remain.
        double rest = game.RunUntilLoaded();
        Assert.Equal(LoadingManager.SCENE_HOME, game.Engine.Scenes.ActiveScene.Name);
        Assert.True(rest > 5, $"the bar went on from where it was held ({rest:0.00} s left)");
    }

    [Fact]
    public void TheTitleCountsItsDotsEveryOneAndAHalfSeconds()
    {
        var game = new StartupHarness().Boot();
        var title = LoadingManager.Instance!.text;
        var seen = new List<string>();
        for (int i = 0; i < 60 * 5; i++)
        {
            game.Engine.Frame(StartupHarness.Frame);
            // Stores a title just when it differs from the previous one, turning 300 frames into a
            // list of changes.
            if (seen.Count == 0 || seen[^1] != title.Value) seen.Add(title.Value);
        }
        // Four changes 1.5 s apart fit into 5 s because the first comes within the first half
        // second. After three dots the title returns to one dot, not to none.
        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading...", "Loading."], seen);
    }

    /// <summary>A scene whose one component registers both callbacks on its first frame, noting the bar and the time.</summary>
    private sealed class CallbackProbe
    {
        public List<(string Name, float Fill, double Time)> Calls { get; } = new();

        /// <summary>
        /// Owner is set after the component is added, which works because Start runs later, on the
        /// first frame.
        /// </summary>
        public void Build(Scene scene) => scene.CreateObject("Probe").AddComponent<ProbeComponent>().Owner = this;

        private sealed class ProbeComponent : Component
        {
            public CallbackProbe Owner = null!;

            protected override void Start()
            {
                var loading = LoadingManager.Instance!;
                // The lambdas read the fill and the clock when they are called, not when
                // registered, so the entries describe the moment of the callback.
                loading.AddCallBackLoadData(() => Owner.Calls.Add(("data", loading.sliderFill.FillAmount, Engine.Time.Time)));
                loading.AddCallBackEndLoading(() => Owner.Calls.Add(("end", loading.sliderFill.FillAmount, Engine.Time.Time)));
            }
        }
    }
}
