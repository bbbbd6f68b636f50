using System.Numerics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Skeletons;

public enum SkeletonFit
{
    /// <summary>The rig's origin on the rect's pivot, drawn at <see cref="SkeletonGraphic.Scale"/>.</summary>
    Scale,
    /// <summary>The rig's setup-pose box (or its stated size) fitted and centred in the rect.</summary>
    FitRect,
}

/// <summary>
/// An animated skeleton inside the user interface, drawn in its canvas's order like any graphic, tinted by
/// <see cref="Graphic.Color"/> and the fading groups above it. Time moves on in Update; the pose is taken in LateUpdate
/// (its bones are made when first needed: see <see cref="Skeletons.Skeleton"/>).
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    [SceneField] private string? _skeletonDataAsset;
    [SceneField] private Skeletons.SkeletonData? _skeletonData;
    [SceneField] private string? _animationName;
    [SceneField] private bool _loop = true;
    [SceneField] private float _timeScale = 1f;
    [SceneField] private float _scale = 1f;
    [SceneField] private SkeletonFit _fit = SkeletonFit.Scale;
    private readonly SkeletonPlayer _player = new();
    private Rect _setupBounds;

    public string? SkeletonDataAsset { get => _skeletonDataAsset; set => _skeletonDataAsset = value; }
    public Skeletons.SkeletonData? SkeletonData { get => _skeletonData; set => _skeletonData = value; }
    public string? AnimationName { get => _animationName; set => _animationName = value; }
    public bool Loop { get => _loop; set => _loop = value; }
    public float TimeScale { get => _timeScale; set => _timeScale = value; }
    /// <summary>Canvas units per design pixel of the rig when <see cref="Fit"/> is <see cref="SkeletonFit.Scale"/>.</summary>
    public float Scale { get => _scale; set => _scale = value; }
    public SkeletonFit Fit { get => _fit; set => _fit = value; }

    public bool IsValid => _player.Skeleton != null;
    public bool IsLoading => _player.IsLoading;
    public Skeleton Skeleton => _player.Skeleton ?? throw NotReady();
    public AnimationState AnimationState => _player.State ?? throw NotReady();

    /// <summary>From the rig's space to the canvas's world space (screen pixels).</summary>
    public Matrix3x2 SkeletonToWorld => RigToRect() * RectTransform.WorldMatrix;

    protected override void Awake() => Initialize(false);

    protected override void Update()
    {
        _player.Poll(Engine);
        _player.Update(Engine.Time.DeltaTime * _timeScale);
    }

    protected override void LateUpdate() => _player.Pose();

    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite) return;
        var data = _skeletonData ?? (string.IsNullOrEmpty(_skeletonDataAsset) ? null : SkeletonLibrary.Current.Load(_skeletonDataAsset));
        if (data == null)
        {
            _player.Clear();
            return;
        }
        var setup = new Skeleton(data);
        _setupBounds = setup.ComputeBounds();
        _player.Initialize(data, _animationName, _loop);
    }

    /// <summary>Replaces the rig, keeping this object and its animation state; the tracks are cleared.</summary>
    public void SetSkeletonData(Skeletons.SkeletonData data)
    {
        _skeletonData = data ?? throw new ArgumentNullException(nameof(data));
        Initialize(true);
    }

    public void SetSkeletonDataAsync(string asset, Action<Skeletons.SkeletonData>? onLoaded = null) =>
        _player.BeginLoad(asset, data =>
        {
            _skeletonDataAsset = asset;
            SetSkeletonData(data);
            onLoaded?.Invoke(data);
        });

    public Vector2 GetBonePosition(string boneName)
    {
        var skeleton = Skeleton;
        var bone = skeleton.FindBone(boneName) ?? throw new ArgumentException($"Skeleton '{skeleton.Data.Name}' has no bone named '{boneName}'.", nameof(boneName));
        skeleton.UpdateWorldTransform();
        return Vector2.Transform(bone.WorldPosition, SkeletonToWorld);
    }

    /// <summary>Appends the visible attachments in draw order, in canvas world space, tinted by <see cref="Graphic.DrawColor"/>.</summary>
    public void CollectDrawItems(List<SkeletonDrawItem> items) => _player.CollectDrawItems(items, SkeletonToWorld, DrawColor);

    private Matrix3x2 RigToRect()
    {
        if (_fit == SkeletonFit.Scale || _setupBounds.Width <= 0 || _setupBounds.Height <= 0) return Matrix3x2.CreateScale(_scale);
        var rect = RectTransform.Rect;
        var size = _player.Skeleton?.Data.Size ?? _setupBounds.Size;
        float s = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var offset = rect.Center - _setupBounds.Center * s;
        return Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(offset);
    }

    private InvalidOperationException NotReady() =>
        new($"'{GameObject?.Path}' has no skeleton yet: give it skeleton data or an asset name.");
}
