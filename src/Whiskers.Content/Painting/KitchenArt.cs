using SkiaSharp;
using static Whiskers.Content.Painting.RoomPieces;

namespace Whiskers.Content.Painting;

/// <summary>The kitchen: a tall fridge, a counter with a stove and a steaming pot, a window, a table; in winter cookies and a wreath.</summary>
internal static class KitchenArt
{
    public static void Paint(SKCanvas c, bool xmas)
    {
        DottedWall(c, Palette.Mint, Style.Lighter(Palette.Mint, 0.4f), Palette.White.WithAlpha(0x50));
        TileFloor(c, Palette.Cream, Palette.Sand);
        Backsplash(c);
        Window(c, new SKRect(420, 330, 720, 640), night: xmas, snow: xmas, xmas ? Palette.Holly : Palette.Butter);
        Shelf(c, xmas);
        Counter(c);
        Stove(c, 830);
        Fridge(c, xmas);
        if (xmas)
        {
            Garland(c, 330, 1100, 160, 2, 50);
            FairyLights(c, 330, 1100, 220, 2, 40);
            CookieJar(c, 560, 1010);
        }
        else
        {
            FruitBowl(c, 560, 1010);
        }
        Table(c, xmas);
    }

    private static void Backsplash(SKCanvas c)
    {
        var area = new SKRect(0, 700, RoomArt.Width, 1000);
        Ink.FlatRect(c, area, Palette.Cream);
        for (float y = area.Top; y < area.Bottom; y += 60) Ink.Line(c, 0, y, RoomArt.Width, y, Palette.Mint, 4);
        for (float x = 0; x < RoomArt.Width; x += 60) Ink.Line(c, x, area.Top, x, area.Bottom, Palette.Mint, 4);
    }

    private static void Shelf(SKCanvas c, bool xmas)
    {
        Ink.RoundRect(c, new SKRect(780, 560, 1060, 590), 10, Palette.Walnut, Finish.Raised, Style.OutlineSmall);
        SKColor[] jars = [Palette.Coral, Palette.Butter, Palette.Sky];
        for (int i = 0; i < 3; i++)
        {
            float x = 820 + i * 82;
            Ink.RoundRect(c, new SKRect(x, 470, x + 64, 560), 16, Palette.White.WithAlpha(0xC0), Finish.Solid, Style.OutlineSmall, Palette.Pool);
            Ink.RoundRect(c, new SKRect(x + 6, 500, x + 58, 556), 12, jars[i], Finish.None);
            Ink.RoundRect(c, new SKRect(x - 4, 456, x + 68, 476), 8, xmas && i == 1 ? Palette.Holly : Palette.Walnut, Finish.Solid, Style.OutlineFine);
        }
    }

    private static void Counter(SKCanvas c)
    {
        Ink.FloorShadow(c, 620, 1345, 520, 30);
        Ink.RoundRect(c, new SKRect(300, 1000, 1100, 1340), 20, Palette.Oak, Finish.Solid);
        for (int i = 0; i < 2; i++)
        {
            float x = 330 + i * 200;
            Ink.RoundRect(c, new SKRect(x, 1060, x + 180, 1310), 16, Style.Lighter(Palette.Oak, 0.15f), Finish.Solid, Style.OutlineSmall);
            Ink.RoundRect(c, new SKRect(x + 70, 1090, x + 110, 1106), 8, Palette.Stone, Finish.Solid, Style.OutlineFine);
        }
        Ink.RoundRect(c, new SKRect(280, 970, 1110, 1014), 14, Palette.Stone, Finish.Raised, Style.OutlineSmall, Palette.Dusk);
    }

    private static void Stove(SKCanvas c, float x)
    {
        var oven = new SKRect(x - 90, 1050, x + 180, 1320);
        Ink.RoundRect(c, oven, 18, Palette.White, Finish.Solid, Style.OutlineSmall, Palette.Dusk);
        var door = new SKRect(oven.Left + 24, oven.Top + 70, oven.Right - 24, oven.Bottom - 24);
        Ink.RoundRect(c, door, 14, Palette.Night.WithAlpha(0xC0), Finish.Outline, Style.OutlineSmall, Palette.Dusk);
        Ink.Glow(c, door.MidX, door.MidY + 30, 100, Palette.Honey.WithAlpha(0x70));
        Ink.Gloss(c, door.Left + 50, door.Top + 30, 30, 8, 0x60, -15);
        for (int i = 0; i < 3; i++) Ink.Circle(c, oven.Left + 60 + i * 75, oven.Top + 34, 14, Palette.Coral, Finish.Solid, Style.OutlineFine);
        // A pot simmering on the hob.
        for (int i = 0; i < 3; i++)
        {
            using var steam = new SKPath();
            float sx = x + 10 + i * 40;
            steam.MoveTo(sx, 860); steam.CubicTo(sx - 20, 820, sx + 20, 790, sx, 740);
            Ink.Stroke(c, steam, Palette.White.WithAlpha(0xB0), 10);
        }
        Ink.RoundRect(c, new SKRect(x - 20, 878, x + 130, 975), 24, Palette.Holly, Finish.Solid);
        Ink.RoundRect(c, new SKRect(x - 36, 866, x + 146, 892), 12, Style.Lighter(Palette.Holly, 0.2f), Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(c, new SKRect(x + 38, 850, x + 72, 870), 8, Palette.Walnut, Finish.Solid, Style.OutlineFine);
    }

    private static void Fridge(SKCanvas c, bool xmas)
    {
        var body = new SKRect(30, 560, 320, 1350);
        Ink.FloorShadow(c, body.MidX, 1350, 170, 24);
        Ink.RoundRect(c, body, 40, Palette.Sky, Finish.Solid);
        Ink.Line(c, body.Left + 8, 840, body.Right - 8, 840, Style.OutlineOf(Palette.Sky), Style.Outline);
        Ink.RoundRect(c, new SKRect(260, 660, 282, 800), 11, Palette.White, Finish.Solid, Style.OutlineSmall, Style.OutlineOf(Palette.Sky));
        Ink.RoundRect(c, new SKRect(260, 880, 282, 1060), 11, Palette.White, Finish.Solid, Style.OutlineSmall, Style.OutlineOf(Palette.Sky));
        // Magnets and a drawing stuck to the door.
        Ink.RoundRect(c, new SKRect(80, 920, 210, 1070), 8, Palette.White, Finish.Raised, Style.OutlineFine, Palette.Sand);
        UiKitArt.Paw(c, 145, 995, 70, Palette.Coral);
        Ink.Circle(c, 145, 922, 12, Palette.Butter, Finish.Solid, 3);
        if (xmas) Wreath(c, 150, 700, 60);
        else
        {
            Ink.Circle(c, 100, 650, 18, Palette.Berry, Finish.Solid, 3);
            using var star = Shapes.Star(180, 690, 22, 10, 5, 3);
            Ink.Shape(c, star, Palette.Gold, Finish.Solid, 3);
        }
    }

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

    private static void CookieJar(SKCanvas c, float x, float y)
    {
        Ink.RoundRect(c, new SKRect(x - 80, y - 150, x + 80, y), 36, Palette.White.WithAlpha(0xC8), Finish.Solid, Style.OutlineSmall, Palette.Pool);
        for (int i = 0; i < 3; i++)
            Ink.Circle(c, x - 40 + i * 40, y - 40 - (i % 2) * 30, 26, Palette.Walnut, Finish.Solid, Style.OutlineFine);
        Ink.RoundRect(c, new SKRect(x - 90, y - 172, x + 90, y - 140), 14, Palette.Holly, Finish.Solid, Style.OutlineSmall);
        Bow(c, x, y - 156);
    }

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
        for (int i = 0; i < 5; i++)
        {
            float x0 = top.Right + 20 - i * 110, x1 = x0 - 110;
            cloth.QuadTo((x0 + x1) / 2, 1830, x1, 1790);
        }
        cloth.Close();
        cloth.AddOval(top);
        Ink.Shape(c, cloth, Palette.White, Finish.Solid, Style.Outline, Style.OutlineOf(check));
        c.Save();
        c.ClipPath(cloth, SKClipOperation.Intersect, true);
        for (float x = -160; x < 380; x += 70)
            Ink.FlatRect(c, new SKRect(x, top.Top, x + 35, 1840), check.WithAlpha(0x55));
        for (float y = top.Top; y < 1840; y += 50)
            Ink.FlatRect(c, new SKRect(top.Left, y, top.Right + 40, y + 25), check.WithAlpha(0x55));
        c.Restore();
        Ink.Oval(c, top, SKColors.Transparent, Finish.Outline, Style.OutlineSmall, Style.OutlineOf(check));
        // A milk jug on the table.
        Ink.RoundRect(c, new SKRect(170, 1480, 260, 1600), 26, Palette.White, Finish.Solid, Style.OutlineSmall, Palette.Pool);
        Ink.RoundRect(c, new SKRect(176, 1520, 254, 1548), 8, xmas ? Palette.Pine : Palette.Sky, Finish.None);
        using var handle = new SKPath();
        handle.AddArc(new SKRect(236, 1500, 290, 1570), -90, 180);
        Ink.Stroke(c, handle, Palette.Pool, 12);
    }
}
