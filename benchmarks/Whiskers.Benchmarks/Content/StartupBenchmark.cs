using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Engines;
using Whiskers.Content;
using Whiskers.Content.Painting;
using Whiskers.Content.Sounds;
using Whiskers.Desktop.Rendering;
using Whiskers.Game.Scenes;

namespace Whiskers.Benchmarks.Content;

/// <summary>
/// Start-up's two long jobs as the window runs them, each measured once in a fresh process (cold: the
/// code is not compiled yet, nothing is cached): painting every sprite into atlas pages at the window's
/// scale on the painting threads, the loading screen's first; synthesizing every sound on the synthesis
/// threads; and both started together, as the game starts them. Each runs twice: with the code compiled at
/// each method's first call, and precompiled (ReadyToRun) as the game's Release build is. Target: 200 ms each.
/// </summary>
[Config(typeof(ColdOnly))]
public class StartupBenchmark
{
    /// <summary>Fresh processes only: the short warm run the other benchmarks get would say nothing about a start.</summary>
    private sealed class ColdOnly : ManualConfig
    {
        public ColdOnly()
        {
            UnionRule = ConfigUnionRule.AlwaysUseLocal;
            var cold = Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(5).WithWarmupCount(0).WithIterationCount(1).WithInvocationCount(1).WithUnrollFactor(1);
            // Compiled at each method's first call, and precompiled as the game's Release build runs.
            AddJob(cold.WithArguments([new MsBuildArgument("/p:PrecompileOnBuild=false")]).WithId("Jit"));
            // BenchmarkDotNet's own project for the benchmark process reads no Directory.Build.targets: it is
            // handed the one that precompiles, or the packages' plain assemblies would replace the precompiled.
            AddJob(cold.WithArguments([new MsBuildArgument("/p:PrecompileOnBuild=true"),
                new MsBuildArgument($"/p:CustomAfterMicrosoftCommonTargets={BuildTargets()}")]).WithId("Precompiled"));
            AddDiagnoser(MemoryDiagnoser.Default);
            AddLogger(DefaultConfig.Instance.GetLoggers().ToArray());
            AddColumnProvider(DefaultConfig.Instance.GetColumnProviders().ToArray());
            AddExporter(DefaultConfig.Instance.GetExporters().ToArray());
        }
    }

    private static string BuildTargets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string targets = Path.Combine(folder.FullName, "Directory.Build.targets");
            if (File.Exists(targets)) return targets;
        }
        throw new FileNotFoundException("Directory.Build.targets was not found above the benchmarks.", "Directory.Build.targets");
    }

    /// <summary>The scale of the default window on a 1280 × 1024 display (921 of 1920 rows).</summary>
    public const float WindowScale = 921f / 1920f;

    [Benchmark(Description = "Paint every sprite (cold)")]
    public int Paint()
    {
        using var painting = StartPainting();
        painting.All.GetAwaiter().GetResult();
        return painting.Layout.Pages.Count;
    }

    [Benchmark(Description = "Synthesize every sound (cold)")]
    public int Synthesize()
    {
        SoundLibrary? library = null;
        StartupWork.Start(() => library = SoundLibrary.Synthesize(), StartupWork.Synthesis).GetAwaiter().GetResult();
        return library!.Effects.Count;
    }

    [Benchmark(Description = "Paint and synthesize side by side (cold)")]
    public int Both()
    {
        PaintingSetUp.Start();
        SoundLibrary? library = null;
        var sounds = StartupWork.Start(() => library = SoundLibrary.Synthesize(), StartupWork.Synthesis);
        using var painting = StartPainting();
        painting.All.GetAwaiter().GetResult();
        sounds.GetAwaiter().GetResult();
        return painting.Layout.Pages.Count + library!.Effects.Count;
    }

    private static SpritePainting StartPainting()
    {
        // As in the game, from its first line: SkiaSharp's set-up starts before the catalogue is built.
        PaintingSetUp.Start();
        return SpritePainting.Start(SpriteCatalog.Default.All, new HashSet<string>(LoadingScene.Sprites), WindowScale, StartupWork.PaintingThreads);
    }
}
