using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Scenes;

/// <summary>
/// The first scene: the loading screen (a warm backdrop, the game's title and a rounded bar) and the screen
/// configuration, which starts the real start-up on its first frame. Both stay for the whole run.
/// </summary>
public static class LoadingScene
{
    /// <summary>Drawn above everything but the flash.</summary>
    public const int SortingOrder = 1000;

    private const float BarWidth = 840, BarHeight = 72, BarY = 1420;

    private const string Fog = "ui/fog", Coin = "ui/coin", BarBack = "ui/bar-back", BarFill = "ui/bar-fill";

    /// <summary>Every sprite this screen shows: the window paints them first, so the screen is up before the rest is painted.</summary>
    public static IReadOnlyList<string> Sprites { get; } = [Fog, Coin, BarBack, BarFill];

    private static readonly Color Backdrop = Color.FromHex("#FFE2C4");
    private static readonly Color Glow = Color.FromHex("#FFF1DE");

    public static void Build(Scene scene)
    {
        // The clips take a moment to make; they are made and readied on a worker while the bar fills.
        scene.CreateObject("SoundWarmUp").AddComponent<SoundWarmUp>();

        var managerObject = scene.CreateObject("LoadingManager");
        var manager = managerObject.AddComponent<LoadingManager>();
        var canvas = SceneKit.Canvas(scene, "Canvas", SortingOrder, managerObject);
        var root = SceneKit.Fill(canvas, "Root");
        manager.root = root;

        // The screen takes every press while it shows, so nothing below can start another load.
        var backdrop = SceneKit.Fill(root, "Backdrop").AddComponent<Image>();
        backdrop.Color = Backdrop;
        SceneKit.Box(root, "GlowTop", 860, 260, 640, 640, Fog, Glow);
        SceneKit.Box(root, "GlowBottom", 160, 1700, 560, 560, Fog, Glow);
        SceneKit.Box(root, "Coin", 540, 560, 220, 220, Coin, Color.White);
        var title = SceneKit.Label(root, "Title", 540, 820, 900, 140, "loading.title", SceneKit.TitleSize, SceneKit.Cocoa);
        title.Bold = true;
        SceneKit.Label(root, "Tagline", 540, 930, 900, 60, "loading.tagline", SceneKit.CaptionSize, SceneKit.Cocoa);

        manager.text = SceneKit.Label(root, "LoadingText", 540, BarY - 110, 600, 80, "loading.loading", SceneKit.HeadingSize, SceneKit.InkBrown);
        SceneKit.Box(root, "BarBack", 540, BarY, BarWidth, BarHeight, BarBack, Color.White);
        var fill = SceneKit.Box(root, "BarFill", 540, BarY, BarWidth - 16, BarHeight - 16, BarFill, SceneKit.Honey);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigins.Left;
        fill.FillAmount = 0f;
        manager.sliderFill = fill;

        var tip = SceneKit.Label(root, "Tip", 540, BarY + 130, 900, 120, "", SceneKit.CaptionSize, SceneKit.Cocoa);
        tip.Wrap = true;
        manager.contentText = tip;
        manager.contents = Tips();

        scene.CreateObject("GameConfig").AddComponent<GameConfig>().screenType = GameConfig.ScreenType.Vertical;
    }

    private static List<LoadingContent> Tips() =>
    [
        new() { Key = "loading.tipClean" },
        new() { Key = "loading.tipLamp" },
        new() { Key = "loading.tipGames" },
    ];
}
