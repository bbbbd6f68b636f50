using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>
/// Shrinks its object while the pointer holds it and grows it back on release, so a press is felt.
/// A click fires <see cref="OnClick"/>; buttons that also carry a <see cref="Button"/> keep their named handler.
/// </summary>
public sealed class ButtonScaleAnimation : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float Duration = 0.1f;

    /// <summary>How much each axis shrinks while pressed.</summary>
    public float scale = 0.1f;

    private readonly UiEvent onPointerClick = new();
    private Vector3 _origin = Vector3.One;
    private Vector3 _target = new(0.9f, 0.9f, 1f);
    private Tween? _tween;

    /// <summary>The click event; code adds its listeners here.</summary>
    public UiEvent OnClick => onPointerClick;

    protected override void Start()
    {
        _origin = Vector3.One;
        _target = new Vector3(1f - scale, 1f - scale, 1f);
    }

    public void OnPointerDown(PointerEventData eventData) => ScaleTo(_target);

    // Reverses from wherever the shrink had got to: the tween starts at the current scale.
    public void OnPointerUp(PointerEventData eventData) => ScaleTo(_origin);

    public void OnPointerClick(PointerEventData eventData) => onPointerClick.Invoke();

    protected override void OnDisable()
    {
        if (_tween is not { IsActive: true } tween) return;
        tween.Kill();
        _tween = null;
        Transform.LocalScale = _origin;
    }

    private void ScaleTo(Vector3 scaleTo)
    {
        _tween?.Kill();
        _tween = Transform.ScaleTo(scaleTo, Duration);
    }
}
