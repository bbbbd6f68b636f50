using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>One foam bubble: it swells in half a second; a tooth bubble then floats up, fades and hides itself.</summary>
public sealed class FxBumble : Component
{
    private const float GrowTime = 0.5f, FlyTime = 1f, FlyHeight = 50f;

    private Image? _img;
    private Tween? _fade;
    private Tween? _grow;
    private Tween? _rise;
    private Action? _fly;
    private Action? _hide;
    private Action<float>? _setAlpha;

    public Image Image => _img ??= GameObject.GetComponent<Image>() ?? throw new InvalidOperationException($"{GameObject.Path}: a bubble needs an image");

    /// <summary>Swells from half size and half opacity to full.</summary>
    public void Enable()
    {
        Begin();
        _grow = Transform.ScaleTo(Vector3.One, GrowTime);
    }

    /// <summary>Swells, then floats 50 units up while fading out, then hides.</summary>
    public void EnableToFly()
    {
        Begin();
        _grow = Transform.ScaleTo(Vector3.One, GrowTime).OnComplete(_fly ??= Fly);
    }

    /// <summary>Stops what the bubble was doing, so a reused bubble starts afresh.</summary>
    public void Stop()
    {
        _fade?.Kill();
        _grow?.Kill();
        _rise?.Kill();
        _fade = _grow = _rise = null;
    }

    private void Begin()
    {
        Stop();
        var image = Image;
        image.Color = Color.White.WithAlpha(0.5f);
        Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        GameObject.SetActive(true);
        _fade = Fade(0.5f, 1f, GrowTime);
    }

    private void Fly()
    {
        _fade = Fade(Image.Color.A, 0f, FlyTime);
        var at = Transform.LocalPosition;
        _rise = Transform.LocalMoveTo(at + new Vector3(0f, FlyHeight, 0f), FlyTime).OnComplete(_hide ??= Hide);
    }

    private Tween Fade(float from, float to, float duration) =>
        Tween.Float(from, to, duration, _setAlpha ??= SetAlpha).SetTarget(this);

    private void SetAlpha(float alpha) => Image.Color = Image.Color.WithAlpha(alpha);

    private void Hide()
    {
        Stop();
        GameObject.SetActive(false);
    }
}
