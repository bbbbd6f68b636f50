/*
 * Lets a tween end, starts new ones that may take its place, and then makes one call on the old
 * handle. Use turns each name from OldHandleUses into such a call, chosen so that a new tween hit
 * by it would stop, jump, slow down, never end or throw. The other tests check what an ended
 * handle still tells, and that starting tweens over and over costs no memory once warm.
 */
using Whiskers.Platform.Tweening;
using Whiskers.Tests.Shared;

namespace Whiskers.Platform.Tests.Tweening;

/// <summary>
/// A handle kept after its tween ended never reaches the tween that later runs where the old one ran, and
/// making tweens that replace ended ones allocates nothing.
/// </summary>
public class TweenHandleTests
{
    public static TheoryData<string> OldHandleUses => new()
    {
        "kill", "kill and complete", "complete", "pause", "goto", "loop for ever", "delay", "ease", "on complete", "on update", "target",
    };

    private static void Use(TweenWorld world, Tween old, string use)
    {
        switch (use)
        {
            case "kill": old.Kill(); break;
            case "kill and complete": old.Kill(complete: true); break;
            case "complete": old.Complete(); break;
            case "pause": old.Pause(); break;
            case "goto": old.Goto(0.9f); break;
            case "loop for ever": old.SetLoops(-1); break;
            case "delay": old.SetDelay(5f); break;
            case "ease": old.SetEase(Ease.InBack); break;
            // Should this callback land on a new tween, its completion would throw instead of
            // passing unnoticed.
            case "on complete": old.OnComplete(() => throw new InvalidOperationException("the old tween's completion ran")); break;
            case "on update": old.OnUpdate(() => throw new InvalidOperationException("the old tween's update ran")); break;
            // The "target" case. A tween aimed at the cat ends silently when the cat is destroyed,
            // so a new tween that took this target would never complete.
            default:
                old.SetTarget(world.Cat);
                world.Engine.Destroy(world.Cat);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(OldHandleUses))]
    public void AHandleKeptAfterItsTweenEndedLeavesTheNextTweenAlone(string use)
    {
        var world = new TweenWorld();
        float oldValue = 0f;
        var old = Tween.Float(0f, 1f, 0.1f, v => oldValue = v);
        world.Run(0.5f);
        Assert.True(old.IsComplete);

        // Each new timer may run where an ended one ran; all of them must play as if the old handle did not exist.
        int completions = 0;
        float value = 0f;
        var fresh = new List<Tween>();
        // The three write the same variable with the same timing, so value follows one curve as
        // long as none of them is disturbed.
        for (int i = 0; i < 3; i++) fresh.Add(Tween.Float(0f, 1f, 1f, v => value = v).OnComplete(() => completions++));
        foreach (var tween in fresh) Assert.NotEqual(old, tween);
        Use(world, old, use);

        Assert.False(old.IsActive);
        Assert.All(fresh, t => Assert.True(t.IsPlaying));
        world.Run(0.5f);
        // Half way through, the default ease gives 0.75. The old handle's Goto(0.9) would have led
        // to about 0.99 or beyond, and its InBack ease to a value below zero.
        Assert.InRange(value, 0.6f, 0.9f);
        world.Run(0.6f);
        Assert.Equal(1f, value);
        Assert.Equal(3, completions);
        Assert.Equal(1f, oldValue);
    }

    [Fact]
    public void AnEndedHandleReadsAsItEndedUntilTheNextFrameAndAsEndedForGood()
    {
        var world = new TweenWorld();
        var done = Tween.Float(0f, 1f, 0.05f, _ => { });
        var killed = Tween.Float(0f, 1f, 5f, _ => { });
        world.Run(0.1f);
        killed.Kill();
        world.Engine.Frame(1f / 60f);
        // No new tween has been made yet, so IsComplete still tells the finished one from the
        // killed one.
        Assert.Equal((false, true), (done.IsActive, done.IsComplete));
        Assert.Equal((false, false), (killed.IsActive, killed.IsComplete));

        // New tweens may now run where the two ended ones ran, and the old handles must not come
        // back to life through them.
        for (int i = 0; i < 4; i++) Tween.Float(0f, 1f, 5f, _ => { });
        world.Run(0.1f);
        Assert.False(done.IsActive);
        Assert.False(killed.IsActive);
        Assert.False(default(Tween).IsActive);
    }

    [Fact]
    public void EffectsStartedOverAndOverAllocateNothingOnceWarm()
    {
        var world = new TweenWorld();
        var transform = world.Cat.Transform;
        // The delegates are made once, so the measured frames pass the same ones again and create
        // none.
        Action<float> setAlpha = _ => { };
        Action onDone = () => { };
        void Frame(int i)
        {
            // Three effects start every sixth frame and last up to 0.3 s, about 18 frames, so
            // several rounds overlap while older ones end and make room.
            if (i % 6 == 0)
            {
                transform.ScaleTo(System.Numerics.Vector3.One * (1 + i % 2), 0.3f);
                Tween.Float(1f, 0f, 0.2f, setAlpha).SetTarget(world.Cat);
                Tween.Delay(0.25f, onDone);
            }
            world.Engine.Frame(1f / 60f);
        }
        for (int i = 0; i < 120; i++) Frame(i);
        var allocations = FrameAllocations.Measure(frames: 600, warmUpFrames: 120, Frame);
        Assert.True(allocations.NothingPerFrame, allocations.ToString());
    }
}
