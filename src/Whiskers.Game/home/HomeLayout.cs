using System.Numerics;
using Do;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// Layout helpers of the house's interface on the 1080 x 1920 design screen. <see cref="Place"/> puts a
/// rectangle's centre at a point measured from its parent's top-left corner, y down, as the driver counts;
/// <see cref="PlaceCentred"/> measures from the parent's centre, y up.
/// </summary>
internal static class HomeLayout
{
    public const float TitleSize = 72, HeadingSize = 56, BodySize = 40, CaptionSize = 30;

    /// <summary>A room's own buttons: above the house's bars (0), below its panels (20).</summary>
    public const int RoomCanvasOrder = 5;

    /// <summary>Makes an object a screen canvas for a room's buttons, scaled like the rest of the house.</summary>
    public static GameObject RoomCanvas(GameObject go) => SceneCanvas.Make(go, RoomCanvasOrder);

    public static readonly Color Ink = Color.FromHex("#5C382A");
    public static readonly Color Cream = Color.FromHex("#FFF6E6");
    public static readonly Color Paper = Color.FromHex("#FFEED2");
    public static readonly Color Cocoa = Color.FromHex("#7A4B35");
    public static readonly Color Dim = new(0.18f, 0.12f, 0.16f, 0.55f);

    public static Sprite Sprite(string name) => SpriteCatalog.Default[name].Sprite;

    public static void Place(RectTransform rect, float x, float y, float width, float height)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, -y);
        rect.SizeDelta = new Vector2(width, height);
    }

    public static void PlaceCentred(RectTransform rect, float x, float y, float width, float height)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
    }

    public static GameObject Node(GameObject parent, string name, float x, float y, float width, float height)
    {
        var go = parent.CreateChild(name, isUi: true);
        Place(go.RectTransform!, x, y, width, height);
        return go;
    }

    /// <summary>A picture that lets the pointer through; sliced when its sprite has borders.</summary>
    public static Image Picture(GameObject parent, string name, string sprite, float x, float y, float width, float height, bool centred = false)
    {
        var go = parent.CreateChild(name, isUi: true);
        if (centred) PlaceCentred(go.RectTransform!, x, y, width, height);
        else Place(go.RectTransform!, x, y, width, height);
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        if (!image.Sprite.Border.IsEmpty) image.Type = ImageType.Sliced;
        else image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A plain rectangle filling its parent.</summary>
    public static Image Cover(GameObject parent, string name, Color color, bool catchesPointer)
    {
        var go = parent.CreateChild(name, isUi: true);
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static Text Label(GameObject parent, string name, string value, float size, float x, float y, float width, float height, bool bold = false, bool centred = false)
    {
        var go = parent.CreateChild(name, isUi: true);
        if (centred) PlaceCentred(go.RectTransform!, x, y, width, height);
        else Place(go.RectTransform!, x, y, width, height);
        var text = go.AddComponent<Text>();
        Texts.Show(text, value);
        text.FontSize = size;
        text.Bold = bold;
        text.Color = Ink;
        text.Alignment = Alignment.MiddleCenter;
        return text;
    }

    /// <summary>A pressable picture: tinted on hover and press, shrinking while held. The caller binds the handler.</summary>
    public static Button Pressable(Image image)
    {
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.HighlightedColor = new Color(1f, 0.93f, 0.82f);
        button.PressedColor = new Color(0.85f, 0.78f, 0.7f);
        image.GameObject.AddComponent<ButtonScaleAnimation>();
        return button;
    }

    /// <summary>A round icon button with a caption under it.</summary>
    public static Button IconButton(GameObject parent, string name, string icon, string caption, float x, float y, string face = "ui/icon-button")
    {
        var image = Picture(parent, name, face, x, y, 150, 150);
        var button = Pressable(image);
        Picture(image.GameObject, "Icon", icon, 0, 4, 104, 104, centred: true);
        if (caption.Length > 0) Caption(image.GameObject, caption, 0, -96);
        return button;
    }

    /// <summary>The backing of every caption that lies over a room: dark, so cream letters on it read over any picture.</summary>
    public static readonly Color CaptionBacking = Ink.WithAlpha(0.9f);

    /// <summary>
    /// A caption over the room: cream letters on a dark pill cut to their width, centred at (x, y) from the
    /// parent's centre. Returns the label; its backing is its parent.
    /// </summary>
    public static Text Caption(GameObject parent, string value, float x, float y, float size = CaptionSize)
    {
        float height = size + 16;
        var back = Picture(parent, "CaptionBack", "ui/caption", x, y, 120, height, centred: true);
        back.Color = CaptionBacking;
        var label = Label(back.GameObject, "Caption", value, size, 0, 1, 120, height, bold: true, centred: true);
        label.Color = Cream;
        var fit = back.GameObject.AddComponent<CaptionFit>();
        fit.text = label;
        fit.backing = back.RectTransform;
        return label;
    }

    /// <summary>A wide button with a caption.</summary>
    public static Button TextButton(GameObject parent, string name, string sprite, string caption, float x, float y, bool centred = false)
    {
        var size = Sprite(sprite).Size;
        var image = Picture(parent, name, sprite, x, y, size.X, size.Y, centred);
        var button = Pressable(image);
        Label(image.GameObject, "Label", caption, BodySize + 4, 0, 4, size.X - 40, size.Y - 20, bold: true, centred: true);
        return button;
    }

    /// <summary>The round close button of a panel.</summary>
    public static Button CloseButton(GameObject parent, float x, float y, bool centred = true)
    {
        var image = Picture(parent, "ButtonClose", "ui/close", x, y, 110, 110, centred);
        return Pressable(image);
    }
}
