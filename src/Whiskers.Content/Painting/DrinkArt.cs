/*
 * Paints the juices through one shared routine. Each juice method calls Glass with a juice colour,
 * a straw colour and a callback, and Glass draws straw, juice, ice and glass before it runs that
 * callback for the fruit on the rim. The callbacks use the sprite's own coordinates, so they
 * depend on the rim's right corner staying at (118, 36).
 */
using SkiaSharp;
using static Whiskers.Content.Painting.FoodArt;

namespace Whiskers.Content.Painting;

/// <summary>
/// The juices: one glass with a straw for all of them, told apart by the juice's colour and the fruit
/// on the rim.
/// </summary>
internal static class DrinkArt
{
    /// <summary>
    /// Shared by the lemon juice, its fruit wheel and the pineapple wedge, so a change here
    /// recolours all three.
    /// </summary>
    private static readonly SKColor Lemon = new(0xFF, 0xE8, 0x7A);

    internal static void AppleJuice(SKCanvas c) => Glass(c, new SKColor(0xFF, 0xCC, 0x66), Palette.Sage, c =>
    {
        Ink.Circle(c, 118, 34, 16, Palette.Berry, Finish.Solid, 3);
        Ink.Line(c, 118, 20, 121, 10, Palette.Cocoa, 4);
    });

    internal static void BlueberryJuice(SKCanvas c) => Glass(c, new SKColor(0xA4, 0x94, 0xE6), Palette.Rose, c =>
    {
        FruitArt.Berry(c, 110, 36, 11);
        FruitArt.Berry(c, 128, 30, 10);
    });

    internal static void LemonJuice(SKCanvas c) => Glass(c, Style.Lighter(Lemon, 0.3f), Palette.Pool,
        c => FruitArt.CitrusWheel(c, 118, 34, 18, Palette.Butter, Lemon));

    internal static void OrangeJuice(SKCanvas c) => Glass(c, FruitArt.Peel, Palette.Sage,
        c => FruitArt.CitrusWheel(c, 118, 34, 18, FruitArt.Peel, Palette.Honey));

    internal static void PineappleJuice(SKCanvas c) => Glass(c, Palette.Butter, Palette.Holly, c =>
    {
        // The wedge straddles the rim's corner; the line along its top edge and the leaf come
        // after it so that they lie on top.
        using var wedge = Shapes.RoundedPolygon([new SKPoint(100, 30), new SKPoint(136, 24), new SKPoint(124, 50)], 4);
        Ink.Shape(c, wedge, Lemon, Finish.Solid, 3, FruitArt.PeelLine);
        Ink.Line(c, 104, 30, 134, 25, Palette.Honey, 4);
        Ink.Oval(c, new SKRect(126, 10, 134, 28), Palette.Pine, Finish.Solid, 3);
    });

    internal static void StrawberryJuice(SKCanvas c) => Glass(c, Palette.Rose, Palette.Sage, c =>
    {
        using var berry = Shapes.Heart(118, 36, 30);
        Ink.Shape(c, berry, Palette.Holly, Finish.Solid, 3);
        using var leaves = Shapes.Star(118, 24, 10, 4, 5, 2);
        Ink.Shape(c, leaves, Palette.Sage, Finish.Solid, 2);
    });

    internal static void WatermelonJuice(SKCanvas c) => Glass(c, FruitArt.Melon, Palette.Sage,
        c => FruitArt.Slice(c, 118, 28, 20, 20));

    /// <summary>
    /// A tall glass of juice: a straw behind, the juice with two ice cubes, the clear glass over it, then
    /// the garnish on the right of the rim.
    /// </summary>
    private static void Glass(SKCanvas c, SKColor juice, SKColor straw, Action<SKCanvas> garnish)
    {
        Ground(c, 42);
        c.Save();
        // Tilts the straw 14 degrees clockwise about a point near the juice's surface, so its top
        // leans right. The Restore below ends the tilt before the glass is drawn.
        c.RotateDegrees(14, 84, 60);
        Ink.RoundRect(c, new SKRect(80, 6, 90, 80), 4, straw, Finish.Solid, 3);
        c.Restore();

        using var glass = Shapes.RoundedPolygon([new SKPoint(42, 36), new SKPoint(118, 36), new SKPoint(108, 146), new SKPoint(52, 146)], 8);
        Ink.Shape(c, glass, Palette.Sky.WithAlpha(0x50), Finish.None);
        c.Save();
        // The juice is a plain rectangle from 30 to 130, wider than the glass; the clip cuts it to
        // the slanting walls.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using var drink = new SKPath();
        drink.AddRect(new SKRect(30, 56, 130, 150));
        Ink.Shape(c, drink, juice, Finish.Highlight | Finish.Depth);
        // The oval's middle is at 56, the juice's upper edge, so it reads as the surface seen from
        // slightly above.
        Ink.Oval(c, new SKRect(36, 50, 124, 62), Style.Lighter(juice, 0.35f), Finish.None);
        foreach ((float x, float y, float angle) in new[] { (62f, 70f, -12f), (88f, 78f, 10f) })
        {
            c.Save();
            // Each cube turns about its own centre, and its Restore drops the turn but keeps the
            // clip to the glass.
            c.RotateDegrees(angle, x, y);
            Ink.RoundRect(c, new SKRect(x - 11, y - 11, x + 11, y + 11), 5, Palette.White.WithAlpha(0x90), Finish.Outline, 2, Palette.White);
            c.Restore();
        }
        // Lifts the clip. Left on, it would cut off the outer half of the outline and the part of
        // the garnish beyond the rim.
        c.Restore();
        // The outline waits until now so the juice cannot cover it, and its transparent fill
        // leaves the contents visible.
        Ink.Shape(c, glass, SKColors.Transparent, Finish.Outline, Line, Style.OutlineOf(Palette.Pool));
        Ink.RoundRect(c, new SKRect(52, 66, 60, 132), 4, Palette.White.WithAlpha(0x80), Finish.None);
        Ink.FlatCircle(c, 56, 54, 3, Palette.White.WithAlpha(0xA0));
        garnish(c);
    }
}
