using SkiaSharp;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>
/// The block puzzle's pictures: one glossy cell per block colour ("block/" + colour, one world unit at
/// 100 px), the two boards with their empty slots ("block/board-8", "block/board-10") and the two
/// pictures of the board sizes on the mode screen ("block/mode-8", "block/mode-10").
/// </summary>
public static class BlockPuzzleArt
{
    public const float Cell = 100;

    /// <summary>Cell colours in the order of the game's block colours.</summary>
    public static readonly (string Name, SKColor Fill)[] Colors =
    [
        ("Blue", Palette.Pool),
        ("Cyan", new SKColor(0x6F, 0xD8, 0xD0)),
        ("Green", Palette.Sage),
        ("Pink", Palette.Rose),
        ("Purple", Palette.Grape),
        ("Red", Palette.Holly),
        ("Yellow", Palette.Gold),
    ];

    public static string CellName(string color) => "block/" + color;

    public static string BoardName(int size) => "block/board-" + size;

    public static string ModeName(int size) => "block/mode-" + size;

    public static IEnumerable<SpriteDefinition> Definitions()
    {
        foreach (var (name, fill) in Colors)
            yield return Of(CellName(name), Cell, Cell, c => Block(c, 0, 0, Cell, fill));
        foreach (int size in new[] { 8, 10 })
        {
            int n = size;
            yield return Of(BoardName(n), n * Cell + 26, n * Cell + 27, c => Board(c, n));
            yield return Of(ModeName(n), 360, 360, c => Mode(c, n));
        }
    }

    internal static void Block(SKCanvas c, float x, float y, float size, SKColor fill)
    {
        float inset = size * 0.05f;
        var rect = new SKRect(x + inset, y + inset, x + size - inset, y + size - inset);
        Ink.RoundRect(c, rect, size * 0.18f, fill, Finish.Solid, Math.Max(2f, size * 0.05f));
        Ink.Gloss(c, x + size * 0.34f, y + size * 0.3f, size * 0.16f, size * 0.08f, 0xB0, -30);
    }

    private static void Board(SKCanvas c, int n)
    {
        float width = n * Cell + 26, height = n * Cell + 27;
        Ink.RoundRect(c, new SKRect(2, 2, width - 2, height - 2), Style.RadiusSmall + 6, Palette.Walnut, Finish.Outline, Style.OutlineSmall);
        var slot = Style.Darker(Palette.Oak, 0.08f);
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                float left = 13 + i * Cell + 6, top = 13 + j * Cell + 6;
                Ink.RoundRect(c, new SKRect(left, top, left + Cell - 12, top + Cell - 12), 16, slot, Finish.None, 0);
            }
        }
    }

    // A small board with a few glossy cells in it: the picture of one board size.
    private static void Mode(SKCanvas c, int n)
    {
        const float box = 360, pad = 20;
        Ink.RoundRect(c, new SKRect(pad, pad, box - pad, box - pad), Style.RadiusSmall, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        float cell = (box - 2 * pad - 24) / n;
        var slot = Style.Darker(Palette.Oak, 0.08f);
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                float left = pad + 12 + i * cell, top = pad + 12 + j * cell;
                int pick = (i * 7 + j * 3 + n) % 11;
                if (j >= n - 3 && pick < Colors.Length) Block(c, left, top, cell, Colors[pick].Fill);
                else Ink.RoundRect(c, new SKRect(left + 2, top + 2, left + cell - 2, top + cell - 2), cell * 0.18f, slot, Finish.None, 0);
            }
        }
    }
}
