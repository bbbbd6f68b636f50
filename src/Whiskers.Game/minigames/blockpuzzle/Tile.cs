using System.Numerics;

namespace BlockPuzzle;

/// <summary>
/// One cell: of the board (its world position) or of a piece (its offset from the piece's pivot at full size).
/// </summary>
public sealed class Tile
{
    public Tile(Point point, Vector2 position, bool result)
    {
        Point = point;
        Position = position;
        Result = result;
    }

    public BlockColor Color { get; set; }

    public Point Point { get; }

    public Vector2 Position { get; }

    /// <summary>The cell is filled.</summary>
    public bool Result { get; set; }

    public override string ToString() => $"Tile {Point.X}-{Point.Y}{(Result ? " filled" : "")}";
}
