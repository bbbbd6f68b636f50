namespace Whiskers.Platform;

/// <summary>A set of root objects loaded together; the persistent scene holds what survives scene loads.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(Engine engine, string name, int loadIndex)
    {
        Engine = engine;
        Name = name;
        LoadIndex = loadIndex;
    }

    public string Name { get; }
    public Engine Engine { get; }

    /// <summary>Counts scene loads, so components of later scenes run after earlier ones.</summary>
    public int LoadIndex { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> RootObjects => _roots;
    internal List<GameObject> RootList => _roots;

    /// <summary>Makes an object at this scene's root, or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null, bool isUi = false)
    {
        if (parent != null) return parent.CreateChild(name, isUi);
        var go = new GameObject(Engine, this, name, isUi) { ActiveInHierarchy = true };
        _roots.Add(go);
        Engine.OnHierarchyChanged();
        return go;
    }

    /// <summary>Finds an object by its path from the root, "Canvas/Panel".</summary>
    public GameObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        string first = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != first || root.IsDestroyed) continue;
            if (slash < 0) return root;
            var found = root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
