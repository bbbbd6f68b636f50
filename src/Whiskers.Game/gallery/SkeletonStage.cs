using System.Globalization;
using Whiskers.Content;
using Whiskers.Game.Scenes;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.UI;
using Whiskers.Platform;

namespace Whiskers.Game.Gallery;

/// <summary>
/// The skeletons page: one rig at a time, shown large and looping one of its animations, with arrows for the
/// rig and for the animation. The rigs are the skeleton files of the content folder; one that does not load
/// shows its error instead and the arrows go on to the others.
/// </summary>
public sealed class SkeletonStage : Component
{
    public SkeletonGraphic? graphic;
    public Text? assetLabel;
    public Text? assetCount;
    public Text? animationLabel;
    public Text? animationInfo;

    private string[] _assets = Array.Empty<string>();
    private int _asset;
    private int _animation;
    private SkeletonData? _data;

    /// <summary>Asset names of the rigs, in name order.</summary>
    public IReadOnlyList<string> Assets => _assets;

    public string? AssetName => _assets.Length == 0 ? null : _assets[_asset];

    /// <summary>The animation playing, or null when the rig did not load.</summary>
    public string? AnimationName => _data == null || _data.Animations.Count == 0 ? null : _data.Animations[_animation].Name;

    protected override void Awake()
    {
        _assets = FindAssets(SkeletonLibrary.Current.Folder);
        ShowAsset(0);
    }

    /// <summary>Shows a rig by its place in <see cref="Assets"/>, wrapping round past either end.</summary>
    public void ShowAsset(int index)
    {
        _data = null;
        if (_assets.Length == 0)
        {
            graphic!.GameObject.SetActive(false);
            SetLabels("No skeletons", $"There are no skeleton files in '{SkeletonLibrary.Current.Folder}'.", "", "");
            return;
        }
        _asset = Wrap(index, _assets.Length);
        string count = string.Format(CultureInfo.InvariantCulture, "Skeleton {0} of {1}", _asset + 1, _assets.Length);
        try
        {
            _data = SkeletonLibrary.Current.Load(AssetName!);
        }
        catch (SkeletonDataException e)
        {
            Engine.Log.Warning($"Gallery: skeleton '{AssetName}' does not load: {e.Message}");
            graphic!.GameObject.SetActive(false);
            SetLabels(AssetName!, count, "Does not load:", e.Message);
            return;
        }
        graphic!.GameObject.SetActive(true);
        graphic.AnimationName = null;
        graphic.SetSkeletonData(_data);
        ShowAnimation(0);
    }

    /// <summary>Loops an animation of the rig shown, by its place in the rig's list, wrapping round.</summary>
    public void ShowAnimation(int index)
    {
        if (_data == null) return;
        string count = string.Format(CultureInfo.InvariantCulture, "Skeleton {0} of {1}", _asset + 1, _assets.Length);
        if (_data.Animations.Count == 0)
        {
            SetLabels(AssetName!, count, "No animations", "");
            return;
        }
        _animation = Wrap(index, _data.Animations.Count);
        var animation = _data.Animations[_animation];
        graphic!.AnimationState.SetAnimation(0, animation.Name, true);
        SetLabels(AssetName!, count, animation.Name, string.Format(CultureInfo.InvariantCulture,
            "{0:0.00} s, animation {1} of {2}, looping", animation.Duration, _animation + 1, _data.Animations.Count));
    }

    public void NextAsset(int step) => ShowAsset(_asset + step);

    public void NextAnimation(int step) => ShowAnimation(_animation + step);

    private void SetLabels(string asset, string count, string animation, string info)
    {
        assetLabel!.Value = ShownName.Of(asset);
        assetCount!.Value = count;
        animationLabel!.Value = ShownName.Of(animation);
        animationInfo!.Value = info;
    }

    private static int Wrap(int index, int count) => ((index % count) + count) % count;

    private static string[] FindAssets(string folder)
    {
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        return Directory.EnumerateFiles(folder, "*.json")
            .Select(f => Path.GetFileNameWithoutExtension(f)!)
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Builds the stage, the labels and the arrows under <paramref name="pane"/> (a parent that fills the screen).</summary>
    internal static SkeletonStage Build(GameObject pane, GalleryController controller)
    {
        var stage = pane.AddComponent<SkeletonStage>();
        SceneKit.Box(pane, "Backdrop", 540, 820, 900, 1140, "ui/white", GalleryKit.Shade);
        var rig = pane.CreateChild("Skeleton", isUi: true);
        SceneKit.Place(rig.RectTransform!, 540, 820, 700, 990);
        stage.graphic = rig.AddComponent<SkeletonGraphic>();
        stage.graphic.Fit = SkeletonFit.FitRect;
        stage.graphic.RaycastTarget = false;

        GalleryKit.Arrow(pane, "PreviousSkeleton", 150, 1510, left: true).Bind(controller.ButtonPreviousSkeleton);
        GalleryKit.Arrow(pane, "NextSkeleton", 930, 1510, left: false).Bind(controller.ButtonNextSkeleton);
        stage.assetLabel = GalleryKit.Label(pane, "SkeletonName", 540, 1490, 640, 80, "", SceneKit.HeadingSize, SceneKit.InkBrown, bold: true);
        stage.assetCount = GalleryKit.Label(pane, "SkeletonCount", 540, 1550, 640, 44, "", SceneKit.CaptionSize, GalleryKit.Muted);

        GalleryKit.Arrow(pane, "PreviousAnimation", 150, 1710, left: true).Bind(controller.ButtonPreviousAnimation);
        GalleryKit.Arrow(pane, "NextAnimation", 930, 1710, left: false).Bind(controller.ButtonNextAnimation);
        stage.animationLabel = GalleryKit.Label(pane, "AnimationName", 540, 1690, 640, 64, "", SceneKit.BodySize, SceneKit.InkBrown, bold: true);
        stage.animationInfo = GalleryKit.Label(pane, "AnimationInfo", 540, 1745, 640, 44, "", SceneKit.CaptionSize, GalleryKit.Muted);
        return stage;
    }
}
