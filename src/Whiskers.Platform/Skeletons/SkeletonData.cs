using System.Numerics;

namespace Whiskers.Platform.Skeletons;

/// <summary>
/// A rig as loaded: bones, slots in draw order, skins and animations. Read-only and shared by every
/// <see cref="Skeleton"/> made from it; each skeleton on screen keeps its own pose.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, BoneData> _bones;
    private readonly Dictionary<string, SlotData> _slots;
    private readonly Dictionary<string, Animation> _animations;

    public SkeletonData(string name, Vector2? size, BoneData[] bones, SlotData[] slots, Skin defaultSkin,
        IReadOnlyDictionary<string, Skin> skins, IReadOnlyList<Animation> animations)
    {
        Name = name;
        Size = size;
        Bones = bones;
        Slots = slots;
        DefaultSkin = defaultSkin;
        Skins = skins;
        Animations = animations;
        _bones = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        _slots = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    public string Name { get; }
    /// <summary>The rig's bounding size in design pixels, when the rig states it.</summary>
    public Vector2? Size { get; }
    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<BoneData> Bones { get; }
    /// <summary>In draw order: the first is drawn first (at the back).</summary>
    public IReadOnlyList<SlotData> Slots { get; }
    public Skin DefaultSkin { get; }
    public IReadOnlyDictionary<string, Skin> Skins { get; }
    public IReadOnlyList<Animation> Animations { get; }

    public BoneData? FindBone(string name) => _bones.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => _slots.GetValueOrDefault(name);
    public Animation? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    /// <summary>The animation of that name, or an error naming the animation and this rig.</summary>
    public Animation GetAnimation(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return FindAnimation(name) ?? throw new ArgumentException(
            $"Skeleton '{Name}' has no animation named '{name}'.", nameof(name));
    }

    /// <summary>What the rig holds, by name, for tools and the driver (serializable as it is).</summary>
    public SkeletonDescription Describe() => new(
        Name,
        Bones.Select(b => b.Name).ToArray(),
        Slots.Select(s => s.Name).ToArray(),
        Slots.ToDictionary(s => s.Name, s => DefaultSkin.AttachmentsOf(s.Index).Keys.Order(StringComparer.Ordinal).ToArray()),
        Animations.Select(a => new AnimationDescription(a.Name, a.Duration)).ToArray());

    public override string ToString() => Name;
}

public sealed record SkeletonDescription(
    string Name,
    string[] Bones,
    string[] Slots,
    Dictionary<string, string[]> Attachments,
    AnimationDescription[] Animations);

public sealed record AnimationDescription(string Name, float Duration);
