/*
 * Assembles the scene from code: Build makes the game controller first, then each helper creates
 * its part of the picture and gives the controller the references it needs, by setting fields or
 * returning an object. Buttons and keys are bound straight to the controller's methods, so no
 * rules of play live here. The field and the panels are two canvases. Positions on a canvas count
 * downwards from its top left corner, while those marked centred count upwards from the parent's
 * centre; the lane code converts between the two.
 */
using System.Numerics;
using Do;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Input;
using Whiskers.Platform.UI;
using static Home.HomeLayout;

namespace Whack;

/// <summary>
/// The whack-a-mouse scene: a grass field with four burrow lanes under the mallet, the score strip with
/// the miss marks along the top, and the start, quit and end panels on a canvas above.
/// </summary>
public static class WhackScene
{
    public const int FieldOrder = 0, PanelOrder = 20;
    public const float LaneWidth = WhackArt.LaneWidth, LaneTop = WhackArt.LaneTop, LaneBottom = WhackArt.LaneBottom;
    /// <summary>
    /// Canvas heights, so the larger one lies lower: the spawn marker sits 1720 - 560 = 1160 units
    /// below the strike marker.
    /// </summary>
    public const float StrikeY = 560, SpawnY = 1720;
    /// <summary>
    /// One entry per lane; the index is the lane id used for lines, presses and keys.
    /// Mouse.ColumnGap is a separate constant for the sideways jump, so moving the lanes means
    /// adjusting it as well.
    /// </summary>
    public static readonly float[] LaneX = [.. WhackArt.LaneX];
    private static readonly Color Grass = Color.FromHex("#8FCB7A");
    private static readonly Color Panel = new(0f, 0f, 0f, 0f);
    /// <summary>
    /// Read by lane id, so it needs at least as many entries as LaneX; a fifth lane without a fifth
    /// key would throw in BuildLine.
    /// </summary>
    private static readonly Key[] LaneArrows = [Key.Left, Key.Down, Key.Up, Key.Right];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var game = scene.CreateObject("GameController").AddComponent<GameController>();
        var camera = scene.CreateObject("Main Camera").AddComponent<Whiskers.Platform.World.Camera>();
        camera.BackgroundColor = Grass;

        var field = SceneCanvas.Create(scene, "Canvas", FieldOrder);
        Picture(field, "Garden", WhackArt.Field, 540, 960, 1080, 1920).PreserveAspect = false;
        // Added in id order, so that lines[i] is the lane whose button passes i to
        // ButtonAttackLine.
        for (int i = 0; i < LaneX.Length; i++) game.lines.Add(BuildLine(field, game, i));
        game.pool = BuildPool(field);
        BuildMallet(field, game);
        BuildStrip(field, game);
        // The outer loop is the picture variant, so the two pictures of one mouse lie Mice.Count
        // apart: with three mice, kind 1 has entries 1 and 4.
        for (int k = 0; k < 2; k++)
            for (int m = 0; m < WhackArt.Mice.Count; m++) game.mouseSprites.Add(Sprite(WhackArt.MouseName(m, k == 1)));
        game.coinSprites.Add(Sprite("whack/coin1"));
        game.coinSprites.Add(Sprite("whack/coin3"));

        var panels = SceneCanvas.Create(scene, "Panels", PanelOrder);
        game.startPanel = BuildStart(panels, game);
        game.aysPanel = BuildConfirm(panels, game).GameObject;
        game.endPanel = BuildEnd(panels, game);
        Home.RatePromptBuilder.Build(scene);
    }

    // A lane is the column's button; the hole, strike marks, glow, mice and coin lie on it and let presses through.
    private static Line BuildLine(GameObject field, GameController game, int id)
    {
        // Both edges are canvas heights, so their mean is the lane's centre. Children go at centre
        // minus canvas height, which turns downward into upward: a mark 100 units above the centre
        // gets y = 100.
        float height = LaneBottom - LaneTop, centre = (LaneTop + LaneBottom) / 2;
        // The garden picture paints the lane; this is its press area, seen only as a tint while pressed.
        var lane = Picture(field, "Line" + id, "whack/lane", LaneX[id], centre, LaneWidth, height);
        lane.Color = new Color(1f, 1f, 1f, 0f);
        var press = Pressable(lane);
        press.Bind(game.ButtonAttackLine, id);
        // Lane by lane: 1 to 4, or the arrows in the order ← ↓ ↑ → as a dance mat has them.
        lane.GameObject.AddComponent<KeyShortcut>().On(Key.D1 + id, LaneArrows[id]);
        var line = lane.GameObject.AddComponent<Line>();
        line.rect = lane.RectTransform;
        line.star = Picture(lane.GameObject, "Star", "whack/glow", 0, centre - StrikeY, 230, 230, centred: true);
        line.star.Color = Color.White.WithAlpha(0f);
        // The extra 40 puts the middle of the hole just below the spawn marker.
        Picture(lane.GameObject, "Hole", "whack/hole", 0, centre - SpawnY - 40, 230, 106, centred: true);
        Picture(lane.GameObject, "StrikeLine", "whack/strike-line", 0, centre - StrikeY, 230, 40, centred: true);
        line.top = Marker(lane.GameObject, "Top", centre - StrikeY);
        line.bot = Marker(lane.GameObject, "Bot", centre - SpawnY);
        return line;
    }

    /// <summary>
    /// Has no image: it only holds a height as a transform that moves with its lane.
    /// </summary>
    private static RectTransform Marker(GameObject lane, string name, float y)
    {
        var go = lane.CreateChild(name, isUi: true);
        PlaceCentred(go.RectTransform!, 0, y, 10, 10);
        return go.RectTransform!;
    }

    private static Pool BuildPool(GameObject field)
    {
        var go = field.CreateChild("Pool", isUi: true);
        PlaceCentred(go.RectTransform!, 0, 0, 10, 10);
        var pool = go.AddComponent<Pool>();

        var mouseGo = go.CreateChild("Mouse", isUi: true);
        PlaceCentred(mouseGo.RectTransform!, 0, 0, WhackArt.MouseSize, WhackArt.MouseSize);
        var mouse = mouseGo.AddComponent<Mouse>();
        mouse.rect = mouseGo.RectTransform!;
        // The icon hangs 50 below the mouse's root, the same offset SetInfo sets again after Kill
        // has raised the icon to 0.
        mouse.icon = Picture(mouseGo, "Icon", WhackArt.MouseName(0, false), 0, -50, WhackArt.MouseSize, WhackArt.MouseSize, centred: true);
        // The template stays off, so it is neither seen nor played as a mouse. It is not in the
        // pool's list either, so Take cannot hand it out; Pool sets the active state of each copy
        // itself.
        mouseGo.SetActive(false);
        pool.mouseTemplate = mouse;

        var coinGo = go.CreateChild("Coin", isUi: true);
        PlaceCentred(coinGo.RectTransform!, 0, 0, 120, 120);
        var coin = coinGo.AddComponent<Coin>();
        coin.rect = coinGo.RectTransform!;
        coin.icon = Picture(coinGo, "Icon", "whack/coin1", 0, 0, 120, 120, centred: true);
        coinGo.SetActive(false);
        pool.coinTemplate = coin;
        return pool;
    }

    private static void BuildMallet(GameObject field, GameController game)
    {
        var node = Node(field, "Character", LaneX[0], StrikeY - 80, 240, 240);
        game.character = node.RectTransform!;
        game.icon1 = Picture(node, "Rest", "whack/mallet-up", 0, 0, 240, 240, centred: true);
        game.icon2 = Picture(node, "Strike", "whack/mallet-down", 0, 0, 240, 240, centred: true);
        // Both pictures share one place, so just one may show at a time; the mallet begins at
        // rest.
        game.icon2.GameObject.SetActive(false);
    }

    // The strip: score and best on the left, the run's coins and the close button on the right, the misses under it.
    private static void BuildStrip(GameObject field, GameController game)
    {
        Picture(field, "Strip", "ui/title-card", 540, 110, 1060, 200);
        var ui = field.AddComponent<ScoreUI>();
        Label(field, "ScoreCaption", "common.score", BodySize, 150, 66, 240, 52, bold: true).Color = Cocoa;
        ui.scoreText = Label(field, "Score", "0", HeadingSize + 8, 150, 128, 240, 76, bold: true);
        Label(field, "BestCaption", "common.best", BodySize, 390, 66, 220, 52, bold: true).Color = Cocoa;
        ui.highScoreText = Label(field, "HighScore", "0", HeadingSize + 8, 390, 128, 220, 76, bold: true);
        var counter = Picture(field, "CoinCounter", "ui/coin-counter", 720, 110, 260, 90);
        Picture(counter.GameObject, "Coin", "ui/coin", -110, 0, 90, 90, centred: true);
        game.coinText = Label(counter.GameObject, "Value", "0", HeadingSize - 8, 24, 2, 170, 76, bold: true, centred: true);
        // The close button pauses the run and asks whether to quit: Escape and P do the same.
        var pause = CloseButton(field, 980, 110, centred: false).Bind(game.ButtonX);
        pause.IsCancel = true;
        pause.GameObject.AddComponent<KeyShortcut>().On(Key.P);

        ui._on = Sprite("whack/miss-on");
        ui._off = Sprite("whack/miss-off");
        // Marks stand 90 apart around the middle, 540: i = 0 gives 360, i = 2 gives 540, i = 4
        // gives 720. The 2 is the middle index of five, so a MaxEscapes other than 5 would need it
        // changed to keep the row centred.
        for (int i = 0; i < GameController.MaxEscapes; i++)
            ui.deadImages.Add(Picture(field, "Miss" + i, "whack/miss-off", 540 + (i - 2) * 90, 270, 76, 76));
        game.scoreUI = ui;
    }

    /// <summary>
    /// Left active, unlike the two dark panels, so the scene opens with it.
    /// </summary>
    private static GameObject BuildStart(GameObject panels, GameController game)
    {
        var panel = panels.CreateChild("StartPanel", isUi: true);
        panel.RectTransform!.Stretch();
        // Takes the presses that fall beside the window, which would otherwise reach the lanes on
        // the canvas below.
        Cover(panel, "Backdrop", Dim, catchesPointer: true);
        var window = Window(panel, 900, 980);
        Label(window, "Title", "games.whack", TitleSize, 0, 360, 800, 110, bold: true, centred: true);
        Picture(window, "Mouse", WhackArt.MouseName(0, false), -170, 170, 200, 200, centred: true);
        Picture(window, "Mallet", "whack/mallet-up", 150, 170, 220, 220, centred: true);
        Label(window, "Hint", "whack.hint", BodySize, 0, -60, 800, 170, centred: true);
        TextButton(window, "ButtonStart", "ui/button-large-green", "common.play", 0, -260, centred: true).Bind(game.ButtonStart).IsDefault = true;
        Pressable(Picture(window, "ButtonBack", "ui/arrow-left", -370, 400, 110, 110, centred: true)).Bind(game.ButtonBackStart);
        return panel;
    }

    private static Image BuildConfirm(GameObject panels, GameController game)
    {
        var panel = DarkPanel(panels, "AysPanel");
        // Added before any other child, because the opening animation grows the panel's first
        // child. Labels and buttons go inside the window, so they grow with it.
        var window = Window(panel.GameObject, 860, 620);
        Label(window, "Title", "whack.quitTitle", HeadingSize + 4, 0, 190, 760, 100, bold: true, centred: true);
        Label(window, "Hint", "whack.quitHint", BodySize, 0, 70, 760, 80, centred: true);
        TextButton(window, "ButtonYes", "ui/button-medium-green", "dialog.yes", -190, -150, centred: true).Bind(game.ButtonYes).IsDefault = true;
        // No carries on: P, which paused the run, takes it up again.
        var carryOn = TextButton(window, "ButtonNo", "ui/button-medium", "dialog.no", 190, -150, centred: true).Bind(game.ButtonNo);
        // Cancel answers No, not Yes, so pressing Escape a second time cannot quit the run.
        carryOn.IsCancel = true;
        carryOn.GameObject.AddComponent<KeyShortcut>().On(Key.P);
        return panel;
    }

    private static Image BuildEnd(GameObject panels, GameController game)
    {
        var panel = DarkPanel(panels, "EndPanel");
        var window = Window(panel.GameObject, 900, 900);
        game.endTitleText = Label(window, "Title", "common.score", TitleSize, 0, 320, 800, 110, bold: true, centred: true);
        game.endScoreText = Label(window, "Score", "0", TitleSize + 24, 0, 170, 700, 130, bold: true, centred: true);
        Picture(window, "Coin", "ui/coin", -70, 20, 100, 100, centred: true);
        game.endCoinText = Label(window, "Coins", "0", HeadingSize, 60, 20, 200, 90, bold: true, centred: true);
        TextButton(window, "ButtonReplay", "ui/button-medium-green", "common.replay", -200, -240, centred: true).Bind(game.ButtonReplay).IsDefault = true;
        TextButton(window, "ButtonHome", "ui/button-medium", "common.home", 200, -240, centred: true).Bind(game.ButtonHome).IsCancel = true;
        return panel;
    }

    // A full-screen dark layer that fades in while its first child, the window, grows in.
    private static Image DarkPanel(GameObject panels, string name)
    {
        var go = panels.CreateChild(name, isUi: true);
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        // Fully transparent at first, as the fade-in starts from nothing.
        image.Color = Panel;
        image.RaycastTarget = true;
        go.SetActive(false);
        return image;
    }

    /// <summary>
    /// Returns the window itself as the parent for its contents, which are placed from its centre:
    /// in the 900 by 980 start window the top edge is at y = 490, so the back button at 400 sits 90
    /// below it.
    /// </summary>
    private static GameObject Window(GameObject panel, float width, float height)
    {
        var window = Picture(panel, "Window", "ui/panel", 0, 0, width, height, centred: true);
        window.RaycastTarget = true;
        return window.GameObject;
    }
}
