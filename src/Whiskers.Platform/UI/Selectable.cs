using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.UI;

/// <summary>
/// An element the player works with the pointer. It shows its state by tinting its target
/// graphic (by default the image on its own object): normal, highlighted while hovered,
/// pressed while held, disabled when it or a fading group above it is not interactable.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SceneField]
    private Graphic? _target;

    [field: SceneField]
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; the image on this object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target != null && _target.TintSource == this) _target.TintSource = null;
            _target = value;
            if (_target != null && IsActiveAndEnabled) _target.TintSource = this;
        }
    }

    [field: SceneField]
    public Color NormalColor { get; set; } = Color.White;
    [field: SceneField]
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    [field: SceneField]
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    [field: SceneField]
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Hovered { get; private set; }
    public bool Pressed { get; private set; }

    /// <summary>Interactable itself and not switched off by a fading group above.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable) return false;
            var group = _target is { OwnerCanvas: not null } ? _target.Group : GameObject.GetComponentInParent<CanvasGroup>();
            return CanvasGroup.EffectiveInteractable(group);
        }
    }

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint =>
        !IsInteractable ? DisabledColor : Pressed ? PressedColor : Hovered ? HighlightedColor : NormalColor;

    protected override void Awake()
    {
        _target ??= GameObject.GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        if (_target != null) _target.TintSource = this;
    }

    protected override void OnDisable()
    {
        Hovered = false;
        Pressed = false;
        if (_target != null && _target.TintSource == this) _target.TintSource = null;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable) Pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Pressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => Hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => Hovered = false;
}
