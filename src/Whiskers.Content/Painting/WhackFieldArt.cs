/*
 * Paints the whole playing field as one picture, back to front: sky, hedge, grass, fence, flower
 * bed, lanes and finally loose daisies. Paint is the entry point, which WhackArt.Definitions
 * registers under WhackArt.Field, and the lane positions come from WhackArt's constants so that
 * picture and game agree. One seeded Random runs through the lanes and then the daisies, so
 * adding, removing or reordering a draw shifts everything scattered after it.
 */
using SkiaSharp;

namespace Whiskers.Content.Painting;

/// <summary>
/// The whack-a-mouse garden, full screen: a picket fence and flower beds behind mown grass, and the four
/// burrow lanes dug down it, with pebbles, roots and tufts of grass at their edges.
/// </summary>
internal static class WhackFieldArt
{
    private static readonly SKColor GrassLight = new(0x9C, 0xD6, 0x86), GrassDark = new(0x86, 0xC4, 0x72);
    private static readonly SKColor Earth = new(0x9C, 0x6A, 0x48), EarthDeep = new(0x82, 0x56, 0x38), EarthRim = new(0x6B, 0x44, 0x2C);

    public static void Paint(SKCanvas c)
    {
        float w = RoomArt.Width, h = RoomArt.Height;
        Ink.Gradient(c, new SKRect(0, 0, w, 300), Style.Lighter(Palette.Sky, 0.3f), Style.Lighter(Palette.Sky, 0.6f));
        // The hedge's circles reach down to y = 330, so it has to come before the grass, which
        // covers it from 300 on.
        Hedge(c, 200);
        // Mown grass: wide stripes of two greens.
        Ink.FlatRect(c, new SKRect(0, 300, w, h), GrassDark);
        // Light stripes 90 wide every 180 leave the dark base showing between them; starting at
        // -40 puts the first change at x = 50.
        for (float x = -40; x < w; x += 180) Ink.FlatRect(c, new SKRect(x, 300, x + 90, h), GrassLight);
        Fence(c, 246, 352);
        // Starts 12 above the foot of the fence and is painted later, so it hides the ends of the
        // pickets.
        FlowerBed(c, 340, 380);
        // The fixed seed makes each paint scatter the same pebbles, roots, tufts and flowers.
        var random = new Random(17);
        for (int i = 0; i < WhackArt.LaneX.Count; i++) Lane(c, WhackArt.LaneX[i], random);
        // Clover and daisies in the grass between the lanes and along the bottom.
        for (int i = 0; i < 26; i++)
        {
            // Random.Next excludes its upper bound and throws if the lower one is greater, so the
            // picture must be at least 1830 high.
            float x = random.Next(0, (int)w), y = random.Next((int)WhackArt.LaneBottom - 10, (int)h);
            Daisy(c, x, y, 9 + random.Next(0, 5), i % 3 == 0 ? Palette.Butter : Palette.White);
        }
        for (int gap = 0; gap <= WhackArt.LaneX.Count; gap++)
        {
            // Five columns: 14 in from either side, and midway between neighbouring lanes, such as
            // (150 + 410) / 2 = 280.
            float x = gap == 0 ? 14 : gap == WhackArt.LaneX.Count ? w - 14 : (WhackArt.LaneX[gap - 1] + WhackArt.LaneX[gap]) / 2;
            for (float y = 520; y < WhackArt.LaneBottom - 100; y += 260 + random.Next(0, 120))
                Daisy(c, x, y, 8, gap % 2 == 0 ? Palette.White : Palette.Rose);
        }
    }

    /// <summary>
    /// The paler front row is shifted by 55, half the spacing, and its tops sit 30 lower, so the
    /// darker row shows above and between.
    /// </summary>
    private static void Hedge(SKCanvas c, float y)
    {
        for (float x = -40; x < RoomArt.Width + 60; x += 110)
            Ink.FlatCircle(c, x, y + 40, 80, Style.Darker(Palette.Sage, 0.15f));
        for (float x = 15; x < RoomArt.Width + 60; x += 110)
            Ink.FlatCircle(c, x, y + 60, 70, Palette.Sage);
    }

    private static void Fence(SKCanvas c, float top, float bottom)
    {
        // Rails come before the pickets that cross them, and run 20 past both sides to keep their
        // rounded ends out of view.
        Ink.RoundRect(c, new SKRect(-20, top + 30, RoomArt.Width + 20, top + 50), 8, Palette.Cream, Finish.Solid, Style.OutlineFine + 1, Palette.Walnut);
        Ink.RoundRect(c, new SKRect(-20, bottom - 40, RoomArt.Width + 20, bottom - 20), 8, Palette.Cream, Finish.Solid, Style.OutlineFine + 1, Palette.Walnut);
        for (float x = 10; x < RoomArt.Width; x += 70)
        {
            using var picket = Shapes.RoundedPolygon([new SKPoint(x, top + 22), new SKPoint(x + 22, top), new SKPoint(x + 44, top + 22), new SKPoint(x + 44, bottom), new SKPoint(x, bottom)], 8);
            Ink.Shape(c, picket, Palette.White, Finish.Solid, Style.OutlineFine + 1, Palette.Walnut);
        }
    }

    private static void FlowerBed(SKCanvas c, float top, float bottom)
    {
        Ink.FlatRect(c, new SKRect(0, top, RoomArt.Width, bottom), Style.Darker(Palette.Sage, 0.05f));
        SKColor[] petals = [Palette.Rose, Palette.Butter, Palette.Lilac, Palette.Coral, Palette.White];
        for (int i = 0; i < 22; i++)
        {
            // Three heights and five colours cycle separately, so the pattern repeats only after
            // 15 flowers.
            float x = 20 + i * 49, y = top + 8 + (i % 3) * 8;
            Daisy(c, x, y, 12, petals[i % petals.Length]);
        }
    }

    /// <summary>
    /// The petals reach 1.35 r from the centre, so r = 12 gives a flower about 32 across; the heart
    /// goes last to cover their inner ends.
    /// </summary>
    private static void Daisy(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.PI * 2 / 5;
            Ink.FlatCircle(c, x + r * 0.8f * MathF.Cos(a), y + r * 0.8f * MathF.Sin(a), r * 0.55f, petal);
        }
        Ink.FlatCircle(c, x, y, r * 0.42f, Palette.Honey);
    }

    // A lane: a dug path of earth, darker down its middle, with pebbles, a root or two and grass spilling over its edges.
    private static void Lane(SKCanvas c, float cx, Random random)
    {
        float half = WhackArt.LaneWidth / 2, top = WhackArt.LaneTop, bottom = WhackArt.LaneBottom;
        var outer = new SKRect(cx - half, top, cx + half, bottom);
        Ink.RoundRect(c, new SKRect(outer.Left + 4, outer.Top + 10, outer.Right + 4, outer.Bottom + 10), 90, Style.Shadow, Finish.None);
        Ink.RoundRect(c, outer, 90, Earth, Finish.Outline, Style.OutlineSmall, EarthRim);
        // For cx = 150 the outer edge spans 30 to 270 and this floor 54 to 246.
        var inner = new SKRect(outer.Left + 24, outer.Top + 24, outer.Right - 24, outer.Bottom - 24);
        Ink.RoundRect(c, inner, 72, EarthDeep, Finish.None);
        Ink.Gradient(c, new SKRect(inner.Left + 20, inner.Top + 40, inner.Right - 20, inner.Top + 160), Style.Shadow.WithAlpha(0x30), Style.Shadow.WithAlpha(0));
        // Layers of soil: soft wavy bands a shade lighter.
        for (float y = inner.Top + 140; y < inner.Bottom - 80; y += 170)
        {
            using var band = new SKPath();
            band.MoveTo(inner.Left + 10, y);
            band.CubicTo(inner.Left + 60, y - 14, inner.Right - 60, y + 14, inner.Right - 10, y);
            Ink.Stroke(c, band, Style.Lighter(EarthDeep, 0.12f), 14);
        }
        for (int i = 0; i < 9; i++)
        {
            // The 24 margin exceeds the largest rx of 20, which keeps stones off the side walls.
            float x = random.Next((int)inner.Left + 24, (int)inner.Right - 24), y = random.Next((int)inner.Top + 80, (int)inner.Bottom - 80);
            float rx = 11 + random.Next(0, 10), ry = rx * 0.72f;
            var stone = i % 3 == 0 ? Palette.Stone : Style.Lighter(Earth, 0.3f);
            Ink.Oval(c, new SKRect(x - rx, y - ry, x + rx, y + ry), stone, Finish.Solid, 3, EarthRim);
            Ink.Gloss(c, x - rx * 0.3f, y - ry * 0.35f, rx * 0.3f, ry * 0.2f, 0x70);
        }
        for (int i = 0; i < 2; i++)
        {
            // Needs a lane at least 600 tall, or the bounds cross and Next throws.
            float y = random.Next((int)top + 300, (int)bottom - 300);
            bool fromLeft = i % 2 == 0;
            using var root = new SKPath();
            float x0 = fromLeft ? inner.Left - 10 : inner.Right + 10;
            root.MoveTo(x0, y);
            root.CubicTo(x0 + (fromLeft ? 40 : -40), y + 10, x0 + (fromLeft ? 50 : -50), y + 40, x0 + (fromLeft ? 80 : -80), y + 50);
            Ink.Stroke(c, root, EarthRim, 6);
        }
        // The right tuft sits 50 lower than the left so the two edges do not match.
        for (float y = top + 60; y < bottom - 40; y += 110 + random.Next(0, 60))
        {
            Tuft(c, outer.Left + 6, y, left: true);
            Tuft(c, outer.Right - 6, y + 50, left: false);
        }
    }

    private static void Tuft(SKCanvas c, float x, float y, bool left)
    {
        // The sign points the blades into the lane from either edge; tips reach 10, 18 and 26
        // inwards, each 6 lower than the last.
        float dir = left ? 1 : -1;
        for (int k = 0; k < 3; k++)
        {
            using var blade = Shapes.Polygon([new SKPoint(x - dir * 6, y + 14), new SKPoint(x + dir * (10 + k * 8), y - 18 + k * 6), new SKPoint(x + dir * 6, y + 14)]);
            Ink.Flat(c, blade, k % 2 == 0 ? GrassLight : Style.Darker(GrassDark, 0.1f));
        }
    }
}
