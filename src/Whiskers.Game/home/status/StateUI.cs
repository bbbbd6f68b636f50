using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// One bar of the status display: the fill glides to a new value (a full bar in one second) and takes
/// the colour of the highest step it reached; it can blink to draw the eye.
/// </summary>
public sealed class StateUI : Component
{
    private const float BlinkFade = 0.25f;
    private const float BlinkLow = 0.5f;
    private const int BlinkFades = 4;

    /// <summary>A colour and the lowest value (0..1) at which it applies.</summary>
    public record struct Step(Color Color, float percent);

    /// <summary>In ascending <see cref="Step.percent"/>.</summary>
    public List<Step> steps = new();

    /// <summary>The bar image; its fill amount shows the value.</summary>
    public Image fill = null!;

    private float _fillAmount = 1f;
    private float _target;
    private Tween? _tween;
    private Tween? _tweenAnim;
    private int _blinkFadesLeft;
    private CanvasGroup? _canvasGroup;
    private Action<float>? _onGlide;
    private Action? _onGlideEnd;
    private Action? _onBlinkFadeEnd;

    /// <summary>The value the bar shows now.</summary>
    public float FillAmount => _fillAmount;

    protected override void Start()
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        _fillAmount = 1f;
        fill.FillAmount = 1f;
    }

    /// <summary>Glides the bar from where it is to <paramref name="target"/> and recolours it on arrival.</summary>
    public void Show(float target)
    {
        _tween?.Kill();
        _tween = null;
        _target = target;
        float duration = MathF.Abs(target - _fillAmount);
        if (duration <= 0f)
        {
            GlideEnd();
            return;
        }
        _onGlide ??= Glide;
        _onGlideEnd ??= GlideEnd;
        _tween = Tween.Float(_fillAmount, target, duration, _onGlide).SetTarget(this).OnComplete(_onGlideEnd);
    }

    /// <summary>Blinks the bar: half transparent and back, twice.</summary>
    public void Anim()
    {
        _tweenAnim?.Kill();
        _tweenAnim = null;
        if (_canvasGroup == null) return;
        _canvasGroup.Alpha = 1f;
        _blinkFadesLeft = BlinkFades;
        NextBlinkFade();
    }

    private void Glide(float value)
    {
        _fillAmount = value;
        fill.FillAmount = value;
    }

    private void GlideEnd()
    {
        _tween = null;
        Glide(_target);
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            if (steps[i].percent > _target) continue;
            fill.Color = steps[i].Color;
            break;
        }
    }

    private void NextBlinkFade()
    {
        if (_blinkFadesLeft <= 0 || _canvasGroup == null)
        {
            _tweenAnim = null;
            return;
        }
        float to = _blinkFadesLeft % 2 == 0 ? BlinkLow : 1f;
        _blinkFadesLeft--;
        var group = _canvasGroup;
        _onBlinkFadeEnd ??= NextBlinkFade;
        _tweenAnim = Tween.To(() => group.Alpha, a => group.Alpha = a, to, BlinkFade).SetTarget(this).OnComplete(_onBlinkFadeEnd);
    }
}
