using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Skeletons;

/// <summary>A place on a bone where one attachment at a time is drawn; slots draw in list order.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    /// <summary>The setup pose's attachment name; null for an empty slot.</summary>
    public string? AttachmentName { get; init; }
    public Color Color { get; init; } = Color.White;

    public override string ToString() => Name;
}
