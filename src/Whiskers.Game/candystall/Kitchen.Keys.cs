using Whiskers.Platform;
using Whiskers.Platform.Input;
using Whiskers.Platform.UI;

namespace Tanghulu;

// The kitchen by keyboard or gamepad: holding Enter or Space (the pad's A) holds the jar, then the jug, over
// the pot as a held finger does; Enter turns the stove on; holding ← or → swings the stick that way, so
// swinging left and right in turn coats it as rolling with the pointer does. With the focus ring on a
// control (Tab took it there) Enter presses that control instead.
public sealed partial class Kitchen : IKeyHandler
{
    private State? _keyPour;

    // The kitchen in front: the quit dialog or the cover between screens keeps the keys from it.
    GameObject IKeyHandler.KeyArea => GameObject;

    protected override void OnEnable() => Engine.Events.Keys.Listen(this);

    protected override void OnDisable()
    {
        Engine.Events.Keys.Unlisten(this);
        _keyPour = null;
    }

    public bool OnKey(Key key)
    {
        bool press = key is Key.Enter or Key.Space && Engine.Events.Keys.Focus == null;
        switch (_state)
        {
            case State.Sugar or State.Water when press:
                if (_keyPour == null)
                {
                    _keyPour = _state;
                    if (_state == State.Sugar) ButtonSugar();
                    else ButtonWater();
                }
                return true;
            case State.Boiling when press:
                ButtonKnob();
                return true;
            case State.Candy when key is Key.Left or Key.Right && candy.GameObject.ActiveSelf:
                Engine.Events.Keys.SetFocus(null);
                return true;
            default:
                return false;
        }
    }

    // Per frame: a pour the keys began ends when they are let go; a held arrow swings the stick.
    private void ReadKeys(float dt)
    {
        if (_keyPour is { } pour && !PourHeld)
        {
            _keyPour = null;
            if (pour == State.Sugar) ButtonSugarOut();
            else ButtonWaterOut();
        }
        if (_state != State.Candy || !candy.GameObject.ActiveSelf) return;
        int way = (SwingHeld(Key.Right, GamepadButton.Right) ? 1 : 0) - (SwingHeld(Key.Left, GamepadButton.Left) ? 1 : 0);
        if (way == 0) return;
        StopCandyHint();
        // As the pointer's: moving right leans the stick to the right (a negative angle).
        Swing(way > 0 ? -TiltTarget : TiltTarget, dt);
    }

    private bool PourHeld => Engine.Keyboard.IsDown(Key.Enter) || Engine.Keyboard.IsDown(Key.Space) || Engine.Gamepad.IsDown(GamepadButton.A);

    private bool SwingHeld(Key key, GamepadButton button) => Engine.Keyboard.IsDown(key) || Engine.Gamepad.IsDown(button);
}
