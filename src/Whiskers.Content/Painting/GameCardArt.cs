/*
 * Builds the round cards of the mini-games, each 240 units square. Each card's painter hands a
 * scene to Window, which draws the backing disc, clips the scene to it and then lays the frame on
 * top. Scenes reuse drawings from the games' own art classes, and the local Paint helper fits
 * those made for another box size into place.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>
/// The picture of each mini-game on its card in the house's game list, named "games/...": a round window
/// onto the game, painted from the game's own pieces.
/// </summary>
public static class GameCardArt
{
    public const float Size = 240;
    /// <summary>
    /// Leaves 10 units between the disc and the picture's edge, so R is 110. The frame needs that
    /// room, as its outer rim is drawn at R + 5 = 115.
    /// </summary>
    private const float R = Size / 2 - 10;

    /// <summary>
    /// Definitions picks these by index, so the order here decides which name gets which picture,
    /// and a new name also needs its own yield there.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = ["games/whack", "games/hungry", "games/blocks", "games/stall"];

    internal static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return Of(Names[0], Size, Size, Whack);
        yield return Of(Names[1], Size, Size, Hungry);
        yield return Of(Names[2], Size, Size, Blocks);
        yield return Of(Names[3], Size, Size, Stall);
    }

    // The round window every picture sits in; the scene inside is clipped to it.
    private static void Window(SKCanvas c, SKColor top, SKColor bottom, Action<SKCanvas> scene)
    {
        float m = Size / 2;
        using var disc = new SKPath();
        disc.AddCircle(m, m, R);
        // Drawn before the clip is set, since the clip would cut away a shadow that falls outside
        // the disc.
        Ink.Shape(c, disc, top, Finish.DropShadow, Style.Outline);
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        Ink.Gradient(c, new SKRect(0, 0, Size, Size), top, bottom);
        scene(c);
        c.Restore();
        // Drawn after Restore because the band is centred on the clip's edge and covers radius 105
        // to 115. Under the clip its outer half would be lost. It also covers the scene's cut
        // edge.
        Ink.Stroke(c, disc, Palette.Cream, 10);
        using var rim = new SKPath();
        rim.AddCircle(m, m, R + 5);
        Ink.Stroke(c, rim, Palette.Walnut, Style.OutlineSmall);
    }

    private static void Whack(SKCanvas c) => Window(c, Palette.Mint, Palette.Sage, s =>
    {
        // A large circle centred below the card shows only its top, a hill that rises to y = 330 -
        // 190 = 140.
        Ink.FlatCircle(s, 120, 330, 190, Style.Darker(Palette.Sage, 0.12f));
        Paint(s, 20, 126, 200, 92, WhackArt.Hole, 240, 110);
        Paint(s, 42, 60, 156, 156, c2 => WhackArt.Mouse(c2, new SKColor(0xB8, 0xB2, 0xC2), false), 200, 200);
        Paint(s, 110, 6, 130, 130, c2 => WhackArt.Mallet(c2, -28), 240, 240);
        WhackArt.CoinFace(s, 52, 58, 22);
    });

    private static void Hungry(SKCanvas c) => Window(c, Palette.Sky, Style.Lighter(Palette.Sky, 0.5f), s =>
    {
        Ink.FlatCircle(s, 120, 340, 180, Style.Lighter(Palette.Sage, 0.2f));
        using var path = new SKPath();
        path.MoveTo(62, 168); path.LineTo(120, 84); path.LineTo(180, 160);
        // The same path is stroked wide in white and then narrower in honey, which leaves a white
        // border 5 units wide on each side. The three chicks are painted afterwards, each box
        // centred within 2 units of a corner of the path.
        Ink.Stroke(s, path, Palette.White, 18);
        Ink.Stroke(s, path, Palette.Honey.WithAlpha(0xA0), 8);
        Paint(s, 16, 120, 92, 92, c2 => HungryArt.Chick(c2, true), 130, 130);
        Paint(s, 74, 36, 92, 92, c2 => HungryArt.Chick(c2, true), 130, 130);
        Paint(s, 134, 112, 92, 92, c2 => HungryArt.Chick(c2, false), 130, 130);
        using var star = Shapes.Star(196, 58, 22, 10);
        Ink.Shape(s, star, Palette.Gold, Finish.Solid, 3);
    });

    private static void Blocks(SKCanvas c) => Window(c, Palette.Lilac, Style.Lighter(Palette.Lilac, 0.4f), s =>
    {
        const float cell = 38, left = 44, top = 98;
        // The board extends 8 units beyond the 4 by 3 cells on each side: x from 36 to 204 and y
        // from 90 to 220.
        var board = new SKRect(left - 8, top - 8, left + 4 * cell + 8, top + 3 * cell + 8);
        Ink.RoundRect(s, board, 14, Palette.Walnut, Finish.Solid, Style.OutlineSmall);
        var slot = Style.Darker(Palette.Oak, 0.08f);
        // Zero marks an empty slot, and any other number is an index into BlockPuzzleArt.Colors.
        // The gap is column 2 of the top row and columns 1 and 2 of the middle row.
        int[,] filled = { { 1, 1, 0, 4 }, { 2, 0, 0, 4 }, { 2, 3, 3, 5 } };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                float x = left + col * cell, y = top + row * cell;
                int pick = filled[row, col];
                if (pick > 0) BlockPuzzleArt.Block(s, x, y, cell, BlockPuzzleArt.Colors[pick].Fill);
                else Ink.RoundRect(s, new SKRect(x + 3, y + 3, x + cell - 3, y + cell - 3), 8, slot, Finish.None, 0);
            }
        }
        // A piece on its way down into the gap.
        BlockPuzzleArt.Block(s, left + cell, top - cell - 10, cell, BlockPuzzleArt.Colors[6].Fill);
        // The falling piece is two blocks side by side over columns 1 and 2, with a third above
        // column 1. The extra 10 puts its lower edge at y = 88, just clear of the board's top at
        // 90.
        BlockPuzzleArt.Block(s, left + 2 * cell, top - cell - 10, cell, BlockPuzzleArt.Colors[6].Fill);
        BlockPuzzleArt.Block(s, left + cell, top - 2 * cell - 10, cell, BlockPuzzleArt.Colors[6].Fill);
    });

    private static void Stall(SKCanvas c) => Window(c, Palette.Peach, Palette.Cream, s =>
    {
        // The stall's striped awning over a candied stick.
        for (int i = 0; i < 6; i++)
        {
            // Stripes are 44 wide and start at x = -10, so six of them reach 254 and cover the
            // full 240.
            var stripe = new SKRect(i * 44 - 10, -10, i * 44 + 34, 62);
            Ink.FlatRect(s, stripe, i % 2 == 0 ? Palette.Berry : Palette.Cream);
        }
        // Each circle is centred on its stripe's lower edge, at i * 44 + 12, and has the same
        // colour, so only its lower half stands out as a scallop.
        for (int i = 0; i < 6; i++) Ink.FlatCircle(s, i * 44 + 12, 62, 22, i % 2 == 0 ? Palette.Berry : Palette.Cream);
        Ink.RoundRect(s, new SKRect(112, 70, 128, 232), 8, Palette.Oak, Finish.Solid, Style.OutlineFine);
        string[] pieces = ["Strawberry", "Orange", "Apple"];
        for (int i = 0; i < pieces.Length; i++)
        {
            // Pieces start at y = 92, 138 and 184. Each box is 80 tall but the step is 46, so each
            // overlaps the one above, and the last runs to 264, where the window's clip cuts it.
            float y = 92 + i * 46;
            string kind = pieces[i];
            Paint(s, 80, y, 80, 80, c2 => CandyStallArt.Piece(c2, kind), 160, 160);
            CandyStallArt.Shell(s, 120, y + 42, 40);
        }
    });

    // Paints another picture's drawing (made for a box of width x height) into a box of the card's picture.
    private static void Paint(SKCanvas c, float x, float y, float w, float h, Action<SKCanvas> draw, float width, float height)
    {
        c.Save();
        // Moving comes before scaling so that x and y stay in card units. A 160 unit drawing
        // placed at (80, 92) in a box of 80 is halved, and its corner (160, 160) lands on (160,
        // 172). Unequal ratios would stretch the drawing.
        c.Translate(x, y);
        c.Scale(w / width, h / height);
        draw(c);
        c.Restore();
    }
}
