/*
 * Keeps two hundred tweens running without end, half on plain floats and half on transforms, and
 * measures what advancing them costs per frame. Advance is called directly, so the rest of the
 * engine's frame is not measured. The time goes to the test output only; the test fails on
 * allocations alone.
 */
using System.Diagnostics;
using System.Numerics;
using Whiskers.Platform.Tweening;
using Whiskers.Tests.Shared;
using Xunit.Abstractions;

namespace Whiskers.Platform.Tests.Tweening;

public class TweenAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void TwoHundredRunningTweensAllocateNothingPerFrame()
    {
        var world = new TweenWorld();
        var values = new float[100];
        for (int i = 0; i < 100; i++)
        {
            // The callbacks run after the loop, when i is already 100 and outside the array, so
            // each needs its own copy of the index.
            int k = i;
            Tween.To(() => values[k], v => values[k] = v, 1f, 0.5f + i * 0.01f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => { });
            var go = world.Cat.Scene.CreateObject("o" + i);
            go.Transform.MoveTo(new Vector3(i, 1, 0), 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutElastic);
        }
        Tween.Delay(0.01f, () => { }); // ends during warm-up, so the list has shrunk once
        for (int i = 0; i < 60; i++) world.Engine.Frame(1f / 60f);
        // Endless loops keep all 200 alive, and the short delay must be gone by now.
        Assert.Equal(200, world.Engine.Tweens.ActiveCount);

        var clock = Stopwatch.StartNew();
        var allocations = FrameAllocations.Measure(frames: 1000, warmUpFrames: 60, _ => world.Engine.Tweens.Advance(1f / 60f, 1f / 60f));
        clock.Stop();

        int played = allocations.FramesPlayed;
        output.WriteLine($"200 tweens: {allocations.BytesPerFrame} bytes and {clock.Elapsed.TotalMilliseconds * 1000 / played:F1} µs per frame ({allocations})");
        Assert.True(allocations.NothingPerFrame, allocations.ToString());
    }
}
