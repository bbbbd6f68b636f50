/*
 * Paints the kitchen onto a room canvas and names the rectangles of its main pieces. Paint works
 * from back to front: wall, floor and tiles, then the window and furniture, and the table last
 * because it stands nearest. Pieces reads the same Glass, FridgeBody, Oven and Jars rectangles as
 * the drawing, so moving one of them shifts both. Several heights, and the whole table, are
 * literals in both places and have to be changed together. The xmas flag swaps colours and
 * decorations while the furniture stays put.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.RoomPieces;

namespace Whiskers.Content.Painting;

/// <summary>The kitchen: a tall fridge, a counter with a stove and a steaming pot, a window, jars, a table; in winter cookies and a wreath.</summary>
internal static class KitchenArt
{
    // Right of the house's button column: the fridge, then the counter with the stove at its far end.
    private static readonly SKRect Glass = new(520, 330, 760, 620);
    /// <summary>
    /// The stroke between the doors, the handles and the floor shadow use literal heights, so a
    /// vertical move of this rectangle needs them changed as well.
    /// </summary>
    private static readonly SKRect FridgeBody = new(232, 600, 480, 1350);
    private static readonly SKRect Oven = new(790, 1050, 1060, 1290);
    private static readonly SKRect Jars = new(866, 450, 1072, 600);

    /// <summary>
    /// The order matters: the counter starts at x 460 and the fridge ends at 480, so the fridge
    /// must come later to stand in front, and the stove must follow the counter it is set into.
    /// </summary>
    public static void Paint(SKCanvas c, bool xmas)
    {
        DottedWall(c, Palette.Mint, Style.Lighter(Palette.Mint, 0.4f), Palette.White.WithAlpha(0x50));
        TileFloor(c, Palette.Cream, Palette.Sand);
        Backsplash(c);
        Window(c, Glass, night: xmas, snow: xmas, xmas ? Palette.Holly : Palette.Butter);
        Counter(c);
        Stove(c, Oven);
        Fridge(c, xmas);
        Shelf(c, xmas);
        if (xmas)
        {
            Garland(c, 200, 1100, 160, 2, 50);
            FairyLights(c, 200, 1100, 220, 2, 40);
            CookieJar(c, FridgeBody.MidX, FridgeBody.Top);
        }
        else
        {
            FruitBowl(c, FridgeBody.MidX, FridgeBody.Top);
        }
        Table(c, xmas);
    }

    /// <summary>
    /// The rectangles cover what is drawn, not just the furniture's body, so a piece that grows
    /// needs its rectangle checked here.
    /// </summary>
    internal static IEnumerable<RoomPiece> Pieces(bool xmas)
    {
        yield return RoomPiece.Of("window", WindowBounds(Glass));
        // The extra 180 above the fridge takes in what stands on it: the cookie jar's lid reaches
        // 172 up and the fruit 100.
        yield return RoomPiece.Of("fridge", new SKRect(FridgeBody.Left, FridgeBody.Top - 180, FridgeBody.Right, FridgeBody.Bottom));
        // 740 is the height where the steam over the pot ends.
        yield return RoomPiece.Of("stove", new SKRect(Oven.Left, 740, Oven.Right, Oven.Bottom));
        yield return RoomPiece.Of("shelf", Jars);
        // These repeat the literals in Table: the left and right of its top, and 1480 as the top
        // of the milk jug.
        yield return RoomPiece.Of("table", new SKRect(-160, 1480, 340, 1900));
    }

    /// <summary>
    /// Lines every 60 units in both directions make square tiles. The band ends at 1000, behind the
    /// worktop, which starts at 970 and hides its lower edge.
    /// </summary>
    private static void Backsplash(SKCanvas c)
    {
        var area = new SKRect(0, 700, RoomArt.Width, 1000);
        Ink.FlatRect(c, area, Palette.Cream);
        for (float y = area.Top; y < area.Bottom; y += 60) Ink.Line(c, 0, y, RoomArt.Width, y, Palette.Mint, 4);
        for (float x = 0; x < RoomArt.Width; x += 60) Ink.Line(c, x, area.Top, x, area.Bottom, Palette.Mint, 4);
    }

    // A shelf of jars on the wall beside the window, over the stove.
    private static void Shelf(SKCanvas c, bool xmas)
    {
        var board = new SKRect(Jars.Left, Jars.Bottom - 30, Jars.Right, Jars.Bottom);
        Ink.RoundRect(c, board, 10, Palette.Walnut, Finish.Raised, Style.OutlineSmall);
        SKColor[] jars = [Palette.Coral, Palette.Butter, Palette.Sky];
        for (int i = 0; i < 3; i++)
        {
            // The jars start at x 878, 942 and 1006, each 60 wide with a gap of 4. The last lid
            // ends at 1070, just inside the shelf's right edge at 1072, so a wider step would push
            // it out.
            float x = Jars.Left + 12 + i * 64;
            Ink.RoundRect(c, new SKRect(x, Jars.Top + 20, x + 60, board.Top), 16, Palette.White.WithAlpha(0xC0), Finish.Solid, Style.OutlineSmall, Palette.Pool);
            Ink.RoundRect(c, new SKRect(x + 6, Jars.Top + 50, x + 54, board.Top - 4), 12, jars[i], Finish.None);
            Ink.RoundRect(c, new SKRect(x - 4, Jars.Top + 6, x + 64, Jars.Top + 26), 8, xmas && i == 1 ? Palette.Holly : Palette.Walnut, Finish.Solid, Style.OutlineFine);
        }
    }

    /// <summary>
    /// The two cupboard doors cover x 500 to 624 and 640 to 764, which leaves the space from 790 on
    /// for the oven. The worktop comes last and laps over the front.
    /// </summary>
    private static void Counter(SKCanvas c)
    {
        Ink.FloorShadow(c, 780, 1345, 360, 30);
        Ink.RoundRect(c, new SKRect(470, 1000, 1100, 1340), 20, Palette.Oak, Finish.Solid);
        for (int i = 0; i < 2; i++)
        {
            float x = 500 + i * 140;
            Ink.RoundRect(c, new SKRect(x, 1060, x + 124, 1310), 16, Style.Lighter(Palette.Oak, 0.15f), Finish.Solid, Style.OutlineSmall);
            Ink.RoundRect(c, new SKRect(x + 42, 1090, x + 82, 1106), 8, Palette.Stone, Finish.Solid, Style.OutlineFine);
        }
        Ink.RoundRect(c, new SKRect(460, 970, 1110, 1014), 14, Palette.Stone, Finish.Raised, Style.OutlineSmall, Palette.Dusk);
    }

    /// <summary>
    /// The door, knobs and pot take their horizontal place from the oven rectangle, but the pot and
    /// steam have literal heights that match the worktop, so moving the oven up or down leaves them
    /// behind.
    /// </summary>
    private static void Stove(SKCanvas c, SKRect oven)
    {
        Ink.RoundRect(c, oven, 18, Palette.White, Finish.Solid, Style.OutlineSmall, Palette.Dusk);
        var door = new SKRect(oven.Left + 24, oven.Top + 70, oven.Right - 24, oven.Bottom - 24);
        Ink.RoundRect(c, door, 14, Palette.Night.WithAlpha(0xC0), Finish.Outline, Style.OutlineSmall, Palette.Dusk);
        Ink.Glow(c, door.MidX, door.MidY + 30, 100, Palette.Honey.WithAlpha(0x70));
        Ink.Gloss(c, door.Left + 50, door.Top + 30, 30, 8, 0x60, -15);
        for (int i = 0; i < 3; i++) Ink.Circle(c, oven.Left + 60 + i * 75, oven.Top + 34, 14, Palette.Coral, Finish.Solid, Style.OutlineFine);
        // A pot simmering on the hob.
        float x = oven.Left + 60;
        for (int i = 0; i < 3; i++)
        {
            using var steam = new SKPath();
            float sx = x + 10 + i * 40;
            steam.MoveTo(sx, 860); steam.CubicTo(sx - 20, 820, sx + 20, 790, sx, 740);
            Ink.Stroke(c, steam, Palette.White.WithAlpha(0xB0), 10);
        }
        // Pot, lid and knob share the centre x + 55, which is 905 here, so widen them evenly on
        // both sides.
        Ink.RoundRect(c, new SKRect(x - 20, 878, x + 130, 975), 24, Palette.Holly, Finish.Solid);
        Ink.RoundRect(c, new SKRect(x - 36, 866, x + 146, 892), 12, Style.Lighter(Palette.Holly, 0.2f), Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(c, new SKRect(x + 38, 850, x + 72, 870), 8, Palette.Walnut, Finish.Solid, Style.OutlineFine);
    }

    private static void Fridge(SKCanvas c, bool xmas)
    {
        var body = FridgeBody;
        Ink.FloorShadow(c, body.MidX, 1350, 150, 24);
        Ink.RoundRect(c, body, 40, Palette.Sky, Finish.Solid);
        // Splits the body into two doors; the handles below keep clear of it, one ending at 820
        // and the other starting at 900.
        Ink.Line(c, body.Left + 8, 860, body.Right - 8, 860, Style.OutlineOf(Palette.Sky), Style.Outline);
        // Hinged on the right, so the handles sit on the side the cat does not hide.
        Ink.RoundRect(c, new SKRect(body.Left + 24, 690, body.Left + 46, 820), 11, Palette.White, Finish.Solid, Style.OutlineSmall, Style.OutlineOf(Palette.Sky));
        Ink.RoundRect(c, new SKRect(body.Left + 24, 900, body.Left + 46, 1080), 11, Palette.White, Finish.Solid, Style.OutlineSmall, Style.OutlineOf(Palette.Sky));
        // Magnets and a drawing stuck to the door.
        Ink.RoundRect(c, new SKRect(body.Left + 62, 930, body.Left + 172, 1060), 8, Palette.White, Finish.Raised, Style.OutlineFine, Palette.Sand);
        UiKitArt.Paw(c, body.Left + 117, 998, 60, Palette.Coral);
        Ink.Circle(c, body.Left + 117, 932, 12, Palette.Butter, Finish.Solid, 3);
        if (xmas) Wreath(c, body.Left + 110, 730, 50);
        else
        {
            Ink.Circle(c, body.Left + 80, 670, 18, Palette.Berry, Finish.Solid, 3);
            using var star = Shapes.Star(body.Left + 150, 720, 22, 10, 5, 3);
            Ink.Shape(c, star, Palette.Gold, Finish.Solid, 3);
        }
    }

    /// <summary>
    /// The point (x, y) is the middle of the surface the bowl stands on; its base dips 4 below so
    /// that no gap shows. The fruit goes first, and the bowl's front then hides everything below y
    /// - 40.
    /// </summary>
    private static void FruitBowl(SKCanvas c, float x, float y)
    {
        Ink.Circle(c, x - 40, y - 40, 34, Palette.Berry, Finish.Solid);
        Ink.Circle(c, x + 30, y - 46, 32, Palette.Honey, Finish.Solid);
        Ink.Circle(c, x - 4, y - 70, 30, Palette.Sage, Finish.Solid);
        using var bowl = new SKPath();
        bowl.MoveTo(x - 110, y - 40); bowl.LineTo(x + 110, y - 40);
        bowl.CubicTo(x + 100, y, x + 60, y + 4, x, y + 4);
        bowl.CubicTo(x - 60, y + 4, x - 100, y, x - 110, y - 40); bowl.Close();
        Ink.Shape(c, bowl, Palette.Lilac, Finish.Solid);
    }

    /// <summary>
    /// Also stands on (x, y). The cookies are painted over the pale glass, 40 apart with a radius
    /// of 26, so they overlap like a pile; the lid laps 10 over the jar and the bow sits at its
    /// middle.
    /// </summary>
    private static void CookieJar(SKCanvas c, float x, float y)
    {
        Ink.RoundRect(c, new SKRect(x - 80, y - 150, x + 80, y), 36, Palette.White.WithAlpha(0xC8), Finish.Solid, Style.OutlineSmall, Palette.Pool);
        for (int i = 0; i < 3; i++)
            Ink.Circle(c, x - 40 + i * 40, y - 40 - (i % 2) * 30, 26, Palette.Walnut, Finish.Solid, Style.OutlineFine);
        Ink.RoundRect(c, new SKRect(x - 90, y - 172, x + 90, y - 140), 14, Palette.Holly, Finish.Solid, Style.OutlineSmall);
        Bow(c, x, y - 156);
    }

    /// <summary>
    /// The negative x values push the left part of the table past the picture's edge. The leg comes
    /// before the cloth, which hides its upper end.
    /// </summary>
    private static void Table(SKCanvas c, bool xmas)
    {
        // A round table at the edge of the picture, its checked cloth hanging in soft folds.
        var top = new SKRect(-160, 1540, 340, 1660);
        Ink.FloorShadow(c, 90, 1900, 300, 46);
        Ink.RoundRect(c, new SKRect(40, 1700, 110, 1930), 14, Palette.Walnut, Finish.Solid);
        SKColor check = xmas ? Palette.Holly : Palette.Coral;
        using var cloth = new SKPath();
        cloth.MoveTo(top.Left, top.MidY);
        cloth.LineTo(top.Right, top.MidY);
        cloth.LineTo(top.Right + 20, 1790);
        // Five folds of 110 carry the hem from x 360 back to -190. A control point at 1830 between
        // ends at 1790 makes each fold sag to 1810, halfway to the control point.
        for (int i = 0; i < 5; i++)
        {
            float x0 = top.Right + 20 - i * 110, x1 = x0 - 110;
            cloth.QuadTo((x0 + x1) / 2, 1830, x1, 1790);
        }
        cloth.Close();
        // The oval is a second contour that overlaps the first. Both run clockwise, so the default
        // winding fill joins them; opposite directions would cut a hole where they overlap.
        cloth.AddOval(top);
        Ink.Shape(c, cloth, Palette.White, Finish.Solid, Style.Outline, Style.OutlineOf(check));
        // The checks are plain rectangles cut to the cloth by the clip. Restore has to come before
        // the jug, which rises above the cloth and would be cut off.
        c.Save();
        c.ClipPath(cloth, SKClipOperation.Intersect, true);
        // Each stripe is one third opaque, so the squares where the two sets cross come out
        // stronger, at about five ninths, and form the check.
        for (float x = -160; x < 380; x += 70)
            Ink.FlatRect(c, new SKRect(x, top.Top, x + 35, 1840), check.WithAlpha(0x55));
        for (float y = top.Top; y < 1840; y += 50)
            Ink.FlatRect(c, new SKRect(top.Left, y, top.Right + 40, y + 25), check.WithAlpha(0x55));
        c.Restore();
        // A transparent fill leaves only the outline, so the table's edge is drawn again over the
        // stripes.
        Ink.Oval(c, top, SKColors.Transparent, Finish.Outline, Style.OutlineSmall, Style.OutlineOf(check));
        // A milk jug on the table.
        Ink.RoundRect(c, new SKRect(170, 1480, 260, 1600), 26, Palette.White, Finish.Solid, Style.OutlineSmall, Palette.Pool);
        Ink.RoundRect(c, new SKRect(176, 1520, 254, 1548), 8, xmas ? Palette.Pine : Palette.Sky, Finish.None);
        using var handle = new SKPath();
        // Starting at the top and turning 180 degrees clockwise gives the right half of the oval,
        // so the handle opens towards the jug.
        handle.AddArc(new SKRect(236, 1500, 290, 1570), -90, 180);
        Ink.Stroke(c, handle, Palette.Pool, 12);
    }
}
