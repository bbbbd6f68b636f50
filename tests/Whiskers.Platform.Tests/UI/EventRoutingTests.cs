/*
 * Checks which object receives pointer events: the topmost one that takes hits, or its nearest
 * ancestor with a handler. Each test places images on a UiFixture, adds PointerTrace components,
 * moves or presses the pointer and reads the trace, whose entries have the form "name:event".
 * Where two objects are compared they share one list, so the order across both is visible. Clicks,
 * drags and hover are told apart by the sequence of entries.
 */
using System.Numerics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Tests.UI;

public class EventRoutingTests
{
    public enum Setup { Plain, UpperPassesThrough, UpperGroupBlocks, LowerOnHigherCanvas, UpperMaskedAway, UpperNotTarget, UpperInactive }

    [Theory]
    [InlineData(Setup.Plain, "upper")]
    [InlineData(Setup.UpperPassesThrough, "lower")]
    [InlineData(Setup.UpperGroupBlocks, "upper")]
    [InlineData(Setup.LowerOnHigherCanvas, "lower")]
    [InlineData(Setup.UpperMaskedAway, "lower")]
    [InlineData(Setup.UpperNotTarget, "lower")]
    [InlineData(Setup.UpperInactive, "lower")]
    public void ClickGoesToTheTopmostElementThatTakesHits(Setup setup, string expected)
    {
        var ui = new UiFixture();
        var root = ui.Canvas.GameObject;
        var lowerParent = setup == Setup.LowerOnHigherCanvas ? ui.AddCanvas("Top", 5).GameObject : root;
        // Lower covers 100 to 500 on both axes and upper 200 to 600, so the tap at (300, 300) lies
        // on both. Upper comes later in the same canvas and wins unless the setup changes that.
        var lower = ui.AddImage("lower", lowerParent, 100, 100, 400, 400);
        var holder = root.CreateChild("holder");
        holder.RectTransform!.Stretch();
        var upper = ui.AddImage("upper", holder, 200, 200, 400, 400);
        var trace = new List<string>();
        lower.GameObject.AddComponent<PointerTrace>().trace = trace;
        upper.GameObject.AddComponent<PointerTrace>().trace = trace;
        switch (setup)
        {
            case Setup.UpperPassesThrough:
                // The group sits on the parent, so this also shows that the setting reaches the
                // image below it.
                holder.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case Setup.UpperGroupBlocks:
                holder.AddComponent<CanvasGroup>().BlocksRaycasts = true;
                break;
            case Setup.UpperMaskedAway:
                holder.RectTransform!.Stretch();
                // 1080 - 800 = 280, so the tap at x = 300 falls on upper's rectangle but outside
                // the mask, and lower must get it.
                holder.RectTransform!.OffsetMax = new Vector2(-800, 0); // the mask ends at x = 280
                holder.AddComponent<RectMask2D>();
                break;
            case Setup.UpperNotTarget:
                upper.RaycastTarget = false;
                break;
            case Setup.UpperInactive:
                upper.GameObject.SetActive(false);
                break;
        }
        ui.Tap(300, 300);
        // Enter and exit entries are dropped because only the press sequence matters here. The
        // rest must match exactly, so a stray event on the other image fails the test.
        Assert.Equal([$"{expected}:down", $"{expected}:up", $"{expected}:click"], trace.Where(e => !e.EndsWith("enter") && !e.EndsWith("exit")));
    }

    [Fact]
    public void EventsWalkUpToTheFirstObjectWithAHandler()
    {
        var ui = new UiFixture();
        var panel = ui.AddImage("panel", ui.Canvas.GameObject, 0, 0, 500, 500);
        var trace = panel.GameObject.AddComponent<PointerTrace>().trace;
        // The label fills the panel and lies in front of it but has no handler, so the hit on it
        // has to climb to the panel.
        var label = panel.GameObject.CreateChild("label").AddComponent<Image>();
        label.RectTransform.Stretch();
        ui.Tap(250, 250);
        Assert.Contains("panel:click", trace);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(9f, true)]
    [InlineData(30f, false)]
    public void MovingBeyondTheThresholdTurnsAClickIntoADrag(float distance, bool clicks)
    {
        var ui = new UiFixture();
        var image = ui.AddImage("item", ui.Canvas.GameObject, 0, 0, 500, 500);
        var trace = image.GameObject.AddComponent<PointerTrace>().trace;
        ui.Down(100, 100);
        // The distance is covered in two moves. With 30, the first move of 15 already starts the
        // drag and sends a drag entry, and the second sends another; 9 in all is still a click.
        // The up entry comes before enddrag, and no click follows.
        ui.Move(100 + distance / 2, 100);
        ui.Move(100 + distance, 100);
        ui.Up();
        var events = trace.Where(e => !e.EndsWith("enter") && !e.EndsWith("exit")).ToList();
        if (clicks) Assert.Equal(["item:down", "item:up", "item:click"], events);
        else Assert.Equal(["item:down", "item:begindrag", "item:drag", "item:drag", "item:up", "item:enddrag"], events);
    }

    [Fact]
    public void UpOnAnotherObjectIsNoClick()
    {
        var ui = new UiFixture();
        var a = ui.AddImage("a", ui.Canvas.GameObject, 0, 0, 100, 100);
        var b = ui.AddImage("b", ui.Canvas.GameObject, 105, 0, 100, 100);
        var trace = new List<string>();
        a.GameObject.AddComponent<PointerTrace>().trace = trace;
        b.GameObject.AddComponent<PointerTrace>().trace = trace;
        // The 15 pixels moved below would otherwise start a drag, and the click would be missing
        // for that reason instead of for the change of object.
        ui.Engine.Events.DragThreshold = 1000;
        ui.Down(95, 50);
        ui.Move(110, 50);
        ui.Up();
        Assert.DoesNotContain(trace, e => e.EndsWith("click"));
        // The release happens over b at (110, 50), yet the up event goes to a, which was pressed.
        Assert.Contains("a:up", trace);
    }

    [Fact]
    public void HoverEntersAndExitsWithoutAPress()
    {
        var ui = new UiFixture();
        var a = ui.AddImage("a", ui.Canvas.GameObject, 0, 0, 100, 100);
        var trace = a.GameObject.AddComponent<PointerTrace>().trace;
        ui.Move(50, 50);
        // Still inside a, so no second enter may be recorded. The next move leaves it and gives
        // the exit.
        ui.Move(60, 50);
        ui.Move(500, 500);
        Assert.Equal(["a:enter", "a:exit"], trace);
        Assert.False(ui.Engine.Events.IsPointerOverUi);
    }
}
