using SkiaSharp;
using static Whiskers.Content.Painting.RoomPieces;

namespace Whiskers.Content.Painting;

/// <summary>The bedroom at dusk: a moonlit window, a cosy bed, a nightstand with a lamp and a wardrobe; in winter fairy lights and a stocking.</summary>
internal static class BedroomArt
{
    public static void Paint(SKCanvas c, bool xmas)
    {
        StarWall(c);
        WoodFloor(c, Palette.Walnut);
        Window(c, new SKRect(150, 330, 500, 760), night: true, snow: xmas, xmas ? Palette.Holly : Palette.Grape, moon: true);
        Wardrobe(c, xmas);
        if (xmas)
        {
            Garland(c, -20, 1100, 150, 3, 46);
            FairyLights(c, 120, 860, 930, 2, 30, 6);
        }
        Rug(c, new SKRect(180, 1560, 900, 1800), Palette.Lilac, Palette.Cream);
        Bed(c, xmas);
        Nightstand(c, 90, xmas);
    }

    private static void StarWall(SKCanvas c)
    {
        Ink.Gradient(c, new SKRect(0, 0, RoomArt.Width, FloorY), Palette.Dusk, Palette.Lilac);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(0x38) };
        for (int row = 0; row * 110 < FloorY; row++)
        {
            for (float x = row % 2 * 70; x < RoomArt.Width + 70; x += 140)
            {
                using var star = Shapes.Star(x, 50 + row * 110, 14, 6, 5, 2);
                c.DrawPath(star, paint);
            }
        }
    }

    private static void Bed(SKCanvas c, bool xmas)
    {
        Ink.FloorShadow(c, 560, 1470, 420, 50);
        using var headboard = Shapes.TopRounded(new SKRect(200, 940, 920, 1300), 120);
        Ink.Shape(c, headboard, Palette.Oak, Finish.Solid);
        Ink.RoundRect(c, new SKRect(260, 1000, 860, 1200), 80, Style.Lighter(Palette.Oak, 0.2f), Finish.Outline, Style.OutlineSmall, Palette.Walnut);
        Ink.RoundRect(c, new SKRect(170, 1220, 950, 1400), 36, Palette.Cream, Finish.Solid, Style.Outline, Palette.Walnut);
        Ink.RoundRect(c, new SKRect(250, 1130, 500, 1250), 50, Palette.White, Finish.Solid, Style.OutlineSmall + 1, Palette.Grape);
        Ink.RoundRect(c, new SKRect(620, 1130, 870, 1250), 50, Palette.White, Finish.Solid, Style.OutlineSmall + 1, Palette.Grape);
        SKColor blanket = xmas ? Palette.Holly : Palette.Grape;
        using var cover = Shapes.RoundedPolygon([new SKPoint(180, 1240), new SKPoint(940, 1240), new SKPoint(960, 1430), new SKPoint(160, 1430)], 40);
        Ink.Shape(c, cover, blanket, Finish.Solid);
        Ink.RoundRect(c, new SKRect(176, 1236, 944, 1290), 26, Style.Lighter(blanket, 0.35f), Finish.Solid, Style.OutlineSmall);
        for (int i = 0; i < 6; i++)
        {
            using var star = Shapes.Star(240 + i * 130, 1360 + (i % 2) * 24, 18, 8, 5, 3);
            Ink.Flat(c, star, (xmas ? Palette.White : Palette.Butter).WithAlpha(0xB0));
        }
        foreach (float x in new[] { 210f, 910f })
            Ink.RoundRect(c, new SKRect(x - 20, 1420, x + 20, 1480), 10, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
    }

    private static void Nightstand(SKCanvas c, float x, bool xmas)
    {
        Ink.FloorShadow(c, x + 30, 1420, 120, 20);
        Ink.RoundRect(c, new SKRect(x - 90, 1150, x + 140, 1420), 20, Palette.Oak, Finish.Solid);
        Ink.RoundRect(c, new SKRect(x - 70, 1200, x + 120, 1290), 12, Style.Lighter(Palette.Oak, 0.2f), Finish.Solid, Style.OutlineSmall);
        Ink.Circle(c, x + 25, 1245, 10, Palette.Gold, Finish.Solid, 3);
        Ink.RoundRect(c, new SKRect(x - 104, 1130, x + 154, 1164), 12, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        if (xmas)
        {
            using var tree = Shapes.RoundedPolygon([new SKPoint(x + 25, 940), new SKPoint(x + 100, 1120), new SKPoint(x - 50, 1120)], 16);
            Ink.Glow(c, x + 25, 1040, 120, Palette.Gold.WithAlpha(0x50));
            Ink.Shape(c, tree, Palette.Pine, Finish.Solid);
            Bauble(c, x + 10, 1070, 12, Palette.Holly);
            Bauble(c, x + 50, 1030, 10, Palette.Gold);
            using var star = Shapes.Star(x + 25, 940, 22, 10, 5, 3);
            Ink.Shape(c, star, Palette.Gold, Finish.Solid, 3);
            return;
        }
        Ink.Glow(c, x + 25, 1000, 200, Palette.Butter.WithAlpha(0x80));
        Ink.RoundRect(c, new SKRect(x + 5, 1040, x + 45, 1130), 12, Palette.Coral, Finish.Solid, Style.OutlineSmall);
        using var shade = Shapes.RoundedPolygon([new SKPoint(x - 20, 940), new SKPoint(x + 70, 940), new SKPoint(x + 100, 1050), new SKPoint(x - 50, 1050)], 14);
        Ink.Shape(c, shade, Palette.Butter, Finish.Solid);
    }

    private static void Wardrobe(SKCanvas c, bool xmas)
    {
        var body = new SKRect(760, 470, 1080 + 30, 1350);
        Ink.FloorShadow(c, body.MidX, 1350, 180, 24);
        Ink.RoundRect(c, new SKRect(body.Left - 14, body.Top - 30, body.Right + 10, body.Top + 10), 14, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(c, body, 24, Palette.Oak, Finish.Solid);
        Ink.RoundRect(c, new SKRect(790, 510, 910, 1300), 16, Style.Lighter(Palette.Oak, 0.18f), Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(c, new SKRect(930, 510, 1090, 1300), 16, Style.Lighter(Palette.Oak, 0.18f), Finish.Solid, Style.OutlineSmall);
        Ink.Circle(c, 895, 900, 12, Palette.Gold, Finish.Solid, 3);
        Ink.Circle(c, 945, 900, 12, Palette.Gold, Finish.Solid, 3);
        Ink.RoundRect(c, new SKRect(820, 600, 880, 700), 10, Palette.Cream, Finish.Outline, 3, Palette.Walnut);
        UiKitArt.Paw(c, 850, 655, 40, Palette.Walnut);
        if (!xmas) return;
        // A stocking hung on the door.
        using var sock = new SKPath();
        sock.MoveTo(980, 560); sock.LineTo(1040, 560); sock.LineTo(1040, 700);
        sock.CubicTo(1040, 760, 960, 770, 940, 740); sock.CubicTo(930, 720, 960, 700, 980, 700); sock.Close();
        Ink.Shape(c, sock, Palette.Holly, Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(c, new SKRect(970, 540, 1050, 590), 16, Palette.Snow, Finish.Solid, Style.OutlineSmall, Palette.Sky);
    }
}
