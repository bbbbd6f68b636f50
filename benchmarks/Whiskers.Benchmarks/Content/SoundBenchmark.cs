using BenchmarkDotNet.Attributes;
using Whiskers.Content.Sounds;

namespace Whiskers.Benchmarks.Content;

/// <summary>Synthesizing every sound and tune of the game, as start-up does (target: under 300 ms).</summary>
[MemoryDiagnoser]
public class SoundBenchmark
{
    [Benchmark(Description = "Synthesize every sound and tune")]
    public int SynthesizeAll()
    {
        var library = SoundLibrary.Synthesize();
        return library.Effects.Count + library.Music.Count;
    }
}
