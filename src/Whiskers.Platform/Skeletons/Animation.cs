/*
 * Holds one animation's timelines and events and writes them into a skeleton. The constructor
 * sorts the events and builds per-bone and per-slot bit masks, so the Keys methods answer with an
 * array lookup instead of a search. AnimationState drives the rest: slot resets and ApplySlots
 * come first, then, after the bones return to setup, ApplyBones runs per track. In a crossfade the
 * outgoing animation is applied at full strength, the incoming one at the mix alpha, and the
 * outgoing one's MixOutUnkeyed last. Nothing here changes after construction; the poses written
 * live in the skeleton's bones and slots.
 */
namespace Whiskers.Platform.Skeletons;

/// <summary>A named, keyframed motion of a rig: bone timelines, slot timelines and events. Read-only, shared.</summary>
public sealed class Animation
{
    /// <summary>
    /// Bone and slot bits reuse the same values because they are stored in separate arrays. A bone
    /// keyed for rotation and scale holds 1 | 4 = 5.
    /// </summary>
    private const byte RotateBit = 1, TranslateBit = 2, ScaleBit = 4;
    private const byte AttachmentBit = 1, ColorBit = 2;

    private readonly byte[] _boneKeys;
    private readonly byte[] _slotKeys;

    public Animation(string name, float duration, BoneTimeline[] bones, AttachmentTimeline[] attachments,
        ColorTimeline[] colors, SkeletonEvent[] events, int boneCount, int slotCount)
    {
        Name = name;
        Duration = duration;
        BoneTimelines = bones;
        AttachmentTimelines = attachments;
        ColorTimelines = colors;
        // AnimationState stops scanning at the first event past its time window, so unsorted
        // events would be missed. OrderBy is stable: events at the same time keep the order they
        // were given in.
        Events = events.OrderBy(e => e.Time).ToArray();
        // Sized by the rig's bone and slot counts, not by the timelines, so that an index without
        // a timeline reads 0, meaning not keyed. A timeline index outside these counts throws
        // here.
        _boneKeys = new byte[boneCount];
        _slotKeys = new byte[slotCount];
        foreach (var t in bones) _boneKeys[t.BoneIndex] |= Bit(t.Property);
        foreach (var t in attachments) _slotKeys[t.SlotIndex] |= AttachmentBit;
        foreach (var t in colors) _slotKeys[t.SlotIndex] |= ColorBit;
    }

    public string Name { get; }
    /// <summary>Seconds of one run (one loop).</summary>
    public float Duration { get; }
    public BoneTimeline[] BoneTimelines { get; }
    public AttachmentTimeline[] AttachmentTimelines { get; }
    public ColorTimeline[] ColorTimelines { get; }
    /// <summary>In time order.</summary>
    public SkeletonEvent[] Events { get; }

    public bool KeysAttachment(int slotIndex) => (_slotKeys[slotIndex] & AttachmentBit) != 0;
    public bool KeysColor(int slotIndex) => (_slotKeys[slotIndex] & ColorBit) != 0;
    public bool KeysBone(int boneIndex, BoneProperty property) => (_boneKeys[boneIndex] & Bit(property)) != 0;

    private static byte Bit(BoneProperty p) => p switch
    {
        BoneProperty.Rotate => RotateBit,
        BoneProperty.Translate => TranslateBit,
        _ => ScaleBit,
    };

    /// <summary>
    /// Poses the skeleton at <paramref name="time"/> (seconds into one run). Bones move from their current
    /// pose toward the keyed pose by <paramref name="alpha"/> (1: exactly the keyed pose); slots switch at once.
    /// </summary>
    public void Apply(Skeleton skeleton, float time, float alpha, bool slots)
    {
        // Bones may have been left to be posed later (see AnimationState.Pose), and the mix starts
        // from their current values, so they must be up to date first.
        skeleton.EnsurePosed();
        ApplyBones(skeleton, time, alpha);
        if (slots) ApplySlots(skeleton, time);
    }

    /// <summary>
    /// Keyed values are relative to the setup pose: rotation and translation are added to it, scale
    /// multiplies it. With setup rotation 30, a key of 15 aims at 45; from a current 30 at alpha
    /// 0.5 the bone gets 37.5. Other properties of the bone stay untouched.
    /// </summary>
    internal void ApplyBones(Skeleton skeleton, float time, float alpha)
    {
        var bones = skeleton.Bones;
        foreach (var timeline in BoneTimelines)
        {
            var bone = bones[timeline.BoneIndex];
            var setup = bone.Data;
            var v = timeline.Evaluate(time);
            switch (timeline.Property)
            {
                case BoneProperty.Rotate:
                    bone.PoseRotation = Mix(bone.PoseRotation, setup.Rotation + v.X, alpha);
                    break;
                case BoneProperty.Translate:
                    bone.PoseX = Mix(bone.PoseX, setup.X + v.X, alpha);
                    bone.PoseY = Mix(bone.PoseY, setup.Y + v.Y, alpha);
                    break;
                default:
                    bone.PoseScaleX = Mix(bone.PoseScaleX, setup.ScaleX * v.X, alpha);
                    bone.PoseScaleY = Mix(bone.PoseScaleY, setup.ScaleY * v.Y, alpha);
                    break;
            }
        }
    }

    internal void ApplySlots(Skeleton skeleton, float time)
    {
        var skeletonSlots = skeleton.Slots;
        foreach (var timeline in AttachmentTimelines)
        {
            // Before the first key nothing is written, so an attachment set by a lower track or by
            // the game stays visible.
            if (timeline.TryEvaluate(time, out var attachment)) skeletonSlots[timeline.SlotIndex].Attachment = attachment;
        }
        foreach (var timeline in ColorTimelines) skeletonSlots[timeline.SlotIndex].Color = timeline.Evaluate(time);
    }

    /// <summary>
    /// During a crossfade from this animation to <paramref name="next"/>: bone properties this one keys and the
    /// next does not ease back toward the setup pose by <paramref name="alpha"/>.
    /// </summary>
    internal void MixOutUnkeyed(Skeleton skeleton, Animation next, float alpha)
    {
        var bones = skeleton.Bones;
        foreach (var timeline in BoneTimelines)
        {
            // Where the next animation keys the same property, its ApplyBones has already blended
            // away from this pose; easing to setup as well would pull it off course.
            if (next.KeysBone(timeline.BoneIndex, timeline.Property)) continue;
            var bone = bones[timeline.BoneIndex];
            var setup = bone.Data;
            switch (timeline.Property)
            {
                case BoneProperty.Rotate:
                    // Starts from the pose this animation has just written at full strength. With
                    // a posed 50, setup 30 and alpha 0.25 the result is 45, reaching 30 when the
                    // mix completes.
                    bone.PoseRotation = Mix(bone.PoseRotation, setup.Rotation, alpha);
                    break;
                case BoneProperty.Translate:
                    bone.PoseX = Mix(bone.PoseX, setup.X, alpha);
                    bone.PoseY = Mix(bone.PoseY, setup.Y, alpha);
                    break;
                default:
                    bone.PoseScaleX = Mix(bone.PoseScaleX, setup.ScaleX, alpha);
                    bone.PoseScaleY = Mix(bone.PoseScaleY, setup.ScaleY, alpha);
                    break;
            }
        }
    }

    /// <summary>Slots this animation keyed and <paramref name="next"/> (null: nothing) does not go back to setup.</summary>
    internal void ResetSlotsNotKeyedBy(Skeleton skeleton, Animation? next)
    {
        var slots = skeleton.Slots;
        foreach (var timeline in AttachmentTimelines)
        {
            // Attachment and colour are checked separately: a next animation that keys only the
            // slot's colour still lets its attachment go back to setup.
            if (next == null || !next.KeysAttachment(timeline.SlotIndex)) slots[timeline.SlotIndex].SetAttachmentToSetup();
        }
        foreach (var timeline in ColorTimelines)
        {
            if (next == null || !next.KeysColor(timeline.SlotIndex)) slots[timeline.SlotIndex].Color = slots[timeline.SlotIndex].Data.Color;
        }
    }

    /// <summary>
    /// At full alpha the target is returned as it is, since from + (to - from) can differ from it
    /// by rounding. Alpha has no lower clamp here.
    /// </summary>
    private static float Mix(float from, float to, float alpha) => alpha >= 1f ? to : from + (to - from) * alpha;

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
