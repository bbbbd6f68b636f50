/*
 * Checks keyboard focus: how Tab, arrows, shortcuts and the pointer move or clear it, and how
 * Enter and Space act on it. Tests build a Screen, place buttons by their centres, run a frame so
 * the layout is current, then send keys and read the name of the focused object. Clicks and Held
 * record what the presses caused. Later tests cover panels that take the focus and give it back,
 * the ring that follows the focused control, and the memory a key press costs.
 */
using System.Numerics;
using Whiskers.Platform.Input;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Tests.UI;

/// <summary>Tab, the arrows and the gamepad move a ring over the controls the pointer could press.</summary>
public class FocusNavigationTests
{
    /// <summary>Counts its clicks; the buttons of these tests bind it.</summary>
    public sealed class Clicks : Component
    {
        public readonly List<string> Called = new();
        public void ButtonA() => Called.Add("A");
        public void ButtonB() => Called.Add("B");
        public void ButtonOk() => Called.Add("Ok");
    }

    /// <summary>A held element: down and up, as the stall's jar is held.</summary>
    public sealed class Held : Component, IPointerDownHandler, IPointerUpHandler, IPointerBinding
    {
        public readonly List<string> Trace = new();
        public string? HandlerName => "Held.Down";
        public object? HandlerArgument => null;
        public void OnPointerDown(PointerEventData eventData) => Trace.Add("down");
        public void OnPointerUp(PointerEventData eventData) => Trace.Add("up");
    }

    private sealed class Screen
    {
        public readonly UiFixture Ui = new();
        public readonly Clicks Clicks;

        /// <summary>
        /// Ui is set by its initializer before this body runs. The Clicks object is outside the
        /// canvases, so covering or hiding a canvas does not affect it.
        /// </summary>
        public Screen() => Clicks = Ui.Scene.CreateObject("Clicks").AddComponent<Clicks>();

        public Engine Engine => Ui.Engine;

        /// <summary>A 160 × 100 button centred at (x, y) on the given canvas (the first canvas by default).</summary>
        public Button Button(string name, float x, float y, Canvas? canvas = null, Action? handler = null)
        {
            // Turns the centre into the lower-left corner: a button at (300, 1500) starts at (220,
            // 1450).
            var image = Ui.AddImage(name, (canvas ?? Ui.Canvas).GameObject, x - 80, y - 50, 160, 100);
            var button = image.GameObject.AddComponent<Button>();
            return button.Bind(handler ?? Clicks.ButtonA);
        }

        /// <summary>
        /// Shift stays down through the frame that reads the tap and is released only afterwards;
        /// released earlier, the frame would see a plain key.
        /// </summary>
        public void Key(Key key, bool shift = false)
        {
            // Inside this class the bare name Key means this method, so the key type needs its
            // full name.
            if (shift) Engine.Keyboard.Press(Whiskers.Platform.Input.Key.Shift);
            Engine.Keyboard.Tap(key);
            Ui.Frame();
            if (shift) Engine.Keyboard.Release(Whiskers.Platform.Input.Key.Shift);
        }

        public string? Focus => Engine.Events.Keys.Focus?.Name;
    }

    [Fact]
    public void TabVisitsTheReachableControlsTopToBottomAndEachRowLeftToRight()
    {
        var s = new Screen();
        // A row whose centres differ a little is still one row; covered and inactive buttons are skipped.
        s.Button("row1-right", 800, 1500);
        s.Button("row1-left", 200, 1520);
        s.Button("row2", 500, 1000);
        s.Button("hidden", 500, 600).GameObject.SetActive(false);
        s.Button("covered", 200, 300);
        s.Button("last", 800, 300);
        // Covers x 0 to 400 and y 200 to 400 on a canvas in front. That hides "covered" but leaves
        // "last", which starts at x = 720.
        s.Ui.AddImage("cover", s.Ui.AddCanvas("Front", 5).GameObject, 0, 200, 400, 200);
        s.Ui.Frame();
        var seen = new List<string?>();
        // Five presses for four reachable buttons, so the last one shows the wrap back to the
        // start.
        for (int i = 0; i < 5; i++)
        {
            s.Key(Key.Tab);
            seen.Add(s.Focus);
        }
        Assert.Equal(["row1-left", "row1-right", "row2", "last", "row1-left"], seen);
        // Going backwards from row1-left wraps to "last" and then reaches row2.
        s.Key(Key.Tab, shift: true);
        s.Key(Key.Tab, shift: true);
        Assert.Equal("row2", s.Focus);
    }

    // A keypad of buttons: 1 2 3 / 4 5 6 / 7 8 9 and a wide 0 under them.
    public static TheoryData<string, Key, string> ArrowCases => new()
    {
        { "5", Key.Up, "2" },
        { "5", Key.Down, "8" },
        { "5", Key.Left, "4" },
        { "5", Key.Right, "6" },
        { "3", Key.Right, "3" },
        { "1", Key.Up, "1" },
        { "9", Key.Down, "0" },
        { "0", Key.Up, "8" },
        { "7", Key.Down, "0" },
    };

    [Theory]
    [MemberData(nameof(ArrowCases))]
    public void AnArrowMovesToTheNearestControlThatWay(string from, Key arrow, string expected)
    {
        var s = Keypad();
        // Starts from the given key directly, so that each case tests a single arrow. Where
        // nothing lies that way, as for 3 and Right, the focus stays put and does not wrap.
        s.Engine.Events.Keys.SetFocus(s.Ui.Scene.Find("Canvas/" + from));
        s.Key(arrow);
        Assert.Equal(expected, s.Focus);
    }

    private static Screen Keypad()
    {
        var s = new Screen();
        // Columns are at x 300, 540 and 780, rows at y 1500, 1300 and 1100. For 5, (5 - 1) % 3 = 1
        // and (5 - 1) / 3 = 1 in whole numbers, which gives (540, 1300). The digits serve as
        // object names, which the tests look up as "Canvas/5".
        for (int i = 1; i <= 9; i++) s.Button(i.ToString(System.Globalization.CultureInfo.InvariantCulture), 300 + 240 * ((i - 1) % 3), 1500 - 200 * ((i - 1) / 3));
        var zero = s.Button("0", 540, 900);
        zero.GameObject.RectTransform!.SizeDelta = new Vector2(640, 100);
        s.Ui.Frame();
        return s;
    }

    [Fact]
    public void TheFirstArrowShowsTheRingWithoutMovingAndAPointerPressHidesIt()
    {
        var s = Keypad();
        s.Key(Key.Down);
        Assert.Equal("1", s.Focus);
        s.Key(Key.Down);
        Assert.Equal("4", s.Focus);
        // No button lies at (5, 5); a press anywhere clears the focus. The next arrow then starts
        // again at 1 instead of going on from 4.
        s.Ui.Tap(5, 5);
        Assert.Null(s.Focus);
        s.Key(Key.Right);
        Assert.Equal("1", s.Focus);
    }

    [Fact]
    public void TheRingSurroundsTheFocusedControlAndFollowsIt()
    {
        var s = Keypad();
        // Looks the ring up anew at each call and gives null when there is no ring object or it
        // shows nothing. It belongs to the persistent scene, not to the test's own.
        var ring = () => s.Engine.Scenes.Persistent.Find("FocusRing")?.GetComponent<FocusRing>()?.Shown;
        s.Key(Key.Tab);
        var one = s.Ui.Scene.Find("Canvas/1")!.RectTransform!;
        // Button 1 spans (220, 1450) with size 160 × 100. The margin is taken off the corner once
        // and added to the size twice, once for each side.
        Assert.Equal(new Rect(220 - FocusRing.Margin, 1450 - FocusRing.Margin, 160 + 2 * FocusRing.Margin, 100 + 2 * FocusRing.Margin), ring());
        one.AnchoredPosition += new Vector2(0, -40);
        // The ring takes the new position in a frame, so one must run before it is read: 1450 - 40
        // = 1410.
        s.Ui.Frame();
        Assert.Equal(1410 - FocusRing.Margin, ring()!.Value.Y, 3);
        s.Ui.Tap(5, 5);
        Assert.Null(ring());
    }

    [Fact]
    public void EnterPressesTheFocusedControlRatherThanTheDialogsMainButton()
    {
        var s = new Screen();
        s.Button("a", 300, 1000, handler: s.Clicks.ButtonA);
        s.Button("ok", 700, 1000, handler: s.Clicks.ButtonOk);
        s.Ui.Frame();
        // Nothing has the focus yet, so Enter goes to the main button. After Tab the focus is on
        // "a", and the same key presses that instead.
        s.Key(Key.Enter);
        s.Key(Key.Tab);
        s.Key(Key.Enter);
        Assert.Equal(["Ok", "A"], s.Clicks.Called);
    }

    [Fact]
    public void ADialogOpeningOverTheFocusTakesItToItsMainButton()
    {
        var s = new Screen();
        s.Button("behind", 300, 1000);
        s.Ui.Frame();
        s.Key(Key.Tab);
        var dialog = s.Ui.AddCanvas("Dialog", 10);
        s.Ui.AddImage("backdrop", dialog.GameObject, 0, 0, 1080, 1920);
        s.Button("cancel", 300, 800, dialog, s.Clicks.ButtonB);
        s.Button("ok", 700, 800, dialog, s.Clicks.ButtonOk);
        // No frame runs between the dialog's opening and this key. The one frame must both move
        // the focus to ok and press it there; an entry "A" would mean that the covered button was
        // pressed.
        s.Key(Key.Space);
        Assert.Equal("ok", s.Focus);
        Assert.Equal(["Ok"], s.Clicks.Called);
    }

    public static TheoryData<string, bool> Panels => new()
    {
        { "a panel shown at its size", false },
        { "a panel growing in from nothing", true },
    };

    /// <summary>
    /// A panel opens over the focus on the same canvas, with a dimmed backdrop that leaves a back button in
    /// reach above it: the focus goes to the panel's main button, not to the back button, and comes back to
    /// where it was when the panel closes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void APanelOpeningOverTheFocusTakesItInAndGivesItBackWhenItCloses(string because, bool growing)
    {
        var s = new Screen();
        s.Button("back", 150, 1800, handler: s.Clicks.ButtonB);
        s.Button("first", 300, 1000);
        s.Button("second", 700, 1000);
        // Reaches up to y = 1700, so it covers first and second but leaves back, which spans 1750
        // to 1850.
        var dim = s.Ui.AddImage("dim", s.Ui.Canvas.GameObject, 0, 0, 1080, 1700);
        var panel = s.Ui.AddImage("panel", dim.GameObject, 540, 1000, 600, 500);
        // With a centred pivot the panel spans x 240 to 840 and y 750 to 1250, and it grows from
        // its middle.
        panel.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        s.Ui.AddImage("close", panel.GameObject, 430, 390, 160, 100).GameObject.AddComponent<Button>().Bind(s.Clicks.ButtonA);
        s.Ui.AddImage("buy", panel.GameObject, 220, 200, 160, 100).GameObject.AddComponent<Button>().Bind(s.Clicks.ButtonOk);
        dim.GameObject.SetActive(false);
        s.Ui.Frame();
        // Three presses go through back, first and second. Ending on second makes the return at
        // the end distinct from a fresh start on the first control.
        s.Key(Key.Tab);
        s.Key(Key.Tab);
        s.Key(Key.Tab);
        Assert.Equal("second", s.Focus);

        dim.GameObject.SetActive(true);
        // At scale zero the panel's buttons have no area to hit, which leaves back as the only
        // reachable button. The focus must still not go there.
        if (growing) panel.RectTransform.LocalScale = Vector3.Zero;
        s.Ui.Frame();
        // Grows by a twentieth a frame up to full size. The check runs on every frame, because a
        // brief jump to back would not show at the end.
        for (int i = 1; i <= 20; i++)
        {
            if (growing) panel.RectTransform.LocalScale = new Vector3(i / 20f, i / 20f, 1f);
            s.Ui.Frame();
            Assert.NotEqual("back", s.Focus);
        }
        Assert.True("buy" == s.Focus, $"{because}: the focus is on {s.Focus ?? "nothing"}");

        dim.GameObject.SetActive(false);
        s.Ui.Frame();
        Assert.True("second" == s.Focus, $"{because}: after the panel closed the focus is on {s.Focus ?? "nothing"}");
    }

    [Fact]
    public void ArrowsMoveAFocusedSliderAndUpAndDownLeaveIt()
    {
        var s = new Screen();
        var back = s.Ui.AddImage("slider", s.Ui.Canvas.GameObject, 100, 1000, 600, 60);
        var slider = back.GameObject.AddComponent<Slider>();
        slider.Value = 0.5f;
        s.Button("below", 400, 600);
        s.Ui.Frame();
        s.Key(Key.Tab);
        s.Key(Key.Right);
        s.Key(Key.Right);
        s.Key(Key.Left);
        s.Key(Key.Enter);
        // Two steps right and one left leave one step of 0.1 on top of 0.5. Enter must not change
        // the value.
        Assert.Equal(0.6f, slider.Value, 4);
        s.Key(Key.Down);
        Assert.Equal("below", s.Focus);
    }

    [Fact]
    public void AHeldControlIsHeldAsLongAsTheKey()
    {
        var s = new Screen();
        var jar = s.Ui.AddImage("jar", s.Ui.Canvas.GameObject, 100, 1000, 200, 200).GameObject.AddComponent<Held>();
        s.Ui.Frame();
        s.Key(Key.Tab);
        // Press rather than Tap, so the key stays down over the ten frames; the single "down"
        // shows that holding does not repeat it.
        s.Engine.Keyboard.Press(Key.Enter);
        for (int i = 0; i < 10; i++) s.Ui.Frame();
        Assert.Equal(["down"], jar.Trace);
        s.Engine.Keyboard.Release(Key.Enter);
        s.Ui.Frame();
        Assert.Equal(["down", "up"], jar.Trace);
    }

    /// <summary>
    /// The last value is the expected focus. It is null in both rows, as a shortcut presses its
    /// control without giving it the focus.
    /// </summary>
    public static TheoryData<string, bool, string[], string?> ShortcutCases => new()
    {
        { "a digit presses its reachable control", false, ["A"], null },
        { "a covered control's key does nothing", true, [], null },
    };

    [Theory]
    [MemberData(nameof(ShortcutCases))]
    public void AShortcutPressesItsControlWhileThePointerCouldReachIt(string because, bool covered, string[] expected, string? focus)
    {
        var s = new Screen();
        var lane = s.Button("lane", 300, 1000, handler: s.Clicks.ButtonA);
        lane.GameObject.AddComponent<KeyShortcut>().On(Key.D1, Key.Left);
        s.Button("other", 700, 1000, handler: s.Clicks.ButtonB);
        // Spans x 0 to 500 and y 900 to 1100, which hides lane but not other.
        if (covered) s.Ui.AddImage("cover", s.Ui.AddCanvas("Front", 5).GameObject, 0, 900, 500, 200);
        s.Ui.Frame();
        s.Key(Key.D1);
        Assert.True(s.Clicks.Called.SequenceEqual(expected), because);
        Assert.Equal(focus, s.Focus);
    }

    [Fact]
    public void AnArrowAShortcutTookDoesNotMoveTheFocus()
    {
        var s = new Screen();
        s.Button("lane", 300, 1000, handler: s.Clicks.ButtonA).GameObject.AddComponent<KeyShortcut>().On(Key.Left);
        s.Button("other", 700, 1000, handler: s.Clicks.ButtonB);
        s.Ui.Frame();
        // Lane lies to the left of other, so Left would move the focus there if the shortcut did
        // not take the key first.
        s.Engine.Events.Keys.SetFocus(s.Ui.Scene.Find("Canvas/other"));
        s.Key(Key.Left);
        Assert.Equal(["A"], s.Clicks.Called);
        Assert.Equal("other", s.Focus);
    }

    [Fact]
    public void MovingTheFocusAllocatesNothingOnceWarm()
    {
        var s = Keypad();
        Key[] keys = [Key.Down, Key.Right, Key.Up, Key.Left, Key.Tab];
        // Warms up with the same keys as the measured loop, so one-time costs are paid before
        // counting. The four arrows lead round a square and Tab then moves on, so the focus
        // changes throughout.
        for (int i = 0; i < 100; i++) s.Key(keys[i % keys.Length]);
        const int presses = 1000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < presses; i++) s.Key(keys[i % keys.Length]);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // A press that allocates costs at least 24 bytes a press; the runtime's one-offs on a busy machine
        // (code compiled again while other tests run) come to a few kilobytes in all.
        Assert.True(allocated < 12 * presses, $"{allocated} bytes over {presses} key presses");
    }
}
