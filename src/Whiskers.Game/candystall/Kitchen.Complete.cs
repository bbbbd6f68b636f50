/*
 * Plays the finish once Swing has coated the last piece. Complete waits half a second,
 * PresentStick swaps the rolled stick for its coated copy at the same place and angle, and
 * GrowStick ends by showing the button, whose press leaves the kitchen.
 */
using System.Numerics;
using Do;
using Plugins;
using Whiskers.Platform.Tweening;

namespace Tanghulu;

/// <summary>The kitchen's finish: the coated stick swings upright, grows, sparkles, and waits for its button.</summary>
public sealed partial class Kitchen
{
    private void Complete()
    {
        AudioGame.Instance?.Play(AudioType.BoundingComplete);
        GameServices.SendEvent("Tanghulu_" + GameUtils.Version + "Done_Sugar_Cover");
        Tween.Delay(0.5f, PresentStick);
    }

    private void PresentStick()
    {
        bep.SetActive(false);
        candy.GameObject.SetActive(false);
        complete.SetActive(true);
        complete.Children[0].SetActive(false);
        completeTitle.SetActive(false);
        completeButton.SetActive(false);
        completeCandy.Position = candy.Position;
        completeCandy.LocalRotation = candy.LocalRotation;
        // Brings the angle into 0 to 360 before the time is taken from its distance to 150: a lean
        // of -30 becomes 330 and gives 180 * 0.005 = 0.9 seconds, a lean of 30 gives 0.6.
        float z = ((completeCandy.LocalRotation % 360f) + 360f) % 360f;
        float d = MathF.Abs(150f - z) * 0.005f;
        completeCandy.AnchoredMoveTo(Vector2.Zero, d);
        completeCandy.LocalRotateTo(150f, d).SetDelay(0.5f).SetEase(Ease.InSine).OnComplete(GrowStick);
    }

    private void GrowStick()
    {
        completeCandy.ScaleTo(1.2f, 0.5f).SetEase(Ease.OutBack).OnComplete(() =>
            completeCandy.ScaleTo(1f, 0.5f).OnComplete(() =>
            {
                complete.Children[0].SetActive(true);
                completeTitle.SetActive(true);
                completeButton.SetActive(true);
            }));
    }

    public void ButtonComplete()
    {
        GameController.Click();
        GameController.Instance!.LiveStreamMukbang();
        // The call above has already hidden the kitchen, so this reset is not seen.
        complete.SetActive(false);
        bep.SetActive(true);
    }
}
