namespace Whiskers.Platform.Skeletons;

/// <summary>
/// Rig data by asset name, read from <c>&lt;Folder&gt;/&lt;name&gt;.json</c> once and shared. Each engine has its
/// own library (<see cref="Current"/>). Loading off the main thread returns a task; its result is meant to be
/// picked up on the main thread (a component polls it once per frame), since data is shared but skeletons are not.
/// </summary>
public sealed class SkeletonLibrary
{
    private static readonly EngineLocal<SkeletonLibrary> PerEngine = new(() => new SkeletonLibrary(FindContentFolder()));

    private readonly object _lock = new();
    private readonly Dictionary<string, Task<SkeletonData>> _cache = new(StringComparer.Ordinal);

    public SkeletonLibrary(string folder) => Folder = folder;

    /// <summary>The library of the engine running on this thread.</summary>
    public static SkeletonLibrary Current => PerEngine.Value;

    public string Folder { get; set; }

    /// <summary>Makes data known under a name without a file (rigs built in code, tests).</summary>
    public void Register(string name, SkeletonData data)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(data);
        lock (_lock) _cache[name] = Task.FromResult(data);
    }

    public bool IsLoaded(string name)
    {
        lock (_lock) return _cache.TryGetValue(name, out var t) && t.IsCompletedSuccessfully;
    }

    /// <summary>The data of that asset, read now if not yet read. A bad or missing file is a <see cref="SkeletonDataException"/>.</summary>
    public SkeletonData Load(string name) => GetOrStart(name, runAsync: false).GetAwaiter().GetResult();

    /// <summary>Reads the asset on a worker thread; a cached asset comes back completed.</summary>
    public Task<SkeletonData> LoadAsync(string name) => GetOrStart(name, runAsync: true);

    /// <summary>Forgets every cached asset (skeletons already made keep their data).</summary>
    public void Clear()
    {
        lock (_lock) _cache.Clear();
    }

    private Task<SkeletonData> GetOrStart(string name, bool runAsync)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Task<SkeletonData> task;
        lock (_lock)
        {
            if (_cache.TryGetValue(name, out var cached) && !cached.IsFaulted) return cached;
            CheckName(name);
            task = runAsync ? Task.Run(() => Read(name)) : ReadNow(name);
            _cache[name] = task;
        }
        return task;
    }

    private Task<SkeletonData> ReadNow(string name)
    {
        try
        {
            return Task.FromResult(Read(name));
        }
        catch (SkeletonDataException e)
        {
            return Task.FromException<SkeletonData>(e);
        }
    }

    private static void CheckName(string name)
    {
        if (name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
            throw new ArgumentException($"'{name}' is not a skeleton asset name.", nameof(name));
    }

    private SkeletonData Read(string name)
    {
        string path = Path.Combine(Folder, name + ".json");
        if (!File.Exists(path)) throw new SkeletonDataException(name + ".json", "", "", $"does not exist in '{Folder}'.");
        return SkeletonJson.ReadFile(path);
    }

    // content/skeletons beside the program, or in the nearest folder above it (running from the source tree).
    private static string FindContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "skeletons");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content", "skeletons");
    }
}
