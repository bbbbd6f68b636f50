using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Whiskers.Platform.Input;

namespace Whiskers.Desktop.Input;

/// <summary>
/// Polls the first connected gamepad into the engine's (the left stick counts as the pad's directions past
/// half way) and plays the rumble the game asked for. Without a gamepad nothing happens: asking
/// <see cref="GamePad.SetVibration(PlayerIndex, float, float)"/> of none returns false and never throws.
/// </summary>
public sealed class GamepadReader
{
    public const float StickThreshold = 0.5f;

    private PlayerIndex? _rumbling;
    private double _rumbleEnds;

    /// <param name="now">Seconds of real time, for the end of a rumble.</param>
    public void Read(GamepadInput into, bool windowActive, double now)
    {
        var (index, state) = FirstConnected();
        ulong held = windowActive && index != null ? Held(state) : 0;
        into.SetState(index != null, held);

        long ms = into.TakeRumble();
        if (ms > 0 && index is { } pad && GamePad.SetVibration(pad, 1f, 1f))
        {
            _rumbling = pad;
            _rumbleEnds = Math.Max(_rumbleEnds, now + ms / 1000.0);
        }
        if (_rumbling is { } on && now >= _rumbleEnds) Stop(on);
    }

    public void StopRumble()
    {
        if (_rumbling is { } on) Stop(on);
    }

    private void Stop(PlayerIndex pad)
    {
        GamePad.SetVibration(pad, 0f, 0f);
        _rumbling = null;
        _rumbleEnds = 0;
    }

    private static (PlayerIndex? Index, GamePadState State) FirstConnected()
    {
        for (var i = PlayerIndex.One; i <= PlayerIndex.Four; i++)
        {
            var state = GamePad.GetState(i);
            if (state.IsConnected) return (i, state);
        }
        return (null, default);
    }

    /// <summary>The held buttons as the engine's bits.</summary>
    public static ulong Held(GamePadState state)
    {
        ulong held = 0;
        var b = state.Buttons;
        var d = state.DPad;
        var stick = state.ThumbSticks.Left;
        Set(ref held, GamepadButton.A, b.A == ButtonState.Pressed);
        Set(ref held, GamepadButton.B, b.B == ButtonState.Pressed);
        Set(ref held, GamepadButton.X, b.X == ButtonState.Pressed);
        Set(ref held, GamepadButton.Y, b.Y == ButtonState.Pressed);
        Set(ref held, GamepadButton.Start, b.Start == ButtonState.Pressed);
        Set(ref held, GamepadButton.Back, b.Back == ButtonState.Pressed);
        Set(ref held, GamepadButton.Up, d.Up == ButtonState.Pressed || stick.Y > StickThreshold);
        Set(ref held, GamepadButton.Down, d.Down == ButtonState.Pressed || stick.Y < -StickThreshold);
        Set(ref held, GamepadButton.Left, d.Left == ButtonState.Pressed || stick.X < -StickThreshold);
        Set(ref held, GamepadButton.Right, d.Right == ButtonState.Pressed || stick.X > StickThreshold);
        return held;
    }

    private static void Set(ref ulong held, GamepadButton button, bool down)
    {
        if (down) held |= 1UL << (int)button;
    }
}
