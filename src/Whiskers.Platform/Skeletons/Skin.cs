/*
 * Stores attachments in an array of dictionaries indexed by slot, filled by SkeletonJson and then
 * queried by Slot and SkeletonData.
 */
namespace Whiskers.Platform.Skeletons;

/// <summary>A named set of attachments, per slot, by attachment name.</summary>
public sealed class Skin
{
    private readonly Dictionary<string, RegionAttachment>[] _bySlot;

    public Skin(string name, int slotCount)
    {
        Name = name;
        _bySlot = new Dictionary<string, RegionAttachment>[slotCount];
        // Every slot gets a dictionary, even if it stays empty, so lookups need no null check.
        for (int i = 0; i < slotCount; i++) _bySlot[i] = new Dictionary<string, RegionAttachment>(StringComparer.Ordinal);
    }

    public string Name { get; }

    internal void Add(int slotIndex, RegionAttachment attachment) => _bySlot[slotIndex][attachment.Name] = attachment;

    /// <summary>
    /// The unsigned cast turns -1 into 4294967295, so one comparison rejects negative and too-large
    /// indexes; both give null, like an unknown name.
    /// </summary>
    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        (uint)slotIndex < (uint)_bySlot.Length && _bySlot[slotIndex].TryGetValue(name, out var a) ? a : null;

    /// <summary>The attachments a slot can show, by name.</summary>
    public IReadOnlyDictionary<string, RegionAttachment> AttachmentsOf(int slotIndex) => _bySlot[slotIndex];

    public override string ToString() => Name;
}
