namespace Whiskers.Content.Skeletons;

/// <summary>A bone in its setup pose: position and rotation relative to its parent, y up.</summary>
public sealed record BoneSetup(string Name, string? Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY, float Length);

/// <summary>A slot: what a bone shows, in draw order. <see cref="Color"/> is #RRGGBBAA.</summary>
public sealed record SlotSetup(string Name, string Bone, string? Attachment, string Color);

/// <summary>A painted sprite placed on a slot's bone, centred on (x, y) in the bone's space.</summary>
public sealed record AttachmentSetup(string Slot, string Name, string Sprite, float X, float Y, float Rotation, float ScaleX, float ScaleY, float Width, float Height);

/// <summary>
/// A skeleton as the game ships it: the rig, the default skin's attachments and the named animations.
/// Made by <see cref="SkeletonBuilder"/> and written out by <see cref="SkeletonJson"/>.
/// </summary>
public sealed class SkeletonAsset
{
    internal SkeletonAsset(string name, float width, float height, IReadOnlyList<BoneSetup> bones, IReadOnlyList<SlotSetup> slots,
        IReadOnlyList<AttachmentSetup> attachments, IReadOnlyList<AnimationClip> animations)
    {
        Name = name;
        Width = width;
        Height = height;
        Bones = bones;
        Slots = slots;
        Attachments = attachments;
        Animations = animations;
    }

    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    public IReadOnlyList<BoneSetup> Bones { get; }
    public IReadOnlyList<SlotSetup> Slots { get; }

    /// <summary>The attachments of the default skin, grouped by slot in slot order.</summary>
    public IReadOnlyList<AttachmentSetup> Attachments { get; }

    public IReadOnlyList<AnimationClip> Animations { get; }

    public AnimationClip Animation(string name) =>
        Animations.FirstOrDefault(a => a.Name == name) ?? throw new KeyNotFoundException($"The skeleton '{Name}' has no animation '{name}'.");

    public string ToJson() => SkeletonJson.Write(this);
}
