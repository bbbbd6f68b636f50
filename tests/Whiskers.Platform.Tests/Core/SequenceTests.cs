/*
 * These tests check how sequences (iterators that yield waits) advance with the engine's frames.
 * Each test boots a fresh engine through NewHost, starts routines on the returned SequenceHost,
 * advances time by calling Frame and then reads the host's steps list. StartSequence runs a
 * routine up to its first yield at once, so "begin" is present before a frame has passed.
 */
using Whiskers.Platform;
using Whiskers.Platform.Sequences;

namespace Whiskers.Platform.Tests.Core;

public class SequenceTests
{
    /// <summary>
    /// The scene builder assigns host, so Boot has to run that builder before it returns.
    /// RethrowExceptions lets an exception in game code fail the test.
    /// </summary>
    private static (Engine, SequenceHost) NewHost()
    {
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        SequenceHost host = null!;
        engine.Scenes.Register("A", s => host = s.CreateObject("o").AddComponent<SequenceHost>());
        engine.Boot("A");
        return (engine, host);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.013f)]
    public void WaitForSecondsResumesInTheFrameItsGameTimeIsUp(float frame)
    {
        var (engine, host) = NewHost();
        host.StartSequence(host.WaitThenMark(new WaitForSeconds(1f), "done"));
        Assert.Equal(new[] { "begin" }, host.steps);

        double start = engine.Time.Time;
        while (!host.steps.Contains("done")) engine.Frame(frame);
        double waited = engine.Time.Time - start;
        // The wait may overshoot by up to one frame, since sequences resume only on frame
        // boundaries. The small slack below 1.0 absorbs rounding in the summed frame times.
        Assert.InRange(waited, 1.0 - 1e-6, 1.0 + frame);
    }

    [Fact]
    public void GameTimeWaitsStandStillWhenTimeIsScaledToZero()
    {
        var (engine, host) = NewHost();
        engine.Time.TimeScale = 0;
        host.StartSequence(host.WaitThenMark(new WaitForSeconds(0.5f), "scaled"));
        host.StartSequence(host.WaitThenMark(new WaitForSecondsRealtime(0.5f), "real"));
        // Sixty frames of 1/60 s make about one real second, twice the 0.5 s that both waits ask
        // for.
        for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);
        Assert.Contains("real", host.steps);
        Assert.DoesNotContain("scaled", host.steps);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsSequencesForGood()
    {
        var (engine, host) = NewHost();
        var sequence = host.StartSequence(host.WaitThenMark(new WaitForSeconds(0.1f), "done"));
        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        // Thirty frames cover 0.5 s, well past the 0.1 s wait, so a sequence revived by
        // reactivation would have marked "done".
        for (int i = 0; i < 30; i++) engine.Frame(1f / 60f);
        Assert.False(sequence.IsRunning);
        Assert.DoesNotContain("done", host.steps);
    }

    [Fact]
    public void StopSkipsRemainingStepsAndOtherSequencesGoOn()
    {
        var (engine, host) = NewHost();
        var a = host.StartSequence(host.WaitThenMark(new WaitForSeconds(0.1f), "a"));
        host.StartSequence(host.WaitThenMark(new WaitForSeconds(0.1f), "b"));
        host.StopSequence(a);
        for (int i = 0; i < 30; i++) engine.Frame(1f / 60f);
        // Both routines reach "begin" inside StartSequence, before the stop, hence two of them but
        // only one end mark.
        Assert.Equal(new[] { "begin", "begin", "b" }, host.steps);
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndFirst()
    {
        var (engine, host) = NewHost();
        host.StartSequence(host.Nested());
        Assert.Equal(new[] { "outer", "inner" }, host.steps);
        engine.Frame(1f / 60f);
        // A single frame ends Inner's null wait and also continues the outer routine, with no
        // extra frame between them.
        Assert.Equal(new[] { "outer", "inner", "inner-end", "outer-end" }, host.steps);
    }

    [Fact]
    public void EndOfFrameWaitResumesAfterDrawing()
    {
        var (engine, host) = NewHost();
        var order = new List<string>();
        // Update and EndFrame are called separately here, so the test can look at the steps at the
        // point where drawing would happen.
        engine.Update(1f / 60f);
        host.StartSequence(host.WaitThenMark(WaitForEndOfFrame.Instance, "end"));
        order.Add("draw:" + host.steps.Count);
        engine.EndFrame();
        Assert.Equal(new[] { "draw:1" }, order);
        Assert.Equal(new[] { "begin", "end" }, host.steps);
    }

    [Fact]
    public void WaitUntilPollsEachFrame()
    {
        var (engine, host) = NewHost();
        bool ready = false;
        host.StartSequence(host.WaitThenMark(new WaitUntil(() => ready), "ready"));
        engine.Frame(0.1f);
        Assert.DoesNotContain("ready", host.steps);
        ready = true;
        engine.Frame(0.1f);
        Assert.Contains("ready", host.steps);
    }
}
