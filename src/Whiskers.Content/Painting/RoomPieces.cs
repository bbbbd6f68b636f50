/*
 * Draws the walls, floors, furniture and winter decorations that a room is put together from.
 * Nothing is kept between calls: each method paints straight onto the given canvas, over what is
 * already there, so the caller's order decides what stands in front. A wall has to come before its
 * floor, because both floors end by drawing the skirting board across the join at FloorY. Larger
 * pieces are built from smaller ones here, as Garland is from Bauble and Bow. Where a clip or a
 * rotation is set, Save and Restore bracket it so that later drawing is unaffected.
 */
using SkiaSharp;

namespace Whiskers.Content.Painting;

/// <summary>Pieces shared by the rooms: walls, floors, windows and the winter holiday decorations.</summary>
internal static class RoomPieces
{
    /// <summary>Where the wall meets the floor in every room.</summary>
    public const float FloorY = 1330;

    public static void Wall(SKCanvas c, SKColor top, SKColor bottom, SKColor stripe)
    {
        Ink.Gradient(c, new SKRect(0, 0, RoomArt.Width, FloorY), top, bottom);
        using var paint = new SKPaint { IsAntialias = true, Color = stripe };
        // Stripes stand at 40, 160 and so on to 1000. Their rounded tops start above the canvas
        // and their rounded feet end at FloorY, where the skirting board covers them.
        for (float x = 40; x < RoomArt.Width; x += 120)
            c.DrawRoundRect(new SKRect(x, -20, x + 44, FloorY), 22, 22, paint);
    }

    public static void DottedWall(SKCanvas c, SKColor top, SKColor bottom, SKColor dot)
    {
        Ink.Gradient(c, new SKRect(0, 0, RoomArt.Width, FloorY), top, bottom);
        using var paint = new SKPaint { IsAntialias = true, Color = dot };
        // Odd rows shift by 60, half the spacing, which staggers the dots. The last row is 14, as
        // 14 * 90 = 1260 is still under 1330. The bound of Width + 60 lets even rows end with a
        // half dot at x = 1080 to match the one at 0.
        for (int row = 0; row * 90 < FloorY; row++)
            for (float x = row % 2 * 60; x < RoomArt.Width + 60; x += 120)
                c.DrawCircle(x, 40 + row * 90, 9, paint);
    }

    /// <summary>Wooden planks in gentle perspective, with a skirting board along the wall.</summary>
    public static void WoodFloor(SKCanvas c, SKColor wood)
    {
        Ink.Gradient(c, new SKRect(0, FloorY, RoomArt.Width, RoomArt.Height), Style.Darker(wood, 0.08f), Style.Lighter(wood, 0.12f));
        SKColor seam = Style.Darker(wood, 0.2f);
        for (int i = -6; i <= 14; i++)
        {
            // Seams fan out from x = 540: they are 80 apart at the wall and 150 at the bottom
            // edge, which gives the perspective. For i = -6 the seam runs from 60 to -360.
            float x0 = 540 + i * 80, x1 = 540 + i * 150;
            Ink.Line(c, x0, FloorY, x1, RoomArt.Height, seam.WithAlpha(0x90), 4);
        }
        float[] rows = [1420, 1560, 1760];
        foreach (float y in rows) Ink.Line(c, 0, y, RoomArt.Width, y, seam.WithAlpha(0x50), 3);
        Skirting(c, Palette.Cream);
    }

    public static void TileFloor(SKCanvas c, SKColor a, SKColor b)
    {
        Ink.FlatRect(c, new SKRect(0, FloorY, RoomArt.Width, RoomArt.Height), a);
        using var paint = new SKPaint { IsAntialias = true, Color = b };
        // Row heights grow from 70 to 180 towards the viewer. The first and last entries have to
        // be the floor's own top and bottom, or a strip stays plain.
        float[] rows = [FloorY, 1400, 1490, 1600, 1740, 1920];
        for (int r = 0; r < rows.Length - 1; r++)
        {
            float y0 = rows[r], y1 = rows[r + 1];
            // The lower width of one row is the upper width of the next (90 to 116, then 116 to
            // 142), so the tile edges meet in unbroken lines.
            float w0 = 90 + r * 26, w1 = 90 + (r + 1) * 26;
            for (int k = -8; k < 8; k++)
            {
                // Skips every second tile to let the base colour show. Testing against 0 and not 1
                // matters for negative k, where an odd sum leaves a remainder of -1.
                if ((k + r) % 2 != 0) continue;
                using var tile = Shapes.Polygon([
                    new SKPoint(540 + k * w0, y0), new SKPoint(540 + (k + 1) * w0, y0),
                    new SKPoint(540 + (k + 1) * w1, y1), new SKPoint(540 + k * w1, y1)]);
                c.DrawPath(tile, paint);
            }
        }
        Ink.Gradient(c, new SKRect(0, FloorY, RoomArt.Width, FloorY + 160), Style.Shadow.WithAlpha(0x30), Style.Shadow.WithAlpha(0));
        Skirting(c, Palette.White);
    }

    private static void Skirting(SKCanvas c, SKColor color)
    {
        // Runs 20 past both sides so its rounded ends fall off the canvas, and laps 34 up the wall
        // and 6 onto the floor to hide the join.
        var board = new SKRect(-20, FloorY - 34, RoomArt.Width + 20, FloorY + 6);
        Ink.RoundRect(c, board, 6, color, Finish.Outline | Finish.Depth, Style.OutlineSmall, Palette.Walnut);
    }

    /// <summary>A window with a sky, a sill and curtains; at night or in winter the sky darkens and it snows.</summary>
    public static void Window(SKCanvas c, SKRect glass, bool night, bool snow, SKColor curtain, bool moon = false)
    {
        var frame = new SKRect(glass.Left - 24, glass.Top - 24, glass.Right + 24, glass.Bottom + 24);
        Ink.RoundRect(c, frame, 34, Palette.Cream, Finish.Raised, Style.Outline, Palette.Walnut);
        using var glassPath = new SKPath();
        glassPath.AddRoundRect(glass, 18, 18);
        c.Save();
        // From here to Restore everything is cut to the rounded glass, so the sky, hills and snow
        // can be drawn larger than the pane.
        c.ClipPath(glassPath, SKClipOperation.Intersect, true);
        if (night) Ink.Gradient(c, glass, Palette.Night, Palette.Dusk);
        else Ink.Gradient(c, glass, Palette.Pool, Style.Lighter(Palette.Sky, 0.5f));
        if (night)
        {
            for (int i = 0; i < 14; i++)
            {
                // Multiplying and taking the remainder scatters the stars yet puts them in the
                // same places every time. The % 70 keeps them in the upper seven tenths: i = 1
                // gives 0.97 across and 0.53 down.
                float x = glass.Left + (i * 97 % 100) / 100f * glass.Width, y = glass.Top + (i * 53 % 70) / 100f * glass.Height;
                using var star = Shapes.Star(x, y, 9, 3.5f, 4, 1.5f);
                Ink.Flat(c, star, Palette.Butter.WithAlpha(0xD0));
            }
            if (moon)
            {
                Ink.Glow(c, glass.Right - 90, glass.Top + 100, 110, Palette.Butter.WithAlpha(0x60));
                Ink.Circle(c, glass.Right - 90, glass.Top + 100, 46, Palette.Butter, Finish.Highlight);
                Ink.FlatCircle(c, glass.Right - 104, glass.Top + 92, 8, Style.Darker(Palette.Butter, 0.1f));
            }
        }
        else
        {
            Cloud(c, glass.Left + glass.Width * 0.3f, glass.Top + glass.Height * 0.28f, 1f);
            Cloud(c, glass.Left + glass.Width * 0.78f, glass.Top + glass.Height * 0.5f, 0.7f);
            // Hills far away.
            Ink.FlatCircle(c, glass.Left + glass.Width * 0.2f, glass.Bottom + 120, 220, Style.Lighter(Palette.Sage, 0.25f));
            Ink.FlatCircle(c, glass.Right - 40, glass.Bottom + 160, 230, Palette.Sage);
        }
        if (snow)
        {
            // The centre lies 520 below the glass and the radius is 560, so a low mound of 40
            // rises in the middle and slopes to the sides.
            Ink.FlatCircle(c, glass.MidX, glass.Bottom + 520, 560, Palette.Snow);
            for (int i = 0; i < 26; i++)
            {
                float x = glass.Left + (i * 37 % 100) / 100f * glass.Width, y = glass.Top + (i * 61 % 100) / 100f * glass.Height;
                Ink.FlatCircle(c, x, y, 4 + i % 3 * 2, Palette.White.WithAlpha(0xE0));
            }
        }
        c.Restore();
        Ink.Line(c, glass.MidX, glass.Top, glass.MidX, glass.Bottom, Palette.Cream, 18);
        Ink.Line(c, glass.Left, glass.MidY, glass.Right, glass.MidY, Palette.Cream, 18);
        Ink.Stroke(c, glassPath, Style.OutlineOf(Palette.Cream), 5);
        Ink.Gloss(c, glass.Left + glass.Width * 0.22f, glass.Top + glass.Height * 0.2f, 26, 8, 0x50, -40);
        var sill = new SKRect(frame.Left - 30, frame.Bottom - 18, frame.Right + 30, frame.Bottom + 16);
        Ink.RoundRect(c, sill, 12, Palette.Cream, Finish.Raised, Style.OutlineSmall, Palette.Walnut);
        if (snow) SnowOnSill(c, sill);
        // Each curtain's outer edge lies 40 beyond the x given here, so 30 + 40 = 70 has to equal
        // CurtainReach, or the rod and WindowBounds no longer fit.
        Curtain(c, frame.Left - CurtainInset, frame.Top - 40, frame.Bottom + 40, curtain, left: true);
        Curtain(c, frame.Right + CurtainInset, frame.Top - 40, frame.Bottom + 40, curtain, left: false);
        // WindowBounds repeats these heights measured from the glass: 24 + 62 = 86 above for the
        // rod and 24 + 40 = 64 below for the curtains. Change both together.
        Ink.RoundRect(c, new SKRect(frame.Left - CurtainReach, frame.Top - 62, frame.Right + CurtainReach, frame.Top - 40), 11, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
    }

    // The curtains hang this far outside the frame; the rod reaches as far as they do.
    private const float CurtainInset = 30, CurtainReach = 70;

    /// <summary>All a window covers, curtains and rod included, for a glass of these bounds.</summary>
    public static SKRect WindowBounds(SKRect glass) => new(glass.Left - 24 - CurtainReach, glass.Top - 86, glass.Right + 24 + CurtainReach, glass.Bottom + 64);

    // A soft drift: one long mound that thins out at both ends, with a few icicles under the sill.
    private static void SnowOnSill(SKCanvas c, SKRect sill)
    {
        float left = sill.Left + 10, right = sill.Right - 10, top = sill.Top + 4, w = right - left;
        using var drift = new SKPath();
        drift.MoveTo(left, top);
        // Three curves, each starting where the last ended, at 0.38, 0.72 and 1 of the width. The
        // drift stretches with the sill while its height stays under 30.
        drift.CubicTo(left + w * 0.08f, top - 20, left + w * 0.22f, top - 30, left + w * 0.38f, top - 28);
        drift.CubicTo(left + w * 0.52f, top - 26, left + w * 0.6f, top - 18, left + w * 0.72f, top - 22);
        drift.CubicTo(left + w * 0.86f, top - 26, left + w * 0.95f, top - 12, right, top);
        drift.LineTo(right, top + 8);
        drift.LineTo(left, top + 8);
        drift.Close();
        Ink.Shape(c, drift, Palette.Snow, Finish.Outline | Finish.Highlight, Style.OutlineFine, Style.Lighter(Palette.Pool, 0.2f));
        float[] icicles = [0.18f, 0.31f, 0.55f, 0.8f];
        for (int i = 0; i < icicles.Length; i++)
        {
            float x = left + w * icicles[i], length = 18 + (i % 2) * 12;
            using var icicle = Shapes.RoundedPolygon([new SKPoint(x - 7, sill.Bottom - 2), new SKPoint(x + 7, sill.Bottom - 2), new SKPoint(x, sill.Bottom + length)], 3);
            Ink.Shape(c, icicle, Palette.Snow, Finish.Outline, Style.OutlineFine, Style.Lighter(Palette.Pool, 0.2f));
        }
    }

    private static void Curtain(SKCanvas c, float x, float top, float bottom, SKColor color, bool left)
    {
        // Points from the curtain towards the middle of the window, so one set of offsets draws
        // both sides mirrored.
        float dir = left ? 1 : -1;
        using var path = new SKPath();
        path.MoveTo(x - dir * 40, top);
        path.LineTo(x + dir * 90, top);
        // The inner edge goes from 90 at the top to 30 at the bottom, pulled in near the middle,
        // where the tie band crosses at 0.56 of the height.
        path.CubicTo(x + dir * 70, top + (bottom - top) * 0.4f, x + dir * 10, top + (bottom - top) * 0.55f, x + dir * 30, bottom);
        path.LineTo(x - dir * 40, bottom);
        path.Close();
        Ink.Shape(c, path, color, Finish.Solid, Style.Outline);
        for (int i = 0; i < 2; i++)
            Ink.Line(c, x - dir * (10 - i * 30), top + 20, x - dir * (10 - i * 30) + dir * 12, bottom - 20, Style.Darker(color, 0.12f), 6);
        Ink.RoundRect(c, new SKRect(x - 44, top + (bottom - top) * 0.56f, x + 44, top + (bottom - top) * 0.56f + 24), 12, Palette.Honey, Finish.Solid, Style.OutlineSmall);
    }

    public static void Cloud(SKCanvas c, float x, float y, float s)
    {
        using var cloud = Shapes.Puff([new SKPoint(x - 50 * s, y + 10 * s), new SKPoint(x, y - 14 * s), new SKPoint(x + 52 * s, y + 8 * s)], [34 * s, 46 * s, 32 * s]);
        Ink.Flat(c, cloud, Palette.White.WithAlpha(0xE8));
    }

    public static void Plant(SKCanvas c, float x, float floorY, float s)
    {
        Ink.FloorShadow(c, x, floorY, 80 * s, 16 * s);
        foreach ((float angle, float len) in new[] { (-40f, 150f), (-15f, 190f), (10f, 170f), (35f, 140f), (-60f, 110f), (58f, 110f) })
        {
            c.Save();
            // Leaves grow from a point 110 * s above the floor, below the pot's rim at 130 * s, so
            // the pot, painted afterwards, hides where they meet. Each leaf has its own Save and
            // Restore; without them the turns would add up.
            c.Translate(x, floorY - 110 * s);
            c.RotateDegrees(angle);
            Ink.Oval(c, new SKRect(-22 * s, -len * s, 22 * s, 0), Palette.Sage, Finish.Solid, Style.OutlineSmall);
            Ink.Line(c, 0, -len * s * 0.85f, 0, -6, Style.Darker(Palette.Sage, 0.15f), 3);
            c.Restore();
        }
        using var pot = Shapes.RoundedPolygon([new SKPoint(x - 62 * s, floorY - 130 * s), new SKPoint(x + 62 * s, floorY - 130 * s), new SKPoint(x + 46 * s, floorY), new SKPoint(x - 46 * s, floorY)], 14 * s);
        Ink.Shape(c, pot, Palette.Coral, Finish.Solid, Style.Outline);
        Ink.Line(c, x - 54 * s, floorY - 100 * s, x + 54 * s, floorY - 100 * s, Palette.Cream.WithAlpha(0xB0), 8 * s);
    }

    /// <summary>A pine garland swinging between nails, with red bows at the nails.</summary>
    public static void Garland(SKCanvas c, float x0, float x1, float y, int swags, float sag)
    {
        float step = (x1 - x0) / swags;
        using var path = new SKPath();
        path.MoveTo(x0, y);
        // A quadratic curve reaches only half-way to its control point, hence sag * 2: with y =
        // 140 and sag = 50 the control is at 240 and the lowest point at 190.
        for (int i = 0; i < swags; i++)
            path.QuadTo(x0 + step * (i + 0.5f), y + sag * 2, x0 + step * (i + 1), y);
        Ink.Stroke(c, path, Style.OutlineOf(Palette.Pine), 40);
        Ink.Stroke(c, path, Palette.Pine, 30);
        using var needles = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 24, Color = Style.Lighter(Palette.Pine, 0.25f),
            PathEffect = SKPathEffect.CreateDash([6, 14], 0),
        };
        c.DrawPath(path, needles);
        for (int i = 0; i < swags; i++)
        {
            float mx = x0 + step * (i + 0.5f), my = y + sag;
            Bauble(c, mx, my + 18, 16, i % 2 == 0 ? Palette.Holly : Palette.Gold);
        }
        // One more bow than swags, as both ends have a nail: 4 swags take 5 bows. Drawn last, they
        // cover the joins between swags.
        for (int i = 0; i <= swags; i++) Bow(c, x0 + step * i, y);
    }

    public static void Bauble(SKCanvas c, float x, float y, float r, SKColor color)
    {
        Ink.RoundRect(c, new SKRect(x - r * 0.35f, y - r * 1.25f, x + r * 0.35f, y - r * 0.8f), 2, Palette.Gold, Finish.Outline, 2);
        Ink.Circle(c, x, y, r, color, Finish.Solid, Style.OutlineFine + 1);
        Ink.Gloss(c, x - r * 0.35f, y - r * 0.35f, r * 0.28f, r * 0.16f, 0xE0);
    }

    public static void Bow(SKCanvas c, float x, float y)
    {
        using var left = Shapes.RoundedPolygon([new SKPoint(x, y), new SKPoint(x - 34, y - 20), new SKPoint(x - 34, y + 20)], 8);
        using var right = Shapes.RoundedPolygon([new SKPoint(x, y), new SKPoint(x + 34, y - 20), new SKPoint(x + 34, y + 20)], 8);
        // Tails first, loops over them and the knot last, so it hides the point where all of them
        // meet.
        Ink.Line(c, x, y, x - 16, y + 40, Palette.Holly, 9);
        Ink.Line(c, x, y, x + 16, y + 40, Palette.Holly, 9);
        Ink.Shape(c, left, Palette.Holly, Finish.Solid, Style.OutlineSmall);
        Ink.Shape(c, right, Palette.Holly, Finish.Solid, Style.OutlineSmall);
        Ink.Circle(c, x, y, 10, Palette.Holly, Finish.Solid, Style.OutlineFine);
    }

    /// <summary>A string of warm fairy lights, each bulb with its own glow.</summary>
    public static void FairyLights(SKCanvas c, float x0, float x1, float y, int swags, float sag, int bulbsPerSwag = 5)
    {
        float step = (x1 - x0) / swags;
        using var wire = new SKPath();
        wire.MoveTo(x0, y);
        for (int i = 0; i < swags; i++) wire.QuadTo(x0 + step * (i + 0.5f), y + sag * 2, x0 + step * (i + 1), y);
        Ink.Stroke(c, wire, Palette.Pine, 4);
        SKColor[] colours = [Palette.Butter, Palette.Holly, Palette.Sky, Palette.Gold, Palette.Rose];
        int n = 0;
        for (int i = 0; i < swags; i++)
        {
            for (int k = 1; k <= bulbsPerSwag; k++)
            {
                // Dividing by one more than the count keeps bulbs off the nails: five bulbs sit at
                // 1/6 to 5/6.
                float t = k / (bulbsPerSwag + 1f);
                float bx = x0 + step * (i + t);
                // The height of the wire's own curve at t, so that the bulbs hang on it: with sag
                // = 40, t = 1/2 gives 40 below the nails and t = 1/6 about 22. It has to change
                // with the curve above.
                float by = y + sag * 2 * 2 * t * (1 - t);
                SKColor colour = colours[n++ % colours.Length];
                Ink.Glow(c, bx, by + 12, 34, colour.WithAlpha(0x70));
                Ink.Oval(c, new SKRect(bx - 8, by + 2, bx + 8, by + 24), colour, Finish.Outline | Finish.Highlight, 3);
            }
        }
    }

    /// <summary>A round evergreen wreath with a bow.</summary>
    public static void Wreath(SKCanvas c, float x, float y, float r)
    {
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.5f, Color = Style.OutlineOf(Palette.Pine) };
        c.DrawCircle(x, y, r, ring);
        ring.StrokeWidth = r * 0.4f;
        ring.Color = Palette.Pine;
        c.DrawCircle(x, y, r, ring);
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees from the right-hand side; even ones are red, so reds fall right,
            // below, left and above, with gold between them.
            double a = i * Math.PI / 4;
            Ink.Circle(c, x + r * (float)Math.Cos(a), y + r * (float)Math.Sin(a), r * 0.1f, i % 2 == 0 ? Palette.Holly : Palette.Gold, Finish.Solid, 2);
        }
        Bow(c, x, y + r);
    }

    public static void Present(SKCanvas c, SKRect box, SKColor paper, SKColor ribbon)
    {
        Ink.RoundRect(c, box, 10, paper, Finish.Solid, Style.OutlineSmall);
        Ink.FlatRect(c, new SKRect(box.MidX - 9, box.Top + 3, box.MidX + 9, box.Bottom - 3), ribbon);
        Ink.RoundRect(c, new SKRect(box.Left - 6, box.Top - 4, box.Right + 6, box.Top + 22), 8, paper, Finish.Solid, Style.OutlineSmall);
        // The lid has covered the ribbon's upper end, so it is drawn again on the lid, 3 inside
        // its edges to leave the outline visible.
        Ink.FlatRect(c, new SKRect(box.MidX - 9, box.Top - 1, box.MidX + 9, box.Top + 19), ribbon);
        Ink.Circle(c, box.MidX - 16, box.Top - 12, 12, ribbon, Finish.Solid, 3);
        Ink.Circle(c, box.MidX + 16, box.Top - 12, 12, ribbon, Finish.Solid, 3);
    }

    public static void Rug(SKCanvas c, SKRect rect, SKColor main, SKColor trim)
    {
        Ink.Oval(c, rect, main, Finish.Outline | Finish.Highlight, Style.Outline);
        var inner = new SKRect(rect.Left + 40, rect.Top + 22, rect.Right - 40, rect.Bottom - 22);
        using var stripe = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = trim };
        c.DrawOval(inner, stripe);
        stripe.StrokeWidth = 5;
        // Set only after the solid ring is drawn, as both rings share this paint and would
        // otherwise both be dashed.
        stripe.PathEffect = SKPathEffect.CreateDash([14, 14], 0);
        c.DrawOval(new SKRect(inner.Left + 34, inner.Top + 20, inner.Right - 34, inner.Bottom - 20), stripe);
    }
}
