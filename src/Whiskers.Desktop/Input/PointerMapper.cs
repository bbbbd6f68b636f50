using System.Numerics;
using Whiskers.Desktop.Window;
using Whiskers.Platform.Input;

namespace Whiskers.Desktop.Input;

/// <summary>
/// Turns the window's mouse and touch state into the engine's one pointer. A press starts only inside
/// the picture (not on the letterbox bars); once held, the pointer is captured: it follows outside the
/// window, clamped to the screen's edge, and the release comes even if the window loses focus.
/// A finger on a touch screen wins over the mouse while it is down.
/// </summary>
public sealed class PointerMapper
{
    private readonly PointerInput _input;
    private bool _held;
    private bool _heldByTouch;
    private Vector2 _last;

    public PointerMapper(PointerInput input) => _input = input;

    public bool IsHeld => _held;

    /// <summary>Reads one frame of device state, in window pixels.</summary>
    public void Read(in Letterbox letterbox, bool windowActive, bool mouseDown, Vector2 mouse, bool touchDown, Vector2 touch)
    {
        if (_held)
        {
            bool stillDown = windowActive && (_heldByTouch ? touchDown : mouseDown);
            var at = _heldByTouch ? touch : mouse;
            if (stillDown || windowActive) _last = letterbox.WindowToScreen(at);
            if (stillDown)
            {
                _input.Move(_last);
            }
            else
            {
                _held = false;
                _input.Release(_last);
            }
            return;
        }

        if (!windowActive) return;
        bool touching = touchDown && letterbox.Contains(touch);
        bool clicking = mouseDown && letterbox.Contains(mouse);
        var position = touching ? touch : mouse;
        _last = letterbox.WindowToScreen(position);
        if (touching || clicking)
        {
            _held = true;
            _heldByTouch = touching;
            _input.Press(_last);
        }
        else if (letterbox.Contains(mouse))
        {
            _input.Move(_last);
        }
    }

    /// <summary>Forgets a press the engine no longer knows of (a restart made a new engine).</summary>
    public void Reset() => _held = false;
}
