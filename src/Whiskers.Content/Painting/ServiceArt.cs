/*
 * Paints the two toggle pictures and the poster from fixed shapes in design pixels. Definitions
 * pairs each name and size with a drawing callback, and nothing is drawn until a painter calls it
 * with a canvas. Poster works from back to front: the card, then the sky and hills clipped to it,
 * then the shadow, the bag and the loose treats. Bag and Treat both draw through Fish. The methods
 * share only the canvas, so a method that sets a clip or a rotation restores it before going on.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>
/// The pictures of the consent form and the sponsor break: the purpose switches, and the poster of the
/// break's own made-up sponsor, a bag of moon-fish treats under a night sky.
/// </summary>
internal static class ServiceArt
{
    /// <summary>
    /// These sizes place the card and the hills' far edges, but the moon, stars, bag and treats sit
    /// at fixed coordinates and do not follow a change here.
    /// </summary>
    public const float PosterWidth = 720, PosterHeight = 600;

    public static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return Of("ui/switch-on", 140, 80, c => Switch(c, on: true));
        yield return Of("ui/switch-off", 140, 80, c => Switch(c, on: false));
        yield return Of("sponsor/poster", PosterWidth, PosterHeight, Poster);
    }

    private static void Switch(SKCanvas c, bool on)
    {
        var track = new SKRect(6, 8, 134, 70);
        Ink.RoundRect(c, track, track.Height / 2, on ? Palette.Sage : Palette.Sand, Finish.Solid, Style.OutlineSmall);
        // The knob is centred half the track's height in from its end, so it sits evenly in the
        // round cap: 134 - 31 = 103 when on, 6 + 31 = 37 when off.
        float x = on ? track.Right - track.Height / 2 : track.Left + track.Height / 2;
        Ink.Circle(c, x, track.MidY - 1, track.Height / 2 - 7, Palette.Cream, Finish.Raised, Style.OutlineSmall, Palette.Walnut);
    }

    private static void Poster(SKCanvas c)
    {
        var card = new SKRect(10, 8, PosterWidth - 10, PosterHeight - 16);
        using (var frame = new SKPath())
        {
            frame.AddRoundRect(card, Style.RadiusPanel, Style.RadiusPanel);
            Ink.Shape(c, frame, Palette.Night, Finish.Raised, Style.Outline);
            // The hills run to x 0 and 720 and down to y 600, past the card's 10, 710 and 584, so
            // they need this clip. The restore lifts it before the shadow and the bag are drawn.
            c.Save();
            c.ClipPath(frame, SKClipOperation.Intersect, true);
            Ink.Gradient(c, card, Palette.Night, Palette.Dusk);
            Sky(c);
            Hills(c);
            c.Restore();
        }
        Ink.FloorShadow(c, 360, 520, 210, 26);
        Bag(c);
        Treat(c, 170, 500, -18, Palette.Honey);
        Treat(c, 560, 508, 14, Palette.Coral);
        Treat(c, 600, 450, -6, Palette.Butter);
    }

    private static void Sky(SKCanvas c)
    {
        Ink.Glow(c, 600, 120, 120, Palette.Butter.WithAlpha(0x50));
        // A crescent: a full moon with a bite of the sky taken from it.
        using var moon = new SKPath();
        moon.AddCircle(600, 120, 62);
        using var bite = new SKPath();
        // The bite's centre lies about 34 px up and to the right of the moon's, so its radius of
        // 54 breaks through that edge and leaves a crescent about 42 px thick at the lower left.
        bite.AddCircle(628, 100, 54);
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        Ink.Shape(c, crescent, Palette.Butter, Finish.Solid, Style.OutlineSmall);
        ReadOnlySpan<SKPoint> stars = [new(110, 90), new(230, 150), new(360, 70), new(470, 190), new(90, 250), new(300, 230)];
        for (int i = 0; i < stars.Length; i++)
        {
            using var star = Shapes.Star(stars[i].X, stars[i].Y, i % 2 == 0 ? 20 : 14, i % 2 == 0 ? 9 : 6, 4, 3);
            Ink.Shape(c, star, Palette.Snow, Finish.Outline, Style.OutlineFine, Palette.Sky);
        }
    }

    private static void Hills(SKCanvas c)
    {
        using var back = new SKPath();
        back.MoveTo(0, 430);
        back.CubicTo(180, 360, 360, 420, 520, 380);
        // The control points before and after (520, 380) lie almost on one line through it, with
        // slopes of -0.25 and -0.24, so the ridge passes the join without a visible kink.
        back.CubicTo(620, 356, 680, 372, PosterWidth, 390);
        back.LineTo(PosterWidth, PosterHeight);
        back.LineTo(0, PosterHeight);
        back.Close();
        Ink.Shape(c, back, Palette.Grape, Finish.Highlight | Finish.Depth);
        using var front = new SKPath();
        front.MoveTo(0, 490);
        front.CubicTo(200, 440, 420, 500, PosterWidth, 450);
        front.LineTo(PosterWidth, PosterHeight);
        front.LineTo(0, PosterHeight);
        front.Close();
        Ink.Shape(c, front, Palette.Lilac, Finish.Highlight | Finish.Depth);
    }

    /// <summary>The treat bag: a pouch with a crimped top and a fish on its label.</summary>
    private static void Bag(SKCanvas c)
    {
        using var pouch = new SKPath();
        pouch.MoveTo(250, 170);
        pouch.LineTo(470, 170);
        pouch.CubicTo(500, 300, 520, 420, 490, 520);
        pouch.LineTo(230, 520);
        pouch.CubicTo(200, 420, 220, 300, 250, 170);
        pouch.Close();
        Ink.Shape(c, pouch, Palette.Coral, Finish.Raised, Style.Outline);
        var crimp = new SKRect(238, 140, 482, 188);
        Ink.RoundRect(c, crimp, 14, Palette.Berry, Finish.Solid, Style.OutlineSmall);
        for (float x = 262; x < 470; x += 24) Ink.Line(c, x, 148, x, 180, Style.OutlineOf(Palette.Berry), 4);
        Ink.Oval(c, new SKRect(262, 250, 458, 430), Palette.Cream, Finish.Solid, Style.OutlineSmall);
        Fish(c, 360, 340, 1f, Palette.Pool);
        Ink.Gloss(c, 272, 230, 18, 60, 0x90, -8);
    }

    private static void Fish(SKCanvas c, float cx, float cy, float scale, SKColor colour)
    {
        using var body = new SKPath();
        body.AddOval(new SKRect(cx - 62 * scale, cy - 36 * scale, cx + 46 * scale, cy + 36 * scale));
        // The tail's tip starts at cx + 36, inside the body's right edge at cx + 46, so the union
        // below is one piece with a single outline and no seam.
        using var tail = Shapes.RoundedPolygon(
            [new SKPoint(cx + 36 * scale, cy), new SKPoint(cx + 84 * scale, cy - 34 * scale), new SKPoint(cx + 84 * scale, cy + 34 * scale)], 8 * scale);
        using var fish = body.Op(tail, SKPathOp.Union);
        Ink.Shape(c, fish, colour, Finish.Solid, Style.OutlineSmall);
        Ink.FlatCircle(c, cx - 34 * scale, cy - 8 * scale, 8 * scale, Palette.Ink);
        Ink.FlatCircle(c, cx - 36 * scale, cy - 11 * scale, 3 * scale, Palette.White);
        Ink.Line(c, cx - 6 * scale, cy - 22 * scale, cx - 6 * scale, cy + 22 * scale, Style.OutlineOf(colour), 4 * scale);
    }

    /// <summary>One fish-shaped biscuit fallen out of the bag.</summary>
    private static void Treat(SKCanvas c, float cx, float cy, float degrees, SKColor colour)
    {
        c.Save();
        // Turning about the fish's own anchor keeps it at (cx, cy). Without the save and restore,
        // the next treat would be turned as well.
        c.RotateDegrees(degrees, cx, cy);
        Fish(c, cx, cy, 0.55f, colour);
        c.Restore();
    }
}
