using System.Globalization;
using Whiskers.Platform.Input;

namespace Whiskers.Platform.Driver;

// Keyboard, wheel and gamepad commands: each is one frame, in which the game sees the key (or button)
// go down as it sees a real one; the release follows on the next frame.
public sealed partial class DriverRunner
{
    private IEnumerable<DriverStep> KeyTap(string name)
    {
        Engine.Keyboard.Tap(Enum.Parse<Key>(name));
        yield return DriverStep.One;
    }

    private IEnumerable<DriverStep> Wheel(string notches)
    {
        Engine.Input.Scroll(float.Parse(notches, NumberStyles.Float, CultureInfo.InvariantCulture));
        yield return DriverStep.One;
    }

    private IEnumerable<DriverStep> PadTap(string name)
    {
        var button = Enum.Parse<GamepadButton>(name);
        Engine.Gamepad.Press(button);
        Engine.Gamepad.Release(button);
        yield return DriverStep.One;
    }

    /// <summary>The names a script may use: the members of the enumeration, spelt as they are.</summary>
    internal static string? EnumName<T>(string s) where T : struct, Enum =>
        Enum.TryParse<T>(s, ignoreCase: false, out var value) && Enum.IsDefined(value) && !char.IsDigit(s[0])
            ? null
            : $"'{s}' is not one of {string.Join(", ", Enum.GetNames<T>())}";
}
