/*
 * Numbers that identify the puzzle's shapes and effects; a BlockItem keeps one as its id and gets
 * its cell offsets by passing it to BlockShapes.Of.
 */
namespace BlockPuzzle;

/// <summary>The piece shapes (0 to 27) and the pooled effects (50 and up).</summary>
public enum BlockId
{
    Plus = 0, One = 1,
    Horizontal2 = 2, Horizontal3 = 3, Horizontal4 = 4, Horizontal5 = 5,
    Vertical2 = 6, Vertical3 = 7, Vertical4 = 8, Vertical5 = 9,
    Square2 = 10, Square3 = 11,
    L1 = 12, L2 = 13, L3 = 14, L4 = 15,
    LFlip1 = 16, LFlip2 = 17, LFlip3 = 18, LFlip4 = 19,
    T1 = 20, T2 = 21, T3 = 22, T4 = 23,
    Z1 = 24, Z2 = 25, ZFlip1 = 26, ZFlip2 = 27,
    Effect = 50, TextCool = 51, TextAmazing = 52,
}
