/*
 * Drives a slider and a scrolling list through real pointer and wheel input, and also through
 * direct calls, then checks values, notifications and content offsets. Two builders set up the
 * widgets with round sizes so that expected numbers can be worked out by hand. Input goes through
 * the fixture, whose frames deliver it to the widget under the pointer. Both widgets must stop at
 * the ends of their range however far the input goes.
 */
using System.Numerics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// The track runs from x = 40 to x = 1040, so with whole values from 0 to 10 each step is 100
    /// pixels wide. The area and the fill are stretched over it, and the slider shows its value by
    /// moving the fill's right anchor.
    /// </summary>
    private static Slider MakeSlider(UiFixture ui)
    {
        var background = ui.AddImage("slider", ui.Canvas.GameObject, 40, 500, 1000, 50);
        var slider = background.GameObject.AddComponent<Slider>();
        var area = background.GameObject.CreateChild("area");
        area.RectTransform!.Stretch();
        var fill = area.CreateChild("fill").RectTransform!;
        fill.Stretch();
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        return slider;
    }

    [Fact]
    public void PressingAndDraggingAlongTheSliderSetsItsValue()
    {
        var ui = new UiFixture();
        var slider = MakeSlider(ui);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        ui.Down(540, 520);
        Assert.Equal(5, slider.Value);
        ui.Move(700, 520);
        ui.Move(2000, 520);
        ui.Up();
        Assert.Equal(10, slider.Value);
        // Pressing at 540 gives (540 - 40) / 100 = 5, moving to 700 gives 6.6, rounded to 7, and
        // 2000 is held at 10. Letting go adds no entry because the value does not change.
        Assert.Equal([5f, 7f, 10f], seen);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
    }

    // A key's step is a whole change at once: it is final, as letting go of the pointer is; a step
    // that the end of the range stops changes nothing and finishes nothing.
    [Theory]
    [InlineData(4f, 1f, 5f, 1)]
    [InlineData(4f, -1f, 3f, 1)]
    [InlineData(10f, 1f, 10f, 0)]
    public void AKeyStepIsAFinishedChange(float from, float delta, float value, int finished)
    {
        var ui = new UiFixture();
        var slider = MakeSlider(ui);
        // Sets the starting value quietly, so that the step is the only change under test.
        slider.SetValueWithoutNotify(from);
        int releases = 0;
        slider.OnReleased.AddListener(() => releases++);
        slider.Step(delta);
        Assert.Equal((value, finished), (slider.Value, releases));
    }

    [Fact]
    public void SettingWithoutNotifyMovesTheFillButCallsNoOne()
    {
        var ui = new UiFixture();
        var slider = MakeSlider(ui);
        int calls = 0;
        slider.OnValueChanged.AddListener(_ => calls++);
        slider.SetValueWithoutNotify(2.6f);
        // Whole numbers round 2.6 to 3, and the fill follows the rounded value: 3 / 10 = 0.3.
        Assert.Equal((3f, 0), (slider.Value, calls));
        Assert.Equal(0.3f, slider.FillRect!.AnchorMax.X, 4);
    }

    /// <summary>
    /// The content hangs from the view's top edge, as wide as the view and 1000 tall against 400,
    /// so its offset can run from 0 to 600. The item lies at the content's bottom, at screen y -600
    /// to -500 before any scrolling. Inertia is off, so that the offset depends on the input alone.
    /// </summary>
    private static (ScrollRect scroll, RectTransform content, Image item) MakeList(UiFixture ui)
    {
        var view = ui.AddImage("view", ui.Canvas.GameObject, 0, 0, 500, 400);
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Inertia = false;
        var content = view.GameObject.CreateChild("content").RectTransform!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        scroll.Content = content;
        var item = ui.AddImage("item", content.GameObject, 0, 0, 500, 100);
        return (scroll, content, item);
    }

    /// <summary>
    /// Dragging up moves the content up by the same distance: 100 gives 100, 900 stops at 600, and
    /// dragging down from the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(900f, 600f)]
    [InlineData(-300f, 0f)]
    public void DraggingScrollsTheContentWithinItsEnds(float drag, float expectedOffset)
    {
        var ui = new UiFixture();
        var (_, content, _) = MakeList(ui);
        ui.Down(250, 100);
        for (int i = 1; i <= 10; i++) ui.Move(250, 100 + drag * i / 10);
        ui.Up();
        ui.Frame();
        Assert.Equal(expectedOffset, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void ItemsScrolledOutOfTheViewAreNotHit()
    {
        var ui = new UiFixture();
        var (scroll, _, item) = MakeList(ui);
        ui.Frame();
        // The item sits at the bottom of the 1000-tall content, below the 400-tall view.
        Assert.Null(ui.Engine.Events.RaycastUi(new Vector2(250, -550)));
        // Zero is the bottom end: the content rises by 600 and the item comes to y 0 to 100, where
        // the second point hits it. No frame is needed in between.
        scroll.VerticalNormalizedPosition = 0;
        Assert.Same(item.GameObject, ui.Engine.Events.RaycastUi(new Vector2(250, 50)));
    }

    /// <summary>
    /// One notch is 150 units, so -2.5 gives 375, and -10 would give 1500 but stops at 600. A
    /// positive notch scrolls towards the top, where the list already is.
    /// </summary>
    [Theory]
    [InlineData(-1f, 150f)]
    [InlineData(-2.5f, 375f)]
    [InlineData(-10f, 600f)]
    [InlineData(2f, 0f)]
    public void TheWheelScrollsTheListUnderThePointerWithinItsEnds(float notches, float expectedOffset)
    {
        var ui = new UiFixture();
        var (_, content, item) = MakeList(ui);
        // Over a button in the list the wheel still reaches the list.
        item.RectTransform.AnchoredPosition = new Vector2(0, 850);
        // The content's bottom is at y = -600, so the item now covers y 250 to 350 and the pointer
        // at 300 is on it.
        item.GameObject.AddComponent<Button>();
        ui.Move(250, 300);
        ui.Engine.Input.Scroll(notches);
        ui.Frame();
        Assert.Equal(expectedOffset, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void TheWheelOutsideTheListLeavesIt()
    {
        var ui = new UiFixture();
        var (_, content, _) = MakeList(ui);
        // The view ends at x = 500, so the pointer is beside it. Over the list, three notches
        // would have moved it by 450.
        ui.Move(800, 300);
        ui.Engine.Input.Scroll(-3);
        ui.Frame();
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }
}
