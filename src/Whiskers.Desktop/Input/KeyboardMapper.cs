using Whiskers.Platform.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Whiskers.Desktop.Input;

/// <summary>The window's keys as the game's: both Enter keys, the digit row and the keypad's digits, either Shift or Alt.</summary>
public static class KeyboardMapper
{
    public static Key? Map(XnaKeys key) => key switch
    {
        XnaKeys.Escape => Key.Escape,
        XnaKeys.Enter => Key.Enter,
        XnaKeys.Space => Key.Space,
        XnaKeys.Tab => Key.Tab,
        XnaKeys.Up => Key.Up,
        XnaKeys.Down => Key.Down,
        XnaKeys.Left => Key.Left,
        XnaKeys.Right => Key.Right,
        >= XnaKeys.D0 and <= XnaKeys.D9 => Key.D0 + (key - XnaKeys.D0),
        >= XnaKeys.NumPad0 and <= XnaKeys.NumPad9 => Key.D0 + (key - XnaKeys.NumPad0),
        XnaKeys.F11 => Key.F11,
        XnaKeys.P => Key.P,
        XnaKeys.H => Key.H,
        XnaKeys.R => Key.R,
        XnaKeys.LeftShift or XnaKeys.RightShift => Key.Shift,
        XnaKeys.LeftAlt or XnaKeys.RightAlt => Key.Alt,
        _ => null,
    };
}
