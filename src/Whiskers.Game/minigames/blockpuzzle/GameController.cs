using System.Numerics;
using Do;
using Manager;
using Plugins;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace BlockPuzzle;

/// <summary>
/// The block puzzle: the mode screen (board size), then a board to drop pieces on from a tray of three.
/// Full lines clear and score; when no offered piece fits anywhere the game is over. The best score is
/// kept; while the scene is open the cat's mood rises every second.
/// </summary>
public sealed partial class GameController : MiniGameController<GameController>
{
    public enum Mode
    {
        Matrix8x8 = 0,
        Matrix10x10 = 1,
    }

    public const string Key = "BlockPuzzle_";

    private Mode _mode = Mode.Matrix8x8;

    public GameObject mode = null!;
    public GameObject play = null!;
    public Text modeText = null!;
    public Image modeIcon = null!;
    public List<Sprite> modeIcons = new();
    public CanvasGroup btnPrev = null!;
    public CanvasGroup btnNext = null!;
    public Text scoreText = null!;
    public Text highScoreText = null!;
    public CanvasGroup final = null!;
    public Text scoreFinalText = null!;
    public Text highScoreFinalText = null!;
    public Camera mainCamera = null!;
    public Transform board = null!;
    public SpriteRenderer boardBackground = null!;
    /// <summary>One board picture per mode, painted at the board's drawn size (8.26 x 8.27 and 10.26 x 10.27 units).</summary>
    public List<Sprite> boardSprites = new();
    public List<Sprite> icons = new();

    public Mode CurrentMode => _mode;

    /// <summary>The best score, shared by both board sizes.</summary>
    public int HighScore
    {
        get => MyPref.GetInt(HighScoreKey, 0);
        private set => MyPref.SetInt(HighScoreKey, value);
    }

    public string HighScoreKey => Key + mode;

    /// <summary>Where the scene keeps its mode screen; its path names the stored best score.</summary>
    public const string ModePath = "Canvas/Mode";

    /// <summary>The stored best score, read without the scene (the house's game list shows it).</summary>
    public static int StoredHighScore => MyPref.GetInt(Key + ModePath, 0);

    protected override void OnLoadData()
    {
        Engine.Input.MultiTouchEnabled = false;
        if (GameConfig.Instance is { } config) mainCamera.OrthographicSize *= config.RatioScaleScreen;
        ShowMode();
    }

    private void ShowMode()
    {
        Texts.Show(modeText, "blocks.board", _mode == Mode.Matrix8x8 ? 8 : 10);
        modeIcon.Sprite = modeIcons[(int)_mode];
        modeIcon.SetNativeSize();
        btnPrev.Alpha = _mode == 0 ? 0.6f : 1f;
        btnNext.Alpha = (int)_mode < modeIcons.Count - 1 ? 1f : 0.6f;
    }

    public void ButtonPrevious()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        if (btnPrev.Alpha < 1f) return;
        _mode--;
        ShowMode();
    }

    public void ButtonNext()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        if (btnNext.Alpha < 1f) return;
        _mode++;
        ShowMode();
    }

    public void ButtonBackToHome()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        LeaveForHome("BACK_HOME_BLOCK_PUZZLE_" + _mode.ToString().ToUpperInvariant());
    }

    public void ButtonPlay()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        board.Parent!.GameObject.SetActive(true);
        int size = BoardSize(_mode);
        CreateBoard(size);
        boardBackground.Sprite = boardSprites[(int)_mode];
        LogEvent("PLAY_BLOCK_PUZZLE_" + size + "X" + size);
        OfferTray();
        mode.SetActive(false);
        play.SetActive(true);
        StartScore();
        GameManager.Instance?.QuestDailyExp(DailyType.PlayBlockPuzzle, 1, GameManager.ExpType.More);
    }

    public void ButtonBackToMode()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        ClearGame();
        board.Parent!.GameObject.SetActive(false);
        mode.SetActive(true);
        ShowMode();
        play.SetActive(false);
    }

    public void ButtonReplay()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        final.GameObject.SetActive(false);
        ClearGame();
        int size = BoardSize(_mode);
        CreateBoard(size);
        LogEvent("PLAY_BLOCK_PUZZLE_" + size + "X" + size);
        OfferTray();
        StartScore();
    }

    public void ButtonHome()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        LeaveForHome("BACK_BLOCK_PUZZLE_" + mode);
    }

    // A count-up still running when the game closes would otherwise take a new best score with it.
    protected override void SettleOnQuit() => SaveBest();

    public static int BoardSize(Mode value) => value == Mode.Matrix10x10 ? 10 : 8;

    private void LeaveForHome(string eventName)
    {
        KillTweens();
        Engine.Input.MultiTouchEnabled = true;
        BlockPoolManager.Instance?.DestroyPool();
        GoHome();
        LogEvent(eventName);
    }

    // Each event goes out twice: as it is, and after the version prefix.
    private static void LogEvent(string name)
    {
        GameServices.SendEvent(name);
        GameServices.SendEvent(GameUtils.Version + name);
    }

    private void StartScore()
    {
        highScoreText.Value = HighScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _scoreShow = 0;
        _score = 0;
        ShowScore();
    }
}
