using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whiskers.Desktop.Input;

/// <summary>
/// Escape is the phone's back button: it clicks the back or close button of the screen in front,
/// the topmost active, interactable button whose object is named for going back or closing.
/// </summary>
public static class BackKey
{
    private static readonly List<Button> Scratch = new();

    /// <summary>Clicks that button; false when the screen in front has none.</summary>
    public static bool Press(Engine engine)
    {
        var button = Find(engine);
        if (button == null) return false;
        button.OnClick.Invoke();
        return true;
    }

    public static Button? Find(Engine engine)
    {
        Scratch.Clear();
        engine.FindComponents(Scratch);
        Button? best = null;
        int bestOrder = int.MinValue;
        foreach (var button in Scratch)
        {
            if (!button.IsInteractable || !IsBackName(button.GameObject.Name)) continue;
            int order = button.GameObject.GetComponentInParent<Canvas>()?.SortingOrder ?? 0;
            // Later objects draw over earlier ones on the same canvas order.
            if (order >= bestOrder)
            {
                best = button;
                bestOrder = order;
            }
        }
        Scratch.Clear();
        return best;
    }

    public static bool IsBackName(string name) =>
        name.Contains("Back", StringComparison.OrdinalIgnoreCase) || name.Contains("Close", StringComparison.OrdinalIgnoreCase);
}
