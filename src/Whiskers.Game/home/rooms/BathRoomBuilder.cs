/*
 * Creates the bathroom's objects in code and stores them in the fields of a BathRoom component,
 * which runs the room from then on. Build makes the world objects first, then the canvas, and
 * passes that canvas through the foam, base mode and tooth mode steps, each filling in its own
 * share of the room's fields. Small helpers make the panels, pastes and tools. Buttons and grips
 * are bound to the room's methods here, so this is where a press becomes a room action. The room
 * and its canvas are both returned switched off, and enabling the room shows the canvas.
 */
using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;
using static Home.HomeLayout;

namespace Home;

/// <summary>
/// Builds the bathroom: the rinsing area over the tub and the shower's water in the world; on a canvas
/// of its own above the house's strips, the tool tray (soap, shower), the tooth mode and visitor
/// buttons, and the tooth mode's panels (back, pastes, brush). The canvas is shown with the room.
/// </summary>
public static class BathRoomBuilder
{
    /// <summary>Layer of the rinsing area over the tub.</summary>
    public const int BathLayer = 11;

    /// <summary>
    /// Panel positions mark centres until a pivot is changed: with TrayY 430 and TrayHeight 230,
    /// the tray reaches from 315 to 545 above the bottom edge of the screen.
    /// </summary>
    private const float TrayWidth = 560, TrayHeight = 230, TrayY = 430;
    private const float SideWidth = 200, SideHeight = 440, SideX = -115, SideY = 330;
    private const float ToothTopHeight = 200, ToothBottomHeight = 300, ToothBottomY = 190;

    private const float FoamScale = 0.6f;
    /// <summary>
    /// Names and colours share one index, the paste's id. The loops run over the names, so a name
    /// without a matching colour fails with an index error when its paste is built.
    /// </summary>
    private static readonly string[] PasteNames = ["bath.mint", "bath.berry", "bath.lemon"];
    private static readonly Color[] PasteColors = [Color.FromHex("#8FDCC0"), Color.FromHex("#F7A1BE"), Color.FromHex("#FFD978")];

    public static BathRoom Build(GameObject rooms, HomeManager home)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        var go = rooms.CreateChild("BathRoom");
        var room = go.AddComponent<BathRoom>();
        // The camera is looked up by its object name, so it must already be in the scene. Throwing
        // here tells the cause at once; a null would surface only when a tool is used.
        room.mainCamera = rooms.Scene.Find("Main Camera")?.GetComponent<Camera>()
            ?? throw new InvalidOperationException("The bathroom needs the house's camera, built before the rooms.");
        // The masks decide what the pointer casts can hit: soaping tests the cat's body and
        // rinsing tests the tub area on BathLayer.
        room.characterMask = CharacterBuilder.BodyMask;
        room.bathMask = LayerMask.GetMask(BathLayer);
        room.toothMask = CharacterBuilder.TeethMask;
        BuildWorld(go, room);

        var canvas = HomeScene.HudCanvas(rooms.Scene, "BathRoomUi", RoomCanvasOrder);
        room.ui = canvas;
        BuildFoam(canvas, room);
        BuildBaseMode(canvas, room);
        BuildToothMode(canvas, room);
        // Canvas and room start hidden together; BathRoom.OnEnable turns the canvas on and
        // OnDisable turns it off, so other code needs to switch only the room.
        canvas.SetActive(false);
        go.SetActive(false);
        return room;
    }

    // The tub and the cat standing in it, as the art lays them out (100 design pixels a unit).
    private static void BuildWorld(GameObject go, BathRoom room)
    {
        var area = go.CreateChild("BathArea");
        area.Layer = BathLayer;
        // Centred here at 7.2 by 4.4, the area spans x -3.4 to 3.8 and y -4.5 to -0.1 within the
        // room. Once the cat has been soaped, holding the shower's pointer inside it triggers the
        // rinse.
        area.Transform.LocalPosition = new Vector3(0.2f, -2.3f, 0f);
        area.AddComponent<BoxCollider2D>().Size = new Vector2(7.2f, 4.4f);

        // The visitor stands on the tiles at the tub's foot, clear of the cat and the tool tray.
        var marker = go.CreateChild("VisitorPoint");
        // At y -4.6 the point lies just under the rinsing area's lower edge of -4.5.
        // BathRoom.OnEnable hands its position to the cat's character for placing the visitor.
        marker.Transform.LocalPosition = new Vector3(3.1f, -4.6f, 0f);
        room.grimacePoint = marker.Transform;
        marker.SetActive(false);

        var water = go.CreateChild("Water");
        var emitter = water.AddComponent<ParticleEmitter>();
        // A stream of drops from the whole width of the shower head, falling faster as they go.
        emitter.Sprite = Sprite("fx/water-drop");
        // With lifetimes of 0.3 to 0.5 s, 120 drops a second keep roughly 36 to 60 in the air.
        emitter.RateOverTime = 120;
        emitter.LifetimeMin = 0.3f;
        emitter.LifetimeMax = 0.5f;
        emitter.SpeedMin = 6f;
        emitter.SpeedMax = 8f;
        emitter.Direction = -90;
        emitter.Spread = 16;
        emitter.ShapeRadius = 0.3f;
        // Speed, lifetime and gravity together set the length of the stream: the slowest,
        // shortest-lived drop falls about 2.3 units (6 × 0.3 + 6 × 0.09), the fastest,
        // longest-lived about 5.5 (8 × 0.5 + 6 × 0.25). Changing one of them changes how far the
        // water reaches.
        emitter.Gravity = new Vector2(0f, -12f);
        emitter.SizeMin = 0.22f;
        emitter.SizeMax = 0.34f;
        emitter.EndSizeFactor = 0.8f;
        emitter.StartColorMin = Color.White;
        emitter.StartColorMax = Color.FromHex("#E8F6FF");
        emitter.EndColor = Color.White.WithAlpha(0.2f);
        emitter.SortingOrder = 40;
        room.particle = water;
        // The water stays off until ButtonBath has moved it to the shower head; releasing the
        // shower or leaving the room turns it off again.
        water.SetActive(false);
    }

    private static void BuildFoam(GameObject canvas, BathRoom room)
    {
        var template = canvas.CreateChild("Bubble", isUi: true);
        var image = template.AddComponent<Image>();
        image.Sprite = Sprite("ui/fog");
        image.RaycastTarget = false;
        image.SetNativeSize();
        room.bumble = template.AddComponent<FxBumble>();
        // The template is kept inactive so that it does not show as a stray bubble on the canvas.
        template.SetActive(false);
        room.bumbles.Add(Sprite("ui/fog"));
        // One list is added for each paste, in id order, so a paste's id is also its index in
        // toothBumbles.
        for (int i = 0; i < PasteNames.Length; i++)
        {
            var list = new ListBumble();
            list.List.Add(Sprite("ui/fog"));
            room.toothBumbles.Add(list);
        }
    }

    private static void BuildBaseMode(GameObject canvas, BathRoom room)
    {
        var baseMode = canvas.CreateChild("BaseMode", isUi: true);
        baseMode.RectTransform!.Stretch();
        room.baseMode = baseMode;

        var pool = baseMode.CreateChild("Foam", isUi: true);
        pool.RectTransform!.Stretch();
        // Bubbles keep their pictures' native size; the container draws them at a foam's scale.
        pool.Transform.LocalScale = new Vector3(FoamScale, FoamScale, 1f);
        // The container's scale changes the size of the bubbles but not where they land, because
        // PlaceFoam sets their world position.
        room.poolRect = pool.RectTransform;

        var tray = Panel(baseMode, "Bottom", new Vector2(0.5f, 0f), new Vector2(0, TrayY), new Vector2(TrayWidth, TrayHeight));
        room.bottom = tray.RectTransform!;
        // The resting places set here are the ones BathRoom.Awake records, and Release puts the
        // soap and the shower back there.
        room.iconSoap = Tool(tray, "Soap", "icon/need-dirty", "bath.soap", -130, room.ButtonSoap);
        room.iconBath = Tool(tray, "Shower", "icon/shower", "bath.shower", 130, room.ButtonBath);

        var side = Panel(baseMode, "Right", new Vector2(1f, 0.5f), new Vector2(SideX, SideY), new Vector2(SideWidth, SideHeight));
        var sideImage = side.GetComponent<Image>()!;
        sideImage.Sprite = Sprite("ui/panel-sky");
        sideImage.Color = Color.White;
        // Hung from its top edge, so it can shrink to one button while no visitor lives in the house.
        side.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        // With the pivot on the top edge, y becomes 330 + 440 / 2 = 550, which leaves the panel
        // where its centre at 330 had put it. A later change of height then moves only the lower
        // edge.
        side.RectTransform.AnchoredPosition = new Vector2(SideX, SideY + SideHeight / 2);
        room.right = side.RectTransform;
        IconButton(side, "ButtonToothMode", "icon/toothbrush", "bath.teeth", SideWidth / 2, 110).Bind(room.ButtonToothMode);
        // At 310 this button fits only the full height of 440. ShowVisitorButton hides it whenever
        // it shrinks the panel to 255, while the tooth button at 110 still fits.
        var visitor = IconButton(side, "ButtonGrimace", "food/Grimace", "bath.visitor", SideWidth / 2, 310);
        visitor.Bind(room.ButtonGrimace);
        room.btnGrimace = visitor.GameObject;
    }

    private static void BuildToothMode(GameObject canvas, BathRoom room)
    {
        var toothMode = canvas.CreateChild("ToothMode", isUi: true);
        toothMode.RectTransform!.Stretch();
        room.toothMode = toothMode;

        var pool = toothMode.CreateChild("ToothFoam", isUi: true);
        pool.RectTransform!.Stretch();
        pool.Transform.LocalScale = new Vector3(FoamScale, FoamScale, 1f);
        room.poolTooth = pool.RectTransform;

        // The centre lies 200 / 2 + 20 = 120 below the top edge of the screen, which leaves a gap
        // of 20 above the strip.
        var top = Strip(toothMode, "TopTooth", top: true, ToothTopHeight, -ToothTopHeight / 2 - 20);
        room.topTooth = top.RectTransform!;
        IconButton(top, "ButtonToothBack", "ui/arrow-left", "bath.back", 120, 72, "ui/icon-button-blue").Bind(room.ButtonToothBack);
        Label(top, "Title", "bath.toothTitle", HeadingSize, 560, ToothTopHeight / 2 - 10, 640, 90, bold: true);

        var bottom = Strip(toothMode, "BottomTooth", top: false, ToothBottomHeight, ToothBottomY);
        room.bottomTooth = bottom.RectTransform!;
        // The pastes stand at x 150, 340 and 530, leaving the right side to the brush at 840. They
        // are added in id order, so toothPastes can be indexed by id.
        for (int i = 0; i < PasteNames.Length; i++) room.toothPastes.Add(Paste(bottom, room, i, 150 + 190 * i));
        room.iconToothBrush = Brush(bottom, room, 840, 125);
        // Only the base mode is left on, so the room first opens with the soap and the shower.
        toothMode.SetActive(false);
    }

    /// <summary>
    /// Builds one paste button and appends its sprites and colour to the room's parallel lists. The
    /// lists take no id, so the calls must run 0, 1, 2 without gaps or repeats for the id bound to
    /// the press to match its entries.
    /// </summary>
    private static ToothPaste Paste(GameObject parent, BathRoom room, int id, float x)
    {
        var image = Picture(parent, "Paste" + id, "ui/icon-button-blue", x, ToothBottomHeight / 2 - 20, 160, 160);
        Pressable(image).Bind(room.ToothPasteSelect, id);
        var blob = Picture(image.GameObject, "Blob", "ui/fog", 0, 4, 96, 96, centred: true);
        blob.Color = PasteColors[id];
        Label(image.GameObject, "Caption", PasteNames[id], CaptionSize, 0, -104, 200, 44, bold: true, centred: true);
        var paste = image.GameObject.AddComponent<ToothPaste>();
        paste.icon = image;
        paste.SetSprites(Sprite("ui/icon-button"), Sprite("ui/icon-button-blue"));
        room.toothPasteBefore.Add(Sprite("ui/fog"));
        room.toothPasteAfter.Add(Sprite("ui/fog"));
        room.toothPasteColors.Add(PasteColors[id]);
        return paste;
    }

    // The brush lies on its rest with the chosen paste beside it; picked up, the paste sits on its head.
    private static RectTransform Brush(GameObject parent, BathRoom room, float x, float y)
    {
        // The rest is a sibling of the brush, not its parent, so it stays in place while the brush
        // follows the pointer.
        var rest = Picture(parent, "BrushRest", "ui/icon-button", x, y, 200, 200);
        rest.Color = new Color(1f, 1f, 1f, 0.6f);
        room.toothBrushBefore = Sprite("icon/toothbrush");
        room.toothBrushAfter = Sprite("icon/toothbrush");
        var brush = Picture(parent, "ToothBrush", "icon/toothbrush", x, y, 128, 128);
        brush.PreserveAspect = false;
        Grip(brush).Bind(room.ButtonCup);
        // Both paste blobs are children of the brush and move with it. The one on the head starts
        // hidden and the one beside it visible, matching a brush that has not been picked up.
        var onBrush = Picture(brush.GameObject, "PasteOn", "ui/fog", 40, 42, 44, 44, centred: true);
        onBrush.GameObject.SetActive(false);
        Picture(brush.GameObject, "PasteBeside", "ui/fog", 70, -60, 56, 56, centred: true);
        Label(parent, "BrushCaption", "bath.brush", CaptionSize, x, y + 120, 200, 44, bold: true);
        return brush.RectTransform!;
    }

    private static RectTransform Tool(GameObject tray, string name, string icon, string caption, float x, Action pick)
    {
        var back = Picture(tray, name + "Place", "ui/icon-button", 0, 0, 170, 170, centred: true);
        // The backing gets the same spot as the tool, (x, 14), and marks the empty place while the
        // tool is being dragged.
        back.RectTransform!.AnchoredPosition = new Vector2(x, 14);
        back.Color = new Color(1f, 1f, 1f, 0.6f);
        var label = Label(tray, name + "Caption", caption, CaptionSize, x, -90, 220, 44, bold: true, centred: true);
        label.Color = Ink;
        var tool = Picture(tray, name, icon, x, 14, 128, 128, centred: true);
        Grip(tool).Bind(pick);
        return tool.RectTransform!;
    }

    /// <summary>
    /// Makes a picture something the player can pick up; the caller binds what picking it up does.
    /// The bound method sets the room's state, and BathRoom.Update moves the tool until the pointer
    /// goes up.
    /// </summary>
    private static ToolGrip Grip(Image image)
    {
        image.RaycastTarget = true;
        var grip = image.GameObject.AddComponent<ToolGrip>();
        grip.TargetGraphic = image;
        grip.HighlightedColor = new Color(1f, 0.93f, 0.82f);
        grip.PressedColor = new Color(0.9f, 0.85f, 0.78f);
        return grip;
    }

    // A sliced panel anchored at one point of the screen; negating its anchored position takes it off screen.
    private static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var go = parent.CreateChild(name, isUi: true);
        var rect = go.RectTransform!;
        // Equal minimum and maximum anchors keep the panel from stretching with the screen, so
        // SizeDelta is its actual size.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite("ui/panel");
        image.Type = ImageType.Sliced;
        image.Color = new Color(1f, 1f, 1f, 0.92f);
        image.RaycastTarget = true;
        return go;
    }

    // A band across the screen at its top or bottom edge, a sky-blue sewn panel.
    private static GameObject Strip(GameObject parent, string name, bool top, float height, float y)
    {
        var go = parent.CreateChild(name, isUi: true);
        var rect = go.RectTransform!;
        rect.AnchorMin = new Vector2(0f, top ? 1f : 0f);
        rect.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // The anchors span the full width, so -40 means 40 less than the parent, a margin of 20 on
        // each side; the height is used as given.
        rect.SizeDelta = new Vector2(-40, height);
        // The offset counts from the chosen edge, so a top strip needs a negative y and a bottom
        // strip a positive one to lie on the screen.
        rect.AnchoredPosition = new Vector2(0, y);
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite("ui/panel-sky");
        image.Type = ImageType.Sliced;
        image.RaycastTarget = true;
        return go;
    }
}
