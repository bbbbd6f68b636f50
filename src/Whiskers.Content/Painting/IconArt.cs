/*
 * Draws the home screen's icons and one water drop as vector pictures and lists them under their
 * sprite names. Definitions pairs each name and size with a painter, a delegate that takes a
 * canvas. The painters lay out literal coordinates in the sprite's own box and pass the shapes to
 * Ink, or to UiKitArt.Paw for paw prints; nothing is remembered between calls. Shapes are layered
 * back to front, so the order of the calls decides what hides what. BoltShape, SoapBar and Bubble
 * take a position as well, so they can be placed anywhere on a canvas.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>Icons of the home screen: its buttons, the four needs, the room tabs and the bathroom tools.</summary>
internal static class IconArt
{
    /// <summary>
    /// The painters never read this value: their coordinates are literals laid out for a 128 by 128
    /// box, so changing it alone moves no shape.
    /// </summary>
    private const float Size = 128;
    private const float Line = Style.OutlineSmall;

    /// <summary>
    /// An iterator, so nothing in it runs until the caller enumerates, and each new enumeration
    /// builds the definitions again.
    /// </summary>
    public static IEnumerable<SpriteDefinition> Definitions()
    {
        // A drop of shower water, drawn small and many at a time: blue with a bright glint, pointed at the top.
        yield return Of("fx/water-drop", 48, 64, WaterDrop);
        yield return Of("icon/play", Size, Size, Gamepad);
        yield return Of("icon/shop", Size, Size, Basket);
        yield return Of("icon/wardrobe", Size, Size, Shirt);
        yield return Of("icon/quest", Size, Size, Clipboard);
        yield return Of("icon/settings", Size, Size, Gear);
        yield return Of("icon/energy", Size, Size, Bolt);
        yield return Of("icon/need-feeling", Size, Size, HappyHeart);
        yield return Of("icon/need-satiety", Size, Size, Bowl);
        yield return Of("icon/need-dirty", Size, Size, Soap);
        yield return Of("icon/need-alertness", Size, Size, Moon);
        yield return Of("icon/room-living", Size, Size, Sofa);
        yield return Of("icon/room-kitchen", Size, Size, Pot);
        yield return Of("icon/room-bathroom", Size, Size, Tub);
        yield return Of("icon/room-bedroom", Size, Size, Bed);
        // The bulb needs a second argument, so a lambda fixes it; one painter serves both states
        // and they cannot drift apart in shape.
        yield return Of("icon/light-on", Size, Size, c => Bulb(c, lit: true));
        yield return Of("icon/light-off", Size, Size, c => Bulb(c, lit: false));
        yield return Of("icon/shower", Size, Size, Shower);
        yield return Of("icon/toothbrush", Size, Size, Toothbrush);
    }

    /// <summary>
    /// The body is one closed curve that runs clockwise from the upper left, with the two grips
    /// hanging below the straight edge at y 84.
    /// </summary>
    private static void Gamepad(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(30, 40);
        body.CubicTo(50, 32, 78, 32, 98, 40);
        body.CubicTo(118, 48, 126, 96, 110, 102);
        body.CubicTo(98, 108, 88, 90, 78, 84);
        body.LineTo(50, 84);
        body.CubicTo(40, 90, 30, 108, 18, 102);
        body.CubicTo(2, 96, 10, 48, 30, 40);
        body.Close();
        Ink.Shape(c, body, Palette.Grape, Finish.Solid, Line);
        // Two plain bars crossing at (41, 60) make the direction pad. They carry no outline, as
        // one would show where they overlap.
        Ink.RoundRect(c, new SKRect(28, 56, 54, 64), 3, Palette.White, Finish.None);
        Ink.RoundRect(c, new SKRect(37, 47, 45, 73), 3, Palette.White, Finish.None);
        Ink.Circle(c, 88, 52, 7, Palette.Butter, Finish.Outline, 3);
        Ink.Circle(c, 100, 64, 7, Palette.Coral, Finish.Outline, 3);
        Ink.Gloss(c, 34, 44, 8, 4, 0x90, -15);
    }

    /// <summary>
    /// The handle and the food come first, so that the basket front, whose rim is at y 56, hides
    /// their lower ends: the berry reaches down to 67 and the loaf to 62.
    /// </summary>
    private static void Basket(SKCanvas c)
    {
        using var handle = new SKPath();
        handle.AddArc(new SKRect(30, 14, 98, 86), 180, 180);
        // The same arc is stroked twice, 14 wide in the dark shade and then 7 wide in the fill
        // colour, which leaves a rim of 3.5 on either side.
        Ink.Stroke(c, handle, Style.OutlineOf(Palette.Walnut), 14);
        Ink.Stroke(c, handle, Palette.Walnut, 7);
        Ink.Circle(c, 48, 50, 17, Palette.Berry, Finish.Solid, Line);
        Ink.Line(c, 48, 34, 52, 26, Palette.Cocoa, 4);
        Ink.RoundRect(c, new SKRect(60, 32, 92, 62), 12, Palette.Oak, Finish.Solid, Line);
        using var basket = Shapes.RoundedPolygon([new SKPoint(14, 56), new SKPoint(114, 56), new SKPoint(100, 114), new SKPoint(28, 114)], 10);
        Ink.Shape(c, basket, Palette.Honey, Finish.Solid, Line);
        // Four slats, at x 40, 56, 72 and 88, each leaning 2 units to the left towards its foot.
        for (float x = 40; x < 100; x += 16) Ink.Line(c, x, 68, x - 2, 104, Style.Darker(Palette.Honey, 0.25f), 4);
        Ink.Gloss(c, 92, 40, 5, 3, 0x90);
    }

    private static void Shirt(SKCanvas c)
    {
        using var shirt = Shapes.RoundedPolygon([
            new SKPoint(44, 18), new SKPoint(84, 18), new SKPoint(120, 40), new SKPoint(106, 66), new SKPoint(94, 60),
            new SKPoint(94, 112), new SKPoint(34, 112), new SKPoint(34, 60), new SKPoint(22, 66), new SKPoint(8, 40)], 8);
        Ink.Shape(c, shirt, Palette.Coral, Finish.Solid, Line);
        // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of the oval:
        // a neckline that dips to y 34.
        using var collar = new SKPath();
        collar.AddArc(new SKRect(48, 4, 80, 34), 20, 140);
        Ink.Stroke(c, collar, Style.OutlineOf(Palette.Coral), Line);
        UiKitArt.Paw(c, 64, 76, 30, Palette.White.WithAlpha(0xD8));
    }

    private static void Clipboard(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(18, 16, 110, 118), 14, Palette.Walnut, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(28, 28, 100, 108), 8, Palette.Cream, Finish.Outline, 3);
        Ink.RoundRect(c, new SKRect(44, 8, 84, 28), 8, Palette.Stone, Finish.Solid, Line);
        for (int i = 0; i < 3; i++)
        {
            // The rows sit at y 48, 70 and 92; the first two ticks are green and the last is pale,
            // like a task still open.
            float y = 48 + i * 22;
            using var tick = new SKPath();
            tick.MoveTo(36, y); tick.LineTo(41, y + 6); tick.LineTo(50, y - 5);
            Ink.Stroke(c, tick, i < 2 ? Palette.Sage : Palette.Sand, 5);
            Ink.Line(c, 58, y, 90, y, Palette.Sand, 6);
        }
    }

    /// <summary>
    /// Each tooth gives four points: root, tip, tip, root. They must stay in rising angle, or the
    /// polygon would cross itself.
    /// </summary>
    private static void Gear(SKCanvas c)
    {
        const int teeth = 8;
        // Eight teeth of four points make 32, a small fixed number that fits on the stack.
        Span<SKPoint> points = stackalloc SKPoint[teeth * 4];
        for (int i = 0; i < teeth; i++)
        {
            double a = i * Math.PI * 2 / teeth;
            // Radians either side of the tooth's middle. Teeth are 0.785 apart and 0.6 wide at the
            // root, which leaves a gap of about 0.185; a root offset of 0.393 or more would close
            // it.
            double[] offsets = [-0.3, -0.16, 0.16, 0.3];
            float[] radii = [42, 56, 56, 42];
            for (int k = 0; k < 4; k++)
                points[i * 4 + k] = new SKPoint(64 + radii[k] * (float)Math.Cos(a + offsets[k]), 64 + radii[k] * (float)Math.Sin(a + offsets[k]));
        }
        using var gear = Shapes.RoundedPolygon(points, 4);
        Ink.Shape(c, gear, Palette.Sky, Finish.Solid, Line);
        Ink.Circle(c, 64, 64, 17, Palette.Cream, Finish.Outline, Line, Style.OutlineOf(Palette.Sky));
    }

    /// <summary>
    /// Draws the bolt in its own 128 unit box, with that box's top left corner at (x, y). The move
    /// comes before the scaling, so x and y are in the caller's units and are not scaled
    /// themselves. The scale must not be zero, because the outline width is divided by it.
    /// </summary>
    internal static void BoltShape(SKCanvas c, float x, float y, float scale, SKColor fill)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        using var bolt = Shapes.RoundedPolygon([new SKPoint(72, 6), new SKPoint(28, 70), new SKPoint(60, 70), new SKPoint(48, 122), new SKPoint(100, 50), new SKPoint(66, 50)], 6);
        // The canvas scale multiplies the stroke too, so dividing first keeps the outline at Line:
        // at scale 0.5 it is set twice as wide and comes out the same. The corner rounding does
        // shrink with the bolt.
        Ink.Shape(c, bolt, fill, Finish.Solid, Line / scale, new SKColor(0xD2, 0x78, 0x1A));
        c.Restore();
    }

    /// <summary>
    /// The glow goes under the bolt, and its radius of 62 around the centre keeps it 2 units inside
    /// the box.
    /// </summary>
    private static void Bolt(SKCanvas c)
    {
        Ink.Glow(c, 64, 64, 62, Palette.Butter.WithAlpha(0x90));
        BoltShape(c, 0, 0, 1, Palette.Gold);
        Ink.Gloss(c, 60, 30, 7, 4);
    }

    private static void HappyHeart(SKCanvas c)
    {
        using var heart = Shapes.Heart(64, 62, 116);
        Ink.Shape(c, heart, Palette.Berry, Finish.Solid, Line);
        Ink.FlatCircle(c, 48, 56, 6, Palette.Ink);
        Ink.FlatCircle(c, 80, 56, 6, Palette.Ink);
        using var smile = new SKPath();
        // The lower part of an oval centred on (64, 69), from 20 to 160 degrees clockwise from the
        // right, which curves as a smile.
        smile.AddArc(new SKRect(52, 58, 76, 80), 20, 140);
        Ink.Stroke(c, smile, Palette.Ink, 5);
        Ink.FlatCircle(c, 38, 70, 7, Palette.Rose);
        Ink.FlatCircle(c, 90, 70, 7, Palette.Rose);
        Ink.Gloss(c, 36, 34, 10, 6);
    }

    /// <summary>
    /// Six pieces of food alternate between y 58 and 50 and between two browns. The bowl is painted
    /// over them from y 62 down, so they look heaped inside it.
    /// </summary>
    private static void Bowl(SKCanvas c)
    {
        for (int i = 0; i < 6; i++)
            Ink.Circle(c, 34 + i * 12, 58 - (i % 2) * 8, 10, i % 2 == 0 ? Palette.Walnut : Palette.Oak, Finish.Solid, 3);
        using var bowl = new SKPath();
        bowl.MoveTo(10, 62);
        bowl.LineTo(118, 62);
        bowl.CubicTo(116, 100, 96, 112, 64, 112);
        bowl.CubicTo(32, 112, 12, 100, 10, 62);
        bowl.Close();
        Ink.Shape(c, bowl, Palette.Coral, Finish.Solid, Line);
        UiKitArt.Paw(c, 64, 86, 26, Palette.White.WithAlpha(0xC8));
    }

    /// <summary>
    /// The rounding and the pale inset are fractions of the size, so the bar keeps its look at
    /// other sizes while the outline stays at Line. At 88 by 52 from (14, 62) the corners are 20.8
    /// round and the inset covers x 31.6 to 84.4 and y 75 to 93.2.
    /// </summary>
    internal static void SoapBar(SKCanvas c, float x, float y, float w, float h, SKColor color)
    {
        Ink.RoundRect(c, new SKRect(x, y, x + w, y + h), h * 0.4f, color, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(x + w * 0.2f, y + h * 0.25f, x + w * 0.8f, y + h * 0.6f), h * 0.18f, Style.Lighter(color, 0.45f), Finish.None);
    }

    private static void Soap(SKCanvas c)
    {
        SoapBar(c, 14, 62, 88, 52, Palette.Rose);
        Bubble(c, 92, 42, 20);
        Bubble(c, 60, 32, 14);
        Bubble(c, 104, 84, 11);
        Bubble(c, 34, 44, 10);
    }

    /// <summary>
    /// The fill is see-through, so whatever was painted before shows inside the bubble. The shine
    /// follows the radius: for radius 20 at (92, 42) it sits at (85, 34). The outline stays 3 wide
    /// at any radius.
    /// </summary>
    internal static void Bubble(SKCanvas c, float x, float y, float r)
    {
        Ink.Circle(c, x, y, r, Palette.Sky.WithAlpha(0x70), Finish.Outline, 3, Palette.Pool);
        Ink.Gloss(c, x - r * 0.35f, y - r * 0.4f, r * 0.3f, r * 0.18f, 0xE0);
    }

    private static void Moon(SKCanvas c)
    {
        using var full = new SKPath();
        full.AddCircle(60, 66, 50);
        // The crescent is the full disc minus this second disc, shifted up and to the right. Op
        // returns null when it fails, and the empty path then draws no moon instead of throwing.
        using var bite = new SKPath();
        bite.AddCircle(88, 46, 42);
        using SKPath crescent = full.Op(bite, SKPathOp.Difference) ?? new SKPath();
        Ink.Shape(c, crescent, Palette.Butter, Finish.Solid, Line, new SKColor(0xD2, 0x8A, 0x2A));
        // Both craters must lie outside the bite, or they would float beside the crescent; this
        // one is about 61 from the bite's centre, whose radius is 42.
        Ink.FlatCircle(c, 40, 84, 5, Style.Darker(Palette.Butter, 0.12f));
        Ink.FlatCircle(c, 30, 60, 4, Style.Darker(Palette.Butter, 0.12f));
        using var star = Shapes.Star(100, 92, 14, 6, 4, 2);
        Ink.Shape(c, star, Palette.White, Finish.Outline, 3, Palette.Grape);
    }

    /// <summary>
    /// Back, seat, arms, feet: the arms come after the seat and cover 8 units of it at either end,
    /// so the seat looks tucked between them.
    /// </summary>
    private static void Sofa(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(22, 26, 106, 80), 18, Palette.Coral, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(26, 64, 102, 96), 12, Style.Lighter(Palette.Coral, 0.2f), Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(6, 52, 34, 104), 14, Palette.Coral, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(94, 52, 122, 104), 14, Palette.Coral, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(14, 102, 26, 118), 4, Palette.Walnut, Finish.Outline, 3);
        Ink.RoundRect(c, new SKRect(102, 102, 114, 118), 4, Palette.Walnut, Finish.Outline, 3);
    }

    private static void Pot(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            using var steam = new SKPath();
            float x = 44 + i * 20;
            // The two control points pull to opposite sides, 8 left and then 8 right, which bends
            // each wisp into an S.
            steam.MoveTo(x, 36); steam.CubicTo(x - 8, 26, x + 8, 20, x, 8);
            Ink.Stroke(c, steam, Palette.Sky, 5);
        }
        // The side handles go before the pot, which covers their inner 10 units so that they seem
        // fixed to it; the lid then covers the pot's upper edge.
        Ink.RoundRect(c, new SKRect(4, 58, 30, 70), 6, Palette.Walnut, Finish.Outline, 3);
        Ink.RoundRect(c, new SKRect(98, 58, 124, 70), 6, Palette.Walnut, Finish.Outline, 3);
        Ink.RoundRect(c, new SKRect(20, 50, 108, 116), 20, Palette.Pool, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(14, 42, 114, 58), 8, Style.Lighter(Palette.Pool, 0.3f), Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(56, 32, 72, 44), 6, Palette.Walnut, Finish.Solid, 3);
        UiKitArt.Paw(c, 64, 86, 26, Palette.White.WithAlpha(0xB0));
    }

    /// <summary>
    /// The bubbles come first, so the rim at y 52 cuts off their lower edges and they seem to rise
    /// out of the water.
    /// </summary>
    private static void Tub(SKCanvas c)
    {
        Bubble(c, 36, 44, 14);
        Bubble(c, 62, 34, 18);
        Bubble(c, 90, 42, 13);
        Ink.RoundRect(c, new SKRect(4, 52, 124, 66), 7, Palette.Stone, Finish.Solid, Line);
        using var tub = new SKPath();
        tub.MoveTo(12, 64); tub.LineTo(116, 64);
        tub.CubicTo(116, 96, 100, 106, 84, 106); tub.LineTo(44, 106);
        tub.CubicTo(28, 106, 12, 96, 12, 64); tub.Close();
        // The outline colour is given here because Ink would otherwise derive it from the white
        // fill.
        Ink.Shape(c, tub, Palette.White, Finish.Solid, Line, Style.OutlineOf(Palette.Sky));
        Ink.RoundRect(c, new SKRect(28, 102, 40, 120), 5, Palette.Gold, Finish.Outline, 3);
        Ink.RoundRect(c, new SKRect(88, 102, 100, 120), 5, Palette.Gold, Finish.Outline, 3);
    }

    /// <summary>
    /// The blanket is painted after the pillow and overlaps its right end by 6 units, so the pillow
    /// looks tucked in.
    /// </summary>
    private static void Bed(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(6, 24, 30, 118), 10, Palette.Walnut, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(24, 62, 122, 100), 10, Palette.Cream, Finish.Solid, Line, Palette.Walnut);
        Ink.RoundRect(c, new SKRect(28, 46, 62, 68), 11, Palette.White, Finish.Solid, Line, Style.OutlineOf(Palette.Lilac));
        using var blanket = Shapes.RoundedPolygon([new SKPoint(56, 56), new SKPoint(122, 56), new SKPoint(122, 102), new SKPoint(56, 102)], 10);
        Ink.Shape(c, blanket, Palette.Lilac, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(110, 96, 122, 118), 4, Palette.Walnut, Finish.Outline, 3);
        Ink.Line(c, 80, 72, 110, 72, Style.Lighter(Palette.Lilac, 0.4f), 5);
    }

    /// <summary>
    /// The flag changes only colours, the shine's strength and the glow. The glow has to come
    /// before the glass, or it would wash over it, and the socket covers the bottom of the glass
    /// from y 84.
    /// </summary>
    private static void Bulb(SKCanvas c, bool lit)
    {
        SKColor glass = lit ? Palette.Butter : Palette.Stone;
        if (lit) Ink.Glow(c, 64, 52, 62, Palette.Butter.WithAlpha(0xB0));
        Ink.Circle(c, 64, 52, 38, glass, Finish.Solid, Line, lit ? new SKColor(0xD2, 0x8A, 0x2A) : Palette.Dusk);
        Ink.RoundRect(c, new SKRect(46, 84, 82, 112), 8, Palette.Stone, Finish.Solid, Line, Palette.Dusk);
        Ink.Line(c, 48, 94, 80, 94, Palette.Dusk.WithAlpha(0x90), 3);
        Ink.Line(c, 48, 102, 80, 102, Palette.Dusk.WithAlpha(0x90), 3);
        using var wire = new SKPath();
        wire.MoveTo(54, 82); wire.LineTo(58, 58); wire.LineTo(64, 66); wire.LineTo(70, 58); wire.LineTo(74, 82);
        Ink.Stroke(c, wire, lit ? new SKColor(0xE0, 0x7A, 0x1A) : Palette.Dusk.WithAlpha(0x90), 3);
        Ink.Gloss(c, 48, 36, 9, 5, lit ? (byte)0xE0 : (byte)0x80);
    }

    /// <summary>
    /// The pipe is stroked wide and dark, then narrower and light, for a 3.5 rim. The head comes
    /// after it and hides the pipe's open end at (74, 26).
    /// </summary>
    private static void Shower(SKCanvas c)
    {
        using var pipe = new SKPath();
        pipe.MoveTo(100, 120); pipe.LineTo(100, 30); pipe.CubicTo(100, 14, 80, 12, 74, 26);
        Ink.Stroke(c, pipe, Style.OutlineOf(Palette.Stone), 16);
        Ink.Stroke(c, pipe, Palette.Stone, 9);
        using var head = Shapes.RoundedPolygon([new SKPoint(56, 26), new SKPoint(92, 26), new SKPoint(104, 58), new SKPoint(44, 58)], 10);
        Ink.Shape(c, head, Palette.Pool, Finish.Solid, Line);
        // Four jets, 14 apart, each slanting 6 units to the left; the odd ones start 6 lower so
        // that the row does not look ruled.
        for (int i = 0; i < 4; i++)
            Ink.Line(c, 54 + i * 14, 70 + (i % 2) * 6, 48 + i * 14, 88 + (i % 2) * 6, Palette.Pool, 5);
        for (int i = 0; i < 3; i++) Ink.FlatCircle(c, 50 + i * 16, 104 + (i % 2) * 8, 5, Palette.Sky);
    }

    /// <summary>
    /// The brush is laid out flat and the canvas turned 35 degrees counterclockwise about the
    /// centre, which lifts the head to the upper right. Restore must follow, or later drawing on
    /// this canvas would be tilted too.
    /// </summary>
    private static void Toothbrush(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-35, 64, 64);
        Ink.RoundRect(c, new SKRect(6, 56, 92, 74), 9, Palette.Sage, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(84, 58, 118, 70), 5, Palette.Sage, Finish.Solid, Line);
        // Bristles 4 wide at a step of 6 leave gaps of 2, from x 88 to 116, and end at y 58 where
        // the head begins.
        for (int i = 0; i < 5; i++)
            Ink.RoundRect(c, new SKRect(88 + i * 6, 36, 92 + i * 6, 58), 2, Palette.White, Finish.Outline, 2, Palette.Pool);
        using var paste = Shapes.Puff([new SKPoint(92, 32), new SKPoint(102, 28), new SKPoint(112, 32)], [7, 9, 7]);
        Ink.Shape(c, paste, Palette.Mint, Finish.Solid, 3);
        c.Restore();
    }

    /// <summary>
    /// Drawn in its own 48 by 64 box and mirrored about x 24: the tip is at y 4 and the round end
    /// at 61.
    /// </summary>
    private static void WaterDrop(SKCanvas c)
    {
        using var drop = new SKPath();
        drop.MoveTo(24, 4);
        drop.CubicTo(30, 20, 44, 32, 44, 42);
        drop.CubicTo(44, 54, 35, 61, 24, 61);
        drop.CubicTo(13, 61, 4, 54, 4, 42);
        drop.CubicTo(4, 32, 18, 20, 24, 4);
        drop.Close();
        // Finish.Depth is left out, so the see-through drop gets no darker lower edge; the outline
        // is derived from the opaque colour.
        Ink.Shape(c, drop, Palette.Pool.WithAlpha(0xE0), Finish.Outline | Finish.Highlight, Style.OutlineFine, Style.OutlineOf(Palette.Pool));
        Ink.Gloss(c, 17, 44, 5, 8, 0xE0, 20);
    }
}
