/*
 * Draws the bathroom pictures onto a canvas the caller owns, back to front, so each later shape
 * covers the earlier ones. Paint goes from wall and floor through mirror and towels to the tub,
 * and its xmas flag swaps colours and adds decorations. Pieces gives the rectangles of the named
 * objects in that same picture, sharing some constants with the drawing code and repeating other
 * positions as numbers, so the two have to be changed together. PaintTeeth is a separate full
 * picture that uses none of the room's layout.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.RoomPieces;

namespace Whiskers.Content.Painting;

/// <summary>The bathroom: a tiled wall, a claw-foot bathtub with a shower, a mirror, towels and the cup of brushes; and the tooth-brushing close-up.</summary>
internal static class BathroomArt
{
    // Right of the house's button column: the mirror and the towels on the left wall, the shower at the tub's far end.
    private static readonly SKRect MirrorRim = new(236, 380, 446, 740);
    private static readonly SKRect SmallWindow = new(540, 290, 780, 450);
    /// <summary>
    /// The rail runs along the top edge and the shelf sits just above the bottom one. Towels hang
    /// from offsets to both sides, so a narrower rectangle makes them overlap more.
    /// </summary>
    private static readonly SKRect TowelRail = new(224, 800, 360, 1080);
    /// <summary>
    /// Encloses the rim (296 to 1024 across, from 1094 down) and the feet, which end at 1440. Tub
    /// draws from its own numbers, so moving this rectangle alone does not move the tub.
    /// </summary>
    private static readonly SKRect TubBounds = new(296, 1094, 1024, 1440);
    /// <summary>
    /// Shared by Tub and Pieces. Only the upright pipe follows PipeX: the shower head's x positions
    /// are fixed numbers in Tub.
    /// </summary>
    private const float PipeX = 975, HeadY = 880;

    public static void Paint(SKCanvas c, bool xmas)
    {
        TiledWall(c);
        TileFloor(c, Palette.White, Style.Lighter(Palette.Sky, 0.4f));
        Mirror(c, MirrorRim, xmas);
        Towels(c, xmas);
        if (xmas)
        {
            // Hung after the mirror and towels but before the tub, so the tub and its shower are
            // painted over them.
            Garland(c, -20, 1100, 150, 3, 46);
            FairyLights(c, -20, 1100, 215, 3, 36);
        }
        Tub(c, xmas);
    }

    internal static IEnumerable<RoomPiece> Pieces(bool xmas)
    {
        yield return RoomPiece.Of("mirror", MirrorRim);
        yield return RoomPiece.Of("window", SmallWindow);
        yield return RoomPiece.Of("towels", TowelRail);
        yield return RoomPiece.Of("tub", TubBounds);
        // Works out to 840, 820, 995, 1100: the left edge is the shower head's widest point, and
        // the bottom is where the pipe starts.
        yield return RoomPiece.Of("shower", new SKRect(840, HeadY - 60, PipeX + 20, 1100));
        // Follows from the Duck call in Tub at (1040, 1540): the beak reaches left to 1040 - 126 =
        // 914, the body right to 1040 + 40 = 1080, and the head up to 1444.
        yield return RoomPiece.Of("duck", new SKRect(914, 1440, 1080, 1600));
    }

    private static void TiledWall(SKCanvas c)
    {
        Ink.Gradient(c, new SKRect(0, 0, RoomArt.Width, 560), Palette.Cream, Palette.Paper);
        var tiles = new SKRect(0, 560, RoomArt.Width, FloorY);
        Ink.FlatRect(c, tiles, Palette.Sky);
        SKColor grout = Style.Lighter(Palette.Sky, 0.55f);
        for (float y = tiles.Top; y < tiles.Bottom; y += 80) Ink.Line(c, 0, y, RoomArt.Width, y, grout, 5);
        for (float x = 0; x < RoomArt.Width; x += 80) Ink.Line(c, x, tiles.Top, x, tiles.Bottom, grout, 5);
        // The band straddles y = 560, hiding the seam between plaster and tiles along with the
        // first grout line. It overhangs the picture by 20 on each side so its rounded, outlined
        // ends stay out of view.
        Ink.RoundRect(c, new SKRect(-20, 540, RoomArt.Width + 20, 580), 8, Palette.Pool, Finish.Solid, Style.OutlineSmall);
        // A small frosted window high up.
        var w = SmallWindow;
        Ink.RoundRect(c, w, 30, Palette.White, Finish.Raised, Style.Outline, Palette.Walnut);
        Ink.RoundRect(c, new SKRect(w.Left + 24, w.Top + 24, w.Right - 24, w.Bottom - 24), 16, Style.Lighter(Palette.Sky, 0.3f), Finish.Highlight);
        // Five dots from x = 590 to 734, alternating between y = 350 and 390, which keeps them
        // inside the inner pane.
        for (int i = 0; i < 5; i++) Ink.Circle(c, w.Left + 50 + i * 36, w.Top + 60 + (i % 2) * 40, 12, Palette.White.WithAlpha(0x90), Finish.None);
    }

    private static void Mirror(SKCanvas c, SKRect r, bool xmas)
    {
        Ink.Oval(c, r, Palette.Gold, Finish.Raised, Style.Outline, new SKColor(0xC8, 0x7A, 0x1E));
        var glass = new SKRect(r.Left + 26, r.Top + 26, r.Right - 26, r.Bottom - 26);
        using var path = new SKPath();
        path.AddOval(glass);
        c.Save();
        // The glass is only 158 wide while the shine streaks end 180 and 220 from its left edge,
        // so the clip is what cuts them off at the oval.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        Ink.Gradient(c, glass, Style.Lighter(Palette.Sky, 0.6f), Palette.Sky);
        Ink.Line(c, glass.Left + 40, glass.Top + 200, glass.Left + 180, glass.Top + 60, Palette.White.WithAlpha(0xA0), 26);
        Ink.Line(c, glass.Left + 70, glass.Top + 270, glass.Left + 220, glass.Top + 120, Palette.White.WithAlpha(0x70), 12);
        c.Restore();
        // Stroked after Restore, because under the clip the outer half of this outline would be
        // lost.
        Ink.Stroke(c, path, Style.OutlineOf(Palette.Gold), Style.OutlineSmall);
        if (xmas) Wreath(c, r.MidX, r.Top + 10, 46);
    }

    // Two towels on a rail beside the tub, and the cup of brushes on a little shelf under them.
    private static void Towels(SKCanvas c, bool xmas)
    {
        var r = TowelRail;
        Ink.Line(c, r.Left + 8, r.Top, r.Right - 8, r.Top, Palette.Stone, 14);
        Ink.Circle(c, r.Left + 8, r.Top, 13, Palette.Stone, Finish.Solid, Style.OutlineSmall, Palette.Dusk);
        Ink.Circle(c, r.Right - 8, r.Top, 13, Palette.Stone, Finish.Solid, Style.OutlineSmall, Palette.Dusk);
        SKColor a = xmas ? Palette.Holly : Palette.Rose, b = xmas ? Palette.Pine : Palette.Butter;
        Ink.RoundRect(c, new SKRect(r.Left + 14, r.Top - 16, r.Left + 86, r.Top + 200), 18, a, Finish.Solid);
        Ink.Line(c, r.Left + 20, r.Top + 160, r.Left + 80, r.Top + 160, Palette.White.WithAlpha(0xB0), 10);
        // Starts at Left + 66 while the first towel ends at Left + 86, so this one lies 20 pixels
        // over it. Both begin 16 above the rail and so wrap over it.
        Ink.RoundRect(c, new SKRect(r.Left + 66, r.Top - 16, r.Right - 14, r.Top + 150), 18, b, Finish.Solid);
        Ink.Line(c, r.Left + 72, r.Top + 116, r.Right - 20, r.Top + 116, Palette.White.WithAlpha(0xB0), 10);
        Ink.RoundRect(c, new SKRect(r.Left, r.Bottom - 26, r.Right, r.Bottom - 6), 8, Palette.White, Finish.Raised, Style.OutlineSmall, Palette.Pool);
        Ink.RoundRect(c, new SKRect(r.Left + 30, r.Bottom - 100, r.Left + 80, r.Bottom - 26), 12, Palette.Mint, Finish.Solid, Style.OutlineSmall);
        // The brushes start 8 pixels below the cup's top edge and are drawn over the cup.
        Ink.Line(c, r.Left + 44, r.Bottom - 92, r.Left + 36, r.Bottom - 150, Palette.Coral, 10);
        Ink.Line(c, r.Left + 64, r.Bottom - 92, r.Left + 74, r.Bottom - 142, Palette.Sky, 10);
        Ink.RoundRect(c, new SKRect(r.Left + 92, r.Bottom - 80, r.Right - 8, r.Bottom - 26), 10, Palette.Lilac, Finish.Solid, Style.OutlineSmall);
    }

    private static void Tub(SKCanvas c, bool xmas)
    {
        // The shower rising from the tub's far end, its head over the water.
        using var pipe = new SKPath();
        // The curve ends at (900, HeadY), the middle of the shower head's top edge (860 to 940),
        // so the two have to move together. The foot at y = 1100 is later covered by the tub's
        // rim.
        pipe.MoveTo(PipeX, 1100); pipe.LineTo(PipeX, HeadY + 40); pipe.CubicTo(PipeX, HeadY - 30, 920, HeadY - 40, 900, HeadY);
        // The same path stroked twice, 26 then 16 wide, leaves a darker edge of 5 pixels on each
        // side.
        Ink.Stroke(c, pipe, Palette.Dusk, 26);
        Ink.Stroke(c, pipe, Palette.Stone, 16);
        using var head = Shapes.RoundedPolygon([new SKPoint(860, HeadY), new SKPoint(940, HeadY), new SKPoint(960, HeadY + 50), new SKPoint(840, HeadY + 50)], 14);
        Ink.Shape(c, head, Palette.Stone, Finish.Solid, Style.OutlineSmall, Palette.Dusk);

        Ink.FloorShadow(c, 660, 1440, 400, 46);
        foreach (float x in new[] { 380f, 940f })
        {
            // The feet begin at 1360, above the tub's underside at 1390, so the body drawn later
            // hides their tops and leaves no gap.
            Ink.RoundRect(c, new SKRect(x - 24, 1360, x + 24, 1440), 14, Palette.Gold, Finish.Solid, Style.OutlineSmall, new SKColor(0xC8, 0x7A, 0x1E));
        }
        // Foam heaped above the rim.
        using var foam = Shapes.Puff(
            [new SKPoint(420, 1100), new SKPoint(500, 1070), new SKPoint(590, 1090), new SKPoint(680, 1060), new SKPoint(770, 1085), new SKPoint(860, 1070), new SKPoint(930, 1100)],
            [50, 60, 48, 64, 52, 58, 44]);
        // Drawn before the tub, whose body and rim cover the lower part of the puffs. Centres and
        // radii pair up by position, seven of each.
        Ink.Shape(c, foam, Palette.White, Finish.Outline | Finish.Highlight, Style.OutlineSmall, Palette.Sky);
        IconArt.Bubble(c, 470, 990, 24);
        IconArt.Bubble(c, 820, 960, 30);
        IconArt.Bubble(c, 700, 1000, 16);
        using var tub = new SKPath();
        tub.MoveTo(320, 1110); tub.LineTo(1000, 1110);
        tub.CubicTo(1000, 1330, 920, 1390, 800, 1390); tub.LineTo(520, 1390);
        tub.CubicTo(400, 1390, 320, 1330, 320, 1110); tub.Close();
        Ink.Shape(c, tub, Palette.White, Finish.Solid, Style.Outline, Palette.Pool);
        // Comes after the body to cover its straight top edge at y = 1110.
        Ink.RoundRect(c, new SKRect(296, 1094, 1024, 1134), 20, Palette.White, Finish.Raised, Style.Outline, Palette.Pool);
        Ink.Line(c, 400, 1220, 920, 1220, xmas ? Palette.Holly.WithAlpha(0xA0) : Palette.Sky.WithAlpha(0xA0), 16);
        Duck(c, 1040, 1540, xmas);
    }

    /// <summary>
    /// The point (x, y) lies on the body's centre line, right of its middle: the body spans x - 90
    /// to x + 40, and the head and beak extend to the left.
    /// </summary>
    private static void Duck(SKCanvas c, float x, float y, bool hat)
    {
        Ink.FloorShadow(c, x - 20, y + 40, 70, 14);
        Ink.Oval(c, new SKRect(x - 90, y - 40, x + 40, y + 40), Palette.Butter, Finish.Solid, Style.OutlineSmall, new SKColor(0xD2, 0x8A, 0x2A));
        Ink.Circle(c, x - 60, y - 60, 36, Palette.Butter, Finish.Solid, Style.OutlineSmall, new SKColor(0xD2, 0x8A, 0x2A));
        Ink.Oval(c, new SKRect(x - 126, y - 62, x - 86, y - 42), Palette.Honey, Finish.Solid, 3);
        Ink.FlatCircle(c, x - 70, y - 68, 6, Palette.Ink);
        if (!hat) return;
        // The hat's base at y - 82 sits 14 below the top of the head (y - 96), so it looks worn.
        // Its tip is 16 right of the base's middle, and the bobble is centred on that tip.
        using var cap = Shapes.RoundedPolygon([new SKPoint(x - 94, y - 82), new SKPoint(x - 26, y - 82), new SKPoint(x - 44, y - 140)], 6);
        Ink.Shape(c, cap, Palette.Holly, Finish.Solid, 3);
        Ink.Circle(c, x - 44, y - 140, 10, Palette.White, Finish.Solid, 3, Palette.Sand);
    }

    /// <summary>The close-up behind tooth brushing: bright tiles, a glow where the cat's face sits, floating bubbles.</summary>
    public static void PaintTeeth(SKCanvas c)
    {
        // Fills the whole picture first, since the grout, glows and bubbles only cover parts of
        // it.
        Ink.FlatRect(c, new SKRect(0, 0, RoomArt.Width, RoomArt.Height), Palette.Sky);
        SKColor grout = Style.Lighter(Palette.Sky, 0.55f);
        for (float y = 0; y < RoomArt.Height; y += 180) Ink.Line(c, 0, y, RoomArt.Width, y, grout, 10);
        for (float x = 0; x < RoomArt.Width; x += 180) Ink.Line(c, x, 0, x, RoomArt.Height, grout, 10);
        Ink.Glow(c, 540, 900, 760, Palette.White.WithAlpha(0xD0));
        // Shares the white glow's centre but is smaller and fainter, so it warms only the middle.
        // Both glows come after the grout and so soften the lines behind the face.
        Ink.Glow(c, 540, 900, 420, Palette.Butter.WithAlpha(0x50));
        (float x, float y, float r)[] bubbles = [(140, 420, 50), (930, 520, 70), (190, 1380, 60), (880, 1300, 44), (300, 260, 26), (780, 1560, 34), (100, 980, 30), (990, 900, 28)];
        foreach ((float x, float y, float r) in bubbles) IconArt.Bubble(c, x, y, r);
        using var sparkle = Shapes.Star(820, 340, 36, 9, 4, 3);
        Ink.Flat(c, sparkle, Palette.White);
        using var sparkle2 = Shapes.Star(260, 1600, 28, 7, 4, 3);
        Ink.Flat(c, sparkle2, Palette.White);
    }
}
