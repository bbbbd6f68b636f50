using System.Numerics;
using BlockPuzzle;
using Do;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform.World;

namespace Whiskers.Game.Tests.BlockPuzzle;

/// <summary>The real game headless, opened on the block puzzle's mode screen from the house.</summary>
internal sealed class BlockFixture
{
    public BlockFixture()
    {
        Home = new HomeFixture();
        Home.Engine.Scenes.Register(LoadingManager.SCENE_GAME_BLOCKPUZZLE, BlockPuzzleScene.Build);
        LoadingManager.Instance!.LoadScene(LoadingManager.SCENE_GAME_BLOCKPUZZLE);
        Home.WaitLoad();
    }

    public HomeFixture Home { get; }

    public GameController Game => GameController.Instance ?? throw new InvalidOperationException("The puzzle is not loaded.");

    public Camera Camera => Game.mainCamera;

    public void Press(string handler) => Home.Press("GameController." + handler);

    /// <summary>Where the finger goes so that the piece's first cell lies over <paramref name="anchor"/>.</summary>
    public static Vector2 AimAt(BlockItem item, Tile anchor) =>
        anchor.Position - item.Tiles[0].Position - new Vector2(0, GameController.FloatAbove);

    /// <summary>Drags with the real pointer from one world point to another and lets go.</summary>
    public void Drag(Vector2 fromWorld, Vector2 toWorld)
    {
        var input = Home.Engine.Input;
        var from = Camera.WorldToScreen(fromWorld);
        var to = Camera.WorldToScreen(toWorld);
        input.Press(from);
        Home.Frames(1);
        Home.Run(0.2f);
        for (int step = 1; step <= 5; step++)
        {
            input.Move(Vector2.Lerp(from, to, step / 5f));
            Home.Frames(1);
        }
        Home.Frames(2);
        input.Release(to);
        Home.Frames(2);
    }

    /// <summary>The first empty cell where <paramref name="item"/> fits, trying cells in board order.</summary>
    public Tile FitFor(BlockItem item, Func<Tile, bool>? allowed = null)
    {
        var board = Game.Board;
        for (int i = 0; i < board.Size; i++)
        {
            for (int j = 0; j < board.Size; j++)
            {
                if (allowed != null && !allowed(board[i, j])) continue;
                if (Footprint(item, board[i, j]) is { } cells && cells.TrueForAll(t => !t.Result)) return board[i, j];
            }
        }
        throw new InvalidOperationException("The piece fits nowhere.");
    }

    /// <summary>The cells <paramref name="item"/> covers with its first cell on <paramref name="anchor"/>, or none when it leaves the board.</summary>
    public List<Tile>? Footprint(BlockItem item, Tile anchor)
    {
        var board = Game.Board;
        var cells = new List<Tile>();
        foreach (var p in item.Shape)
        {
            int x = anchor.Point.X + p.X, y = anchor.Point.Y + p.Y;
            if (!board.IsOnBoard(x, y)) return null;
            cells.Add(board[x, y]);
        }
        return cells;
    }
}
