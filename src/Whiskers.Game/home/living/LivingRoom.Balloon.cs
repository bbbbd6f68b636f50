/*
 * Handles giving the balloon to the cat, taking it back, the pin and the calming tick. Video
 * rentals and taps on a rented balloon both end in GiveBalloon, and SetHolding keeps _isBalloon,
 * the collider and the pin in step. UpdateBalloon does one frame's work, pin before timer; a burst
 * or full happiness ends the hold there.
 */
using System.Numerics;
using Do;
using Manager;
using Plugins;
using Whiskers.Platform;

namespace Home;

// The balloon: rented for 30 s at a time, calming the cat while it holds it, burst by the player's pin.
public sealed partial class LivingRoom
{
    /// <summary>The rental bar shows the time left; when it is gone the video icon offers another rental.</summary>
    private void ShowBalloonTime(float fraction)
    {
        // Stored even while the ball is in the slot, because SelectBalloon reads it back to choose
        // between bar and video icon.
        fill.FillAmount = fraction;
        if (_id != 1) return;
        bool rented = fraction > 0f;
        fill.GameObject.Parent!.SetActive(rented);
        ads.SetActive(!rented);
    }

    private void BalloonTimeOver()
    {
        if (_id != 1) return;
        fill.GameObject.Parent!.SetActive(false);
        ads.SetActive(true);
    }

    private void OnBalloonVideo()
    {
        RentBalloon();
        GameServices.SendEvent("Ad_Reward_" + GameUtils.Version + "Balloon");
    }

    private void RentBalloon()
    {
        // The video's callback may come after the room has closed or the slot has changed.
        if (GameObject.IsDestroyed || !_isShown || _id != 1) return;
        if (GameManager.IsRecord) audioRecorder.StopRecord();
        GameManager.Instance?.Balloon();
        GiveBalloon();
        fill.GameObject.Parent!.SetActive(true);
        ads.SetActive(false);
    }

    private void GiveBalloon()
    {
        character.Balloon();
        SetHolding(true);
    }

    private void SetHolding(bool holding)
    {
        _isBalloon = holding;
        balloonCollider.GameObject.SetActive(holding);
        if (!holding) needle.GameObject.SetActive(false);
    }

    private void ReleaseBalloon()
    {
        if (!_isBalloon) return;
        SetHolding(false);
        if (!character.GameObject.IsDestroyed) character.UnBalloon();
    }

    private void UpdateBalloon()
    {
        var input = Engine.Input;
        if (input.WentDown)
        {
            // PinHits has already hidden the pin, so moving or showing it now would bring it back.
            if (PinHits(input.Position)) return;
            MovePin(input.Position);
            needle.GameObject.SetActive(true);
        }
        else if (input.WentUp)
        {
            needle.GameObject.SetActive(false);
        }
        else if (input.IsPressed)
        {
            if (PinHits(input.Position)) return;
            MovePin(input.Position);
        }

        _balloonTime -= Engine.Time.DeltaTime;
        if (_balloonTime > 0f) return;
        // With 0.01 s left, a 0.016 s frame calms by 10 and restarts a full second, so a long
        // frame still gives one tick.
        _balloonTime = 1f;
        var game = GameManager.Instance;
        if (game == null) return;
        game.Angry(-CalmPerSecond);
        if (game.Feeling >= 1f && game.IsHappyFeeling)
        {
            SetHolding(false);
            game.IsHappyFeeling = false;
            character.Happy(_restartListening);
        }
    }

    // The pin touches the balloon: it bursts and the cat cries.
    private bool PinHits(Vector2 screen)
    {
        var world = cam.ScreenToWorld(screen);
        // The collider otherwise moves only in LateUpdate, so it is brought to the cat's current
        // pose first. The cast's two ends are equal, which tests a single point.
        balloonCollider.Follow();
        if (!Engine.Physics.Linecast(world, world, mask)) return false;
        SetHolding(false);
        character.BalloonBreak(_restartListening);
        return true;
    }

    private void MovePin(Vector2 screen)
    {
        var position = needle.Position;
        needle.Position = new Vector3(screen, position.Z);
    }
}
