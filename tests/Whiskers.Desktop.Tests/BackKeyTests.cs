/*
 * Builds small screens of canvases, buttons and boxes on an engine without a window, presses the
 * back key once and checks which handler ran. A fresh Fixture per case boots the engine, holds the
 * scene and offers helpers to lay out the screen; its Screens component supplies the handlers and
 * records their names. Each case in Cases is a builder run against that fixture, then one frame
 * passes, then BackKey.Press is called. The recorded list and the returned value must both agree
 * with the expected handler.
 */
using System.Numerics;
using Whiskers.Desktop.Input;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whiskers.Desktop.Tests;

/// <summary>Escape clicks the back or close button of the screen in front, on a headless engine.</summary>
public class BackKeyTests
{
    /// <summary>The handlers the buttons bind; each records that it ran.</summary>
    public sealed class Screens : Component
    {
        /// <summary>
        /// Names are added in call order, and the test compares the whole list, so a second click
        /// or a wrong handler also fails.
        /// </summary>
        public readonly List<string> Called = new();
        public void ButtonBackHome() => Called.Add(nameof(ButtonBackHome));
        public void ButtonClosePopup() => Called.Add(nameof(ButtonClosePopup));
        public void ButtonPlay() => Called.Add(nameof(ButtonPlay));
        public void ButtonOk() => Called.Add(nameof(ButtonOk));
        public void ShopClose() => Called.Add(nameof(ShopClose));
    }

    public sealed class Fixture
    {
        public readonly Engine Engine;
        public Scene Scene = null!;
        public readonly Screens Screens;

        public Fixture()
        {
            Engine = new Engine(new EngineOptions { RethrowExceptions = true });
            // The callback is what sets Scene, which is null until the scene is booted, so
            // registering and booting must come before the first CreateObject.
            Engine.Scenes.Register("Test", s => Scene = s);
            Engine.Boot("Test");
            Screens = Scene.CreateObject("Screens").AddComponent<Screens>();
        }

        /// <summary>
        /// Makes a new canvas at each call, also for an order already used, so a case that wants
        /// two buttons on one canvas must keep the returned object.
        /// </summary>
        public GameObject Canvas(int order)
        {
            var go = Scene.CreateObject("Canvas" + order, null, isUi: true);
            go.AddComponent<CanvasScaler>();
            go.AddComponent<Canvas>().SortingOrder = order;
            return go;
        }

        /// <summary>A 200 × 100 button with its lower-left corner at (x, y).</summary>
        public Button Button(GameObject canvas, string name, float x, float y, Action handler)
        {
            var image = Box(canvas, name, x, y, 200, 100);
            var button = image.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            return button.Bind(handler);
        }

        public Image Box(GameObject canvas, string name, float x, float y, float w, float h)
        {
            var go = canvas.CreateChild(name);
            var rect = go.RectTransform!;
            // With both anchors and the pivot at zero, the anchored position is the box's
            // lower-left corner and SizeDelta its full size. Other anchors would shift the box or
            // stretch it with its parent.
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(x, y);
            rect.SizeDelta = new Vector2(w, h);
            return go.AddComponent<Image>();
        }
    }

    /// <summary>
    /// Each row holds the reason shown on failure, the builder of the screen, and the name of the
    /// one handler that must run, or null when none may.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, string?> Cases => new()
    {
        { "the popup's close button on the higher canvas wins over the screen's back button", f =>
            {
                f.Button(f.Canvas(0), "Back", 10, 10, f.Screens.ButtonBackHome);
                f.Button(f.Canvas(5), "Close", 500, 500, f.Screens.ButtonClosePopup);
            }, nameof(Screens.ButtonClosePopup) },
        { "a back button covered by a screen in front does not count", f =>
            {
                f.Button(f.Canvas(0), "Back", 10, 10, f.Screens.ButtonBackHome);
                // The box spans the corner (0, 0) to (1080, 1920) and so hides the button at 10 to
                // 210 by 10 to 110. It is an image without a button, so it gives Escape nothing to
                // click.
                f.Box(f.Canvas(5), "Blocker", 0, 0, 1080, 1920);
            }, null },
        { "a button that cannot be clicked is passed over", f =>
            {
                f.Button(f.Canvas(0), "Back", 10, 10, f.Screens.ButtonBackHome);
                f.Button(f.Canvas(5), "Close", 500, 500, f.Screens.ButtonClosePopup).Interactable = false;
            }, nameof(Screens.ButtonBackHome) },
        { "a back or close handler wins over a button merely named Back", f =>
            {
                var canvas = f.Canvas(0);
                // This object's name starts with "Back" but its handler is ButtonPlay, while the
                // button named X is bound to ShopClose: the handler's name must count before the
                // object's.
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
                // The two buttons do not overlap (x 10 to 210 and 500 to 700), so only their order
                // of creation tells which is in front.
                f.Button(canvas, "A", 10, 10, f.Screens.ButtonBackHome);
                f.Button(canvas, "B", 500, 10, f.Screens.ButtonClosePopup);
            }, nameof(Screens.ButtonClosePopup) },
        { "a screen without back or close buttons ignores Escape", f => f.Button(f.Canvas(0), "Play", 10, 10, f.Screens.ButtonPlay), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EscapeClicksTheBackButtonOfTheScreenInFront(string because, Action<Fixture> build, string? expected)
    {
        var f = new Fixture();
        build(f);
        f.Engine.Frame(1 / 60f);
        bool pressed = BackKey.Press(f.Engine);
        // Press must return true exactly when a handler is expected.
        Assert.True(pressed == (expected != null), because);
        Assert.Equal(expected == null ? [] : [expected], f.Screens.Called);
    }
}
