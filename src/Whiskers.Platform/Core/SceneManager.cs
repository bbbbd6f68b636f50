namespace Whiskers.Platform;

/// <summary>
/// Scenes by name. A scene is built by code registered under its name. A load asked for during a
/// frame happens at the end of that frame: every object not kept in the persistent scene is destroyed,
/// the new scene is built, its components awake and enable, and they start on the next frame.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private string? _pending;
    private int _loadCount;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Persistent = new Scene(engine, PersistentSceneName, 0);
    }

    /// <summary>Objects that survive every scene load.</summary>
    public Scene Persistent { get; }

    /// <summary>The most recently loaded scene; before any load, the persistent scene.</summary>
    public Scene ActiveScene => _loaded.Count > 0 ? _loaded[^1] : Persistent;

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>The scene that will load at the end of this frame, if any.</summary>
    public string? PendingLoad => _pending;

    /// <summary>Raised after a scene was built and its components enabled.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
    }

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene to replace the loaded ones at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        _pending = name;
    }

    /// <summary>Keeps a root object (and everything under it) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var root = go;
        while (root.Parent != null) root = root.Parent;
        if (root.Scene == Persistent) return;
        root.Scene.RootList.Remove(root);
        Persistent.RootList.Add(root);
        root.MoveToScene(Persistent);
        _engine.OnHierarchyChanged();
    }

    /// <summary>Loads a scene now; the host uses it for the first scene, the frame end for the rest.</summary>
    internal void LoadNow(string name)
    {
        _pending = null;
        var build = _builders[name];
        foreach (var scene in _loaded)
        {
            foreach (var root in scene.RootList.ToArray()) _engine.DestroyNow(root);
            scene.IsLoaded = false;
        }
        _loaded.Clear();
        _engine.CompactDestroyed();
        var next = new Scene(_engine, name, ++_loadCount);
        _loaded.Add(next);
        _engine.Build(() => build(next));
        _engine.Log.Debug($"Scene '{name}' loaded");
        SceneLoaded?.Invoke(next);
    }

    internal void LoadPending()
    {
        if (_pending != null) LoadNow(_pending);
    }

    /// <summary>Every object of every loaded scene, persistent first, depth first in sibling order.</summary>
    public void CollectObjects(List<GameObject> into)
    {
        Collect(Persistent, into);
        foreach (var s in _loaded) Collect(s, into);
    }

    private static void Collect(Scene scene, List<GameObject> into)
    {
        foreach (var root in scene.RootList) Walk(root, into);
    }

    private static void Walk(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var c in go.ChildList) Walk(c, into);
    }

    internal void Clear()
    {
        _pending = null;
        foreach (var scene in _loaded) scene.IsLoaded = false;
        _loaded.Clear();
    }
}
