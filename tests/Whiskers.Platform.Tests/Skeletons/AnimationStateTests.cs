/*
 * Checks when AnimationState raises its notices and how track time, queues and clearing behave.
 * Trace subscribes to a state, steps it in frames of one length and stamps each notice with its
 * own clock, so one expected list serves short and long frames alike. What happens inside a frame
 * is noticed only when that frame is played, so stamps may be late but not early.
 */
using Whiskers.Platform.Skeletons;

namespace Whiskers.Platform.Tests.Skeletons;

public class AnimationStateTests
{
    private sealed class Trace
    {
        public readonly List<(float Time, string What)> Lines = new();
        public float Now;

        public void Watch(AnimationState state)
        {
            state.Start += e => Lines.Add((Now, $"start {e.AnimationName}"));
            state.Complete += e => Lines.Add((Now, $"complete {e.AnimationName}"));
            state.End += e => Lines.Add((Now, $"end {e.AnimationName}"));
            state.Event += (e, ev) => Lines.Add((Now, $"event {e.AnimationName} {ev.Name}"));
        }

        public void Run(AnimationState state, float frame, float seconds)
        {
            // Rounds to whole frames, so a run can end a little off the asked time: 2.4 s in
            // frames of 0.013 s is 185 frames, or 2.405 s.
            int frames = (int)MathF.Round(seconds / frame);
            for (int i = 0; i < frames; i++)
            {
                // The clock moves before the update, so notices carry the time of the frame's end:
                // with 0.3 s frames, an event at 0.5 s is stamped 0.6.
                Now += frame;
                state.Update(frame);
            }
        }

        // Each line must be the expected one and come within one frame after its expected time.
        public void AssertIs(float frame, params (float Time, string What)[] expected) => AssertIs(frame, 1, expected);

        /// <summary>
        /// A larger framesLate widens only the upper bound; a notice that comes early still fails.
        /// </summary>
        public void AssertIs(float frame, int framesLate, params (float Time, string What)[] expected)
        {
            // Comparing the names first also proves the counts equal, so the loop below cannot run
            // past the end of Lines.
            Assert.Equal(expected.Select(e => e.What), Lines.Select(l => l.What));
            for (int i = 0; i < expected.Length; i++)
                Assert.InRange(Lines[i].Time, expected[i].Time - 1e-4f, expected[i].Time + framesLate * frame + 1e-4f);
        }
    }

    private static AnimationState NewState() => new(TestRigs.Load()) { DefaultMix = 0 };

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.013f)]
    [InlineData(0.3f)]
    public void ALoopingAnimationCompletesEveryLoopWithItsEventsInOrder(float frame)
    {
        var state = NewState();
        var trace = new Trace();
        trace.Watch(state);
        state.SetAnimation(0, "wave", true);
        // Stopping at 2.4 s leaves out the half event due at 2.5 s, so the trace holds two whole
        // loops and the start of a third.
        trace.Run(state, frame, 2.4f);
        trace.AssertIs(frame,
            (0f, "start wave"), (0f, "event wave begin"), (0.5f, "event wave half"),
            (1f, "complete wave"), (1f, "event wave begin"), (1.5f, "event wave half"),
            (2f, "complete wave"), (2f, "event wave begin"));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.013f)]
    [InlineData(0.7f)]
    public void AnAnimationPlayedOnceCompletesOnceAndHoldsItsLastPose(float frame)
    {
        var state = NewState();
        var skeleton = new Skeleton(state.Data);
        var trace = new Trace();
        trace.Watch(state);
        var entry = state.SetAnimation(0, "wave", false);
        // Runs far past the 1 s length, so a second complete or a pose that falls back would show.
        trace.Run(state, frame, 3f);
        state.Apply(skeleton);
        trace.AssertIs(frame, (0f, "start wave"), (0f, "event wave begin"), (0.5f, "event wave half"), (1f, "complete wave"));
        Assert.True(entry.IsComplete);
        Assert.Equal(entry, state.GetCurrent(0));
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    public void ACompleteHandlerMayStartTheNextAnimation(float frame)
    {
        var state = NewState();
        var trace = new Trace();
        trace.Watch(state);
        var first = state.SetAnimation(0, "step", false);
        // Runs inside state.Update. The trace's state-wide handler has noted the completion by
        // then, and the switch made here ends the step entry before wave starts, which gives the
        // order expected below.
        first.Complete += _ => state.SetAnimation(0, "wave", true);
        trace.Run(state, frame, 1.75f);
        // the handler's animation plays from the next update on, so its events may come a frame later
        trace.AssertIs(frame, 2,
            (0f, "start step"), (1f, "complete step"), (1f, "end step"), (1f, "start wave"),
            (1f, "event wave begin"), (1.5f, "event wave half"));
        Assert.Equal("wave", state.GetCurrent(0)!.Value.AnimationName);
        Assert.True(first.IsEnded);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    public void AQueuedAnimationStartsWhenThePreviousRunEndsAndKeepsTheLeftoverTime(float frame)
    {
        var state = NewState();
        var trace = new Trace();
        trace.Watch(state);
        state.SetAnimation(0, "grab", false);
        // A delay of zero here means wave starts when the run of grab ends, not at once.
        var next = state.AddAnimation(0, "wave", false, 0f);
        trace.Run(state, frame, 1.6f);
        trace.AssertIs(frame,
            (0f, "start grab"), (1f, "complete grab"), (1f, "end grab"), (1f, "start wave"),
            (1f, "event wave begin"), (1.5f, "event wave half"));
        // Track time counts from the moment grab ended, not from the frame that noticed it: with
        // 0.3 s frames the run ends at 1.5 s and wave stands at 0.5 s, not at the 0.3 s since the
        // frame at 1.2 s.
        Assert.Equal(trace.Now - 1f, state.GetCurrent(0)!.Value.TrackTime, 3);
        Assert.Equal(next, state.GetCurrent(0));
    }

    [Fact]
    public void AnUnknownAnimationIsAnErrorNamingItAndTheSkeleton()
    {
        var e = Assert.Throws<ArgumentException>(() => NewState().SetAnimation(0, "dance", true));
        Assert.Contains("'dance'", e.Message);
        Assert.Contains("'tiny'", e.Message);
    }

    [Fact]
    public void ClearingATrackEndsItsEntryAndItsQueue()
    {
        var state = NewState();
        var trace = new Trace();
        trace.Watch(state);
        state.SetAnimation(0, "wave", true);
        state.AddAnimation(0, "grab", false);
        state.ClearTrack(0);
        Assert.Null(state.GetCurrent(0));
        // The queued entry ends before the playing one, and it gets an end although it never
        // started.
        trace.AssertIs(0f, (0f, "start wave"), (0f, "end grab"), (0f, "end wave"));
    }

    [Fact]
    public void TimeScalesOfStateAndEntryMultiply()
    {
        var state = NewState();
        state.TimeScale = 2f;
        var entry = state.SetAnimation(0, "wave", true);
        entry.TimeScale = 0.25f;
        state.Update(1f);
        // 1 s × 2 × 0.25 = 0.5 s.
        Assert.Equal(0.5f, entry.TrackTime, 4);
    }
}
