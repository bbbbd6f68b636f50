using SkiaSharp;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>
/// The pictures of the whack-a-mouse game, named "whack/...": the three mice awake and knocked out,
/// the coin pieces, the burrow lanes, the mallet at rest and striking, and the miss marks.
/// </summary>
public static class WhackArt
{
    public const string Prefix = "whack/";
    public const float MouseSize = 200;
    private const float Line = Style.OutlineSmall;

    /// <summary>The mice in the game's order of kinds: grey, blue (the jumper), yellow (the fast one).</summary>
    public static IReadOnlyList<string> Mice { get; } = ["default", "blue", "yellow"];

    private static readonly SKColor[] Fur = [new(0xB8, 0xB2, 0xC2), Palette.Pool, Palette.Butter];

    /// <summary>The field's four burrow lanes, as the game lays them out and the field paints them (design pixels).</summary>
    public static IReadOnlyList<float> LaneX { get; } = [150, 410, 670, 930];
    public const float LaneWidth = 240, LaneTop = 380, LaneBottom = 1840;
    public const string Field = Prefix + "field";

    public static string MouseName(int kind, bool knockedOut) => Prefix + "mouse-" + Mice[kind] + (knockedOut ? "-out" : "");

    public static IEnumerable<SpriteDefinition> Definitions()
    {
        for (int k = 0; k < Mice.Count; k++)
        {
            var fur = Fur[k];
            yield return Of(MouseName(k, false), MouseSize, MouseSize, c => Mouse(c, fur, false));
        }
        for (int k = 0; k < Mice.Count; k++)
        {
            var fur = Fur[k];
            yield return Of(MouseName(k, true), MouseSize, MouseSize, c => Mouse(c, fur, true));
        }
        yield return Of(Prefix + "coin1", 120, 120, c => CoinFace(c, 60, 60, 46));
        yield return Of(Prefix + "coin3", 150, 140, Coins3);
        yield return Sliced(Prefix + "lane", 240, 240, 90, Lane);
        yield return Of(Prefix + "hole", 240, 110, Hole);
        yield return Of(Prefix + "glow", 200, 200, c => Ink.Glow(c, 100, 100, 96, Palette.Gold));
        yield return Of(Prefix + "strike-line", 240, 40, StrikeLine);
        yield return Of(Prefix + "mallet-up", 240, 240, c => Mallet(c, -28));
        yield return Of(Prefix + "mallet-down", 240, 240, c => Mallet(c, 180));
        yield return Of(Prefix + "miss-on", 90, 90, c => MissMark(c, true));
        yield return Of(Prefix + "miss-off", 90, 90, c => MissMark(c, false));
        yield return Of(Field, RoomArt.Width, RoomArt.Height, WhackFieldArt.Paint);
    }

    // A mouse peeking up: round ears, a wide head and a pink snout; knocked out it has crossed eyes and stars.
    internal static void Mouse(SKCanvas c, SKColor fur, bool knockedOut)
    {
        var inner = Palette.Rose;
        Ink.Circle(c, 52, 58, 36, fur, Finish.Solid, Line);
        Ink.Circle(c, 148, 58, 36, fur, Finish.Solid, Line);
        Ink.Circle(c, 52, 58, 20, inner, Finish.None);
        Ink.Circle(c, 148, 58, 20, inner, Finish.None);
        using var body = Shapes.RoundRect(40, 120, 120, 76, 36);
        Ink.Shape(c, body, fur, Finish.Solid, Line);
        Ink.Oval(c, new SKRect(36, 52, 164, 168), fur, Finish.Solid, Line);
        Ink.Oval(c, new SKRect(78, 120, 122, 156), Style.Lighter(fur, 0.55f), Finish.None);
        Ink.Circle(c, 100, 126, 9, Palette.Berry, Finish.Solid, 3);
        Ink.Line(c, 76, 132, 44, 126, Palette.Ink, 3);
        Ink.Line(c, 76, 138, 46, 142, Palette.Ink, 3);
        Ink.Line(c, 124, 132, 156, 126, Palette.Ink, 3);
        Ink.Line(c, 124, 138, 154, 142, Palette.Ink, 3);
        if (knockedOut)
        {
            foreach (float x in new[] { 74f, 126f })
            {
                Ink.Line(c, x - 10, 92, x + 10, 112, Palette.Ink, 5);
                Ink.Line(c, x + 10, 92, x - 10, 112, Palette.Ink, 5);
            }
            Ink.Oval(c, new SKRect(90, 142, 110, 156), Palette.Ink, Finish.None);
            using var star1 = Shapes.Star(40, 28, 18, 8);
            Ink.Shape(c, star1, Palette.Gold, Finish.Solid, 3);
            using var star2 = Shapes.Star(160, 24, 14, 6);
            Ink.Shape(c, star2, Palette.Gold, Finish.Solid, 3);
            using var star3 = Shapes.Star(100, 14, 12, 5);
            Ink.Shape(c, star3, Palette.Gold, Finish.Solid, 3);
        }
        else
        {
            Ink.Circle(c, 74, 102, 11, Palette.Ink, Finish.None);
            Ink.Circle(c, 126, 102, 11, Palette.Ink, Finish.None);
            Ink.FlatCircle(c, 70, 98, 4, Palette.White);
            Ink.FlatCircle(c, 122, 98, 4, Palette.White);
            Ink.Line(c, 94, 146, 100, 150, Palette.Ink, 3);
            Ink.Line(c, 100, 150, 106, 146, Palette.Ink, 3);
        }
        Ink.Gloss(c, 66, 74, 14, 7, 0x80);
    }

    internal static void CoinFace(SKCanvas c, float cx, float cy, float r)
    {
        Ink.Circle(c, cx, cy, r, Palette.Gold, Finish.Solid, Line);
        Ink.Circle(c, cx, cy, r * 0.68f, Palette.Honey, Finish.None);
        using var star = Shapes.Star(cx, cy, r * 0.48f, r * 0.22f);
        Ink.Shape(c, star, Palette.Butter, Finish.Outline, 3, Style.OutlineOf(Palette.Gold));
        Ink.Gloss(c, cx - r * 0.4f, cy - r * 0.45f, r * 0.22f, r * 0.12f);
    }

    private static void Coins3(SKCanvas c)
    {
        CoinFace(c, 48, 88, 40);
        CoinFace(c, 102, 88, 40);
        CoinFace(c, 75, 50, 40);
    }

    // A dug lane of earth with a lighter edge; it slices so it can be as tall as the field.
    private static void Lane(SKCanvas c)
    {
        using var lane = Shapes.RoundRect(8, 8, 224, 224, 70);
        Ink.Shape(c, lane, new SKColor(0x9C, 0x6A, 0x48), Finish.Outline, Line, new SKColor(0x6B, 0x44, 0x2C));
        using var inner = Shapes.RoundRect(30, 30, 180, 180, 56);
        Ink.Flat(c, inner, new SKColor(0x86, 0x58, 0x3A));
    }

    internal static void Hole(SKCanvas c)
    {
        Ink.Oval(c, new SKRect(10, 14, 230, 100), new SKColor(0x6B, 0x44, 0x2C), Finish.Outline, Line, new SKColor(0x4A, 0x2C, 0x1C));
        Ink.Oval(c, new SKRect(32, 30, 208, 90), new SKColor(0x3A, 0x22, 0x16), Finish.None);
    }

    private static void StrikeLine(SKCanvas c)
    {
        for (int i = 0; i < 6; i++)
            Ink.RoundRect(c, new SKRect(8 + i * 39, 12, 34 + i * 39, 28), 8, Palette.Cream, Finish.None);
    }

    // The mallet, turned about the middle of its picture so every pose stays inside it: raised it leans
    // back, striking it swings head down with a few stars of impact.
    internal static void Mallet(SKCanvas c, float degrees)
    {
        c.Save();
        c.RotateDegrees(degrees, 120, 120);
        Ink.RoundRect(c, new SKRect(108, 64, 132, 222), 10, Palette.Walnut, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(64, 18, 176, 78), 24, Palette.Holly, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(56, 24, 76, 72), 8, Palette.Cream, Finish.Solid, 3);
        Ink.RoundRect(c, new SKRect(164, 24, 184, 72), 8, Palette.Cream, Finish.Solid, 3);
        Ink.Gloss(c, 100, 34, 18, 6, 0x90, 0);
        c.Restore();
        if (degrees < 90) return;
        foreach (var (x, y, r) in new[] { (34f, 200f, 16f), (206f, 206f, 14f), (120f, 230f, 10f) })
        {
            using var star = Shapes.Star(x, y, r, r * 0.45f);
            Ink.Shape(c, star, Palette.Gold, Finish.Solid, 3);
        }
    }

    // A miss mark: a spent one is a red cross, a remaining one a soft cream dot.
    private static void MissMark(SKCanvas c, bool spent)
    {
        Ink.Circle(c, 45, 45, 38, spent ? Palette.Holly : Palette.Cream, Finish.Solid, Line, spent ? null : Palette.Sand);
        if (!spent) return;
        Ink.Line(c, 30, 30, 60, 60, Palette.White, 9);
        Ink.Line(c, 60, 30, 30, 60, Palette.White, 9);
    }
}
