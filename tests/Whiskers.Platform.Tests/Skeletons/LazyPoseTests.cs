using System.Collections;
using System.Globalization;
using System.Numerics;
using Whiskers.Platform.Sequences;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.Tweening;

namespace Whiskers.Platform.Tests.Skeletons;

/// <summary>
/// A skeleton component poses its bones only when they are needed. Whatever reads it, at whatever point of a
/// frame, must see what posing every frame at once gave: here a twin skeleton is posed that way beside it
/// (its own animation state told the same things at the same points), and both are read at the same moments.
/// Reads are sparse, so most poses are never made and the next one stands in for them.
/// </summary>
public class LazyPoseTests
{
    private enum Point { BeforeUpdate, AfterUpdate, Sequence, Tween, Notice, LateUpdate, Draw, EndOfFrame }

    private sealed class Rig
    {
        public SkeletonAnimation lazy = null!;
        public AnimationState twinState = null!;
        public Skeleton twin = null!;
        public readonly List<string> lazyReads = new();
        public readonly List<string> twinReads = new();
        public int frame;
        public Func<int, Point, bool> readsAt = (_, _) => false;
        public Action<int, AnimationState, Skeleton>? change;

        public void Read(Point point)
        {
            if (!readsAt(frame, point)) return;
            lazyReads.Add($"{frame} {point} {Describe(lazy.Skeleton)}");
            twinReads.Add($"{frame} {point} {Describe(twin)}");
        }
    }

    // Runs before the skeleton in every step of the frame.
    private sealed class Before : Component
    {
        public Rig rig = null!;
        protected override void Update() => rig.Read(Point.BeforeUpdate);
    }

    // Runs after the skeleton: moves the twin as the skeleton component moves itself, and changes both alike.
    private sealed class TwinDriver : Component
    {
        public Rig rig = null!;

        protected override void Update()
        {
            rig.twinState.Update(Engine.Time.DeltaTime * rig.lazy.TimeScale);
            rig.Read(Point.AfterUpdate);
            if (rig.change == null) return;
            rig.change(rig.frame, rig.lazy.AnimationState, rig.lazy.Skeleton);
            rig.change(rig.frame, rig.twinState, rig.twin);
        }

        protected override void LateUpdate()
        {
            rig.twinState.Apply(rig.twin);
            rig.twin.UpdateWorldTransform();
            rig.Read(Point.LateUpdate);
        }

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                rig.Read(Point.Sequence);
                yield return null;
            }
        }

        public IEnumerator EveryEndOfFrame()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                rig.Read(Point.EndOfFrame);
                rig.frame++;
            }
        }
    }

    private static string Describe(Skeleton s)
    {
        var inv = CultureInfo.InvariantCulture;
        var parts = new List<string>();
        foreach (var b in s.Bones)
        {
            var w = b.WorldMatrix;
            parts.Add(string.Format(inv, "{0} {1:R} {2:R} {3:R} {4:R} {5:R} [{6:R} {7:R} {8:R} {9:R} {10:R} {11:R}]",
                b.Name, b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY, w.M11, w.M12, w.M21, w.M22, w.M31, w.M32));
        }
        foreach (var slot in s.Slots) parts.Add($"{slot.Name} {slot.Attachment?.Name ?? "-"} {slot.Color}");
        var items = new List<SkeletonDrawItem>();
        s.CollectDrawItems(items, Matrix3x2.Identity, Graphics.Color.White);
        foreach (var item in items) parts.Add(string.Format(inv, "draw {0} {1:R} {2:R}", item.SlotIndex, item.TopLeft.X, item.TopLeft.Y));
        return string.Join("; ", parts);
    }

    private static Rig NewRig(Engine engine)
    {
        var data = TestRigs.Load();
        var rig = new Rig();
        engine.Scenes.Register("A", s =>
        {
            var go = s.CreateObject("cat");
            go.AddComponent<Before>().rig = rig;
            rig.lazy = go.AddComponent<SkeletonAnimation>();
            rig.lazy.SkeletonData = data;
            rig.lazy.AnimationName = "wave";
            var driver = go.AddComponent<TwinDriver>();
            driver.rig = rig;
        });
        engine.Boot("A");
        rig.twin = new Skeleton(data);
        rig.twinState = new AnimationState(data);
        rig.twinState.SetAnimation(0, "wave", true);
        rig.twinState.Apply(rig.twin);
        rig.twin.UpdateWorldTransform();
        var driverComponent = engine.FindComponent<TwinDriver>()!;
        driverComponent.StartSequence(driverComponent.EveryFrame());
        driverComponent.StartSequence(driverComponent.EveryEndOfFrame());
        Tween.Float(0f, 1f, 1e6f, _ => rig.Read(Point.Tween));
        rig.lazy.AnimationState.Complete += _ => rig.Read(Point.Notice);
        return rig;
    }

    private static readonly int[] StoryFrames = [20, 45, 70, 95, 120, 150, 175, 200];

    // What the game does to the skeleton, frame by frame: new animations (crossfaded), a queue, a second
    // track, a slot the game fills, bones it turns itself, and a skeleton put back to its setup pose.
    private static void Story(int frame, AnimationState state, Skeleton skeleton)
    {
        switch (frame)
        {
            case 20: state.SetAnimation(0, "grab", true); break;
            case 45: skeleton.SetAttachment("hat", "cap"); break;
            case 70: state.SetAnimation(1, "ease", true); break;
            case 95: skeleton.FindBone("arm")!.Rotation = 30f; break;
            case 120: state.SetAnimation(0, "step", false); state.AddAnimation(0, "grab", true, 0.5f); break;
            case 150: skeleton.SetToSetupPose(); break;
            case 175: state.ClearTrack(1); break;
            case 200: state.SetAnimation(0, "wave", false); break;
        }
    }

    public static TheoryData<float, int, int> Schedules => new()
    {
        // Frame length, and a read every n frames at points turning with the frame.
        { 1f / 60f, 1, 0 },
        { 1f / 60f, 7, 3 },
        { 1f / 60f, 13, 5 },
        { 0.1f, 3, 1 },
        { 0.1f, 11, 3 },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void WhatIsReadAnywhereInAFrameIsWhatPosingAtOnceGave(float frameSeconds, int every, int turn)
    {
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        var rig = NewRig(engine);
        int points = Enum.GetValues<Point>().Length;
        // Frames that change something are also read later in the frame, after the change.
        rig.readsAt = (frame, point) => (frame % every == 0 && (frame / every * turn) % points == (int)point)
            || (point == Point.Tween && StoryFrames.Contains(frame));
        if (every == 1) rig.readsAt = (_, _) => true;
        rig.change = Story;
        for (int i = 0; i < 260; i++) engine.Frame(frameSeconds, () => rig.Read(Point.Draw));

        Assert.NotEmpty(rig.lazyReads);
        Assert.Equal(rig.twinReads, rig.lazyReads);
    }
}
