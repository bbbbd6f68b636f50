using System.Collections.Concurrent;
using SkiaSharp;

namespace Whiskers.Content.Painting;

/// <summary>A sprite's definition with the pixels painted for it.</summary>
public sealed record PaintedSprite(SpriteDefinition Definition, SKBitmap Bitmap);

/// <summary>
/// Turns sprite definitions into pixels at the window's scale, so every sprite is sharp at any window size.
/// Bitmaps are RGBA with premultiplied alpha: the layout a texture of 32-bit colour expects byte for byte.
/// </summary>
public static class SpritePainter
{
    public static SKImageInfo InfoFor(SpriteDefinition definition, float scale)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (!float.IsFinite(scale) || scale <= 0)
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "The painting scale must be a positive number.");
        float pixels = scale * definition.Detail;
        int width = Math.Max(1, (int)MathF.Round(definition.Sprite.Width * pixels));
        int height = Math.Max(1, (int)MathF.Round(definition.Sprite.Height * pixels));
        return new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    public static SKBitmap Paint(SpriteDefinition definition, float scale)
    {
        var bitmap = new SKBitmap(InfoFor(definition, scale));
        try
        {
            PaintInto(definition, bitmap);
            return bitmap;
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Paints a definition over the whole of <paramref name="target"/>, whose size is <see cref="InfoFor"/>'s:
    /// the target may be a window onto a larger picture (an atlas page), so nothing is drawn outside it.
    /// </summary>
    public static void PaintInto(SpriteDefinition definition, SKBitmap target)
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentNullException.ThrowIfNull(target);
        try
        {
            using var canvas = new SKCanvas(target);
            canvas.Clear(SKColors.Transparent);
            // Scale to the rounded pixel size so the drawing fills the bitmap edge to edge.
            canvas.Scale(target.Width / definition.Sprite.Width, target.Height / definition.Sprite.Height);
            definition.Draw(canvas);
            canvas.Flush();
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"Painting the sprite '{definition.Name}' failed: {e.Message}", e);
        }
    }

    /// <summary>Paints every definition on all cores; the result keeps the order of <paramref name="definitions"/>.</summary>
    public static PaintedSprite[] PaintAll(IReadOnlyList<SpriteDefinition> definitions, float scale)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        var painted = new PaintedSprite[definitions.Count];
        // Largest first, so a big room background does not start last and hold up the whole batch.
        int[] order = Enumerable.Range(0, definitions.Count)
            .OrderByDescending(i => definitions[i].Sprite.Width * definitions[i].Sprite.Height)
            .ToArray();
        try
        {
            Parallel.ForEach(Partitioner.Create(order, loadBalance: true), i =>
                painted[i] = new PaintedSprite(definitions[i], Paint(definitions[i], scale)));
        }
        catch (AggregateException e)
        {
            foreach (PaintedSprite? done in painted) done?.Bitmap.Dispose();
            throw e.InnerExceptions[0];
        }
        return painted;
    }
}
