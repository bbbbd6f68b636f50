using System.Numerics;
using Do;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Scenes;

/// <summary>
/// Small helpers for laying out the start-up scenes on the 1080 x 1920 design screen. Points are design
/// pixels from the top-left, as the driver's; font sizes follow the style guide.
/// </summary>
internal static class SceneKit
{
    public const float DesignHeight = 1920;
    public const float TitleSize = 72, HeadingSize = 56, BodySize = 40, CaptionSize = 30;

    public static readonly Color InkBrown = Color.FromHex("#5C382A");
    public static readonly Color Cocoa = Color.FromHex("#7A4B35");
    public static readonly Color Cream = Color.FromHex("#FFF6E6");
    public static readonly Color Honey = Color.FromHex("#FFB847");

    /// <summary>A screen canvas drawn at <paramref name="sortingOrder"/>, laid out for the design screen.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortingOrder, GameObject? parent = null)
    {
        return parent == null ? SceneCanvas.Create(scene, name, sortingOrder) : SceneCanvas.Create(parent, name, sortingOrder);
    }

    /// <summary>An object that fills its parent.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var go = parent.CreateChild(name, isUi: true);
        go.RectTransform!.Stretch();
        return go;
    }

    public static Sprite Sprite(string name) => SpriteCatalog.Default[name].Sprite;

    public static Image Box(GameObject parent, string name, float x, float y, float width, float height, string? sprite, Color color)
    {
        var go = parent.CreateChild(name, isUi: true);
        Place(go.RectTransform!, x, y, width, height);
        var image = go.AddComponent<Image>();
        image.Color = color;
        if (sprite != null)
        {
            image.Sprite = Sprite(sprite);
            if (!image.Sprite.Border.IsEmpty) image.Type = ImageType.Sliced;
        }
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(GameObject parent, string name, float x, float y, float width, float height, string value, float size, Color color)
    {
        var go = parent.CreateChild(name, isUi: true);
        Place(go.RectTransform!, x, y, width, height);
        var text = go.AddComponent<Text>();
        Texts.Show(text, value);
        text.FontSize = size;
        text.Color = color;
        text.Alignment = Alignment.MiddleCenter;
        return text;
    }

    /// <summary>A button with a caption; the caller binds its handler.</summary>
    public static (Button Button, Text Caption) Button(GameObject parent, string name, float x, float y, float width, string sprite, string caption)
    {
        var image = Box(parent, name, x, y, width, 150, sprite, Color.White);
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = image.GameObject.CreateChild("Label", isUi: true).AddComponent<Text>();
        text.RectTransform.Stretch();
        Texts.Show(text, caption);
        text.FontSize = BodySize;
        text.Bold = true;
        text.Color = InkBrown;
        text.Alignment = Alignment.MiddleCenter;
        return (button, text);
    }

    /// <summary>Centres a rectangle on a design point (origin top-left).</summary>
    public static void Place(RectTransform rect, float x, float y, float width, float height)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, DesignHeight - y);
        rect.SizeDelta = new Vector2(width, height);
    }
}
