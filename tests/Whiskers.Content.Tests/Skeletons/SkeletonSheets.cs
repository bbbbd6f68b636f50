/*
 * Lays posed skeletons out in a grid on one bitmap, each clipped to its own cell with a floor
 * panel behind and a label below. Render hands each pose to SkeletonRenderer together with the
 * shared sprite table. The caller owns the returned bitmap and must dispose it.
 */
using SkiaSharp;
using Whiskers.Content.Painting;
using Whiskers.Content.Skeletons;
using Whiskers.Content;

namespace Whiskers.Content.Tests.Skeletons;

/// <summary>Proof sheets of the skeletons: poses of one cat, every skin, every hat, the visitor.</summary>
internal static class SkeletonSheets
{
    public const int Cell = 300;
    public const int CellHeight = 400;

    /// <summary>
    /// ToDictionary throws on a repeated name, so sprite names must be unique for this class to
    /// initialise.
    /// </summary>
    public static readonly Dictionary<string, SpriteDefinition> Sprites = SkeletonArt.Definitions().ToDictionary(d => d.Name);

    public static SKBitmap Render(IReadOnlyList<(string Label, SkeletonPose Pose)> cells, int columns, float scale = 0.6f)
    {
        // Rounds up so that a part-filled last row gets its space: 7 cells in 3 columns give (7 +
        // 2) / 3 = 3 rows.
        int rows = (cells.Count + columns - 1) / columns;
        var sheet = new SKBitmap(new SKImageInfo(columns * Cell, rows * CellHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xFA, 0xF3, 0xEA));
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink };
        using var floor = new SKPaint { Color = new SKColor(0xF2, 0xE6, 0xD6) };
        for (int i = 0; i < cells.Count; i++)
        {
            // The division is a whole-number one: in 3 columns, cell 4 sits at left 300, top 400.
            float left = i % columns * Cell, top = i / columns * CellHeight;
            canvas.DrawRect(left + 4, top + 4, Cell - 8, CellHeight - 8, floor);
            canvas.Save();
            canvas.ClipRect(SKRect.Create(left, top, Cell, CellHeight));
            // The feet stand at the middle of the cell, 40 pixels above its bottom edge, which
            // leaves a strip for the label.
            SkeletonRenderer.Draw(canvas, cells[i].Pose, Sprites, left + Cell / 2f, top + CellHeight - 40, scale);
            canvas.Restore();
            canvas.DrawText(ShownName.Of(cells[i].Label), left + 10, top + CellHeight - 12, SKTextAlign.Left, font, ink);
        }
        return sheet;
    }
}
