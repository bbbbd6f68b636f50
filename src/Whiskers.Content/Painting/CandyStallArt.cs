/*
 * Holds the candy stall's pictures as painting routines with fixed pixel coordinates and lists
 * them as named sprites. Definitions turns the Pieces table into sprites named by PieceName, then
 * adds the shells, the stick, the kitchen things and the stream's pictures, pairing a size with
 * the routine that fills it. Piece looks up the same table to paint one sweet straight onto a
 * canvas. The routines share only constants, so they can run in any order, but within one the
 * order of the calls decides what covers what.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>
/// The candy stall's own pictures, named "candy/...": the pieces that go on a stick (fruit and sweets),
/// the glossy sugar shell drawn over a coated piece, the stick, and the kitchen's jar, jug, pot, knob and
/// flame, plus the stream's comment bubble and heart.
/// </summary>
public static class CandyStallArt
{
    /// <summary>
    /// The painters of the pieces use fixed coordinates around the middle of a 160 box, so changing
    /// this value resizes the box without scaling the art.
    /// </summary>
    public const float PieceSize = 160;
    /// <summary>
    /// Outline width shared by the larger shapes, to keep their edges alike; small details pass
    /// thinner widths of their own.
    /// </summary>
    private const float Line = Style.OutlineSmall;

    /// <summary>
    /// Definitions names the pieces through this method, so callers that use it too stay in step
    /// with the prefix.
    /// </summary>
    public static string PieceName(string kind) => "candy/" + kind;

    /// <summary>
    /// One row per piece; a new row is picked up by both Definitions and Piece. Kinds are compared
    /// exactly, including case. For a kind that is not here, Array.Find returns an empty tuple
    /// whose Paint is null, and Piece throws when it calls it.
    /// </summary>
    private static readonly (string Kind, Action<SKCanvas> Paint)[] Pieces =
    [
        ("Apple", c => Round(c, 62, Palette.Berry, Palette.Sage)),
        ("Strawberry", Strawberry),
        ("BlueBerry", c => Round(c, 40, Palette.Dusk, null)),
        ("Orange", c => Round(c, 62, Palette.Honey, Palette.Sage)),
        ("Carrot", Carrot),
        ("CircleCandy", CircleCandy),
        ("StarCandy", c => Ink.Shape(c, Shapes.Star(80, 82, 70, 34), Palette.Butter, Finish.Solid, Line)),
        ("HeartCandy", c => Ink.Shape(c, Shapes.Heart(80, 84, 124), Palette.Rose, Finish.Solid, Line)),
        ("Chili", Chili),
        ("EarthCandy", Earth),
        ("NoelCandy", Noel),
    ];

    /// <summary>Paints one piece in its 160 x 160 box.</summary>
    internal static void Piece(SKCanvas c, string kind) => Array.Find(Pieces, p => p.Kind == kind).Paint(c);

    /// <summary>
    /// An iterator: entries are made as the caller walks through them, and the lambdas draw only
    /// when the sprite is painted.
    /// </summary>
    public static IEnumerable<SpriteDefinition> Definitions()
    {
        foreach (var (kind, paint) in Pieces) yield return Of(PieceName(kind), PieceSize, PieceSize, paint);
        // The radius leaves a clear margin to the sprite's edge: 90 - 82 = 8 here and 60 - 54 = 6
        // for the small one.
        yield return Of("candy/shell", 180, 180, c => Shell(c, 90, 90, 82));
        yield return Of("candy/shell-small", 120, 120, c => Shell(c, 60, 60, 54));
        yield return Of("candy/stick", 40, 960, Stick);
        yield return Of("candy/sugar-jar", 220, 260, SugarJar);
        yield return Of("candy/water-jug", 240, 260, WaterJug);
        yield return Of("candy/pot", 520, 320, Pot);
        yield return Of("candy/knob", 140, 140, Knob);
        yield return Of("candy/knob-on", 140, 140, KnobOn);
        yield return Of("candy/flame", 420, 160, Flame);
        yield return Of("candy/stream", 30, 300, StreamOfPour);
        yield return Of("candy/heart", 96, 96, c => Ink.Shape(c, Shapes.Heart(48, 50, 80), Palette.Berry, Finish.Solid, Style.OutlineFine));
        // The bubble is registered as a sliced sprite so that it can stretch; the 40 given to
        // Sliced equals its corner radius and should change with it.
        yield return Sliced("candy/bubble", 120, 90, 40, c => Ink.RoundRect(c, new SKRect(4, 4, 116, 86), 40, Palette.White.WithAlpha(0xE8), Finish.Outline, Style.OutlineFine, Palette.Sand));
    }

    private static void Round(SKCanvas c, float r, SKColor fill, SKColor? leaf)
    {
        Ink.Circle(c, 80, 84, r, fill, Finish.Solid, Line);
        // The leaf follows the radius: for 62 the fruit's top is at 22 and the leaf spans 8 to 28,
        // overlapping it by 6. A null leaf, as for the blueberry, draws the bare ball.
        if (leaf is { } l) Ink.Oval(c, new SKRect(84, 84 - r - 14, 116, 84 - r + 6), l, Finish.Solid, 4);
    }

    private static void Strawberry(SKCanvas c)
    {
        using var berry = new SKPath();
        // Starts at the tip and goes round by the left; the points mirror each other about x = 80
        // (14 and 146, 50 and 110), so move them in pairs.
        berry.MoveTo(80, 146);
        berry.CubicTo(30, 120, 14, 56, 50, 40);
        berry.CubicTo(66, 34, 94, 34, 110, 40);
        berry.CubicTo(146, 56, 130, 120, 80, 146);
        berry.Close();
        Ink.Shape(c, berry, Palette.Holly, Finish.Solid, Line);
        foreach (var (x, y) in new[] { (60f, 70f), (96f, 70f), (78f, 96f), (62f, 110f), (98f, 108f), (80f, 60f) })
            Ink.FlatCircle(c, x, y, 3.5f, Palette.Butter);
        // Drawn last so that the leaves lie over the berry's top edge.
        Ink.Shape(c, Shapes.Star(80, 38, 30, 12, 5, 4), Palette.Sage, Finish.Solid, 4);
    }

    private static void Carrot(SKCanvas c)
    {
        using var root = new SKPath();
        root.MoveTo(36, 60); root.CubicTo(60, 40, 100, 40, 124, 60);
        root.CubicTo(120, 90, 96, 130, 80, 150);
        root.CubicTo(64, 130, 40, 90, 36, 60);
        root.Close();
        Ink.Shape(c, root, Palette.Coral, Finish.Solid, Line);
        Ink.Line(c, 58, 76, 74, 80, Style.Darker(Palette.Coral, 0.3f), 4);
        Ink.Line(c, 88, 98, 102, 94, Style.Darker(Palette.Coral, 0.3f), 4);
        foreach (float a in new[] { -24f, 0f, 24f })
        {
            // Save and Restore keep the turns separate. Without them the angles would add up to
            // -24, -24 and 0 instead of fanning out to -24, 0 and 24.
            c.Save();
            c.RotateDegrees(a, 80, 48);
            Ink.Oval(c, new SKRect(70, 8, 90, 50), Palette.Sage, Finish.Solid, 4);
            c.Restore();
        }
    }

    private static void CircleCandy(SKCanvas c)
    {
        Ink.Circle(c, 80, 82, 64, Palette.Snow, Finish.Solid, Line);
        using var swirl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = Palette.Berry, StrokeCap = SKStrokeCap.Round };
        using var path = new SKPath();
        for (int i = 0; i <= 60; i++)
        {
            // Two full turns in 60 short lines, while the radius grows from 6 to 57. With half the
            // stroke, 6, the swirl ends at 63, just inside the candy's radius of 64. Halfway, at i
            // = 30, one turn is done and the radius is 31.5.
            float t = i / 60f * MathF.PI * 4f, r = 6 + i * 0.85f;
            float x = 80 + MathF.Cos(t) * r, y = 82 + MathF.Sin(t) * r;
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        c.DrawPath(path, swirl);
    }

    private static void Chili(SKCanvas c)
    {
        using var pod = new SKPath();
        // Runs down the outer bend to the tip at (44, 146) and back along the inner bend, which
        // gives the pod its hook.
        pod.MoveTo(56, 40); pod.CubicTo(96, 30, 124, 70, 110, 110);
        pod.CubicTo(100, 136, 70, 150, 44, 146);
        pod.CubicTo(80, 124, 86, 90, 56, 40);
        pod.Close();
        Ink.Shape(c, pod, Palette.Holly, Finish.Solid, Line);
        Ink.Line(c, 58, 42, 66, 18, Palette.Pine, 8);
    }

    private static void Earth(SKCanvas c)
    {
        Ink.Circle(c, 80, 82, 64, Palette.Pool, Finish.Solid, Line);
        using var land = new SKPath();
        // The three patches lie wholly inside the disc, since nothing clips them; one moved
        // outwards would spill over the rim.
        land.AddOval(new SKRect(40, 44, 86, 84));
        land.AddOval(new SKRect(84, 88, 128, 124));
        land.AddOval(new SKRect(52, 100, 76, 130));
        Ink.Flat(c, land, Palette.Sage);
        // The shine comes after the land, which would otherwise paint over it.
        Ink.Gloss(c, 58, 56, 16, 9);
    }

    private static void Noel(SKCanvas c)
    {
        Ink.Circle(c, 80, 86, 58, Palette.Holly, Finish.Solid, Line);
        // Not clipped to the ball: at these heights the ball is at least 114 wide, so a band of
        // 112 just fits.
        Ink.FlatRect(c, new SKRect(24, 80, 136, 94), Palette.Gold);
        Ink.RoundRect(c, new SKRect(66, 14, 94, 34), 6, Palette.Gold, Finish.Solid, 4);
        Ink.Shape(c, Shapes.Star(80, 86, 14, 6), Palette.Snow, Finish.None);
    }

    /// <summary>
    /// Everything scales with r except the rim's width. The fill is about one third opaque, so a
    /// piece beneath stays visible.
    /// </summary>
    internal static void Shell(SKCanvas c, float cx, float cy, float r)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = Palette.Honey.WithAlpha(0x55) };
        c.DrawCircle(cx, cy, r, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Palette.Honey.WithAlpha(0xB0) };
        // The stroke is 4 wide, so a radius of r - 2 puts its outer edge exactly on the fill's
        // edge.
        c.DrawCircle(cx, cy, r - 2, rim);
        Ink.Gloss(c, cx - r * 0.38f, cy - r * 0.42f, r * 0.28f, r * 0.14f, 0xE0);
        Ink.Gloss(c, cx + r * 0.42f, cy + r * 0.3f, r * 0.08f, r * 0.05f, 0xA0);
    }

    private static void Stick(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(10, 4, 30, 956), 10, Palette.Oak, Finish.Solid, Style.OutlineFine);
    }

    private static void SugarJar(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(30, 60, 190, 250), 40, Palette.Sky.WithAlpha(0xD0), Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(42, 130, 178, 238), 30, Palette.Snow, Finish.Solid, Style.OutlineFine);
        // The lid starts above the glass and overlaps it by 6, hiding the jar's upper edge.
        Ink.RoundRect(c, new SKRect(50, 20, 170, 66), 16, Palette.Berry, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(64, 150, 156, 196), 12, Palette.Butter, Finish.Solid, Style.OutlineFine);
    }

    private static void WaterJug(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(60, 40); body.LineTo(170, 40); body.LineTo(196, 240); body.LineTo(36, 240); body.Close();
        Ink.Shape(c, body, Palette.Sky.WithAlpha(0xE0), Finish.Solid, Line);
        using var water = new SKPath();
        // These corners follow the jug's slanting walls by hand, to within a few pixels; there is
        // no clip, so reshape body and water together.
        water.MoveTo(50, 120); water.LineTo(182, 120); water.LineTo(192, 232); water.LineTo(42, 232); water.Close();
        Ink.Flat(c, water, Palette.Pool.WithAlpha(0xC0));
        using var handle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = Palette.Pool };
        // Angles run clockwise from the right, so this goes from near the top round the right side
        // to the bottom; false leaves the arc open, without lines to its centre.
        c.DrawArc(new SKRect(160, 70, 236, 180), -80, 170, false, handle);
        using var spout = new SKPath();
        spout.MoveTo(60, 40); spout.LineTo(20, 24); spout.LineTo(64, 70); spout.Close();
        Ink.Shape(c, spout, Palette.Sky, Finish.Solid, 4);
    }

    private static void Pot(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(40, 60, 480, 300), 60, Palette.Stone, Finish.Solid, Style.Outline);
        Ink.RoundRect(c, new SKRect(20, 40, 500, 90), 24, Style.Darker(Palette.Stone, 0.12f), Finish.Solid, Line);
        // The handles reach 20 into the body, which spans 40 to 480, so they look attached.
        Ink.RoundRect(c, new SKRect(0, 110, 60, 140), 14, Palette.Cocoa, Finish.Solid, 4);
        Ink.RoundRect(c, new SKRect(460, 110, 520, 140), 14, Palette.Cocoa, Finish.Solid, 4);
    }

    private static void Knob(SKCanvas c) => KnobFace(c, Palette.Stone);

    private static void KnobOn(SKCanvas c) => KnobFace(c, Palette.Butter);

    /// <summary>
    /// Both states share this drawing and differ only in colour, so swapping the sprites does not
    /// shift the knob. Disc and bar are centred on (70, 70), the sprite's middle, and stay in place
    /// when it is turned.
    /// </summary>
    private static void KnobFace(SKCanvas c, SKColor face)
    {
        Ink.Circle(c, 70, 70, 60, face, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(60, 18, 80, 122), 10, Palette.Cocoa, Finish.Solid, 4);
    }

    private static void Flame(SKCanvas c)
    {
        for (int i = 0; i < 7; i++)
        {
            // Seven tongues from x = 40 to 376. Each is 52 wide at its foot with a step of 56,
            // leaving 4 between neighbours before outlines.
            float x = 40 + i * 56;
            using var tongue = new SKPath();
            tongue.MoveTo(x - 26, 150); tongue.CubicTo(x - 30, 90, x, 70, x, 10);
            tongue.CubicTo(x + 10, 70, x + 30, 90, x + 26, 150);
            tongue.Close();
            Ink.Shape(c, tongue, Palette.Honey, Finish.Solid, 4, Palette.Holly);
            Ink.FlatCircle(c, x, 128, 12, Palette.Butter);
        }
    }

    private static void StreamOfPour(SKCanvas c)
    {
        // Fills the whole height from 0 to 300; a radius of half the width rounds the ends fully.
        Ink.RoundRect(c, new SKRect(4, 0, 26, 300), 11, Palette.Snow.WithAlpha(0xE0), Finish.None);
    }
}
