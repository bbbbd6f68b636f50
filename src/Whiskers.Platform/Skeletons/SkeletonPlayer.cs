using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Skeletons;

/// <summary>
/// What the world and user-interface skeleton components share: their skeleton, its animation state,
/// (re)initialisation from data or an asset name, and asynchronous loads picked up once per frame.
/// </summary>
internal sealed class SkeletonPlayer
{
    private Task<SkeletonData>? _pending;
    private string? _pendingAsset;
    private Action<SkeletonData>? _pendingDone;

    public Skeleton? Skeleton { get; private set; }
    public AnimationState? State { get; private set; }

    /// <summary>Builds the skeleton; the animation state object is kept across new data so held handles stay good.</summary>
    public void Initialize(SkeletonData data, string? animationName, bool loop)
    {
        Skeleton = new Skeleton(data);
        if (State == null) State = new AnimationState(data);
        else State.SetData(data);
        if (!string.IsNullOrEmpty(animationName)) State.SetAnimation(0, animationName, loop);
        Pose();
    }

    public void Clear()
    {
        State?.ClearTracks();
        Skeleton = null;
    }

    public void Update(float delta) => State?.Update(delta);

    /// <summary>Poses the skeleton as of now; its bones are made when they are first needed.</summary>
    public void Pose()
    {
        if (Skeleton == null || State == null) return;
        State.Pose(Skeleton);
    }

    public void BeginLoad(string asset, Action<SkeletonData> onLoaded)
    {
        _pendingAsset = asset;
        _pendingDone = onLoaded;
        _pending = SkeletonLibrary.Current.LoadAsync(asset);
        Poll(null);
    }

    /// <summary>Hands over a finished load on the main thread; a failed one is logged and changes nothing.</summary>
    public void Poll(Engine? engine)
    {
        var task = _pending;
        if (task == null || !task.IsCompleted) return;
        var done = _pendingDone!;
        string asset = _pendingAsset!;
        _pending = null;
        _pendingDone = null;
        _pendingAsset = null;
        if (task.IsCompletedSuccessfully) done(task.Result);
        else (engine ?? Engine.Current).Log.Error($"Skeleton '{asset}' did not load: {task.Exception?.InnerException?.Message}");
    }

    public bool IsLoading => _pending != null;

    public void CollectDrawItems(List<SkeletonDrawItem> items, in Matrix3x2 toWorld, Color tint) =>
        Skeleton?.CollectDrawItems(items, toWorld, tint);
}
