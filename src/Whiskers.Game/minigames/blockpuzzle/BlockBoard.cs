using System.Numerics;
using Whiskers.Platform;

namespace BlockPuzzle;

/// <summary>
/// The rules of the board, without pictures: its cells, where a dragged piece would land, which lines a
/// placement completes, clearing and scoring, and whether a piece fits anywhere. Cells sit one world
/// unit apart around the board's centre at (0, 2).
/// </summary>
public sealed class BlockBoard
{
    public static readonly Vector2 Centre = new(0, 2);

    private readonly Tile[,] _tiles;
    private readonly List<Tile> _selectTiles = new();
    private readonly List<Tile> _totalTiles = new();
    private readonly List<Tile> _checkTiles = new();
    private readonly List<int> _collectRows = new();
    private readonly List<int> _collectColumns = new();

    public BlockBoard(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        Size = size;
        _tiles = new Tile[size, size];
        float half = (size - 1) / 2f;
        for (int i = 0; i < size; i++)
        {
            for (int j = 0; j < size; j++)
                _tiles[i, j] = new Tile(new Point(i, j), new Vector2(-half + i, -half + j) + Centre, false);
        }
    }

    public int Size { get; }

    public Tile this[int column, int row] => _tiles[column, row];

    /// <summary>Cells the dragged piece would fill where it is now; empty when it fits nowhere there.</summary>
    public IReadOnlyList<Tile> SelectTiles => _selectTiles;

    /// <summary>Cells of the lines that would be (or just were) cleared; a crossing cell is listed twice.</summary>
    public IReadOnlyList<Tile> TotalTiles => _totalTiles;

    // The same cells to walk in a frame without boxing an enumerator (valid until the board changes them).
    public ReadOnlySpan<Tile> SelectSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_selectTiles);
    public ReadOnlySpan<Tile> TotalSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_totalTiles);

    /// <summary>The X of every full column found.</summary>
    public IReadOnlyList<int> CollectRows => _collectRows;

    /// <summary>The Y of every full row found.</summary>
    public IReadOnlyList<int> CollectColumns => _collectColumns;

    public int LineCount => _collectRows.Count + _collectColumns.Count;

    public bool IsOnBoard(int column, int row) => column >= 0 && row >= 0 && column < Size && row < Size;

    /// <summary>The cell nearest to <paramref name="q"/> within one unit on each axis; a later cell wins a tie.</summary>
    public Tile? FindTile(Vector2 q)
    {
        Tile? best = null;
        float bestDistance = float.MaxValue;
        foreach (var tile in _tiles)
        {
            float dx = MathF.Abs(tile.Position.X - q.X), dy = MathF.Abs(tile.Position.Y - q.Y);
            if (dx > 1f || dy > 1f) continue;
            float distance = MathF.Max(dx, dy);
            if (distance <= bestDistance)
            {
                bestDistance = distance;
                best = tile;
            }
        }
        return best;
    }

    /// <summary>Collects the cells <paramref name="piece"/> would fill with its first cell on <paramref name="anchor"/>; none when any is off the board or filled.</summary>
    public bool Select(Tile anchor, IReadOnlyList<Point> piece)
    {
        _selectTiles.Clear();
        for (int i = 0; i < piece.Count; i++)
        {
            var cell = piece[i];
            int x = anchor.Point.X + cell.X, y = anchor.Point.Y + cell.Y;
            if (!IsOnBoard(x, y) || _tiles[x, y].Result)
            {
                _selectTiles.Clear();
                return false;
            }
            _selectTiles.Add(_tiles[x, y]);
        }
        return _selectTiles.Count > 0;
    }

    public void ClearSelect() => _selectTiles.Clear();

    public void ClearTotal() => _totalTiles.Clear();

    /// <summary>Finds the lines the selected cells would complete, into <see cref="TotalTiles"/>.</summary>
    public void PreviewLines()
    {
        _checkTiles.Clear();
        ClearLines();
        if (_selectTiles.Count == 0) return;
        foreach (var tile in _selectTiles) CollectLinesThrough(tile, preview: true);
    }

    /// <summary>
    /// Fills the selected cells with <paramref name="color"/>, finds the lines they complete and empties
    /// those lines' cells. Returns the number of lines cleared; <see cref="TotalTiles"/> keeps the cleared cells.
    /// </summary>
    public int Place(BlockColor color)
    {
        foreach (var tile in _selectTiles)
        {
            tile.Result = true;
            tile.Color = color;
        }
        ClearLines();
        foreach (var tile in _selectTiles) CollectLinesThrough(tile, preview: false);
        foreach (var tile in _totalTiles) tile.Result = false;
        return LineCount;
    }

    /// <summary>Whether <paramref name="piece"/> fits on some empty cell with all its cells on empty board cells.</summary>
    public bool Fits(IReadOnlyList<Point> piece)
    {
        foreach (var anchor in _tiles)
        {
            if (anchor.Result) continue;
            bool fits = true;
            for (int i = 0; i < piece.Count; i++)
            {
                var cell = piece[i];
                int x = anchor.Point.X + cell.X, y = anchor.Point.Y + cell.Y;
                if (!IsOnBoard(x, y) || _tiles[x, y].Result)
                {
                    fits = false;
                    break;
                }
            }
            if (fits) return true;
        }
        return false;
    }

    /// <summary>Empties every cell.</summary>
    public void Reset()
    {
        foreach (var tile in _tiles) tile.Result = false;
        _selectTiles.Clear();
        ClearLines();
    }

    /// <summary>Points for a piece of <paramref name="cells"/> cells that clears <paramref name="lines"/> lines on a board of <paramref name="size"/>.</summary>
    public static int Points(int cells, int size, int lines) => cells + size * lines * (lines + 1) / 2;

    /// <summary>A colour other than <paramref name="last"/>, each of the six equally likely.</summary>
    public static BlockColor NextColor(BlockColor last, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        int pick = random.Range(0, 6);
        return (BlockColor)(pick >= (int)last ? pick + 1 : pick);
    }

    private void ClearLines()
    {
        _totalTiles.Clear();
        _collectRows.Clear();
        _collectColumns.Clear();
    }

    private void CollectLinesThrough(Tile tile, bool preview)
    {
        int y = tile.Point.Y, x = tile.Point.X;
        if (!_collectColumns.Contains(y) && WalkFull(column: -1, row: y, preview))
        {
            _collectColumns.Add(y);
            _totalTiles.AddRange(_checkTiles);
        }
        _checkTiles.Clear();
        if (!_collectRows.Contains(x) && WalkFull(column: x, row: -1, preview))
        {
            _collectRows.Add(x);
            _totalTiles.AddRange(_checkTiles);
        }
        _checkTiles.Clear();
    }

    // Walks one line from its start into _checkTiles and tells whether every cell is taken.
    private bool WalkFull(int column, int row, bool preview)
    {
        for (int k = 0; k < Size; k++)
        {
            var cell = column < 0 ? _tiles[k, row] : _tiles[column, k];
            if (!cell.Result && !(preview && _selectTiles.Contains(cell))) return false;
            _checkTiles.Add(cell);
        }
        return true;
    }
}
