using Do;
using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Scenes;

/// <summary>
/// The ad, analytics and attribution services of the service scene, with what they draw: the consent form
/// over the loading screen, the "finding a video" panel and the full-screen sponsor break.
/// </summary>
internal static class ServicesLayout
{
    public const int ConsentOrder = 1250, AdsLoadingOrder = 1300, SponsorBreakOrder = 1400;

    private static readonly Color Dim = new(0.24f, 0.15f, 0.1f, 0.55f);
    private static readonly Color Screen = Color.FromHex("#FFE3C2");

    public static void Build(Scene scene, GameObject root)
    {
        var ads = root.CreateChild("AdsManager").AddComponent<AdsManager>();
        root.CreateChild("AnalyticsManager").AddComponent<AnalyticsManager>();
        root.CreateChild("AttributionManager").AddComponent<AttributionManager>();
        BuildLoadingAds(scene, ads);
        BuildSponsorBreak(scene, root);
        BuildConsentForm(scene, root);
    }

    private static void BuildLoadingAds(Scene scene, AdsManager ads)
    {
        var canvas = SceneKit.Canvas(scene, "LoadingAds", AdsLoadingOrder, ads.GameObject);
        // The dimmed screen takes every press, so nothing behind answers while a video is awaited.
        SceneKit.Fill(canvas, "Dim").AddComponent<Image>().Color = Dim;
        SceneKit.Box(canvas, "Panel", 540, 960, 820, 460, "ui/panel", Color.White);
        SceneKit.Box(canvas, "Icon", 540, 880, 150, 120, "ui/video-badge", Color.White);
        SceneKit.Label(canvas, "Caption", 540, 1030, 700, 80, "sponsor.finding", SceneKit.BodySize, SceneKit.InkBrown);
        var close = SceneKit.Box(canvas, "ButtonClose", 900, 780, 110, 110, "ui/close", Color.White);
        close.RaycastTarget = true;
        ads.btn_X_ads = close.GameObject.AddComponent<Button>();
        ads.btn_X_ads.TargetGraphic = close;
        ads.btn_X_ads.Bind(ads.ButtonCloseLoadingAds);
        ads._loadingAds = canvas;
        canvas.SetActive(false);
    }

    private static void BuildSponsorBreak(Scene scene, GameObject root)
    {
        var view = root.CreateChild("SponsorBreak").AddComponent<SponsorBreakView>();
        var canvas = SceneKit.Canvas(scene, "SponsorBreakCanvas", SponsorBreakOrder, view.GameObject);
        SceneKit.Fill(canvas, "Backdrop").AddComponent<Image>().Color = SceneKit.Cocoa;
        var title = SceneKit.Label(canvas, "Title", 540, 200, 900, 100, "sponsor.title", SceneKit.TitleSize, SceneKit.Cream);
        title.Bold = true;
        SceneKit.Box(canvas, "Screen", 540, 900, 940, 1060, "ui/panel", Screen);
        view.clip = SceneKit.Box(canvas, "Clip", 540, 820, 440, 440, "food/IceCream", Color.White);
        view.slogan = SceneKit.Label(canvas, "Slogan", 540, 1250, 860, 120, "", SceneKit.HeadingSize, SceneKit.Cocoa);
        view.slogan.Bold = true;
        SceneKit.Box(canvas, "ProgressBack", 540, 1560, 800, 40, "ui/bar-back", Color.White);
        view.progress = SceneKit.Box(canvas, "Progress", 540, 1560, 780, 24, "ui/bar-fill", SceneKit.Honey);
        view.progress.Type = ImageType.Filled;
        view.progress.FillMethod = FillMethod.Horizontal;
        view.progress.FillAmount = 0f;
        view.countdown = SceneKit.Label(canvas, "Countdown", 540, 1660, 800, 80, "", SceneKit.BodySize, SceneKit.Cream);
        SceneKit.Label(canvas, "Hint", 540, 1760, 900, 70, "sponsor.hint", SceneKit.CaptionSize, SceneKit.Cream);
        var close = SceneKit.Box(canvas, "ButtonClose", 980, 200, 110, 110, "ui/close", Color.White);
        close.RaycastTarget = true;
        var button = close.GameObject.AddComponent<Button>();
        button.TargetGraphic = close;
        button.Bind(view.ButtonCloseBreak);
        foreach (var (sprite, line) in Clips)
        {
            view.clipSprites.Add(SceneKit.Sprite(sprite));
            view.slogans.Add(line);
        }
        view.canvas = canvas;
        canvas.SetActive(false);
    }

    private static readonly (string Sprite, string Line)[] Clips =
    {
        ("food/IceCream", "sponsor.slogan1"),
        ("food/Pizza", "sponsor.slogan2"),
        ("food/StrawberryJuice", "sponsor.slogan3"),
    };

    private static void BuildConsentForm(Scene scene, GameObject root)
    {
        var view = root.CreateChild("ConsentForm").AddComponent<ConsentFormView>();
        var canvas = SceneKit.Canvas(scene, "ConsentCanvas", ConsentOrder, view.GameObject);
        SceneKit.Fill(canvas, "Dim").AddComponent<Image>().Color = Dim;
        SceneKit.Box(canvas, "Panel", 540, 960, 940, 1000, "ui/panel", Color.White);
        var title = SceneKit.Label(canvas, "Title", 540, 560, 820, 100, "consent.title", SceneKit.HeadingSize, SceneKit.Cocoa);
        title.Bold = true;
        SceneKit.Label(canvas, "Message", 540, 800, 820, 320,
            "consent.message",
            SceneKit.BodySize, SceneKit.InkBrown);
        SceneKit.Label(canvas, "Note", 540, 1040, 820, 90, "consent.note", SceneKit.CaptionSize, SceneKit.Cocoa);
        var (accept, _) = SceneKit.Button(canvas, "ButtonAcceptAll", 760, 1300, 340, "ui/button-medium-green", "consent.acceptAll");
        accept.Bind(view.ButtonAcceptAll);
        var (reject, _) = SceneKit.Button(canvas, "ButtonRejectAll", 320, 1300, 340, "ui/button-medium-pink", "consent.rejectAll");
        reject.Bind(view.ButtonRejectAll);
        view.canvas = canvas;
        canvas.SetActive(false);
    }
}
