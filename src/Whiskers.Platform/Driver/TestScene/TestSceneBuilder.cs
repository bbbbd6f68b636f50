/*
 * Builds the object trees of the two test scenes; EngineTestGame registers BuildMain and
 * BuildSecond as the scenes' builders. Each one makes a canvas and a controller, then adds widgets
 * whose buttons are bound to that controller's methods, so the controller has to exist first.
 * BuildMain also sets up a camera and world sprites through BuildWorld. Box and Label position
 * their widgets through Place, which turns top-left design coordinates into bottom-left ones, and
 * AddButton builds on Box.
 */
using System.Numerics;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Whiskers.Platform.Driver.TestScene;

/// <summary>The layouts of the two test scenes. Positions are design pixels from the top-left, as the driver's.</summary>
internal static class TestSceneBuilder
{
    private const float ScreenHeight = 1920;

    public static void BuildMain(Scene scene)
    {
        var engine = scene.Engine;
        // The keeper outlives scene switches, so a second visit to this scene finds it already
        // there; without the test each return would add another. Inactive objects are searched
        // too, so a disabled keeper still counts.
        if (engine.FindComponent<TestSceneKeeper>(includeInactive: true) == null) scene.CreateObject("Keeper").AddComponent<TestSceneKeeper>();

        BuildWorld(scene);

        var canvas = NewCanvas(scene, "Canvas");
        var controller = scene.CreateObject("Controller").AddComponent<TestSceneController>();

        var panel = Box(canvas, "Panel", 540, 360, 900, 400, TestSceneController.PanelColors[0]);
        panel.RaycastTarget = false;
        controller.panel = panel;
        controller.counterLabel = Label(canvas, "CounterLabel", 540, 360, "0");

        AddButton(canvas, "AddButton", 540, 1100, "+1").Bind(controller.ButtonAdd);
        // The number passed is the index into PanelColors; index 0 is the colour the panel starts
        // with, which matches the controller's initial colorIndex.
        AddButton(canvas, "ColorButton1", 300, 1350, "Mint").Bind(controller.ButtonColor, 1);
        AddButton(canvas, "ColorButton2", 780, 1350, "Lilac").Bind(controller.ButtonColor, 2);
        AddButton(canvas, "NextButton", 540, 1650, "Next").Bind(controller.ButtonNextScene);
    }

    public static void BuildSecond(Scene scene)
    {
        var canvas = NewCanvas(scene, "Canvas");
        var controller = scene.CreateObject("Controller").AddComponent<TestSecondController>();
        // Covers the full 1080 by 1920 design area, button included, so it is taken out of
        // raycasts.
        Box(canvas, "Backdrop", 540, 960, 1080, 1920, Color.FromHex("#FFF4E0")).RaycastTarget = false;
        Label(canvas, "Title", 540, 400, "Second scene");
        AddButton(canvas, "BackButton", 540, 1400, "Back").Bind(controller.ButtonBack);
    }

    private static void BuildWorld(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 9.6f;
        camera.AddComponent<PhysicsRaycaster>();

        var world = scene.CreateObject("World");
        Sprite(world, "Ground", new Vector2(0, -8), new Sprite("test-ground", 1080, 200), Color.FromHex("#9CCB8A"), 0);
        Sprite(world, "Sun", new Vector2(-3.5f, 7), new Sprite("test-sun", 160, 160), Color.FromHex("#FFD36E"), 1);
        var ball = Sprite(world, "Ball", new Vector2(-3, -5), new Sprite("test-ball", 120, 120), Color.FromHex("#F08C8C"), 2);
        ball.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 1.2f);
        var mover = ball.GameObject.AddComponent<TestSceneMover>();
        // Equal to the ball's starting point, so the first leg begins without a jump; move one and
        // the other has to follow.
        mover.from = new Vector3(-3, -5, 0);
        mover.to = new Vector3(3, -5, 0);
    }

    private static SpriteRenderer Sprite(GameObject parent, string name, Vector2 at, Sprite sprite, Color color, int order)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static GameObject NewCanvas(Scene scene, string name)
    {
        var go = scene.CreateObject(name, isUi: true);
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        return go;
    }

    /// <summary>
    /// Makes an image of fixed 360 by 160 size, puts the Button on the same object and stretches a
    /// caption over it as a child. The button is returned so that the caller can bind its handler.
    /// </summary>
    private static Button AddButton(GameObject canvas, string name, float x, float y, string caption)
    {
        var image = Box(canvas, name, x, y, 360, 160, Color.FromHex("#7FB4E6"));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = image.GameObject.CreateChild("Label").AddComponent<Text>();
        label.RectTransform.Stretch();
        label.Value = caption;
        label.Alignment = Alignment.MiddleCenter;
        return button;
    }

    private static Image Box(GameObject canvas, string name, float x, float y, float width, float height, Color color)
    {
        var go = canvas.CreateChild(name);
        Place(go.RectTransform!, x, y, width, height);
        var image = go.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text Label(GameObject canvas, string name, float x, float y, string value)
    {
        var go = canvas.CreateChild(name);
        Place(go.RectTransform!, x, y, 600, 120);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 72;
        text.Alignment = Alignment.MiddleCenter;
        return text;
    }

    /// <summary>Centres a rectangle on a design point (origin top-left) of the reference screen.</summary>
    private static void Place(RectTransform rect, float x, float y, float width, float height)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // Flips y, since design points count down from the top and the anchor sits at the bottom:
        // the +1 button at y 1100 lands at 1920 - 1100 = 820.
        rect.AnchoredPosition = new Vector2(x, ScreenHeight - y);
        rect.SizeDelta = new Vector2(width, height);
    }
}
