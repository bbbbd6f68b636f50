/*
 * Times each frame, counts the bytes it allocates, and condenses the samples into one report of
 * means, percentiles and maxima. A frame runs BeginFrame, optionally BeginDraw and EndDraw, then
 * EndFrame, which files the samples; GameSession.RunFrame keeps that order. TakeReport reads the
 * sums and sample arrays, then resets the counters. Nothing here locks, and allocation is read per
 * thread, so a frame must begin and end on the same thread.
 */
using System.Diagnostics;

namespace Whiskers.Platform.Hosting;

/// <summary>
/// Frame timings and allocations since the last report, for the driver's <c>perf</c>. Recording
/// writes into preallocated arrays, so measuring does not itself allocate; past
/// <see cref="Capacity"/> frames the percentiles cover the most recent ones while mean and max stay exact.
/// </summary>
public sealed class FrameStats
{
    /// <summary>
    /// 32768 slots; the slot is the count modulo this, so sample number 32768, counted from 0,
    /// lands in slot 0 again and replaces the oldest.
    /// </summary>
    public const int Capacity = 1 << 15;

    private readonly float[] _updateMs = new float[Capacity];
    private readonly float[] _drawMs = new float[Capacity];
    private readonly long[] _allocBytes = new long[Capacity];
    private int _frames;
    /// <summary>
    /// Counted apart from all frames, so a frame that draws nothing does not pull the draw figures
    /// down.
    /// </summary>
    private int _drawnFrames;
    private double _updateSum, _drawSum, _updateMax, _drawMax;
    private long _allocSum, _allocMax;
    private long _drawCallSum;
    private int _drawCallMax;
    private int _drawCallsThisFrame;
    /// <summary>
    /// The runtime counts collections from the start of the process, so a report needs this
    /// baseline to subtract.
    /// </summary>
    private int _gcAtReset = GC.CollectionCount(0);

    private long _frameStart;
    private long _allocStart;
    private long _drawStart;
    private double _drawThisFrame;
    private bool _drewThisFrame;

    public int Frames => _frames;

    public void BeginFrame()
    {
        // EndDraw and RecordDrawCalls add to these, so without the reset a frame would inherit the
        // previous one's drawing.
        _drewThisFrame = false;
        _drawThisFrame = 0;
        _drawCallsThisFrame = 0;
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        // Read last, so the bookkeeping above stays out of the frame's time.
        _frameStart = Stopwatch.GetTimestamp();
    }

    public void BeginDraw() => _drawStart = Stopwatch.GetTimestamp();

    public void EndDraw()
    {
        // Added rather than assigned: several BeginDraw and EndDraw pairs in one frame sum up.
        _drawThisFrame += Stopwatch.GetElapsedTime(_drawStart).TotalMilliseconds;
        _drewThisFrame = true;
    }

    /// <summary>The draw calls the renderer issued for this frame's picture.</summary>
    public void RecordDrawCalls(int calls) => _drawCallsThisFrame += calls;

    public void EndFrame()
    {
        double total = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        long alloc = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        // Whatever was not drawing counts as update, the engine's end-of-frame work included: a 10
        // ms frame with 4 ms of drawing gives 6 ms.
        double update = total - _drawThisFrame;
        int slot = _frames % Capacity;
        _updateMs[slot] = (float)update;
        _allocBytes[slot] = alloc;
        _updateSum += update;
        _updateMax = Math.Max(_updateMax, update);
        _allocSum += alloc;
        _allocMax = Math.Max(_allocMax, alloc);
        if (_drewThisFrame)
        {
            // The slot follows the drawn count, not the frame count, so the samples fill the array
            // from 0 without gaps, as Summary expects.
            _drawMs[_drawnFrames % Capacity] = (float)_drawThisFrame;
            _drawnFrames++;
            _drawSum += _drawThisFrame;
            _drawMax = Math.Max(_drawMax, _drawThisFrame);
            _drawCallSum += _drawCallsThisFrame;
            _drawCallMax = Math.Max(_drawCallMax, _drawCallsThisFrame);
        }
        _frames++;
    }

    /// <summary>The figures since the last report, then starts afresh.</summary>
    public PerfReport TakeReport()
    {
        var report = new PerfReport(
            _frames,
            Summary(_updateMs, _frames, _updateSum, _updateMax),
            _drawnFrames == 0 ? null : Summary(_drawMs, _drawnFrames, _drawSum, _drawMax),
            _drawnFrames == 0 ? null : new DrawCallSummary(Math.Round((double)_drawCallSum / _drawnFrames, 1), _drawCallMax),
            new AllocSummary(_frames == 0 ? 0 : Math.Round((double)_allocSum / _frames, 1), _allocMax),
            GC.CollectionCount(0) - _gcAtReset);
        // The sample arrays keep their old values; with the counts at zero, Summary reads only
        // slots written since.
        _frames = _drawnFrames = 0;
        _updateSum = _drawSum = _updateMax = _drawMax = 0;
        _allocSum = _allocMax = 0;
        _drawCallSum = _drawCallMax = 0;
        _gcAtReset = GC.CollectionCount(0);
        return report;
    }

    /// <summary>
    /// The mean divides by the full count, while the percentiles see at most Capacity samples. They
    /// are sorted in a copy, because sorting the array itself would lose which slot is the oldest.
    /// </summary>
    private static TimeSummary? Summary(float[] samples, int count, double sum, double max)
    {
        if (count == 0) return null;
        int kept = Math.Min(count, Capacity);
        var sorted = samples.AsSpan(0, kept).ToArray();
        Array.Sort(sorted);
        return new TimeSummary(Round(sum / count), Round(Percentile(sorted, 0.5)), Round(Percentile(sorted, 0.99)), Round(max));
    }

    /// <summary>
    /// Nearest rank, with no interpolation: of 10 samples, 0.5 picks index 4 and 0.99 picks index
    /// 9. The array must not be empty, which Summary ensures by returning null first.
    /// </summary>
    private static double Percentile(float[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static double Round(double ms) => Math.Round(ms, 4);
}

/// <summary>Milliseconds: mean, median, 99th percentile, worst.</summary>
public sealed record TimeSummary(double Mean, double P50, double P99, double Max)
{
    public Dictionary<string, object?> ToJsonFields() => new() { ["mean"] = Mean, ["p50"] = P50, ["p99"] = P99, ["max"] = Max };
}

public sealed record AllocSummary(double Mean, long Max);

/// <summary>Draw calls a drawn frame took: mean and most.</summary>
public sealed record DrawCallSummary(double Mean, int Max);

/// <summary>The driver's <c>perf</c> figures; DrawMs and DrawCalls are null where nothing draws (headless).</summary>
public sealed record PerfReport(int Frames, TimeSummary? UpdateMs, TimeSummary? DrawMs, DrawCallSummary? DrawCalls, AllocSummary AllocBytesPerFrame, int GcCount)
{
    /// <summary>The fields in the order and spelling of the driver's output.</summary>
    public IEnumerable<KeyValuePair<string, object?>> ToJsonFields()
    {
        yield return new("frames", Frames);
        // Null when no frame was recorded since the last report.
        yield return new("updateMs", UpdateMs?.ToJsonFields());
        yield return new("drawMs", DrawMs?.ToJsonFields());
        yield return new("drawCalls", DrawCalls == null ? null : new Dictionary<string, object?> { ["mean"] = DrawCalls.Mean, ["max"] = DrawCalls.Max });
        yield return new("allocBytesPerFrame", new Dictionary<string, object?> { ["mean"] = AllocBytesPerFrame.Mean, ["max"] = AllocBytesPerFrame.Max });
        yield return new("gcCount", GcCount);
    }
}
