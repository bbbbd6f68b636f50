/*
 * Paints whole fruits for the food menu and smaller pieces that other pictures can place. The
 * whole fruits use fixed coordinates in FoodArt's 160 unit box and borrow its ground shadow and
 * outline width. Berry, Slice and CitrusWheel take a centre and a radius and paint no shadow, so
 * they work at different sizes. Blueberry and Watermelon are built by calling Berry and Slice at
 * full size.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.FoodArt;

namespace Whiskers.Content.Painting;

/// <summary>The fruit of the food menu, and the small slices the juice glasses wear on their rims.</summary>
internal static class FruitArt
{
    /// <summary>Orange peel is outlined in a burnt orange, as the carrot is, so it does not read as red.</summary>
    internal static readonly SKColor Peel = new(0xFF, 0xA0, 0x3C);
    /// <summary>
    /// Also outlines the pineapple. The carrot writes the same colour out for itself, so a change
    /// here does not reach it.
    /// </summary>
    internal static readonly SKColor PeelLine = new(0xC8, 0x6A, 0x1E);
    internal static readonly SKColor BerryBlue = new(0x7C, 0x8C, 0xD8);
    internal static readonly SKColor Melon = new(0xFF, 0x7A, 0x86);

    internal static void Orange(SKCanvas c)
    {
        Ground(c, 50);
        Ink.Circle(c, 80, 94, 50, Peel, Finish.Solid, Line, PeelLine);
        foreach ((float x, float y) in new[] { (62f, 108f), (96f, 86f), (88f, 118f), (110f, 108f), (70f, 82f) })
            Ink.FlatCircle(c, x, y, 2, Style.Darker(Peel, 0.15f));
        // The stalk starts at y = 46, just inside the peel's top edge at 94 - 50 = 44, and is
        // painted after the peel so that the two join.
        Ink.Line(c, 80, 46, 82, 34, Palette.Cocoa, 6);
        using var leaf = new SKPath();
        leaf.MoveTo(84, 38); leaf.CubicTo(94, 20, 116, 20, 122, 26); leaf.CubicTo(112, 40, 94, 44, 84, 38); leaf.Close();
        Ink.Shape(c, leaf, Palette.Sage, Finish.Solid, 4);
        Ink.Gloss(c, 58, 72, 10, 15, 0xB0, 30);
    }

    internal static void Blueberry(SKCanvas c)
    {
        Ground(c, 56);
        using var leaf = new SKPath();
        leaf.MoveTo(70, 60); leaf.CubicTo(76, 30, 104, 22, 122, 28); leaf.CubicTo(114, 52, 92, 64, 70, 60); leaf.Close();
        Ink.Shape(c, leaf, Palette.Sage, Finish.Solid, 4);
        Ink.Line(c, 80, 50, 108, 34, Style.Darker(Palette.Sage, 0.3f), 3);
        // The order matters: the two lower berries come first and the upper one is painted over
        // both.
        foreach ((float x, float y, float r) in new[] { (56f, 110f, 30f), (104f, 108f, 30f), (80f, 76f, 28f) })
            Berry(c, x, y, r);
    }

    /// <summary>One blueberry with its little five-pointed crown, facing the viewer.</summary>
    internal static void Berry(SKCanvas c, float x, float y, float r)
    {
        // Small berries get a 3 unit outline, because the full width would swallow them.
        Ink.Circle(c, x, y, r, BerryBlue, Finish.Solid, r > 12 ? Line : 3);
        // Offsets and sizes are fractions of r, so the crown keeps its place at any scale. For the
        // berry at (56, 110) with r = 30 it is centred at (60.5, 99.5), with points reaching 9
        // units out.
        using var crown = Shapes.Star(x + r * 0.15f, y - r * 0.35f, r * 0.3f, r * 0.12f, 5, r * 0.05f);
        Ink.Shape(c, crown, Style.Darker(BerryBlue, 0.35f), Finish.None);
        Ink.Gloss(c, x - r * 0.45f, y - r * 0.3f, r * 0.2f, r * 0.3f, 0xB0, 30);
    }

    internal static void Banana(SKCanvas c)
    {
        Ground(c, 56);
        using var banana = new SKPath();
        // Runs down the outer curve, round the tip at the lower left and back along the inner
        // curve. Close leaves a straight cut from (104, 34) to (122, 30), which the green stalk
        // painted later mostly covers.
        banana.MoveTo(122, 30);
        banana.CubicTo(142, 84, 114, 142, 34, 134);
        banana.CubicTo(22, 132, 20, 118, 32, 116);
        banana.CubicTo(78, 110, 100, 78, 104, 34);
        banana.Close();
        Ink.Shape(c, banana, Palette.Butter, Finish.Solid, Line, new SKColor(0xD2, 0x8A, 0x2A));
        using var ridge = new SKPath();
        ridge.MoveTo(116, 44); ridge.CubicTo(122, 84, 100, 118, 48, 126);
        Ink.Stroke(c, ridge, Style.Darker(Palette.Butter, 0.18f), 3);
        Ink.RoundRect(c, new SKRect(104, 18, 120, 38), 4, Palette.Sage, Finish.Solid, 3);
        Ink.FlatCircle(c, 30, 125, 5, Palette.Cocoa);
        Ink.Gloss(c, 112, 70, 3, 14, 0xA0, 10);
    }

    internal static void Pineapple(SKCanvas c)
    {
        Ground(c, 46);
        // Listed from the outermost blades to the middle one, so the longest, upright blade is
        // painted in front.
        foreach ((float angle, float length) in new[] { (-36f, 36f), (36f, 36f), (-14f, 46f), (14f, 46f), (0f, 52f) })
        {
            c.Save();
            c.RotateDegrees(angle, 80, 62);
            using var blade = new SKPath();
            // The length sets how far the tip rises above y = 62: the middle blade's 52 puts it at
            // y = 10. The base at y = 64 is hidden by the body, which is painted afterwards and
            // starts at y = 56.
            blade.MoveTo(70, 64); blade.QuadTo(78, 62 - length * 0.6f, 80, 62 - length); blade.QuadTo(82, 62 - length * 0.6f, 90, 64); blade.Close();
            Ink.Shape(c, blade, angle == 0 ? Palette.Sage : Palette.Pine, Finish.Solid, 3);
            c.Restore();
        }
        using var body = new SKPath();
        body.AddOval(new SKRect(40, 56, 120, 148));
        Ink.Shape(c, body, Palette.Honey, Finish.Solid, Line, PeelLine);
        c.Save();
        // The grid lines overshoot the fruit, with i = -3 starting at x = -20 and i = 3 ending at
        // x = 180, so the clip trims them to the oval. The Restore after the loop lifts the clip
        // again.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        SKColor grid = Style.Darker(Palette.Honey, 0.25f);
        for (int i = -3; i <= 3; i++)
        {
            Ink.Line(c, 40 + i * 20, 56, 120 + i * 20, 148, grid, 3);
            Ink.Line(c, 120 + i * 20, 56, 40 + i * 20, 148, grid, 3);
        }
        c.Restore();
        Ink.Gloss(c, 58, 80, 7, 14, 0xA0, 20);
    }

    internal static void Watermelon(SKCanvas c)
    {
        Ground(c, 62);
        Slice(c, 80, 66, 66, 0);
        Ink.Gloss(c, 50, 76, 10, 4, 0x90, 20);
    }

    /// <summary>A half-round slice of watermelon, flat side up, centred on the flat side at (cx, cy).</summary>
    internal static void Slice(SKCanvas c, float cx, float cy, float r, float rotation)
    {
        c.Save();
        c.RotateDegrees(rotation, cx, cy);
        // Three half discs share one centre and shrink to 0.88 r and 0.8 r, so each leaves a rim
        // of the one beneath. At r = 66 the rind shows about 7.9 units wide and the pith about
        // 5.3.
        using var rind = HalfDisc(cx, cy, r);
        Ink.Shape(c, rind, Palette.Sage, Finish.Solid, r > 30 ? Line : 3, Style.OutlineOf(Palette.Pine));
        using var pith = HalfDisc(cx, cy, r * 0.88f);
        Ink.Shape(c, pith, Palette.Mint, Finish.None);
        using var flesh = HalfDisc(cx, cy, r * 0.8f);
        Ink.Shape(c, flesh, Melon, Finish.Highlight | Finish.Depth);
        // Seeds scale with the slice but stop shrinking below r = 30, where 0.05 r reaches the
        // floor of 1.5. At r = 66 the value is 3.3.
        float seed = Math.Max(1.5f, r * 0.05f);
        foreach ((float dx, float dy) in new[] { (-0.45f, 0.2f), (0f, 0.35f), (0.45f, 0.2f), (-0.2f, 0.55f), (0.22f, 0.55f) })
            Ink.Oval(c, new SKRect(cx + dx * r - seed, cy + dy * r - seed * 1.5f, cx + dx * r + seed, cy + dy * r + seed * 1.5f), Palette.Cocoa, Finish.None);
        c.Restore();
    }

    /// <summary>
    /// Builds the lower half of a circle with its flat side on cy. The caller owns the returned
    /// path and must dispose of it.
    /// </summary>
    private static SKPath HalfDisc(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180);
        path.Close();
        return path;
    }

    /// <summary>A round slice of citrus: peel, pith and segments.</summary>
    internal static void CitrusWheel(SKCanvas c, float cx, float cy, float r, SKColor peel, SKColor flesh)
    {
        Ink.Circle(c, cx, cy, r, peel, Finish.Solid, 3);
        Ink.FlatCircle(c, cx, cy, r * 0.82f, Palette.Cream);
        Ink.FlatCircle(c, cx, cy, r * 0.72f, flesh);
        for (int i = 0; i < 6; i++)
        {
            // Six spokes, 60 degrees apart, run from the centre to 0.72 r. That is the edge of the
            // flesh, so they meet the cream ring and divide the disc into segments.
            double a = i * Math.PI / 3;
            Ink.Line(c, cx, cy, cx + r * 0.72f * (float)Math.Cos(a), cy + r * 0.72f * (float)Math.Sin(a), Palette.Cream, 2);
        }
    }
}
