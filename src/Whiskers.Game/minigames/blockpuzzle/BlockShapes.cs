namespace BlockPuzzle;

/// <summary>
/// The cells of every piece shape, as offsets from the first cell (always (0, 0)); x to the right, y up.
/// The L turns a quarter clockwise from one number to the next; the flipped L is its mirror image.
/// </summary>
public static class BlockShapes
{
    /// <summary>Shapes 0 to this minus one are offered; the last shape is never drawn.</summary>
    public const int OfferedCount = 27;

    public const int Count = 28;

    private static readonly Point[][] Cells =
    [
        P((0, 0), (0, 1), (0, -1), (-1, 0), (1, 0)),        // Plus
        P((0, 0)),                                          // One
        P((0, 0), (1, 0)),
        P((0, 0), (1, 0), (2, 0)),
        P((0, 0), (1, 0), (2, 0), (3, 0)),
        P((0, 0), (1, 0), (2, 0), (3, 0), (4, 0)),
        P((0, 0), (0, 1)),
        P((0, 0), (0, 1), (0, 2)),
        P((0, 0), (0, 1), (0, 2), (0, 3)),
        P((0, 0), (0, 1), (0, 2), (0, 3), (0, 4)),
        P((0, 0), (1, 0), (0, 1), (1, 1)),                  // Square2
        P((0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1), (0, 2), (1, 2), (2, 2)),
        P((0, 0), (1, 0), (0, 1), (0, 2)),                  // L1: upright, foot to the right
        P((0, 0), (1, 0), (2, 0), (0, -1)),                 // L2
        P((0, 0), (-1, 0), (0, -1), (0, -2)),               // L3
        P((0, 0), (-1, 0), (-2, 0), (0, 1)),                // L4
        P((0, 0), (-1, 0), (0, 1), (0, 2)),                 // LFlip1: upright, foot to the left
        P((0, 0), (-1, 0), (-2, 0), (0, -1)),               // LFlip2
        P((0, 0), (1, 0), (0, -1), (0, -2)),                // LFlip3
        P((0, 0), (1, 0), (2, 0), (0, 1)),                  // LFlip4
        P((0, 0), (-1, 0), (1, 0), (0, -1)),                // T1: bar on top
        P((0, 0), (0, 1), (0, -1), (-1, 0)),                // T2
        P((0, 0), (-1, 0), (1, 0), (0, 1)),                 // T3
        P((0, 0), (0, 1), (0, -1), (1, 0)),                 // T4
        P((0, 0), (-1, 0), (0, -1), (1, -1)),               // Z1: top-left to bottom-right
        P((0, 0), (0, 1), (-1, 0), (-1, -1)),               // Z2
        P((0, 0), (1, 0), (0, -1), (-1, -1)),               // ZFlip1
        P((0, 0), (0, 1), (1, 0), (1, -1)),                 // ZFlip2
    ];

    public static IReadOnlyList<Point> Of(BlockId id) =>
        (int)id is >= 0 and < Count ? Cells[(int)id] : throw new ArgumentOutOfRangeException(nameof(id), id, "Not a piece shape.");

    private static Point[] P(params (int X, int Y)[] cells) => cells.Select(c => new Point(c.X, c.Y)).ToArray();
}
