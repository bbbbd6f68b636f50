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
    private readonly Queue<(bool pressed, Vector2 position)> _changes = new();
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
        _changes.Enqueue((true, position));
    }

    public void Move(Vector2 position) => _latest = position;

    public void Release(Vector2 position)
    {
        _latest = position;
        if (!_latestPressed) return;
        _latestPressed = false;
        _changes.Enqueue((false, position));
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
        if (_changes.TryDequeue(out var change))
        {
            if (change.pressed) WentDown = true;
            else WentUp = true;
            IsPressed = change.pressed;
            // While more changes wait, hold the position they were made at.
            Position = _changes.Count > 0 ? change.position : _latest;
        }
        else
        {
            Position = _latest;
        }
        Delta = Position - before;
    }

    internal void Reset()
    {
        _changes.Clear();
        _latestPressed = false;
        _scrollSince = 0;
        ScrollDelta = 0;
        IsPressed = WentDown = WentUp = false;
    }
}
