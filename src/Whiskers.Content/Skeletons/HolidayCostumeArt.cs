/*
 * Paints costume art onto a Skia canvas in two ways. The suits call Suit with a base colour and a
 * callback, and the callback adds the trim on the canvas d that it is handed. The head pieces draw
 * straight on the canvas c they receive, and the stems share Stalk. Nothing is kept between calls.
 * Shapes overlap on purpose, so the order of the Ink calls decides what stays visible, and y grows
 * downwards, as it does in Skia.
 */
using SkiaSharp;
using Whiskers.Content.Painting;
using static Whiskers.Content.Skeletons.CostumeArt;

namespace Whiskers.Content.Skeletons;

/// <summary>The winter costumes, and the small pieces a costume puts on the head (stems, leaves, bows, a star).</summary>
internal static class HolidayCostumeArt
{
    public static void Santa(SKCanvas c, CatSkin skin) => Suit(c, Palette.Holly, d =>
    {
        Ink.RoundRect(d, new SKRect(-10, 120, 250, 146), 6, Palette.Cocoa, Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(d, new SKRect(100, 116, 140, 150), 6, Palette.Gold, Finish.Solid, Style.OutlineSmall);
        // A belt-coloured plate over the gold leaves a frame 10 units wide at the sides and 8
        // above and below, which reads as a buckle.
        Ink.RoundRect(d, new SKRect(110, 124, 130, 142), 3, Palette.Cocoa, Finish.None);
        // Ends at y = 120, where the belt starts. It is painted after the buckle, whose top is at
        // 116, so it covers the middle of the buckle's upper edge.
        Ink.RoundRect(d, new SKRect(104, 0, 136, 120), 12, Palette.Snow, Finish.Solid, Style.OutlineSmall, Style.OutlineOf(Palette.Stone));
        // Six points and six sizes run in parallel, so a point added to one list needs its size in
        // the other.
        using var hem = Shapes.Puff([new(20, 200), new(60, 206), new(100, 202), new(140, 206), new(180, 202), new(220, 200)], [20, 20, 20, 20, 20, 20]);
        Ink.Shape(d, hem, Palette.Snow, Finish.Solid, Style.OutlineSmall, Style.OutlineOf(Palette.Stone));
    });

    public static void Gift(SKCanvas c, CatSkin skin) => Suit(c, Palette.Sky, d =>
    {
        // Integer division staggers the dots: y = 30, 70, 110 give y / 40 = 0, 1, 2, so these rows
        // start at x = 20, 40, 20, half a step apart. The ribbons come later because they have to
        // hide the dots beneath them.
        for (int y = 30; y < 210; y += 40)
            for (int x = 20 + (y / 40 % 2) * 20; x < 240; x += 40)
                Ink.FlatCircle(d, x, y, 7, Palette.Snow.WithAlpha(0xC0));
        Ink.RoundRect(d, new SKRect(100, -10, 140, 230), 4, Palette.Berry, Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(d, new SKRect(-10, 110, 250, 146), 4, Palette.Berry, Finish.Solid, Style.OutlineSmall);
    });

    public static void Goblin(SKCanvas c, CatSkin skin) => Suit(c, Palette.Sage, d =>
    {
        using var collar = new SKPath();
        collar.MoveTo(0, 0);
        collar.LineTo(240, 0);
        collar.LineTo(240, 50);
        // Runs back from right to left, one tooth per 40 units: the first goes from (240, 50) down
        // to (220, 86) and up to (200, 50), and the sixth ends at (0, 50). Count times step has to
        // stay 240, or Close would draw a slanted left edge.
        for (int i = 0; i < 6; i++)
        {
            collar.LineTo(220 - i * 40, 86);
            collar.LineTo(200 - i * 40, 50);
        }
        collar.Close();
        Ink.Shape(d, collar, Palette.Holly, Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(d, new SKRect(-10, 150, 250, 170), 4, Palette.Cocoa, Finish.Solid, Style.OutlineSmall);
        Ink.Circle(d, 120, 110, 15, Palette.Gold, Finish.Solid, Style.OutlineSmall);
        Ink.Line(d, 112, 114, 128, 114, Style.OutlineOf(Palette.Gold), 3);
    });

    public static void Pine(SKCanvas c, CatSkin skin) => Suit(c, Palette.Pine, d =>
    {
        // Tiers are 80 tall but start 62 apart, so the tip of each new one overlaps the last 18
        // units of the tier above. That needs the top-to-bottom order.
        foreach (float top in (ReadOnlySpan<float>)[10, 72, 134])
        {
            using var tier = Shapes.RoundedPolygon([new SKPoint(120, top), new SKPoint(250, top + 80), new SKPoint(-10, top + 80)], 12);
            Ink.Shape(d, tier, Style.Lighter(Palette.Pine, 0.15f), Finish.Solid, Style.OutlineSmall);
        }
        using var garland = new SKPath();
        garland.MoveTo(30, 90);
        // The curve does not reach its control point: the garland hangs to y = 116.5 at x = 120,
        // not to 140.
        garland.QuadTo(120, 140, 210, 96);
        Ink.Stroke(d, garland, Palette.Gold, 6);
        foreach ((float x, float y, SKColor col) in (ReadOnlySpan<(float, float, SKColor)>)[(70, 120, Palette.Holly), (150, 124, Palette.Sky), (110, 70, Palette.Gold), (60, 180, Palette.Gold), (176, 178, Palette.Holly), (120, 190, Palette.Sky)])
            Ink.Circle(d, x, y, 10, col, Finish.Solid, 3);
    });

    // Head pieces, 130 × 110, standing on the head at (65, 100).

    public static void Stem(SKCanvas c) => Stalk(c, Palette.Cocoa, null);

    public static void StemAndLeaf(SKCanvas c) => Stalk(c, Palette.Walnut, Palette.Sage);

    public static void PumpkinStem(SKCanvas c)
    {
        // The stalk comes first; the vine then starts at (60, 90), just inside the stalk's left
        // edge, so no gap shows between them.
        Stalk(c, Palette.Pine, Palette.Sage);
        using var vine = new SKPath();
        vine.MoveTo(60, 90);
        vine.CubicTo(30, 90, 24, 70, 36, 62);
        vine.CubicTo(46, 56, 50, 70, 40, 72);
        Ink.Stroke(c, vine, Palette.Pine, 4);
    }

    private static void Stalk(SKCanvas c, SKColor stalk, SKColor? leaf)
    {
        using var stem = Shapes.RoundedPolygon([new SKPoint(56, 104), new SKPoint(74, 104), new SKPoint(78, 40), new SKPoint(66, 34)], 5);
        Ink.Shape(c, stem, stalk, Finish.Solid, Style.OutlineSmall);
        // A null leaf colour ends the drawing with the bare stalk; otherwise the pattern unwraps
        // the nullable colour into green.
        if (leaf is not { } green) return;
        using var blade = new SKPath();
        blade.MoveTo(76, 62);
        blade.CubicTo(90, 30, 118, 30, 124, 40);
        blade.CubicTo(116, 66, 92, 72, 76, 62);
        Ink.Shape(c, blade, green, Finish.Solid, Style.OutlineSmall);
        Ink.Line(c, 82, 60, 114, 42, Style.OutlineOf(green), 3);
    }

    public static void Leaf(SKCanvas c)
    {
        // One curve climbs the left side to the tip at (68, 18) and the other returns down the
        // right to the starting point, so the outline meets itself without a Close.
        using var blade = new SKPath();
        blade.MoveTo(64, 104);
        blade.CubicTo(30, 70, 44, 30, 68, 18);
        blade.CubicTo(92, 36, 96, 74, 64, 104);
        Ink.Shape(c, blade, Palette.Sage, Finish.Solid, Style.OutlineSmall);
        Ink.Line(c, 64, 98, 68, 34, Style.OutlineOf(Palette.Sage), 3);
    }

    public static void Calyx(SKCanvas c)
    {
        using var star = Shapes.Star(65, 90, 48, 16, 5, 6);
        Ink.Shape(c, star, Palette.Sage, Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(c, new SKRect(58, 44, 72, 86), 5, Palette.Pine, Finish.Solid, Style.OutlineSmall);
    }

    public static void Tuft(SKCanvas c)
    {
        using var tuft = Shapes.Puff([new(65, 70), new(44, 84), new(86, 84), new(65, 92)], [26, 18, 18, 18]);
        Ink.Shape(c, tuft, Palette.Grape, Finish.Solid, Style.OutlineSmall);
    }

    public static void PullTab(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(40, 60, 90, 104), 20, Palette.Stone, Finish.Solid, Style.OutlineSmall);
        // Leaves 12 units of the tab at the sides, 10 above and 16 below, so the rim is heaviest
        // at the bottom.
        Ink.RoundRect(c, new SKRect(52, 70, 78, 88), 9, Palette.Holly, Finish.Outline, Style.OutlineSmall, Style.OutlineOf(Palette.Stone));
    }

    public static void Straw(SKCanvas c)
    {
        using var straw = new SKPath();
        straw.MoveTo(60, 106);
        straw.LineTo(60, 50);
        straw.LineTo(92, 20);
        // GetFillPath turns the bent line into the outline of a tube 16 units wide, which can then
        // be filled, outlined and used as the clip for the stripes.
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 16, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        using SKPath tube = paint.GetFillPath(straw);
        Ink.Shape(c, tube, Palette.Snow, Finish.Solid, Style.OutlineSmall, Style.OutlineOf(Palette.Sky));
        // The stripes are longer than the tube is wide and are cut to it by the clip. Save and
        // Restore confine that clip; without them, later drawing on this canvas would be cut to
        // the straw too.
        c.Save();
        c.ClipPath(tube, SKClipOperation.Intersect, true);
        for (int y = 30; y < 110; y += 18) Ink.Line(c, 40, y + 10, 110, y - 20, Palette.Pool, 7);
        c.Restore();
    }

    public static void Bow(SKCanvas c)
    {
        // The loops mirror each other about x = 65 (14 and 116, 18 and 112), so a change to one
        // needs its twin in the other. The knot is painted last to cover the point where they
        // meet.
        using var left = Shapes.RoundedPolygon([new SKPoint(65, 82), new SKPoint(14, 50), new SKPoint(18, 104)], 12);
        using var right = Shapes.RoundedPolygon([new SKPoint(65, 82), new SKPoint(116, 50), new SKPoint(112, 104)], 12);
        Ink.Shape(c, left, Palette.Berry, Finish.Solid, Style.OutlineSmall);
        Ink.Shape(c, right, Palette.Berry, Finish.Solid, Style.OutlineSmall);
        Ink.Circle(c, 65, 82, 14, Palette.Berry, Finish.Solid, Style.OutlineSmall);
    }

    public static void TreeStar(SKCanvas c)
    {
        using var star = Shapes.Star(65, 62, 44, 20, 5, 6);
        Ink.Shape(c, star, Palette.Gold, Finish.Solid, Style.OutlineSmall);
        Ink.Gloss(c, 54, 50, 7, 4, 0xB0);
    }
}
