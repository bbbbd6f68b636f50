/*
 * Checks the block puzzle's board, shape table and streak feedback directly, with no engine or
 * scene running. Board fills chosen cells by setting Result, while Row and Column list the cells
 * of a line with gaps left for the piece under test. Placement tests follow the order the board
 * needs: Select stores the landing cells in SelectTiles, then PreviewLines or Place works on that
 * selection and leaves the cells of full lines in TotalTiles. Cells are addressed as [column,
 * row], with row 0 at the bottom.
 */
using System.Numerics;
using BlockPuzzle;
using Whiskers.Platform;

namespace Whiskers.Game.Tests.BlockPuzzle;

/// <summary>The board's rules on their own: landing, line finding, clearing, scoring and fitting.</summary>
public sealed class BlockBoardTests
{
    /// <summary>
    /// Sets Result straight on the cells, so a line that is complete from the start stays filled
    /// until a placement looks for lines. The fitting test relies on this for its full columns.
    /// </summary>
    private static BlockBoard Board(int size, params (int X, int Y)[] filled)
    {
        var board = new BlockBoard(size);
        foreach (var (x, y) in filled) board[x, y].Result = true;
        return board;
    }

    private static Point[] Cells(params (int X, int Y)[] cells) => cells.Select(c => new Point(c.X, c.Y)).ToArray();

    /// <summary>
    /// The except values are columns to leave empty: Row(8, 2, 6, 7) gives the six cells (0, 2) to
    /// (5, 2).
    /// </summary>
    private static (int, int)[] Row(int size, int y, params int[] except) =>
        Enumerable.Range(0, size).Where(x => !except.Contains(x)).Select(x => (x, y)).ToArray();

    /// <summary>
    /// Here the except values are rows: Column(8, 0, 0) gives the seven cells (0, 1) to (0, 7).
    /// </summary>
    private static (int, int)[] Column(int size, int x, params int[] except) =>
        Enumerable.Range(0, size).Where(y => !except.Contains(y)).Select(y => (x, y)).ToArray();

    /// <summary>
    /// The expected values follow cells + size * (1 + 2 + ... + lines), so each further line in one
    /// placement is worth more than the one before. Three lines on the 8 board with nine cells give
    /// 9 + 8 * 6 = 57, and no line leaves just the cell count.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 0, 1)]
    [InlineData(5, 8, 1, 13)]
    [InlineData(3, 10, 2, 33)]
    [InlineData(9, 8, 3, 57)]
    [InlineData(4, 10, 4, 104)]
    [InlineData(5, 10, 6, 215)]
    public void Points_grow_with_lines_cleared_together(int cells, int size, int lines, int expected) =>
        Assert.Equal(expected, BlockBoard.Points(cells, size, lines));

    [Theory]
    [InlineData(8)]
    [InlineData(10)]
    public void Cells_are_one_unit_apart_around_the_board_centre(int size)
    {
        var board = new BlockBoard(size);
        // Distance from the centre to the outermost cells: 3.5 for size 8 and 4.5 for size 10.
        // Rows are centred on y = 2, which is where the + 2 below comes from. Halves are exact in
        // a float, so the positions can be compared without a tolerance.
        float half = (size - 1) / 2f;
        Assert.Equal(new Vector2(-half, -half + 2), board[0, 0].Position);
        Assert.Equal(new Vector2(half, half + 2), board[size - 1, size - 1].Position);
        Assert.Equal(new Point(3, 5), board[3, 5].Point);
        Assert.Equal(Vector2.UnitX, board[4, 2].Position - board[3, 2].Position);
    }

    /// <summary>
    /// The point (0, 0) is equally far from columns 3 and 4 and from rows 1 and 2, so (4, 2) wins
    /// only by scan order; changing the scan or the comparison on ties moves this result. The
    /// off-board point is about 0.81 from the corner cell at (-3.5, -1.5), still within reach.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f, 4, 2)]      // near a cell
    [InlineData(0f, 0f, 4, 2)]          // on a corner between four: the last scanned of them wins
    [InlineData(-4.3f, -1.6f, 0, 0)]    // just off the board's corner still lands on it
    public void The_nearest_cell_takes_the_piece(float x, float y, int column, int row)
    {
        var board = new BlockBoard(8); // columns at x -3.5..3.5, rows at y -1.5..5.5
        var found = board.FindTile(new Vector2(x, y));
        Assert.NotNull(found);
        Assert.Equal(new Point(column, row), found!.Point);
    }

    /// <summary>
    /// The first point is at least 1.1 units left of column 0 and the second 1.1 below row 0, so
    /// both just miss. The third is 1.5 away from the top right cell on both axes.
    /// </summary>
    [Theory]
    [InlineData(-4.6f, 0f)]
    [InlineData(0f, -2.6f)]
    [InlineData(5f, 7f)]
    public void No_cell_is_found_more_than_one_unit_away(float x, float y) =>
        Assert.Null(new BlockBoard(8).FindTile(new Vector2(x, y)));

    /// <summary>
    /// Each case breaks one landing rule on the 8 x 8 board, where valid indexes are 0 to 7.
    /// Horizontal5 at column 4 needs column 8, and Vertical3 at row 6 needs row 8. The shape is
    /// passed as an int and cast back to BlockId in the test.
    /// </summary>
    public static TheoryData<int, int, int> Landings => new()
    {
        // shape, anchor column, anchor row
        { (int)BlockId.Horizontal5, 4, 0 },   // the last cells run off the right
        { (int)BlockId.Vertical3, 0, 6 },     // off the top
        { (int)BlockId.Plus, 0, 3 },          // its left arm hangs off
        { (int)BlockId.Square2, 2, 2 },       // covers the filled cell (3, 3)
        { (int)BlockId.L3, 1, 1 },            // the foot reaches off the bottom
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_piece_off_the_board_or_over_a_filled_cell_lands_nowhere(int shape, int column, int row)
    {
        var board = Board(8, (3, 3));
        Assert.False(board.Select(board[column, row], BlockShapes.Of((BlockId)shape)));
        // A refused landing must leave no partial selection, even when some of the piece's cells
        // were free, because Place and PreviewLines work from SelectTiles.
        Assert.Empty(board.SelectTiles);
    }

    [Fact]
    public void A_fitting_piece_selects_its_cells_in_shape_order()
    {
        var board = Board(8, (3, 3));
        Assert.True(board.Select(board[3, 4], BlockShapes.Of(BlockId.Horizontal3)));
        Assert.Equal([new Point(3, 4), new Point(4, 4), new Point(5, 4)], board.SelectTiles.Select(t => t.Point));
    }

    /// <summary>
    /// Row 2 lacks only columns 6 and 7, which the selected piece covers, so the preview sees a
    /// full line while Result on those cells stays false.
    /// </summary>
    [Fact]
    public void Preview_counts_the_dragged_cells_as_filled_without_filling_them()
    {
        var board = Board(8, Row(8, 2, 6, 7));
        board.Select(board[6, 2], BlockShapes.Of(BlockId.Horizontal2));
        board.PreviewLines();
        // A line running across the board is reported by its y in CollectColumns, so completing
        // row 2 gives [2] here and nothing in CollectRows. Swapping the two lists would break this
        // expectation.
        Assert.Equal([2], board.CollectColumns);
        Assert.Empty(board.CollectRows);
        Assert.Equal(8, board.TotalTiles.Count);
        Assert.False(board[6, 2].Result);
    }

    [Fact]
    public void A_row_and_a_column_cleared_at_once_count_two_lines_and_empty_the_crossing_once()
    {
        // Row 0 and column 0 are full except their shared corner, which a single cell fills.
        var board = Board(8, Row(8, 0, 0).Concat(Column(8, 0, 0)).ToArray());
        board.Select(board[0, 0], BlockShapes.Of(BlockId.One));
        int lines = board.Place(BlockColor.Red);
        Assert.Equal(2, lines);
        // TotalTiles is gathered line by line, 8 + 8 entries, so the crossing cell appears twice
        // and only 15 cells are distinct. Code that walks the list must cope with meeting a cell
        // again after it was emptied.
        Assert.Equal(16, board.TotalTiles.Count);
        Assert.Equal(2, board.TotalTiles.Count(t => t == board[0, 0]));
        Assert.Equal(15, board.TotalTiles.Distinct().Count());
        Assert.All(board.TotalTiles, t => Assert.False(t.Result));
        Assert.Equal(25, BlockBoard.Points(1, 8, lines));
    }

    /// <summary>
    /// Row 0 lacks columns 0 and 1 and the piece fills only the first, so the line stays one cell
    /// short and nothing is collected.
    /// </summary>
    [Fact]
    public void A_placement_without_a_full_line_only_fills_its_cells()
    {
        var board = Board(8, Row(8, 0, 0, 1));
        board.Select(board[0, 0], BlockShapes.Of(BlockId.One));
        Assert.Equal(0, board.Place(BlockColor.Green));
        Assert.True(board[0, 0].Result);
        Assert.Equal(BlockColor.Green, board[0, 0].Color);
        Assert.False(board[1, 0].Result);
        Assert.Empty(board.TotalTiles);
    }

    [Fact]
    public void Several_rows_and_columns_clear_together()
    {
        // A 3 x 3 square completes rows 0..2 and columns 0..2.
        var filled = new List<(int, int)>();
        for (int k = 0; k < 3; k++)
        {
            filled.AddRange(Row(8, k, 0, 1, 2));
            filled.AddRange(Column(8, k, 0, 1, 2));
        }
        // The lists hold 3 * 5 cells from the rows and 3 * 5 from the columns, leaving the 3 x 3
        // corner open for the piece. Once it lands, all 39 filled cells lie on a completed line,
        // so the whole board must end up empty.
        var board = Board(8, filled.ToArray());
        board.Select(board[0, 0], BlockShapes.Of(BlockId.Square3));
        Assert.Equal(6, board.Place(BlockColor.Blue));
        Assert.Equal(9 + 8 * 21, BlockBoard.Points(9, 8, 6));
        // The global:: prefix is needed because inside this namespace a plain BlockPuzzle resolves
        // to the test namespace.
        Assert.Equal(global::BlockPuzzle.GameController.StreakFeedback(6), (BlockSoundType.Streak5, true, BlockId.TextAmazing));
        for (int i = 0; i < 8; i++)
        {
            for (int j = 0; j < 8; j++) Assert.False(board[i, j].Result);
        }
    }

    /// <summary>
    /// Sound steps up with every line and stops at Streak5, so nine lines sound like five. The
    /// shake starts at three lines, and the text at two, changing to TextAmazing at four.
    /// </summary>
    [Theory]
    [InlineData(1, BlockSoundType.Streak1, false, null)]
    [InlineData(2, BlockSoundType.Streak2, false, BlockId.TextCool)]
    [InlineData(3, BlockSoundType.Streak3, true, BlockId.TextCool)]
    [InlineData(4, BlockSoundType.Streak4, true, BlockId.TextAmazing)]
    [InlineData(5, BlockSoundType.Streak5, true, BlockId.TextAmazing)]
    [InlineData(9, BlockSoundType.Streak5, true, BlockId.TextAmazing)]
    public void Bigger_streaks_sound_shake_and_cheer_more(int lines, BlockSoundType sound, bool shake, BlockId? text) =>
        Assert.Equal((sound, shake, text), global::BlockPuzzle.GameController.StreakFeedback(lines));

    /// <summary>
    /// Columns 0, 2, 4 and 6 are full, which leaves four empty columns one cell wide with a filled
    /// one between them.
    /// </summary>
    [Fact]
    public void A_piece_fits_only_where_all_its_cells_are_empty()
    {
        // Every other column filled: vertical bars fit, anything two cells wide does not.
        var filled = Enumerable.Range(0, 8).Where(x => x % 2 == 0).SelectMany(x => Column(8, x)).ToArray();
        var board = Board(8, filled);
        Assert.True(board.Fits(BlockShapes.Of(BlockId.Vertical5)));
        Assert.True(board.Fits(BlockShapes.Of(BlockId.One)));
        Assert.False(board.Fits(BlockShapes.Of(BlockId.Horizontal2)));
        Assert.False(board.Fits(BlockShapes.Of(BlockId.Square2)));
        Assert.False(board.Fits(BlockShapes.Of(BlockId.T1)));
    }

    [Fact]
    public void Every_shape_starts_at_its_first_cell_with_distinct_cells()
    {
        for (int id = 0; id < BlockShapes.Count; id++)
        {
            var cells = BlockShapes.Of((BlockId)id);
            Assert.Equal(new Point(0, 0), cells[0]);
            Assert.Equal(cells.Count, cells.Distinct().Count());
        }
        // Offered ids run from 0 to 26. ZFlip2 has id 27, the first outside that range, so it has
        // cells but is not dealt; inserting an id before it shifts this boundary.
        Assert.Equal(27, BlockShapes.OfferedCount);
        Assert.Equal(BlockId.ZFlip2, (BlockId)BlockShapes.OfferedCount);
    }

    [Theory]
    [InlineData(BlockId.Plus, 5)]
    [InlineData(BlockId.One, 1)]
    [InlineData(BlockId.Horizontal5, 5)]
    [InlineData(BlockId.Vertical4, 4)]
    [InlineData(BlockId.Square3, 9)]
    [InlineData(BlockId.L2, 4)]
    [InlineData(BlockId.LFlip4, 4)]
    [InlineData(BlockId.T3, 4)]
    [InlineData(BlockId.ZFlip1, 4)]
    public void Shapes_have_their_cell_counts(BlockId id, int cells) => Assert.Equal(cells, BlockShapes.Of(id).Count);

    /// <summary>
    /// Seven colours exist, 0 to 6, and a draw may give any but the last one. The fixed seed makes
    /// the 600 draws repeatable.
    /// </summary>
    [Fact]
    public void The_next_colour_is_never_the_last_and_every_other_colour_comes_up()
    {
        var random = new GameRandom(7);
        var seen = new HashSet<BlockColor>();
        var last = BlockColor.Blue;
        for (int k = 0; k < 600; k++)
        {
            var next = BlockBoard.NextColor(last, random);
            Assert.NotEqual(last, next);
            Assert.InRange((int)next, 0, 6);
            // Only draws that follow Blue are recorded, since Blue may rightly come up after
            // another colour. All six others must appear here, which shows that skipping the last
            // colour does not shut out a neighbour.
            if (last == BlockColor.Blue) seen.Add(next);
            last = next;
        }
        Assert.Equal(6, seen.Count);
        Assert.DoesNotContain(BlockColor.Blue, seen);
    }
}
