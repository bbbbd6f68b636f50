using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Skeletons;

/// <summary>
/// One posed instance of a rig: its own bones and slots over shared <see cref="SkeletonData"/>.
/// Coordinates are the rig's: design pixels, y up, origin at the root bone's parent space.
/// <para>
/// The skeleton components pose their bones lazily: each frame their animation state only notes the pose
/// it owes, and the bones are posed when something needs them (drawing, a bone read or written, the
/// bounds). Whoever reads gets exactly what posing at once would have given, so an unseen skeleton, such
/// as every skeleton of a headless game, costs no pose. Slots are posed at once.
/// </para>
/// </summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, Bone> _bonesByName;
    private readonly Dictionary<string, Slot> _slotsByName;
    private readonly OwedBonePose _owed = new();
    private bool _bonesOwed;

    public Skeleton(SkeletonData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        Bones = new Bone[data.Bones.Count];
        for (int i = 0; i < Bones.Length; i++)
        {
            var bd = data.Bones[i];
            Bones[i] = new Bone(this, bd, bd.Parent == null ? null : Bones[bd.Parent.Index]);
        }
        Slots = new Slot[data.Slots.Count];
        for (int i = 0; i < Slots.Length; i++) Slots[i] = new Slot(data.Slots[i], Bones[data.Slots[i].Bone.Index], data.DefaultSkin);
        _bonesByName = Bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        _slotsByName = Slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    /// <summary>Parents before children.</summary>
    public Bone[] Bones { get; }
    /// <summary>In draw order.</summary>
    public Slot[] Slots { get; }
    public Bone RootBone => Bones[0];
    /// <summary>Tints every slot.</summary>
    public Color Color { get; set; } = Color.White;

    public Bone? FindBone(string name) => _bonesByName.GetValueOrDefault(name);
    public Slot? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);

    /// <summary>
    /// Puts the default skin's attachment of that name on the slot, or empties the slot for null.
    /// An unknown slot or attachment is an error that names both and the rig.
    /// </summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no slot named '{slotName}'.", nameof(slotName));
        if (attachmentName == null)
        {
            slot.Attachment = null;
            return;
        }
        slot.Attachment = Data.DefaultSkin.GetAttachment(slot.Data.Index, attachmentName) ?? throw new ArgumentException(
            $"Skeleton '{Data.Name}' has no attachment '{attachmentName}' for slot '{slotName}' in its default skin.", nameof(attachmentName));
    }

    /// <summary>The default skin's attachment of that name for the slot, or null.</summary>
    public RegionAttachment? GetAttachment(string slotName, string attachmentName)
    {
        var slot = FindSlot(slotName);
        return slot == null ? null : Data.DefaultSkin.GetAttachment(slot.Data.Index, attachmentName);
    }

    public void UpdateWorldTransform()
    {
        EnsurePosed();
        var bones = Bones;
        for (int i = 0; i < bones.Length; i++) bones[i].UpdateWorldRaw();
    }

    /// <summary>Starts noting a pose to be made when needed, replacing one not made yet.</summary>
    internal OwedBonePose OweBones()
    {
        _owed.Clear();
        _bonesOwed = true;
        return _owed;
    }

    /// <summary>Makes the pose owed, if any: bones and their world matrices.</summary>
    internal void EnsurePosed()
    {
        if (!_bonesOwed) return;
        _bonesOwed = false;
        _owed.Make(this);
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        EnsurePosed();
        SetBonesToSetupRaw();
    }

    internal void SetBonesToSetupRaw()
    {
        var bones = Bones;
        for (int i = 0; i < bones.Length; i++) bones[i].SetSetupRaw();
    }

    public void SetSlotsToSetupPose()
    {
        var slots = Slots;
        for (int i = 0; i < slots.Length; i++) slots[i].SetToSetupPose();
    }

    /// <summary>
    /// Appends what is visible, in draw order, as of the last <see cref="UpdateWorldTransform"/>:
    /// <paramref name="toWorld"/> maps skeleton space to the drawing space, <paramref name="tint"/>
    /// multiplies every colour. Allocates nothing once the list has grown.
    /// </summary>
    public void CollectDrawItems(List<SkeletonDrawItem> items, in Matrix3x2 toWorld, Color tint)
    {
        EnsurePosed();
        var slots = Slots;
        var skeletonTint = Color * tint;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment == null) continue;
            var color = slot.Color * skeletonTint;
            if (color.A <= 0f) continue;
            var m = attachment.LocalMatrix * slot.Bone.PoseWorld * toWorld;
            float hw = attachment.Width / 2f, hh = attachment.Height / 2f;
            items.Add(new SkeletonDrawItem
            {
                Sprite = attachment.Sprite,
                Transform = m,
                Size = attachment.Size,
                BottomLeft = Vector2.Transform(new Vector2(-hw, -hh), m),
                BottomRight = Vector2.Transform(new Vector2(hw, -hh), m),
                TopRight = Vector2.Transform(new Vector2(hw, hh), m),
                TopLeft = Vector2.Transform(new Vector2(-hw, hh), m),
                Color = color,
                SlotIndex = i,
            });
        }
    }

    /// <summary>The box around every attachment shown, in skeleton space; empty when nothing shows.</summary>
    public Rect ComputeBounds()
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        EnsurePosed();
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var slot in Slots)
        {
            var a = slot.Attachment;
            if (a == null) continue;
            var m = a.LocalMatrix * slot.Bone.PoseWorld;
            float hw = a.Width / 2f, hh = a.Height / 2f;
            corners[0] = new(-hw, -hh); corners[1] = new(hw, -hh); corners[2] = new(hw, hh); corners[3] = new(-hw, hh);
            foreach (var c in corners)
            {
                var p = Vector2.Transform(c, m);
                minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
            }
        }
        return minX > maxX ? default : new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    public override string ToString() => $"Skeleton {Data.Name}";
}
