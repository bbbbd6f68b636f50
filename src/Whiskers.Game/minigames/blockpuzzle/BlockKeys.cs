using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Input;
using Whiskers.Platform.UI;

namespace BlockPuzzle;

/// <summary>
/// The puzzle without a mouse: 1, 2 or 3 (or Enter, for the first) picks up that piece of the tray, the
/// arrows move it over the board a cell at a time, with the same preview a finger gets, Enter or Space puts
/// it down, and R or Escape puts it back in the tray. The keys come here while the board's touch surface can be reached.
/// </summary>
public sealed class BlockKeys : Component, IKeyHandler
{
    /// <summary>The touch surface in front of the board.</summary>
    public GameObject area = null!;

    private int _column;
    private int _row;
    private bool _holding;

    GameObject IKeyHandler.KeyArea => area;

    /// <summary>The cell the held piece's first cell is over.</summary>
    public (int Column, int Row) Cell => (_column, _row);

    protected override void OnEnable() => Engine.Events.Keys.Listen(this);

    protected override void OnDisable()
    {
        Engine.Events.Keys.Unlisten(this);
        _holding = false;
    }

    public bool OnKey(Key key)
    {
        if (GameController.Instance is not { } game || game.IsOver) return false;
        if (!_holding || game.SelectItem == null) return Pick(game, key);
        switch (key)
        {
            case Key.Up: return Step(game, 0, 1);
            case Key.Down: return Step(game, 0, -1);
            case Key.Left: return Step(game, -1, 0);
            case Key.Right: return Step(game, 1, 0);
            case Key.Enter or Key.Space:
                _holding = false;
                game.PointerUp();
                return true;
            case Key.R or Key.Escape:
                PutBack(game);
                return true;
            default:
                return false;
        }
    }

    // While a piece is held it follows its cell (it can only move once it has risen from the tray).
    protected override void Update()
    {
        if (!_holding) return;
        if (GameController.Instance is not { SelectItem: { } item } game)
        {
            _holding = false;
            return;
        }
        var anchor = game.Board[_column, _row];
        game.PointerDrag(anchor.Position - item.Tiles[0].Position - new Vector2(0, GameController.FloatAbove));
    }

    private bool Pick(GameController game, Key key)
    {
        int slot = key switch
        {
            Key.D1 or Key.Enter or Key.Space => 0,
            Key.D2 => 1,
            Key.D3 => 2,
            _ => -1,
        };
        if (slot < 0 || game.SelectItem != null) return false;
        // Enter takes the first piece still in the tray.
        if (key is Key.Enter or Key.Space)
        {
            while (slot < game.Items.Count && !game.Items[slot].IsResult) slot++;
        }
        if (slot >= game.ItemPositions.Count) return true;
        game.PointerDown(game.ItemPositions[slot]);
        if (game.SelectItem == null) return true;
        _holding = true;
        _column = _row = game.Board.Size / 2;
        return true;
    }

    private bool Step(GameController game, int columns, int rows)
    {
        _column = Math.Clamp(_column + columns, 0, game.Board.Size - 1);
        _row = Math.Clamp(_row + rows, 0, game.Board.Size - 1);
        return true;
    }

    private void PutBack(GameController game)
    {
        _holding = false;
        // Off the board nothing is previewed, so letting go sends the piece home.
        game.PointerDrag(new Vector2(-1000f, -1000f));
        game.PointerUp();
    }
}
