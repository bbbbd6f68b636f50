/*
 * Collects a rig through chained calls and turns it into a SkeletonAsset. The calls depend on
 * order: a parent before its child bones, a bone before its slots, a slot before its attachments.
 * A slot's starting attachment is checked only in Build, because the slot has to exist before
 * anything can be attached to it. Names are compared exactly, including case.
 */
namespace Whiskers.Content.Skeletons;

/// <summary>
/// Writes a skeleton as code: bones, slots in draw order, the default skin's attachments and the animations.
/// Names are checked as they are added, so a rig with a typo fails where it is written, not in the game.
/// </summary>
public sealed class SkeletonBuilder
{
    public const string White = "#FFFFFFFF";

    private readonly string _name;
    private readonly float _width;
    private readonly float _height;
    private readonly List<BoneSetup> _bones = [];
    /// <summary>
    /// The position in this list is the draw order, and Build sorts the attachments by it.
    /// </summary>
    private readonly List<SlotSetup> _slots = [];
    private readonly List<AttachmentSetup> _attachments = [];
    private readonly List<AnimationClip> _animations = [];

    public SkeletonBuilder(string name, float width, float height)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _name = name;
        _width = width;
        _height = height;
        // The root is the one bone without a parent. Bone refuses a parent it can't find, so the
        // rest of the rig hangs from here and parents come before their children in the list.
        _bones.Add(new BoneSetup("root", null, 0, 0, 0, 1, 1, 0));
    }

    public SkeletonBuilder Bone(string name, string parent, float x, float y, float rotation = 0, float length = 0, float scaleX = 1, float scaleY = 1)
    {
        if (HasBone(name)) throw new ArgumentException($"The bone '{name}' is already in '{_name}'.", nameof(name));
        if (!HasBone(parent)) throw new ArgumentException($"The bone '{name}' names a parent '{parent}' that is not in '{_name}' yet.", nameof(parent));
        _bones.Add(new BoneSetup(name, parent, x, y, rotation, scaleX, scaleY, length));
        return this;
    }

    /// <summary>Adds a slot on top of the slots so far (draw order is the order of these calls).</summary>
    public SkeletonBuilder Slot(string name, string bone, string? attachment = null, string color = White)
    {
        if (_slots.Any(s => s.Name == name)) throw new ArgumentException($"The slot '{name}' is already in '{_name}'.", nameof(name));
        if (!HasBone(bone)) throw new ArgumentException($"The slot '{name}' names a bone '{bone}' that is not in '{_name}'.", nameof(bone));
        _slots.Add(new SlotSetup(name, bone, attachment, color));
        return this;
    }

    public SkeletonBuilder Attach(string slot, string name, string sprite, float x, float y, float width, float height, float rotation = 0, float scaleX = 1, float scaleY = 1)
    {
        if (!HasSlot(slot)) throw new ArgumentException($"The attachment '{name}' names a slot '{slot}' that is not in '{_name}'.", nameof(slot));
        // Names are unique within a slot only: two slots may each have an attachment called
        // 'open'.
        if (_attachments.Any(a => a.Slot == slot && a.Name == name)) throw new ArgumentException($"The slot '{slot}' already has an attachment '{name}'.", nameof(name));
        _attachments.Add(new AttachmentSetup(slot, name, sprite, x, y, rotation, scaleX, scaleY, width, height));
        return this;
    }

    public SkeletonBuilder Animation(string name, float duration, Action<AnimationBuilder> keys)
    {
        if (_animations.Any(a => a.Name == name)) throw new ArgumentException($"The animation '{name}' is already in '{_name}'.", nameof(name));
        // The callback fills a builder that is given this rig, and the clip joins the list only
        // once it is built, so an exception in the callback leaves no half-made clip behind.
        var builder = new AnimationBuilder(name, duration, this);
        keys(builder);
        _animations.Add(builder.Build());
        return this;
    }

    public bool HasBone(string name) => _bones.Any(b => b.Name == name);

    public bool HasSlot(string name) => _slots.Any(s => s.Name == name);

    public bool HasAttachment(string slot, string name) => _attachments.Any(a => a.Slot == slot && a.Name == name);

    public SkeletonAsset Build()
    {
        foreach (SlotSetup slot in _slots)
        {
            // A slot whose attachment is null starts out empty and passes.
            if (slot.Attachment is { } setup && !HasAttachment(slot.Name, setup))
                throw new InvalidOperationException($"The slot '{slot.Name}' of '{_name}' starts with '{setup}', which it does not have.");
        }
        // OrderBy is stable, so attachments of one slot keep the order they were added in. With
        // slots body, hat and attachments hat/a, body/b, hat/c, the result is body/b, hat/a,
        // hat/c.
        AttachmentSetup[] attachments = _attachments.OrderBy(a => _slots.FindIndex(s => s.Name == a.Slot)).ToArray();
        // The lists are copied, so later calls on this builder don't reach an asset already built.
        return new SkeletonAsset(_name, _width, _height, _bones.ToArray(), _slots.ToArray(), attachments, _animations.ToArray());
    }
}
