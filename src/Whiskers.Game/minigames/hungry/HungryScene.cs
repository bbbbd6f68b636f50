/*
 * Assembles the drawing game's scene in code and wires it to one GameController. Build creates the
 * controller first, because the later steps either store what they make in its fields or bind
 * buttons to its methods. BuildWorld then makes the board, the place markers, the chick and line
 * templates, the two particle effects and the cat, and the canvas with its touch surface, top
 * strip and panels follows. Templates, effects and panels are left inactive, so they stay unseen
 * until something switches them on.
 */
using System.Numerics;
using Do;
using Manager;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.Input;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;
using static Home.HomeLayout;

namespace Hungry;

/// <summary>
/// The drawing game's scene: the board with its chicks and the cat below it in the world; over them the
/// touch surface, the top strip (back, level, hint) and the leave and level-solved panels.
/// </summary>
public static class HungryScene
{
    public const float CameraSize = 9.6f;
    /// <summary>The chicks' collider layer.</summary>
    public const int ChickenLayer = 8;
    public static readonly Vector2 BoardCentre = new(0f, 1.75f);
    public static readonly Vector2 CatPlace = new(0f, -9.3f);
    public static readonly Vector2 StarTarget = new(2.2f, -5.4f);
    public const float CatScale = 0.8f;
    /// <summary>
    /// In world units: a chick's collider is 0.96 across, so two unscaled chicks placed a full unit
    /// apart do not overlap and a touch point hits one at most.
    /// </summary>
    public const float ChickRadius = 0.48f;

    private static readonly Color Sky = Color.FromHex("#CFEAF2");
    private static readonly Color Drawn = Color.FromHex("#E85D75");
    private static readonly Color Hinted = Color.FromHex("#6EC1E8").WithAlpha(0.8f);
    /// <summary>
    /// Multiplies with CatScale on the cat's object: one skeleton unit comes out as 0.01 * 0.8 =
    /// 0.008 world units.
    /// </summary>
    private const float RigUnit = 0.01f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject("GameController");
        var game = root.AddComponent<GameController>();
        game.mainCamera = SceneCamera.Create(scene, CameraSize, Sky);
        // Built from the same constant that BuildWorld puts on the chick template; if the two
        // differ, a physics query with this mask misses the chicks.
        game.mask = LayerMask.GetMask(ChickenLayer);
        game.data = LoadLevels(scene.Engine);
        BuildWorld(root, game);

        var hud = SceneCanvas.Create(scene, "Canvas");
        // Fully transparent, yet it catches the pointer, so strokes can be drawn anywhere on it.
        // It goes into the canvas before the buttons and panels, which therefore lie over it and
        // get their own presses.
        game.board = Cover(hud, "Board", new Color(1f, 1f, 1f, 0f), catchesPointer: true).GameObject;
        BuildTop(hud, game);
        game.win = BuildWin(hud, game);
        game.yn = BuildLeave(hud, game);
        Home.RatePromptBuilder.Build(scene);
    }

    // A broken level file must not crash the game: the board stays empty and says why.
    private static DataLevel LoadLevels(Engine engine)
    {
        // Only a CatalogueException is logged and turned into an empty DataLevel. Any other
        // exception leaves Build before the world and the canvas exist.
        try
        {
            return DataLevel.Load();
        }
        catch (CatalogueException e)
        {
            engine.Log.Error("Hungry: " + e.Message);
            return new DataLevel();
        }
    }

    /// <summary>
    /// Sorting orders stack the world from back to front: board -10, strokes 3, chicks 5, trail 8,
    /// its star 9, cat 10, burst 20. A stroke therefore runs beneath the chicks it joins, while the
    /// trail passes over them.
    /// </summary>
    private static void BuildWorld(GameObject root, GameController game)
    {
        var board = root.CreateChild("Board").AddComponent<SpriteRenderer>();
        board.Sprite = Sprite(HungryArt.Board);
        board.SortingOrder = -10;
        board.Transform.Position = new Vector3(BoardCentre, 0f);

        // Level points are offsets from this marker, which shares the board sprite's centre: a
        // point at (1, 0.5) lands at (1, 2.25) in the world. Move both through BoardCentre, or the
        // picture slips off its board.
        game.origin = Marker(root, "Origin", BoardCentre);
        game.target = Marker(root, "Target", StarTarget);
        game.cat = Marker(root, "CatPlace", CatPlace);
        // Loaded before the chick template below, which takes the waiting sprite from this field
        // as its starting look.
        game.unSelected = Sprite(HungryArt.ChickWaiting);
        game.selected = Sprite(HungryArt.ChickReached);

        var chicken = root.CreateChild("ChickenTemplate");
        chicken.Layer = ChickenLayer;
        var chick = chicken.AddComponent<Chicken>();
        chick.spriteRenderer = chicken.AddComponent<SpriteRenderer>();
        chick.spriteRenderer.Sprite = game.unSelected;
        chick.spriteRenderer.SortingOrder = 5;
        chicken.AddComponent<CircleCollider2D>().Radius = ChickRadius;
        // The template only serves to be copied. Switched off, it is neither drawn nor found by
        // touch as an extra chick; a copy made from it has to be activated.
        chicken.SetActive(false);
        game.chickenTemplate = chicken;

        var segment = root.CreateChild("LineTemplate");
        var line = segment.AddComponent<Line>();
        line.ren = segment.AddComponent<SpriteRenderer>();
        // Line uses the object's height scale as the piece's length, so this sprite must be one
        // world unit long. With any other length the strokes would stop short of the chicks or
        // overshoot them.
        line.ren.Sprite = Sprite(HungryArt.Stroke);
        line.ren.SortingOrder = 3;
        // Line.Show picks between these two by its isActive argument, while Line.Anim uses
        // colorOff throughout.
        line.colorOn = Drawn;
        line.colorOff = Hinted;
        segment.SetActive(false);
        game.lineTemplate = segment;

        game.trail = BuildTrail(root, game);
        game.par = BuildBurst(root);
        game.anim = BuildCat(root);
    }

    private static Transform Marker(GameObject parent, string name, Vector2 at)
    {
        var go = parent.CreateChild(name);
        go.Transform.Position = new Vector3(at, 0f);
        return go.Transform;
    }

    private static ParticleEmitter BuildTrail(GameObject root, GameController game)
    {
        var go = root.CreateChild("Trail");
        var trail = go.AddComponent<ParticleEmitter>();
        trail.Sprite = Sprite(HungryArt.Spark);
        trail.SortingOrder = 8;
        // Leaves headroom: 45 sparks a second living at most 0.5 seconds make about 23 alive at
        // once.
        trail.MaxParticles = 64;
        trail.RateOverTime = 45;
        trail.LifetimeMin = 0.3f;
        trail.LifetimeMax = 0.5f;
        trail.SpeedMin = 0.2f;
        trail.SpeedMax = 0.8f;
        trail.SizeMin = 0.35f;
        trail.SizeMax = 0.55f;
        trail.Spread = 360;
        trail.StartColorMin = Color.FromHex("#FFF6E6");
        trail.StartColorMax = Color.FromHex("#FFD96B");
        trail.EndColor = Color.White.WithAlpha(0f);
        trail.EndSizeFactor = 0.2f;
        // A child of the trail, so it moves along with it and shows only while both objects are
        // active; switching on the trail alone gives sparks without the star.
        var star = go.CreateChild("Star").AddComponent<SpriteRenderer>();
        star.Sprite = Sprite(HungryArt.Star);
        star.SortingOrder = 9;
        star.GameObject.SetActive(false);
        game.star = star.GameObject;
        go.SetActive(false);
        return trail;
    }

    private static ParticleEmitter BuildBurst(GameObject root)
    {
        var go = root.CreateChild("Burst");
        var burst = go.AddComponent<ParticleEmitter>();
        burst.Sprite = Sprite(HungryArt.Star);
        burst.SortingOrder = 20;
        burst.MaxParticles = 40;
        // No steady stream: all 28 stars come from the single burst, within the limit of 40.
        burst.RateOverTime = 0;
        burst.Burst = 28;
        burst.Looping = false;
        // Activating the object is not enough to set the burst off; it has to be played
        // explicitly.
        burst.PlayOnEnable = false;
        burst.Duration = 0.2f;
        burst.LifetimeMin = 0.8f;
        burst.LifetimeMax = 1.3f;
        burst.SpeedMin = 2.5f;
        burst.SpeedMax = 6f;
        burst.SizeMin = 0.35f;
        burst.SizeMax = 0.7f;
        burst.Spread = 360;
        // Strong enough to turn every star downward before the longest life ends: one shot
        // straight up at the top speed of 6 stops rising after 6 / 5 = 1.2 seconds, and lives up
        // to 1.3.
        burst.Gravity = new Vector2(0, -5f);
        burst.EndColor = Color.White.WithAlpha(0f);
        go.SetActive(false);
        return burst;
    }

    // The cat in the worn skin as the pet state knows it; the loaded skin replaces it behind the loading screen.
    private static SkeletonAnimation BuildCat(GameObject root)
    {
        var go = root.CreateChild("Cat");
        go.Transform.Position = new Vector3(CatPlace, 0f);
        go.Transform.LocalScale = new Vector3(CatScale, CatScale, 1f);
        var cat = go.AddComponent<SkeletonAnimation>();
        var state = GameManager.Instance;
        // The fallback skin is used when there is no GameManager, when it has no body for the
        // current id, or when that body's asset name is empty, so Load always gets a name.
        string asset = state?.GetBody(state.CurrentBody) is { asset.Length: > 0 } body ? body.asset : Home.CharacterBuilder.FallbackAsset;
        cat.SkeletonData = SkeletonLibrary.Current.Load(asset);
        cat.AnimationName = "idle";
        cat.Loop = true;
        cat.Scale = RigUnit;
        cat.SortingOrder = 10;
        return cat;
    }

    private static void BuildTop(GameObject hud, GameController game)
    {
        // Passes true, whereas the leave panel's stay and close buttons pass false to the same
        // method: one handler both opens and dismisses the question.
        IconButton(hud, "ButtonBack", "ui/arrow-left", "", 100, 100).Bind(game.ButtonBack, true);
        var pill = Picture(hud, "LevelTab", "ui/coin-counter", 540, 100, 360, 104);
        // Starts empty; the label is handed to the controller, which has the level to write into
        // it.
        game.levelText = Label(pill.GameObject, "Level", "", HeadingSize - 4, 0, 2, 340, 90, bold: true, centred: true);
        var hint = IconButton(hud, "ButtonHint", "icon/light-on", "", 980, 100, "ui/icon-button-blue");
        hint.Bind(game.ButtonHint);
        hint.GameObject.AddComponent<KeyShortcut>().On(Key.H);
        Picture(hint.GameObject, "Video", "ui/video-badge", 54, -52, 70, 55, centred: true);
        Label(hud, "HowTo", "hungry.howTo", BodySize, 540, 1420, 900, 60, bold: true);
    }

    // The level-solved card sits over the board so the star burst by the cat stays in view.
    private static GameObject BuildWin(GameObject hud, GameController game)
    {
        var panel = hud.CreateChild("Win", isUi: true);
        panel.RectTransform!.Stretch();
        // Much fainter than the leave panel's backdrop to keep the world visible, but it still
        // catches the pointer, so no stroke or top button can be used behind the card.
        Cover(panel, "Backdrop", Dim.WithAlpha(0.25f), catchesPointer: true);
        var window = Picture(panel, "Window", "ui/panel", 0, 300, 820, 620, centred: true);
        window.RaycastTarget = true;
        var card = window.GameObject;
        Label(card, "Title", "hungry.winTitle", TitleSize, 0, 200, 700, 100, bold: true, centred: true);
        Label(card, "Text", "hungry.winText", BodySize, 0, 100, 700, 70, centred: true);
        Picture(card, "Coin", "ui/coin", -70, 0, 110, 110, centred: true);
        // Reads the amount from the controller's constant, so the card follows when the reward is
        // changed there.
        Label(card, "Reward", "+" + GameController.WinCoins, HeadingSize + 8, 60, 0, 160, 100, bold: true, centred: true);
        TextButton(card, "ButtonNext", "ui/button-medium-green", "common.next", 0, -180, centred: true).Bind(game.ButtonNext).IsDefault = true;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Staying and closing do the same thing, ButtonBack with false; only ButtonLeave reaches
    /// ButtonAccept, and it is also the panel's default button.
    /// </summary>
    private static GameObject BuildLeave(GameObject hud, GameController game)
    {
        var panel = hud.CreateChild("Leave", isUi: true);
        panel.RectTransform!.Stretch();
        Cover(panel, "Backdrop", Dim, catchesPointer: true);
        var window = Picture(panel, "Window", "ui/panel", 0, 80, 860, 640, centred: true);
        window.RaycastTarget = true;
        var card = window.GameObject;
        Label(card, "Title", "hungry.leaveTitle", HeadingSize + 4, 0, 200, 760, 100, bold: true, centred: true);
        Label(card, "Text", "hungry.leaveText", BodySize, 0, 60, 700, 150, centred: true);
        TextButton(card, "ButtonStay", "ui/button-medium", "common.stay", -190, -170, centred: true).Bind(game.ButtonBack, false);
        TextButton(card, "ButtonLeave", "ui/button-medium-pink", "common.leave", 190, -170, centred: true).Bind(game.ButtonAccept).IsDefault = true;
        CloseButton(card, 380, 270).Bind(game.ButtonBack, false);
        panel.SetActive(false);
        return panel;
    }
}
