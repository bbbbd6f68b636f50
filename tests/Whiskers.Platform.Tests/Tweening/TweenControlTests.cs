/*
 * Covers what ends, holds or restarts a tween from outside its normal run: kills, completion,
 * destroyed targets, pauses, and callbacks that start, kill or throw. Most tests attach a Trace to
 * a tween, let the world run for a while, act on the tween, and run on past its end, so that a
 * late or repeated callback would show in the counts. ActiveCount tells whether the engine has let
 * go of the ended tweens.
 */
using System.Numerics;
using Whiskers.Platform.Tweening;

namespace Whiskers.Platform.Tests.Tweening;

public class TweenControlTests
{
    /// <summary>
    /// Counts how often a tween's callbacks run. Follow returns the tween it was given, so it can
    /// wrap the call that makes one.
    /// </summary>
    private sealed class Trace
    {
        public int Updates, Completions, Kills;

        public Tween Follow(Tween tween) =>
            tween.OnUpdate(() => Updates++).OnComplete(() => Completions++).OnKill(() => Kills++);
    }

    [Fact]
    public void KillStopsWhereItIsWithoutCompleting()
    {
        var world = new TweenWorld();
        float value = 0f;
        var trace = new Trace();
        var tween = trace.Follow(Tween.To(() => value, v => value = v, 1f, 1f));
        world.Run(0.5f);
        float stoppedAt = value;
        tween.Kill();
        // The second call must do nothing, which the single counted kill below confirms.
        tween.Kill();
        world.Run(1f);
        Assert.Equal(stoppedAt, value);
        Assert.Equal((0, 1), (trace.Completions, trace.Kills));
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, world.Engine.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(true, 0.2f)] // still in its delay: it has not read its start yet
    public void CompletingJumpsToTheEndAndCompletesOnce(bool byKill, float delay)
    {
        var world = new TweenWorld();
        float value = 3f;
        var trace = new Trace();
        var tween = trace.Follow(Tween.To(() => value, v => value = v, 9f, 1f).SetDelay(delay));
        // In the last case this is still inside the delay of 0.2 s, so the end value must be
        // applied although the tween never played.
        world.Run(0.1f);
        if (byKill) tween.Kill(complete: true);
        else tween.Complete();
        // Both ways of ending are tried again on the ended tween; neither may run a callback a
        // second time.
        tween.Complete();
        tween.Kill(complete: true);
        world.Run(1.5f);
        Assert.Equal(9f, value);
        // Completing ends the tween too, so the kill callback runs once even when Complete was
        // called.
        Assert.Equal((1, 1), (trace.Completions, trace.Kills));
        Assert.True(tween.IsComplete);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADestroyedTargetEndsItsTweensSilently(bool destroyComponentOnly)
    {
        var world = new TweenWorld();
        // The marker sits on the cat, so destroying the cat takes the marker and its tween along.
        var marker = world.Cat.AddComponent<Marker>();
        var move = new Trace();
        var onMarker = new Trace();
        float value = 0f;
        move.Follow(world.Cat.Transform.MoveTo(new Vector3(5, 5, 0), 1f));
        onMarker.Follow(Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(marker));
        world.Run(0.25f);

        if (destroyComponentOnly) world.Engine.Destroy(marker);
        else world.Engine.Destroy(world.Cat);
        world.Engine.Frame(1f / 60f); // destruction happens at the end of this frame
        // Counted after the frame that destroys the target, since updates up to then are allowed.
        var (moveUpdates, markerUpdates) = (move.Updates, onMarker.Updates);
        world.Run(1f);

        Assert.Equal(markerUpdates, onMarker.Updates);
        Assert.Equal((0, 0), (onMarker.Completions, onMarker.Kills));
        if (destroyComponentOnly)
        {
            // The move belongs to the transform, which outlives the marker, so it plays to its
            // end.
            Assert.Equal(1, move.Completions);
        }
        else
        {
            Assert.Equal(moveUpdates, move.Updates);
            Assert.Equal((0, 0), (move.Completions, move.Kills));
        }
        Assert.Equal(0, world.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void TweensGoOnWhileTheirObjectIsInactive()
    {
        var world = new TweenWorld();
        bool done = false;
        world.Cat.Transform.LocalMoveTo(new Vector3(2, 0, 0), 0.5f).OnComplete(() => done = true);
        world.Cat.SetActive(false);
        world.Run(0.6f);
        Assert.True(done);
        Assert.Equal(new Vector3(2, 0, 0), world.Cat.Transform.LocalPosition);
    }

    [Fact]
    public void ACompletionCallbackCanStartTheNextTween()
    {
        var world = new TweenWorld();
        float alpha = 0f;
        bool fadedOut = false;
        float alphaWhenInDone = float.NaN;
        Tween.To(() => alpha, a => alpha = a, 1f, 0.5f).OnComplete(() =>
            Tween.To(() => alpha, a => alpha = a, 0f, 0.5f).OnComplete(() => fadedOut = true));
        world.Run(0.5f);
        // The first tween has ended and the second was made in that same frame. The value is still
        // exactly 1, so the new tween does not advance in the frame it is made in.
        alphaWhenInDone = alpha;
        Assert.Equal(1, world.Engine.Tweens.ActiveCount);
        world.Run(0.5f);
        Assert.Equal(1f, alphaWhenInDone);
        Assert.True(fadedOut);
        Assert.Equal(0f, alpha);
        Assert.Equal(0, world.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenCanKillItselfOrAnotherFromItsUpdate()
    {
        var world = new TweenWorld();
        float a = 0f, b = 0f;
        var traceB = new Trace();
        // Declared before the callbacks are made, because the first callback uses both handles. It
        // only runs once both are set.
        Tween tweenB = default;
        Tween tweenA = default;
        // A runs before B in each frame; its first update kills B before B's turn, and itself a bit later.
        tweenA = Tween.To(() => a, v => a = v, 1f, 1f).OnUpdate(() =>
        {
            tweenB.Kill();
            if (a > 0.5f) tweenA.Kill();
        });
        tweenB = traceB.Follow(Tween.To(() => b, v => b = v, 1f, 1f));
        world.Run(1.5f);
        Assert.Equal(0f, b);
        Assert.Equal((0, 0, 1), (traceB.Updates, traceB.Completions, traceB.Kills));
        // With the default ease the value is 1 - (1 - t)². Frame 18 (t = 0.3) is the first above
        // one half, at 0.51, and there the tween stops itself.
        Assert.InRange(a, 0.5f, 0.6f);
        Assert.False(tweenA.IsComplete);
    }

    [Fact]
    public void KillTargetKillsOnlyThatObjectsTweensAndKillAllTheRest()
    {
        var world = new TweenWorld();
        var dog = world.Cat.Scene.CreateObject("dog");
        var catTrace = new Trace();
        var dogTrace = new Trace();
        catTrace.Follow(world.Cat.Transform.ScaleTo(2f, 1f));
        catTrace.Follow(Tween.Delay(1f, null).SetTarget(world.Cat.AddComponent<Marker>()));
        dogTrace.Follow(dog.Transform.ScaleTo(2f, 1f));
        var free = Tween.Delay(1f, null);

        // The target is the object, yet the delay aimed at its marker component counts as well,
        // which makes two.
        Assert.Equal(2, world.Engine.Tweens.KillTarget(world.Cat, complete: true));
        Assert.Equal(new Vector3(2, 2, 1), world.Cat.Transform.LocalScale);
        Assert.Equal((2, 2), (catTrace.Completions, catTrace.Kills));
        // What is left is the dog's tween and the delay without a target; KillAll must reach both,
        // and without completing them.
        Assert.Equal(2, world.Engine.Tweens.ActiveCount);

        world.Engine.Tweens.KillAll();
        world.Run(1.5f);
        Assert.Equal((0, 1), (dogTrace.Completions, dogTrace.Kills));
        Assert.False(free.IsActive);
        Assert.Equal(0, world.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void PauseTargetHoldsThatObjectsTweensUntilPlayTarget()
    {
        var world = new TweenWorld();
        var tween = world.Cat.Transform.LocalMoveTo(Vector3.UnitX, 0.5f);
        world.Engine.Tweens.PauseTarget(world.Cat);
        // The pause lasts longer than the whole tween, but paused time does not count, so it still
        // needs its full half second afterwards.
        world.Run(1f);
        Assert.Equal(Vector3.Zero, world.Cat.Transform.LocalPosition);
        world.Engine.Tweens.PlayTarget(world.Cat);
        world.Run(0.5f);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void AThrowingCallbackIsReportedAndEndsOnlyItsOwnTween()
    {
        // With rethrow off the exception reaches the event below instead of ending the run.
        var world = new TweenWorld(rethrow: false);
        var reported = new List<Exception>();
        world.Engine.UnhandledException += reported.Add;
        float value = 0f;
        var broken = Tween.Float(0f, 1f, 1f, _ => throw new InvalidOperationException("broken step"));
        Tween.To(() => value, v => value = v, 1f, 0.5f);
        world.Run(1f);
        // One report for sixty frames: the tween is dropped at its first throw, and the other one
        // plays to its end.
        Assert.Single(reported);
        Assert.False(broken.IsActive);
        Assert.Equal(1f, value);
    }
}
