using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;
using static Home.HomeLayout;

namespace Home;

/// <summary>
/// Builds the bedroom under the house's rooms: the darkness over the room and the visitor's marker in the
/// world, and on a canvas of its own (above the house's bars, below its panels) the light switch, the pill
/// button, the press area over the visitor and the hidden out-of-pills panel.
/// </summary>
public static class BedRoomBuilder
{
    /// <summary>Over the cat (10) and the visitor (12), under every interface.</summary>
    public const int NightOrder = 50;
    public static readonly Vector2 VisitorMarker = new(2.7f, -4.3f);
    public static readonly Color NightColor = new(0.06f, 0.07f, 0.22f, 0.62f);
    private const float RightWidth = 210, RightHeight = 480;

    public static BedRoom Build(GameObject rooms, HomeManager home)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        ArgumentNullException.ThrowIfNull(home);
        var go = rooms.CreateChild("BedRoom");
        var room = go.AddComponent<BedRoom>();
        room.onSp = Sprite("icon/light-on");
        room.offSp = Sprite("icon/light-off");

        BuildNight(go, room);
        var marker = go.CreateChild("GrimacePoint");
        marker.Transform.LocalPosition = new Vector3(VisitorMarker, 0f);
        marker.SetActive(false);
        room.grimacePoint = marker.Transform;

        var canvas = RoomCanvas(go.CreateChild("BedRoomUI", isUi: true));
        VisitorButton.Build(canvas, home, room.ButtonGrimace);
        BuildRight(canvas, room);
        BuildAdsTab(canvas, room);

        go.SetActive(false);
        return room;
    }

    // A dark wash over the whole room, the cat and the visitor; the bars and buttons stay lit above it.
    private static void BuildNight(GameObject go, BedRoom room)
    {
        var night = go.CreateChild("Night");
        var shade = night.AddComponent<SpriteRenderer>();
        shade.Sprite = Sprite("ui/white");
        shade.Color = NightColor;
        shade.SortingOrder = NightOrder;
        // Wide enough for any window shape at the house's camera size.
        var size = shade.LocalSize;
        night.Transform.LocalScale = new Vector3(60f / size.X, 2.2f * HomeScene.CameraSize / size.Y, 1f);
        night.SetActive(false);
        room.night = night;
    }

    // The room's own actions down the right edge: the light switch and the sleeping pills.
    private static void BuildRight(GameObject canvas, BedRoom room)
    {
        var right = canvas.CreateChild("Right", isUi: true);
        var rect = right.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(RightWidth, RightHeight);
        rect.AnchoredPosition = new Vector2(-RightWidth / 2, 330);

        var light = IconButton(right, "ButtonLight", "icon/light-on", "bed.light", 105, 95, "ui/icon-button-blue");
        light.Bind(room.ButtonLight);
        room.switchIcon = light.GameObject.Find("Icon")!.GetComponent<Image>()!;

        var pills = IconButton(right, "ButtonSleepingPills", "food/SleepingPills", "bed.pills", 105, 330);
        pills.Bind(room.ButtonSleepingPills);
        var badge = Picture(pills.GameObject, "Count", "ui/coin-counter", 50, 56, 84, 56, centred: true);
        room.valueText = Label(badge.GameObject, "Value", "", CaptionSize, 0, 1, 80, 50, bold: true, centred: true);
        room.countBadge = badge.GameObject;
        room.adsIcon = Picture(pills.GameObject, "Video", "ui/video-badge", 54, -52, 70, 55, centred: true).GameObject;
    }

    // Offered when the pills run out: buy more in the shop, or close.
    private static void BuildAdsTab(GameObject canvas, BedRoom room)
    {
        var tab = canvas.CreateChild("AdsTab", isUi: true);
        tab.RectTransform!.Stretch();
        var backdrop = tab.AddComponent<Image>();
        backdrop.Sprite = Sprite("ui/white");
        backdrop.Color = Dim;
        room.adsTab = backdrop;

        var panel = Picture(tab, "Panel", "ui/panel", 0, 0, 760, 560, centred: true);
        Label(panel.GameObject, "Title", "bed.outTitle", HeadingSize, 0, 170, 680, 90, bold: true, centred: true);
        Picture(panel.GameObject, "Pill", "food/SleepingPills", 0, 40, 150, 150, centred: true);
        Label(panel.GameObject, "Hint", "bed.outHint", BodySize, 0, -70, 680, 60, centred: true);
        TextButton(panel.GameObject, "ButtonGoToShop", "ui/button-medium-green", "bed.shop", 0, -180, centred: true).Bind(room.ButtonGoToShop).IsDefault = true;
        CloseButton(panel.GameObject, 340, 240).Bind(room.ButtonCloseAds);
        tab.SetActive(false);
    }
}
