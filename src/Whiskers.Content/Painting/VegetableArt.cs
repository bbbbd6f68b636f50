/*
 * Draws five vegetables onto the Skia canvas it is handed, one method per picture, in fixed
 * coordinates. Each picture calls Ground first and then paints back to front, so the order of
 * calls decides what covers what. Tilted parts are laid out upright between Save and Restore while
 * a rotation is in force; the two must stay paired, or the tilt carries over into whatever is
 * drawn next. Potato hands its drawing to Tuber, which scales one outline by its arguments.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.FoodArt;

namespace Whiskers.Content.Painting;

/// <summary>The vegetables of the food menu.</summary>
internal static class VegetableArt
{
    private static readonly SKColor Aubergine = new(0xA0, 0x72, 0xC8);
    private static readonly SKColor Skin = new(0xE6, 0xBE, 0x86);

    internal static void Cauliflower(SKCanvas c)
    {
        Ground(c, 56);
        // Leaves turn about their lower part at (x, 124), so they fan out at the top. The outer
        // pair comes first, and the head painted afterwards hides the inner ends.
        foreach ((float angle, float x) in new[] { (-40f, 46f), (40f, 114f), (-12f, 66f), (12f, 94f) })
        {
            c.Save();
            c.RotateDegrees(angle, x, 124);
            Ink.Oval(c, new SKRect(x - 18, 84, x + 18, 146), Palette.Sage, Finish.Solid, 4);
            Ink.Line(c, x, 92, x, 140, Style.Lighter(Palette.Sage, 0.4f), 3);
            c.Restore();
        }
        using var head = Shapes.Puff(
            [new SKPoint(50, 84), new SKPoint(80, 70), new SKPoint(110, 84), new SKPoint(66, 52), new SKPoint(96, 54), new SKPoint(80, 96)],
            [24, 26, 24, 22, 22, 24]);
        Ink.Shape(c, head, Palette.Cream, Finish.Solid, Line, Style.Darker(Palette.Sand, 0.1f));
        foreach ((float x, float y, float r) in new[] { (66f, 60f, 10f), (96f, 60f, 10f), (52f, 88f, 9f), (108f, 88f, 9f), (80f, 80f, 11f) })
        {
            using var bump = new SKPath();
            // Skia measures angles clockwise from the right, so 200 sweeping 140 ends at 340 and
            // is centred on 270, the top: only the upper rim of the circle is stroked.
            bump.AddArc(new SKRect(x - r, y - r, x + r, y + r), 200, 140);
            Ink.Stroke(c, bump, Style.Darker(Palette.Sand, 0.05f), 3);
        }
        Ink.Gloss(c, 58, 50, 8, 5, 0xB0);
    }

    internal static void Corn(SKCanvas c)
    {
        Ground(c, 50);
        c.Save();
        c.RotateDegrees(20, 80, 90);
        using var cob = new SKPath();
        cob.AddRoundRect(new SKRect(56, 16, 104, 134), 24, 24);
        Ink.Shape(c, cob, Palette.Butter, Finish.Solid, Line, new SKColor(0xD2, 0x8A, 0x2A));
        // A second Save inside the tilted one lets the clip be dropped after the kernels while the
        // tilt stays on for the husks and gloss.
        c.Save();
        c.ClipPath(cob, SKClipOperation.Intersect, true);
        SKColor kernel = Style.Darker(Palette.Butter, 0.2f);
        for (float y = 30; y < 134; y += 14) Ink.Line(c, 56, y, 104, y, kernel, 2.5f);
        // Columns fall at 68, 80 and 92, cutting the 48 wide cob into four strips of 12.
        for (float x = 68; x < 104; x += 12) Ink.Line(c, x, 16, x, 134, kernel, 2.5f);
        c.Restore();
        // The sign mirrors the husk about x = 80: its tip lands at 66 for -1 and at 94 for 1.
        foreach (float side in new[] { -1f, 1f })
        {
            using var husk = new SKPath();
            husk.MoveTo(80, 148);
            husk.CubicTo(80 + side * 44, 130, 80 + side * 40, 80, 80 + side * 14, 56);
            husk.CubicTo(80 + side * 24, 96, 80 + side * 16, 124, 80, 148);
            husk.Close();
            Ink.Shape(c, husk, side < 0 ? Palette.Sage : Palette.Mint, Finish.Solid, 4, Style.OutlineOf(Palette.Sage));
        }
        Ink.Gloss(c, 68, 40, 4, 10, 0xA0, 0);
        c.Restore();
    }

    internal static void Cucumber(SKCanvas c)
    {
        Ground(c, 62);
        c.Save();
        c.RotateDegrees(-32, 80, 90);
        Ink.RoundRect(c, new SKRect(14, 64, 146, 110), 23, Palette.Sage, Finish.Solid, Line);
        foreach ((float x, float y) in new[] { (40f, 76f), (66f, 90f), (92f, 76f), (118f, 92f), (52f, 98f), (104f, 100f) })
            Ink.FlatCircle(c, x, y, 2.5f, Style.Lighter(Palette.Sage, 0.45f));
        Ink.RoundRect(c, new SKRect(140, 82, 152, 92), 4, Palette.Pine, Finish.Solid, 3);
        Ink.Gloss(c, 50, 72, 16, 3, 0x90, 0);
        c.Restore();
        // Drawn after Restore, so the cut slice keeps canvas coordinates and lies over the tilted
        // cucumber.
        Ink.Circle(c, 110, 118, 22, Palette.Sage, Finish.Solid, Line);
        Ink.FlatCircle(c, 110, 118, 18, Palette.Mint);
        Ink.FlatCircle(c, 110, 118, 11, Style.Lighter(Palette.Mint, 0.5f));
        foreach ((float dx, float dy) in new[] { (-5f, -3f), (5f, -3f), (0f, 5f) })
            Ink.Oval(c, new SKRect(110 + dx - 2, 118 + dy - 3, 110 + dx + 2, 118 + dy + 3), Palette.Cream, Finish.None);
    }

    internal static void Eggplant(SKCanvas c)
    {
        Ground(c, 50);
        using var body = new SKPath();
        body.MoveTo(72, 42);
        body.CubicTo(98, 30, 116, 58, 120, 90);
        body.CubicTo(126, 130, 104, 148, 78, 146);
        body.CubicTo(44, 144, 32, 116, 46, 92);
        body.CubicTo(56, 74, 56, 52, 72, 42);
        body.Close();
        Ink.Shape(c, body, Aubergine, Finish.Solid, Line);
        using var cap = Shapes.Star(84, 42, 26, 12, 5, 5);
        Ink.Shape(c, cap, Palette.Sage, Finish.Solid, 4);
        Ink.RoundRect(c, new SKRect(80, 12, 92, 38), 5, Palette.Sage, Finish.Solid, 4);
        Ink.Gloss(c, 60, 96, 6, 16, 0xB0, 20);
    }

    internal static void Potato(SKCanvas c)
    {
        Ground(c, 62);
        // The rear potato goes first so that the front one overlaps it.
        Tuber(c, 100, 96, 40, 30, 20);
        Tuber(c, 62, 110, 48, 34, -10);
    }

    /// <summary>
    /// Outline, eyes and gloss are placed as fractions of rx and ry, then turned together about
    /// (cx, cy); a positive rotation is clockwise. With cx 62 and rx 48 the left edge starts at 14,
    /// while the controls at 1.1 rx pull the right side out to only about 0.95 rx. The eyes keep a
    /// fixed 6 by 4 size whatever the radii.
    /// </summary>
    private static void Tuber(SKCanvas c, float cx, float cy, float rx, float ry, float rotation)
    {
        c.Save();
        c.RotateDegrees(rotation, cx, cy);
        using var body = new SKPath();
        body.MoveTo(cx - rx, cy);
        body.CubicTo(cx - rx, cy - ry * 1.2f, cx + rx * 0.2f, cy - ry * 0.9f, cx + rx * 0.6f, cy - ry);
        body.CubicTo(cx + rx * 1.1f, cy - ry, cx + rx * 1.1f, cy + ry * 0.8f, cx + rx * 0.4f, cy + ry);
        body.CubicTo(cx - rx * 0.2f, cy + ry * 1.1f, cx - rx, cy + ry * 1.0f, cx - rx, cy);
        body.Close();
        Ink.Shape(c, body, Skin, Finish.Solid, Line);
        foreach ((float dx, float dy) in new[] { (-0.5f, -0.2f), (0.3f, -0.4f), (0.1f, 0.4f), (0.6f, 0.2f) })
            Ink.Oval(c, new SKRect(cx + dx * rx - 3, cy + dy * ry - 2, cx + dx * rx + 3, cy + dy * ry + 2), Palette.Walnut, Finish.None);
        Ink.Gloss(c, cx - rx * 0.5f, cy - ry * 0.5f, rx * 0.2f, ry * 0.15f, 0x90);
        c.Restore();
    }
}
