/*
 * Plays the puzzle through its loaded scene, from the mode screen to the final panel and back to
 * the house. Playing opens the scene and presses Play; a test then finds a landing with FitFor and
 * Footprint and drops a tray piece there, mostly with the fixture's Drag. Some tests write Result
 * on the board first to set up a full line or a blocked cell. Board state and score change on the
 * drop itself, while score counting, effects and panels need Home.Run before they are checked.
 */
using System.Numerics;
using BlockPuzzle;
using Do;
using Manager;
using Whiskers.Platform;

namespace Whiskers.Game.Tests.BlockPuzzle;

/// <summary>The puzzle driven through its scene: the mode screen, dragging pieces, clearing, the end and the best score.</summary>
public sealed class BlockPuzzleSceneTests
{
    private static BlockFixture Playing()
    {
        var f = new BlockFixture();
        f.Press(nameof(GameController.ButtonPlay));
        return f;
    }

    /// <summary>
    /// There are two modes, so each arrow is at its end after one step. A faded arrow can still be
    /// pressed, and the mode must then stay as it is.
    /// </summary>
    [Fact]
    public void The_mode_arrows_stop_at_the_ends_of_the_list()
    {
        var f = new BlockFixture();
        var game = f.Game;
        Assert.Equal("8x8", game.modeText.Value);
        Assert.True(game.btnPrev.Alpha < 1f);
        f.Press(nameof(GameController.ButtonPrevious));
        Assert.Equal(GameController.Mode.Matrix8x8, game.CurrentMode);
        f.Press(nameof(GameController.ButtonNext));
        Assert.Equal("10x10", game.modeText.Value);
        Assert.Equal(1f, game.btnPrev.Alpha);
        Assert.True(game.btnNext.Alpha < 1f);
        f.Press(nameof(GameController.ButtonNext));
        Assert.Equal(GameController.Mode.Matrix10x10, game.CurrentMode);
        f.Press(nameof(GameController.ButtonPrevious));
        Assert.Equal("8x8", game.modeText.Value);
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 10)]
    public void Play_lays_out_the_board_and_a_tray_of_three(int nexts, int size)
    {
        var f = new BlockFixture();
        for (int k = 0; k < nexts; k++) f.Press(nameof(GameController.ButtonNext));
        f.Press(nameof(GameController.ButtonPlay));
        var game = f.Game;
        Assert.Equal(size, game.Board.Size);
        Assert.True(game.play.ActiveSelf);
        Assert.False(game.mode.ActiveSelf);
        Assert.Equal(3, game.Items.Count);
        // The first piece is not Blue and each later one differs in colour from the piece before
        // it, matching the rule of BlockBoard.NextColor.
        Assert.NotEqual(BlockColor.Blue, game.Items[0].Color);
        for (int k = 0; k < 3; k++)
        {
            var item = game.Items[k];
            Assert.Equal(new Vector3(game.ItemPositions[k], 0f), item.Transform.Position);
            Assert.Equal(GameController.itemScale, item.Transform.LocalScale);
            Assert.True(item.IsResult);
            if (k > 0) Assert.NotEqual(game.Items[k - 1].Color, item.Color);
            Assert.NotEqual(BlockId.ZFlip2, item.id);
        }
        // One sprite object per cell: 64 for the small board and 100 for the large one.
        Assert.Equal(size * size, game.board.GameObject.Children.Count(c => c.Name.StartsWith("Tile ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_piece_dragged_onto_the_board_fills_its_cells_and_scores_them()
    {
        var f = Playing();
        var game = f.Game;
        var item = game.Items[0];
        var anchor = f.FitFor(item);
        var cells = f.Footprint(item, anchor)!;
        // AimAt takes off the height at which a held piece floats above the finger and the offset
        // of its first cell, so that this cell ends up over the anchor.
        f.Drag(game.ItemPositions[0], BlockFixture.AimAt(item, anchor));
        Assert.All(cells, t => Assert.True(t.Result));
        Assert.All(cells, t => Assert.True(game.TileSprite(t.Point.X, t.Point.Y).GameObject.ActiveSelf));
        Assert.DoesNotContain(item, game.Items);
        // The used slot is refilled on the drop, so the tray still holds three pieces, but the
        // dropped one is no longer among them.
        Assert.Equal(3, game.Items.Count);
        // The dropped piece's object and the score on screen lag behind the rules; half a second
        // lets the piece hide and ScoreShown catch up with Score.
        f.Home.Run(0.5f);
        Assert.False(item.GameObject.ActiveSelf);
        Assert.Equal(item.Tiles.Count, game.Score);
        Assert.Equal(item.Tiles.Count, game.ScoreShown);
        Assert.Equal(item.Tiles.Count, game.HighScore);
    }

    [Fact]
    public void A_piece_dropped_over_a_filled_cell_goes_back_to_the_tray()
    {
        var f = Playing();
        var game = f.Game;
        var item = game.Items[1];
        var anchor = f.FitFor(item);
        var cells = f.Footprint(item, anchor)!;
        // Filled only after FitFor has chosen the anchor, so a landing that was valid is now
        // blocked by its last cell alone. For a one-cell piece that is the anchor itself, and the
        // check on the remaining cells has nothing to look at.
        cells[^1].Result = true;
        f.Drag(game.ItemPositions[1], BlockFixture.AimAt(item, anchor));
        f.Home.Run(0.3f);
        Assert.Same(item, game.Items[1]);
        Assert.Equal(new Vector3(game.ItemPositions[1], 0f), item.Transform.Position);
        Assert.Equal(GameController.itemScale, item.Transform.LocalScale);
        Assert.Equal(0, game.Score);
        Assert.All(cells.Take(cells.Count - 1), t => Assert.False(t.Result));
        Assert.Null(game.SelectItem);
    }

    [Fact]
    public void Completed_rows_clear_with_one_effect_per_cell_and_score_the_streak()
    {
        var f = Playing();
        var game = f.Game;
        var item = game.Items[0];
        var anchor = f.FitFor(item);
        var cells = f.Footprint(item, anchor)!;
        var rows = cells.Select(t => t.Point.Y).Distinct().ToList();
        var board = game.Board;
        // Fills the piece's rows except for the cells it will cover itself, so the drop completes
        // exactly those rows. A column gets no more filled cells than the piece has rows, so none
        // completes while the piece spans fewer than eight.
        foreach (int y in rows)
        {
            for (int x = 0; x < board.Size; x++)
            {
                if (!cells.Contains(board[x, y])) board[x, y].Result = true;
            }
        }
        f.Drag(game.ItemPositions[0], BlockFixture.AimAt(item, anchor));
        int lines = rows.Count;
        Assert.Equal(BlockBoard.Points(item.Tiles.Count, 8, lines), game.Score);
        foreach (int y in rows)
        {
            for (int x = 0; x < board.Size; x++)
            {
                Assert.False(board[x, y].Result);
                Assert.False(game.TileSprite(x, y).GameObject.ActiveSelf);
            }
        }
        var effects = BlockPoolManager.Instance!.Pool(BlockId.Effect)!.PooledObjects;
        // Counted before more time passes, because the effects switch themselves off within the
        // next half second. Two cleared rows need 16 active effects; no column clears, so no cell
        // is counted twice.
        Assert.Equal(rows.Count * 8, effects.Count(e => e.ActiveSelf));
        f.Home.Run(0.5f);
        Assert.DoesNotContain(effects, e => e.ActiveSelf);
    }

    [Fact]
    public void When_no_offered_piece_fits_the_game_ends_and_a_new_best_wins()
    {
        // A second single cell in the tray would still fit in the diagonal; deal until there is none.
        var f = Playing();
        for (int deal = 0; deal < 20 && f.Game.Items.Skip(1).Any(i => i.id == BlockId.One); deal++) f = Playing();
        var game = f.Game;
        var board = game.Board;
        // Everything filled but the diagonal: no line can complete and only a single cell fits.
        var item = game.Items[0];
        // The piece must stay clear of the diagonal, since a cell filled there could complete its
        // row or column and clear space for other pieces.
        var anchor = f.FitFor(item, a => f.Footprint(item, a) is { } c && c.TrueForAll(t => t.Point.X != t.Point.Y));
        var cells = f.Footprint(item, anchor)!;
        for (int i = 0; i < 8; i++)
        {
            // Leaves the eight diagonal cells and the landing cells empty. With a four-cell piece,
            // 52 cells are filled here and 56 after the drop, and every row and column still lacks
            // its diagonal cell.
            for (int j = 0; j < 8; j++) board[i, j].Result = i != j && !cells.Contains(board[i, j]);
        }
        Assert.DoesNotContain(game.Items.Skip(1), i => i.id == BlockId.One);
        // The drop refills the tray with a random piece, and a single cell would fit on the
        // diagonal and keep the game going. The reseed rules that out only as long as the shape is
        // the first number drawn after it.
        f.Home.Engine.Random.Reseed(SeedWhoseFirstShapeIsNot(BlockId.One));
        game.PointerDown(game.ItemPositions[0]);
        f.Home.Run(0.2f);
        game.PointerDrag(BlockFixture.AimAt(item, anchor));
        game.PointerUp();
        // PointerUp places the piece, refills the tray and looks for a possible move within the
        // one call, so the end shows before another frame runs.
        Assert.True(game.IsOver);
        Assert.All(game.Items, i => Assert.False(i.IsResult));
        Assert.All(game.Items, i => Assert.All(i.icons, r => Assert.Equal(BlockItem.UnfitAlpha, r.Color.A, 3)));
        // Gives the final panel time to fade in fully before its alpha and texts are read.
        f.Home.Run(1.5f);
        Assert.Equal(1f, game.final.Alpha, 3);
        Assert.Equal(item.Tiles.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), game.scoreFinalText.Value);
        Assert.Equal(game.scoreFinalText.Value, game.highScoreFinalText.Value);
        f.Press(nameof(GameController.ButtonReplay));
        Assert.False(game.IsOver);
        Assert.Equal(0, game.Score);
        Assert.Equal(3, game.Items.Count);
        Assert.All(game.Items, i => Assert.True(i.IsResult));
        // Cell (0, 1) lies off the diagonal, so it was filled when the game ended, whichever cells
        // the piece took. Finding it empty shows that Replay cleared the board.
        Assert.False(board[0, 1].Result);
    }

    /// <summary>
    /// Tries seeds from 1 upwards and returns the first whose opening draw is another shape. The
    /// range has to match the one used to deal pieces, or the seed would predict a different shape.
    /// </summary>
    private static int SeedWhoseFirstShapeIsNot(BlockId id)
    {
        for (int seed = 1; ; seed++)
        {
            if (new GameRandom(seed).Range(0, BlockShapes.OfferedCount) != (int)id) return seed;
        }
    }

    [Fact]
    public void A_game_over_while_the_score_still_counts_up_shows_the_same_best_on_the_board_and_on_the_panel()
    {
        var f = Playing();
        var game = f.Game;
        var item = game.Items[0];
        f.Drag(game.ItemPositions[0], BlockFixture.AimAt(item, f.FitFor(item)));
        // Guards the setup: if the count had already finished, the test would pass without
        // covering an end that interrupts it.
        Assert.True(game.ScoreShown < game.Score, "the score has already finished counting");
        // Ends the game directly, so the board need not be filled and no time passes in which the
        // score could finish counting.
        game.FinalGame();
        f.Home.Run(1.5f);
        Assert.Equal(game.highScoreFinalText.Value, game.highScoreText.Value);
        Assert.Equal(game.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), game.highScoreText.Value);
    }

    /// <summary>
    /// Scores on the 8 x 8 board, returns to the mode screen, which empties the tray, and starts on
    /// 10 x 10. The best must carry over while the running score starts again at 0.
    /// </summary>
    [Fact]
    public void The_best_score_is_shared_by_both_board_sizes()
    {
        var f = Playing();
        var game = f.Game;
        var item = game.Items[0];
        f.Drag(game.ItemPositions[0], BlockFixture.AimAt(item, f.FitFor(item)));
        f.Home.Run(0.5f);
        int best = game.HighScore;
        Assert.True(best > 0);
        f.Press(nameof(GameController.ButtonBackToMode));
        Assert.True(game.mode.ActiveSelf);
        Assert.Empty(game.Items);
        f.Press(nameof(GameController.ButtonNext));
        f.Press(nameof(GameController.ButtonPlay));
        Assert.Equal(10, game.Board.Size);
        Assert.Equal(best.ToString(System.Globalization.CultureInfo.InvariantCulture), game.highScoreText.Value);
        Assert.Equal("0", game.scoreText.Value);
    }

    [Fact]
    public void The_cat_cheers_up_every_second_and_home_leads_back_to_the_house()
    {
        var f = new BlockFixture();
        var feeling = f.Home.Game.states.First(s => s.type == StateType.Feeling);
        // Adds the difference to 40, so the test starts from a known level whatever the house set.
        f.Home.Game.Addition(StateType.Feeling, 40 - feeling.current);
        float before = feeling.current;
        // Just over three seconds, so three whole ticks fall inside the run and a fourth does not.
        // The range below amounts to about 5 per tick, with a little slack.
        f.Home.Run(3.05f);
        Assert.InRange(feeling.current - before, 14.5f, 15.01f);
        f.Press(nameof(GameController.ButtonBackToHome));
        f.Home.WaitLoad();
        Assert.Equal(LoadingManager.SCENE_HOME, f.Home.Engine.Scenes.ActiveScene.Name);
        // The pool manager belongs to the puzzle's scene, so its Instance must be gone once the
        // house is active again.
        Assert.Null(BlockPoolManager.Instance);
    }
}
