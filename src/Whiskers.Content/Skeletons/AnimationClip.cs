namespace Whiskers.Content.Skeletons;

public enum BoneChannel { Rotate, Translate, Scale }

/// <summary>A key of a bone timeline; rotate keys use <see cref="X"/> as the angle in degrees.</summary>
public readonly record struct BoneKey(float Time, float X, float Y, string Curve);

/// <summary>An attachment change; a null name empties the slot.</summary>
public readonly record struct AttachmentKey(float Time, string? Name);

public readonly record struct ColorKey(float Time, string Color, string Curve);

public sealed record BoneTimeline(string Bone, BoneChannel Channel, IReadOnlyList<BoneKey> Keys);

public sealed record AttachmentTimeline(string Slot, IReadOnlyList<AttachmentKey> Keys);

public sealed record ColorTimeline(string Slot, IReadOnlyList<ColorKey> Keys);

public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>One named animation: offsets from the setup pose over time, attachment swaps, tints and events.</summary>
public sealed record AnimationClip(
    string Name,
    float Duration,
    IReadOnlyList<BoneTimeline> Bones,
    IReadOnlyList<AttachmentTimeline> Attachments,
    IReadOnlyList<ColorTimeline> Colors,
    IReadOnlyList<AnimationEvent> Events);
