using SkiaSharp;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>
/// The pictures of the one-stroke drawing game, named "hungry/...": the chick waiting to be reached and
/// the chick once the stroke has reached it, the white stroke piece that the game tints and stretches,
/// the spark of the trail, the gold star the cat catches and the board the chicks stand on.
/// </summary>
public static class HungryArt
{
    public const string Prefix = "hungry/";
    public const string ChickWaiting = Prefix + "chick";
    public const string ChickReached = Prefix + "chick-fed";
    public const string Stroke = Prefix + "line";
    public const string Spark = Prefix + "spark";
    public const string Star = Prefix + "star";
    public const string Board = Prefix + "board";

    public const float ChickSize = 130;
    /// <summary>The stroke piece is one world unit long, so its height scale is the segment's length.</summary>
    public const float StrokeWidth = 30, StrokeLength = 100;
    public const float BoardWidth = 1000, BoardHeight = 1180;

    private const float Line = Style.OutlineSmall;

    public static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return Of(ChickWaiting, ChickSize, ChickSize, c => Chick(c, reached: false));
        yield return Of(ChickReached, ChickSize, ChickSize, c => Chick(c, reached: true));
        yield return Of(Stroke, StrokeWidth, StrokeLength, StrokePiece);
        yield return Of(Spark, 64, 64, c =>
        {
            Ink.Glow(c, 32, 32, 32, Palette.White);
            Ink.FlatCircle(c, 32, 32, 9, Palette.White);
        });
        yield return Of(Star, 120, 120, c =>
        {
            Ink.Glow(c, 60, 60, 60, Palette.Gold.WithAlpha(0x90));
            using var star = Shapes.Star(60, 62, 42, 19);
            Ink.Shape(c, star, Palette.Gold, Finish.Solid, Line);
        });
        yield return Of(Board, BoardWidth, BoardHeight, PaintBoard);
    }

    // A round chick: pale and sleepy while it waits, golden and beaming once the stroke reaches it.
    internal static void Chick(SKCanvas c, bool reached)
    {
        var body = reached ? Palette.Butter : Palette.Sand;
        if (reached) Ink.Glow(c, 65, 68, 64, Palette.Gold.WithAlpha(0xA0));
        Ink.FloorShadow(c, 65, 112, 40, 9);
        Ink.Circle(c, 65, 68, 44, body, Finish.Solid, Line);
        // A tuft on top and two little wings.
        Ink.Oval(c, new SKRect(56, 14, 70, 34), body, Finish.Solid, Style.OutlineFine);
        Ink.Oval(c, new SKRect(14, 66, 34, 92), Style.Darker(body, 0.08f), Finish.Solid, Style.OutlineFine);
        Ink.Oval(c, new SKRect(96, 66, 116, 92), Style.Darker(body, 0.08f), Finish.Solid, Style.OutlineFine);
        using var beak = Shapes.Polygon([new SKPoint(56, 72), new SKPoint(74, 72), new SKPoint(65, 84)]);
        Ink.Shape(c, beak, Palette.Honey, Finish.Solid, Style.OutlineFine);
        if (reached)
        {
            // Happy closed eyes and rosy cheeks.
            using var left = new SKPath();
            left.MoveTo(42, 62);
            left.QuadTo(49, 52, 56, 62);
            Ink.Stroke(c, left, Palette.Ink, 4);
            using var right = new SKPath();
            right.MoveTo(74, 62);
            right.QuadTo(81, 52, 88, 62);
            Ink.Stroke(c, right, Palette.Ink, 4);
            Ink.FlatCircle(c, 38, 76, 7, Palette.Rose.WithAlpha(0xC0));
            Ink.FlatCircle(c, 92, 76, 7, Palette.Rose.WithAlpha(0xC0));
        }
        else
        {
            Ink.FlatCircle(c, 50, 60, 5.5f, Palette.Ink);
            Ink.FlatCircle(c, 80, 60, 5.5f, Palette.Ink);
        }
    }

    // White with a soft edge, so one tint gives the drawn colour and another the hint's.
    private static void StrokePiece(SKCanvas c)
    {
        Ink.FlatRect(c, new SKRect(0, 0, StrokeWidth, StrokeLength), Palette.White.WithAlpha(0x70));
        Ink.FlatRect(c, new SKRect(5, 0, StrokeWidth - 5, StrokeLength), Palette.White);
    }

    // A cream board with a faint dotted grid and a toffee rim.
    private static void PaintBoard(SKCanvas c)
    {
        var rect = new SKRect(12, 12, BoardWidth - 12, BoardHeight - 12);
        Ink.RoundRect(c, rect, Style.RadiusPanel, Palette.Cream, Finish.Outline | Finish.DropShadow, Style.Outline, Palette.Walnut);
        var dot = Palette.Sand.WithAlpha(0xB0);
        for (float y = 80; y < BoardHeight - 40; y += 70)
        {
            for (float x = 80; x < BoardWidth - 40; x += 70) Ink.FlatCircle(c, x, y, 4, dot);
        }
    }
}
