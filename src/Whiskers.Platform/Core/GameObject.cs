/*
 * Keeps a tree in which a live object sits in one list: its parent's children, or its scene's
 * RootList when Parent is null. Reparenting changes that list and Parent together, then reports to
 * the engine through OnHierarchyChanged and RefreshActivity. New components are built by
 * NewComponent and handed to Engine.AddComponent; lookups scan the component and child lists in
 * order and skip destroyed components.
 */
namespace Whiskers.Platform;

/// <summary>
/// A thing in a scene: a name, an active flag, a place in the hierarchy, a transform and components.
/// Objects are made by a scene (<see cref="Scene.CreateObject"/>), by a parent (<see cref="CreateChild"/>)
/// or as a copy of a template (<see cref="Engine.Instantiate"/>).
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private readonly List<GameObject> _children = new();
    private bool _activeSelf = true;

    /// <summary>
    /// Leaves the object in no list and with ActiveInHierarchy false; CreateChild and
    /// Scene.CreateObject set both right after construction.
    /// </summary>
    internal GameObject(Engine engine, Scene scene, string name, bool isUi)
    {
        Engine = engine;
        Scene = scene;
        Name = name;
        Transform = isUi ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }
    public Engine Engine { get; }
    public Scene Scene { get; internal set; }
    public Transform Transform { get; }

    /// <summary>The rect transform of a user-interface object; null for a world object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Collision layer, 0..31.</summary>
    public int Layer { get; set; }
    public string Tag { get; set; } = "";

    public GameObject? Parent { get; private set; }
    /// <summary>
    /// A live view, not a snapshot: changing the children during a foreach over it makes the loop
    /// throw, so copy it first.
    /// </summary>
    public IReadOnlyList<GameObject> Children => _children;
    internal List<GameObject> ChildList => _children;
    internal List<Component> ComponentList => _components;
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Path of names from the scene root, "Canvas/Panel/Button".</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public int SiblingIndex
    {
        get
        {
            var list = Parent?._children ?? Scene.RootList;
            return list.IndexOf(this);
        }
        set
        {
            var list = Parent?._children ?? Scene.RootList;
            list.Remove(this);
            // The object is already out of the list here, so Count is the last valid slot: of
            // three siblings, int.MaxValue clamps to 2, the end.
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Engine.OnHierarchyChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        // Returning early on an unchanged flag means RefreshActivity runs only for a real switch.
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        Engine.RefreshActivity(this);
    }

    /// <summary>Moves the object under a new parent (null: the scene root), keeping its local values
    /// unless <paramref name="worldPositionStays"/> asks to keep where it is on screen.</summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        // Climbs from the new parent to its root; meeting this object (or being it) would close a
        // loop. It throws before anything has changed.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        }
        // World values depend on the parent chain, so they are read before the move and written
        // back after it.
        var world = Transform.Position;
        var rotation = Transform.Rotation;
        (Parent?._children ?? Scene.RootList).Remove(this);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            // Must follow the removal above, which finds a root object through its old Scene. With
            // a null parent the object stays in its current scene.
            if (parent.Scene != Scene) MoveToScene(parent.Scene);
        }
        else
        {
            Scene.RootList.Add(this);
        }
        // A RectTransform caches a size computed from its parent's rectangle, which is now a
        // different one.
        Transform.MarkDirty();
        if (worldPositionStays)
        {
            Transform.Position = world;
            Transform.Rotation = rotation;
        }
        Engine.OnHierarchyChanged();
        Engine.RefreshActivity(this);
    }

    /// <summary>
    /// Updates only the Scene reference down the subtree; moving the top object between root lists
    /// is the caller's job.
    /// </summary>
    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children) child.MoveToScene(scene);
    }

    /// <summary>Makes a child object; user-interface objects make user-interface children.</summary>
    public GameObject CreateChild(string name, bool? isUi = null)
    {
        var child = new GameObject(Engine, Scene, name, isUi ?? Transform is RectTransform);
        child.Parent = this;
        _children.Add(child);
        // A new child's own flag is true, so its effective state equals its parent's.
        child.ActiveInHierarchy = ActiveInHierarchy;
        Engine.OnHierarchyChanged();
        return child;
    }

    public T AddComponent<T>() where T : Component, new() => (T)Engine.AddComponent(this, NewComponent.Of<T>());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        return Engine.AddComponent(this, NewComponent.Of(type));
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            // T may be an interface, since the constraint is only class; the first match in list
            // order wins.
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        }
        return null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>
    /// Appends to results without clearing it, so a reused list must be emptied by the caller.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive start object gives null even if it holds the component itself; inactive
        // children are skipped the same way by the recursion.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in _children) child.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts with this object itself and ignores activity on the way up.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a path of names, "Panel/Button".</summary>
    public GameObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Each part picks the first live child of that name with no backtracking: given two
            // "Panel" children where only the second has "Button", "Panel/Button" gives null.
            GameObject? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Children stay attached to this object, and no hierarchy change is reported from here.
    /// </summary>
    internal void DetachForDestroy()
    {
        (Parent?._children ?? Scene.RootList).Remove(this);
        Parent = null;
    }

    public override string ToString() => Path;
}
