using SkiaSharp;
using static Whiskers.Content.Painting.RoomPieces;

namespace Whiskers.Content.Painting;

/// <summary>The bathroom: a tiled wall, a claw-foot bathtub with a shower, a mirror over a sink and a towel; and the tooth-brushing close-up.</summary>
internal static class BathroomArt
{
    public static void Paint(SKCanvas c, bool xmas)
    {
        TiledWall(c);
        TileFloor(c, Palette.White, Style.Lighter(Palette.Sky, 0.4f));
        Mirror(c, new SKRect(90, 430, 390, 830), xmas);
        Sink(c, 240);
        Towels(c, xmas);
        if (xmas)
        {
            Garland(c, -20, 1100, 150, 3, 46);
            FairyLights(c, -20, 1100, 215, 3, 36);
        }
        Tub(c, xmas);
    }

    private static void TiledWall(SKCanvas c)
    {
        Ink.Gradient(c, new SKRect(0, 0, RoomArt.Width, 560), Palette.Cream, Palette.Paper);
        var tiles = new SKRect(0, 560, RoomArt.Width, FloorY);
        Ink.FlatRect(c, tiles, Palette.Sky);
        SKColor grout = Style.Lighter(Palette.Sky, 0.55f);
        for (float y = tiles.Top; y < tiles.Bottom; y += 80) Ink.Line(c, 0, y, RoomArt.Width, y, grout, 5);
        for (float x = 0; x < RoomArt.Width; x += 80) Ink.Line(c, x, tiles.Top, x, tiles.Bottom, grout, 5);
        Ink.RoundRect(c, new SKRect(-20, 540, RoomArt.Width + 20, 580), 8, Palette.Pool, Finish.Solid, Style.OutlineSmall);
        // A small frosted window high up.
        Ink.RoundRect(c, new SKRect(700, 300, 960, 480), 30, Palette.White, Finish.Raised, Style.Outline, Palette.Walnut);
        Ink.RoundRect(c, new SKRect(724, 324, 936, 456), 16, Style.Lighter(Palette.Sky, 0.3f), Finish.Highlight);
        for (int i = 0; i < 5; i++) Ink.Circle(c, 760 + i * 40, 360 + (i % 2) * 40, 12, Palette.White.WithAlpha(0x90), Finish.None);
    }

    private static void Mirror(SKCanvas c, SKRect r, bool xmas)
    {
        Ink.Oval(c, r, Palette.Gold, Finish.Raised, Style.Outline, new SKColor(0xC8, 0x7A, 0x1E));
        var glass = new SKRect(r.Left + 26, r.Top + 26, r.Right - 26, r.Bottom - 26);
        using var path = new SKPath();
        path.AddOval(glass);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        Ink.Gradient(c, glass, Style.Lighter(Palette.Sky, 0.6f), Palette.Sky);
        Ink.Line(c, glass.Left + 40, glass.Top + 200, glass.Left + 180, glass.Top + 60, Palette.White.WithAlpha(0xA0), 26);
        Ink.Line(c, glass.Left + 70, glass.Top + 270, glass.Left + 220, glass.Top + 120, Palette.White.WithAlpha(0x70), 12);
        c.Restore();
        Ink.Stroke(c, path, Style.OutlineOf(Palette.Gold), Style.OutlineSmall);
        if (xmas) Wreath(c, r.MidX, r.Top + 10, 46);
    }

    private static void Sink(SKCanvas c, float x)
    {
        Ink.FloorShadow(c, x, 1340, 120, 20);
        using var pedestal = Shapes.RoundedPolygon([new SKPoint(x - 50, 960), new SKPoint(x + 50, 960), new SKPoint(x + 70, 1345), new SKPoint(x - 70, 1345)], 18);
        Ink.Shape(c, pedestal, Palette.White, Finish.Solid, Style.Outline, Palette.Pool);
        Ink.RoundRect(c, new SKRect(x - 28, 852, x + 28, 880), 10, Palette.Stone, Finish.Solid, Style.OutlineSmall, Palette.Dusk);
        Ink.RoundRect(c, new SKRect(x - 10, 830, x + 10, 900), 8, Palette.Stone, Finish.Solid, Style.OutlineSmall, Palette.Dusk);
        using var basin = new SKPath();
        basin.MoveTo(x - 160, 900); basin.LineTo(x + 160, 900);
        basin.CubicTo(x + 150, 980, x + 90, 1000, x, 1000);
        basin.CubicTo(x - 90, 1000, x - 150, 980, x - 160, 900); basin.Close();
        Ink.Shape(c, basin, Palette.White, Finish.Solid, Style.Outline, Palette.Pool);
        // A cup with a brush and paste on the basin's rim.
        Ink.RoundRect(c, new SKRect(x + 90, 820, x + 140, 900), 12, Palette.Mint, Finish.Solid, Style.OutlineSmall);
        Ink.Line(c, x + 104, 830, x + 96, 770, Palette.Coral, 10);
        Ink.Line(c, x + 124, 830, x + 134, 780, Palette.Sky, 10);
    }

    private static void Towels(SKCanvas c, bool xmas)
    {
        Ink.Line(c, 830, 640, 1050, 640, Palette.Stone, 14);
        Ink.Circle(c, 830, 640, 14, Palette.Stone, Finish.Solid, Style.OutlineSmall, Palette.Dusk);
        Ink.Circle(c, 1050, 640, 14, Palette.Stone, Finish.Solid, Style.OutlineSmall, Palette.Dusk);
        SKColor a = xmas ? Palette.Holly : Palette.Rose, b = xmas ? Palette.Pine : Palette.Butter;
        Ink.RoundRect(c, new SKRect(850, 620, 950, 900), 18, a, Finish.Solid);
        Ink.Line(c, 856, 850, 944, 850, Palette.White.WithAlpha(0xB0), 10);
        Ink.RoundRect(c, new SKRect(930, 620, 1030, 840), 18, b, Finish.Solid);
        Ink.Line(c, 936, 800, 1024, 800, Palette.White.WithAlpha(0xB0), 10);
    }

    private static void Tub(SKCanvas c, bool xmas)
    {
        // The shower over the tub.
        using var pipe = new SKPath();
        pipe.MoveTo(930, 1100); pipe.LineTo(930, 700); pipe.CubicTo(930, 640, 860, 630, 840, 690);
        Ink.Stroke(c, pipe, Palette.Dusk, 26);
        Ink.Stroke(c, pipe, Palette.Stone, 16);
        using var head = Shapes.RoundedPolygon([new SKPoint(800, 690), new SKPoint(880, 690), new SKPoint(900, 740), new SKPoint(780, 740)], 14);
        Ink.Shape(c, head, Palette.Stone, Finish.Solid, Style.OutlineSmall, Palette.Dusk);

        Ink.FloorShadow(c, 660, 1440, 400, 46);
        foreach (float x in new[] { 380f, 940f })
        {
            Ink.RoundRect(c, new SKRect(x - 24, 1360, x + 24, 1440), 14, Palette.Gold, Finish.Solid, Style.OutlineSmall, new SKColor(0xC8, 0x7A, 0x1E));
        }
        // Foam heaped above the rim.
        using var foam = Shapes.Puff(
            [new SKPoint(420, 1100), new SKPoint(500, 1070), new SKPoint(590, 1090), new SKPoint(680, 1060), new SKPoint(770, 1085), new SKPoint(860, 1070), new SKPoint(930, 1100)],
            [50, 60, 48, 64, 52, 58, 44]);
        Ink.Shape(c, foam, Palette.White, Finish.Outline | Finish.Highlight, Style.OutlineSmall, Palette.Sky);
        IconArt.Bubble(c, 470, 990, 24);
        IconArt.Bubble(c, 820, 960, 30);
        IconArt.Bubble(c, 700, 1000, 16);
        using var tub = new SKPath();
        tub.MoveTo(320, 1110); tub.LineTo(1000, 1110);
        tub.CubicTo(1000, 1330, 920, 1390, 800, 1390); tub.LineTo(520, 1390);
        tub.CubicTo(400, 1390, 320, 1330, 320, 1110); tub.Close();
        Ink.Shape(c, tub, Palette.White, Finish.Solid, Style.Outline, Palette.Pool);
        Ink.RoundRect(c, new SKRect(296, 1094, 1024, 1134), 20, Palette.White, Finish.Raised, Style.Outline, Palette.Pool);
        Ink.Line(c, 400, 1220, 920, 1220, xmas ? Palette.Holly.WithAlpha(0xA0) : Palette.Sky.WithAlpha(0xA0), 16);
        Duck(c, 1040, 1540, xmas);
    }

    private static void Duck(SKCanvas c, float x, float y, bool hat)
    {
        Ink.FloorShadow(c, x - 20, y + 40, 70, 14);
        Ink.Oval(c, new SKRect(x - 90, y - 40, x + 40, y + 40), Palette.Butter, Finish.Solid, Style.OutlineSmall, new SKColor(0xD2, 0x8A, 0x2A));
        Ink.Circle(c, x - 60, y - 60, 36, Palette.Butter, Finish.Solid, Style.OutlineSmall, new SKColor(0xD2, 0x8A, 0x2A));
        Ink.Oval(c, new SKRect(x - 126, y - 62, x - 86, y - 42), Palette.Honey, Finish.Solid, 3);
        Ink.FlatCircle(c, x - 70, y - 68, 6, Palette.Ink);
        if (!hat) return;
        using var cap = Shapes.RoundedPolygon([new SKPoint(x - 94, y - 82), new SKPoint(x - 26, y - 82), new SKPoint(x - 44, y - 140)], 6);
        Ink.Shape(c, cap, Palette.Holly, Finish.Solid, 3);
        Ink.Circle(c, x - 44, y - 140, 10, Palette.White, Finish.Solid, 3, Palette.Sand);
    }

    /// <summary>The close-up behind tooth brushing: bright tiles, a glow where the cat's face sits, floating bubbles.</summary>
    public static void PaintTeeth(SKCanvas c)
    {
        Ink.FlatRect(c, new SKRect(0, 0, RoomArt.Width, RoomArt.Height), Palette.Sky);
        SKColor grout = Style.Lighter(Palette.Sky, 0.55f);
        for (float y = 0; y < RoomArt.Height; y += 180) Ink.Line(c, 0, y, RoomArt.Width, y, grout, 10);
        for (float x = 0; x < RoomArt.Width; x += 180) Ink.Line(c, x, 0, x, RoomArt.Height, grout, 10);
        Ink.Glow(c, 540, 900, 760, Palette.White.WithAlpha(0xD0));
        Ink.Glow(c, 540, 900, 420, Palette.Butter.WithAlpha(0x50));
        (float x, float y, float r)[] bubbles = [(140, 420, 50), (930, 520, 70), (190, 1380, 60), (880, 1300, 44), (300, 260, 26), (780, 1560, 34), (100, 980, 30), (990, 900, 28)];
        foreach ((float x, float y, float r) in bubbles) IconArt.Bubble(c, x, y, r);
        using var sparkle = Shapes.Star(820, 340, 36, 9, 4, 3);
        Ink.Flat(c, sparkle, Palette.White);
        using var sparkle2 = Shapes.Star(260, 1600, 28, 7, 4, 3);
        Ink.Flat(c, sparkle2, Palette.White);
    }
}
