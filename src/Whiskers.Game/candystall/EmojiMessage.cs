using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>
/// The card a viewer's gift brings up on the stream: the viewer's avatar and the gift. It fades in, stays
/// three seconds and then floats up as it fades out; a newer gift sends the one on screen away at once.
/// </summary>
public sealed class EmojiMessage : Component
{
    public const float InTime = 0.2f, ShowTime = 3f, OutTime = 0.5f, OutRise = 100f;
    /// <summary>The largest side a gift takes on the card; a larger picture is drawn smaller, never cut.</summary>
    public const float GiftSize = 100f;

    public RectTransform rect = null!;
    public CanvasGroup group = null!;
    public Image gift = null!;
    public Image icon = null!;

    private Tween? _tween;
    private Tween? _fade;
    private Tween? _rise;
    private Action? _complete;
    private Action? _showFor;
    private Action? _timeUp;
    private Action? _gone;
    private Action<float>? _setAlpha;

    /// <summary>Hidden, so it may carry the next gift.</summary>
    public bool IsFree => !GameObject.ActiveSelf;

    /// <summary>On screen and not yet on its way out.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Shows <paramref name="avatar"/>'s gift <paramref name="present"/>; <paramref name="complete"/> runs when its time is over.</summary>
    public void Show(Sprite avatar, Sprite present, Action? complete)
    {
        Stop();
        GameObject.SetActive(true);
        IsShowing = true;
        _complete = complete;
        rect.AnchoredPosition = Vector2.Zero;
        icon.Sprite = avatar;
        gift.Sprite = present;
        gift.SetNativeSize();
        float side = MathF.Max(present.Size.X, present.Size.Y);
        float fit = side > GiftSize ? GiftSize / side : 1f;
        gift.Transform.LocalScale = new Vector3(fit, fit, 1f);
        group.Alpha = 0f;
        _fade = Tween.Float(0f, 1f, InTime, _setAlpha ??= SetAlpha).SetTarget(this).OnComplete(_showFor ??= ShowFor);
    }

    /// <summary>Sends the card away: it floats up while it fades, then hides.</summary>
    public void Hide()
    {
        if (IsFree) return;
        Stop();
        IsShowing = false;
        _fade = Tween.Float(group.Alpha, 0f, OutTime, _setAlpha ??= SetAlpha).SetTarget(this);
        _rise = rect.AnchoredMoveTo(rect.AnchoredPosition + new Vector2(0f, OutRise), OutTime).SetTarget(this).OnComplete(_gone ??= Gone);
    }

    private void ShowFor() => _tween = Tween.Delay(ShowTime, _timeUp ??= TimeUp).SetTarget(this);

    private void TimeUp()
    {
        _tween = null;
        var complete = _complete;
        _complete = null;
        complete?.Invoke();
        Hide();
    }

    private void Gone() => GameObject.SetActive(false);

    private void SetAlpha(float alpha) => group.Alpha = alpha;

    private void Stop()
    {
        _tween?.Kill();
        _fade?.Kill();
        _rise?.Kill();
        _tween = _fade = _rise = null;
    }
}
