/*
 * Checks which button Escape, Enter, Space and the gamepad's A and B press when several canvases
 * are up. Each case is a row of data: a sentence saying what it shows, an action that builds the
 * screen on a fresh Fixture, and the name of the handler expected to run, or null for none. The
 * tests build the screen, run a frame, send the key and compare the handlers recorded in
 * Screens.Called. Handler names are part of the input here, since the search goes by them as well
 * as by object names and the buttons' marks.
 */
using Whiskers.Platform.Input;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Tests.UI;

/// <summary>Escape presses the cancel or close button of the screen in front; Enter its main button.</summary>
public class EscapeAndEnterTests
{
    /// <summary>The handlers the buttons bind; each records that it ran.</summary>
    public sealed class Screens : Component
    {
        /// <summary>
        /// Holds the handler names in the order they ran. Recording through nameof keeps the
        /// entries equal to the expected names in the cases when a method is renamed, but a rename
        /// can also change which button the search picks.
        /// </summary>
        public readonly List<string> Called = new();
        public void ButtonBackHome() => Called.Add(nameof(ButtonBackHome));
        public void ButtonClosePopup() => Called.Add(nameof(ButtonClosePopup));
        public void ButtonPlay() => Called.Add(nameof(ButtonPlay));
        public void ButtonOk() => Called.Add(nameof(ButtonOk));
        public void ButtonYes() => Called.Add(nameof(ButtonYes));
        public void ButtonNo() => Called.Add(nameof(ButtonNo));
        public void ButtonCancelQuit() => Called.Add(nameof(ButtonCancelQuit));
        public void ButtonAcceptQuit() => Called.Add(nameof(ButtonAcceptQuit));
        public void ButtonChangeState() => Called.Add(nameof(ButtonChangeState));
        public void ShopClose() => Called.Add(nameof(ShopClose));
    }

    /// <summary>
    /// Public because the public case tables mention it in their types.
    /// </summary>
    public sealed class Fixture
    {
        private readonly UiFixture _ui = new();
        public readonly Screens Screens;

        /// <summary>
        /// The _ui initializer runs before this body, so the scene exists. The component lives on
        /// an object outside the canvases, and buttons of any canvas can bind to it.
        /// </summary>
        public Fixture() => Screens = _ui.Scene.CreateObject("Screens").AddComponent<Screens>();

        public Engine Engine => _ui.Engine;

        /// <summary>
        /// Each call adds another canvas, even for an order already used. Buttons meant to share a
        /// canvas must keep the returned object.
        /// </summary>
        public GameObject Canvas(int order) => _ui.AddCanvas("Canvas" + order, order).GameObject;

        /// <summary>A 200 × 100 button with its lower-left corner at (x, y).</summary>
        public Button Button(GameObject canvas, string name, float x, float y, Action handler)
        {
            var image = Box(canvas, name, x, y, 200, 100);
            var button = image.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            // Bind hands the button back, which lets a case set Interactable, IsCancel or
            // IsDefault on the same line.
            return button.Bind(handler);
        }

        public Image Box(GameObject canvas, string name, float x, float y, float w, float h) => _ui.AddImage(name, canvas, x, y, w, h);

        /// <summary>Taps a key and runs the frame that reads it.</summary>
        public void Key(Key key)
        {
            Engine.Keyboard.Tap(key);
            Engine.Frame(1 / 60f);
        }
    }

    /// <summary>
    /// Read together, the rows give the order of choice: a button marked as the cancel, then a
    /// back, close, cancel or No handler, then an object's name, then a lone OK. Buttons that are
    /// covered or not interactable are left out first. The build actions run only inside the test,
    /// each on its own Fixture.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, string?> EscapeCases => new()
    {
        { "the popup's close button on the higher canvas wins over the screen's back button", f =>
            {
                f.Button(f.Canvas(0), "Back", 10, 10, f.Screens.ButtonBackHome);
                f.Button(f.Canvas(5), "Close", 500, 500, f.Screens.ButtonClosePopup);
            }, nameof(Screens.ButtonClosePopup) },
        { "a back button covered by a screen in front does not count", f =>
            {
                f.Button(f.Canvas(0), "Back", 10, 10, f.Screens.ButtonBackHome);
                // The box fills the whole 1080 × 1920 design area and has no button, so the search
                // finds nothing rather than reaching through to Back.
                f.Box(f.Canvas(5), "Blocker", 0, 0, 1080, 1920);
            }, null },
        { "a button that cannot be clicked is passed over", f =>
            {
                f.Button(f.Canvas(0), "Back", 10, 10, f.Screens.ButtonBackHome);
                // The disabled button spans (500, 500) to (700, 600) and does not cover Back at
                // (10, 10), so Back is still reachable.
                f.Button(f.Canvas(5), "Close", 500, 500, f.Screens.ButtonClosePopup).Interactable = false;
            }, nameof(Screens.ButtonBackHome) },
        { "a back or close handler wins over a button merely named Back", f =>
            {
                var canvas = f.Canvas(0);
                f.Button(canvas, "BackgroundPlay", 10, 10, f.Screens.ButtonPlay);
                f.Button(canvas, "X", 500, 10, f.Screens.ShopClose);
            }, nameof(Screens.ShopClose) },
        { "with no back handler anywhere, an object named Close is clicked", f =>
            {
                f.Button(f.Canvas(0), "Play", 10, 10, f.Screens.ButtonPlay);
                f.Button(f.Canvas(0), "CloseButton", 500, 10, f.Screens.ButtonOk);
            }, nameof(Screens.ButtonOk) },
        { "the later of two close buttons on one canvas is the one in front", f =>
            {
                var canvas = f.Canvas(0);
                // The two do not overlap (x 10 to 210 and 500 to 700); the later sibling counts as
                // in front by its order alone.
                f.Button(canvas, "A", 10, 10, f.Screens.ButtonBackHome);
                f.Button(canvas, "B", 500, 10, f.Screens.ButtonClosePopup);
            }, nameof(Screens.ButtonClosePopup) },
        { "a screen without back or close buttons ignores Escape", f => f.Button(f.Canvas(0), "Play", 10, 10, f.Screens.ButtonPlay), null },
        { "a question's No is its cancel", f =>
            {
                var dialog = f.Canvas(5);
                f.Button(dialog, "Yes", 10, 10, f.Screens.ButtonYes);
                f.Button(dialog, "No", 500, 10, f.Screens.ButtonNo);
            }, nameof(Screens.ButtonNo) },
        { "a cancel handler is the cancel", f =>
            {
                var dialog = f.Canvas(5);
                f.Button(dialog, "Leave", 10, 10, f.Screens.ButtonAcceptQuit);
                f.Button(dialog, "Stay", 500, 10, f.Screens.ButtonCancelQuit);
            }, nameof(Screens.ButtonCancelQuit) },
        { "a message's only button, its OK, is its close too", f =>
            {
                f.Button(f.Canvas(0), "Play", 10, 10, f.Screens.ButtonPlay);
                // Play is on another canvas, so Ok is still the only button of its own. In the
                // next case Play shares the canvas and Ok no longer counts.
                f.Button(f.Canvas(5), "Ok", 500, 500, f.Screens.ButtonOk);
            }, nameof(Screens.ButtonOk) },
        { "an OK beside other buttons is no close", f =>
            {
                var screen = f.Canvas(5);
                f.Button(screen, "Play", 10, 10, f.Screens.ButtonPlay);
                f.Button(screen, "Ok", 500, 500, f.Screens.ButtonOk);
            }, null },
        { "a button marked as the cancel wins over one a handler's name suggests", f =>
            {
                var dialog = f.Canvas(5);
                // Here both the object's name and the handler's name point to Close, and the mark
                // on the other button still outranks them.
                f.Button(dialog, "Close", 10, 10, f.Screens.ButtonClosePopup);
                f.Button(dialog, "Ok", 500, 10, f.Screens.ButtonChangeState).IsCancel = true;
            }, nameof(Screens.ButtonChangeState) },
    };

    [Theory]
    [MemberData(nameof(EscapeCases))]
    public void EscapeClicksTheBackButtonOfTheScreenInFront(string because, Action<Fixture> build, string? expected)
    {
        var f = new Fixture();
        build(f);
        f.Engine.Frame(1 / 60f);
        // Asks the search directly before pressing the key, so a failure tells a wrong choice from
        // a key that was not delivered. The part after the dot is the method's name; with no
        // button found, the whole chain gives null and matches a null expectation.
        Assert.Equal(expected, KeyTargets.FindCancel(f.Engine)?.HandlerName?.Split('.')[1]);
        f.Key(Key.Escape);
        // Compares the whole list, so a second call fails as well. Assert.True is used because it
        // can carry the case's sentence as its message.
        Assert.True(f.Screens.Called.SequenceEqual(expected == null ? [] : [expected]), because);
    }

    /// <summary>
    /// As in EscapeCases, with the key to press before the expected handler. A marked default wins
    /// over the others, and a covered Ok is not pressed.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, Key, string?> EnterCases => new()
    {
        { "Enter presses the dialog's Ok", f =>
            {
                f.Button(f.Canvas(0), "Play", 10, 10, f.Screens.ButtonPlay);
                f.Button(f.Canvas(5), "Ok", 500, 500, f.Screens.ButtonOk);
            }, Key.Enter, nameof(Screens.ButtonOk) },
        { "Space presses it too", f => f.Button(f.Canvas(5), "Yes", 500, 500, f.Screens.ButtonYes), Key.Space, nameof(Screens.ButtonYes) },
        { "the button marked as the main one wins", f =>
            {
                var dialog = f.Canvas(5);
                f.Button(dialog, "Leave", 10, 10, f.Screens.ButtonAcceptQuit).IsDefault = true;
                f.Button(dialog, "Stay", 500, 10, f.Screens.ButtonCancelQuit);
            }, Key.Enter, nameof(Screens.ButtonAcceptQuit) },
        { "a dialog's Ok under a screen in front is not pressed", f =>
            {
                f.Button(f.Canvas(0), "Ok", 10, 10, f.Screens.ButtonOk);
                f.Box(f.Canvas(5), "Blocker", 0, 0, 1080, 1920);
            }, Key.Enter, null },
        { "a screen with no main button ignores Enter", f => f.Button(f.Canvas(0), "Play", 10, 10, f.Screens.ButtonPlay), Key.Enter, null },
    };

    [Theory]
    [MemberData(nameof(EnterCases))]
    public void EnterPressesTheMainButtonOfTheDialogInFront(string because, Action<Fixture> build, Key key, string? expected)
    {
        var f = new Fixture();
        build(f);
        f.Engine.Frame(1 / 60f);
        f.Key(key);
        Assert.True(f.Screens.Called.SequenceEqual(expected == null ? [] : [expected]), because + ": " + string.Join(", ", f.Screens.Called));
    }

    [Fact]
    public void AltEnterIsTheWindowsAndPressesNothing()
    {
        var f = new Fixture();
        f.Button(f.Canvas(5), "Ok", 500, 500, f.Screens.ButtonOk);
        // Press keeps Alt down while the next line taps Enter in the same frame. Enter alone does
        // press such an Ok, as EnterCases shows.
        f.Engine.Keyboard.Press(Key.Alt);
        f.Key(Key.Enter);
        Assert.Empty(f.Screens.Called);
    }

    [Fact]
    public void TheGamepadsBGoesBackAndItsAPressesTheMainButton()
    {
        var f = new Fixture();
        var dialog = f.Canvas(5);
        f.Button(dialog, "Yes", 10, 10, f.Screens.ButtonYes);
        f.Button(dialog, "No", 500, 10, f.Screens.ButtonNo);
        // Each button is held for one frame and released for another, so the two presses stay
        // separate. The exact list below also shows that holding and releasing give one click, not
        // two.
        foreach (var button in new[] { GamepadButton.A, GamepadButton.B })
        {
            f.Engine.Gamepad.Press(button);
            f.Engine.Frame(1 / 60f);
            f.Engine.Gamepad.Release(button);
            f.Engine.Frame(1 / 60f);
        }
        Assert.Equal([nameof(Screens.ButtonYes), nameof(Screens.ButtonNo)], f.Screens.Called);
    }
}
