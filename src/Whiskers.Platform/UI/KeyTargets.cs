using System.Numerics;

namespace Whiskers.Platform.UI;

/// <summary>
/// What the keys reach: the controls the pointer could press now (<see cref="UiReach"/>), the cancel
/// button and the main button of the screen in front, and the nearest control in a direction.
/// A control is an object with a pointer binding (a button, a slider, a held element).
/// </summary>
public static class KeyTargets
{
    // Top first (screen y grows upwards), then left first; within a row, left first. Comparisons sorted over
    // spans allocate nothing, where an IComparer handed to a list's ranged sort would be wrapped anew each time.
    private static readonly Comparison<Placed> ByReading = static (x, y) =>
    {
        int byY = y.Centre.Y.CompareTo(x.Centre.Y);
        return byY != 0 ? byY : x.Centre.X.CompareTo(y.Centre.X);
    };
    private static readonly Comparison<Placed> ByRow = static (x, y) => x.Centre.X.CompareTo(y.Centre.X);

    [ThreadStatic] private static List<Button>? _buttons;
    [ThreadStatic] private static List<Placed>? _placed;

    /// <summary>
    /// The button Escape presses: the topmost reachable button marked <see cref="Button.IsCancel"/>; else
    /// one whose handler goes back, closes or cancels (ButtonBack…, ButtonClose…, ButtonCancel…, …Back,
    /// …Close, …Cancel, ButtonNo); only when no screen has one, a button whose object is named Back or Close;
    /// last, the main button of a dialog that has no other (a message's OK). On one canvas the later in the
    /// hierarchy is the one in front.
    /// </summary>
    public static Button? FindCancel(Engine engine) =>
        Topmost(engine, static b => b.IsCancel)
        ?? Topmost(engine, static b => IsBackHandler(b.HandlerName))
        ?? Topmost(engine, static b => IsBackName(b.GameObject.Name))
        ?? OnlyButtonOfItsDialog(engine, FindDefault(engine));

    // A message with nothing but its OK: that OK is its close too.
    private static Button? OnlyButtonOfItsDialog(Engine engine, Button? main)
    {
        if (main == null) return null;
        int order = UiReach.RootSortingOrder(main.GameObject);
        var buttons = _buttons ??= new List<Button>();
        buttons.Clear();
        engine.FindComponents(buttons);
        bool alone = true;
        foreach (var b in buttons)
        {
            if (b != main && UiReach.RootSortingOrder(b.GameObject) == order && UiReach.IsReachable(engine, b.GameObject)) alone = false;
        }
        buttons.Clear();
        return alone ? main : null;
    }

    /// <summary>The button Enter presses when nothing has the focus: the topmost reachable one marked
    /// <see cref="Button.IsDefault"/>, else one whose handler is ButtonOk, ButtonYes or ButtonConfirm.</summary>
    public static Button? FindDefault(Engine engine) =>
        Topmost(engine, static b => b.IsDefault)
        ?? Topmost(engine, static b => IsMainHandler(b.HandlerName));

    /// <summary>Whether a "Type.Method" handler name goes back, closes or cancels.</summary>
    public static bool IsBackHandler(string? handlerName)
    {
        var method = Method(handlerName);
        if (method.IsEmpty) return false;
        return method.StartsWith("ButtonBack", StringComparison.Ordinal) || method.StartsWith("ButtonClose", StringComparison.Ordinal)
            || method.StartsWith("ButtonCancel", StringComparison.Ordinal) || method.SequenceEqual("ButtonNo")
            || method.EndsWith("Back", StringComparison.Ordinal) || method.EndsWith("Close", StringComparison.Ordinal)
            || method.EndsWith("Cancel", StringComparison.Ordinal);
    }

    public static bool IsMainHandler(string? handlerName)
    {
        var method = Method(handlerName);
        return method.SequenceEqual("ButtonOk") || method.SequenceEqual("ButtonYes") || method.SequenceEqual("ButtonConfirm");
    }

    public static bool IsBackName(string name) =>
        name.Contains("Back", StringComparison.OrdinalIgnoreCase) || name.Contains("Close", StringComparison.OrdinalIgnoreCase);

    private static ReadOnlySpan<char> Method(string? handlerName) =>
        string.IsNullOrEmpty(handlerName) ? default : handlerName.AsSpan(handlerName.LastIndexOf('.') + 1);

    private static Button? Topmost(Engine engine, Func<Button, bool> matches)
    {
        var buttons = _buttons ??= new List<Button>();
        buttons.Clear();
        engine.FindComponents(buttons);
        engine.Events.Refresh();
        Button? best = null;
        int bestOrder = int.MinValue;
        foreach (var button in buttons)
        {
            if (!matches(button) || !UiReach.IsReachable(engine, button.GameObject)) continue;
            int order = UiReach.RootSortingOrder(button.GameObject);
            // Components come in hierarchy order: a later one on the same canvas is drawn over the earlier.
            if (best == null || order >= bestOrder)
            {
                best = button;
                bestOrder = order;
            }
        }
        buttons.Clear();
        return best;
    }

    /// <summary>
    /// The panel that now covers <paramref name="control"/>: going up from what the pointer would hit at its
    /// centre, the first object holding controls of its own, short of one that holds the control itself. Null
    /// when nothing covers it, or what does holds no controls (a loading screen).
    /// </summary>
    public static GameObject? CoverOf(Engine engine, GameObject control)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(control);
        if (control.RectTransform is not { } rect) return null;
        engine.Events.Refresh();
        for (var o = engine.Events.RaycastUi(UiReach.Centre(rect)); o != null && !Holds(o, control); o = o.Parent)
        {
            if (HoldsControls(engine, o)) return o;
        }
        return null;
    }

    /// <summary>Where the focus goes into a panel: its main button, else its first reachable control in reading
    /// order; null while none of its controls can be reached (a panel still growing in from nothing).</summary>
    public static GameObject? EntryOf(Engine engine, GameObject panel, List<GameObject> scratch)
    {
        ArgumentNullException.ThrowIfNull(scratch);
        CollectControls(engine, scratch);
        GameObject? first = null;
        foreach (var control in scratch)
        {
            if (!Holds(panel, control)) continue;
            first ??= control;
            if (control.GetComponent<Button>() is { } b && (b.IsDefault || IsMainHandler(b.HandlerName))) return control;
        }
        return first;
    }

    /// <summary>Whether <paramref name="inner"/> is <paramref name="outer"/> or lies below it.</summary>
    public static bool Holds(GameObject outer, GameObject inner)
    {
        for (var o = inner; o != null; o = o.Parent)
        {
            if (ReferenceEquals(o, outer)) return true;
        }
        return false;
    }

    private static bool HoldsControls(Engine engine, GameObject panel)
    {
        var all = engine.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is IPointerBinding && all[i].IsActiveAndEnabled && Holds(panel, all[i].GameObject)) return true;
        }
        return false;
    }

    /// <summary>Fills <paramref name="into"/> with the reachable controls in reading order.</summary>
    public static void CollectControls(Engine engine, List<GameObject> into)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        engine.Events.Refresh();
        var placed = _placed ??= new List<Placed>();
        placed.Clear();
        var all = engine.AllComponents;
        // Index loops over the read-only lists: a key press allocates nothing once warm.
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c is not IPointerBinding || !c.IsActiveAndEnabled || c.GameObject.RectTransform is not { } rect) continue;
            var go = c.GameObject;
            if (Contains(placed, go) || !UiReach.IsReachable(engine, go)) continue;
            var bounds = UiReach.ScreenBounds(rect);
            placed.Add(new Placed(go, bounds.Center, bounds.Height));
        }
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(placed);
        span.Sort(ByReading);
        // Controls whose centres lie within half a control's height of the row's first make one row.
        for (int start = 0; start < placed.Count;)
        {
            int end = start + 1;
            float rowY = placed[start].Centre.Y, tolerance = placed[start].Height / 2;
            while (end < placed.Count && rowY - placed[end].Centre.Y <= MathF.Max(tolerance, placed[end].Height / 2)) end++;
            span.Slice(start, end - start).Sort(ByRow);
            start = end;
        }
        foreach (var p in placed) into.Add(p.Control);
        placed.Clear();
    }

    /// <summary>
    /// The control an arrow moves to from <paramref name="from"/>: of those lying that way, the one nearest
    /// along the arrow, with sideways distance counting double; one in line (overlapping sideways) wins over one off to the side.
    /// </summary>
    public static GameObject? Nearest(IReadOnlyList<GameObject> controls, GameObject from, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(controls);
        ArgumentNullException.ThrowIfNull(from);
        if (from.RectTransform is not { } fromRect) return null;
        var a = UiReach.ScreenBounds(fromRect);
        var side = new Vector2(-direction.Y, direction.X);
        GameObject? best = null;
        float bestScore = float.PositiveInfinity;
        for (int i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            if (control == from || control.RectTransform is not { } rect) continue;
            var b = UiReach.ScreenBounds(rect);
            var offset = b.Center - a.Center;
            float along = Vector2.Dot(offset, direction);
            // Only what lies beyond the near edge of the focus, so a neighbour in the same row is not "up".
            float reach = MathF.Abs(Vector2.Dot(a.Size, direction)) / 2;
            if (along <= reach * 0.5f) continue;
            float sideways = MathF.Abs(Vector2.Dot(offset, side));
            float overlap = MathF.Abs(Vector2.Dot(a.Size + b.Size, side)) / 2;
            bool inLine = sideways < overlap;
            float score = along + 2f * (inLine ? 0f : sideways) + (inLine ? 0f : 100000f);
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }
        return best;
    }

    private static bool Contains(List<Placed> placed, GameObject go)
    {
        foreach (var p in placed)
        {
            if (p.Control == go) return true;
        }
        return false;
    }

    /// <summary>A control and where it is on the screen.</summary>
    public readonly record struct Placed(GameObject Control, Vector2 Centre, float Height);
}
