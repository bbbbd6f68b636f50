/*
 * Defines the visitor's sprites as a name, a size and a painter for each part. Definitions is lazy
 * and yields them one by one; the painters draw in the coordinates of their own sprite, so a size
 * and its painter have to change together. Eyes and Mouth each serve two sprites through a flag.
 * The body, arms and feet take their colour from Skin, which keeps them matching.
 */
using SkiaSharp;
using Whiskers.Content.Painting;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// The purple visitor: a round, soft blob of our own with a sprout on top, freckles, stubby arms and feet.
/// </summary>
public static class VisitorArt
{
    public static readonly SKColor Skin = new(0xB5, 0x8C, 0xE8);
    public static readonly SKColor Belly = new(0xDC, 0xC6, 0xF8);

    /// <summary>
    /// Builds the sprite's full name, so "arm" becomes "visitor/arm".
    /// </summary>
    public static string Sprite(string part) => "visitor/" + part;

    public static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return Of(Sprite("body"), 300, 280, Body);
        yield return Of(Sprite("sprout"), 90, 100, Sprout);
        yield return Of(Sprite("arm"), 70, 90, c => Ink.Oval(c, new SKRect(10, 8, 60, 84), Skin, Finish.Solid, Style.OutlineSmall + 1));
        yield return Of(Sprite("foot"), 90, 54, c => Ink.Oval(c, new SKRect(6, 6, 84, 48), Style.Darker(Skin, 0.08f), Finish.Solid, Style.OutlineSmall + 1));
        // Both eye sprites have the same size and eye centres, as the two mouths share theirs, so
        // one can replace the other without being moved.
        yield return Of(Sprite("eyes-open"), 150, 70, c => Eyes(c, false));
        yield return Of(Sprite("eyes-closed"), 150, 70, c => Eyes(c, true));
        yield return Of(Sprite("mouth-smile"), 80, 44, c => Mouth(c, false));
        yield return Of(Sprite("mouth-open"), 80, 44, c => Mouth(c, true));
        yield return Of(Sprite("bubble"), 50, 50, c => { Ink.Circle(c, 25, 25, 20, Palette.Sky.WithAlpha(0x80), Finish.Outline | Finish.Highlight, 3, Palette.Pool); Ink.Gloss(c, 18, 18, 5, 3, 0xE0); });
    }

    private static void Body(SKCanvas c)
    {
        using var blob = new SKPath();
        // Four curves run clockwise from the top and mirror each other about x = 150 (236 and 64,
        // 290 and 10, 226 and 74); moving a point on one side needs the same move on the other.
        blob.MoveTo(150, 14);
        blob.CubicTo(236, 14, 290, 90, 290, 168);
        blob.CubicTo(290, 236, 226, 272, 150, 272);
        blob.CubicTo(74, 272, 10, 236, 10, 168);
        blob.CubicTo(10, 90, 64, 14, 150, 14);
        blob.Close();
        Ink.Shape(c, blob, Skin, Finish.Solid, Style.Outline);
        Ink.Oval(c, new SKRect(80, 150, 220, 262), Belly, Finish.None);
        // Three freckles per side, mirrored so that each pair of x values adds up to 300, the
        // width of the sprite.
        foreach ((float x, float y) in (ReadOnlySpan<(float, float)>)[(78, 126), (90, 136), (72, 140), (222, 126), (210, 136), (228, 140)])
            Ink.FlatCircle(c, x, y, 3.5f, Style.Darker(Skin, 0.3f));
        // The blur gives the cheeks soft edges, and one paint serves both. They come last, so they
        // tint the skin, belly and freckles they overlap.
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Rose.WithAlpha(0xA0), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        c.DrawOval(76, 150, 18, 10, paint);
        c.DrawOval(224, 150, 18, 10, paint);
    }

    private static void Sprout(SKCanvas c)
    {
        Ink.Line(c, 45, 96, 45, 50, Palette.Pine, 8);
        // Side mirrors the leaf about the stalk at x = 45: the tips land at x = 3 and x = 87,
        // inside the 90-wide sprite. The leaves follow the stalk so that they cover its top.
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var leaf = new SKPath();
            leaf.MoveTo(45, 54);
            leaf.CubicTo(45 + side * 10, 20, 45 + side * 40, 12, 45 + side * 42, 16);
            leaf.CubicTo(45 + side * 42, 44, 45 + side * 20, 58, 45, 54);
            Ink.Shape(c, leaf, Palette.Mint, Finish.Solid, Style.OutlineSmall);
        }
    }

    private static void Eyes(SKCanvas c, bool closed)
    {
        foreach (float x in (ReadOnlySpan<float>)[40, 110])
        {
            if (closed)
            {
                using var arc = new SKPath();
                arc.MoveTo(x - 16, 38);
                // The control point lies above the ends, so the lid arches upwards, to y = 31 in
                // the middle.
                arc.QuadTo(x, 24, x + 16, 38);
                Ink.Stroke(c, arc, Palette.Night, 7);
                continue;
            }
            Ink.Oval(c, new SKRect(x - 20, 12, x + 20, 60), Palette.White, Finish.Outline, Style.OutlineSmall, Palette.Night);
            // Pupil and glint are shifted the same way in both eyes, not mirrored, so the eyes
            // look in one direction. White, pupil and glint have to stay in this order.
            Ink.Circle(c, x + 3, 40, 12, Palette.Night, Finish.None);
            Ink.FlatCircle(c, x - 1, 35, 4, Palette.White);
        }
    }

    private static void Mouth(SKCanvas c, bool open)
    {
        if (!open)
        {
            using var smile = new SKPath();
            smile.MoveTo(22, 14);
            // Here the control point lies below the ends, so the line dips to y = 24 and smiles.
            smile.QuadTo(40, 34, 58, 14);
            Ink.Stroke(c, smile, Palette.Night, 6);
            return;
        }
        using var mouth = new SKPath();
        mouth.AddOval(new SKRect(24, 6, 56, 40));
        Ink.Shape(c, mouth, CatFaceArt.MouthInside, Finish.Outline, Style.OutlineSmall, Palette.Night);
        // The tongue shares the mouth's lowest point at y = 40 and is painted over the finished
        // mouth.
        Ink.Oval(c, new SKRect(30, 26, 50, 40), CatFaceArt.Tongue, Finish.None);
    }
}
