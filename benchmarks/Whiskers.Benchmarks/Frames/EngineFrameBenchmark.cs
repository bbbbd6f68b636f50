using BenchmarkDotNet.Attributes;
using Whiskers.Platform;
using Whiskers.Platform.Driver.TestScene;
using Whiskers.Platform.Hosting;

namespace Whiskers.Benchmarks.Frames;

/// <summary>
/// The engine's frame on a busy scene (target: under 0.5 ms, nothing allocated once warm), and a minute of
/// the engine's test scene run headless from boot (target: under 0.2 s).
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const int FramesPerMinute = 3600;

    private Engine _busy = null!;

    [GlobalSetup(Target = nameof(BusyFrame))]
    public void SetUpBusyScene()
    {
        _busy = new Engine(new EngineOptions { RethrowExceptions = true });
        _busy.Scenes.Register(BusyScene.Name, BusyScene.Build);
        _busy.Boot(BusyScene.Name);
        BusyScene.StartTweensAndSequences(_busy.Scenes.ActiveScene);
        // Warm: every component started, every tween and sequence past its first loop, lists at full size.
        for (int i = 0; i < 300; i++) _busy.Frame(FrameSeconds);
        Check(_busy.ComponentCount >= BusyScene.Groups * BusyScene.ObjectsPerGroup, "components");
        Check(_busy.Tweens.ActiveCount == BusyScene.TweenCount, "tweens");
        Check(_busy.Sequences.RunningCount == BusyScene.SequenceCount, "sequences");
    }

    [Benchmark(Description = "Frame: 2,000 objects, 200 tweens, 50 sequences")]
    public void BusyFrame()
    {
        _busy.MakeCurrent();
        _busy.Frame(FrameSeconds);
    }

    [Benchmark(Description = "Test scene: boot + one minute headless (3,600 frames)")]
    public int TestSceneMinute()
    {
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        IGame game = new EngineTestGame();
        game.Configure(engine);
        engine.Boot(game.FirstScene);
        for (int i = 0; i < FramesPerMinute; i++) engine.Frame(FrameSeconds);
        return engine.Time.FrameCount;
    }

    private static void Check(bool ok, string what)
    {
        if (!ok) throw new InvalidOperationException($"The busy scene did not come up as built: {what}.");
    }
}
