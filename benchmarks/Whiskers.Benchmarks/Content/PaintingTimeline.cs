/*
 * Times one cold painting run and prints a report from it. Run starts a stopwatch, sets SkiaSharp
 * going, builds the catalogue and starts the painting with a callback that notes when and on which
 * thread each sprite begins and ends. It waits for the loading screen's sprites, then for all of
 * them, and only then reads the recorded arrays. Every time printed as a moment is in milliseconds
 * from that one stopwatch.
 */
using System.Diagnostics;
using Whiskers.Content;
using Whiskers.Content.Painting;
using Whiskers.Desktop.Rendering;
using Whiskers.Game.Scenes;

namespace Whiskers.Benchmarks.Content;

/// <summary>
/// A diagnostic run, not a benchmark: paints every sprite once, cold, as <see cref="StartupBenchmark"/>'s
/// painting does, and prints where the time went: the catalogue, SkiaSharp's set-up, the layout, each worker's
/// busy and idle time, the longest sprites, and the last ones to end. Run it in a fresh process:
/// <c>dotnet run -c Release --project benchmarks/Whiskers.Benchmarks -- --paint-timeline [threads]</c>.
/// </summary>
public static class PaintingTimeline
{
    public const string Switch = "--paint-timeline";

    public static void Run(int threads)
    {
        var clock = Stopwatch.StartNew();
        double Now() => clock.Elapsed.TotalMilliseconds;
        // Started before the catalogue is built, so that the two overlap as they do in
        // StartupBenchmark.
        var ready = PaintingSetUp.Start();
        double skiaReady = double.NaN;
        ready.ContinueWith(_ => skiaReady = Now(), TaskScheduler.Default);
        var definitions = SpriteCatalog.Default.All;
        double catalogue = Now();
        var first = new HashSet<string>(LoadingScene.Sprites);
        var start = new double[definitions.Count];
        var end = new double[definitions.Count];
        var worker = new int[definitions.Count];
        // The callback gets the sprite's index and whether it is starting or ending. Each sprite
        // writes only its own array slots, so callbacks for different sprites need no lock.
        using var painting = SpritePainting.Start(definitions, first, StartupBenchmark.WindowScale, threads, watch: (i, starting) =>
        {
            if (starting)
            {
                start[i] = Now();
                worker[i] = Environment.CurrentManagedThreadId;
            }
            else end[i] = Now();
        });
        // Waited for before All, or the loading screen's time would include the remaining sprites.
        painting.First.GetAwaiter().GetResult();
        double firstDone = Now();
        painting.All.GetAwaiter().GetResult();
        double allDone = Now();
        ready.Wait();

        var sprites = Enumerable.Range(0, definitions.Count).ToArray();
        double firstStart = sprites.Min(i => start[i]);
        Console.WriteLine($"{definitions.Count} sprites on {threads} threads, {painting.Layout.Pages.Count} pages, load {LoadAverage()}");
        Console.WriteLine($"  catalogue built       {catalogue,7:F1} ms");
        Console.WriteLine($"  SkiaSharp ready       {skiaReady,7:F1} ms");
        Console.WriteLine($"  first sprite started  {firstStart,7:F1} ms (laid out and SkiaSharp ready)");
        Console.WriteLine($"  loading screen done   {firstDone,7:F1} ms");
        Console.WriteLine($"  every sprite done     {allDone,7:F1} ms");
        Console.WriteLine("workers (busy = painting; idle = waiting for the last sprite to end):");
        // Groups sprites by the thread that began them, with the thread that started earliest
        // first.
        foreach (var g in sprites.GroupBy(i => worker[i]).OrderBy(g => g.Min(i => start[i])))
        {
            double busy = g.Sum(i => end[i] - start[i]);
            double last = g.Max(i => end[i]);
            // Idle is the gap between this worker's last sprite and the end of the wait: a last
            // end at 180 ms with all done at 200 ms gives 20 ms.
            Console.WriteLine($"  {g.Count(),4} sprites, busy {busy,6:F1} ms, from {g.Min(i => start[i]),6:F1} to {last,6:F1}, idle at the end {allDone - last,5:F1} ms");
        }
        double sum = sprites.Sum(i => end[i] - start[i]);
        // Divides by the thread count asked for, so a thread that painted nothing still lowers the
        // average.
        Console.WriteLine($"  painting time of all sprites {sum:F1} ms, over the workers {sum / threads:F1} ms each");
        Console.WriteLine("longest sprites:");
        foreach (int i in sprites.OrderByDescending(i => end[i] - start[i]).Take(16)) Print(i);
        Console.WriteLine("last to end:");
        foreach (int i in sprites.OrderByDescending(i => end[i]).Take(8)) Print(i);

        void Print(int i)
        {
            // Placements are looked up by the same index as the definitions.
            var at = painting.Layout.Placements[i];
            string mark = first.Contains(definitions[i].Name) ? ", loading screen" : "";
            Console.WriteLine($"  {end[i] - start[i],6:F1} ms  {start[i],6:F1} to {end[i],6:F1}  {at.Width} × {at.Height}  {definitions[i].Name}{mark}");
        }
    }

    /// <summary>
    /// Takes the first field of the Linux load file, the one-minute average. A missing file or
    /// folder raises a kind of IOException, so systems without it print "unknown".
    /// </summary>
    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
