using BlockPuzzle;
using Whiskers.Platform.Input;

namespace Whiskers.Game.Tests.BlockPuzzle;

/// <summary>The block puzzle without a mouse: a digit picks a piece, the arrows move it, Enter puts it down, R puts it back.</summary>
public sealed class BlockKeysTests
{
    private static void Tap(BlockFixture f, Key key)
    {
        f.Home.Engine.Keyboard.Tap(key);
        f.Home.Run(0.2f);
    }

    private static BlockFixture Playing()
    {
        var f = new BlockFixture();
        Tap(f, Key.Enter);
        Assert.True(f.Game.play.ActiveSelf, "Enter pressed Play");
        return f;
    }

    [Fact]
    public void A_piece_picked_with_its_digit_moves_with_the_arrows_and_Enter_puts_it_down()
    {
        var f = Playing();
        Tap(f, Key.D2);
        var piece = f.Game.SelectItem;
        Assert.Same(f.Game.Items[1], piece);
        var keys = f.Home.Engine.FindComponent<BlockKeys>()!;
        var start = keys.Cell;
        Tap(f, Key.Left);
        Tap(f, Key.Down);
        Assert.Equal((start.Column - 1, start.Row - 1), keys.Cell);
        // The board previews where it would land, as under a finger, with its first cell on the cursor's cell.
        Assert.Equal(piece!.Shape.Count, f.Game.Board.SelectTiles.Count);
        Assert.Equal(keys.Cell, (f.Game.Board.SelectTiles[0].Point.X, f.Game.Board.SelectTiles[0].Point.Y));
        Tap(f, Key.Enter);
        Assert.Null(f.Game.SelectItem);
        Assert.Equal(piece.Shape.Count, f.Game.Score);
        Assert.DoesNotContain(piece, f.Game.Items);
    }

    public static TheoryData<string, Action<Whiskers.Platform.Engine>> PutBacks => new()
    {
        { "R", e => e.Keyboard.Tap(Key.R) },
        // One step back: the piece in hand goes home, and the game stays on the board.
        { "Escape", e => e.Keyboard.Tap(Key.Escape) },
        { "the pad's B", e => { e.Gamepad.Press(GamepadButton.B); e.Gamepad.Release(GamepadButton.B); } },
    };

    [Theory]
    [MemberData(nameof(PutBacks))]
    public void A_key_puts_the_held_piece_back_in_the_tray(string name, Action<Whiskers.Platform.Engine> putBack)
    {
        var f = Playing();
        Tap(f, Key.Enter);
        var piece = f.Game.SelectItem;
        Assert.Same(f.Game.Items[0], piece);
        putBack(f.Home.Engine);
        f.Home.Run(0.2f);
        Assert.True(f.Game.SelectItem == null, $"{name} left the piece in hand");
        Assert.Equal(0, f.Game.Score);
        Assert.Same(piece, f.Game.Items[0]);
        Assert.True(f.Game.play.ActiveSelf, $"{name} left the board");
    }
}
