using System.Numerics;
using Whiskers.Platform;

namespace Do;

/// <summary>
/// Process-wide screen settings. It lives in the first scene and survives every scene change; on its first
/// frame it starts the real start-up by asking the loading screen for the service and home scenes.
/// </summary>
public sealed class GameConfig : SingletonLate<GameConfig>
{
    public enum ScreenType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public const int FrameRate = 60;

    private sealed class RunFlags
    {
        public bool IsSelectGame;
    }

    // Kept per engine, so a restart starts it fresh and parallel tests never share it.
    private static readonly EngineLocal<RunFlags> Flags = new(() => new RunFlags());

    /// <summary>The mini-game list is open, or was when a mini-game started (home reopens it on return).</summary>
    public static bool IsSelectGame
    {
        get => Flags.Value.IsSelectGame;
        set => Flags.Value.IsSelectGame = value;
    }

    public ScreenType screenType = ScreenType.Vertical;
    public Vector2 screenSize;
    public float ratioScaleScreen;

    /// <summary>The screen's size in pixels, read afresh.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            screenSize = new Vector2(Engine.Screen.Width, Engine.Screen.Height);
            return screenSize;
        }
    }

    /// <summary>How much taller than the design screen this one is: 1 at 1080 x 1920 portrait.</summary>
    public float RatioScaleScreen
    {
        get
        {
            if (ratioScaleScreen == 0f) ratioScaleScreen = Ratio(screenType, ScreenSize);
            return ratioScaleScreen;
        }
    }

    public static float Ratio(ScreenType type, Vector2 size)
    {
        float aspect = size.X / size.Y;
        return type == ScreenType.Vertical ? 1080f / aspect / 1920f : 1920f / aspect / 1080f;
    }

    /// <summary>Opens the system's own settings page of the game (where its permissions are changed).</summary>
    public static void GoToDetailSetting() => Engine.Current.Services.SettingsPage.Open();

    protected override void Start()
    {
        base.Start();
        Engine.Scenes.DontDestroyOnLoad(GameObject);
        float ratio = RatioScaleScreen;
        Engine.Log.Debug($"Screen Size -- {screenSize} -- {ratio}");
        Engine.Time.TargetFrameRate = FrameRate;
        Engine.Log.Debug(Engine.App.Platform);
        if (Engine.Scenes.ActiveScene.Name == LoadingManager.SCENE_LOADING)
            LoadingManager.Instance?.LoadScene(LoadingManager.SCENE_PLUGINS, LoadingManager.SCENE_HOME);
    }
}
