/*
 * Checks when the event system casts under the pointer again, and that enter, exit, click and
 * drawing order still follow changes to the scene. The tests first run frames to settle the
 * engine, then make one change and run again or refresh directly. Cast counts are compared as
 * differences from a settled baseline, pointer events through a shared trace, and drawing order
 * through positions in a built draw list.
 */
using System.Numerics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Whiskers.Platform.Tests.UI;

/// <summary>
/// The event system looks under the pointer only when the answer may have changed, and a refresh that
/// finds nothing changed costs nothing; what the player sees and hits must stay exactly as before.
/// </summary>
public class RaycastCacheTests
{
    public enum Between { Nothing, PointerMoved, Pressed, Released, ElementShown, CanvasReordered, Resized }

    /// <summary>
    /// Each change gets two frames, so an expected count of 1 means that the first frame looked
    /// again and the second did not repeat it.
    /// </summary>
    [Theory]
    [InlineData(Between.Nothing, 0)]
    [InlineData(Between.PointerMoved, 1)]
    [InlineData(Between.Pressed, 1)]
    [InlineData(Between.Released, 1)]
    [InlineData(Between.ElementShown, 1)]
    [InlineData(Between.CanvasReordered, 1)]
    [InlineData(Between.Resized, 1)]
    public void ARestingPointerIsLookedUnderOnlyWhenSomethingChanged(Between change, int casts)
    {
        var ui = new UiFixture();
        ui.AddImage("lower", ui.Canvas.GameObject, 0, 0, 500, 500);
        var upper = ui.AddImage("upper", ui.Canvas.GameObject, 0, 0, 500, 500);
        upper.GameObject.SetActive(false);
        // A release needs a press before it. Pressing here lets the frames below use up that
        // press, so its cast falls before the baseline and only the release is counted.
        if (change == Between.Released) ui.Engine.Input.Press(new Vector2(100, 100));
        ui.Move(100, 100);
        ui.Frame();
        int before = ui.Engine.Events.RaycastCount;

        switch (change)
        {
            case Between.PointerMoved: ui.Engine.Input.Move(new Vector2(120, 100)); break;
            case Between.Pressed: ui.Engine.Input.Press(new Vector2(100, 100)); break;
            case Between.Released: ui.Engine.Input.Release(); break;
            case Between.ElementShown: upper.GameObject.SetActive(true); break;
            case Between.CanvasReordered: ui.Canvas.SortingOrder = 3; break;
            // The fixture's screen starts 1920 high, so this is a real change of size.
            case Between.Resized: ui.Engine.Screen.Height = 2340; break;
        }
        ui.Frame();
        ui.Frame();

        Assert.Equal(casts, ui.Engine.Events.RaycastCount - before);
    }

    [Fact]
    public void AnElementShownUnderARestingPointerIsEnteredAndTheOneBelowLeft()
    {
        var ui = new UiFixture();
        var trace = new List<string>();
        ui.AddImage("lower", ui.Canvas.GameObject, 0, 0, 500, 500).GameObject.AddComponent<PointerTrace>().trace = trace;
        var upper = ui.AddImage("upper", ui.Canvas.GameObject, 0, 0, 500, 500);
        upper.GameObject.AddComponent<PointerTrace>().trace = trace;
        upper.GameObject.SetActive(false);
        ui.Move(100, 100);
        ui.Frame();

        upper.GameObject.SetActive(true);
        ui.Frame();

        // The pointer never moves after the first frame. The lower image must get its exit before
        // the upper one gets its enter, and the shared list is what makes that order visible.
        Assert.Equal(["lower:enter", "lower:exit", "upper:enter"], trace);
    }

    [Fact]
    public void AnElementMovedUnderAStillPointerTakesTheTap()
    {
        var ui = new UiFixture();
        var trace = new List<string>();
        var button = ui.AddImage("button", ui.Canvas.GameObject, 600, 600, 200, 200);
        button.GameObject.AddComponent<PointerTrace>().trace = trace;
        ui.Move(100, 100);
        ui.Frame();

        // The button covered 600 to 800 on both axes, away from the pointer; moved to the corner
        // it covers 0 to 200, which holds the point (100, 100).
        button.RectTransform.AnchoredPosition = new Vector2(0, 0);
        ui.Frame();
        ui.Tap(100, 100);

        Assert.Contains("button:click", trace);
    }

    [Fact]
    public void ACanvasReorderedDuringUpdateDrawsInItsNewPlaceThatFrame()
    {
        var ui = new UiFixture();
        var low = ui.AddImage("low", ui.Canvas.GameObject, 0, 0, 100, 100);
        var other = ui.AddCanvas("Other", 1);
        var high = ui.AddImage("high", other.GameObject, 0, 0, 100, 100);
        var list = new DrawList();
        ui.Frame();
        list.Build(ui.Engine);
        Assert.True(IndexOf(list, low) < IndexOf(list, high));

        // The root canvas starts at order 0, below the other canvas at 1. The component raises it
        // to 5 during the next frame's update, and the list built after that frame must already
        // show the swap.
        ui.Canvas.GameObject.AddComponent<Reorder>().canvas = ui.Canvas;
        ui.Frame();
        list.Build(ui.Engine);

        Assert.True(IndexOf(list, low) > IndexOf(list, high));
    }

    [Fact]
    public void AScalerChangedAfterTheLastRefreshRefitsItsCanvas()
    {
        var ui = new UiFixture();
        ui.Frame();
        var scaler = ui.Canvas.GetComponent<CanvasScaler>()!;

        scaler.ReferenceResolution = new Vector2(540, 960);
        // No frame runs after the scaler changes, so the refresh alone has to notice it. A 1080 ×
        // 1920 screen over a 540 × 960 reference gives a scale of 2, and so a canvas of 540 × 960
        // units.
        ui.Engine.Events.Refresh();

        Assert.Equal(new Vector2(540, 960), ui.Canvas.GameObject.RectTransform!.SizeDelta);
    }

    /// <summary>
    /// Position of a component's first item in drawing order, matched by reference; a lower index
    /// is drawn earlier. Returns -1 when the component has no item in the list.
    /// </summary>
    private static int IndexOf(DrawList list, Component source)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Source, source)) return i;
        }
        return -1;
    }

    /// <summary>Moves its canvas to the top on its first update, after the frame's pointer dispatch.</summary>
    public sealed class Reorder : Component
    {
        /// <summary>
        /// Must be set before the component's first update, which uses it without a null check.
        /// </summary>
        public Canvas canvas = null!;

        protected override void Update() => canvas.SortingOrder = 5;
    }
}
