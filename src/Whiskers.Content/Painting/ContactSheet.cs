/*
 * Draws a list of sprites into one labelled grid and can save a bitmap as PNG. Render sizes the
 * sheet from the number of sprites, has SpritePainter paint them all, then fills the cells row by
 * row with checkerboard, picture and name. It releases the painted sprites itself, while the
 * returned sheet belongs to the caller, who can pass it to SavePng and must dispose it.
 */
using SkiaSharp;

namespace Whiskers.Content.Painting;

/// <summary>
/// A proof sheet of painted sprites on a checkerboard, each labelled with its name:
/// the way an artist looks at the whole set at once to judge that it belongs together.
/// </summary>
public static class ContactSheet
{
    public static SKBitmap Render(IReadOnlyList<SpriteDefinition> definitions, float scale, int columns, int cellSize)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        if (columns <= 0) throw new ArgumentOutOfRangeException(nameof(columns));
        if (cellSize <= 0) throw new ArgumentOutOfRangeException(nameof(cellSize));
        const int labelHeight = 30;
        // Division rounded up: 13 sprites in 5 columns give (13 + 4) / 5 = 3 rows. An empty list
        // still gets one row, so the bitmap never has zero height.
        int rows = Math.Max(1, (definitions.Count + columns - 1) / columns);
        int cellHeight = cellSize + labelHeight;
        var sheet = new SKBitmap(new SKImageInfo(columns * cellSize, rows * cellHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xFA, 0xF3, 0xEA));
        using var checker = new SKPaint { Color = new SKColor(0xEE, 0xE4, 0xD8) };
        using SKTypeface? ownTypeface = LoadTypeface();
        // The default face is kept out of the using above, because it is shared and not ours to
        // dispose.
        using var font = new SKFont(ownTypeface ?? SKTypeface.Default, 18);
        using var text = new SKPaint { IsAntialias = true, Color = Palette.Ink };

        PaintedSprite[] painted = SpritePainter.PaintAll(definitions, scale);
        try
        {
            for (int i = 0; i < painted.Length; i++)
            {
                float left = i % columns * cellSize, top = i / columns * cellHeight;
                for (int cy = 0; cy < cellSize; cy += 16)
                    for (int cx = (cy / 16) % 2 * 16; cx < cellSize; cx += 32)
                        canvas.DrawRect(left + cx, top + cy, 16, 16, checker);

                SKBitmap bitmap = painted[i].Bitmap;
                // Shrinks a large picture to leave 4 free on either side but never enlarges a
                // small one. In a 200 cell, 384 x 192 gets 192 / 384 = 0.5 and is drawn at 192 x
                // 96.
                float fit = Math.Min(1f, (cellSize - 8f) / Math.Max(bitmap.Width, bitmap.Height));
                float w = bitmap.Width * fit, h = bitmap.Height * fit;
                var target = SKRect.Create(left + (cellSize - w) / 2, top + (cellSize - h) / 2, w, h);
                using var image = SKImage.FromBitmap(bitmap);
                canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                canvas.DrawText(ShownName.Of(painted[i].Definition.Name), left + 6, top + cellSize + 21, SKTextAlign.Left, font, text);
            }
        }
        finally
        {
            // Runs even when drawing fails, so the painted bitmaps are released either way.
            foreach (PaintedSprite p in painted) p.Bitmap.Dispose();
        }
        return sheet;
    }

    /// <summary>
    /// Overwrites an existing file at the path and leaves the bitmap for the caller to dispose.
    /// </summary>
    public static void SavePng(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static SKTypeface? LoadTypeface()
    {
        try
        {
            return SKTypeface.FromFile(FontFiles.Bold);
        }
        catch (FileNotFoundException)
        {
            return null; // the labels fall back to the system face
        }
    }
}
