using System.Numerics;
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Gallery;

/// <summary>
/// The gallery's pieces in the game's own look: captioned buttons of the interface kit, arrow buttons and
/// labels. Points are design pixels from the top-left of a parent that fills the screen, as in <see cref="SceneKit"/>.
/// </summary>
internal static class GalleryKit
{
    public static readonly Color Paper = Color.FromHex("#FDEFD8");
    public static readonly Color Shade = Color.FromHex("#F3DDBD");
    public static readonly Color Muted = Color.FromHex("#9C7660");

    /// <summary>A button of a kit sprite with a caption over it; the caller binds its handler.</summary>
    public static (Button Button, Text Caption) Button(GameObject parent, string name, float x, float y, float width, float height,
        string sprite, string caption, float fontSize = SceneKit.BodySize)
    {
        var image = SceneKit.Box(parent, name, x, y, width, height, sprite, Color.White);
        var (button, text) = MakeButton(image, caption, fontSize);
        return (button, text);
    }

    /// <summary>A round arrow button (ui/arrow-left or ui/arrow-right).</summary>
    public static Button Arrow(GameObject parent, string name, float x, float y, bool left)
    {
        var image = SceneKit.Box(parent, name, x, y, 120, 120, left ? "ui/arrow-left" : "ui/arrow-right", Color.White);
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A button that a layout group places: a kit sprite, sliced, with a caption.</summary>
    public static (Button Button, Text Caption) LaidOutButton(GameObject parent, string name, string sprite, string caption, float fontSize)
    {
        var go = parent.CreateChild(name, isUi: true);
        var image = go.AddComponent<Image>();
        image.Sprite = SceneKit.Sprite(sprite);
        image.Type = ImageType.Sliced;
        return MakeButton(image, caption, fontSize);
    }

    public static Text Label(GameObject parent, string name, float x, float y, float width, float height, string value, float size, Color color, bool bold = false)
    {
        var text = SceneKit.Label(parent, name, x, y, width, height, value, size, color);
        text.Bold = bold;
        return text;
    }

    /// <summary>Centres a rectangle on its parent's middle line, <paramref name="centre"/> below the parent's top edge.</summary>
    public static void PinBelowTop(RectTransform rect, float centre, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(0, -centre);
        rect.SizeDelta = size;
    }

    private static (Button, Text) MakeButton(Image image, string caption, float fontSize)
    {
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = image.GameObject.CreateChild("Label", isUi: true).AddComponent<Text>();
        text.RectTransform.Stretch();
        text.Value = caption;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = SceneKit.InkBrown;
        text.Alignment = Alignment.MiddleCenter;
        text.Wrap = false;
        return (button, text);
    }
}
