using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>The sugar jar or the water jug: it wobbles while waiting, and tips over to pour while held.</summary>
public sealed class KitchenItem : Component
{
    public const float PourTime = 0.5f;

    public Image image = null!;
    public Sprite before = null!;
    public Sprite? after;
    public float euler;
    public Image fill = null!;
    public CanvasGroup group = null!;

    private Tween? _tween;
    private Tween? _anim;

    public bool IsPouring => _tween != null;

    /// <summary>Rest pose; a pour that has not finished tipping is cancelled and never completes.</summary>
    public void Default()
    {
        Transform.LocalRotation = 0f;
        Transform.LocalScale = System.Numerics.Vector3.One;
        fill.GameObject.SetActive(false);
        StopAnim();
        image.Sprite = before;
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>The hint: a gentle wobble until the item is used.</summary>
    public void Anim()
    {
        StopAnim();
        _anim = Transform.LocalRotateTo(8f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void Active(Callback? complete)
    {
        StopAnim();
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (after != null) image.Sprite = after;
        Transform.LocalRotation = euler;
        fill.GameObject.SetActive(true);
        fill.FillAmount = 0f;
        _tween = Tween.Float(0f, 1f, PourTime, v => fill.FillAmount = v).OnComplete(() =>
        {
            _tween = null;
            complete?.Invoke();
        });
    }

    private void StopAnim()
    {
        _anim?.Kill();
        _anim = null;
        Transform.LocalRotation = 0f;
    }
}
