using Whiskers.Platform;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>
/// A white flash over a panel each time it opens: the panel's content (the first child of the white
/// image's parent) waits hidden while the white image fades in, then the content appears.
/// </summary>
public sealed class Fade : Component
{
    private const float Duration = 0.25f;

    /// <summary>The white image laid over the panel.</summary>
    public Image fade = null!;

    private Tween? _tween;
    private Action? _onFaded;

    protected override void OnEnable()
    {
        if (fade == null) return;
        var content = Content();
        content?.SetActive(false);
        fade.GameObject.SetActive(true);
        fade.Color = fade.Color.WithAlpha(0f);
        _tween?.Kill();
        _onFaded ??= Faded;
        _tween = Tween.To(() => fade.Color.A, a => fade.Color = fade.Color.WithAlpha(a), 1f, Duration)
            .SetTarget(fade)
            .OnComplete(_onFaded);
    }

    private void Faded()
    {
        _tween = null;
        fade.GameObject.SetActive(false);
        Content()?.SetActive(true);
    }

    private GameObject? Content()
    {
        var parent = fade.GameObject.Parent;
        return parent is { Children.Count: > 0 } ? parent.Children[0] : null;
    }
}
