using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Input;
using Whiskers.Platform.UI;

namespace Tanghulu;

// Feeding by keyboard or gamepad: Enter or Space (the pad's A) lifts the next stick to the cat's mouth, which
// takes a bite, and the stick goes home when the key is up again; held, the stick stays and the cat eats on
// as it would from a stick held there by the pointer, and the next stick follows an eaten one. With the
// focus ring on a stick that stick is fed; on another control, Enter presses that control.
public sealed partial class LiveStream : IKeyHandler
{
    /// <summary>Design pixels a second a stick lifted by the keys travels towards the mouth.</summary>
    public const float FeedSpeed = 3000f;

    private bool _keyFeed;
    private bool _keyBitten;

    // A stick still to eat, in front: the result panel or the quit dialog keeps the keys from it.
    GameObject IKeyHandler.KeyArea => (NextStick() ?? liveStreamCandies[0]).GameObject;

    /// <summary>The stick being fed is held by the keys.</summary>
    public bool IsKeyFeeding => _keyFeed;

    protected override void OnEnable() => Engine.Events.Keys.Listen(this);

    protected override void OnDisable()
    {
        Engine.Events.Keys.Unlisten(this);
        if (_keyFeed) DropKeyStick();
    }

    public bool OnKey(Key key)
    {
        if (key is not (Key.Enter or Key.Space) || _state == State.Start) return false;
        var stick = NextStick();
        if (Engine.Events.Keys.Focus is { } focus)
        {
            if (StickOf(focus) is not { } focused) return false;
            stick = focused;
        }
        if (stick == null) return false;
        // A stick dragged by the pointer stays the pointer's.
        if (_liveStreamCandy != null && !_keyFeed) return true;
        if (_liveStreamCandy != stick)
        {
            if (_liveStreamCandy != null) _liveStreamCandy.BackToOrigin();
            GameController.Click();
            _liveStreamCandy = stick;
        }
        _keyFeed = true;
        _keyBitten = false;
        Engine.Events.Keys.SetFocus(null);
        return true;
    }

    // Per frame while the keys hold a stick: once it has been bitten and the key is up, it goes home.
    private void FeedByKeys()
    {
        if (_keyBitten && !FeedHeld)
        {
            DropKeyStick();
            return;
        }
        Follow();
    }

    private void DropKeyStick()
    {
        _liveStreamCandy?.BackToOrigin();
        _liveStreamCandy = null;
        _keyFeed = false;
    }

    // Where a stick lifted by the keys goes this frame: on its way to the point that puts its top piece in the mouth.
    private Vector2 TowardMouth(LiveStreamCandy stick)
    {
        var at = new Vector2(stick.Transform.Position.X, stick.Transform.Position.Y);
        if (stick.TopPiece is not { } piece) return at;
        var mouth = Stall.mainCamera.WorldToScreen(Stall.character.Mouth);
        var target = at + mouth - new Vector2(piece.Position.X, piece.Position.Y);
        float step = FeedSpeed * Transform.LossyScale.X * Engine.Time.DeltaTime;
        var way = target - at;
        float length = way.Length();
        return length <= step ? target : at + way / length * step;
    }

    // The stick the keys feed next: the first one with pieces left.
    private LiveStreamCandy? NextStick()
    {
        foreach (var stick in liveStreamCandies)
        {
            if (stick.GameObject.ActiveSelf && stick.PiecesLeft > 0) return stick;
        }
        return null;
    }

    private LiveStreamCandy? StickOf(GameObject control)
    {
        foreach (var stick in liveStreamCandies)
        {
            if (stick.GameObject == control && stick.GameObject.ActiveSelf && stick.PiecesLeft > 0) return stick;
        }
        return null;
    }

    private bool FeedHeld => Engine.Keyboard.IsDown(Key.Enter) || Engine.Keyboard.IsDown(Key.Space) || Engine.Gamepad.IsDown(GamepadButton.A);
}
