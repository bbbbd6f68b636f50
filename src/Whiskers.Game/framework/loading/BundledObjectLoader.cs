using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Skeletons;

namespace Do;

/// <summary>
/// Loads a large asset (a skin's skeleton data) off the main thread and hands it over on the main thread,
/// optionally with a spinner over the screen while it loads. A load that fails is logged and never calls
/// <c>onComplete</c>; a caller that must undo something on failure (a skin already worn) passes <c>onFailed</c>.
/// </summary>
public sealed class BundledObjectLoader : SingletonLate<BundledObjectLoader>
{
    public GameObject canvas = null!;
    public Transform icon = null!;

    private readonly List<PendingLoad> _pending = new();

    /// <summary>Loads a skeleton asset by name; <paramref name="onComplete"/> gets it once it is read.</summary>
    public void LoadFromFile(string assetReference, Callback<SkeletonData>? onComplete, Callback<string>? onFailed = null) =>
        Begin(assetReference, onComplete, onFailed, spinner: false);

    /// <summary>The same with the spinner shown, its icon at the world point <paramref name="position"/>.</summary>
    public void LoadFromFileWithLoading(string assetReference, Callback<SkeletonData>? onComplete, Vector2 position, Callback<string>? onFailed = null)
    {
        canvas.SetActive(true);
        icon.Position = new Vector3(position.X, position.Y, icon.Position.Z);
        Begin(assetReference, onComplete, onFailed, spinner: true);
    }

    /// <summary>Loads still running.</summary>
    public int PendingCount => _pending.Count;

    protected override void Update()
    {
        // Results are picked up here, on the main thread, once they are ready.
        for (int i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            if (!load.Task.IsCompleted) continue;
            _pending.RemoveAt(i--);
            Finish(load);
        }
    }

    private void Begin(string assetReference, Callback<SkeletonData>? onComplete, Callback<string>? onFailed, bool spinner)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetReference);
        Task<SkeletonData> task;
        try
        {
            task = SkeletonLibrary.Current.LoadAsync(assetReference);
        }
        catch (ArgumentException e)
        {
            task = Task.FromException<SkeletonData>(e);
        }
        _pending.Add(new PendingLoad(assetReference, task, onComplete, onFailed, spinner));
    }

    private void Finish(PendingLoad load)
    {
        if (load.Spinner) canvas.SetActive(false);
        if (!load.Task.IsCompletedSuccessfully)
        {
            Engine.Log.Error("Fail to load " + load.Name);
            string reason = load.Task.Exception?.InnerException?.Message ?? "the load was cancelled";
            Engine.Log.Warning($"{load.Name}: {reason}");
            load.OnFailed?.Invoke(reason);
            return;
        }
        load.OnComplete?.Invoke(load.Task.Result);
        Engine.Log.Debug("Complete load " + load.Name);
        // Skeleton data comes from the game's own files; there is no downloaded copy to clear.
    }

    private readonly record struct PendingLoad(string Name, Task<SkeletonData> Task, Callback<SkeletonData>? OnComplete, Callback<string>? OnFailed, bool Spinner);
}
