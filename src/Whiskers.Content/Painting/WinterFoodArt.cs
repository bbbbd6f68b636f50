/*
 * Draws five winter treats onto the canvas it is given, each method laying down Ground and then
 * its shapes from back to front in fixed coordinates. Where several pieces must read as one body,
 * paths are merged before inking so that a single outline runs round the result. Stripes are drawn
 * longer than needed and trimmed by clipping to the finished shape, with Save and Restore keeping
 * the clip from touching later details. Path operations can yield null, and an empty path then
 * takes their place.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.FoodArt;

namespace Whiskers.Content.Painting;

/// <summary>The winter treats: a gingerbread Santa, a candy cane, an ice-cream cup and two party cakes.</summary>
internal static class WinterFoodArt
{
    private static readonly SKColor Gingerbread = new(0xD8, 0x92, 0x5C);
    private static readonly SKColor Icing = Palette.White;

    internal static void GingerbreadSanta(SKCanvas c)
    {
        Ground(c, 50);
        using var head = new SKPath();
        head.AddCircle(80, 52, 26);
        using var hat = Shapes.RoundedPolygon([new SKPoint(52, 44), new SKPoint(98, 8), new SKPoint(108, 44)], 6);
        // The points mirror about x = 80 (54 and 106, 24 and 136), so a change on one side needs
        // its partner changed too.
        using var torso = Shapes.RoundedPolygon(
            [new SKPoint(54, 72), new SKPoint(106, 72), new SKPoint(130, 82), new SKPoint(136, 100), new SKPoint(110, 104),
             new SKPoint(112, 140), new SKPoint(48, 140), new SKPoint(50, 104), new SKPoint(24, 100), new SKPoint(30, 82)], 10);
        // Runs from 118 to 158, past the torso's foot at 140, so subtracting it leaves an open
        // notch between two legs and not a closed hole.
        using var legGap = Shapes.RoundRect(75, 118, 10, 40, 5);
        using SKPath body = torso.Op(legGap, SKPathOp.Difference) ?? new SKPath();
        using SKPath top = Union(head, hat);
        using SKPath cookie = Union(top, body);
        // Inking the merged path avoids outlines across the neck and under the hat; the hat path
        // is used again below for its red icing.
        Ink.Shape(c, cookie, Gingerbread, Finish.Solid, Line);

        // Iced in red and white: the hat with its brim and bobble, a scalloped beard, a belt and cuffs.
        Ink.Shape(c, hat, Palette.Holly, Finish.Solid, 3);
        Ink.Line(c, 54, 44, 106, 44, Icing, 8);
        Ink.FlatCircle(c, 98, 10, 8, Icing);
        using var beard = new SKPath();
        beard.MoveTo(58, 62);
        // Each 11 wide arc starts at its left end and sweeps -180, passing through the bottom, so
        // the scallops hang down. An arc ends where the next begins (58 to 69, 69 to 80), and with
        // no forced move they form one continuous stroke.
        for (int i = 0; i < 4; i++) beard.ArcTo(new SKRect(58 + i * 11, 60, 69 + i * 11, 76), 180, -180, false);
        Ink.Stroke(c, beard, Icing, 4);
        Ink.FlatCircle(c, 71, 52, 3.5f, Palette.Cocoa);
        Ink.FlatCircle(c, 89, 52, 3.5f, Palette.Cocoa);
        Ink.FlatCircle(c, 80, 59, 3.5f, Palette.Rose);
        Ink.Line(c, 52, 104, 108, 104, Icing, 4);
        Ink.RoundRect(c, new SKRect(72, 98, 88, 110), 3, Palette.Gold, Finish.Solid, 2);
        Ink.Line(c, 34, 86, 32, 98, Icing, 4);
        Ink.Line(c, 126, 86, 128, 98, Icing, 4);
        Ink.Line(c, 52, 132, 70, 132, Icing, 4);
        Ink.Line(c, 90, 132, 108, 132, Icing, 4);
        foreach (float y in new[] { 86f, 122f }) Ink.Circle(c, 80, y, 5, Palette.Holly, Finish.Solid, 2);
        Ink.Gloss(c, 64, 38, 6, 4, 0x80);
    }

    internal static void CandyCane(SKCanvas c)
    {
        Ground(c, 40);
        // Only the middle line of the cane: up the stem, clockwise over a half circle of radius 24
        // about (90, 46), then down the short end. ArcTo adds the short line from y = 52 up to 46
        // by itself.
        using var centre = new SKPath();
        centre.MoveTo(66, 134);
        centre.LineTo(66, 52);
        centre.ArcTo(new SKRect(66, 22, 114, 70), 180, 180, false);
        centre.LineTo(114, 64);
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 24, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var cane = new SKPath();
        // Turns the 24 wide stroke into a closed outline that can be filled, inked and used as a
        // clip. The stem then spans x = 54 to 78, and the round cap carries its foot from 134 to
        // 146.
        stroke.GetFillPath(centre, cane);
        using SKPath shape = cane.Simplify() ?? new SKPath();
        Ink.Shape(c, shape, Icing, Finish.Solid, Line, Style.OutlineOf(Palette.Holly));
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // Each stripe climbs 60 over 120 across. They begin above the cane and run on below it, so
        // both ends are striped, and the clip cuts off the excess.
        for (float y = -10; y < 190; y += 26) Ink.Line(c, 20, y + 40, 140, y - 20, Palette.Holly, 9);
        // The clip has to end here, because the leaves below stick out beyond the cane and would
        // be cut.
        c.Restore();
        Ink.Line(c, 60, 70, 60, 136, Palette.White.WithAlpha(0x90), 4);
        foreach ((float angle, float x) in new[] { (-30f, 58f), (30f, 80f) })
        {
            c.Save();
            c.RotateDegrees(angle, x, 82);
            Ink.Oval(c, new SKRect(x - 8, 70, x + 8, 96), Palette.Pine, Finish.Solid, 3);
            c.Restore();
        }
        Ink.Circle(c, 70, 88, 6, Palette.Holly, Finish.Solid, 2);
    }

    internal static void IceCreamCup(SKCanvas c)
    {
        Ground(c, 48);
        c.Save();
        // Tilts only the wafer, which comes first so that the scoops cover its lower end.
        c.RotateDegrees(20, 112, 60);
        Ink.RoundRect(c, new SKRect(104, 10, 118, 72), 7, Palette.Oak, Finish.Solid, 3);
        c.Restore();
        Ink.Circle(c, 58, 76, 26, Palette.Rose, Finish.Solid, Line);
        Ink.Circle(c, 100, 76, 26, Palette.Mint, Finish.Solid, Line);
        Ink.Circle(c, 78, 56, 26, Palette.Cream, Finish.Solid, Line, Palette.Sand);
        // A sprinkle turns about its own centre; the corner radius of 1.5 is half its height,
        // which makes a pill.
        foreach ((float x, float y, float angle, SKColor colour) in new[]
                 { (70f, 48f, 30f, Palette.Holly), (88f, 56f, -20f, Palette.Pine), (60f, 70f, 70f, Palette.Gold), (106f, 72f, 10f, Palette.Holly), (80f, 36f, -50f, Palette.Pine) })
        {
            c.Save();
            c.RotateDegrees(angle, x, y);
            Ink.RoundRect(c, new SKRect(x - 5, y - 1.5f, x + 5, y + 1.5f), 1.5f, colour, Finish.None);
            c.Restore();
        }
        // Painted after the scoops, which reach down to y = 102, so they seem to sit inside the
        // cup whose top is at 84.
        using var cup = Shapes.RoundedPolygon([new SKPoint(30, 84), new SKPoint(130, 84), new SKPoint(114, 146), new SKPoint(46, 146)], 8);
        Ink.Shape(c, cup, Palette.Sky, Finish.Solid, Line);
        c.Save();
        c.ClipPath(cup, SKClipOperation.Intersect, true);
        // Lines slant right while the cup narrows downwards, so the clip is what trims the last
        // one, at x = 128, along the sloping side.
        for (float x = 40; x < 130; x += 22) Ink.Line(c, x, 84, x + 6, 146, Palette.White.WithAlpha(0xB0), 8);
        c.Restore();
        Ink.RoundRect(c, new SKRect(26, 80, 134, 94), 6, Palette.Pool, Finish.Solid, 4);
        Ink.Gloss(c, 68, 46, 7, 4);
    }

    internal static void PineCake(SKCanvas c)
    {
        Ground(c, 60);
        Ink.Oval(c, new SKRect(24, 130, 136, 148), Palette.Stone, Finish.Solid, 4);
        Ink.RoundRect(c, new SKRect(68, 116, 92, 140), 5, Palette.Walnut, Finish.Solid, 4);
        (float top, float bottom, float half)[] tiers = [(58, 124, 56), (34, 94, 44), (12, 64, 32)];
        // Widest and lowest first, so each higher tier overlaps the point of the one beneath it.
        foreach ((float top, float bottom, float half) in tiers)
        {
            using var tier = Shapes.RoundedPolygon([new SKPoint(80, top), new SKPoint(80 + half, bottom), new SKPoint(80 - half, bottom)], 8);
            Ink.Shape(c, tier, Palette.Pine, Finish.Solid, Line);
            using var drip = new SKPath();
            drip.MoveTo(80 - half + 8, bottom - 4);
            for (int i = 0; i < 4; i++)
            {
                // Splits the width, less 8 at either end, into four equal drips. With half = 56
                // they start at 32, 56, 80 and 104 and the last ends at 128. Each control point
                // lies midway at bottom + 6, which makes the curve dip to bottom + 1.
                float x = 80 - half + 8 + (half * 2 - 16) * i / 4f;
                drip.QuadTo(x + (half - 8) / 4f, bottom + 6, x + (half - 8) / 2f, bottom - 4);
            }
            Ink.Stroke(c, drip, Icing, 5);
        }
        // The baubles wait until the tiers are finished, or a later tier would cover some of them.
        foreach ((float x, float y, SKColor colour) in new[] { (64f, 110f, Palette.Holly), (100f, 106f, Palette.Gold), (84f, 78f, Palette.Sky), (70f, 52f, Palette.Gold), (94f, 50f, Palette.Holly) })
            Ink.Circle(c, x, y, 5, colour, Finish.Solid, 2);
        using var star = Shapes.Star(80, 14, 14, 6, 5, 2);
        Ink.Shape(c, star, Palette.Gold, Finish.Solid, 3);
        Ink.Gloss(c, 66, 92, 4, 8, 0x80, 30);
    }

    internal static void SnowManCake(SKCanvas c)
    {
        Ground(c, 58);
        Ink.Oval(c, new SKRect(24, 128, 136, 148), Palette.Stone, Finish.Solid, 4);
        // Body before head: the circles overlap between y = 62 and 79, and the scarf then covers
        // the join.
        Ink.Circle(c, 80, 100, 38, Palette.Snow, Finish.Solid, Line, Style.OutlineOf(Palette.Sky));
        Ink.Circle(c, 80, 52, 27, Palette.Snow, Finish.Solid, Line, Style.OutlineOf(Palette.Sky));
        Ink.RoundRect(c, new SKRect(54, 70, 106, 82), 6, Palette.Holly, Finish.Solid, 3);
        Ink.RoundRect(c, new SKRect(90, 74, 102, 102), 5, Palette.Holly, Finish.Solid, 3);
        using var hat = Shapes.TopRounded(new SKRect(58, 14, 102, 36), 20);
        Ink.Shape(c, hat, Palette.Pool, Finish.Solid, 4);
        // The brim comes after the hat so that it hides the lower edge at y = 36.
        Ink.RoundRect(c, new SKRect(54, 30, 106, 40), 5, Palette.Sky, Finish.Solid, 3);
        Ink.Circle(c, 80, 12, 7, Palette.Snow, Finish.Solid, 3, Style.OutlineOf(Palette.Sky));
        Ink.FlatCircle(c, 71, 52, 3.5f, Palette.Cocoa);
        Ink.FlatCircle(c, 89, 52, 3.5f, Palette.Cocoa);
        using var nose = Shapes.RoundedPolygon([new SKPoint(78, 57), new SKPoint(100, 63), new SKPoint(78, 65)], 2);
        Ink.Shape(c, nose, Palette.Honey, Finish.Solid, 2, FruitArt.PeelLine);
        foreach (float y in new[] { 96f, 114f }) Ink.Circle(c, 80, y, 5, Palette.Berry, Finish.Solid, 2);
        foreach ((float x, float y) in new[] { (52f, 92f), (108f, 112f), (60f, 118f) })
            Ink.FlatCircle(c, x, y, 2.5f, Palette.Sky);
        Ink.Gloss(c, 64, 84, 8, 5, 0xB0);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose; a and b still belong to the caller. If Skia
    /// cannot combine them the result is empty, so that shape is missing from the picture and no
    /// null reaches Ink.
    /// </summary>
    private static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath();
}
