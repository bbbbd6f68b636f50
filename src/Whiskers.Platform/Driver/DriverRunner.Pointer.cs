/*
 * Turns pointer commands into engine input and yields a frame after each change. Point and
 * ToScreen convert script coordinates for tap, down, move and drag, while press starts from a
 * handler name: FindPressable narrows the components down to a single one a player could hit, and
 * its centre goes through Tap. The command methods are iterators, so their input is sent only as
 * Run takes their steps.
 */
using System.Globalization;
using System.Numerics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Driver;

// Pointer commands. Script coordinates are design pixels with the origin at the top-left; the engine's
// screen has it at the bottom-left. down, move and up each run one frame, so the next command sees them.
public sealed partial class DriverRunner
{
    /// <summary>
    /// Only y is flipped: on a screen 1080 high, script point (100, 80) becomes (100, 1000).
    /// </summary>
    private Vector2 ToScreen(float x, float y) => new(x, Engine.Screen.Height - y);

    /// <summary>
    /// Reads the pair starting at the given index; drag uses 0 and 2. The invariant culture keeps
    /// the dot as decimal separator on any machine.
    /// </summary>
    private Vector2 Point(IReadOnlyList<string> a, int at) => ToScreen(
        float.Parse(a[at], NumberStyles.Float, CultureInfo.InvariantCulture),
        float.Parse(a[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture));

    private IEnumerable<DriverStep> Tap(Vector2 at)
    {
        Engine.Input.Press(at);
        yield return DriverStep.One;
        Engine.Input.Release(at);
        yield return DriverStep.One;
    }

    /// <summary>
    /// Leaves the pointer pressed, so later commands run with it held until up releases it.
    /// </summary>
    private IEnumerable<DriverStep> Down(Vector2 at)
    {
        Engine.Input.Press(at);
        yield return DriverStep.One;
    }

    private IEnumerable<DriverStep> Move(Vector2 at)
    {
        Engine.Input.Move(at);
        yield return DriverStep.One;
    }

    private IEnumerable<DriverStep> Up()
    {
        Engine.Input.Release();
        yield return DriverStep.One;
    }

    private IEnumerable<DriverStep> Drag(Vector2 from, Vector2 to, TimeSpan over)
    {
        Engine.Input.Press(from);
        yield return DriverStep.One;
        // At least one move is made, so a drag of zero length in time still arrives at its end.
        // With 4 frames the fractions are 0.25, 0.5, 0.75 and 1; press and release add two frames.
        int frames = Math.Max(1, DriverStep.FramesFor(over));
        for (int i = 1; i <= frames; i++)
        {
            Engine.Input.Move(Vector2.Lerp(from, to, i / (float)frames));
            yield return DriverStep.One;
        }
        Engine.Input.Release(to);
        yield return DriverStep.One;
    }

    private IEnumerable<DriverStep> Press(string handler, string? argument)
    {
        var (target, centre) = FindPressable(handler, argument);
        foreach (var step in Tap(centre)) yield return step;
        // Printed only after both frames of the tap, so a tap whose frame fails leaves no
        // "pressed" line.
        PrintField("pressed", target.Path);
    }

    /// <summary>The one active, visible, unobstructed element bound to the handler, and its centre on screen.</summary>
    private (GameObject target, Vector2 centre) FindPressable(string handler, string? argument)
    {
        // Both sides are compared as serialized text, so a script's 2.0 matches a bound int 2.
        // Without an argument, bindings of the handler match whatever their argument is.
        string? wanted = argument == null ? null : DriverJson.NormalizeLiteral(argument);
        var reachable = new List<(GameObject, Vector2)>();
        var blocked = new List<string>();
        // Counts active matches whether reachable or not, which lets the errors at the end tell
        // "nothing bound" from "bound but blocked".
        int bound = 0;
        foreach (var c in Engine.AllComponents)
        {
            if (c is not IPointerBinding binding || binding.HandlerName != handler || !c.IsActiveAndEnabled) continue;
            if (wanted != null && DriverJson.Serialize(binding.HandlerArgument) != wanted) continue;
            bound++;
            var go = c.GameObject;
            if (go.RectTransform is not { } rect)
            {
                blocked.Add($"{go.Path} (not a user-interface element)");
                continue;
            }
            if (EffectiveAlpha(go) <= 0f)
            {
                blocked.Add($"{go.Path} (faded out)");
                continue;
            }
            var centre = Centre(rect);
            if (centre.X < 0 || centre.Y < 0 || centre.X > Engine.Screen.Width || centre.Y > Engine.Screen.Height)
            {
                blocked.Add($"{go.Path} (off screen)");
                continue;
            }
            // The pointer must land on the element itself or something below it, such as a label
            // inside a button; a hit on its parent or a sibling counts as covered.
            var hit = Engine.Events.Raycast(centre);
            if (!IsSelfOrBelow(hit, go))
            {
                blocked.Add($"{go.Path} (covered by {hit?.Path ?? "nothing that takes the pointer"})");
                continue;
            }
            reachable.Add((go, centre));
        }
        string what = wanted == null ? handler : $"{handler} {wanted}";
        // One reachable element is enough even if others are blocked. Two or more are an error,
        // because picking one would depend on the order of the components.
        if (reachable.Count == 1) return reachable[0];
        if (reachable.Count > 1)
            throw new DriverCommandException($"press: {reachable.Count} elements are bound to {what}: {string.Join(", ", reachable.Select(r => r.Item1.Path))}");
        if (bound == 0) throw new DriverCommandException($"press: no active element is bound to {what}");
        throw new DriverCommandException($"press: no element bound to {what} can be reached: {string.Join(", ", blocked)}");
    }

    private static Vector2 Centre(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are taken as opposite ends of a diagonal, whose midpoint is the centre
        // even when the rectangle is rotated.
        return (corners[0] + corners[2]) * 0.5f;
    }

    /// <summary>The product of the fading groups above, stopping at one that ignores its parents.</summary>
    private static float EffectiveAlpha(GameObject go)
    {
        float alpha = 1f;
        for (var o = go; o != null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            // A disabled group neither fades the object nor stops the walk. Enabled groups of 0.5
            // and 0.4 give 0.2, and an object with no group keeps 1.
            if (group == null || !group.Enabled) continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    /// <summary>
    /// Climbs from the hit object through its parents; with no hit the loop does not run and the
    /// answer is false.
    /// </summary>
    private static bool IsSelfOrBelow(GameObject? hit, GameObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == target) return true;
        }
        return false;
    }
}
