/*
 * Paints a posed skeleton onto a canvas in two passes: the first composes a world matrix for each
 * bone, the second walks the slots in asset order, so later slots paint over earlier ones. Bones
 * and attachments build their matrices with the same translate, rotate, scale helper. The pose
 * supplies bone values, shown attachments and colours; the sprite dictionary must hold each shown
 * attachment's sprite, or the lookup throws.
 */
using System.Globalization;
using SkiaSharp;
using Whiskers.Content.Painting;
using Whiskers.Content.Skeletons;

namespace Whiskers.Content.Tests.Skeletons;

/// <summary>Draws a posed skeleton by painting each shown attachment's sprite at its world place: a proof, not the game's renderer.</summary>
internal static class SkeletonRenderer
{
    public static void Draw(SKCanvas canvas, SkeletonPose pose, IReadOnlyDictionary<string, SpriteDefinition> sprites, float originX, float originY, float scale)
    {
        var world = new Dictionary<string, SKMatrix>();
        foreach (BoneSetup bone in pose.Asset.Bones)
        {
            SkeletonPose.Local l = pose.Bones[bone.Name];
            SKMatrix local = Local(l.X, l.Y, l.Rotation, l.ScaleX, l.ScaleY);
            // The parent's matrix is looked up here, so Bones must list a parent before its
            // children; a child listed first throws KeyNotFoundException.
            world[bone.Name] = bone.Parent is null ? local : world[bone.Parent].PreConcat(local);
        }
        // Design pixels, y up, origin between the feet -> canvas pixels, y down.
        SKMatrix view = SKMatrix.CreateTranslation(originX, originY).PreConcat(SKMatrix.CreateScale(scale, -scale));
        foreach (SlotSetup slot in pose.Asset.Slots)
        {
            (string? shown, string color) = pose.Shown[slot.Name];
            if (shown is null) continue;
            AttachmentSetup a = pose.Asset.Attachments.First(x => x.Slot == slot.Name && x.Name == shown);
            SpriteDefinition sprite = sprites[a.Sprite];
            // The rightmost matrix acts first: a sprite point is centred and flipped to y up,
            // scaled to the attachment's size, placed on the bone, then taken to the canvas. In a
            // 100 by 50 sprite, (0, 0) becomes (-50, 25) in the first step.
            SKMatrix m = view.PreConcat(world[slot.Bone]).PreConcat(Local(a.X, a.Y, a.Rotation, a.ScaleX, a.ScaleY))
                .PreConcat(SKMatrix.CreateScale(a.Width / sprite.Sprite.Width, a.Height / sprite.Sprite.Height))
                .PreConcat(new SKMatrix(1, 0, -sprite.Sprite.Width / 2, 0, -1, sprite.Sprite.Height / 2, 0, 0, 1));
            canvas.Save();
            canvas.Concat(m);
            SKColor tint = Parse(color);
            if (tint != SKColors.White)
            {
                // Modulate multiplies colour and alpha by the tint. The layer collects the whole
                // sprite first, so overlapping shapes are tinted once, as one picture.
                using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
                canvas.SaveLayer(paint);
                sprite.Draw(canvas);
                canvas.Restore();
            }
            else sprite.Draw(canvas);
            canvas.Restore();
        }
    }

    private static SKMatrix Local(float x, float y, float rotation, float sx, float sy) =>
        SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateRotationDegrees(rotation)).PreConcat(SKMatrix.CreateScale(sx, sy));

    private static SKColor Parse(string rgba)
    {
        // Skips the leading character and needs eight digits in RGBA order: #FF800040 gives red
        // 255, green 128, blue 0, alpha 64.
        uint v = uint.Parse(rgba.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
