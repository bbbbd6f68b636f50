using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Scenes;

/// <summary>The sponsor break: a card with the sponsor's poster at its own size, its lines, a countdown bar and a close button.</summary>
internal static class SponsorBreakLayout
{
    private static readonly Color Night = Color.FromHex("#3B3F78");

    private static readonly string[] Slogans =
    {
        "sponsor.slogan1",
        "sponsor.slogan2",
        "sponsor.slogan3",
    };

    public static void Build(Scene scene, GameObject root, int order)
    {
        var view = root.CreateChild("SponsorBreak").AddComponent<SponsorBreakView>();
        var canvas = SceneKit.Canvas(scene, "SponsorBreakCanvas", order, view.GameObject);
        // The backdrop takes every press: nothing behind the break answers while it runs.
        var backdrop = SceneKit.Fill(canvas, "Backdrop").AddComponent<Image>();
        backdrop.Color = Night;
        var title = SceneKit.Label(canvas, "Title", 540, 200, 760, 100, "sponsor.title", SceneKit.TitleSize, SceneKit.Cream);
        title.Bold = true;
        SceneKit.Box(canvas, "Card", 540, 930, 900, 1160, "ui/panel", Color.White);
        var poster = SceneKit.Sprite("sponsor/poster");
        view.poster = SceneKit.Box(canvas, "Poster", 540, 740, poster.Width, poster.Height, "sponsor/poster", Color.White);
        view.slogan = SceneKit.Label(canvas, "Slogan", 540, 1150, 800, 130, "", SceneKit.HeadingSize, SceneKit.Cocoa);
        view.slogan.Bold = true;
        // One line each: a text that changes while the break runs is then laid out without a new string.
        view.slogan.Wrap = false;
        SceneKit.Box(canvas, "ProgressBack", 540, 1330, 720, 60, "ui/bar-back", Color.White);
        view.progress = SceneKit.Box(canvas, "Progress", 540, 1330, 720, 60, "ui/bar-fill", SceneKit.Honey);
        view.progress.Type = ImageType.Filled;
        view.progress.FillMethod = FillMethod.Horizontal;
        view.progress.FillAmount = 0f;
        view.countdown = SceneKit.Label(canvas, "Countdown", 540, 1420, 720, 80, "", SceneKit.BodySize, SceneKit.InkBrown);
        view.countdown.Bold = true;
        view.countdown.Wrap = false;
        SceneKit.Label(canvas, "Hint", 540, 1620, 900, 70, "sponsor.hint", SceneKit.CaptionSize, SceneKit.Cream);
        var close = SceneKit.Box(canvas, "ButtonClose", 960, 200, 100, 100, "ui/close", Color.White);
        close.RaycastTarget = true;
        var button = close.GameObject.AddComponent<Button>();
        button.TargetGraphic = close;
        // Escape closes the break early, as its close button does.
        button.Bind(view.ButtonCloseBreak).IsCancel = true;
        view.slogans.AddRange(Slogans);
        view.canvas = canvas;
        canvas.SetActive(false);
    }
}
