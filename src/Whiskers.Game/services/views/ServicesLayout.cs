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
    // The consent form lies in front of the "finding a video" panel: a video may ask for consent first.
    public const int AdsLoadingOrder = 1300, ConsentOrder = 1350, SponsorBreakOrder = 1400;

    internal static readonly Color Dim = new(0.24f, 0.15f, 0.1f, 0.55f);

    public static void Build(Scene scene, GameObject root)
    {
        var ads = root.CreateChild("AdsManager").AddComponent<AdsManager>();
        root.CreateChild("AnalyticsManager").AddComponent<AnalyticsManager>();
        root.CreateChild("AttributionManager").AddComponent<AttributionManager>();
        BuildLoadingAds(scene, ads);
        SponsorBreakLayout.Build(scene, root, SponsorBreakOrder);
        ConsentFormLayout.Build(scene, root, ConsentOrder);
    }

    private static void BuildLoadingAds(Scene scene, AdsManager ads)
    {
        var canvas = SceneKit.Canvas(scene, "LoadingAds", AdsLoadingOrder, ads.GameObject);
        // The dimmed screen takes every press, so nothing behind answers while a video is awaited.
        SceneKit.Fill(canvas, "Dim").AddComponent<Image>().Color = Dim;
        SceneKit.Box(canvas, "Panel", 540, 960, 820, 460, "ui/panel", Color.White);
        SceneKit.Box(canvas, "Icon", 540, 880, 112, 88, "ui/video-badge", Color.White);
        SceneKit.Label(canvas, "Caption", 540, 1030, 700, 80, "sponsor.finding", SceneKit.BodySize, SceneKit.InkBrown);
        var close = SceneKit.Box(canvas, "ButtonClose", 900, 780, 100, 100, "ui/close", Color.White);
        close.RaycastTarget = true;
        ads.btn_X_ads = close.GameObject.AddComponent<Button>();
        ads.btn_X_ads.TargetGraphic = close;
        ads.btn_X_ads.Bind(ads.ButtonCloseLoadingAds);
        ads._loadingAds = canvas;
        canvas.SetActive(false);
    }
}
