using System.Numerics;

namespace Whiskers.Platform.UI;

/// <summary>
/// Scrolls a tall content rectangle up and down inside a viewport by dragging, clamped so the
/// content never leaves a gap at its top or bottom, and coasting after release when
/// <see cref="Inertia"/> is on; the mouse wheel and a touchpad scroll it too, <see cref="WheelStep"/> per
/// notch. The content must be a direct child of the viewport (by default the scroll rect's own object).
/// </summary>
public sealed class ScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private bool _dragging;

    [field: SceneField]
    public RectTransform? Content { get; set; }
    [field: SceneField]
    public RectTransform? Viewport { get; set; }
    [field: SceneField]
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity left after one second of coasting.</summary>
    [field: SceneField]
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one wheel notch moves the content, in design pixels of the screen.</summary>
    [field: SceneField]
    public float WheelStep { get; set; } = 150f;

    /// <summary>Content speed in viewport units per second (y only).</summary>
    public float Velocity { get; private set; }

    private RectTransform? View => Viewport ?? GameObject.RectTransform;

    public void OnPointerDown(PointerEventData eventData) => Velocity = 0;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        Velocity = 0;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content == null || View is not { } view) return;
        float scale = view.LossyScale.Y == 0 ? 1 : view.LossyScale.Y;
        float dy = eventData.Delta.Y / scale;
        float moved = MoveBy(dy);
        float dt = Engine.Time.UnscaledDeltaTime;
        if (dt > 0) Velocity = moved / dt;
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <summary>A notch away from the player shows what is above; towards the player, what is below.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null || View is not { } view || _dragging) return;
        float scale = view.LossyScale.Y == 0 ? 1 : view.LossyScale.Y;
        Velocity = 0;
        MoveBy(-eventData.ScrollDelta * WheelStep / scale);
        eventData.Use();
    }

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = 0;
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        if (_dragging || !Inertia || Velocity == 0)
        {
            if (!_dragging) MoveBy(0);
            return;
        }
        float dt = Engine.Time.UnscaledDeltaTime;
        float moved = MoveBy(Velocity * dt);
        // Against an end the content stops rather than pressing into it.
        if (MathF.Abs(moved) < MathF.Abs(Velocity * dt) * 0.5f) Velocity = 0;
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(Velocity) < 1f) Velocity = 0;
    }

    /// <summary>0 at the bottom of the content, 1 at its top (vertical scroll position).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (top, bottom, viewTop, viewBottom) = Extents();
            float range = (top - bottom) - (viewTop - viewBottom);
            return range <= 0 ? 1 : 1 - (top - viewTop) / range;
        }
        set
        {
            var (top, bottom, viewTop, viewBottom) = Extents();
            float range = (top - bottom) - (viewTop - viewBottom);
            if (range <= 0 || Content == null) return;
            float wantedTop = viewTop + (1 - Math.Clamp(value, 0, 1)) * range;
            Content.AnchoredPosition += new Vector2(0, wantedTop - top);
        }
    }

    /// <summary>Moves the content up by dy (viewport units) within its limits; returns how far it moved.</summary>
    private float MoveBy(float dy)
    {
        if (Content == null) return 0;
        var (top, bottom, viewTop, viewBottom) = Extents();
        float height = top - bottom, viewHeight = viewTop - viewBottom;
        float newTop = top + dy;
        // Content shorter than the view stays at the top; taller content may not show a gap.
        float minTop = viewTop, maxTop = height <= viewHeight ? viewTop : viewBottom + height;
        newTop = Math.Clamp(newTop, minTop, maxTop);
        float moved = newTop - top;
        if (moved != 0) Content.AnchoredPosition += new Vector2(0, moved);
        return moved;
    }

    // The engine's own type rather than a tuple of four floats: the precompiled build has no code for that
    // tuple, and the first scroll of a list compiled it in play.
    private readonly record struct Extent(float Top, float Bottom, float ViewTop, float ViewBottom);

    private Extent Extents()
    {
        if (Content == null || View is not { } view) return new(0, 0, 0, 0);
        var r = Content.Rect;
        var p = Content.LocalPosition;
        var vr = view.Rect;
        float sy = Content.LocalScale.Y;
        return new(p.Y + r.YMax * sy, p.Y + r.Y * sy, vr.YMax, vr.Y);
    }
}
