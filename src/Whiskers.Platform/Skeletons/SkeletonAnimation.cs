using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Skeletons;

/// <summary>
/// An animated skeleton in the world. Its rig is drawn at <see cref="Scale"/> world units per design pixel
/// (0.01: a hundred pixels per unit, as sprites) about its object's transform. Time moves on in Update;
/// the pose is taken in LateUpdate, so animations set by sequences show the same frame (its bones and world
/// transforms are made when first needed: see <see cref="Skeletons.Skeleton"/>).
/// </summary>
public sealed class SkeletonAnimation : Component
{
    [SceneField] private string? _skeletonDataAsset;
    [SceneField] private SkeletonData? _skeletonData;
    [SceneField] private string? _animationName;
    [SceneField] private bool _loop = true;
    [SceneField] private float _timeScale = 1f;
    [SceneField] private float _scale = 0.01f;
    [SceneField] private Color _color = Color.White;
    [SceneField] private int _sortingLayer;
    [SceneField] private int _sortingOrder;
    private readonly SkeletonPlayer _player = new();

    /// <summary>Asset name in the <see cref="SkeletonLibrary"/>; used when no <see cref="SkeletonData"/> is set.</summary>
    public string? SkeletonDataAsset { get => _skeletonDataAsset; set => _skeletonDataAsset = value; }
    public SkeletonData? SkeletonData { get => _skeletonData; set => _skeletonData = value; }
    /// <summary>Played on track 0 when the skeleton is (re)initialised; empty plays nothing.</summary>
    public string? AnimationName { get => _animationName; set => _animationName = value; }
    public bool Loop { get => _loop; set => _loop = value; }
    public float TimeScale { get => _timeScale; set => _timeScale = value; }
    /// <summary>World units per design pixel of the rig.</summary>
    public float Scale { get => _scale; set => _scale = value; }
    public Color Color { get => _color; set => _color = value; }
    public int SortingLayer { get => _sortingLayer; set => _sortingLayer = value; }
    public int SortingOrder { get => _sortingOrder; set => _sortingOrder = value; }

    public bool IsValid => _player.Skeleton != null;
    public bool IsLoading => _player.IsLoading;
    public Skeleton Skeleton => _player.Skeleton ?? throw NotReady();
    public AnimationState AnimationState => _player.State ?? throw NotReady();

    /// <summary>From the rig's space to the world.</summary>
    public Matrix3x2 SkeletonToWorld => Matrix3x2.CreateScale(_scale) * Transform.WorldMatrix;

    protected override void Awake() => Initialize(false);

    protected override void Update()
    {
        _player.Poll(Engine);
        _player.Update(Engine.Time.DeltaTime * _timeScale);
    }

    protected override void LateUpdate() => _player.Pose();

    /// <summary>Builds the skeleton from the data or the asset; with <paramref name="overwrite"/> even if one exists.</summary>
    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite) return;
        var data = _skeletonData ?? (string.IsNullOrEmpty(_skeletonDataAsset) ? null : SkeletonLibrary.Current.Load(_skeletonDataAsset));
        if (data == null)
        {
            _player.Clear();
            return;
        }
        _player.Initialize(data, _animationName, _loop);
    }

    /// <summary>Replaces the rig, keeping this object and its animation state; the tracks are cleared.</summary>
    public void SetSkeletonData(SkeletonData data)
    {
        _skeletonData = data ?? throw new ArgumentNullException(nameof(data));
        Initialize(true);
    }

    /// <summary>Loads the asset off the main thread and takes it in a later frame; a failed load changes nothing.</summary>
    public void SetSkeletonDataAsync(string asset, Action<SkeletonData>? onLoaded = null) =>
        _player.BeginLoad(asset, data =>
        {
            _skeletonDataAsset = asset;
            SetSkeletonData(data);
            onLoaded?.Invoke(data);
        });

    /// <summary>The bone's origin in the world, from the current pose.</summary>
    public Vector2 GetBonePosition(string boneName)
    {
        var skeleton = Skeleton;
        var bone = skeleton.FindBone(boneName) ?? throw new ArgumentException($"Skeleton '{skeleton.Data.Name}' has no bone named '{boneName}'.", nameof(boneName));
        skeleton.UpdateWorldTransform();
        return Vector2.Transform(bone.WorldPosition, SkeletonToWorld);
    }

    /// <summary>Appends the visible attachments in draw order, in world space (allocation-free once warm).</summary>
    public void CollectDrawItems(List<SkeletonDrawItem> items) => _player.CollectDrawItems(items, SkeletonToWorld, _color);

    private InvalidOperationException NotReady() =>
        new($"'{GameObject?.Path}' has no skeleton yet: give it skeleton data or an asset name.");
}
