using SkiaSharp;
using Whiskers.Content.Painting;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// One skin's cat standing in the rig's setup pose, drawn from the skin's own part sprites at their rig places,
/// so a picture of the skin always matches the cat the player dresses.
/// </summary>
internal sealed class CatPortrait
{
    /// <summary>The slots a portrait shows: fur, costume, head piece and the resting face; no shadow, props or effects.</summary>
    private static readonly HashSet<string> ShownSlots = [.. CatRig.FurSlots, "crest", "blush", "eyes", "mouth"];

    /// <summary>The square of the rig a portrait frames, design px, y up: the whole cat from its feet to the top of a head piece.</summary>
    public static readonly SKPoint FrameCentre = new(0, 262);
    public const float FrameSide = 560;

    private readonly (SpriteDefinition Sprite, SKMatrix Place)[] _parts;

    public CatPortrait(CatSkin skin, IReadOnlyDictionary<string, SpriteDefinition> sprites)
    {
        SkeletonAsset rig = CatRig.Build(skin).Build();
        var world = new Dictionary<string, SKMatrix>(rig.Bones.Count);
        foreach (BoneSetup bone in rig.Bones)
        {
            SKMatrix local = Local(bone.X, bone.Y, bone.Rotation, bone.ScaleX, bone.ScaleY);
            world[bone.Name] = bone.Parent is null ? local : world[bone.Parent].PreConcat(local);
        }
        var parts = new List<(SpriteDefinition, SKMatrix)>();
        foreach (SlotSetup slot in rig.Slots)
        {
            if (!ShownSlots.Contains(slot.Name) || slot.Attachment is null) continue;
            AttachmentSetup a = rig.Attachments.First(x => x.Slot == slot.Name && x.Name == slot.Attachment);
            if (!sprites.TryGetValue(a.Sprite, out SpriteDefinition? sprite))
                throw new InvalidOperationException($"The portrait of '{skin.Id}' needs the sprite '{a.Sprite}', which is not painted.");
            float w = sprite.Sprite.Width, h = sprite.Sprite.Height;
            // Bone space (y up, centred on the attachment) -> the sprite's own canvas (y down, origin top left).
            SKMatrix place = world[slot.Bone]
                .PreConcat(Local(a.X, a.Y, a.Rotation, a.ScaleX, a.ScaleY))
                .PreConcat(SKMatrix.CreateScale(a.Width / w, a.Height / h))
                .PreConcat(new SKMatrix(1, 0, -w / 2, 0, -1, h / 2, 0, 0, 1));
            parts.Add((sprite, place));
        }
        _parts = parts.ToArray();
    }

    /// <summary>Draws the cat filling a <paramref name="size"/>-pixel square whose top left is the canvas origin.</summary>
    public void Paint(SKCanvas canvas, float size)
    {
        float k = size / FrameSide;
        canvas.Save();
        canvas.Translate(size / 2, size / 2);
        canvas.Scale(k, -k);
        canvas.Translate(-FrameCentre.X, -FrameCentre.Y);
        foreach ((SpriteDefinition sprite, SKMatrix place) in _parts)
        {
            canvas.Save();
            canvas.Concat(place);
            sprite.Draw(canvas);
            canvas.Restore();
        }
        canvas.Restore();
    }

    private static SKMatrix Local(float x, float y, float rotation, float sx, float sy) =>
        SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateRotationDegrees(rotation)).PreConcat(SKMatrix.CreateScale(sx, sy));
}
