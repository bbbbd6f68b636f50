/*
 * Paints the living-room background from back to front, later shapes covering earlier ones, and
 * reports where its main pieces stand. Paint and Pieces take their positions from the same
 * constants, so a moved piece moves in both, but the sizes in Pieces are written out again and
 * have to follow the drawing methods by hand. The xmas flag changes colours, adds decorations and
 * swaps the lamp for the tree. Shared pieces such as the window and the plant come from
 * RoomPieces.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.RoomPieces;

namespace Whiskers.Content.Painting;

/// <summary>The living room: a window, a sofa, a rug, a floor lamp, a picture and a plant; in winter a decorated tree.</summary>
internal static class LivingRoomArt
{
    // Everything that matters stands right of the house's button column (x < 215) and clear of the toys down the right.
    private static readonly SKRect Glass = new(310, 330, 600, 760);
    private static readonly SKRect Frame = new(715, 390, 870, 600);
    /// <summary>
    /// Only the left, right and middle are read when the sofa is drawn; its heights are literals
    /// there that match 960 and 1400. A new Top or Bottom here moves the reported rectangle alone.
    /// </summary>
    private static readonly SKRect SofaBody = new(250, 960, 910, 1400);
    private const float LampX = 990, LampShadeTop = 950, Floor = 1430;
    private const float TreeX = 985;
    private const float PlantX = 110, PlantFloor = 1600, PlantScale = 0.6f;

    public static void Paint(SKCanvas c, bool xmas)
    {
        Wall(c, Palette.Peach, Style.Lighter(Palette.Peach, 0.35f), Palette.White.WithAlpha(0x30));
        WoodFloor(c, Palette.Oak);
        Window(c, Glass, night: xmas, snow: xmas, xmas ? Palette.Holly : Palette.Sage);
        Picture(c, Frame, xmas);
        if (xmas)
        {
            // Both strings run from -20 to 1100, so their end points lie off the canvas on either
            // side.
            Garland(c, -20, 1100, 140, 4, 50);
            FairyLights(c, -20, 1100, 210, 3, 40);
        }
        Rug(c, new SKRect(190, 1480, 970, 1780), xmas ? Palette.Holly : Palette.Rose, xmas ? Palette.Cream : Palette.Butter);
        // Drawn before the sofa, whose right arm ends at x = 910 and must cover what reaches
        // behind it: the lamp shade starts at 990 - 105 = 885, the lowest boughs at 985 - 155 =
        // 830.
        if (xmas) Tree(c, TreeX, Floor);
        else Lamp(c, LampX, Floor);
        Sofa(c, xmas);
        Plant(c, PlantX, PlantFloor, PlantScale);
    }

    internal static IEnumerable<RoomPiece> Pieces(bool xmas)
    {
        yield return RoomPiece.Of("window", WindowBounds(Glass));
        yield return RoomPiece.Of("picture", Frame);
        yield return RoomPiece.Of("sofa", SofaBody);
        // At scale 0.6 the longest leaf tops out about 176 above the floor, which the 190 here
        // covers. A new PlantScale needs new numbers.
        yield return RoomPiece.Of("plant", new SKRect(PlantX - 60, PlantFloor - 190, PlantX + 60, PlantFloor));
        // The half-widths reach past the canvas and are cut at its edge: the tree's 985 + 150 =
        // 1135 and the lamp's 990 + 105 = 1095 both become 1080.
        if (xmas) yield return RoomPiece.Of("tree", new SKRect(TreeX - 150, Floor - 560, Math.Min(RoomArt.Width, TreeX + 150), Floor + 30));
        else yield return RoomPiece.Of("lamp", new SKRect(LampX - 105, LampShadeTop, Math.Min(RoomArt.Width, LampX + 105), Floor + 6));
    }

    private static void Sofa(SKCanvas c, bool xmas)
    {
        SKColor fabric = Palette.Sky;
        var r = SofaBody;
        Ink.FloorShadow(c, r.MidX, 1395, 360, 50);
        Ink.RoundRect(c, new SKRect(r.Left + 50, 960, r.Right - 50, 1230), 70, fabric, Finish.Solid);
        Ink.RoundRect(c, new SKRect(r.Left + 70, 1160, r.Right - 70, 1320), 40, Style.Lighter(fabric, 0.2f), Finish.Solid);
        Ink.Line(c, r.MidX, 1175, r.MidX, 1305, Style.OutlineOf(fabric).WithAlpha(0x90), 5);
        Ink.RoundRect(c, new SKRect(r.Left, 1080, r.Left + 120, 1360), 55, fabric, Finish.Solid);
        Ink.RoundRect(c, new SKRect(r.Right - 120, 1080, r.Right, 1360), 55, fabric, Finish.Solid);
        foreach (float x in new[] { r.Left + 50, r.Right - 50 })
            Ink.RoundRect(c, new SKRect(x - 18, 1350, x + 18, 1400), 10, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        SKColor a = xmas ? Palette.Holly : Palette.Butter, b = xmas ? Palette.Pine : Palette.Coral;
        Cushion(c, new SKRect(r.Left + 110, 1040, r.Left + 260, 1180), a, -8);
        Cushion(c, new SKRect(r.Right - 260, 1040, r.Right - 110, 1180), b, 8);
    }

    private static void Cushion(SKCanvas c, SKRect rect, SKColor color, float angle)
    {
        c.Save();
        // Turns about the cushion's own middle; Restore then keeps the tilt from everything drawn
        // later. A negative angle leans the top to the left, towards the left arm.
        c.RotateDegrees(angle, rect.MidX, rect.MidY);
        Ink.RoundRect(c, rect, 40, color, Finish.Solid, Style.OutlineSmall + 1);
        Ink.FlatCircle(c, rect.MidX, rect.MidY, 8, Style.Darker(color, 0.2f));
        c.Restore();
    }

    private static void Lamp(SKCanvas c, float x, float floorY)
    {
        // The shade hangs at a fixed height whatever floorY is, so a lower floor only lengthens
        // the pole.
        float top = LampShadeTop, bottom = top + 160;
        Ink.Glow(c, x, bottom - 40, 240, Palette.Butter.WithAlpha(0x70));
        Ink.FloorShadow(c, x, floorY, 90, 18);
        Ink.Line(c, x, bottom - 20, x, floorY - 10, Style.OutlineOf(Palette.Walnut), 18);
        Ink.Line(c, x, bottom - 20, x, floorY - 10, Palette.Walnut, 10);
        Ink.Oval(c, new SKRect(x - 70, floorY - 26, x + 70, floorY + 6), Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        using var shade = Shapes.RoundedPolygon([new SKPoint(x - 60, top), new SKPoint(x + 60, top), new SKPoint(x + 105, bottom), new SKPoint(x - 105, bottom)], 18);
        Ink.Shape(c, shade, Palette.Butter, Finish.Solid);
        Ink.Line(c, x - 88, bottom - 30, x + 88, bottom - 30, Palette.Coral, 10);
    }

    private static void Picture(SKCanvas c, SKRect r, bool xmas)
    {
        Ink.RoundRect(c, r, 18, Palette.Walnut, Finish.Raised, Style.Outline);
        var canvasRect = new SKRect(r.Left + 26, r.Top + 26, r.Right - 26, r.Bottom - 26);
        c.Save();
        c.ClipRect(canvasRect);
        Ink.Gradient(c, canvasRect, xmas ? Palette.Dusk : Palette.Sky, Palette.Cream);
        Ink.Circle(c, canvasRect.Right - 50, canvasRect.Top + 45, 26, xmas ? Palette.Snow : Palette.Butter, Finish.None);
        // Both hills are circles centred below the picture, so the clip leaves only their tops:
        // here 120 - 60 = 60 pixels.
        Ink.FlatCircle(c, canvasRect.Left + 40, canvasRect.Bottom + 60, 120, xmas ? Palette.Snow : Palette.Sage);
        Ink.FlatCircle(c, canvasRect.Right - 20, canvasRect.Bottom + 90, 130, xmas ? Palette.White : Style.Darker(Palette.Sage, 0.1f));
        c.Restore();
        Ink.RoundRect(c, canvasRect, 6, SKColors.Transparent, Finish.Outline, Style.OutlineFine, Palette.Cocoa);
        if (xmas) Bow(c, r.MidX, r.Top + 4);
    }

    private static void Tree(SKCanvas c, float x, float floorY)
    {
        Ink.FloorShadow(c, x, floorY, 150, 28);
        Ink.RoundRect(c, new SKRect(x - 26, floorY - 95, x + 26, floorY - 20), 8, Palette.Walnut, Finish.Solid);
        Ink.RoundRect(c, new SKRect(x - 60, floorY - 60, x + 60, floorY + 4), 16, Palette.Holly, Finish.Solid);
        // Bottom tier first, so that each higher one overlaps it. A tier is 1.6 times its
        // half-width tall: the lowest peaks at 78 + 248 = 326 above the floor, well over the next
        // base at 250. The two arrays are read by the same index.
        float[] tiers = [floorY - 78, floorY - 250, floorY - 395];
        float[] widths = [155, 122, 88];
        for (int i = 0; i < tiers.Length; i++)
        {
            float baseY = tiers[i], w = widths[i];
            using var tier = Shapes.RoundedPolygon([new SKPoint(x, baseY - w * 1.6f), new SKPoint(x + w, baseY), new SKPoint(x - w, baseY)], 26);
            Ink.Shape(c, tier, Palette.Pine, Finish.Solid);
        }
        FairyLightsOnTree(c, x, floorY);
        SKColor[] colours = [Palette.Holly, Palette.Gold, Palette.Sky, Palette.Rose];
        (float dx, float dy)[] spots = [(-90, -110), (50, -135), (-35, -215), (75, -270), (-60, -330), (25, -390), (-15, -135), (100, -100)];
        for (int i = 0; i < spots.Length; i++) Bauble(c, x + spots[i].dx, floorY + spots[i].dy, 18, colours[i % colours.Length]);
        float starY = floorY - 530;
        Ink.Glow(c, x, starY, 80, Palette.Gold.WithAlpha(0x90));
        using var star = Shapes.Star(x, starY, 44, 19, 5, 6);
        Ink.Shape(c, star, Palette.Gold, Finish.Solid, Style.OutlineSmall, new SKColor(0xD2, 0x80, 0x1E));
        Present(c, new SKRect(x - 215, floorY - 60, x - 110, floorY + 20), Palette.Sky, Palette.Holly);
        Present(c, new SKRect(x + 55, floorY - 40, x + 140, floorY + 30), Palette.Butter, Palette.Pine);
    }

    private static void FairyLightsOnTree(SKCanvas c, float x, float floorY)
    {
        SKColor[] colours = [Palette.Butter, Palette.Rose, Palette.Sky];
        for (int i = 0; i < 12; i++)
        {
            float t = i / 12f;
            float y = floorY - 100 - t * 390;
            float half = 140 * (1 - t) + 26;
            // Lights alternate left and right of the trunk at a scattered but repeatable distance,
            // and the reach shrinks towards the top. For i = 1, half is about 154 and 37 % 10
            // gives 0.7, so the light lands about 65 to the right; i = 0 sits on the middle line.
            float bx = x + (i % 2 == 0 ? -1 : 1) * half * 0.6f * ((i * 37 % 10) / 10f);
            Ink.Glow(c, bx, y, 26, colours[i % 3].WithAlpha(0x90));
            Ink.FlatCircle(c, bx, y, 7, colours[i % 3]);
        }
    }
}
