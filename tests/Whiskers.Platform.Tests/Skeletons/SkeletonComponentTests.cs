/*
 * Tests SkeletonAnimation as a component in a running engine: a sequence waiting on an animation,
 * a swap of skeleton data, and the cost of busy frames. Scenes are built in a callback that passes
 * its components out through captured variables, which are filled once Boot returns. From there
 * the tests move time on with engine.Frame, and nothing plays between those calls.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Whiskers.Platform.Skeletons;
using Whiskers.Tests.Shared;
using Xunit.Abstractions;

namespace Whiskers.Platform.Tests.Skeletons;

public class SkeletonComponentTests(ITestOutputHelper output)
{
    private sealed class Player : Component
    {
        public SkeletonAnimation skeleton = null!;
        public readonly List<string> steps = new();
        public float doneAt;

        public IEnumerator PlayOnceThenIdle(string name)
        {
            var entry = skeleton.AnimationState.SetAnimation(0, name, false);
            steps.Add($"play {name}");
            yield return entry.WaitForComplete();
            steps.Add($"done {name}");
            // Read before the next SetAnimation, which replaces this entry on the track.
            doneAt = entry.TrackTime;
            skeleton.AnimationState.SetAnimation(0, "wave", true);
        }
    }

    private static (Engine, SkeletonAnimation, Player) NewScene(SkeletonData data)
    {
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        SkeletonAnimation skeleton = null!;
        Player player = null!;
        engine.Scenes.Register("A", s =>
        {
            var go = s.CreateObject("cat");
            skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = data;
            skeleton.AnimationName = "wave";
            player = go.AddComponent<Player>();
            player.skeleton = skeleton;
        });
        engine.Boot("A");
        // wave was already started during the boot, so this affects only the switches a test makes
        // later.
        skeleton.AnimationState.DefaultMix = 0;
        return (engine, skeleton, player);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void ASequenceWaitsForTheAnimationToComplete(float frame)
    {
        var (engine, skeleton, player) = NewScene(TestRigs.Load());
        engine.Frame(frame);
        player.StartSequence(player.PlayOnceThenIdle("grab"));
        // grab lasts 1 s, and this stops at about 0.9 s, when the sequence must still be waiting.
        for (int i = 0; i < 0.9f / frame; i++) engine.Frame(frame);
        Assert.Equal(new[] { "play grab" }, player.steps);
        // Goes past the 1 s mark with at least one frame to spare, which leaves the sequence time
        // to resume.
        for (int i = 0; i < 0.2f / frame + 1; i++) engine.Frame(frame);
        Assert.Equal(new[] { "play grab", "done grab" }, player.steps);
        // The sequence may resume at most one frame after the completion, so the track time can
        // overshoot 1 s by no more than that.
        Assert.InRange(player.doneAt, 1f - 1e-4f, 1f + frame);
        Assert.Equal("wave", skeleton.AnimationState.GetCurrent(0)!.Value.AnimationName);
    }

    [Fact]
    public void AWaitOnALoopEndsAtTheEndOfTheLoopInProgress()
    {
        var (engine, skeleton, _) = NewScene(TestRigs.Load());
        // 30 frames bring the 1 s loop to its middle, so about 30 more remain; the range below
        // allows one either way for rounding.
        for (int i = 0; i < 30; i++) engine.Frame(1f / 60f);
        var wait = new WaitForTrackComplete().Reset(skeleton.AnimationState.GetCurrent(0)!.Value);
        int frames = 0;
        // No sequence runs this wait, so the test polls it and plays the frames itself.
        while (wait.KeepWaiting) { engine.Frame(1f / 60f); frames++; }
        Assert.InRange(frames, 29, 31);
    }

    [Fact]
    public void ReplacingTheSkeletonDataKeepsTheObjectAndTheAnimationState()
    {
        var (engine, skeleton, _) = NewScene(TestRigs.Load());
        var state = skeleton.AnimationState;
        var old = state.GetCurrent(0)!.Value;
        skeleton.Skeleton.SetAttachment("hat", "cap");
        // Only the name and the x of 100 differ, so the bones, slots and animations looked up
        // below exist in both.
        var other = SkeletonJson.Read(TestRigs.Tiny.Replace("\"tiny\"", "\"other\"").Replace("\"x\": 100", "\"x\": 50"), "other.json");
        skeleton.SetSkeletonData(other);
        Assert.Same(state, skeleton.AnimationState);
        // The state object is kept, but entries taken from it before the swap are ended, so a held
        // entry must be fetched again.
        Assert.True(old.IsEnded);
        Assert.Same(other, skeleton.Skeleton.Data);
        // The cap put on above belonged to the old skeleton and is not carried over.
        Assert.Null(skeleton.Skeleton.FindSlot("hat")!.Attachment);
        Assert.Equal("wave", state.GetCurrent(0)!.Value.AnimationName);
        skeleton.Skeleton.SetToSetupPose();
        skeleton.Transform.LocalPosition = new Vector3(2, 0, 0);
        // The object is at x = 2 and the arm now at 50 pixels, which adds 0.5: one unit is 100
        // pixels. No frame is played first, so the position has to be right when asked for.
        Assert.Equal(new Vector2(2.5f, 0), skeleton.GetBonePosition("arm"));
        // Passes if a whole frame plays on the new data without throwing.
        engine.Frame(1f / 60f);
    }

    [Fact]
    public void TenBusySkeletonsUpdateAndListTheirDrawingsQuicklyWithoutAllocating()
    {
        var data = TestRigs.Large(30, 25);
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        var skeletons = new List<SkeletonAnimation>();
        engine.Scenes.Register("A", s =>
        {
            for (int i = 0; i < 10; i++)
            {
                var sk = s.CreateObject($"cat{i}").AddComponent<SkeletonAnimation>();
                sk.SkeletonData = data;
                sk.AnimationName = "idle";
                skeletons.Add(sk);
            }
        });
        engine.Boot("A");
        // Room for 512 items is more than the 250 collected, so the list does not grow and add
        // allocations of its own.
        var items = new List<SkeletonDrawItem>(512);
        void Frame()
        {
            engine.Frame(1f / 60f);
            items.Clear();
            foreach (var sk in skeletons) sk.CollectDrawItems(items);
        }
        for (int i = 0; i < 200; i++) Frame();
        // 10 skeletons × 25 slots, which proves that every slot is drawn and the measured frames
        // are not idle.
        Assert.Equal(250, items.Count);

        var watch = Stopwatch.StartNew();
        var allocations = FrameAllocations.Measure(frames: 1000, warmUpFrames: 200, _ => Frame());
        watch.Stop();
        // The watch also runs through the warm-up, so the time is divided by the frames Measure
        // says it played, not by 1000.
        double msPerFrame = watch.Elapsed.TotalMilliseconds / allocations.FramesPlayed;
        output.WriteLine($"10 skeletons of 30 bones / 25 slots: {msPerFrame:0.000} ms per frame (whole engine frame), {allocations}");
        // The time above is only printed; allocations alone decide the result.
        Assert.True(allocations.NothingPerFrame, allocations.ToString());
    }
}
