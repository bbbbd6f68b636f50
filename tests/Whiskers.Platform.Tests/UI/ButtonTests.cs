/*
 * Checks how a Button binds a component's method, calls it on a click, tints its image and
 * survives being copied, and how group alpha reaches an image. Most tests call Make, bind a
 * ShopPanel method, click through Click or a pointer tap, then read what the panel recorded.
 * ShopPanel keeps two records: a list of strings for tests that care about order and arguments,
 * and a plain counter for those that measure allocation.
 */
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Tests.UI;

public sealed class ShopPanel : Component
{
    public List<string> calls = new();

    public void Open() => calls.Add("open");

    public void SwitchRoom(int room) => calls.Add("room " + room);

    /// <summary>Clicked with 1, clicks <see cref="next"/> (bound with another room) before it notes its own room.</summary>
    public Button? next;

    /// <summary>
    /// The nested click finishes first, so Chain(1) with next bound to 2 records "chain 2" and then
    /// "chain 1". Binding next to 1 on this same panel would recurse without end.
    /// </summary>
    public void Chain(int room)
    {
        if (room == 1) next?.Click();
        calls.Add("chain " + room);
    }

    /// <summary>
    /// A number rather than a list entry, so that handlers touching only this field allocate
    /// nothing themselves.
    /// </summary>
    public int clicks;

    public void Count(int step) => clicks += step;

    public void Tick() => clicks++;

    public void Hold(bool on) => clicks += on ? 1 : 0;

    public void Mute(bool on) => calls.Add("mute " + on);

    public void Pick(DayOfWeek day) => calls.Add("pick " + day);

    public void Fail(int code) => throw new InvalidOperationException("failed " + code);
}

public class ButtonTests
{
    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 200, so a tap at (150, 150) hits it. The panel
    /// sits on the canvas object and nothing is bound yet.
    /// </summary>
    private static (UiFixture ui, Button button, ShopPanel panel) Make()
    {
        var ui = new UiFixture();
        var image = ui.AddImage("button", ui.Canvas.GameObject, 100, 100, 200, 100);
        var button = image.GameObject.AddComponent<Button>();
        var panel = ui.Canvas.GameObject.AddComponent<ShopPanel>();
        return (ui, button, panel);
    }

    [Fact]
    public void BindingNamesTheHandlerAndItsArgument()
    {
        var (_, button, panel) = Make();
        button.Bind(panel.Open);
        Assert.Equal(("ShopPanel.Open", null), (button.HandlerName, button.HandlerArgument));
        // Binding again replaces both the name and the argument; the null argument of the first
        // binding must not linger.
        button.Bind(panel.SwitchRoom, 2);
        Assert.Equal(("ShopPanel.SwitchRoom", (object?)2), (button.HandlerName, button.HandlerArgument));
    }

    [Fact]
    public void BindingALambdaIsRefusedWithAHint()
    {
        var (_, button, panel) = Make();
        // The lambda only wraps panel.Open, yet it is refused: the bound method has to be the
        // component's own. The refusal must also leave the button unbound, hence the null name
        // below.
        var e = Assert.Throws<ArgumentException>(() => button.Bind(() => panel.Open()));
        Assert.Contains("method group", e.Message);
        Assert.Null(button.HandlerName);
    }

    /// <summary>
    /// The button's own flag and its group's flag must both be true. The last value is the expected
    /// count for the bound handler and for the OnClick listener alike.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void AClickCallsTheHandlerOnlyWhenInteractable(bool interactable, bool groupInteractable, int calls)
    {
        var (ui, button, panel) = Make();
        ui.Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        button.Interactable = interactable;
        button.Bind(panel.SwitchRoom, 3);
        int listened = 0;
        button.OnClick.AddListener(() => listened++);
        ui.Tap(150, 150);
        Assert.Equal(calls, panel.calls.Count);
        Assert.Equal(calls, listened);
        if (calls > 0) Assert.Equal("room 3", panel.calls[0]);
    }

    /// <summary>
    /// Both buttons bind the same method of the same panel, so an argument kept per method or per
    /// panel would be overwritten by the inner click. The second click shows that the first one
    /// left each argument in place.
    /// </summary>
    [Fact]
    public void AHandlerThatClicksAnotherButtonKeepsItsOwnArgument()
    {
        var (ui, button, panel) = Make();
        var other = ui.AddImage("other", ui.Canvas.GameObject, 400, 100, 200, 100).GameObject.AddComponent<Button>();
        button.Bind(panel.Chain, 1);
        other.Bind(panel.Chain, 2);
        panel.next = other;
        button.Click();
        button.Click();
        Assert.Equal(new[] { "chain 2", "chain 1", "chain 2", "chain 1" }, panel.calls);
    }

    /// <summary>
    /// One binding for each shape of argument: none, int, bool and enum. The text for true is
    /// "True", as .NET formats a bool with a capital.
    /// </summary>
    public static TheoryData<Action<Button, ShopPanel>, string> Bindings => new()
    {
        { (b, p) => b.Bind(p.Open), "open" },
        { (b, p) => b.Bind(p.SwitchRoom, 2), "room 2" },
        { (b, p) => b.Bind(p.Mute, true), "mute True" },
        { (b, p) => b.Bind(p.Pick, DayOfWeek.Friday), "pick Friday" },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void EveryClickCallsTheHandlerWithItsArgument(Action<Button, ShopPanel> bind, string call)
    {
        var (_, button, panel) = Make();
        bind(button, panel);
        button.Click();
        button.Click();
        Assert.Equal(new[] { call, call }, panel.calls);
    }

    /// <summary>
    /// Changes one part of the binding at a time: the argument, then the method, then the target. A
    /// click comes between the changes, so anything kept from an earlier click would show up as a
    /// stale call.
    /// </summary>
    [Fact]
    public void ABindingChangedAfterItsFirstClicksCallsTheNewHandler()
    {
        var (ui, button, panel) = Make();
        var other = ui.Canvas.GameObject.CreateChild("other").AddComponent<ShopPanel>();
        button.Bind(panel.SwitchRoom, 1);
        button.Click();
        button.Bind(panel.SwitchRoom, 2);
        button.Click();
        button.Bind(panel.Open);
        button.Click();
        button.Bind(other.SwitchRoom, 3);
        button.Click();
        Assert.Equal(new[] { "room 1", "room 2", "open" }, panel.calls);
        Assert.Equal(new[] { "room 3" }, other.calls);
    }

    [Fact]
    public void AHandlersExceptionComesOutAsItself()
    {
        var (_, button, panel) = Make();
        button.Bind(panel.Fail, 7);
        // Assert.Throws accepts only the exact type, so an exception wrapped by a reflection call
        // would fail here. The 7 in the message shows that the argument arrived, and the second
        // pass covers a click after the first.
        for (int i = 0; i < 2; i++) Assert.Equal("failed 7", Assert.Throws<InvalidOperationException>(button.Click).Message);
    }

    [Fact]
    public void ClicksOfAButtonWithAnArgumentAllocateNothingOnceWarm()
    {
        var (_, button, panel) = Make();
        button.Bind(panel.Count, 3);
        var allocations = Whiskers.Tests.Shared.FrameAllocations.Measure(frames: 300, warmUpFrames: 0, _ => button.Click());
        Assert.True(allocations.NothingPerFrame, allocations.ToString());
        // Count adds 3 a click, so passing 900 takes at least 301 clicks. This proves that the
        // measured clicks really reached the handler.
        Assert.True(panel.clicks > 900);
    }

    /// <summary>
    /// These handlers only add to a number. The ones that write to the list would allocate strings
    /// and be counted against the click.
    /// </summary>
    public static TheoryData<Action<Button, ShopPanel>> QuietBindings => new()
    {
        (b, p) => b.Bind(p.Tick),
        (b, p) => b.Bind(p.Count, 2),
        (b, p) => b.Bind(p.Hold, true),
    };

    [Theory]
    [MemberData(nameof(QuietBindings))]
    public void TheFirstClickOfAButtonBoundInCodeMakesNothing(Action<Button, ShopPanel> bind)
    {
        var (ui, button, panel) = Make();
        // Another button with the same binding runs the click's code once.
        var other = ui.AddImage("other", ui.Canvas.GameObject, 400, 100, 200, 100).GameObject.AddComponent<Button>();
        // The other button is clicked first so that one-time costs fall outside the measurement.
        // The button under test is bound before it too, which leaves only its first click to
        // measure.
        bind(other, panel);
        other.Click();
        int oneClick = panel.clicks;
        bind(button, panel);

        // Counts this thread only, so tests running on other threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        button.Click();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        // Each button was clicked once with the same binding; Count with 2, for instance, goes
        // from 2 to 4.
        Assert.Equal(2 * oneClick, panel.clicks);
    }

    [Fact]
    public void TheTintShowsHoverPressAndDisabled()
    {
        var (ui, button, _) = Make();
        var image = button.GetComponent<Image>()!;
        Assert.Equal(button.NormalColor, button.CurrentTint);
        ui.Move(150, 150);
        Assert.Equal(button.HighlightedColor, button.CurrentTint);
        ui.Down(150, 150);
        Assert.True(button.Pressed);
        Assert.Equal(button.PressedColor, image.DrawColor);
        ui.Up();
        Assert.False(button.Pressed);
        // The pointer still rests on the button here, so the disabled colour has to win over the
        // highlight.
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.DrawColor);
    }

    [Fact]
    public void ACopyOfABoundButtonCallsTheCopiedComponent()
    {
        var ui = new UiFixture();
        var row = ui.AddImage("row", ui.Canvas.GameObject, 0, 0, 300, 100).GameObject;
        // The panel is on the copied object itself, so the copy gets a ShopPanel of its own for
        // its button to call.
        var panel = row.AddComponent<ShopPanel>();
        row.AddComponent<Button>().Bind(panel.Open);
        var copy = ui.Engine.Instantiate(row, ui.Canvas.GameObject);
        // Moves the copy to y 500 to 600, clear of the row at 0 to 100, so the tap at (150, 550)
        // can only hit the copy.
        copy.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(0, 500);
        Assert.Equal("ShopPanel.Open", copy.GetComponent<Button>()!.HandlerName);
        ui.Tap(150, 550);
        Assert.Single(copy.GetComponent<ShopPanel>()!.calls);
        Assert.Empty(panel.calls);
    }

    [Fact]
    public void GroupAlphaMultipliesDownTheHierarchy()
    {
        var ui = new UiFixture();
        var outer = ui.Canvas.GameObject.CreateChild("outer");
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = outer.CreateChild("inner");
        var innerGroup = inner.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        var image = ui.AddImage("i", inner, 0, 0, 10, 10);
        image.Color = new Color(1, 1, 1, 0.8f);
        ui.Frame();
        // 0.8 × 0.5 × 0.5 = 0.2. Once the inner group ignores its parents, the outer 0.5 drops out
        // and 0.8 × 0.5 = 0.4 remains, with no further frame run.
        Assert.Equal(0.2f, image.DrawColor.A, 4);
        innerGroup.IgnoreParentGroups = true;
        Assert.Equal(0.4f, image.DrawColor.A, 4);
    }
}
