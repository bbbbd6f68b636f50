namespace Whiskers.Platform.Input;

/// <summary>The buttons of a gamepad the game reads; the host folds the left stick into the pad's directions.</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Back,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>
/// The first connected gamepad: its buttons as the keyboard's keys are read, and the rumble the game asks
/// of it (the vibrator of a phone). The window polls the device each frame; tests and the driver press
/// buttons themselves. Rumble requests wait here until the host takes them.
/// </summary>
public sealed class GamepadInput
{
    private readonly HeldButtons _buttons = new();
    private long _rumbleMilliseconds;

    public bool IsConnected { get; private set; }

    /// <summary>The host's poll: whether a pad is connected and the buttons it holds (bit i is <see cref="GamepadButton"/> i).</summary>
    public void SetState(bool connected, ulong heldButtons)
    {
        IsConnected = connected;
        _buttons.SetHeld(connected ? heldButtons : 0);
    }

    public void Press(GamepadButton button)
    {
        IsConnected = true;
        _buttons.Press((int)button);
    }

    public void Release(GamepadButton button) => _buttons.Release((int)button);

    /// <summary>Some key went down, repeated or went up this frame.</summary>
    public bool AnyChange => _buttons.AnyPressOrRepeat || _buttons.AnyWentUp;

    public bool IsDown(GamepadButton button) => _buttons.IsDown((int)button);
    public bool WentDown(GamepadButton button) => _buttons.WentDown((int)button);
    public bool WentUp(GamepadButton button) => _buttons.WentUp((int)button);
    public bool WentDownOrRepeated(GamepadButton button) => _buttons.WentDownOrRepeated((int)button);
    public bool IsUsed(GamepadButton button) => _buttons.IsUsed((int)button);
    public void Use(GamepadButton button) => _buttons.Use((int)button);

    /// <summary>Asks the pad to rumble this long; a longer request wins over a shorter one not yet taken.</summary>
    public void Rumble(long milliseconds)
    {
        if (milliseconds > _rumbleMilliseconds) _rumbleMilliseconds = milliseconds;
    }

    /// <summary>The rumble asked for since the last call (0 for none); the host plays it.</summary>
    public long TakeRumble()
    {
        long ms = _rumbleMilliseconds;
        _rumbleMilliseconds = 0;
        return ms;
    }

    internal void BeginFrame(float realSeconds) => _buttons.BeginFrame(realSeconds);
}
