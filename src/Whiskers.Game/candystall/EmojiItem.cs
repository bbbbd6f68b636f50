using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>One burst of floating emoji: each icon rises from the bottom after its own short delay and fades.</summary>
public sealed class EmojiItem : Component
{
    public List<Image> icons = new();

    private float _time;

    public bool IsFree => !GameObject.ActiveSelf;

    public void Play(Sprite emoji, float speed)
    {
        GameObject.SetActive(true);
        var random = Engine.Random;
        float h = ((RectTransform)Transform).Rect.Width / 2f - 20f;
        float latest = 0f;
        foreach (var icon in icons)
        {
            icon.Color = new Color(1f, 1f, 1f, 0f);
            icon.Sprite = emoji;
            icon.RectTransform.SizeDelta = emoji.Size;
            icon.Transform.LocalScale = new Vector3(random.Range(0.6f, 1.1f));
            icon.RectTransform.AnchoredPosition = new Vector2(random.Range(-h, h), 0f);
            float y = random.Range(750f, 1500f);
            float t = y * speed / 10000f;
            float delay = random.Range(0f, 1.5f);
            latest = MathF.Max(latest, delay + t);
            Rise(icon, y, t, delay);
        }
        _time = latest + 0.2f;
    }

    // Unseen (alpha 0) until its delay is over, then fades in while it rises, and rushes up fading out at the top.
    // The four steps are tweens waiting out their delays, so an emoji costs no closure.
    private static void Rise(Image icon, float y, float t, float delay)
    {
        icon.GameObject.SetActive(true);
        icon.FadeTo(1f, 0.2f).SetDelay(delay);
        icon.RectTransform.AnchoredMoveYTo(y, t).SetEase(Ease.InSine).SetDelay(delay);
        icon.RectTransform.AnchoredMoveYTo(y + 200f, 0.1f).SetDelay(delay + t);
        icon.FadeTo(0f, 0.1f).SetDelay(delay + t);
    }

    protected override void Update()
    {
        if (_time <= 0f) return;
        _time -= Engine.Time.DeltaTime;
        if (_time <= 0f) GameObject.SetActive(false);
    }

    public void Disable()
    {
        foreach (var icon in icons) icon.GameObject.SetActive(false);
    }
}
