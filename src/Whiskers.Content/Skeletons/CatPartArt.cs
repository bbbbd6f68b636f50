/*
 * Describes and draws the sprites that differ from skin to skin. Definitions pairs each sprite
 * name and size with a drawing callback, and the private painters do the work on a Skia canvas.
 * Most painters take only the skin's coat, for fur, stripe and line colours, while the body and
 * the optional crest are drawn by delegates the skin supplies. Coordinates are literal numbers
 * laid out for the size constants, so a changed size needs its drawing changed too.
 */
using SkiaSharp;
using Whiskers.Content.Painting;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// The parts each skin paints for itself: head, ear, body in its costume, paw, foot, tail and the costume's
/// head piece. Sizes here are the attachment sizes of <see cref="CatRig"/>.
/// </summary>
public static class CatPartArt
{
    /// <summary>
    /// The head path spans x 10 to 330 and y 16 to 280, which leaves a margin for the outline.
    /// </summary>
    public const float HeadWidth = 340, HeadHeight = 290;
    public const float EarWidth = 120, EarHeight = 130;
    /// <summary>
    /// Matches BodyPath, which is centred on x = 120.
    /// </summary>
    public const float BodyWidth = 240, BodyHeight = 210;
    public const float PawSize = 76;
    public const float FootWidth = 84, FootHeight = 52;
    public const float TailWidth = 110, TailHeight = 190;
    public const float CrestWidth = 130, CrestHeight = 110;

    /// <summary>
    /// Runs lazily: each definition is created as the caller enumerates, and its callback keeps
    /// hold of the skin.
    /// </summary>
    public static IEnumerable<SpriteDefinition> Definitions(CatSkin skin)
    {
        yield return Of(skin.SpriteName("head"), HeadWidth, HeadHeight, c => Head(c, skin.Coat));
        yield return Of(skin.SpriteName("ear"), EarWidth, EarHeight, c => Ear(c, skin.Coat));
        yield return Of(skin.SpriteName("body"), BodyWidth, BodyHeight, c => Body(c, skin));
        yield return Of(skin.SpriteName("paw"), PawSize, PawSize, c => Paw(c, skin.Coat));
        yield return Of(skin.SpriteName("foot"), FootWidth, FootHeight, c => Foot(c, skin.Coat));
        yield return Of(skin.SpriteName("tail"), TailWidth, TailHeight, c => Tail(c, skin.Coat));
        // A skin without a crest yields six definitions and no crest name, not an empty sprite.
        if (skin.Crest is { } crest)
            yield return Of(skin.SpriteName("crest"), CrestWidth, CrestHeight, crest);
    }

    /// <summary>The outline of the body that every costume fills: a soft bean, wider at the bottom.</summary>
    public static SKPath BodyPath()
    {
        // The caller owns the returned path and should dispose it. Points mirror around x = 120,
        // such as 220 and 20, so an edit on one side needs its twin.
        var p = new SKPath();
        p.MoveTo(120, 14);
        p.CubicTo(172, 14, 204, 56, 220, 116);
        p.CubicTo(236, 178, 204, 202, 120, 202);
        p.CubicTo(36, 202, 4, 178, 20, 116);
        p.CubicTo(36, 56, 68, 14, 120, 14);
        p.Close();
        return p;
    }

    /// <summary>
    /// Mirrors around x = 170. The straight segments, such as 310,218 to 330,230 to 298,236, form
    /// the pointed cheek tufts between the curves. The caller disposes the path.
    /// </summary>
    private static SKPath HeadPath()
    {
        var p = new SKPath();
        p.MoveTo(170, 16);
        p.CubicTo(262, 16, 324, 62, 328, 146);
        p.CubicTo(330, 182, 322, 204, 310, 218);
        p.LineTo(330, 230);
        p.LineTo(298, 236);
        p.CubicTo(266, 268, 222, 280, 170, 280);
        p.CubicTo(118, 280, 74, 268, 42, 236);
        p.LineTo(10, 230);
        p.LineTo(30, 218);
        p.CubicTo(18, 204, 10, 182, 12, 146);
        p.CubicTo(16, 62, 78, 16, 170, 16);
        p.Close();
        return p;
    }

    /// <summary>
    /// Paints from back to front: fur, stripes, muzzle, nose, whiskers.
    /// </summary>
    private static void Head(SKCanvas c, CatCoat coat)
    {
        using SKPath head = HeadPath();
        Ink.Shape(c, head, coat.Fur, Finish.Solid, Style.Outline);
        // The clip trims the stripes to the head and is undone before the whiskers, whose tips
        // reach past the outline.
        c.Save();
        c.ClipPath(head, SKClipOperation.Intersect, true);
        if (coat.Stripes)
        {
            foreach (float dx in (ReadOnlySpan<float>)[-26, 0, 26])
            {
                // Starts at y = 14, just above the head's top at 16, so the clip gives the stripe
                // a curved upper edge. The middle stripe reaches down to 70, its neighbours to 56.
                using var stripe = Shapes.RoundedPolygon([new SKPoint(170 + dx - 9, 14), new SKPoint(170 + dx + 9, 14), new SKPoint(170 + dx, dx == 0 ? 70 : 56)], 4);
                Ink.Flat(c, stripe, coat.StripeColor);
            }
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                for (int i = 0; i < 2; i++)
                {
                    // The stripe's base lies at x = 330 or 10, on the rim of the head, and its tip
                    // points 38 inwards, to 292 or 48.
                    float x = 170 + side * 160, y = 120 + i * 26;
                    using var stripe = Shapes.RoundedPolygon([new SKPoint(x, y - 7), new SKPoint(x, y + 7), new SKPoint(x - side * 38, y)], 3);
                    Ink.Flat(c, stripe, coat.StripeColor);
                }
        }
        c.Restore();
        Ink.Oval(c, new SKRect(104, 168, 236, 252), coat.Light, Finish.None);
        using var nose = Shapes.RoundedPolygon([new SKPoint(158, 180), new SKPoint(182, 180), new SKPoint(170, 194)], 5);
        Ink.Shape(c, nose, Palette.Rose, Finish.Outline | Finish.Highlight, Style.OutlineFine, Style.OutlineOf(Palette.Rose));
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            for (int i = 0; i < 3; i++)
            {
                using var whisker = new SKPath();
                // The whiskers start 13 apart, but their ends fall at y 192, 215 and 238, so they
                // fan out.
                float y = 196 + i * 13;
                whisker.MoveTo(170 + side * 84, y);
                whisker.QuadTo(170 + side * 124, y - 8 + i * 4, 170 + side * 158, y - 4 + i * 10);
                Ink.Stroke(c, whisker, coat.Line.WithAlpha(0xB0), 3);
            }
    }

    private static void Ear(SKCanvas c, CatCoat coat)
    {
        using var ear = Shapes.RoundedPolygon([new SKPoint(12, 124), new SKPoint(52, 8), new SKPoint(110, 124)], 22);
        Ink.Shape(c, ear, coat.Fur, Finish.Solid, Style.Outline);
        // Inset within the outer triangle so that a rim of fur stays visible.
        using var inner = Shapes.RoundedPolygon([new SKPoint(34, 118), new SKPoint(55, 38), new SKPoint(90, 118)], 16);
        Ink.Shape(c, inner, Palette.Rose, Finish.Highlight);
    }

    private static void Body(SKCanvas c, CatSkin skin)
    {
        // No fur is laid down first, so the costume delegate has to paint the whole body.
        skin.Costume(c, skin);
    }

    private static void Paw(SKCanvas c, CatCoat coat)
    {
        using var paw = new SKPath();
        paw.AddOval(new SKRect(8, 10, 68, 70));
        Ink.Shape(c, paw, coat.Fur, Finish.Solid, Style.OutlineSmall + 1);
        Ink.Line(c, 28, 56, 28, 66, coat.Line, 3);
        // The middle toe line sits 2 lower than the others, following the round lower edge of the
        // paw.
        Ink.Line(c, 38, 58, 38, 68, coat.Line, 3);
        Ink.Line(c, 48, 56, 48, 66, coat.Line, 3);
    }

    private static void Foot(SKCanvas c, CatCoat coat)
    {
        // The oval leaves 6 on all sides of the 84 by 52 sprite; the pads are centred on x = 42.
        Ink.Oval(c, new SKRect(6, 6, 78, 46), coat.Fur, Finish.Solid, Style.OutlineSmall + 1);
        Ink.Circle(c, 30, 28, 6, Palette.Rose, Finish.None);
        Ink.Circle(c, 54, 28, 6, Palette.Rose, Finish.None);
        Ink.Circle(c, 42, 18, 5, Palette.Rose, Finish.None);
    }

    private static void Tail(SKCanvas c, CatCoat coat)
    {
        using var spine = new SKPath();
        spine.MoveTo(26, 178);
        spine.CubicTo(96, 160, 100, 100, 72, 64);
        spine.CubicTo(54, 40, 70, 18, 88, 22);
        // Stroking the spine 34 wide and taking the stroke's fill path turns a line into a closed,
        // round-ended shape that can be filled, outlined and used as a clip.
        using var outline = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 34, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        using SKPath tail = outline.GetFillPath(spine);
        Ink.Shape(c, tail, coat.Fur, Finish.Solid, Style.OutlineSmall + 1);
        if (coat.Stripes)
        {
            c.Save();
            // Needed because a band can overrun the fur: the first ends at 88,168, outside the
            // tail.
            c.ClipPath(tail, SKClipOperation.Intersect, true);
            Ink.Line(c, 62, 150, 88, 168, coat.StripeColor, 9);
            Ink.Line(c, 70, 98, 100, 104, coat.StripeColor, 9);
            c.Restore();
        }
    }
}
