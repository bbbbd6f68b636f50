namespace BlockPuzzle;

/// <summary>The colour of a piece and of the cells it fills.</summary>
public enum BlockColor
{
    Blue = 0,
    Cyan = 1,
    Green = 2,
    Pink = 3,
    Purple = 4,
    Red = 5,
    Yellow = 6,
}
