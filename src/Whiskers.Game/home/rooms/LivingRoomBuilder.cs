/*
 * Assembles the living room's object tree in code and hands the pieces to a LivingRoom component
 * through its public fields. Build makes the canvas and the component first, because the helpers
 * bind their buttons to the room's methods and fill its fields as they go. The play area has to
 * exist before the toy slot, which passes it on to the room. The balloon's target and the
 * visitor's marker hang under the rooms object and the dialog gets its own canvas, so hiding the
 * room's canvas does not hide those three.
 */
using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;
using static Home.HomeLayout;

namespace Home;

/// <summary>
/// Builds the living room: its own canvas over the house (switched with the room) holding the room's
/// play area, the toy slot down the right with its title, rental bar and switch, the voice button, and
/// the pin; the microphone's recorder; the balloon's target in the world; and the permission dialog.
/// </summary>
public static class LivingRoomBuilder
{
    public const int DialogOrder = 45;
    /// <summary>
    /// A collision layer, not a drawing order: the balloon's target is put on it and the room's
    /// mask is made from it, so both follow a change here.
    /// </summary>
    public const int BalloonLayer = 12;

    /// <summary>The cat's voice: the player's words an octave-and-a-bit higher (and quicker).</summary>
    public const float VoicePitch = 1.6f;

    /// <summary>Where the visitor stands: on the floor to the cat's right, clear of the toy column.</summary>
    public static readonly Vector2 VisitorMarker = new(2.8f, -4.3f);

    /// <summary>
    /// Centre x of the toy column, in canvas units from the left edge. The 170-wide slot, for
    /// instance, runs from 890 to 1060.
    /// </summary>
    private const float Column = 975;

    public static LivingRoom Build(GameObject rooms, HomeManager home)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        var go = RoomCanvas(rooms.CreateChild("LivingRoom", isUi: true));
        var room = go.AddComponent<LivingRoom>();
        // LivingRoom.Awake takes the cat from this reference, since the cat is built after the
        // rooms.
        room.home = home;

        // Drawn first, so the ball resting in the slot sits on it.
        Picture(go, "ToyPlate", "ui/panel", Column, 440, 190, 380);
        // Spans 220 to 1070 across and 250 to 1620 down, so the toy slot lies inside it.
        // LivingRoom.EndLoading takes half the toy's size off each half: with a 140 toy the limits
        // are 355 sideways and 615 up or down from the centre.
        var playArea = Node(go, "PlayArea", 645, 935, 850, 1370);
        BuildToySlot(go, room, playArea.RectTransform!);
        BuildRecordButton(go, room);
        BuildNeedle(go, room);

        var recorder = go.CreateChild("AudioRecorder");
        var player = recorder.AddComponent<AudioSource>();
        // Pitch changes speed as well: at 1.6 a one-second phrase is over in 0.625 seconds.
        player.pitch = VoicePitch;
        player.loop = false;
        room.audioRecorder = recorder.AddComponent<AudioRecorder>();

        var target = rooms.CreateChild("BalloonTarget");
        target.Layer = BalloonLayer;
        var collider = target.AddComponent<BalloonCollider>();
        collider.circle = target.AddComponent<CircleCollider2D>();
        target.SetActive(false);
        room.balloonCollider = collider;
        room.mask = LayerMask.GetMask(BalloonLayer);

        var marker = rooms.CreateChild("LivingGrimacePoint");
        marker.Transform.LocalPosition = new Vector3(VisitorMarker, 0f);
        // LivingRoom.Enable switches the marker on and OnDisable switches it off, as it does not
        // follow the canvas.
        marker.SetActive(false);
        room.grimacePoint = marker.Transform;
        VisitorButton.Build(go, home, room.ButtonGrimace);

        room.permissionDialog = BuildPermissionDialog(rooms.Scene);
        // LivingRoom.OnDisable returns at once while the room has never been shown, so hiding it
        // here does not reach for a cat that is not built yet.
        go.SetActive(false);
        return room;
    }

    private static void BuildToySlot(GameObject canvas, LivingRoom room, RectTransform playArea)
    {
        var title = Label(canvas, "Title", LivingRoom.BallTitle, CaptionSize, Column, 285, 180, 50, bold: true);
        room.titleText = title;

        var slot = Node(canvas, "ToySlot", Column, 390, 170, 170);
        var icon = Picture(slot, "Toy", "ui/icon-button", 0, 0, 140, 140, centred: true);
        icon.RaycastTarget = true;
        var press = icon.GameObject.AddComponent<Button>();
        press.TargetGraphic = icon;
        press.HighlightedColor = new Color(1f, 0.93f, 0.82f);
        press.PressedColor = new Color(0.9f, 0.85f, 0.8f);
        // The click and touch handlers both sit on the toy's own object, not on the slot, so they
        // go with the toy when it leaves its place.
        press.Bind(room.ItemClick);
        icon.GameObject.AddComponent<ToyTouch>().Bind(room.ItemDown);
        room.icon = icon;
        room.ball = Sprite("ui/icon-button");
        room.ballColor = Color.FromHex("#FF9F8C");
        room.balloon = Sprite("ui/heart");
        room.SetToySlot(slot.RectTransform!, playArea);

        var bar = Picture(canvas, "BalloonBar", "ui/bar-back", Column, 500, 150, 30);
        // The room is given only this inner image. Its parent, the bar, starts hidden, so changing
        // the fill amount shows nothing until the parent is switched on.
        var fill = bar.GameObject.CreateChild("Fill", isUi: true);
        fill.RectTransform!.Stretch();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Sprite("ui/bar-fill");
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = FillOrigins.Left;
        fillImage.Color = Color.FromHex("#FF8FA3");
        fillImage.RaycastTarget = false;
        fillImage.FillAmount = 0f;
        room.fill = fillImage;
        bar.GameObject.SetActive(false);

        // Made after the slot so that it is drawn over the toy, at its lower right corner.
        var ads = Picture(canvas, "BalloonVideo", "ui/video-badge", Column + 48, 445, 70, 55, centred: false);
        ads.GameObject.SetActive(false);
        room.ads = ads.GameObject;

        var next = Picture(canvas, "ButtonNext", "ui/arrow-right", Column, 575, 90, 90);
        Pressable(next).Bind(room.ButtonNext);
    }

    private static void BuildRecordButton(GameObject canvas, LivingRoom room)
    {
        var face = Picture(canvas, "ButtonRecord", "ui/icon-button-blue", Column, 760, 150, 150);
        Pressable(face).Bind(room.ButtonRecord);
        // Inside a centred picture y is measured upwards from the middle, while on the canvas it
        // runs down from the top. The icon therefore sits 16 above the button's centre and the
        // state text 40 below it.
        room.btnRecordIcon = Picture(face.GameObject, "Icon", "icon/need-feeling", 0, 16, 84, 84, centred: true);
        room.btnRecordText = Label(face.GameObject, "State", LivingRoom.Off, CaptionSize - 2, 0, -40, 120, 40, bold: true, centred: true);
        room.btnRecordText.Color = Ink;
        Caption(face.GameObject, "living.voice", 0, -96);
        room.recordOn = Sprite("icon/need-feeling");
        room.recordOff = Sprite("ui/heart");
    }

    // A pin whose point is at the object's origin, so it sits right under the finger.
    private static void BuildNeedle(GameObject canvas, LivingRoom room)
    {
        var needle = canvas.CreateChild("Needle", isUi: true);
        var rect = needle.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0);
        // The pivot is the middle of the bottom edge, so the tilt turns the pin about its point
        // and the point stays put.
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(30, 130);
        rect.LocalRotation = -25f;
        var shaft = Picture(needle, "Shaft", "ui/white", 0, 0, 8, 110, centred: true);
        // The holder is 130 high with its centre 65 above the point. A 110-high shaft lowered by
        // 10 reaches from 0 to 110, so it ends exactly at the pivot; changing either height means
        // working out this offset again.
        shaft.RectTransform!.AnchoredPosition = new Vector2(0, -10);
        shaft.Color = Color.FromHex("#8C8FA3");
        shaft.PreserveAspect = false;
        Picture(needle, "Head", "ui/notify-dot", 0, 52, 40, 40, centred: true);
        needle.SetActive(false);
        room.needle = rect;
    }

    private static PermissionDialog BuildPermissionDialog(Scene scene)
    {
        var canvas = HomeScene.HudCanvas(scene, "PermissionDialog", DialogOrder);
        // The component sits on the canvas and only the panel below it is hidden, so the dialog's
        // own object stays active while closed.
        var dialog = canvas.AddComponent<PermissionDialog>();
        var panel = canvas.CreateChild("Panel", isUi: true);
        panel.RectTransform!.Stretch();
        // Comes before the box so that it lies behind it, and catches the pointer so that presses
        // beside the box do not reach the room.
        Cover(panel, "Dim", Dim, catchesPointer: true);
        var box = Picture(panel, "Box", "ui/panel", 540, 960, 820, 820);
        Picture(box.GameObject, "Ear", "icon/need-feeling", 0, 285, 150, 150, centred: true);
        var question = Label(box.GameObject, "Question", PermissionDialog.Question, HeadingSize, 0, 145, 740, 90, bold: true, centred: true);
        question.Color = Ink;
        TextButton(box.GameObject, "ButtonAllow", "ui/button-large-green", "permission.allow", 0, 10, centred: true).Bind(dialog.ButtonAllow).IsDefault = true;
        TextButton(box.GameObject, "ButtonNotNow", "ui/button-large", "permission.notNow", 0, -150, centred: true).Bind(dialog.ButtonNotNow).IsCancel = true;
        TextButton(box.GameObject, "ButtonNeverAsk", "ui/button-large-pink", "permission.neverAsk", 0, -310, centred: true).Bind(dialog.ButtonNeverAsk);
        dialog.panel = panel;
        panel.SetActive(false);
        return dialog;
    }
}
