using System.Numerics;

namespace Whiskers.Platform.UI;

/// <summary>
/// Whether the player could press a user-interface element now: it is active, can be worked (interactable,
/// not faded out), its centre is on the screen, and the pointer there would reach it rather than something
/// in front of it. The keyboard, the gamepad and the driver all use this, so a key never presses what a
/// finger could not.
/// </summary>
public static class UiReach
{
    public static Vector2 Centre(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    /// <summary>The screen rectangle around an element's four corners (it may be rotated or scaled).</summary>
    public static Rect ScreenBounds(RectTransform rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The element can be pressed: see the class summary. The caller refreshes the event system first.</summary>
    public static bool IsReachable(Engine engine, GameObject element)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (element is not { IsDestroyed: false, ActiveInHierarchy: true } || element.RectTransform is not { } rect) return false;
        if (!IsWorkable(element) || EffectiveAlpha(element) <= 0f) return false;
        var centre = Centre(rect);
        if (centre.X < 0 || centre.Y < 0 || centre.X > engine.Screen.Width || centre.Y > engine.Screen.Height) return false;
        for (var hit = engine.Events.RaycastUi(centre); hit != null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit, element)) return true;
        }
        return false;
    }

    /// <summary>Interactable itself (a button, a slider) and not switched off by a fading group above.</summary>
    public static bool IsWorkable(GameObject element)
    {
        if (element.GetComponent<Selectable>() is { } selectable) return selectable.IsActiveAndEnabled && selectable.IsInteractable;
        return CanvasGroup.EffectiveInteractable(element.GetComponentInParent<CanvasGroup>());
    }

    /// <summary>The product of the fading groups above, stopping at one that ignores its parents.</summary>
    public static float EffectiveAlpha(GameObject element)
    {
        float alpha = 1f;
        for (var o = element; o != null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group == null || !group.Enabled) continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    /// <summary>The sorting order of the outermost canvas above the element: higher is in front.</summary>
    public static int RootSortingOrder(GameObject element)
    {
        int order = int.MinValue;
        for (var t = element.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } c) order = c.SortingOrder;
        }
        return order;
    }
}
