/*
 * Builds the candy stall by code: Build creates the GameController first, because the builders
 * after it store the objects they make in its fields and bind the buttons to its methods. The
 * world part places the background, the cat and a marker for its mouth; the audio part fills the
 * AudioGame player. The rest are layers on one canvas, stacked in the order they are made. The
 * flash cover and the quit dialog are built inactive and wait to be switched on.
 */
using System.Numerics;
using Do;
using Whiskers.Content.Painting;
using Whiskers.Content.Sounds;
using Whiskers.Platform;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;
using static Home.HomeLayout;

namespace Tanghulu;

/// <summary>
/// The candy stall scene: the room and the stall cat in the world; over them the top strip (back, coins),
/// the stall view with its table, and the stream, shop and kitchen screens (built in their own files),
/// then the cover used between screens and the quit dialog.
/// </summary>
public static class CandyStallScene
{
    public const float CameraSize = 9.6f;
    /// <summary>
    /// The two scales multiply: RigUnit goes to the skeleton and CatScale to the object that
    /// carries it, so 100 rig units measure 100 × 0.01 × 1.15 = 1.15 in the world.
    /// </summary>
    private const float RigUnit = 0.01f, CatScale = 1.15f;
    private static readonly Vector2 CatPosition = new(0f, -2.4f);

    public static readonly Color StallTint = Color.FromHex("#FFF1DC");
    public static readonly Color Berry = Color.FromHex("#E85D75");

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stall = scene.CreateObject("GameController").AddComponent<GameController>();
        stall.mainCamera = SceneCamera.Create(scene, CameraSize, Paper);
        BuildWorld(scene, stall);
        BuildAudio(scene);

        var canvas = SceneCanvas.Create(scene, "Canvas");

        // A later child of the canvas lies over the earlier ones, so these calls cannot be
        // reordered freely: the top strip must follow the stream, shop and kitchen to stay above
        // them, the flash must cover the strip, and the quit dialog comes over them all.
        BuildTable(canvas, stall);
        BuildMain(canvas, stall);
        stall.liveStream = LiveStreamScreen.Build(canvas, stall);
        stall.shop = ShopScreen.Build(canvas, stall);
        stall.kitchen = KitchenScreen.Build(canvas);
        BuildTop(canvas, stall);
        BuildFlash(canvas, stall);
        BuildQuit(canvas, stall);
        Home.RatePromptBuilder.Build(scene);
    }

    private static void BuildWorld(Scene scene, GameController stall)
    {
        var world = scene.CreateObject("Stall");
        var bg = world.CreateChild("Background").AddComponent<SpriteRenderer>();
        bg.SortingOrder = -100;
        stall.bg = bg;
        // The list is read by index: 0 is the kitchen, which the scene opens with, and 1 the
        // living room.
        stall.bgs.Add(Sprite(RoomArt.Name("Basic", "Kitchen")));
        stall.bgs.Add(Sprite(RoomArt.Name("Basic", "Living")));
        bg.Sprite = stall.bgs[0];

        var root = world.CreateChild("Character");
        root.Transform.LocalPosition = new Vector3(CatPosition, 0f);
        var character = root.AddComponent<Character>();
        var data = SkeletonLibrary.Current.Load("cat_Stall");
        var cat = root.CreateChild("Cat");
        cat.Transform.LocalScale = new Vector3(CatScale, CatScale, 1f);
        var skeleton = cat.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data;
        skeleton.AnimationName = character.idle;
        skeleton.Loop = true;
        skeleton.Scale = RigUnit;
        skeleton.SortingOrder = 10;
        character.graphic = skeleton;

        // A second skeleton from the same data, used only to ask where a bone sits; the one on
        // screen is left alone.
        var setup = new Skeleton(data);
        var mouth = root.CreateChild("Mouth");
        // The teeth are the better bite point, with the mouth bone as the fallback. A rig needs
        // one of the two, or the build stops here with an exception.
        var teeth = setup.FindBone("teeth_1")?.WorldPosition ?? setup.FindBone("mouth")!.WorldPosition;
        // The marker is a sibling of the cat, not its child, so it does not inherit the cat's
        // scale and both factors are applied by hand. A bone 200 rig units up lands 2.3 above the
        // root; with the root at -2.4 that is y = -0.1. Change the cat's scale in one place only
        // and sticks would miss the mouth.
        mouth.Transform.LocalPosition = new Vector3(teeth * RigUnit * CatScale, 0f);
        character.mouth = mouth.Transform;
        stall.character = character;
    }

    private static void BuildAudio(Scene scene)
    {
        var go = scene.CreateObject("AudioGame");
        var audio = go.AddComponent<AudioGame>();
        var sounds = GameSoundBank.Sounds;
        // AudioGame picks a clip with the enum value as index. GetValues returns the values in
        // ascending order and they run from 0 to 7 without a gap, so the positions match. The
        // member's name is also the key in the sound bank, so renaming one changes which sound is
        // looked up.
        foreach (var type in Enum.GetValues<AudioType>()) audio.clips.Add(sounds.Get(SoundGroup.CandyStall, type.ToString()));
        // Sound and music have a source each, so stopping a sound effect does not cut the tune.
        audio.sound = go.CreateChild("Sound").AddComponent<AudioSource>();
        audio.music = go.CreateChild("Music").AddComponent<AudioSource>();
        audio.music.clip = sounds.Get(SoundGroup.Music, SoundLibrary.CandyStallMusic);
        audio.music.loop = true;
    }

    // The top strip: its first child (the back button) hides while the cat eats; the coins stay.
    private static void BuildTop(GameObject canvas, GameController stall)
    {
        var top = canvas.CreateChild("Top", isUi: true);
        var rect = top.RectTransform!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0, 200);
        rect.AnchoredPosition = Vector2.Zero;
        stall.top = top;

        // A stretched wrapper around the back button, made before the coin counter because it has
        // to be the strip's first child; hiding it leaves the counter, its sibling, in view.
        var status = top.CreateChild("Status", isUi: true);
        status.RectTransform!.Stretch();
        IconButton(status, "ButtonBack", "ui/arrow-left", "", 100, 100, "ui/icon-button-blue").Bind(stall.ButtonBack);

        var coinTab = Picture(top, "CoinCounter", "ui/coin-counter", 860, 100, 300, 96);
        // Centred on the tab, whose left edge is at -150: the coin spans -192 to -88 and so hangs
        // 42 over that edge.
        var coin = Picture(coinTab.GameObject, "Coin", "ui/coin", -140, 0, 104, 104, centred: true);
        stall.coinIcon = coin.RectTransform;
        stall.coinText = Label(coinTab.GameObject, "Value", "0", HeadingSize - 6, 30, 2, 200, 80, bold: true, centred: true);
    }

    private static void BuildMain(GameObject canvas, GameController stall)
    {
        var main = canvas.CreateChild("Main", isUi: true);
        main.RectTransform!.Stretch();
        stall.main = main;
        // The sign and the button go together: both make way for the stream.
        var front = main.CreateChild("StallFront", isUi: true);
        front.RectTransform!.Stretch();
        var sign = Picture(front, "Sign", "ui/panel", 540, 330, 640, 150);
        sign.Color = StallTint;
        Label(sign.GameObject, "Title", "games.stall", TitleSize, 0, 4, 600, 120, bold: true, centred: true);
        var live = TextButton(front, "ButtonStartLiveStream", "ui/button-large-pink", "stall.goLive", 540, 1780);
        // Enter goes live, as the screen's one way on.
        live.Bind(stall.ButtonStartLiveStream).IsDefault = true;
        // Despite the field's name it holds the whole front, so switching it off takes the sign
        // away as well as the button.
        stall.btnLiveStream = front;
    }

    // The stall counter in front of the cat; its first child (the sweets on display) hides while the cat eats.
    private static void BuildTable(GameObject canvas, GameController stall)
    {
        var table = canvas.CreateChild("Table", isUi: true);
        var rect = table.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(1080, 560);
        stall.table = rect;

        // Made before the counter for two reasons: it must be the first child, and it must lie
        // behind. The sticks span 10 to 310 and the counter 250 to 570, so the counter hides the
        // sticks' ends.
        var goods = table.CreateChild("Goods", isUi: true);
        goods.RectTransform!.Stretch();
        string[] shown = ["Apple", "StarCandy", "Strawberry", "HeartCandy", "Orange"];
        for (int i = 0; i < shown.Length; i++)
        {
            // Stick, piece and shell are stacked in this order, the shell showing 8 around the
            // piece (146 against 130). The centres run 180, 360, 540, 720, 900, even across the
            // 1080 width.
            Picture(goods, "Stick" + i, "candy/stick", 180 + i * 180, 160, 24, 300);
            Picture(goods, "Piece" + i, CandyStallArt.PieceName(shown[i]), 180 + i * 180, 60, 130, 130);
            Picture(goods, "Shell" + i, "candy/shell", 180 + i * 180, 60, 146, 146);
        }
        var counter = Picture(table, "Counter", "ui/panel", 540, 410, 1120, 320);
        counter.Color = Color.FromHex("#E3B07C");
        var stripe = Picture(table, "Stripe", "ui/white", 540, 300, 1080, 60);
        stripe.Color = Berry;
    }

    private static void BuildFlash(GameObject canvas, GameController stall)
    {
        var flash = Cover(canvas, "Flash", Color.White, catchesPointer: true);
        stall.flash = flash.GameObject.AddComponent<CanvasGroup>();
        // The cover catches the pointer, so left active it would block the screens beneath it.
        flash.GameObject.SetActive(false);
    }

    private static void BuildQuit(GameObject canvas, GameController stall)
    {
        var dim = Cover(canvas, "QuitDim", Dim, catchesPointer: true).GameObject;
        dim.AddComponent<CanvasGroup>();
        var panel = Picture(dim, "Quit", "ui/panel", 0, 0, 800, 560, centred: true);
        panel.RaycastTarget = true;
        Label(panel.GameObject, "Title", "stall.leaveTitle", HeadingSize, 0, 150, 700, 90, bold: true, centred: true);
        Label(panel.GameObject, "Body", "stall.leaveText", BodySize - 4, 0, 40, 700, 90, centred: true);
        TextButton(panel.GameObject, "ButtonAcceptQuit", "ui/button-medium-pink", "common.leave", -180, -140, centred: true).Bind(stall.ButtonAcceptQuit).IsDefault = true;
        TextButton(panel.GameObject, "ButtonCancelQuit", "ui/button-medium-green", "common.stay", 180, -140, centred: true).Bind(stall.ButtonCancelQuit);
        // The controller holds the panel, but the dim behind it, its parent, is what gets switched
        // off. Showing the dialog therefore means activating the parent; activating the panel
        // alone shows nothing.
        stall.quit = panel.RectTransform;
        dim.SetActive(false);
    }
}
