/*
 * Paints a skin's body sprite in its costume. CatSkins hands these methods to CatSkin as its
 * Costume, which is why they take a skin even where they ignore it; Fur and Apron read its coat.
 * Each one goes through Suit, directly or by way of Peel or Can, and gives it a fill and a
 * callback for the details. The callback draws with y down around the middle line x = 120, and may
 * run past the body because Suit clips it. Within a callback, later calls cover earlier ones.
 */
using SkiaSharp;
using Whiskers.Content.Painting;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// The costume bodies of the fruit, food and drink skins, painted on <see cref="CatPartArt.BodyPath"/>.
/// The drinks are plain fizzy cans of our own: no lettering, no logo.
/// </summary>
internal static class CostumeArt
{
    /// <summary>Fills the body with a costume colour, runs the details clipped inside it, then outlines it again on top.</summary>
    public static void Suit(SKCanvas c, SKColor fill, Action<SKCanvas>? details = null)
    {
        using SKPath body = CatPartArt.BodyPath();
        // Already a finished body with its outline, so a costume without details can stop here.
        Ink.Shape(c, body, fill, Finish.Solid, Style.Outline);
        if (details is null) return;
        // The clip has to end before the last outline is drawn, or the half of the stroke that
        // lies outside the path would be cut off.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        details(c);
        c.Restore();
        // Details may have painted over the inner half of the first outline, so it is drawn again.
        // The fill is transparent to keep the details visible, and the outline colour is therefore
        // passed in, taken from the suit's fill.
        Ink.Shape(c, body, SKColors.Transparent, Finish.Outline, Style.Outline, Style.OutlineOf(fill));
    }

    /// <summary>The plain fur belly of a cat without a costume.</summary>
    public static void Fur(SKCanvas c, CatSkin skin) => Suit(c, skin.Coat.Fur, d =>
        Ink.Oval(d, new SKRect(66, 70, 174, 196), skin.Coat.Light, Finish.None));

    /// <summary>
    /// The coat's fur is the suit's fill here, so it shows around the apron.
    /// </summary>
    public static void Apron(SKCanvas c, CatSkin skin) => Suit(c, skin.Coat.Fur, d =>
    {
        using var apron = Shapes.RoundedPolygon([new SKPoint(70, 60), new SKPoint(170, 60), new SKPoint(190, 214), new SKPoint(50, 214)], 18);
        Ink.Shape(d, apron, Palette.Rose, Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(d, new SKRect(92, 120, 148, 160), 10, Style.Lighter(Palette.Rose, 0.5f), Finish.Outline, Style.OutlineFine);
        // The straps start near the apron's top corners and mirror each other about x = 120: 44 on
        // one side, 240 - 44 = 196 on the other.
        Ink.Line(d, 70, 62, 44, 30, Style.OutlineOf(Palette.Rose), 6);
        Ink.Line(d, 170, 62, 196, 30, Style.OutlineOf(Palette.Rose), 6);
        Ink.Circle(d, 120, 100, 9, Palette.Berry, Finish.Solid, 3);
    });

    public static void PurpleBanana(SKCanvas c, CatSkin skin) => Peel(c, Style.Lighter(Palette.Grape, 0.25f), Style.Lighter(Palette.Lilac, 0.45f));

    public static void Banana(SKCanvas c, CatSkin skin) => Peel(c, Palette.Butter, Palette.Cream);

    /// <summary>
    /// The pale inside is the suit's fill, and the flaps are laid over it.
    /// </summary>
    private static void Peel(SKCanvas c, SKColor peel, SKColor inside) => Suit(c, inside, d =>
    {
        // Three flaps of peel hang open over a pale inside.
        foreach ((float x, float tilt) in (ReadOnlySpan<(float, float)>)[(52, -14), (120, 0), (188, 14)])
        {
            // The flap starts above the canvas at y = -10, so its top edge stays out of sight. For
            // x = 52 and tilt -14 it is 8 to 96 wide at the top and narrows to a tip at (38, 176).
            // Neighbours overlap by 20 at the top and part lower down, where the inside shows.
            using var flap = Shapes.RoundedPolygon([new SKPoint(x - 44, -10), new SKPoint(x + 44, -10), new SKPoint(x + 20 + tilt, 150), new SKPoint(x + tilt, 176), new SKPoint(x - 20 + tilt, 150)], 18);
            Ink.Shape(d, flap, peel, Finish.Solid, Style.OutlineSmall);
            Ink.Line(d, x, 10, x + tilt * 0.8f, 150, Style.Darker(peel, 0.12f), 4);
        }
    });

    public static void GrapeFleece(SKCanvas c, CatSkin skin) => Suit(c, Palette.Grape, d =>
    {
        Ink.Oval(d, new SKRect(62, 66, 178, 190), Style.Lighter(Palette.Lilac, 0.35f), Finish.Highlight);
        // Buttons at y = 96, 126 and 156, down the middle of the belly.
        for (int i = 0; i < 3; i++) Ink.Circle(d, 120, 96 + i * 30, 7, Palette.Butter, Finish.Solid, 3);
        // Six centres and six radii, paired by position, so a puff added to one list needs its
        // partner in the other.
        using var fluff = Shapes.Puff([new(30, 204), new(70, 210), new(110, 206), new(150, 210), new(190, 206), new(226, 200)], [18, 20, 18, 20, 18, 18]);
        Ink.Shape(d, fluff, Style.Lighter(Palette.Lilac, 0.2f), Finish.Solid, Style.OutlineSmall);
    });

    public static void RedCan(SKCanvas c, CatSkin skin) => Can(c, Palette.Holly, Palette.Snow);

    public static void BlueCan(SKCanvas c, CatSkin skin) => Can(c, Palette.Pool, Palette.Sky);

    /// <summary>
    /// The order matters: the two metal ends and the band come first, then the bubbles, then the
    /// long shine over them all. The rectangles span the full 240 and leave the rounding to Suit's
    /// clip.
    /// </summary>
    private static void Can(SKCanvas c, SKColor tin, SKColor band) => Suit(c, tin, d =>
    {
        Ink.FlatRect(d, new SKRect(0, 0, 240, 40), Palette.Stone);
        Ink.Line(d, 0, 40, 240, 40, Style.OutlineOf(Palette.Stone), 4);
        Ink.FlatRect(d, new SKRect(0, 180, 240, 214), Palette.Stone);
        Ink.Line(d, 0, 180, 240, 180, Style.OutlineOf(Palette.Stone), 4);
        // Alpha 0xE0 is 224 of 255, so a little of the tin's colour shows through the band.
        Ink.FlatRect(d, new SKRect(0, 104, 240, 124), band.WithAlpha(0xE0));
        foreach ((float x, float y, float r) in (ReadOnlySpan<(float, float, float)>)[(70, 70, 9), (96, 86, 6), (160, 66, 11), (150, 152, 8), (84, 150, 12), (182, 94, 5)])
        {
            Ink.Circle(d, x, y, r, Palette.White.WithAlpha(0x60), Finish.Outline, 2, Palette.White.WithAlpha(0xC0));
            // The glint scales with its bubble and sits to the upper left: for r = 12 at (84, 150)
            // it is centred on (79.8, 145.8) and measures 3.6 by 2.4.
            Ink.Gloss(d, x - r * 0.35f, y - r * 0.35f, r * 0.3f, r * 0.2f, 0xD0);
        }
        Ink.Gloss(d, 44, 120, 10, 44, 0x50, 0);
    });

    public static void Pumpkin(SKCanvas c, CatSkin skin) => Suit(c, Palette.Honey, d =>
    {
        foreach (float x in (ReadOnlySpan<float>)[60, 120, 180])
        {
            using var ridge = new SKPath();
            ridge.MoveTo(x, 10);
            // The bend grows with the distance from the middle: the ridge at 60 bows out to
            // control points at x = 30, the one at 180 to 210, and the one at 120 stays straight.
            ridge.CubicTo(x + (x - 120) * 0.5f, 70, x + (x - 120) * 0.5f, 150, x, 210);
            Ink.Stroke(d, ridge, Style.Darker(Palette.Honey, 0.2f), 6);
        }
        Ink.Gloss(d, 84, 60, 14, 8, 0x80);
    });

    public static void Avocado(SKCanvas c, CatSkin skin) => Suit(c, Palette.Pine, d =>
    {
        // Flesh, stone and glint are stacked in that order, so the glint lies on the stone's upper
        // left.
        Ink.Oval(d, new SKRect(40, 40, 200, 206), new SKColor(0xE6, 0xF0, 0x9A), Finish.Solid, Style.OutlineSmall);
        Ink.Circle(d, 120, 136, 40, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        Ink.Gloss(d, 106, 120, 10, 6, 0xA0);
    });

    public static void Tomato(SKCanvas c, CatSkin skin) => Suit(c, Palette.Coral, d =>
    {
        Ink.Gloss(d, 78, 64, 20, 11, 0x90);
        Ink.Gloss(d, 60, 90, 6, 4, 0x90);
    });

    public static void Apple(SKCanvas c, CatSkin skin) => Suit(c, Palette.Berry, d =>
    {
        // A darker oval past the right side shades the apple; the clip trims it to the body.
        Ink.Oval(d, new SKRect(150, 40, 240, 190), Style.Darker(Palette.Berry, 0.1f), Finish.None);
        Ink.Gloss(d, 80, 62, 22, 12, 0x90);
    });

    public static void Watermelon(SKCanvas c, CatSkin skin) => Suit(c, Palette.Sage, d =>
    {
        foreach (float x in (ReadOnlySpan<float>)[30, 90, 150, 210])
        {
            using var stripe = new SKPath();
            stripe.MoveTo(x, 0);
            // Odd steps go 8 right and even ones 8 left, so the stripe at x = 30 runs through (38,
            // 30) and (22, 60) down to (38, 210).
            for (int i = 1; i <= 7; i++) stripe.LineTo(x + (i % 2 == 0 ? -8 : 8), i * 30);
            Ink.Stroke(d, stripe, Palette.Pine, 12);
        }
        using var slice = new SKPath();
        // A sweep of 180 degrees from 0 is the lower half of the circle with y down, and Close
        // adds the flat top at y = 130. The flesh below has the same centre with a radius of 60
        // instead of 70, which leaves a rind 10 wide.
        slice.AddArc(new SKRect(50, 60, 190, 200), 0, 180);
        slice.Close();
        Ink.Shape(d, slice, Palette.Cream, Finish.None);
        using var flesh = new SKPath();
        flesh.AddArc(new SKRect(60, 70, 180, 190), 0, 180);
        flesh.Close();
        Ink.Shape(d, flesh, Palette.Coral, Finish.Highlight);
        Ink.Line(d, 50, 130, 190, 130, Style.OutlineOf(Palette.Sage), 4);
        foreach ((float x, float y) in (ReadOnlySpan<(float, float)>)[(92, 146), (120, 164), (148, 146), (106, 176), (136, 178)])
            Ink.Oval(d, new SKRect(x - 4, y - 6, x + 4, y + 6), Palette.Cocoa, Finish.None);
    });

    public static void Hamburger(SKCanvas c, CatSkin skin) => Suit(c, Palette.Oak, d =>
    {
        // The layers go from top to bottom: upper bun, lettuce, cheese, patty. The suit's own fill
        // is left showing as the lower bun.
        Ink.FlatRect(d, new SKRect(0, 0, 240, 80), Palette.Honey);
        foreach ((float x, float y) in (ReadOnlySpan<(float, float)>)[(80, 34), (112, 24), (146, 36), (124, 54), (96, 58), (160, 60)])
            Ink.Oval(d, new SKRect(x - 6, y - 3, x + 6, y + 3), Palette.Cream, Finish.None);
        using var lettuce = new SKPath();
        lettuce.MoveTo(0, 78);
        // Each step is a scallop 20 wide that dips to y = 95 or 89 by turns, half way to its
        // control point. The last one ends at x = 260, past the body, where the clip hides it.
        for (int i = 0; i <= 12; i++) lettuce.QuadTo(i * 20 + 10, i % 2 == 0 ? 104 : 92, i * 20 + 20, 86);
        lettuce.LineTo(240, 70);
        lettuce.LineTo(0, 70);
        lettuce.Close();
        Ink.Shape(d, lettuce, Palette.Sage, Finish.Outline, Style.OutlineSmall);
        Ink.FlatRect(d, new SKRect(0, 100, 240, 112), Palette.Butter);
        // Starts at 110 while the cheese ends at 112, so no gap opens between them.
        Ink.RoundRect(d, new SKRect(-10, 110, 250, 150), 16, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        Ink.Line(d, 0, 154, 240, 154, Style.OutlineOf(Palette.Oak), 4);
    });

    public static void HotDog(SKCanvas c, CatSkin skin) => Suit(c, Palette.Oak, d =>
    {
        // Longer than the body at both ends, so the clip cuts the sausage and its top corners stay
        // out of sight.
        Ink.RoundRect(d, new SKRect(88, -20, 152, 230), 32, Palette.Coral, Finish.Solid, Style.OutlineSmall);
        using var mustard = new SKPath();
        mustard.MoveTo(104, 10);
        // Swings between x = 104 and 136 every 20 down to y = 190, which keeps a stroke 8 wide
        // inside the sausage's 88 to 152.
        for (int i = 1; i <= 9; i++) mustard.LineTo(i % 2 == 0 ? 104 : 136, 10 + i * 20);
        Ink.Stroke(d, mustard, Palette.Butter, 8);
        Ink.Line(d, 60, 30, 64, 190, Style.Darker(Palette.Oak, 0.12f), 5);
        Ink.Line(d, 180, 30, 176, 190, Style.Darker(Palette.Oak, 0.12f), 5);
    });
}
