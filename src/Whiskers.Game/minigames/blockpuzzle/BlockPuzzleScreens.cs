/*
 * Lays out three screens on one canvas and stores in the GameController the labels, pictures and
 * groups that it changes during play. Buttons are bound straight to the controller's methods, so
 * control goes from a press to the controller and back to the screen through those stored
 * references. The mode screen is left active while the play screen and the final panel are
 * switched off, so a new scene opens on the choice of board. The controller's camera must be set
 * before Build, since the touch surface takes it.
 */
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Input;
using Whiskers.Platform.UI;
using static Home.HomeLayout;

namespace BlockPuzzle;

/// <summary>The puzzle's screens on the design canvas: the mode screen, the play strip with the touch surface, and the game-over panel.</summary>
internal static class BlockPuzzleScreens
{
    private static readonly Color Dim = new(0.18f, 0.12f, 0.16f, 0.55f);

    public static void Build(Scene scene, GameController game)
    {
        var canvas = SceneCanvas.Create(scene, "Canvas");
        BuildPlay(canvas, game);
        BuildMode(canvas, game);
        BuildFinal(canvas, game);
    }

    private static void BuildMode(GameObject canvas, GameController game)
    {
        var mode = canvas.CreateChild("Mode", isUi: true);
        mode.RectTransform!.Stretch();
        game.mode = mode;
        Cover(mode, "Backdrop", Color.FromHex("#FFE3C4"), catchesPointer: true);
        Picture(mode, "Panel", "ui/panel", 540, 900, 900, 1200);
        Label(mode, "Title", "games.blocks", TitleSize, 540, 440, 800, 110, bold: true);
        Label(mode, "Hint", "blocks.chooseBoard", BodySize, 540, 540, 800, 60);
        game.modeIcon = Picture(mode, "ModeIcon", "block/mode-8", 540, 840, 360, 360);
        game.modeText = Label(mode, "ModeText", "", HeadingSize, 540, 1080, 400, 80, bold: true);
        // The button is kept in a variable because the same object takes the press, the arrow key
        // and the wheel, and also carries the CanvasGroup that the controller holds.
        var prev = Pressable(Picture(mode, "ButtonPrevious", "ui/arrow-left", 230, 840, 140, 140));
        prev.Bind(game.ButtonPrevious);
        // The arrow keys choose the board as the arrow buttons do; the wheel too.
        prev.GameObject.AddComponent<KeyShortcut>().On(Key.Left);
        game.btnPrev = prev.GameObject.AddComponent<CanvasGroup>();
        var next = Pressable(Picture(mode, "ButtonNext", "ui/arrow-right", 850, 840, 140, 140));
        next.Bind(game.ButtonNext);
        next.GameObject.AddComponent<KeyShortcut>().On(Key.Right);
        mode.AddComponent<WheelPager>().Between(prev, next);
        game.btnNext = next.GameObject.AddComponent<CanvasGroup>();
        TextButton(mode, "ButtonPlay", "ui/button-large-green", "common.play", 540, 1220).Bind(game.ButtonPlay).IsDefault = true;
        TextButton(mode, "ButtonBackToHome", "ui/button-medium", "common.home", 540, 1370).Bind(game.ButtonBackToHome);
    }

    private static void BuildPlay(GameObject canvas, GameController game)
    {
        var play = canvas.CreateChild("Play", isUi: true);
        play.RectTransform!.Stretch();
        game.play = play;
        // Fully transparent, yet it catches the pointer over the whole screen; the Pointer on it
        // is given the game's camera, as pieces and board live in the world and not on the canvas.
        var touch = Cover(play, "Pointer", new Color(1f, 1f, 1f, 0f), catchesPointer: true);
        touch.GameObject.AddComponent<Pointer>().mainCamera = game.mainCamera;
        touch.GameObject.AddComponent<BlockKeys>().area = touch.GameObject;
        var scoreTab = Picture(play, "ScoreTab", "ui/coin-counter", 540, 150, 360, 110);
        // With centred: true a position counts from the middle of the parent with y upwards; the
        // other positions are canvas coordinates with y downwards. In the 940 high box below, the
        // title at 350 is near the top and the home button at -330 near the bottom.
        game.scoreText = Label(scoreTab.GameObject, "Score", "0", HeadingSize, 0, 2, 320, 90, bold: true, centred: true);
        Label(play, "BestCaption", "common.best", BodySize, 900, 105, 220, 54, bold: true);
        game.highScoreText = Label(play, "HighScore", "0", HeadingSize, 900, 170, 220, 70, bold: true);
        IconButton(play, "ButtonBackToMode", "ui/arrow-left", "", 110, 140, "ui/icon-button-blue").Bind(game.ButtonBackToMode);
        // PointerDown ignores presses while this object is inactive, so no piece can be picked up
        // behind the mode screen.
        play.SetActive(false);
    }

    private static void BuildFinal(GameObject canvas, GameController game)
    {
        var final = Cover(canvas, "Final", Dim, catchesPointer: true).GameObject;
        game.final = final.AddComponent<CanvasGroup>();
        // The box has to stay the first child of Final: FinalGame takes Children[0] as the thing
        // to scale in.
        var box = Picture(final, "Box", "ui/panel", 540, 900, 820, 940).GameObject;
        Label(box, "Title", "blocks.gameOver", TitleSize, 0, 350, 700, 100, bold: true, centred: true);
        Label(box, "ScoreCaption", "common.score", BodySize, 0, 250, 600, 60, centred: true);
        game.scoreFinalText = Label(box, "Score", "0", TitleSize + 24, 0, 160, 600, 120, bold: true, centred: true);
        Label(box, "BestCaption", "common.best", BodySize, 0, 50, 600, 60, centred: true);
        game.highScoreFinalText = Label(box, "HighScore", "0", HeadingSize, 0, -20, 600, 80, bold: true, centred: true);
        TextButton(box, "ButtonReplay", "ui/button-large-green", "common.playAgain", 0, -180, centred: true).Bind(game.ButtonReplay).IsDefault = true;
        TextButton(box, "ButtonHome", "ui/button-medium", "common.home", 0, -330, centred: true).Bind(game.ButtonHome).IsCancel = true;
        // The controller's IsOver is this object's active flag, so the panel must start inactive
        // or the game would count as over.
        final.SetActive(false);
    }
}
