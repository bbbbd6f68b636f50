using SkiaSharp;
using static Whiskers.Content.Painting.RoomPieces;

namespace Whiskers.Content.Painting;

/// <summary>The living room: a big window, a sofa, a rug, a floor lamp, a picture and a plant; in winter a decorated tree.</summary>
internal static class LivingRoomArt
{
    public static void Paint(SKCanvas c, bool xmas)
    {
        Wall(c, Palette.Peach, Style.Lighter(Palette.Peach, 0.35f), Palette.White.WithAlpha(0x30));
        WoodFloor(c, Palette.Oak);
        Window(c, new SKRect(120, 330, 470, 800), night: xmas, snow: xmas, xmas ? Palette.Holly : Palette.Sage);
        Picture(c, new SKRect(650, 380, 930, 600), xmas);
        if (xmas)
        {
            Garland(c, -20, 1100, 140, 4, 50);
            FairyLights(c, -20, 1100, 210, 3, 40);
        }
        Rug(c, new SKRect(120, 1480, 960, 1780), xmas ? Palette.Holly : Palette.Rose, xmas ? Palette.Cream : Palette.Butter);
        Sofa(c, xmas);
        if (xmas) Tree(c, 905, 1440);
        else Lamp(c, 960, 1430);
        Plant(c, 70, 1450, 0.8f);
    }

    private static void Sofa(SKCanvas c, bool xmas)
    {
        SKColor fabric = Palette.Sky;
        Ink.FloorShadow(c, 540, 1395, 440, 50);
        Ink.RoundRect(c, new SKRect(190, 960, 890, 1230), 70, fabric, Finish.Solid);
        Ink.RoundRect(c, new SKRect(210, 1160, 870, 1320), 40, Style.Lighter(fabric, 0.2f), Finish.Solid);
        Ink.Line(c, 540, 1175, 540, 1305, Style.OutlineOf(fabric).WithAlpha(0x90), 5);
        Ink.RoundRect(c, new SKRect(130, 1080, 260, 1360), 55, fabric, Finish.Solid);
        Ink.RoundRect(c, new SKRect(820, 1080, 950, 1360), 55, fabric, Finish.Solid);
        foreach (float x in new[] { 190f, 880f })
            Ink.RoundRect(c, new SKRect(x - 18, 1350, x + 18, 1400), 10, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        SKColor a = xmas ? Palette.Holly : Palette.Butter, b = xmas ? Palette.Pine : Palette.Coral;
        Cushion(c, new SKRect(270, 1040, 430, 1180), a, -8);
        Cushion(c, new SKRect(650, 1040, 810, 1180), b, 8);
    }

    private static void Cushion(SKCanvas c, SKRect rect, SKColor color, float angle)
    {
        c.Save();
        c.RotateDegrees(angle, rect.MidX, rect.MidY);
        Ink.RoundRect(c, rect, 40, color, Finish.Solid, Style.OutlineSmall + 1);
        Ink.FlatCircle(c, rect.MidX, rect.MidY, 8, Style.Darker(color, 0.2f));
        c.Restore();
    }

    private static void Lamp(SKCanvas c, float x, float floorY)
    {
        Ink.Glow(c, x, 870, 260, Palette.Butter.WithAlpha(0x70));
        Ink.FloorShadow(c, x, floorY, 90, 18);
        Ink.Line(c, x, 900, x, floorY - 10, Style.OutlineOf(Palette.Walnut), 18);
        Ink.Line(c, x, 900, x, floorY - 10, Palette.Walnut, 10);
        Ink.Oval(c, new SKRect(x - 70, floorY - 26, x + 70, floorY + 6), Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        using var shade = Shapes.RoundedPolygon([new SKPoint(x - 60, 760), new SKPoint(x + 60, 760), new SKPoint(x + 105, 920), new SKPoint(x - 105, 920)], 18);
        Ink.Shape(c, shade, Palette.Butter, Finish.Solid);
        Ink.Line(c, x - 88, 890, x + 88, 890, Palette.Coral, 10);
    }

    private static void Picture(SKCanvas c, SKRect r, bool xmas)
    {
        Ink.RoundRect(c, r, 18, Palette.Walnut, Finish.Raised, Style.Outline);
        var canvasRect = new SKRect(r.Left + 26, r.Top + 26, r.Right - 26, r.Bottom - 26);
        c.Save();
        c.ClipRect(canvasRect);
        Ink.Gradient(c, canvasRect, xmas ? Palette.Dusk : Palette.Sky, Palette.Cream);
        Ink.Circle(c, canvasRect.Right - 50, canvasRect.Top + 45, 26, xmas ? Palette.Snow : Palette.Butter, Finish.None);
        Ink.FlatCircle(c, canvasRect.Left + 40, canvasRect.Bottom + 60, 120, xmas ? Palette.Snow : Palette.Sage);
        Ink.FlatCircle(c, canvasRect.Right - 20, canvasRect.Bottom + 90, 130, xmas ? Palette.White : Style.Darker(Palette.Sage, 0.1f));
        c.Restore();
        Ink.RoundRect(c, canvasRect, 6, SKColors.Transparent, Finish.Outline, Style.OutlineFine, Palette.Cocoa);
        if (xmas) Bow(c, r.MidX, r.Top + 4);
    }

    private static void Tree(SKCanvas c, float x, float floorY)
    {
        Ink.FloorShadow(c, x, floorY, 170, 30);
        Ink.RoundRect(c, new SKRect(x - 30, floorY - 110, x + 30, floorY - 20), 8, Palette.Walnut, Finish.Solid);
        Ink.RoundRect(c, new SKRect(x - 70, floorY - 70, x + 70, floorY + 4), 16, Palette.Holly, Finish.Solid);
        float[] tiers = [floorY - 90, floorY - 300, floorY - 480];
        float[] widths = [190, 150, 108];
        for (int i = 0; i < tiers.Length; i++)
        {
            float baseY = tiers[i], w = widths[i];
            using var tier = Shapes.RoundedPolygon([new SKPoint(x, baseY - w * 1.7f), new SKPoint(x + w, baseY), new SKPoint(x - w, baseY)], 30);
            Ink.Shape(c, tier, Palette.Pine, Finish.Solid);
        }
        FairyLightsOnTree(c, x, floorY);
        SKColor[] colours = [Palette.Holly, Palette.Gold, Palette.Sky, Palette.Rose];
        (float dx, float dy)[] spots = [(-110, -130), (60, -160), (-40, -260), (90, -330), (-70, -400), (30, -470), (-20, -160), (120, -120)];
        for (int i = 0; i < spots.Length; i++) Bauble(c, x + spots[i].dx, floorY + spots[i].dy, 20, colours[i % colours.Length]);
        Ink.Glow(c, x, floorY - 660, 90, Palette.Gold.WithAlpha(0x90));
        using var star = Shapes.Star(x, floorY - 660, 50, 22, 5, 6);
        Ink.Shape(c, star, Palette.Gold, Finish.Solid, Style.OutlineSmall, new SKColor(0xD2, 0x80, 0x1E));
        Present(c, new SKRect(x - 230, floorY - 60, x - 120, floorY + 20), Palette.Sky, Palette.Holly);
        Present(c, new SKRect(x + 60, floorY - 40, x + 150, floorY + 30), Palette.Butter, Palette.Pine);
    }

    private static void FairyLightsOnTree(SKCanvas c, float x, float floorY)
    {
        SKColor[] colours = [Palette.Butter, Palette.Rose, Palette.Sky];
        for (int i = 0; i < 12; i++)
        {
            float t = i / 12f;
            float y = floorY - 120 - t * 470;
            float half = 170 * (1 - t) + 30;
            float bx = x + (i % 2 == 0 ? -1 : 1) * half * 0.6f * ((i * 37 % 10) / 10f);
            Ink.Glow(c, bx, y, 26, colours[i % 3].WithAlpha(0x90));
            Ink.FlatCircle(c, bx, y, 7, colours[i % 3]);
        }
    }
}
