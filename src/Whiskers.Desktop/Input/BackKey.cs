using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whiskers.Desktop.Input;

/// <summary>
/// Escape is the phone's back button: it clicks the back or close button of the screen that is shown.
/// That is the active, interactable button the pointer could reach at its centre whose handler is a back
/// or close handler (the game names them ButtonBack…, ButtonClose…, …Back, …Close), on the canvas drawn
/// highest (later in hierarchy order wins on one canvas). Only when no screen has such a handler do
/// buttons whose object is named for going back or closing count.
/// </summary>
public static class BackKey
{
    private static readonly List<Button> Scratch = new();
    private static readonly Vector2[] Corners = new Vector2[4];

    /// <summary>Clicks that button; false when the screen in front has none.</summary>
    public static bool Press(Engine engine)
    {
        var button = Find(engine);
        if (button == null) return false;
        button.Click();
        return true;
    }

    public static Button? Find(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Scratch.Clear();
        engine.FindComponents(Scratch);
        engine.Events.Refresh();
        var byHandler = Topmost(engine, IsBackHandlerOf);
        var result = byHandler ?? Topmost(engine, b => IsBackName(b.GameObject.Name));
        Scratch.Clear();
        return result;
    }

    private static Button? Topmost(Engine engine, Func<Button, bool> matches)
    {
        Button? best = null;
        int bestOrder = int.MinValue;
        foreach (var button in Scratch)
        {
            if (!button.IsInteractable || !matches(button) || !IsReachable(engine, button)) continue;
            int order = RootCanvas(button)?.SortingOrder ?? int.MinValue;
            // Components come in hierarchy order: a later one on the same canvas is drawn over the earlier.
            if (best == null || order >= bestOrder)
            {
                best = button;
                bestOrder = order;
            }
        }
        return best;
    }

    private static bool IsBackHandlerOf(Button button) => IsBackHandler(button.HandlerName);

    /// <summary>Whether a "Type.Method" handler name is a back or close handler.</summary>
    public static bool IsBackHandler(string? handlerName)
    {
        if (string.IsNullOrEmpty(handlerName)) return false;
        string method = handlerName[(handlerName.LastIndexOf('.') + 1)..];
        return method.StartsWith("ButtonBack", StringComparison.Ordinal) || method.StartsWith("ButtonClose", StringComparison.Ordinal)
            || method.EndsWith("Back", StringComparison.Ordinal) || method.EndsWith("Close", StringComparison.Ordinal);
    }

    public static bool IsBackName(string name) =>
        name.Contains("Back", StringComparison.OrdinalIgnoreCase) || name.Contains("Close", StringComparison.OrdinalIgnoreCase);

    /// <summary>The pointer at the button's centre would reach it (not covered by another screen, not off screen).</summary>
    private static bool IsReachable(Engine engine, Button button)
    {
        if (button.GameObject.RectTransform is not { } rect) return false;
        rect.GetWorldCorners(Corners);
        var centre = (Corners[0] + Corners[2]) / 2;
        if (centre.X < 0 || centre.Y < 0 || centre.X > engine.Screen.Width || centre.Y > engine.Screen.Height) return false;
        for (var hit = engine.Events.RaycastUi(centre)?.Transform; hit != null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit.GameObject, button.GameObject)) return true;
        }
        return false;
    }

    private static Canvas? RootCanvas(Button button)
    {
        Canvas? root = null;
        for (var t = button.GameObject.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
        }
        return root;
    }
}
