namespace BlockPuzzle;

/// <summary>A cell index: on the board the column from the left and the row from the bottom; in a piece the offset from its first cell.</summary>
public readonly record struct Point(int X, int Y);
