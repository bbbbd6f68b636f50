using Whiskers.Platform.Skeletons;
using Whiskers.Tests.Shared;

namespace Whiskers.Platform.Tests.Skeletons;

/// <summary>
/// What an ended entry ran on plays later animations; a handle kept from before never reaches them, an entry
/// still crossfaded from is not taken, and starting animations over and over allocates nothing.
/// </summary>
public class TrackEntryHandleTests
{
    private const float Frame = 1f / 60f;

    public static TheoryData<string> OldHandleUses => new()
    {
        "loop", "track time", "time scale", "mix", "on complete", "on end", "on start", "on event", "wait",
    };

    // Each use, through the old handle, would change or watch the animation now playing if it reached it.
    private static Func<bool>? Use(TrackEntry old, string use)
    {
        Action<TrackEntry> fail = _ => throw new InvalidOperationException("a notice of another animation reached the old handle");
        switch (use)
        {
            case "loop": old.Loop = true; break;
            case "track time": old.TrackTime = 0.9f; break;
            case "time scale": old.TimeScale = 0f; break;
            case "mix": old.MixDuration = 5f; break;
            case "on complete": old.Complete += fail; break;
            case "on end": old.End += fail; break;
            case "on start": old.Start += fail; break;
            case "on event": old.Event += (_, _) => throw new InvalidOperationException("an event of another animation reached the old handle"); break;
            default:
                var wait = old.WaitForComplete();
                return () => wait.KeepWaiting;
        }
        return null;
    }

    [Theory]
    [MemberData(nameof(OldHandleUses))]
    public void AHandleKeptAfterItsEntryEndedLeavesLaterAnimationsAlone(string use)
    {
        var state = new AnimationState(TestRigs.Load()) { DefaultMix = 0f };
        var old = state.SetAnimation(0, "grab", false);
        for (int i = 0; i < 70; i++) state.Update(Frame);
        Assert.True(old.IsComplete);

        // The next animations run where ended ones ran; each must play as if the old handle were gone.
        var wave = state.SetAnimation(0, "step", false);
        state.Update(Frame);
        wave = state.SetAnimation(0, "wave", false);
        Assert.NotEqual(old, wave);
        int completes = 0;
        wave.Complete += _ => completes++;
        var waiting = Use(old, use);
        // A wait on the old animation is over at once: it would last until the wave's end if it watched the wave.
        if (waiting != null) Assert.False(waiting());

        Assert.True(old.IsEnded);
        Assert.Equal(0f, old.TrackTime);
        Assert.Equal("grab", old.AnimationName);
        for (int i = 0; i < 30; i++) state.Update(Frame);
        Assert.InRange(wave.TrackTime, 0.49f, 0.51f);
        for (int i = 0; i < 35; i++) state.Update(Frame);
        Assert.Equal(1, completes);
        Assert.False(wave.Loop);
        Assert.Equal(0f, wave.MixDuration);
    }

    [Fact]
    public void AnEndedEntryReadsAsItEndedUntilTheNextUpdateAndAsEndedForGood()
    {
        var state = new AnimationState(TestRigs.Load()) { DefaultMix = 0f };
        var done = state.SetAnimation(0, "wave", false);
        for (int i = 0; i < 70; i++) state.Update(Frame);
        var cut = state.SetAnimation(0, "grab", true);
        Assert.Equal((true, true, 1), (done.IsEnded, done.IsComplete, done.CompleteCount));
        state.Update(Frame);
        state.SetAnimation(0, "step", false);
        Assert.Equal((true, false), (cut.IsEnded, cut.IsComplete));

        for (int i = 0; i < 5; i++)
        {
            state.SetAnimation(0, i % 2 == 0 ? "wave" : "grab", false);
            state.Update(Frame);
        }
        Assert.Equal((true, false, 0), (done.IsEnded, done.IsComplete, done.CompleteCount));
        Assert.True(cut.IsEnded);
        Assert.True(default(TrackEntry).IsEnded);
        Assert.Equal("", default(TrackEntry).AnimationName);
    }

    [Fact]
    public void AnEntryCrossfadedFromPlaysOnUntilTheMixIsOver()
    {
        var state = new AnimationState(TestRigs.Load()) { DefaultMix = 0.5f };
        var from = state.SetAnimation(0, "wave", true);
        for (int i = 0; i < 12; i++) state.Update(Frame);
        state.SetAnimation(0, "grab", true);
        // Entries started on another track while the crossfade runs must not take the one faded from.
        for (int i = 0; i < 12; i++)
        {
            state.Update(Frame);
            state.SetAnimation(1, i % 2 == 0 ? "step" : "ease", true);
        }
        Assert.Equal("wave", from.AnimationName);
        Assert.InRange(from.TrackTime, 24 * Frame - 1e-4f, 24 * Frame + 1e-4f);

        for (int i = 0; i < 30; i++) state.Update(Frame);
        for (int i = 0; i < 4; i++)
        {
            state.SetAnimation(1, "step", false);
            state.Update(Frame);
        }
        Assert.Equal(0f, from.TrackTime);
    }

    [Fact]
    public void AnimationsStartedOverAndOverAllocateNothingOnceWarm()
    {
        var state = new AnimationState(TestRigs.Load());
        var skeleton = new Skeleton(state.Data);
        Action<TrackEntry> onComplete = _ => { };
        void Step(int i)
        {
            if (i % 20 == 0) state.SetAnimation(0, i % 40 == 0 ? "wave" : "grab", false).Complete += onComplete;
            if (i % 30 == 0) state.AddAnimation(0, "step", false, 0.1f);
            state.Update(Frame);
            state.Apply(skeleton);
        }
        for (int i = 0; i < 240; i++) Step(i);
        var allocations = FrameAllocations.Measure(frames: 600, warmUpFrames: 240, Step);
        Assert.True(allocations.NothingPerFrame, allocations.ToString());
    }
}
