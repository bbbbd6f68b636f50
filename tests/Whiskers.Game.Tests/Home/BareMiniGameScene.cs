/*
 * Builds a small stand-alone scene with a camera, a plain backdrop, a title and one button that
 * leads back to the house. For wraps Build in a delegate that can be registered as a scene's
 * builder, and Build creates the objects in code when that delegate runs. The button is bound to
 * the BareMiniGame component, whose handler asks LoadingManager for the home scene.
 */
using System.Numerics;
using Do;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Home;

/// <summary>
/// A light scene that house tests load in place of a mini-game, which they do not need: the game's name and
/// a way back to the house. Register one per mini-game: <c>engine.Scenes.Register("Whack", BareMiniGameScene.For("Whack-a-Mouse"))</c>.
/// </summary>
public static class BareMiniGameScene
{
    private static readonly Color Ink = Color.FromHex("#5C382A");
    private static readonly Color Cream = Color.FromHex("#FFF6E6");

    /// <summary>A builder of the bare scene titled <paramref name="title"/>.</summary>
    public static Action<Scene> For(string title)
    {
        // Checked here, so an empty title fails at registration and not later, when the scene
        // loads.
        ArgumentException.ThrowIfNullOrEmpty(title);
        return scene => Build(scene, title);
    }

    public static void Build(Scene scene, string title)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Created before the button, which is bound to this component's method further down.
        var controller = scene.CreateObject("BareMiniGame").AddComponent<BareMiniGame>();
        scene.CreateObject("Main Camera").AddComponent<Whiskers.Platform.World.Camera>().BackgroundColor = Cream;

        var canvas = SceneCanvas.Create(scene, "Canvas");
        var backdrop = canvas.CreateChild("Backdrop", isUi: true);
        backdrop.RectTransform!.Stretch();
        backdrop.AddComponent<Image>().Color = Cream;

        var label = canvas.CreateChild("Title", isUi: true);
        Centre(label.RectTransform!, 0, 200, 900, 140);
        var text = label.AddComponent<Text>();
        Texts.Show(text, title);
        text.FontSize = 72;
        text.Bold = true;
        text.Color = Ink;
        text.Alignment = Alignment.MiddleCenter;

        var home = canvas.CreateChild("ButtonBack", isUi: true);
        var image = home.AddComponent<Image>();
        image.Sprite = SpriteCatalog.Default["ui/button-large"].Sprite;
        image.Type = ImageType.Sliced;
        // The button takes the sprite's own width and height, so a change of artwork also changes
        // its size.
        Centre(home.RectTransform!, 0, -150, image.Sprite.Width, image.Sprite.Height);
        var button = home.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Bind(controller.ButtonBack);
        home.AddComponent<ButtonScaleAnimation>();
        var caption = home.CreateChild("Label", isUi: true);
        // Stretched over the whole button, so the caption stays centred on it whatever size the
        // sprite gives.
        caption.RectTransform!.Stretch();
        var captionText = caption.AddComponent<Text>();
        Texts.Show(captionText, "common.home");
        captionText.FontSize = 44;
        captionText.Bold = true;
        captionText.Color = Ink;
        captionText.Alignment = Alignment.MiddleCenter;
    }

    /// <summary>
    /// With both anchors and the pivot in the middle, the position is the offset between the two
    /// centres and SizeDelta is the full size. The title at 0, 200 with 900 by 140 spans x -450 to
    /// 450 and y 130 to 270 from the parent's centre.
    /// </summary>
    private static void Centre(RectTransform rect, float x, float y, float width, float height)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
    }
}

/// <summary>The light scene's one button: back to the house.</summary>
public sealed class BareMiniGame : Component
{
    /// <summary>
    /// Either manager may be absent in a test: a missing AudioManager only drops the click, and a
    /// missing LoadingManager leaves the scene as it is.
    /// </summary>
    public void ButtonBack()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        LoadingManager.Instance?.LoadScene(LoadingManager.SCENE_HOME);
    }
}
