using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Input;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Hungry;

// The stroke by keyboard or gamepad: the arrows move a cursor from chick to chick (the one under it grows a
// little; see ChickToward), Enter or Space joins the chick under the cursor to the stroke (the first one starts it), and R
// lifts the stroke to start over. The rules are the finger's: reaching every chick solves the level.
public sealed partial class GameController : IKeyHandler
{
    public const float CursorScale = 1.3f;
    private const float CursorTime = 0.12f;
    private const float KeyStep = 0.1f;

    private Chicken? _cursor;
    private bool _keyStroke;

    GameObject IKeyHandler.KeyArea => board;

    /// <summary>The chick under the keyboard's cursor, if the keys have been used on this level.</summary>
    public Chicken? Cursor => _cursor;

    /// <summary>A stroke drawn with the keys is going on.</summary>
    public bool IsKeyStroke => _keyStroke;

    public bool OnKey(Key key)
    {
        if (_over || _total.Count == 0 || _pointing && !_keyStroke) return false;
        switch (key)
        {
            case Key.Up: return MoveCursor(Vector2.UnitY);
            case Key.Down: return MoveCursor(-Vector2.UnitY);
            case Key.Left: return MoveCursor(-Vector2.UnitX);
            case Key.Right: return MoveCursor(Vector2.UnitX);
            case Key.Enter or Key.Space:
                JoinCursor();
                return true;
            case Key.R when _keyStroke:
                EndKeyStroke();
                return true;
            default:
                return false;
        }
    }

    private bool MoveCursor(Vector2 direction)
    {
        var next = _cursor == null ? _total[0].GetComponent<Chicken>() : ChickToward(_cursor, direction);
        if (next != null) PlaceCursor(next);
        return true;
    }

    private void JoinCursor()
    {
        if (_cursor == null)
        {
            PlaceCursor(_total[0].GetComponent<Chicken>()!);
            return;
        }
        var at = Flat(_cursor.Transform.Position);
        if (!_keyStroke)
        {
            _keyStroke = true;
            PointerDown(at);
        }
        else
        {
            // As a finger would: along the straight way there, so a chick it passes over is reached on the way.
            var from = _select != null ? Flat(_select.Transform.Position) : at;
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, at) / KeyStep));
            for (int i = 1; i <= steps; i++) CheckPoint(Vector2.Lerp(from, at, i / (float)steps));
        }
        MoveTrail(at);
        _origin = at;
        // Every chick reached: the stroke ends as a lifted finger's would, and the level is solved.
        if (_exists.Count == 0) EndKeyStroke();
    }

    private void EndKeyStroke()
    {
        _keyStroke = false;
        PointerUp();
    }

    private void PlaceCursor(Chicken chick)
    {
        if (_cursor == chick) return;
        if (_cursor is { IsDestroyed: false } old) old.Transform.ScaleTo(1f, CursorTime);
        _cursor = chick;
        chick.Transform.ScaleTo(CursorScale, CursorTime);
    }

    /// <summary>
    /// The chick the cursor goes to that way: → the next chick to the right (the one with the next larger x;
    /// of chicks in one column, the next one up), ← the next to the left, ↑ and ↓ the same up and down. Every
    /// chick can so be reached from every other, whatever the picture.
    /// </summary>
    public Chicken? ChickToward(Chicken from, Vector2 direction)
    {
        bool sideways = direction.X != 0;
        float sign = sideways ? MathF.Sign(direction.X) : MathF.Sign(direction.Y);
        var (mainFrom, crossFrom) = Keyed(from, sideways);
        Chicken? best = null;
        (float Main, float Cross) bestKey = default;
        foreach (var go in _total)
        {
            var chick = go.GetComponent<Chicken>();
            if (chick == null || chick == from || !go.ActiveSelf) continue;
            var (main, cross) = Keyed(chick, sideways);
            // Order by (main, cross), both read in the arrow's sense; the next one past the cursor wins.
            int past = Compare(sign * main, sign * cross, sign * mainFrom, sign * crossFrom);
            if (past <= 0) continue;
            if (best == null || Compare(sign * main, sign * cross, sign * bestKey.Main, sign * bestKey.Cross) < 0)
            {
                best = chick;
                bestKey = (main, cross);
            }
        }
        return best;
    }

    // A chick's place along the arrow's axis (rounded, so chicks a hair apart count as one column) and across it.
    private static (float Main, float Cross) Keyed(Chicken chick, bool sideways)
    {
        var p = chick.Transform.Position;
        return sideways ? (MathF.Round(p.X * 20f) / 20f, p.Y) : (MathF.Round(p.Y * 20f) / 20f, p.X);
    }

    private static int Compare(float main, float cross, float otherMain, float otherCross)
    {
        int byMain = main.CompareTo(otherMain);
        return byMain != 0 ? byMain : cross.CompareTo(otherCross);
    }

    // A new level starts without the keyboard's cursor and stroke.
    private void ForgetKeys()
    {
        _cursor = null;
        _keyStroke = false;
    }
}
