using BenchmarkDotNet.Attributes;
using Whiskers.Content.Painting;

namespace Whiskers.Benchmarks.Content;

/// <summary>Painting every sprite the home scene needs at half scale, as a small window does at start-up (target: under 300 ms).</summary>
[MemoryDiagnoser]
public class PaintingBenchmark
{
    private const float Scale = 0.5f;

    [Benchmark(Description = "Paint home scene sprites at scale 0.5")]
    public int PaintHomeScene()
    {
        var painted = SpritePainter.PaintAll(SpriteCatalog.Default.ForHomeScene("Basic"), Scale);
        foreach (var sprite in painted) sprite.Bitmap.Dispose();
        return painted.Length;
    }
}
