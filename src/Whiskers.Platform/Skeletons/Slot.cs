/*
 * Holds the changeable attachment and tint of one slot, while the shared SlotData keeps the setup
 * values that the reset methods copy back.
 */
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Skeletons;

/// <summary>A slot's state on one skeleton: the attachment it shows (or none) and its tint.</summary>
public sealed class Slot
{
    private readonly Skin _defaultSkin;

    internal Slot(SlotData data, Bone bone, Skin defaultSkin)
    {
        Data = data;
        Bone = bone;
        _defaultSkin = defaultSkin;
        // Needs the data and skin fields assigned first, since it reads both.
        SetToSetupPose();
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public RegionAttachment? Attachment { get; set; }
    public Color Color { get; set; }

    /// <summary>
    /// Restores the attachment but leaves the tint alone; a null setup name empties the slot.
    /// </summary>
    public void SetAttachmentToSetup() =>
        Attachment = Data.AttachmentName == null ? null : _defaultSkin.GetAttachment(Data.Index, Data.AttachmentName);

    public void SetToSetupPose()
    {
        SetAttachmentToSetup();
        Color = Data.Color;
    }

    public override string ToString() => $"{Name}: {Attachment?.Name ?? "(empty)"}";
}
