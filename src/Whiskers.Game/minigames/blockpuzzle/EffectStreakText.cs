using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Tweening;

namespace BlockPuzzle;

/// <summary>
/// A streak cheer ("Cool!", "Amazing!"): each time its object is activated it pops in, holds, floats off
/// and deactivates itself, so activating it is all it takes to show it once.
/// </summary>
public sealed class EffectStreakText : Component
{
    public const float PopTime = 0.25f, HoldTime = 0.5f, LeaveTime = 0.35f;

    public Transform content = null!;

    /// <summary>How many times the cheer has started; one per activation.</summary>
    public int Plays { get; private set; }

    protected override void OnEnable()
    {
        Plays++;
        content.LocalPosition = Vector3.Zero;
        content.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        content.ScaleTo(1f, PopTime).SetEase(Ease.OutBack);
        Tween.Delay(PopTime + HoldTime, () =>
        {
            if (!GameObject.ActiveSelf) return;
            content.LocalMoveTo(new Vector3(0f, 1.2f, 0f), LeaveTime).SetEase(Ease.InSine);
            content.ScaleTo(0f, LeaveTime).SetEase(Ease.InBack).OnComplete(() => GameObject.SetActive(false));
        }).SetTarget(content);
    }
}
