/*
 * Builds the cat's two modal panels in code and hands them to the Character, which shows, fills
 * and hides them later. BuildCanvas comes first, because both panel builders need the canvas it
 * returns. Each builder gets a backdrop and centred panel from Modal, fills the panel through the
 * label, icon and button helpers, binds the buttons to Character methods, stores the references
 * the Character needs in its fields, and leaves the panel inactive.
 */
using System.Numerics;
using Do;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// The cat's two modal panels on a canvas of their own above the house: the revival panel (the countdown,
/// pay 100 coins, watch a sponsor video, or close it and wait) and the announcement panel (a message and an OK button).
/// Each lies on a dark backdrop that catches every press, so nothing behind it can be touched.
/// </summary>
internal static class CatPanelBuilder
{
    /// <summary>Above the house's own interface, below the loading screen.</summary>
    public const int SortingOrder = 50;

    private static readonly Color Backdrop = new(0.18f, 0.12f, 0.16f, 0.6f);
    private static readonly Color Ink = Color.FromHex("#5B3A3A");

    public static GameObject BuildCanvas(Scene scene)
    {
        var go = scene.CreateObject("CatPanels", null, isUi: true);
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        go.AddComponent<Canvas>().SortingOrder = SortingOrder;
        return go;
    }

    /// <summary>
    /// Must run before the cat can reach full anger, since the Character uses revivalTimePopUp and
    /// revivalTimeText without a null check.
    /// </summary>
    public static void BuildRevival(GameObject canvas, Character character)
    {
        var root = Modal(canvas, "RevivalPanel", new Vector2(880, 980));
        // Modal names this child "Panel"; the lookup depends on that exact name.
        var panel = root.Find("Panel")!;
        Label(panel, "Title", "revival.title", 56, new Vector2(0, 330), new Vector2(780, 90), bold: true);
        Label(panel, "Hint", "revival.hint", 40, new Vector2(0, 190), new Vector2(760, 120));
        character.revivalTimeText = Label(panel, "Time", "", 72, new Vector2(0, 40), new Vector2(760, 110), bold: true);
        // A placeholder of zero seconds; AngryTime writes the real time left into this label as
        // the countdown runs.
        Texts.Show(character.revivalTimeText, "revival.wait", TextArg.Clock(0));

        var coin = ButtonObject(panel, "ButtonCoin", "ui/button-large-green", new Vector2(0, -150));
        coin.GetComponent<Button>()!.Bind(character.ButtonCoinRevival).IsDefault = true;
        Icon(coin, "ui/coin", new Vector2(-150, 4), 84);
        // Taken from the same constant that ButtonCoinRevival charges, so the price shown and the
        // price paid cannot drift apart.
        Label(coin, "Price", Character.RevivalPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 56, new Vector2(40, 0), new Vector2(260, 100), bold: true);

        var video = ButtonObject(panel, "ButtonVideo", "ui/button-large", new Vector2(0, -330));
        video.GetComponent<Button>()!.Bind(character.ButtonSkipRevival);
        Icon(video, "ui/video-badge", new Vector2(-170, 4), 84);
        Label(video, "Label", "revival.calm", 48, new Vector2(40, 0), new Vector2(320, 100), bold: true);

        // Closing only puts the panel away: the cat stays furious, and a touch on it shows the panel again.
        var close = ButtonObject(panel, "ButtonClose", "ui/close", new Vector2(880 / 2f - 80, 980 / 2f - 80));
        // Replaces the sprite's own size set by ButtonObject. The centre is at (360, 410), so a
        // 110 square reaches 415 and 465, which leaves 25 units to the panel's edges at 440 and
        // 490.
        close.RectTransform!.SizeDelta = new Vector2(110, 110);
        close.GetComponent<Button>()!.Bind(character.ButtonCloseRevival).IsCancel = true;

        // The root is stored, not the inner panel, so hiding it also removes the backdrop that
        // blocks the house.
        character.revivalTimePopUp = root;
        root.SetActive(false);
    }

    public static void BuildChangeState(GameObject canvas, Character character)
    {
        var root = Modal(canvas, "ChangeStatePanel", new Vector2(820, 620));
        var panel = root.Find("Panel")!;
        // Starts empty; the reference is kept so that the message can be set when there is
        // something to announce.
        character.changeStateContentText = Label(panel, "Content", "", 56, new Vector2(0, 110), new Vector2(720, 240), bold: true);
        var ok = ButtonObject(panel, "ButtonOk", "ui/button-medium-green", new Vector2(0, -170));
        // OK is both the announcement's answer and its close.
        var okButton = ok.GetComponent<Button>()!.Bind(character.ButtonChangeState);
        okButton.IsDefault = okButton.IsCancel = true;
        Label(ok, "Label", "dialog.ok", 56, Vector2.Zero, new Vector2(300, 100), bold: true);
        character.changeStateButton = ok.GetComponent<ButtonScaleAnimation>();
        character.changeStatePopup = root;
        root.SetActive(false);
    }

    // A full-screen backdrop that takes every press, with a centred panel.
    private static GameObject Modal(GameObject canvas, string name, Vector2 size)
    {
        // The root itself carries the backdrop image and the panel is its child, so switching the
        // root on or off moves both together. The caller receives the root.
        var root = canvas.CreateChild(name);
        root.RectTransform!.Stretch();
        var backdrop = root.AddComponent<Image>();
        backdrop.Sprite = SpriteOf("ui/white");
        backdrop.Color = Backdrop;
        var panel = root.CreateChild("Panel");
        Place(panel.RectTransform!, Vector2.Zero, size);
        var image = panel.AddComponent<Image>();
        image.Sprite = SpriteOf("ui/panel");
        image.Type = ImageType.Sliced;
        return root;
    }

    private static GameObject ButtonObject(GameObject parent, string name, string sprite, Vector2 position)
    {
        var go = parent.CreateChild(name);
        var image = go.AddComponent<Image>();
        image.Sprite = SpriteOf(sprite);
        image.Type = ImageType.Sliced;
        // The button takes its sprite's own size, so the picture chosen decides how large the
        // button is unless the caller changes SizeDelta afterwards.
        Place(go.RectTransform!, position, image.Sprite.Size);
        go.AddComponent<Button>().TargetGraphic = image;
        go.AddComponent<ButtonScaleAnimation>();
        return go;
    }

    private static void Icon(GameObject parent, string sprite, Vector2 position, float size)
    {
        var go = parent.CreateChild("Icon");
        var image = go.AddComponent<Image>();
        image.Sprite = SpriteOf(sprite);
        image.PreserveAspect = true;
        // The icon lies over its button, so it must let presses through to the button's own image.
        image.RaycastTarget = false;
        Place(go.RectTransform!, position, new Vector2(size, size));
    }

    private static Text Label(GameObject parent, string name, string value, float size, Vector2 position, Vector2 box, bool bold = false)
    {
        var go = parent.CreateChild(name);
        Place(go.RectTransform!, position, box);
        var text = go.AddComponent<Text>();
        // The value goes through Texts.Show, so callers pass a text key such as "revival.title".
        Texts.Show(text, value);
        text.FontSize = size;
        text.Bold = bold;
        text.Color = Ink;
        text.Alignment = Alignment.MiddleCenter;
        return text;
    }

    private static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        // With both anchors on one point, SizeDelta is the full size and the position is an offset
        // from the parent's centre; with anchors apart, the size would depend on the parent's.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    private static Sprite SpriteOf(string name) => SpriteCatalog.Default[name].Sprite;
}
