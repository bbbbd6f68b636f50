/*
 * FrameStats is tested through the calls a host makes: BeginFrame, any number of draw passes,
 * EndFrame, and now and then TakeReport. A report covers the frames since the last one and starts
 * the counts afresh. The helpers at the end keep the begin and end calls paired.
 */
using Whiskers.Platform.Hosting;

namespace Whiskers.Platform.Tests.Hosting;

public class FrameStatsTests
{
    /// <summary>
    /// In the third case (1 + 2 + 2) / 3 = 1.67 is reported as 1.7. Counting the empty frames would
    /// divide by 6 instead.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5 }, 4.0, 5)]
    [InlineData(new[] { 7 }, 7.0, 7)]
    [InlineData(new[] { 1, 2, 2 }, 1.7, 2)]
    public void DrawCallsAreTheMeanAndMostOfTheDrawnFrames(int[] callsPerFrame, double mean, int max)
    {
        var stats = new FrameStats();
        foreach (int calls in callsPerFrame)
        {
            DrawnFrame(stats, calls);
            // A frame that draws nothing (the window still loading) does not count towards draw calls.
            stats.BeginFrame();
            stats.EndFrame();
        }

        var report = stats.TakeReport();

        Assert.Equal(new DrawCallSummary(mean, max), report.DrawCalls);
        // With no drawn frame since the last report the summary is null, not zero.
        Assert.Null(stats.TakeReport().DrawCalls);
    }

    [Fact]
    public void AFrameDrawnInTwoPassesCountsBothPasses()
    {
        var stats = new FrameStats();
        stats.BeginFrame();
        Draw(stats, 4);
        Draw(stats, 2);
        stats.EndFrame();

        // The passes are summed within their frame, so the mean is 6 and not the 3 of two separate
        // frames.
        Assert.Equal(new DrawCallSummary(6, 6), stats.TakeReport().DrawCalls);
    }

    [Fact]
    public void AllocationsAreCountedInTheFrameThatMadeThemAndReportsStartAfresh()
    {
        const int Bytes = 64 * 1024;
        var stats = new FrameStats();
        // A first frame and report get one-time allocations out of the way before measuring.
        EmptyFrame(stats);
        stats.TakeReport();

        stats.BeginFrame();
        // KeepAlive uses the array, so the allocation cannot be optimised away.
        GC.KeepAlive(new byte[Bytes]);
        stats.EndFrame();
        EmptyFrame(stats);
        var report = stats.TakeReport();

        // The array's header and length add a few bytes; the empty frame adds none.
        Assert.InRange(report.AllocBytesPerFrame.Max, Bytes, Bytes + 64);
        // Only one of the two frames allocates, so the mean is half the maximum.
        Assert.Equal(report.AllocBytesPerFrame.Max / 2.0, report.AllocBytesPerFrame.Mean, 1);
        Assert.Equal(2, report.Frames);

        EmptyFrame(stats);
        Assert.Equal(new AllocSummary(0, 0), stats.TakeReport().AllocBytesPerFrame);
    }

    [Fact]
    public void ACollectionDuringTheFramesIsCounted()
    {
        var stats = new FrameStats();
        stats.BeginFrame();
        GC.Collect(0);
        stats.EndFrame();

        // The runtime may also collect on its own, so the count is only bounded from below.
        Assert.True(stats.TakeReport().GcCount >= 1, "a forced collection went uncounted");
    }

    private static void EmptyFrame(FrameStats stats)
    {
        stats.BeginFrame();
        stats.EndFrame();
    }

    private static void DrawnFrame(FrameStats stats, int calls)
    {
        stats.BeginFrame();
        Draw(stats, calls);
        stats.EndFrame();
    }

    /// <summary>
    /// Must be called inside an open frame; each call makes one draw pass.
    /// </summary>
    private static void Draw(FrameStats stats, int calls)
    {
        stats.BeginDraw();
        stats.RecordDrawCalls(calls);
        stats.EndDraw();
    }
}
