/*
 * Checks when tweens and timers advance and what value they have at a given moment. The world is
 * stepped in frames of known length, so each expected value can be worked out from the elapsed
 * time and the ease. Three clocks are covered: game time, real time and the physics step. Where a
 * start value, a delay, a pause, a loop or a jump in time is involved, the numbers are picked so
 * that a wrong order of steps gives a different result.
 */
using Whiskers.Platform.Tweening;

namespace Whiskers.Platform.Tests.Tweening;

public class TweenTimingTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.013f)]
    [InlineData(0.5f)] // one frame longer than every tween here (the engine clamps it to a third of a second)
    public void TweensAndTimersEndExactlyInTheFrameTheirTimeIsUp(float frame)
    {
        var world = new TweenWorld();
        var time = world.Engine.Time;
        float value = -2.9f; // from here, start + (end - start) would miss the end by a rounding step
        double tweenEnd = -1, delayedEnd = -1, timerEnd = -1;
        int completions = 0;
        float valueAtEnd = float.NaN;
        Tween.To(() => value, v => value = v, 7.25f, 0.25f).OnComplete(() =>
        {
            completions++;
            tweenEnd = time.Time;
            valueAtEnd = value;
        });
        // The delay of 0.1 s and the 0.2 s of play add up to 0.3 s, the same moment as the timer
        // below.
        Tween.Float(0f, 1f, 0.2f, _ => { }).SetDelay(0.1f).OnComplete(() => delayedEnd = time.Time);
        Tween.Delay(0.3f, () => timerEnd = time.Time);

        // A hundred frames outlast everything here even at the shortest step (1.3 s).
        for (int i = 0; i < 100; i++) world.Engine.Frame(frame);

        float step = Math.Min(frame, EngineTime.MaxDeltaTime);
        Assert.Equal(7.25f, valueAtEnd);
        Assert.Equal(7.25f, value);
        Assert.Equal(1, completions);
        // The end must fall in the first frame that reaches the due time, so less than one step
        // late. With steps of 1/30 s, 0.25 s is reached in frame 8, at about 0.267. The small
        // margin takes up the rounding of summed steps.
        Assert.InRange(tweenEnd, 0.25 - 1e-5, 0.25 + step - 1e-5);
        Assert.InRange(delayedEnd, 0.3 - 1e-5, 0.3 + step - 1e-5);
        Assert.InRange(timerEnd, 0.3 - 1e-5, 0.3 + step - 1e-5);
        Assert.Equal(0, world.Engine.Tweens.ActiveCount);
    }

    /// <summary>
    /// Makes one timer, in its first Update, and notes the frame numbers of making and firing; -1
    /// means not yet.
    /// </summary>
    private sealed class TimerStarter : Component
    {
        public int MadeOnFrame = -1, FiredOnFrame = -1;

        protected override void Update()
        {
            if (MadeOnFrame >= 0) return;
            MadeOnFrame = Engine.Time.FrameCount;
            Tween.Delay(0.5f, () => FiredOnFrame = Engine.Time.FrameCount);
        }
    }

    [Fact]
    public void ATimerMadeInAnUpdateCountsFromThatFrame()
    {
        var world = new TweenWorld();
        var starter = world.Cat.AddComponent<TimerStarter>();
        world.Run(1f);
        // Half a second is 30 frames, counted from the frame that made the timer.
        Assert.Equal(starter.MadeOnFrame + 30, starter.FiredOnFrame);
    }

    [Fact]
    public void TheStartValueIsReadWhenTheDelayEnds()
    {
        var world = new TweenWorld();
        float value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        world.Run(0.25f);
        Assert.Equal(0f, value);
        // Changed while the delay still runs. Half way from 4 to 10 is 7; had the start been read
        // when the tween was made, the result would be 5.
        value = 4f;
        world.Run(0.25f + 0.5f);
        Assert.Equal(7f, value, 3);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuadAndACustomCurveReplacesIt()
    {
        var world = new TweenWorld();
        float byDefault = 0f, byCurve = 0f;
        Tween.To(() => byDefault, v => byDefault = v, 1f, 1f);
        Tween.To(() => byCurve, v => byCurve = v, 1f, 1f).SetEase(t => t * t * t);
        world.Run(0.5f);
        // At half time OutQuad gives 1 - 0.5² = 0.75 and the cube 0.5³ = 0.125, so the two cannot
        // be mixed up.
        Assert.Equal(0.75f, byDefault, 3);
        Assert.Equal(0.125f, byCurve, 3);
    }

    [Fact]
    public void RealTimeTweensRunWhileGameTimeStandsStill()
    {
        var world = new TweenWorld();
        // A time scale of zero stops game time and with it the physics steps; only the tween on
        // unscaled time goes on.
        world.Engine.Time.TimeScale = 0f;
        float scaled = 0f, unscaled = 0f, physics = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(unscaled: true);
        Tween.To(() => physics, v => physics = v, 1f, 0.5f).SetUpdate(TweenClock.PhysicsStep);
        world.Run(1f);
        Assert.Equal(0f, scaled);
        Assert.Equal(0f, physics);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void PhysicsStepTweensAdvanceOneFixedStepAtATime()
    {
        var world = new TweenWorld();
        bool done = false;
        Tween.Delay(0.1f, () => done = true).SetUpdate(TweenClock.PhysicsStep);
        // Four steps of 0.02 s make 0.08 s, so the timer is one step short and fires in the next
        // frame.
        world.Run(0.08f, 0.02f);
        Assert.False(done);
        world.Engine.Frame(0.02f);
        Assert.True(done);
    }

    [Fact]
    public void APausedTweenHoldsItsValueAndGoesOnWhenPlayed()
    {
        var world = new TweenWorld();
        float value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);
        world.Run(0.25f);
        tween.Pause();
        float held = value;
        // Twice the length of the whole tween, so one that kept counting while paused would have
        // finished.
        world.Run(1f);
        Assert.Equal(held, value);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Play();
        world.Run(0.25f);
        Assert.Equal(1f, value);
        Assert.True(tween.IsComplete);
    }

    [Theory]
    [InlineData(LoopType.Restart, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 5f, 0f)]
    [InlineData(LoopType.Incremental, 15f, 20f)]
    public void TwoLoopsPlayAsTheirLoopTypeSays(LoopType type, float atOneAndAHalf, float atEnd)
    {
        var world = new TweenWorld();
        float value = 0f;
        int completions = 0;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completions++);
        // Half way through the second loop: Restart runs 0 to 10 again (5), Yoyo runs back from 10
        // to 0 (5), and Incremental goes on from 10 to 20 (15).
        world.Run(1.5f);
        Assert.Equal(atOneAndAHalf, value, 3);
        // The end of the first loop is no completion; the callback runs once, after the last loop.
        Assert.Equal(0, completions);
        world.Run(1f);
        Assert.Equal(atEnd, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void GotoAppliesTheValueThereAndPastTheEndCompletes()
    {
        var world = new TweenWorld();
        float value = 0f;
        bool done = false;
        var tween = Tween.To(() => value, v => value = v, 8f, 1f).SetEase(Ease.Linear).OnComplete(() => done = true);
        // No frame is played in this test: Goto writes the value itself, 8 * 0.25 = 2.
        tween.Goto(0.25f);
        Assert.Equal(2f, value);
        Assert.Equal(0.25f, tween.Elapsed);
        // Past the duration of 1 s the tween takes its end value and runs its completion callback
        // before Goto returns.
        tween.Goto(5f);
        Assert.Equal(8f, value);
        Assert.True(done);
    }
}
