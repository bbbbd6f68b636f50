using System.Numerics;
using Whiskers.Platform.World;

namespace Whiskers.Platform.UI;

/// <summary>
/// Turns the pointer (and its wheel) into events. Each frame (after the physics steps, before Start and Update) it
/// finds the object under the pointer: the topmost user-interface graphic that takes hits (canvases
/// by sorting order, then later in the hierarchy on top), skipping graphics under a fading group that
/// lets hits through and graphics clipped away by a mask; when no graphic is hit, world objects with
/// a collider seen by a <see cref="PhysicsRaycaster"/>. Events go to the first object, walking up
/// from that one, with a handler for them. A click is a down and an up on the same object; moving
/// more than <see cref="DragThreshold"/> pixels while held starts a drag and cancels the click.
/// Then the keys: see <see cref="KeyNavigation"/>.
/// </summary>
public sealed class EventSystem
{
    private readonly Engine _engine;
    private readonly PointerEventData _data = new();
    private readonly List<PhysicsRaycaster> _raycasters = new();
    private GameObject? _hit;
    private Camera? _hitCamera;
    private GameObject? _hovered;
    private GameObject? _pressed;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private bool _clickEligible;
    private Vector2 _castAt = new(float.NaN, float.NaN);
    private int _castVersion = -1;
    private int _castRaycasters = -1;

    internal EventSystem(Engine engine)
    {
        _engine = engine;
        Registry = new UiRegistry(engine);
        Keys = new KeyNavigation(engine);
    }

    internal Engine Engine => _engine;
    internal UiRegistry Registry { get; }

    /// <summary>The keyboard and gamepad in the user interface: shortcuts, back, press and the focus ring.</summary>
    public KeyNavigation Keys { get; }

    /// <summary>Screen pixels the pointer may move while held before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether pointer events are sent at all.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the pointer was over a user-interface graphic at this frame's dispatch.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>How many times dispatch has looked under the pointer (a resting pointer is not looked under again).</summary>
    internal int RaycastCount { get; private set; }

    /// <summary>The object the pointer was over at this frame's dispatch.</summary>
    public GameObject? CurrentHit => _hit;

    /// <summary>Enabled canvases in drawing order (bottom first), as of the last refresh.</summary>
    public IReadOnlyList<Canvas> Canvases => Registry.SortedCanvases;

    /// <summary>Brings canvas sizes and the graphic order up to date (the renderer calls it too).</summary>
    public void Refresh() => Registry.Refresh();

    /// <summary>The topmost object at a screen point: a user-interface graphic, else a world collider.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        Registry.Refresh();
        return RaycastUi(screenPoint) ?? RaycastWorld(screenPoint, out _);
    }

    /// <summary>The topmost user-interface graphic's object at a screen point that takes hits.</summary>
    public GameObject? RaycastUi(Vector2 screenPoint)
    {
        var canvases = Registry.SortedCanvases;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var graphics = canvases[c].GraphicList;
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                var g = graphics[i];
                if (!g.RaycastTarget || !g.IsActiveAndEnabled || g.GameObject.RectTransform is not { } rect) continue;
                if (g.Clip != null && !g.Clip.ClipRect.Contains(screenPoint)) continue;
                if (!rect.Contains(screenPoint)) continue;
                if (!CanvasGroup.EffectiveBlocksRaycasts(g.Group)) continue;
                return g.GameObject;
            }
        }
        return null;
    }

    internal void AddRaycaster(PhysicsRaycaster r)
    {
        if (!_raycasters.Contains(r)) _raycasters.Add(r);
    }

    internal void RemoveRaycaster(PhysicsRaycaster r) => _raycasters.Remove(r);

    private GameObject? RaycastWorld(Vector2 screenPoint, out Camera? camera)
    {
        camera = null;
        GameObject? best = null;
        float bestDepth = float.NegativeInfinity;
        foreach (var r in _raycasters)
        {
            if (!r.IsActiveAndEnabled || r.Camera is not { } cam || !cam.IsActiveAndEnabled || cam.Depth < bestDepth) continue;
            var collider = _engine.Physics.PickTopmost(cam.ScreenToWorld(screenPoint), r.EventMask & cam.CullingMask);
            if (collider == null) continue;
            best = collider.GameObject;
            bestDepth = cam.Depth;
            camera = cam;
        }
        return best;
    }

    /// <summary>Turns this frame's pointer changes into enter, exit, down, up, click, drag and scroll events.</summary>
    internal void Dispatch()
    {
        Registry.Refresh();
        var input = _engine.Input;
        var position = input.Position;
        if (NeedsRaycast(input)) CastAt(position);
        if (!Enabled) return;

        _data.Position = position;
        _data.Delta = input.Delta;
        _data.PointerCurrent = _hit;
        _data.EventCamera = _hitCamera;

        UpdateHover();
        if (input.WentDown) PointerDown(position);
        else if (input.IsPressed) PointerHeld(position);
        if (input.WentUp) PointerUp();
        if (input.ScrollDelta != 0) Scroll(input.ScrollDelta);
        Keys.Dispatch();
    }

    private void Scroll(float notches)
    {
        var target = FindHandler<IScrollHandler>(_hit);
        if (target == null) return;
        _data.ScrollDelta = notches;
        Send<IScrollHandler>(target, static (h, d) => h.OnScroll(d));
        _data.ScrollDelta = 0;
    }

    /// <summary>
    /// The last hit stands while the pointer rests and the user interface is as it was: a press or a
    /// release always looks again, so only hovering can lag behind something that moves under a still pointer.
    /// </summary>
    private bool NeedsRaycast(Input.PointerInput input)
    {
        if (input.WentDown || input.WentUp || input.Position != _castAt || Registry.Version != _castVersion) return true;
        if (_hit != null && !Alive(_hit)) return true;
        return _raycasters.Count != _castRaycasters;
    }

    private void CastAt(Vector2 position)
    {
        RaycastCount++;
        _castAt = position;
        _castVersion = Registry.Version;
        _castRaycasters = _raycasters.Count;
        _hit = RaycastUi(position);
        IsPointerOverUi = _hit != null;
        _hitCamera = null;
        if (_hit == null) _hit = RaycastWorld(position, out _hitCamera);
    }

    private void UpdateHover()
    {
        var target = FindHandler<IPointerEnterHandler>(_hit) ?? FindHandler<IPointerExitHandler>(_hit);
        if (target == _hovered) return;
        if (Alive(_hovered)) Send<IPointerExitHandler>(_hovered!, static (h, d) => h.OnPointerExit(d));
        _hovered = target;
        if (target != null) Send<IPointerEnterHandler>(target, static (h, d) => h.OnPointerEnter(d));
    }

    private void PointerDown(Vector2 position)
    {
        _data.PressPosition = position;
        _data.Dragging = false;
        _clickTarget = FindHandler<IPointerClickHandler>(_hit);
        _pressed = FindHandler<IPointerDownHandler>(_hit) ?? _clickTarget;
        _dragTarget = FindHandler<IDragHandler>(_hit);
        _data.PointerPress = _pressed;
        _data.PointerDrag = _dragTarget;
        _clickEligible = true;
        if (_pressed != null) Send<IPointerDownHandler>(_pressed, static (h, d) => h.OnPointerDown(d));
    }

    private void PointerHeld(Vector2 position)
    {
        if (!_data.Dragging && Vector2.Distance(position, _data.PressPosition) > DragThreshold)
        {
            _clickEligible = false;
            if (Alive(_dragTarget))
            {
                _data.Dragging = true;
                Send<IBeginDragHandler>(_dragTarget!, static (h, d) => h.OnBeginDrag(d));
                // The first drag step carries the whole way from the press, so nothing is lost to the threshold.
                _data.Delta = position - _data.PressPosition;
            }
        }
        if (_data.Dragging && _data.Delta != Vector2.Zero && Alive(_dragTarget))
            Send<IDragHandler>(_dragTarget!, static (h, d) => h.OnDrag(d));
    }

    private void PointerUp()
    {
        if (Alive(_pressed)) Send<IPointerUpHandler>(_pressed!, static (h, d) => h.OnPointerUp(d));
        if (_clickEligible && _clickTarget != null && FindHandler<IPointerClickHandler>(_hit) == _clickTarget)
            Send<IPointerClickHandler>(_clickTarget, static (h, d) => h.OnPointerClick(d));
        if (_data.Dragging && Alive(_dragTarget)) Send<IEndDragHandler>(_dragTarget!, static (h, d) => h.OnEndDrag(d));
        _data.Dragging = false;
        _pressed = _clickTarget = _dragTarget = null;
        _data.PointerPress = _data.PointerDrag = null;
        _clickEligible = false;
    }

    private static bool Alive(GameObject? go) => go is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>The first object from <paramref name="start"/> upwards with an enabled handler of type T.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var go = start; go != null; go = go.Parent)
        {
            var components = go.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled) return go;
            }
        }
        return null;
    }

    private void Send<T>(GameObject target, Action<T, PointerEventData> send) where T : class =>
        HandlerCalls.Send(_engine, target, _data, send);
}
