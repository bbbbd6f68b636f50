namespace Whiskers.Tests.Shared;

/// <summary>
/// Counts the bytes a run of frames allocates on the calling thread, telling an allocation made per frame from
/// a one-off. A busy machine moves the runtime's one-offs (a method compiled again by the tiered JIT, a class
/// set up, a buffer pool that reaches its full size only when its other thread falls behind) into any run of
/// frames, so a run that allocates is measured again: an allocation per frame shows in every run, a one-off
/// in one. Each retry plays as many frames as all before it (the warm-up included), so whatever grows with the
/// frames, such as a list that doubles its capacity, allocates in every run as well.
/// </summary>
public static class FrameAllocations
{
    /// <summary>How many runs at most before the allocation is taken as one made per frame.</summary>
    public const int Runs = 3;

    /// <summary>
    /// Plays one frame, then counts <paramref name="frames"/> more (numbered from 0) after the
    /// <paramref name="warmUpFrames"/> played already, again on a longer run while a run allocates, and reports
    /// every run.
    /// </summary>
    public static FrameAllocationReport Measure(int frames, int warmUpFrames, Action<int> frame)
    {
        var runs = new List<(int frames, long bytes)>(Runs);
        // The first call compiles the frame's own code, which allocates; that frame is not counted.
        frame(0);
        int played = warmUpFrames + 1;
        for (int run = 0; run < Runs; run++)
        {
            int length = Math.Max(frames, played);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < length; i++) frame(i);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            runs.Add((length, bytes));
            played += length;
            if (bytes < length) break;
        }
        return new FrameAllocationReport(runs);
    }
}

/// <summary>The runs of a measurement: frames played and bytes allocated in each.</summary>
public sealed record FrameAllocationReport(IReadOnlyList<(int frames, long bytes)> Runs)
{
    /// <summary>
    /// Whether some run allocated less than one byte a frame: anything made per frame costs at least an object
    /// header (24 bytes) each frame, in every run.
    /// </summary>
    public bool NothingPerFrame => Runs.Any(run => run.bytes < run.frames);

    /// <summary>Bytes a frame in the quietest run.</summary>
    public double QuietestBytesPerFrame => Runs.Min(run => run.bytes / (double)run.frames);

    /// <summary>The frames played in the last run.</summary>
    public int LastRunFrames => Runs[^1].frames;

    public override string ToString() => string.Join("; then ", Runs.Select(run => $"{run.bytes} bytes over {run.frames} frames"));
}
