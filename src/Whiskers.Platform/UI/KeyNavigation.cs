using System.Numerics;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Input;

namespace Whiskers.Platform.UI;

/// <summary>
/// The keyboard and the gamepad in the user interface, run by the event system after the pointer's events.
/// In order: shortcuts (<see cref="KeyShortcut"/>) press their controls; boards that play with keys
/// (<see cref="IKeyHandler"/>) take theirs; Escape (the pad's B) presses the
/// cancel or close button of the screen in front (<see cref="KeyTargets.FindCancel"/>); Enter or Space (A)
/// presses the control with the focus, else the main button of the dialog in front; Tab, Shift+Tab, the
/// arrows and the pad's directions move the focus over the controls the pointer could press now, shown by a
/// ring (<see cref="FocusRing"/>). Pressing a control sends it what a tap would: down and click when the key
/// goes down, up when it is released. A press of the pointer hides the ring until the next key.
/// </summary>
public sealed class KeyNavigation
{
    /// <summary>Share of a slider's range one arrow press moves it.</summary>
    public const float SliderStep = 0.1f;

    private readonly Engine _engine;
    private readonly List<KeyShortcut> _shortcuts = new();
    private readonly List<KeyShortcut> _shortcutScratch = new();
    private readonly List<Component> _handlers = new();
    private readonly List<Component> _handlerScratch = new();
    private readonly List<GameObject> _controls = new();
    private readonly PointerEventData _data = new();
    private GameObject? _focus;
    private bool _shown;
    // Controls that had the focus when a panel opened over them, the latest last: the focus goes back to
    // them as the panels close.
    private readonly List<GameObject> _returnTo = new();
    // A panel that covered the focus while none of its controls could be reached yet (growing in from
    // nothing): the focus goes into it as soon as one can.
    private GameObject? _enteringPanel;
    private GameObject? _held;
    private Key _heldKey;
    private GamepadButton? _heldPad;
    private FocusRing? _ring;

    internal KeyNavigation(Engine engine) => _engine = engine;

    /// <summary>The control with the focus while the ring shows it; null when the pointer has taken over.</summary>
    public GameObject? Focus => _shown ? _focus : null;

    /// <summary>The picture of the focus ring (nine-sliced); without one the ring is four plain bars.</summary>
    public Sprite? RingSprite { get; set; }

    /// <summary>Moves the focus to a control and shows the ring (null hides it).</summary>
    public void SetFocus(GameObject? control)
    {
        _focus = control;
        _shown = control != null;
        _enteringPanel = null;
        if (_shown) EnsureRing();
    }

    /// <summary>The controls the focus can reach now, in reading order: top to bottom, each row left to right.</summary>
    public IReadOnlyList<GameObject> Controls()
    {
        KeyTargets.CollectControls(_engine, _controls);
        return _controls;
    }

    internal void Add(KeyShortcut shortcut)
    {
        if (!_shortcuts.Contains(shortcut)) _shortcuts.Add(shortcut);
    }

    internal void Remove(KeyShortcut shortcut) => _shortcuts.Remove(shortcut);

    /// <summary>A board that takes keys itself (see <see cref="IKeyHandler"/>) until <see cref="Unlisten"/> or it goes.</summary>
    public void Listen<T>(T handler) where T : Component, IKeyHandler
    {
        if (!_handlers.Contains(handler)) _handlers.Add(handler);
    }

    public void Unlisten(Component handler) => _handlers.Remove(handler);

    internal void Dispatch()
    {
        var keys = _engine.Keyboard;
        var pad = _engine.Gamepad;
        if (_engine.Input.WentDown) HideForPointer();
        if (_held != null) ReleaseHeld(keys, pad);
        if (!keys.AnyChange && !pad.AnyChange)
        {
            if (_shown) KeepFocus();
            return;
        }
        RunShortcuts(keys, pad);
        RunHandlers(keys, pad);
        if (keys.TakeDown(Key.Escape) || pad.WentDown(GamepadButton.B) && !pad.IsUsed(GamepadButton.B))
        {
            keys.Use(Key.Escape);
            pad.Use(GamepadButton.B);
            if (KeyTargets.FindCancel(_engine) is { } cancel) Press(cancel.GameObject, Key.Escape, GamepadButton.B);
            return;
        }
        if (TakePress(keys, pad, out var key, out var button))
        {
            if (_shown) KeepFocus();
            var target = _shown && _focus != null ? _focus : KeyTargets.FindDefault(_engine)?.GameObject;
            if (target != null) Press(target, key, button);
            return;
        }
        if (_shown) KeepFocus();
        if (keys.WentDownOrRepeated(Key.Tab) && !keys.IsUsed(Key.Tab))
        {
            keys.Use(Key.Tab);
            Step(keys.IsDown(Key.Shift) ? -1 : 1);
            return;
        }
        var direction = Direction(keys, pad);
        if (direction != Vector2.Zero) Move(direction);
    }

    private void RunShortcuts(KeyboardInput keys, GamepadInput pad)
    {
        if (_shortcuts.Count == 0) return;
        _shortcutScratch.Clear();
        _shortcutScratch.AddRange(_shortcuts);
        _engine.Events.Refresh();
        foreach (var shortcut in _shortcutScratch)
        {
            if (!shortcut.IsActiveAndEnabled || !shortcut.Matches(keys, pad, out var key, out var button)) continue;
            if (!UiReach.IsReachable(_engine, shortcut.GameObject)) continue;
            if (key is { } k) keys.Use(k);
            if (button is { } b) pad.Use(b);
            Press(shortcut.GameObject, key ?? Key.Enter, key == null ? button : null);
        }
        _shortcutScratch.Clear();
    }

    private static readonly Key[] HandlerKeys =
        [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Space, Key.Escape, Key.R, Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9];

    private void RunHandlers(KeyboardInput keys, GamepadInput pad)
    {
        if (_handlers.Count == 0) return;
        _handlerScratch.Clear();
        _handlerScratch.AddRange(_handlers);
        _engine.Events.Refresh();
        foreach (var component in _handlerScratch)
        {
            if (component.IsDestroyed)
            {
                _handlers.Remove(component);
                continue;
            }
            var handler = (IKeyHandler)component;
            if (!component.IsActiveAndEnabled || !UiReach.IsReachable(_engine, handler.KeyArea)) continue;
            foreach (var key in HandlerKeys)
            {
                if (key == Key.Enter && keys.IsDown(Key.Alt)) continue;
                bool arrow = key is Key.Up or Key.Down or Key.Left or Key.Right;
                bool down = arrow ? keys.WentDownOrRepeated(key) : keys.WentDown(key);
                if (down && !keys.IsUsed(key) && handler.OnKey(key)) keys.Use(key);
            }
            foreach (var (button, key) in PadKeys)
            {
                bool down = button is GamepadButton.A or GamepadButton.B ? pad.WentDown(button) : pad.WentDownOrRepeated(button);
                if (down && !pad.IsUsed(button) && handler.OnKey(key)) pad.Use(button);
            }
        }
        _handlerScratch.Clear();
    }

    private static readonly (GamepadButton, Key)[] PadKeys =
        [(GamepadButton.Up, Key.Up), (GamepadButton.Down, Key.Down), (GamepadButton.Left, Key.Left), (GamepadButton.Right, Key.Right), (GamepadButton.A, Key.Enter), (GamepadButton.B, Key.Escape)];

    private static bool TakePress(KeyboardInput keys, GamepadInput pad, out Key key, out GamepadButton? button)
    {
        button = null;
        key = Key.Enter;
        // Alt+Enter belongs to the window (full screen), not to the game.
        if (keys.TakeDown(Key.Enter) && !keys.IsDown(Key.Alt)) return Used(keys, key);
        if (keys.TakeDown(Key.Space))
        {
            key = Key.Space;
            return Used(keys, key);
        }
        if (pad.WentDown(GamepadButton.A) && !pad.IsUsed(GamepadButton.A))
        {
            pad.Use(GamepadButton.A);
            button = GamepadButton.A;
            return true;
        }
        return false;

        static bool Used(KeyboardInput keys, Key key)
        {
            keys.Use(key);
            return true;
        }
    }

    private static Vector2 Direction(KeyboardInput keys, GamepadInput pad)
    {
        if (Took(keys, pad, Key.Up, GamepadButton.Up)) return Vector2.UnitY;
        if (Took(keys, pad, Key.Down, GamepadButton.Down)) return -Vector2.UnitY;
        if (Took(keys, pad, Key.Left, GamepadButton.Left)) return -Vector2.UnitX;
        if (Took(keys, pad, Key.Right, GamepadButton.Right)) return Vector2.UnitX;
        return Vector2.Zero;

        static bool Took(KeyboardInput keys, GamepadInput pad, Key key, GamepadButton button)
        {
            if (keys.WentDownOrRepeated(key) && !keys.IsUsed(key))
            {
                keys.Use(key);
                return true;
            }
            if (pad.WentDownOrRepeated(button) && !pad.IsUsed(button))
            {
                pad.Use(button);
                return true;
            }
            return false;
        }
    }

    /// <summary>Tab: the next control in reading order (Shift: the previous), round the end.</summary>
    private void Step(int by)
    {
        KeyTargets.CollectControls(_engine, _controls);
        if (_controls.Count == 0) return;
        int at = _shown && _focus != null ? _controls.IndexOf(_focus) : -1;
        int next = at < 0 ? (by > 0 ? 0 : _controls.Count - 1) : (at + by + _controls.Count) % _controls.Count;
        SetFocus(_controls[next]);
    }

    /// <summary>An arrow: shows the ring where it would start, or moves it to the nearest control that way.</summary>
    private void Move(Vector2 direction)
    {
        if (!_shown || _focus == null)
        {
            SetFocus(StartingControl());
            return;
        }
        if (direction.Y == 0 && _focus.GetComponent<Slider>() is { } slider && UiReach.IsWorkable(_focus))
        {
            float step = (slider.MaxValue - slider.MinValue) * SliderStep;
            if (slider.WholeNumbers) step = MathF.Max(1f, MathF.Round(step));
            slider.Step(direction.X * step);
            return;
        }
        KeyTargets.CollectControls(_engine, _controls);
        if (KeyTargets.Nearest(_controls, _focus, direction) is { } next) SetFocus(next);
    }

    /// <summary>Where the ring appears: the main button of the dialog in front, else the first control.</summary>
    private GameObject? StartingControl()
    {
        if (KeyTargets.FindDefault(_engine) is { } main) return main.GameObject;
        KeyTargets.CollectControls(_engine, _controls);
        return _controls.Count > 0 ? _controls[0] : null;
    }

    /// <summary>
    /// The focused control was covered (a dialog or panel opened over it) or went away (its panel closed): the
    /// focus goes into the panel in front, at its main button or first control, once the panel has grown in
    /// far enough to reach them; when that panel closes, it comes back to where it was before.
    /// </summary>
    private void KeepFocus()
    {
        _engine.Events.Refresh();
        if (_focus != null && UiReach.IsReachable(_engine, _focus)) return;
        if (ReturnToEarlier()) return;
        if (_focus is { IsDestroyed: false, ActiveInHierarchy: true } covered && KeyTargets.CoverOf(_engine, covered) is { } panel)
        {
            _returnTo.Add(covered);
            _enteringPanel = panel;
            _focus = null;
        }
        if (_enteringPanel != null)
        {
            if (_enteringPanel is { IsDestroyed: false, ActiveInHierarchy: true } entering)
            {
                _focus = KeyTargets.EntryOf(_engine, entering, _controls);
                if (_focus != null) _enteringPanel = null;
                return;
            }
            _enteringPanel = null;
        }
        _focus = StartingControl();
        _shown = _focus != null;
    }

    // The latest control that lost the focus to a panel and can be reached again now that the panel is gone.
    private bool ReturnToEarlier()
    {
        for (int i = _returnTo.Count - 1; i >= 0; i--)
        {
            var earlier = _returnTo[i];
            if (earlier.IsDestroyed)
            {
                _returnTo.RemoveAt(i);
                continue;
            }
            if (!UiReach.IsReachable(_engine, earlier)) continue;
            _returnTo.RemoveRange(i, _returnTo.Count - i);
            _focus = earlier;
            _enteringPanel = null;
            return true;
        }
        return false;
    }

    private void HideForPointer()
    {
        _shown = false;
        _enteringPanel = null;
        _returnTo.Clear();
    }

    private void Press(GameObject control, Key key, GamepadButton? button)
    {
        if (control.GetComponent<Slider>() != null) return;
        if (_held is { } earlier && _held != control)
        {
            _held = null;
            if (earlier is { IsDestroyed: false, ActiveInHierarchy: true }) Send<IPointerUpHandler>(earlier, static (h, d) => h.OnPointerUp(d));
        }
        var centre = control.RectTransform is { } rect ? UiReach.Centre(rect) : Vector2.Zero;
        _data.Position = _data.PressPosition = centre;
        _data.Delta = Vector2.Zero;
        _data.PointerCurrent = _data.PointerPress = control;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _data.EventCamera = null;
        _held = control;
        _heldKey = key;
        _heldPad = button;
        Send<IPointerDownHandler>(control, static (h, d) => h.OnPointerDown(d));
        Send<IPointerClickHandler>(control, static (h, d) => h.OnPointerClick(d));
    }

    private void ReleaseHeld(KeyboardInput keys, GamepadInput pad)
    {
        bool stillDown = _heldPad is { } b ? pad.IsDown(b) : keys.IsDown(_heldKey);
        if (stillDown && _held is { IsDestroyed: false, ActiveInHierarchy: true }) return;
        var held = _held!;
        _held = null;
        if (held is { IsDestroyed: false, ActiveInHierarchy: true }) Send<IPointerUpHandler>(held, static (h, d) => h.OnPointerUp(d));
    }

    private void Send<T>(GameObject target, Action<T, PointerEventData> send) where T : class =>
        HandlerCalls.Send(_engine, target, _data, send);

    private void EnsureRing()
    {
        if (_ring is { IsDestroyed: false }) return;
        _ring = FocusRing.Create(_engine, RingSprite);
    }
}
