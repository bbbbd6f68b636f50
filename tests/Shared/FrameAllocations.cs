namespace Whiskers.Tests.Shared;

/// <summary>
/// Counts the bytes a run of frames allocates on the calling thread, telling an allocation made per frame from
/// a one-off. A busy machine moves the runtime's one-offs (a class set up, code compiled again) and the game's
/// own (a buffer pool that reaches its full size only when its other thread falls behind) into any run of
/// frames. Such a one-off touches a frame or two, so a run that allocates in no more than
/// <see cref="OneOffFrames"/> of its frames is measured again: an allocation that comes back shows in every
/// run, a one-off in one. Each retry plays as many frames as all before it (the warm-up included), so whatever
/// grows with the frames, such as a list that doubles its capacity, allocates in every run as well. A run that
/// allocates in more frames than that fails at once, even if the allocation would stop later (code that
/// allocates until the JIT has optimised it still allocates in the player's first seconds).
/// </summary>
public static class FrameAllocations
{
    /// <summary>How many runs at most before the allocation is taken as one made per frame.</summary>
    public const int Runs = 3;

    /// <summary>The most frames of a run that may allocate for the run to be taken as a one-off and measured again.</summary>
    public const int OneOffFrames = 4;

    /// <summary>
    /// Plays one frame, then counts <paramref name="frames"/> more (numbered from 0) after the
    /// <paramref name="warmUpFrames"/> played already, again on a longer run while a run allocates in a few
    /// frames only, and reports every run.
    /// </summary>
    public static FrameAllocationReport Measure(int frames, int warmUpFrames, Action<int> frame)
    {
        var runs = new List<FrameAllocationRun>(Runs);
        // The first call compiles the frame's own code, which allocates; that frame is not counted.
        frame(0);
        int played = warmUpFrames + 1;
        for (int run = 0; run < Runs; run++)
        {
            int length = Math.Max(frames, played);
            int allocating = 0;
            long start = GC.GetAllocatedBytesForCurrentThread(), before = start;
            for (int i = 0; i < length; i++)
            {
                frame(i);
                long after = GC.GetAllocatedBytesForCurrentThread();
                if (after != before) allocating++;
                before = after;
            }
            var measured = new FrameAllocationRun(length, before - start, allocating);
            runs.Add(measured);
            played += length;
            if (measured.Clean || measured.AllocatingFrames > OneOffFrames) break;
        }
        return new FrameAllocationReport(runs);
    }
}

/// <summary>One run of frames: how many, the bytes they allocated, and in how many of them.</summary>
public readonly record struct FrameAllocationRun(int Frames, long Bytes, int AllocatingFrames)
{
    /// <summary>
    /// Less than one byte a frame: anything made per frame costs at least an object header (24 bytes) each frame.
    /// </summary>
    public bool Clean => Bytes < Frames;

    public override string ToString() => $"{Bytes} bytes over {Frames} frames, in {AllocatingFrames} of them";
}

/// <summary>The runs of a measurement.</summary>
public sealed record FrameAllocationReport(IReadOnlyList<FrameAllocationRun> Runs)
{
    /// <summary>Whether the last run allocated less than one byte a frame (the runs before it only one-offs).</summary>
    public bool NothingPerFrame => Runs[^1].Clean;

    /// <summary>Bytes a frame in the last run.</summary>
    public double BytesPerFrame => Runs[^1].Bytes / (double)Runs[^1].Frames;

    /// <summary>Every frame played in the runs.</summary>
    public int FramesPlayed => Runs.Sum(run => run.Frames);

    public override string ToString() => string.Join("; then ", Runs);
}
