using System.Numerics;

namespace Whiskers.Platform.Input;

/// <summary>
/// The one pointer: the mouse's left button stands for a finger. Positions are screen pixels with
/// the origin at the bottom-left and y upwards. Hosts report presses and moves as they happen; the
/// engine takes at most one press change per frame, so a press and release between two frames are
/// still seen as a down frame and an up frame.
/// </summary>
public sealed class PointerInput
{
    // Press changes waiting to be taken, oldest first, in a ring of plain arrays: a queue of tuples would have its
    // code compiled by the runtime at the first press of a run.
    private bool[] _changePressed = new bool[4];
    private Vector2[] _changeAt = new Vector2[4];
    private int _changeHead;
    private int _changeCount;
    private Vector2 _latest;
    private bool _latestPressed;
    private float _scrollSince;

    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }

    /// <summary>Held this frame.</summary>
    public bool IsPressed { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>Mouse-wheel notches turned this frame over the pointer: positive away from the player (towards the
    /// top of a list), negative towards the player. A touchpad's scroll comes in fractions of a notch.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Whether more than one finger is read; the pointer is one finger either way.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Fingers on the screen this frame (a release counts in its frame).</summary>
    public int TouchCount => IsPressed || WentUp ? 1 : 0;

    public void Press(Vector2 position)
    {
        _latest = position;
        if (_latestPressed) return;
        _latestPressed = true;
        AddChange(true, position);
    }

    public void Move(Vector2 position) => _latest = position;

    public void Release(Vector2 position)
    {
        _latest = position;
        if (!_latestPressed) return;
        _latestPressed = false;
        AddChange(false, position);
    }

    public void Release() => Release(_latest);

    /// <summary>The wheel turned by this many notches since the last frame.</summary>
    public void Scroll(float notches)
    {
        if (float.IsFinite(notches)) _scrollSince += notches;
    }

    internal void BeginFrame()
    {
        WentDown = false;
        WentUp = false;
        ScrollDelta = _scrollSince;
        _scrollSince = 0;
        var before = Position;
        if (_changeCount > 0)
        {
            bool pressed = _changePressed[_changeHead];
            var at = _changeAt[_changeHead];
            _changeHead = (_changeHead + 1) % _changeAt.Length;
            _changeCount--;
            if (pressed) WentDown = true;
            else WentUp = true;
            IsPressed = pressed;
            // While more changes wait, hold the position they were made at.
            Position = _changeCount > 0 ? at : _latest;
        }
        else
        {
            Position = _latest;
        }
        Delta = Position - before;
    }

    internal void Reset()
    {
        _changeHead = _changeCount = 0;
        _latestPressed = false;
        _scrollSince = 0;
        ScrollDelta = 0;
        IsPressed = WentDown = WentUp = false;
    }

    private void AddChange(bool pressed, Vector2 position)
    {
        if (_changeCount == _changeAt.Length)
        {
            var pressedBefore = _changePressed;
            var atBefore = _changeAt;
            _changePressed = new bool[2 * pressedBefore.Length];
            _changeAt = new Vector2[2 * atBefore.Length];
            for (int i = 0; i < _changeCount; i++)
            {
                _changePressed[i] = pressedBefore[(_changeHead + i) % pressedBefore.Length];
                _changeAt[i] = atBefore[(_changeHead + i) % atBefore.Length];
            }
            _changeHead = 0;
        }
        int slot = (_changeHead + _changeCount) % _changeAt.Length;
        _changePressed[slot] = pressed;
        _changeAt[slot] = position;
        _changeCount++;
    }
}
