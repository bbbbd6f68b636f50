/*
 * Builds the house scene in one pass and hands its parts to a HomeManager, which holds the
 * references and answers the buttons. Build creates that manager first, then the camera, the
 * world, the HUD canvas with its strips, and finally the panels. The private builders share no
 * fields of their own: they write into the manager and into the StatsUI passed to them, and bind
 * the manager's methods to the controls. Index order carries meaning throughout, since room i, tab
 * i, need bar i and percentage text i belong together. The quest badge made with the left strip is
 * passed on to the panels, where the quest manager takes it.
 */
using System.Numerics;
using Clothes;
using Do;
using Quest;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Input;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;
using static Home.HomeLayout;

namespace Home;

/// <summary>
/// The house: the room picture and the cat in the world; over them the touch surface, the top strip
/// (anger, settings, coins), the room tabs with the need bars along the bottom, and the action buttons
/// down the left; then the panels (see <see cref="HomePanels"/>).
/// </summary>
public static class HomeScene
{
    public const string Name = "Home";
    /// <summary>
    /// Below HomePanels.PanelOrder (20), so the panels' canvas ranks above the strips.
    /// </summary>
    public const int HudOrder = 0;
    /// <summary>
    /// BathRoom also zooms back to this size on leaving tooth mode, so the scene has to open with
    /// it or the view would differ after the first brushing.
    /// </summary>
    public const float CameraSize = 9.6f;
    private const float VersionSize = 26;
    /// <summary>
    /// Strip sizes in layout units. The children are placed by fixed numbers inside them, so a
    /// changed size needs the children's positions checked too.
    /// </summary>
    private const float TopHeight = 230, BottomHeight = 300, LeftWidth = 210, LeftHeight = 960;

    /// <summary>
    /// Indexed by the tab number in BuildBottom, as RoomIcons is: entry i has to match RoomType
    /// value i, and fewer than four entries would make the loop throw.
    /// </summary>
    private static readonly string[] NeedIcons = ["icon/need-feeling", "icon/need-satiety", "icon/need-dirty", "icon/need-alertness"];
    private static readonly string[] RoomIcons = ["icon/room-living", "icon/room-kitchen", "icon/room-bathroom", "icon/room-bedroom"];

    /// <summary>
    /// Listed with the numbers ascending. BuildBottom takes the last entry's colour for a new need
    /// bar, so a step appended here also changes the colour the bars start with.
    /// </summary>
    private static readonly List<StateUI.Step> NeedSteps =
    [
        new(Color.FromHex("#E04F4F"), 0f),
        new(Color.FromHex("#FFB847"), 0.3f),
        new(Color.FromHex("#7FC69B"), 0.7f),
    ];

    /// <summary>
    /// Here the colours grow redder as the number rises, the reverse of the needs. Bar starts its
    /// fill with the first entry's colour.
    /// </summary>
    private static readonly List<StateUI.Step> AngerSteps =
    [
        new(Color.FromHex("#FFC49E"), 0f),
        new(Color.FromHex("#FF8670"), 0.5f),
        new(Color.FromHex("#E04F4F"), 0.85f),
    ];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Made before everything else because the builders below store their results in its fields
        // and bind its methods.
        var home = scene.CreateObject("HomeManager").AddComponent<HomeManager>();

        var camera = SceneCamera.Create(scene, CameraSize, Paper);
        BuildWorld(scene, home);

        var hud = HudCanvas(scene, "Canvas", HudOrder);
        // Alpha 0 keeps it invisible while it still catches presses. It is created ahead of the
        // strips, so their buttons come after it among the canvas's children.
        var touch = Cover(hud, "Pointer", new Color(1f, 1f, 1f, 0f), catchesPointer: true);
        // Pointer ignores presses while its camera is null, so without this assignment touching
        // the cat would do nothing.
        touch.GameObject.AddComponent<Pointer>().mainCamera = camera;

        // StatsUI and Stats have to exist before the strips are built: the strips store their
        // rects in the first, and BuildBottom adds its percentage texts to the second.
        var statsUi = hud.AddComponent<StatsUI>();
        home.statsUi = statsUi;
        home.stats = hud.AddComponent<Stats>();
        BuildTop(hud, home, statsUi);
        BuildBottom(hud, home, statsUi);
        var questNotify = BuildLeft(hud, home, statsUi);

        HomePanels.Build(scene, home, hud, questNotify);
    }

    /// <summary>A screen canvas of the house laid out for the design screen.</summary>
    internal static GameObject HudCanvas(Scene scene, string name, int order) => SceneCanvas.Create(scene, name, order);

    private static void BuildWorld(Scene scene, HomeManager home)
    {
        var world = scene.CreateObject("House");
        var bg = world.CreateChild("Background").AddComponent<SpriteRenderer>();
        // Far below zero, so the room picture stays behind sprites that use ordinary orders.
        bg.SortingOrder = -100;
        home.bg = bg;
        // Fills home.bgs as theme first, then room: bgs[1].sprites[2] is the second theme's third
        // room. The order of RoomArt.Themes and RoomArt.Rooms therefore decides what these indexes
        // mean.
        foreach (string theme in RoomArt.Themes)
        {
            var list = new ListSprites();
            foreach (string room in RoomArt.Rooms) list.sprites.Add(Sprite(RoomArt.Name(theme, room)));
            home.bgs.Add(list);
        }
        home.bgTooth = Sprite(RoomArt.Teeth);
        // Over the backdrop where the camera comes for the teeth: the same picture, painted fine enough for the close-up.
        var close = bg.GameObject.CreateChild("TeethClose").AddComponent<SpriteRenderer>();
        close.Sprite = Sprite(RoomArt.TeethClose);
        close.SortingOrder = bg.SortingOrder + 1;
        // Turns a point of the room picture, counted from its top left with y downwards, into an
        // offset from the picture's centre with y upwards, at 100 pixels to a unit. A point 200
        // pixels right of the centre and 300 below it becomes (2, -3).
        close.Transform.LocalPosition = new Vector3((RoomArt.TeethCloseCentre.X - RoomArt.Width / 2) / 100f, (RoomArt.Height / 2 - RoomArt.TeethCloseCentre.Y) / 100f, 0f);
        close.GameObject.SetActive(false);
        home.bgToothClose = close;
        // The first theme's first room is shown at the start, matching the marker BuildBottom puts
        // on tab 0. It needs the lists filled above, and at least one theme and one room.
        bg.Sprite = home.bgs[0].sprites[0];

        var rooms = world.CreateChild("Rooms");
        home.livingRoom = LivingRoomBuilder.Build(rooms, home);
        home.kitchen = KitchenBuilder.Build(rooms, home);
        home.bathRoom = BathRoomBuilder.Build(rooms, home);
        home.bedRoom = BedRoomBuilder.Build(rooms, home);

        home.character = CharacterBuilder.Build(world);
        home.faceMask = CharacterBuilder.FaceMask;
    }

    // Top strip: its first child (anger bar, settings, version) hides with the status bars; the coin counter stays.
    private static void BuildTop(GameObject hud, HomeManager home, StatsUI statsUi)
    {
        var top = hud.CreateChild("Top", isUi: true);
        var rect = top.RectTransform!;
        // Anchored along the whole top edge, so a width delta of 0 means as wide as the canvas.
        // With the pivot in the middle, the offset of -115 makes the 230 high strip end flush with
        // the edge.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(0, TopHeight);
        rect.AnchoredPosition = new Vector2(0, -TopHeight / 2);
        statsUi.top = rect;

        var status = top.CreateChild("Status", isUi: true);
        status.RectTransform!.Stretch();
        var angerBox = Node(status, "Anger", 250, 105, 420, 130);
        Caption(angerBox, "home.anger", -130, 40);
        home.angry = Bar(angerBox, "AngerBar", 210, 80, 400, 50, AngerSteps);
        var version = Node(status, "Version", 120, 180, 200, 40);
        home.versionText = Caption(version, "", 0, 0, VersionSize);
        IconButton(status, "ButtonSetting", "icon/settings", "", 990, 105, "ui/icon-button-blue").Bind(home.ButtonSetting);

        var coinTab = Picture(top, "CoinCounter", "ui/coin-counter", 720, 105, 300, 96);
        statsUi.coinTab = coinTab.RectTransform;
        Picture(coinTab.GameObject, "Coin", "ui/coin", -140, 0, 104, 104, centred: true);
        statsUi.coinText = Label(coinTab.GameObject, "Value", "0", HeadingSize - 6, 30, 2, 200, 80, bold: true, centred: true);
    }

    // Bottom strip: the four room tabs, each carrying its need's bar, icon and percentage.
    private static void BuildBottom(GameObject hud, HomeManager home, StatsUI statsUi)
    {
        var bottom = hud.CreateChild("Bottom", isUi: true);
        var rect = bottom.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(0, BottomHeight);
        rect.AnchoredPosition = new Vector2(0, BottomHeight / 2);
        statsUi.bottom = rect;

        // One index serves the tab, its key, its icons, its percentage text and its need bar. The
        // lists on home are appended in this order, so their positions equal the room numbers.
        for (int i = 0; i < 4; i++)
        {
            // Tabs stand at 135, 405, 675 and 945; at 252 wide and 270 apart they leave gaps of
            // 18.
            var tab = Picture(bottom, "Tab" + i, "ui/tab", 135 + 270 * i, 150, 252, 276);
            Pressable(tab).Bind(home.SwitchRoom, i);
            // The digit keys 1 to 4 change room as the tabs do, while the tabs can be pressed.
            tab.GameObject.AddComponent<KeyShortcut>().On(Key.D1 + i);

            var need = tab.GameObject.CreateChild("Need", isUi: true);
            PlaceCentred(need.RectTransform!, 0, 36, 150, 150);
            var state = need.AddComponent<StateUI>();
            need.AddComponent<CanvasGroup>();
            Picture(need, "RoomIcon", RoomIcons[i], 0, 0, 122, 122, centred: true);
            var back = Picture(need, "BarBack", "ui/bar-back", 14, -112, 196, 40, centred: true);
            state.fill = BarFill(back.GameObject, NeedSteps[^1].Color);
            // Every bar gets a list of its own, so adding or removing a step on one leaves the
            // shared table and the other bars as they were.
            state.steps = new List<StateUI.Step>(NeedSteps);
            Picture(need, "NeedIcon", NeedIcons[i], -92, -112, 64, 64, centred: true);

            var percent = need.CreateChild("Percent", isUi: true);
            PlaceCentred(percent.RectTransform!, 14, -112, 196, 40);
            var value = Label(percent, "Value", "0%", 28, 0, 1, 196, 40, bold: true, centred: true);
            // Registered although its holder is hidden just below, so the text can be updated
            // before it is shown.
            home.stats.valueTexts.Add(value);
            percent.SetActive(false);

            home.stateUis.Add(state);
        }

        // Added after the loop because it hangs on the first need bar, which has to exist by then.
        var marker = Picture(home.stateUis[0].GameObject, "Select", "ui/room-marker", 0, 0, 176, 176, centred: true);
        home.select = marker.GameObject;
    }

    // Left strip: the actions that leave the room or open something over it. Returns the quest badge.
    private static GameObject BuildLeft(GameObject hud, HomeManager home, StatsUI statsUi)
    {
        var left = hud.CreateChild("Left", isUi: true);
        var rect = left.RectTransform!;
        // Both anchors sit on the middle of the left edge, so SizeDelta is the strip's real size.
        // The x offset of 105, half the width, keeps it flush with the edge, and the 40 lifts it
        // above the middle.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(LeftWidth, LeftHeight);
        rect.AnchoredPosition = new Vector2(LeftWidth / 2, 40);
        statsUi.left = rect;

        IconButton(left, "ButtonPlay", "icon/play", "home.play", 105, 95).Bind(home.ButtonPlay);
        IconButton(left, "ButtonShop", "icon/shop", "home.shop", 105, 285).Bind(home.ButtonShop);
        IconButton(left, "ButtonClothes", "icon/wardrobe", "home.wardrobe", 105, 475).Bind(home.ButtonClothes);
        var quest = IconButton(left, "ButtonQuest", "icon/quest", "home.quests", 105, 665);
        quest.Bind(home.ButtonQuest);
        var notify = Picture(quest.GameObject, "Notify", "ui/notify-dot", 56, 56, 48, 48, centred: true);
        // Hidden until the quest manager, which receives this object through HomePanels, has
        // something to show.
        notify.GameObject.SetActive(false);
        var energy = IconButton(left, "ButtonEnergy", "icon/energy", "home.energy", 105, 855, "ui/icon-button-blue");
        energy.Bind(home.ButtonEnergy);
        Picture(energy.GameObject, "Video", "ui/video-badge", 54, -52, 70, 55, centred: true);
        return notify.GameObject;
    }

    /// <summary>A bar: its back and a tinted fill whose amount shows the value.</summary>
    internal static StateUI Bar(GameObject parent, string name, float x, float y, float width, float height, List<StateUI.Step> steps)
    {
        var back = Picture(parent, name, "ui/bar-back", x, y, width, height);
        back.GameObject.AddComponent<CanvasGroup>();
        var state = back.GameObject.AddComponent<StateUI>();
        state.fill = BarFill(back.GameObject, steps[0].Color);
        state.steps = new List<StateUI.Step>(steps);
        return state;
    }

    private static Image BarFill(GameObject back, Color color)
    {
        // Stretched over the back and filled from the left, so the fill amount alone sets the
        // visible length and the rect stays untouched. It takes no raycasts, which leaves presses
        // to the controls around it.
        var go = back.CreateChild("Fill", isUi: true);
        go.RectTransform!.Stretch();
        var fill = go.AddComponent<Image>();
        fill.Sprite = Sprite("ui/bar-fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigins.Left;
        fill.Color = color;
        fill.RaycastTarget = false;
        return fill;
    }
}
