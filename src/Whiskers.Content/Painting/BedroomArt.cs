/*
 * Paints the bedroom in layers and reports where its main pieces lie. Paint works from back to
 * front, from wall and floor through window and shelves to bed and nightstand, so a later step
 * covers what it overlaps. Pieces builds its rectangles from the same constants that the painting
 * uses, which keeps picture and rectangles together when a constant changes. The xmas flag swaps
 * colours and props, and nothing is remembered between calls.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.RoomPieces;

namespace Whiskers.Content.Painting;

/// <summary>The bedroom at dusk: a moonlit window, a cosy bed, shelves over it and a nightstand with a lamp; in winter fairy lights and a stocking.</summary>
internal static class BedroomArt
{
    // Right of the house's button column: the window, shelves over the bed, and the nightstand at its far side.
    private static readonly SKRect Glass = new(310, 330, 580, 750);
    private static readonly SKRect Shelves = new(720, 500, 880, 900);
    /// <summary>
    /// The bed takes its sides and the headboard's top from here, but the heights of pillows,
    /// mattress, blanket and legs are fixed numbers in Bed. Changing Top alone stretches the
    /// headboard and leaves the rest in place.
    /// </summary>
    private static readonly SKRect BedBounds = new(230, 940, 890, 1480);
    /// <summary>
    /// The x of lamp and tree, not the middle of the table: the cabinet runs from 75 left of it to
    /// 100 right of it, 920 to 1095.
    /// </summary>
    private const float StandX = 995;

    public static void Paint(SKCanvas c, bool xmas)
    {
        StarWall(c);
        WoodFloor(c, Palette.Walnut);
        Window(c, Glass, night: true, snow: xmas, xmas ? Palette.Holly : Palette.Grape, moon: true);
        WallShelves(c, xmas);
        if (xmas)
        {
            Garland(c, -20, 1100, 150, 3, 46);
            // 250 and 870 equal the headboard's side edges (BedBounds inset by 20) but are written
            // out, so they do not follow a change of BedBounds.
            FairyLights(c, 250, 870, 930, 2, 30, 6);
        }
        Rug(c, new SKRect(200, 1560, 960, 1800), Palette.Lilac, Palette.Cream);
        // The stocking drawn by WallShelves hangs lower than the headboard's top, so painting the
        // bed after the shelves puts its foot behind the wood.
        Bed(c, xmas);
        Nightstand(c, StandX, xmas);
    }

    internal static IEnumerable<RoomPiece> Pieces(bool xmas)
    {
        yield return RoomPiece.Of("window", WindowBounds(Glass));
        yield return RoomPiece.Of("shelves", Shelves);
        yield return RoomPiece.Of("bed", BedBounds);
        // Starts at 910, the left edge of the table top in Nightstand, and runs to the room's edge
        // instead of stopping at the furniture.
        yield return RoomPiece.Of("nightstand", new SKRect(StandX - 85, 940, RoomArt.Width, 1420));
    }

    private static void StarWall(SKCanvas c)
    {
        Ink.Gradient(c, new SKRect(0, 0, RoomArt.Width, FloorY), Palette.Dusk, Palette.Lilac);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(0x38) };
        for (int row = 0; row * 110 < FloorY; row++)
        {
            // Odd rows start half a step in, at 70 instead of 0, which staggers the stars like
            // bricks. Running 70 past the room's width lets a star at the right edge be cut off by
            // it instead of leaving a gap.
            for (float x = row % 2 * 70; x < RoomArt.Width + 70; x += 140)
            {
                using var star = Shapes.Star(x, 50 + row * 110, 14, 6, 5, 2);
                c.DrawPath(star, paint);
            }
        }
    }

    private static void Bed(SKCanvas c, bool xmas)
    {
        var r = BedBounds;
        Ink.FloorShadow(c, r.MidX, 1470, 360, 50);
        // Reaches down to 1300 although the mattress starts at 1220; the overlap hides the
        // headboard's lower edge.
        using var headboard = Shapes.TopRounded(new SKRect(r.Left + 20, r.Top, r.Right - 20, 1300), 120);
        Ink.Shape(c, headboard, Palette.Oak, Finish.Solid);
        Ink.RoundRect(c, new SKRect(r.Left + 70, r.Top + 60, r.Right - 70, 1200), 80, Style.Lighter(Palette.Oak, 0.2f), Finish.Outline, Style.OutlineSmall, Palette.Walnut);
        Ink.RoundRect(c, new SKRect(r.Left, 1220, r.Right, 1400), 36, Palette.Cream, Finish.Solid, Style.Outline, Palette.Walnut);
        Ink.RoundRect(c, new SKRect(r.Left + 60, 1130, r.Left + 290, 1250), 50, Palette.White, Finish.Solid, Style.OutlineSmall + 1, Palette.Grape);
        Ink.RoundRect(c, new SKRect(r.Right - 290, 1130, r.Right - 60, 1250), 50, Palette.White, Finish.Solid, Style.OutlineSmall + 1, Palette.Grape);
        SKColor blanket = xmas ? Palette.Holly : Palette.Grape;
        // The top edge is 10 inside the bed on both sides and the bottom edge 10 outside, so the
        // blanket flares from 240..880 to 220..900 and seems to hang over the mattress.
        using var cover = Shapes.RoundedPolygon([new SKPoint(r.Left + 10, 1240), new SKPoint(r.Right - 10, 1240), new SKPoint(r.Right + 10, 1430), new SKPoint(r.Left - 10, 1430)], 40);
        Ink.Shape(c, cover, blanket, Finish.Solid);
        Ink.RoundRect(c, new SKRect(r.Left + 6, 1236, r.Right - 6, 1290), 26, Style.Lighter(blanket, 0.35f), Finish.Solid, Style.OutlineSmall);
        for (int i = 0; i < 5; i++)
        {
            // Five stars at x 310, 435, 560, 685 and 810 are centred on the bed's middle, 560; odd
            // ones sit 24 lower.
            using var star = Shapes.Star(r.Left + 80 + i * 125, 1360 + (i % 2) * 24, 18, 8, 5, 3);
            Ink.Flat(c, star, (xmas ? Palette.White : Palette.Butter).WithAlpha(0xB0));
        }
        // The legs start at 1420, above the blanket's lower edge at 1430, so no gap shows between
        // them.
        foreach (float x in new[] { r.Left + 30, r.Right - 30 })
            Ink.RoundRect(c, new SKRect(x - 20, 1420, x + 20, 1480), 10, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
    }

    private static void Nightstand(SKCanvas c, float x, bool xmas)
    {
        Ink.FloorShadow(c, x, 1420, 100, 20);
        Ink.RoundRect(c, new SKRect(x - 75, 1150, x + 100, 1420), 20, Palette.Oak, Finish.Solid);
        Ink.RoundRect(c, new SKRect(x - 55, 1200, x + 80, 1290), 12, Style.Lighter(Palette.Oak, 0.2f), Finish.Solid, Style.OutlineSmall);
        Ink.Circle(c, x + 12, 1245, 10, Palette.Gold, Finish.Solid, 3);
        Ink.RoundRect(c, new SKRect(x - 85, 1130, x + 110, 1164), 12, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        if (xmas)
        {
            using var tree = Shapes.RoundedPolygon([new SKPoint(x, 950), new SKPoint(x + 70, 1120), new SKPoint(x - 70, 1120)], 16);
            // The glow goes down before the tree is filled, so it only shows around the tree.
            Ink.Glow(c, x, 1040, 110, Palette.Gold.WithAlpha(0x50));
            Ink.Shape(c, tree, Palette.Pine, Finish.Solid);
            Bauble(c, x - 15, 1075, 12, Palette.Holly);
            Bauble(c, x + 22, 1035, 10, Palette.Gold);
            using var star = Shapes.Star(x, 950, 22, 10, 5, 3);
            Ink.Shape(c, star, Palette.Gold, Finish.Solid, 3);
            // Leaves before the lamp, which would otherwise stand in the same place as the tree.
            return;
        }
        Ink.Glow(c, x, 1000, 180, Palette.Butter.WithAlpha(0x80));
        Ink.RoundRect(c, new SKRect(x - 20, 1040, x + 20, 1130), 12, Palette.Coral, Finish.Solid, Style.OutlineSmall);
        // The shade ends at 1050 and the lamp's foot starts at 1040; drawing the shade last hides
        // the joint.
        using var shade = Shapes.RoundedPolygon([new SKPoint(x - 45, 950), new SKPoint(x + 45, 950), new SKPoint(x + 72, 1050), new SKPoint(x - 72, 1050)], 14);
        Ink.Shape(c, shade, Palette.Butter, Finish.Solid);
    }

    // Two shelves on the wall over the bed: books, a plant and a framed paw; in winter a stocking hangs from the lower one.
    private static void WallShelves(SKCanvas c, bool xmas)
    {
        var r = Shelves;
        // Top edges of the two planks, 650 and 820. Everything on the shelves is measured up from
        // these, so moving a plank takes its things along.
        float[] planks = [r.Top + 150, r.Bottom - 80];
        foreach (float y in planks)
        {
            Ink.RoundRect(c, new SKRect(r.Left, y, r.Right, y + 26), 10, Palette.Oak, Finish.Raised, Style.OutlineSmall, Palette.Walnut);
            Ink.RoundRect(c, new SKRect(r.Left + 20, y + 26, r.Left + 40, y + 60), 6, Palette.Walnut, Finish.Solid, 3);
            Ink.RoundRect(c, new SKRect(r.Right - 40, y + 26, r.Right - 20, y + 60), 6, Palette.Walnut, Finish.Solid, 3);
        }
        SKColor[] books = [Palette.Coral, Palette.Sky, Palette.Butter, Palette.Mint];
        float bx = r.Left + 14;
        for (int i = 0; i < books.Length; i++)
        {
            // Heights alternate 96 and 114, widths cycle 26, 30, 34. With gaps of 4 the four books
            // fill x 734 to 862, inside the plank's 720 to 880; a fifth would run past its end.
            float h = 96 + (i % 2) * 18, w = 26 + (i % 3) * 4;
            Ink.RoundRect(c, new SKRect(bx, planks[0] - h, bx + w, planks[0]), 6, books[i], Finish.Solid, Style.OutlineFine + 1);
            bx += w + 4;
        }
        using var pot = Shapes.RoundedPolygon([new SKPoint(r.Right - 70, planks[0] - 60), new SKPoint(r.Right - 16, planks[0] - 60), new SKPoint(r.Right - 24, planks[0]), new SKPoint(r.Right - 62, planks[0])], 8);
        // The leaves end 4 below the pot's rim and are drawn before the pot, so their lower ends
        // vanish behind it.
        for (int i = -1; i <= 1; i++)
            Ink.Oval(c, new SKRect(r.Right - 52 + i * 16, planks[0] - 130, r.Right - 34 + i * 16, planks[0] - 56), Palette.Sage, Finish.Solid, 3);
        Ink.Shape(c, pot, Palette.Coral, Finish.Solid, Style.OutlineSmall);
        var frame = new SKRect(r.Left + 30, planks[1] - 130, r.Left + 120, planks[1] - 4);
        Ink.RoundRect(c, frame, 12, Palette.Cream, Finish.Raised, Style.OutlineSmall, Palette.Walnut);
        UiKitArt.Paw(c, frame.MidX, frame.MidY, 44, Palette.Walnut);
        using var moon = Shapes.Star(r.Right - 40, planks[1] - 50, 26, 11, 5, 4);
        Ink.Shape(c, moon, Palette.Butter, Finish.Solid, 3);
        if (!xmas) return;
        // Hangs from the underside of the lower plank, which is 26 thick: top is 820 + 26 = 846.
        float sx = r.Right - 60, top = planks[1] + 26;
        using var sock = new SKPath();
        sock.MoveTo(sx - 24, top); sock.LineTo(sx + 24, top); sock.LineTo(sx + 24, top + 110);
        sock.CubicTo(sx + 24, top + 160, sx - 44, top + 168, sx - 60, top + 142); sock.CubicTo(sx - 68, top + 126, sx - 44, top + 110, sx - 24, top + 110); sock.Close();
        Ink.Shape(c, sock, Palette.Holly, Finish.Solid, Style.OutlineSmall);
        // The cuff comes last and starts 14 above the sock, covering its flat top edge and part of
        // the plank.
        Ink.RoundRect(c, new SKRect(sx - 32, top - 14, sx + 32, top + 26), 14, Palette.Snow, Finish.Solid, Style.OutlineSmall, Palette.Sky);
    }
}
