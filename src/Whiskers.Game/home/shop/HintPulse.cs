/*
 * Swings the object's scale between 1 and a slightly larger size from enable to disable, keeping
 * the tween so it can be stopped.
 */
using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Tweening;

namespace Home;

/// <summary>Breathes its object's scale while shown, so a hint catches the eye.</summary>
public sealed class HintPulse : Component
{
    public float scale = 1.08f;
    /// <summary>
    /// Length of one swing; growing and shrinking back takes two, so 1 at the default 0.5.
    /// </summary>
    public float period = 0.5f;

    private Tween? _tween;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        _tween = Transform.ScaleTo(scale, period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        // The loop is endless, so only a kill ends it; left running, it would overwrite the scale
        // reset below.
        _tween?.Kill();
        _tween = null;
        Transform.LocalScale = Vector3.One;
    }
}
