using System.Numerics;

namespace Whiskers.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging
/// along the slider from left to right. The fill rectangle's right edge and the handle follow the value
/// (their anchors are set); the pointer is read along the fill rectangle's parent (the fill area),
/// else the handle's parent, else the slider itself.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler, IPointerBinding
{
    [SceneField]
    private float _min;
    [SceneField]
    private float _max = 1f;
    [SceneField]
    private float _value;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>A change is finished: the pointer that pressed the slider lets go, or a key stepped it; the value chosen is final.</summary>
    public UiEvent OnReleased { get; } = new();

    [field: SceneField]
    public RectTransform? FillRect { get; set; }
    [field: SceneField]
    public RectTransform? HandleRect { get; set; }

    [field: SceneField]
    public bool WholeNumbers { get; set; }

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }

    /// <summary>Setting it calls the listeners when it changes.</summary>
    public float Value { get => _value; set => Set(value, true); }

    public float NormalizedValue
    {
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * value;
    }

    [SceneField] private object? _handlerTarget;
    [SceneField] private System.Reflection.MethodInfo? _handlerMethod;
    [SceneField] private string? _handlerName;
    private HandlerCall _call;

    public string? HandlerName => _handlerName;
    public object? HandlerArgument => null;

    /// <summary>Calls a method of the game on every change (before the listeners); pass a method group, not a lambda.</summary>
    public Slider Bind(Action handler)
    {
        _handlerName = HandlerNames.Of(handler);
        _handlerTarget = handler.Target;
        _handlerMethod = handler.Method;
        _call.Use(handler, handler, null, false);
        return this;
    }

    /// <summary>A key moves the value by <paramref name="delta"/>: a whole change at once, so it is also final.</summary>
    public void Step(float delta)
    {
        float before = _value;
        Value = _value + delta;
        if (_value != before) OnReleased.Invoke();
    }

    /// <summary>Sets the value without calling the listeners (a panel showing a stored value).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(float.IsNaN(value) ? lo : value, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (!changed || !notify) return;
        _call.Invoke(_handlerTarget, _handlerMethod, null, false);
        OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0, 1);
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMax.Y);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable) SetFromPointer(eventData.Position);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        bool held = Pressed;
        base.OnPointerUp(eventData);
        if (held) OnReleased.Invoke();
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable) SetFromPointer(eventData.Position);
    }

    private void SetFromPointer(Vector2 screen)
    {
        var track = FillRect?.GameObject.Parent?.RectTransform ?? HandleRect?.GameObject.Parent?.RectTransform ?? GameObject.RectTransform;
        if (track == null) return;
        var local = track.InverseTransformPoint(screen);
        var r = track.Rect;
        if (r.Width <= 0) return;
        NormalizedValue = Math.Clamp((local.X - r.X) / r.Width, 0, 1);
    }
}
