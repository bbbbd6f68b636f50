using Whiskers.Platform.Input;

namespace Whiskers.Platform.UI;

/// <summary>
/// Keys (and a gamepad button) that press the control on this object, as a tap would, while the pointer
/// could press it: a room's tab on its digit, a lane of a mini-game on its number or arrow. A key a shortcut
/// took does nothing else that frame (the arrows then do not move the focus).
/// </summary>
public sealed class KeyShortcut : Component
{
    [field: SceneField]
    public Key[] Keys { get; set; } = [];

    [field: SceneField]
    public GamepadButton? PadButton { get; set; }

    /// <summary>Sets the keys (and pad button) in one call: go.AddComponent&lt;KeyShortcut&gt;().On(Key.D1, Key.Left).</summary>
    public KeyShortcut On(params Key[] keys)
    {
        Keys = keys;
        return this;
    }

    protected override void OnEnable() => Engine.Events.Keys.Add(this);

    protected override void OnDisable() => Engine.Events.Keys.Remove(this);

    internal bool Matches(KeyboardInput keyboard, GamepadInput pad, out Key? key, out GamepadButton? button)
    {
        key = null;
        button = null;
        foreach (var k in Keys)
        {
            if (!keyboard.TakeDown(k)) continue;
            key = k;
            return true;
        }
        if (PadButton is { } b && pad.WentDown(b) && !pad.IsUsed(b))
        {
            button = b;
            return true;
        }
        return false;
    }
}
