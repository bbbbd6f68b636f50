/*
 * Draws five soups through one shared Bowl. Each soup method hands Bowl its colours and a callback
 * for the toppings, and Bowl runs that callback after the broth and before the bowl's front. The
 * front therefore hides whatever lies below its edge at y 74, which makes the toppings look sunk
 * in the broth. Noodles and Leaf are toppings used by more than one soup.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.FoodArt;

namespace Whiskers.Content.Painting;

/// <summary>The soups: one bowl, as the ramen's, told apart by its colour, the broth and what swims in it.</summary>
internal static class SoupArt
{
    private static readonly SKColor Tomato = new(0xFF, 0x9A, 0x78);
    private static readonly SKColor Golden = new(0xFF, 0xD0, 0x70);
    private static readonly SKColor Chive = Palette.Sage;

    internal static void VegetableSoup(SKCanvas c) => Bowl(c, Palette.Sky, Tomato, c =>
    {
        // The slice at (120, 76) has a radius of 8 and spans y 68 to 84, so only its top 6 px or
        // so show above the bowl's front.
        foreach ((float x, float y) in new[] { (44f, 72f), (96f, 68f), (120f, 76f) })
        {
            Ink.Circle(c, x, y, 8, Palette.Honey, Finish.Solid, 3, FruitArt.PeelLine);
            Ink.FlatCircle(c, x, y, 3, Palette.Butter);
        }
        foreach ((float x, float y) in new[] { (64f, 66f), (74f, 76f), (110f, 64f), (58f, 78f) })
            Ink.Circle(c, x, y, 5, Chive, Finish.Solid, 2);
        Leaf(c, 84, 66, 20);
    });

    internal static void ChickenSoup(SKCanvas c) => Bowl(c, Palette.Mint, Golden, c =>
    {
        // The noodles go first so that the pieces, slices and leaf lie on top of them.
        Noodles(c, 36, 4, Palette.Cream);
        foreach ((float x, float y) in new[] { (54f, 72f), (104f, 70f) })
            Ink.RoundRect(c, new SKRect(x - 10, y - 7, x + 10, y + 7), 5, Palette.Cream, Finish.Solid, 3, Palette.Sand);
        Ink.Circle(c, 80, 76, 7, Palette.Honey, Finish.Solid, 3, FruitArt.PeelLine);
        Ink.Circle(c, 124, 76, 6, Palette.Honey, Finish.Solid, 3, FruitArt.PeelLine);
        Leaf(c, 86, 64, 16);
    });

    internal static void MatzoBallSoup(SKCanvas c) => Bowl(c, Palette.Pool, Golden, c =>
    {
        // Both balls reach down to y 83, behind the front, and their tops at 49 and 45 rise above
        // the broth's upper edge at 58, so they seem to float.
        foreach ((float x, float y, float r) in new[] { (56f, 66f, 17f), (98f, 64f, 19f) })
        {
            Ink.Circle(c, x, y, r, Palette.Sand, Finish.Solid, 3, Palette.Walnut);
            Ink.FlatCircle(c, x - r * 0.3f, y - 2, 1.5f, Palette.Walnut);
            Ink.FlatCircle(c, x + r * 0.3f, y + 4, 1.5f, Palette.Walnut);
        }
        Ink.Circle(c, 124, 76, 6, Palette.Honey, Finish.Solid, 3, FruitArt.PeelLine);
        foreach ((float x, float y) in new[] { (36f, 76f), (78f, 80f), (76f, 60f), (118f, 64f) })
            Ink.Line(c, x - 4, y + 2, x + 4, y - 2, Palette.Pine, 3);
    });

    /// <summary>
    /// This is the only soup that passes its own line colour for the broth; the others leave it
    /// null.
    /// </summary>
    internal static void PotatoSoup(SKCanvas c) => Bowl(c, Palette.Coral, Palette.Cream, c =>
    {
        foreach ((float x, float y) in new[] { (50f, 70f), (100f, 66f), (76f, 78f) })
            Ink.RoundRect(c, new SKRect(x - 8, y - 7, x + 8, y + 7), 3, Palette.Butter, Finish.Solid, 3, new SKColor(0xD2, 0x8A, 0x2A));
        foreach ((float x, float y) in new[] { (66f, 64f), (120f, 74f), (36f, 76f), (88f, 62f), (110f, 80f) })
            Ink.Line(c, x - 4, y, x + 4, y - 1, Chive, 3);
        Ink.FlatCircle(c, 80, 66, 5, Palette.White);
    }, Palette.Sand);

    internal static void Pho(SKCanvas c) => Bowl(c, Palette.Lilac, new SKColor(0xFF, 0xDC, 0x96), c =>
    {
        Noodles(c, 34, 5, Palette.White);
        foreach ((float x, float angle) in new[] { (58f, -12f), (94f, 10f) })
        {
            // Each slice is tilted about its own centre at (x, 70), and the restore keeps that
            // tilt from reaching the next slice or the leaves.
            c.Save();
            c.RotateDegrees(angle, x, 70);
            Ink.Oval(c, new SKRect(x - 16, 62, x + 16, 78), new SKColor(0xD8, 0x86, 0x6A), Finish.Solid, 3);
            c.Restore();
        }
        Leaf(c, 76, 64, 16);
        Leaf(c, 112, 66, 14);
        using var lime = new SKPath();
        // A sweep of 180 degrees from 180 traces the upper half of the circle, from (112, 70) over
        // the top to (140, 70); closing the path draws the flat cut side.
        lime.AddArc(new SKRect(112, 56, 140, 84), 180, 180);
        lime.Close();
        Ink.Shape(c, lime, Palette.Mint, Finish.Solid, 3, Style.OutlineOf(Palette.Sage));
        Ink.Line(c, 100, 18, 130, 72, Palette.Stone, 8);
        // The thinner, lighter stroke on the same line leaves 2.5 px of the darker one showing
        // along each side.
        Ink.Line(c, 100, 18, 130, 72, Style.Lighter(Palette.Stone, 0.5f), 3);
    });

    /// <summary>
    /// A round bowl seen from a little above: the broth's rim first, the toppings on it, then the bowl's
    /// front with its painted band.
    /// </summary>
    private static void Bowl(SKCanvas c, SKColor bowl, SKColor broth, Action<SKCanvas> toppings, SKColor? brothLine = null)
    {
        Ground(c, 62);
        using var surface = new SKPath();
        // The oval's middle is at y 74, level with the front's straight edge, so only its upper
        // half stays visible. Toppings are not clipped to it, so anything drawn outside it above
        // that edge will show.
        surface.AddOval(new SKRect(16, 58, 144, 90));
        Ink.Shape(c, surface, broth, Finish.Outline, Line, brothLine);
        toppings(c);
        using var front = new SKPath();
        front.MoveTo(14, 74); front.LineTo(146, 74);
        front.CubicTo(142, 120, 116, 142, 80, 142);
        front.CubicTo(44, 142, 18, 120, 14, 74);
        front.Close();
        Ink.Shape(c, front, bowl, Finish.Solid, Line);
        Ink.Line(c, 40, 104, 120, 104, Palette.White.WithAlpha(0xC0), 5);
        Ink.FlatCircle(c, 30, 96, 3, Palette.White.WithAlpha(0xC0));
        Ink.FlatCircle(c, 130, 96, 3, Palette.White.WithAlpha(0xC0));
    }

    private static void Noodles(SKCanvas c, float left, int count, SKColor colour)
    {
        for (int i = 0; i < count; i++)
        {
            using var noodle = new SKPath();
            float x = left + i * 20;
            // Each strand begins at y 80, below the front's edge, so its lower end is hidden and
            // it seems to rise out of the broth.
            noodle.MoveTo(x, 80); noodle.CubicTo(x + 10, 68, x, 64, x + 12, 62);
            Ink.Stroke(c, noodle, Style.Darker(colour, 0.12f), 7);
            Ink.Stroke(c, noodle, colour, 4);
        }
    }

    /// <summary>A little herb leaf floating on the broth.</summary>
    private static void Leaf(SKCanvas c, float x, float y, float length)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(x - length / 2, y);
        // A quadratic curve reaches only halfway to its control point, so the leaf bulges by a
        // quarter of its length on each side: a length of 20 gives a leaf 10 px thick.
        leaf.QuadTo(x, y - length * 0.5f, x + length / 2, y);
        leaf.QuadTo(x, y + length * 0.5f, x - length / 2, y);
        leaf.Close();
        Ink.Shape(c, leaf, Palette.Sage, Finish.Solid, 2);
    }
}
