/*
 * Describes the sprites of the user interface and paints each one on a small canvas of its own.
 * Definitions yields a name, a size and a paint delegate for each: Of makes a plain sprite, while
 * Sliced and Pill add borders that keep corners and round ends whole when the sprite is stretched.
 * The painters hold no state and draw in canvas coordinates, so the size given to a definition and
 * the numbers in its painter must agree. Button and RoundButton share Lipped; Lipped, Coin and Paw
 * are also open to other code in the assembly.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>The user-interface kit: panels, buttons, tabs, bars, badges and small symbols.</summary>
internal static class UiKitArt
{
    public static IEnumerable<SpriteDefinition> Definitions()
    {
        // The border of 90 must contain the whole corner. The deepest part is the lower corner of
        // the inner panel, which ends 40 + 28 = 68 from the canvas edge, so a larger radius or
        // inset in Panel may need a larger border.
        yield return Sliced("ui/panel", 480, 480, 90, c => Panel(c, 480, 480));
        // The bathroom's strips: the same sewn panel in sky and pool blue.
        yield return Sliced("ui/panel-sky", 480, 480, 90, c => Panel(c, 480, 480, Palette.Sky, Style.Lighter(Palette.Sky, 0.3f), Palette.White.WithAlpha(0xC0), Style.OutlineOf(Palette.Pool)));
        yield return Sliced("ui/white", 24, 24, 8, c => Ink.FlatRect(c, new SKRect(0, 0, 24, 24), Palette.White));

        // The loop variables are fresh in each round, so the delegates keep their own w and h even
        // if they run after the loop has ended. The border grows with the height: 67.2 for the
        // large button and about 47 for the small one.
        foreach ((string size, float w, float h) in new[] { ("large", 480f, 160f), ("medium", 340f, 136f), ("small", 220f, 112f) })
        {
            yield return Sliced($"ui/button-{size}", w, h, h * 0.42f, c => Button(c, w, h, Palette.Honey));
            yield return Sliced($"ui/button-{size}-green", w, h, h * 0.42f, c => Button(c, w, h, Palette.Sage));
            yield return Sliced($"ui/button-{size}-pink", w, h, h * 0.42f, c => Button(c, w, h, Palette.Coral));
        }
        yield return Of("ui/icon-button", 160, 160, c => RoundButton(c, 160, Palette.Butter));
        yield return Of("ui/icon-button-blue", 160, 160, c => RoundButton(c, 160, Palette.Sky));
        yield return Sliced("ui/tab", 220, 120, 44, c => Tab(c, 220, 120, Palette.Sand, selected: false));
        yield return Sliced("ui/tab-selected", 220, 120, 44, c => Tab(c, 220, 120, Palette.Cream, selected: true));
        // A title card is whole, its bottom edge included; the worn item's card is rounded all round like the others.
        yield return Sliced("ui/title-card", 240, 150, 56, c => Card(c, 240, 150, Palette.Cream, Palette.Honey));
        yield return Sliced("ui/card-equipped", 220, 220, 64, c => Card(c, 220, 220, Palette.Cream, Palette.Honey));
        // The frame's innermost rounded corner ends 32 from the edge, inside the border of 40, so
        // stretching leaves the corners alone.
        yield return Sliced("ui/picture-frame", 160, 160, 40, PictureFrame);

        // Pill works out its borders from the height alone: 60 gives 30 at each end and 29 above
        // and below, which leaves a band 2 high to stretch. The painter's end curves must
        // therefore fit within half the height.
        yield return Pill("ui/bar-back", 420, 60, c => BarBack(c, 420, 60));
        // Same canvas as the back, but BarFill insets its shape by 9 and BarBack by 4, so a fill
        // laid over a back of equal size sits 5 inside it.
        yield return Pill("ui/bar-fill", 420, 60, c => BarFill(c, 420, 60, Palette.White));
        yield return Pill("ui/slider-back", 600, 48, c => BarBack(c, 600, 48));
        yield return Pill("ui/slider-fill", 600, 48, c => BarFill(c, 600, 48, Palette.Honey));
        yield return Of("ui/slider-knob", 88, 88, c => Knob(c, 88));
        yield return Pill("ui/coin-counter", 300, 96, c => CoinCounter(c, 300, 96));
        // Tinted where it is used: the backing that keeps a caption readable over any room.
        yield return Pill("ui/caption", 96, 48, c => CaptionPill(c, 96, 48));

        yield return Of("ui/coin", 100, 100, c => Coin(c, 50, 50, 42));
        yield return Of("ui/video-badge", 112, 88, VideoBadge);
        yield return Of("ui/lock", 92, 112, Lock);
        yield return Of("ui/star", 100, 100, c => StarShape(c, Palette.Gold, empty: false));
        yield return Of("ui/star-empty", 100, 100, c => StarShape(c, Palette.Sand, empty: true));
        yield return Of("ui/heart", 100, 92, c => { using var p = Shapes.Heart(50, 48, 86); Ink.Shape(c, p, Palette.Berry, Finish.Solid, Style.OutlineSmall); Ink.Gloss(c, 30, 30, 10, 6); });
        yield return Of("ui/arrow-left", 120, 120, c => Arrow(c, left: true));
        yield return Of("ui/arrow-right", 120, 120, c => Arrow(c, left: false));
        yield return Of("ui/close", 100, 100, Close);
        yield return Of("ui/plus", 128, 128, Plus);
        yield return Of("ui/fog", 160, 160, c => Ink.FlatCircle(c, 80, 80, 76, Palette.Cream.WithAlpha(0xB0)));
        yield return Of("ui/room-marker", 176, 176, RoomMarker);
        yield return Of("ui/notify-dot", 48, 48, c => { Ink.Circle(c, 24, 24, 19, Palette.Holly); Ink.Gloss(c, 17, 16, 5, 3); });
    }

    /// <summary>A pill stretches sideways: round ends kept whole, a one-row middle band left to stretch.</summary>
    private static SpriteDefinition Pill(string name, float w, float h, Action<SKCanvas> paint) =>
        Of(name, w, h, paint, new Whiskers.Platform.Graphics.SliceBorder(h / 2, h / 2 - 1, h / 2, h / 2 - 1));

    /// <summary>A button face on a darker lip, lifted by a soft shadow: the shape of every pressable thing.</summary>
    internal static void Lipped(SKCanvas c, SKRect rect, float radius, SKColor face, float lip)
    {
        // The base and the face are the same size, shifted by the lip. A large button, 160 high,
        // has a lip of 16: the base runs from 21 to 148 and the face from 5 to 132, so 16 of the
        // base shows below. The lip must be smaller than the rectangle's height.
        var baseRect = new SKRect(rect.Left, rect.Top + lip, rect.Right, rect.Bottom);
        var faceRect = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - lip);
        // Both layers take the outline colour of the face, which ties them together as one piece
        // whatever colour is passed in.
        SKColor line = Style.OutlineOf(face);
        using (var basePath = new SKPath())
        {
            // The base goes first and alone casts the drop shadow; a shadow on the face would fall
            // on the lip.
            basePath.AddRoundRect(baseRect, radius, radius);
            Ink.Shape(c, basePath, Style.Darker(face, 0.22f), Finish.DropShadow | Finish.Outline, Style.Outline, line);
        }
        using (var facePath = new SKPath())
        {
            facePath.AddRoundRect(faceRect, radius, radius);
            Ink.Shape(c, facePath, face, Finish.Outline | Finish.Highlight, Style.Outline, line);
        }
        // The shine strip along the top of the face.
        float inset = radius * 0.55f;
        // The strip is inset by just over half the radius to keep clear of the rounded corners. On
        // a large button, with a radius of 40, that is 22 on each side, and the strip is about 28
        // high.
        using var shine = new SKPath();
        shine.AddRoundRect(new SKRect(rect.Left + inset, rect.Top + 10, rect.Right - inset, rect.Top + 10 + (faceRect.Height) * 0.22f), 12, 12);
        Ink.Flat(c, shine, Palette.White.WithAlpha(0x70));
    }

    /// <summary>
    /// The default look; the longer overload lets another panel keep the same shape in other
    /// colours.
    /// </summary>
    private static void Panel(SKCanvas c, float w, float h) => Panel(c, w, h, Palette.Cream, Palette.Paper, Palette.Oak, Palette.Walnut);

    private static void Panel(SKCanvas c, float w, float h, SKColor face, SKColor inside, SKColor stitches, SKColor line)
    {
        // More room is left below than above, 14 against 6, because the panel's shadow falls
        // downwards.
        var outer = new SKRect(8, 6, w - 8, h - 14);
        Ink.RoundRect(c, outer, Style.RadiusPanel, face, Finish.Raised, Style.Outline, line);
        // The inner field starts 26 inside the outer edge, which leaves a rim of the face colour
        // for the stitches to run in.
        var inner = new SKRect(outer.Left + 26, outer.Top + 26, outer.Right - 26, outer.Bottom - 26);
        using var innerPath = new SKPath();
        innerPath.AddRoundRect(inner, Style.RadiusPanel - 20, Style.RadiusPanel - 20);
        Ink.Flat(c, innerPath, inside);
        // Stitches round the inner edge, as if the panel were sewn.
        using var stitch = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round,
            Color = stitches, PathEffect = SKPathEffect.CreateDash([10, 12], 0),
        };
        // The stitch line lies 14 inside the outer edge and is 4 wide, so it takes up 12 to 16 of
        // the 26 wide rim. Moving either rectangle may push the stitches onto the inner field.
        var stitchRect = new SKRect(outer.Left + 14, outer.Top + 14, outer.Right - 14, outer.Bottom - 14);
        c.DrawRoundRect(stitchRect, Style.RadiusPanel - 12, Style.RadiusPanel - 12, stitch);
    }

    /// <summary>
    /// The radius is capped at 40 but shrinks on low buttons: 112 high gives 35.84, and 136 high
    /// would give 43.52 and is held at 40. The lip is a tenth of the height.
    /// </summary>
    private static void Button(SKCanvas c, float w, float h, SKColor face) =>
        Lipped(c, new SKRect(6, 5, w - 6, h - 12), Math.Min(Style.RadiusButton, h * 0.32f), face, h * 0.1f);

    private static void RoundButton(SKCanvas c, float size, SKColor face)
    {
        // For a size of 160 the radius is 70, so the rectangle is 140 square and ends at 146,
        // leaving 14 below for the shadow. The lip takes 10 from the face's height, so Skia
        // reduces the face's radius to 65 to fit.
        float r = size / 2 - 10;
        Lipped(c, new SKRect(size / 2 - r, 6, size / 2 + r, 6 + 2 * r), r, face, 10);
    }

    private static void Tab(SKCanvas c, float w, float h, SKColor fill, bool selected)
    {
        // A tab that is not selected starts 14 lower and so looks shorter. Both kinds run down to
        // the canvas edge with square lower corners and no shadow, so they can stand directly on
        // whatever is below them.
        var rect = new SKRect(5, selected ? 4 : 18, w - 5, h);
        using var path = Shapes.TopRounded(rect, 34);
        Ink.Shape(c, path, fill, Finish.Outline | Finish.Highlight, Style.Outline, Palette.Walnut);
        // Only the selected tab has the Honey stripe, so the state shows in more than height and
        // fill.
        if (selected)
        {
            using var stripe = Shapes.TopRounded(new SKRect(rect.Left + 24, rect.Top + 12, rect.Right - 24, rect.Top + 24), 6);
            Ink.Flat(c, stripe, Palette.Honey);
        }
    }

    private static void Card(SKCanvas c, float w, float h, SKColor fill, SKColor stripe)
    {
        // The 12 left below the card hold its drop shadow; without that room the shadow would be
        // cut off at the canvas edge.
        var rect = new SKRect(6, 4, w - 6, h - 12);
        using var path = new SKPath();
        path.AddRoundRect(rect, Style.RadiusButton, Style.RadiusButton);
        Ink.Shape(c, path, fill, Finish.DropShadow | Finish.Outline | Finish.Highlight, Style.Outline, Palette.Walnut);
        using var band = Shapes.TopRounded(new SKRect(rect.Left + 26, rect.Top + 12, rect.Right - 26, rect.Top + 24), 6);
        Ink.Flat(c, band, stripe);
    }

    // A wooden frame with a cream mat: only its rim is painted, the picture shows through the middle.
    private static void PictureFrame(SKCanvas c)
    {
        // With the even-odd rule the area inside both rectangles counts as outside, which leaves
        // the hole. Under the default winding rule the two would merge into a solid plate and hide
        // the picture.
        using var frame = new SKPath { FillType = SKPathFillType.EvenOdd };
        frame.AddRoundRect(new SKRect(4, 4, 156, 156), 22, 22);
        frame.AddRoundRect(new SKRect(22, 22, 138, 138), 8, 8);
        Ink.Shape(c, frame, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        // The mat starts at 20 and the frame's opening at 22, so the mat overlaps the frame's
        // inner edge and no gap shows between them. Its own hole leaves 104 by 104 for the
        // picture.
        using var mat = new SKPath { FillType = SKPathFillType.EvenOdd };
        mat.AddRoundRect(new SKRect(20, 20, 140, 140), 8, 8);
        mat.AddRoundRect(new SKRect(28, 28, 132, 132), 4, 4);
        Ink.Flat(c, mat, Palette.Cream);
    }

    private static void CaptionPill(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(1, 1, w - 1, h - 1);
        using var path = new SKPath();
        // Half the height as radius makes the ends full half circles: 46 high gives 23. The margin
        // of 1 leaves space for the smoothed edge.
        path.AddRoundRect(rect, rect.Height / 2, rect.Height / 2);
        Ink.Flat(c, path, Palette.White);
    }

    private static void BarBack(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(4, 4, w - 4, h - 4);
        Ink.RoundRect(c, rect, rect.Height / 2, Palette.Cocoa.WithAlpha(0x66), Finish.Outline, Style.OutlineSmall, Palette.Cocoa);
        using var inner = new SKPath();
        // Only the upper half is darkened, down to the middle line, so the track looks hollow with
        // shade falling in from its top edge.
        inner.AddRoundRect(new SKRect(rect.Left + 6, rect.Top + 6, rect.Right - 6, rect.MidY), 8, 8);
        Ink.Flat(c, inner, Palette.Ink.WithAlpha(0x30));
    }

    /// <summary>Bar fills are light so the bar can tint them by value; the gloss survives any tint.</summary>
    private static void BarFill(SKCanvas c, float w, float h, SKColor fill)
    {
        var rect = new SKRect(9, 9, w - 9, h - 9);
        Ink.RoundRect(c, rect, rect.Height / 2, fill, Finish.Highlight | Finish.Depth);
        using var gloss = new SKPath();
        // The gloss keeps 0.4 of the height away from each end to stay within the round caps. For
        // a bar 60 high the shape is 42 high, so the gloss is inset by 16.8 and runs from 13 to
        // about 25.
        gloss.AddRoundRect(new SKRect(rect.Left + rect.Height * 0.4f, rect.Top + 4, rect.Right - rect.Height * 0.4f, rect.Top + rect.Height * 0.38f), 6, 6);
        Ink.Flat(c, gloss, Palette.White.WithAlpha(0xA0));
    }

    private static void Knob(SKCanvas c, float size)
    {
        // The knob is drawn 2 above the canvas centre. At 88 its radius is 36, so 6 is left above
        // and 10 below, where its shadow falls.
        float r = size / 2 - 8;
        Ink.Circle(c, size / 2, size / 2 - 2, r, Palette.Cream, Finish.Raised, Style.OutlineSmall + 1, Palette.Walnut);
        Ink.Circle(c, size / 2, size / 2 - 2, r * 0.45f, Palette.Honey, Finish.Solid, Style.OutlineFine);
    }

    private static void CoinCounter(SKCanvas c, float w, float h)
    {
        // Paints only the backing with its sunken well; the coin and the amount are not part of
        // this sprite.
        var rect = new SKRect(6, 8, w - 6, h - 10);
        Ink.RoundRect(c, rect, rect.Height / 2, Palette.Cream, Finish.Raised, Style.OutlineSmall + 1, Palette.Walnut);
        using var well = new SKPath();
        well.AddRoundRect(new SKRect(rect.Left + 12, rect.Top + 10, rect.Right - 12, rect.Bottom - 10), 22, 22);
        Ink.Flat(c, well, Palette.Sand.WithAlpha(0x90));
    }

    /// <summary>A gold coin stamped with a paw.</summary>
    internal static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        // Sizes here are fractions of r, so the coin can be drawn at any scale. At r 42 the
        // outline is about 5 wide, the inner ring has a radius of about 30, and the paw's size is
        // 21.
        Ink.Circle(c, cx, cy, r, Palette.Gold, Finish.Solid, r * 0.12f, new SKColor(0xC8, 0x7A, 0x1E));
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.08f, Color = new SKColor(0xE8, 0xA0, 0x2E) };
        c.DrawCircle(cx, cy, r * 0.72f, ring);
        Paw(c, cx, cy + r * 0.05f, r * 0.5f, new SKColor(0xE0, 0x96, 0x26));
        Ink.Gloss(c, cx - r * 0.42f, cy - r * 0.45f, r * 0.2f, r * 0.11f);
    }

    internal static void Paw(SKCanvas c, float cx, float cy, float size, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        // One large pad sits below the centre and four toes lie in mirrored pairs above it. The
        // print reaches 0.66 of size to each side and 0.62 up and down, so it is centred on the
        // given point and is wider than size itself.
        c.DrawOval(cx, cy + size * 0.28f, size * 0.42f, size * 0.34f, paint);
        c.DrawOval(cx - size * 0.5f, cy - size * 0.12f, size * 0.16f, size * 0.2f, paint);
        c.DrawOval(cx - size * 0.18f, cy - size * 0.42f, size * 0.16f, size * 0.2f, paint);
        c.DrawOval(cx + size * 0.18f, cy - size * 0.42f, size * 0.16f, size * 0.2f, paint);
        c.DrawOval(cx + size * 0.5f, cy - size * 0.12f, size * 0.16f, size * 0.2f, paint);
    }

    private static void VideoBadge(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(8, 8, 104, 76), 22, Palette.Berry, Finish.Raised, Style.OutlineSmall);
        // The triangle spans 44 to 76, 4 to the right of the badge's middle at 56. Most of its
        // area lies near its left side, so it looks centred there; its centre of gravity is about
        // 54.7.
        using var play = Shapes.RoundedPolygon([new SKPoint(44, 24), new SKPoint(76, 42), new SKPoint(44, 60)], 5);
        Ink.Shape(c, play, Palette.White, Finish.None);
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = new SKPath();
        // The arc starts at the left, at height 35, and sweeps over the top to the right side,
        // where the next line carries on down.
        shackle.AddArc(new SKRect(22, 8, 70, 62), 180, 180);
        shackle.LineTo(70, 52);
        // The left leg is a separate stroke, drawn from 52 up to 34 so that it overlaps the start
        // of the arc by 1 and leaves no break.
        shackle.MoveTo(22, 52);
        shackle.LineTo(22, 34);
        // The same path is stroked twice, 18 wide in the dark colour and then 9 wide in the light
        // one, which leaves an outline of 4.5 on each side. The body follows and hides the ends of
        // both legs.
        Ink.Stroke(c, shackle, Style.OutlineOf(Palette.Stone), 18);
        Ink.Stroke(c, shackle, Palette.Stone, 9);
        Ink.RoundRect(c, new SKRect(8, 46, 84, 106), 18, Palette.Gold, Finish.Raised, Style.OutlineSmall);
        Ink.FlatCircle(c, 46, 70, 9, Style.OutlineOf(Palette.Gold));
        Ink.Line(c, 46, 72, 46, 88, Style.OutlineOf(Palette.Gold), 8);
    }

    private static void StarShape(SKCanvas c, SKColor fill, bool empty)
    {
        // Both states use the same path, so a star keeps its silhouette when it changes from empty
        // to full.
        using var star = Shapes.Star(50, 53, 46, 22, 5, 7);
        if (empty)
        {
            // The empty star is a faint, see-through shape with an outline, and it returns before
            // the gloss is added.
            Ink.Shape(c, star, Palette.Cocoa.WithAlpha(0x40), Finish.Outline, Style.OutlineSmall, Palette.Walnut);
            return;
        }
        Ink.Shape(c, star, fill, Finish.Solid, Style.OutlineSmall, new SKColor(0xD2, 0x80, 0x1E));
        Ink.Gloss(c, 38, 38, 8, 5);
    }

    private static void Arrow(SKCanvas c, bool left)
    {
        c.Save();
        // Mirrors the drawing, so x becomes 120 - x and the tip moves from 104 to 16. The 120 is
        // the canvas width, and the move must come before the flip: the other way round the arrow
        // would land left of the canvas. Save and Restore keep the flip from reaching later
        // drawing.
        if (left) { c.Translate(120, 0); c.Scale(-1, 1); }
        using var arrow = Shapes.RoundedPolygon([new SKPoint(30, 14), new SKPoint(104, 58), new SKPoint(30, 102)], 18);
        Ink.Shape(c, arrow, Palette.Honey, Finish.Raised, Style.Outline);
        c.Restore();
    }

    private static void Close(SKCanvas c)
    {
        // The disc is centred at 48, and both strokes cross at that same point; move them
        // together.
        Ink.Circle(c, 50, 48, 40, Palette.Coral, Finish.Raised, Style.OutlineSmall + 1);
        Ink.Line(c, 34, 32, 66, 64, Palette.White, 12);
        Ink.Line(c, 66, 32, 34, 64, Palette.White, 12);
    }

    private static void Plus(SKCanvas c)
    {
        Ink.Circle(c, 64, 62, 54, Palette.Sage, Finish.Raised, Style.Outline);
        // The two bars reach 26 each way from the disc's centre at 64, 62.
        Ink.Line(c, 64, 36, 64, 88, Palette.White, 18);
        Ink.Line(c, 38, 62, 90, 62, Palette.White, 18);
    }

    private static void RoomMarker(SKCanvas c)
    {
        Ink.Glow(c, 88, 88, 86, Palette.Butter.WithAlpha(0xC0));
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Palette.White };
        c.DrawCircle(88, 88, 70, ring);
        // The same paint is reused with new settings, since a draw call uses the values set at
        // that moment. The white ring covers radii 65 to 75 and the Honey one 74 to 78, so they
        // overlap by 1 and the glow cannot show between them.
        ring.StrokeWidth = 4;
        ring.Color = Palette.Honey;
        c.DrawCircle(88, 88, 76, ring);
    }
}
