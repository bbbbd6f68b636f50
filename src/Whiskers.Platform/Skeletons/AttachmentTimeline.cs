namespace Whiskers.Platform.Skeletons;

/// <summary>Which attachment a slot shows from each key on (null: the slot is empty).</summary>
public sealed class AttachmentTimeline
{
    public AttachmentTimeline(int slotIndex, float[] times, RegionAttachment?[] attachments)
    {
        SlotIndex = slotIndex;
        Times = times;
        Attachments = attachments;
    }

    public int SlotIndex { get; }
    public float[] Times { get; }
    /// <summary>Resolved in the default skin when the data was loaded.</summary>
    public RegionAttachment?[] Attachments { get; }

    /// <summary>False before the first key: the slot keeps what it shows.</summary>
    public bool TryEvaluate(float time, out RegionAttachment? attachment)
    {
        int i = Keys.Find(Times, time);
        attachment = i < 0 ? null : Attachments[i];
        return i >= 0;
    }
}
