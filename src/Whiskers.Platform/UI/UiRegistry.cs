namespace Whiskers.Platform.UI;

/// <summary>
/// The enabled canvases and graphics. When the set or the hierarchy changed, each canvas collects its
/// graphics in hierarchy order and notes for each the fading group and clipper above it; between
/// changes nothing is searched. Root canvases are fitted to the screen and put in drawing order
/// (sorting order, then the order they were made) only when the screen, a canvas's set-up or the set
/// changed, so the event system and the renderer can both ask for a refresh in one frame at no cost.
/// <see cref="Version"/> tells them whether anything they cached from the last refresh is stale.
/// </summary>
internal sealed class UiRegistry
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private bool _dirty = true;
    private bool _arrangeDirty = true;
    private int _version = -1;
    private float _screenWidth = -1, _screenHeight = -1;

    public UiRegistry(Engine engine) => _engine = engine;

    /// <summary>Enabled canvases from the bottom (drawn first) to the top.</summary>
    public List<Canvas> SortedCanvases => _sorted;

    /// <summary>Goes up whenever a refresh changed the graphics, their canvases or the canvases' order.</summary>
    public int Version { get; private set; }

    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _dirty = true;
    }

    public void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        canvas.GraphicList.Clear();
        _dirty = true;
    }

    public void Add(Graphic graphic) => _dirty = true;

    public void Remove(Graphic graphic)
    {
        graphic.OwnerCanvas = null;
        _dirty = true;
    }

    public void MarkDirty() => _dirty = true;

    /// <summary>A canvas's sorting order or its scaler's settings changed: fit and sort again.</summary>
    public void MarkArrangementDirty() => _arrangeDirty = true;

    /// <summary>Fits root canvases to the screen and brings the caches up to date.</summary>
    public void Refresh()
    {
        var screen = _engine.Screen;
        bool rebuild = _dirty || _version != _engine.HierarchyVersion;
        if (!rebuild && !_arrangeDirty && screen.Width == _screenWidth && screen.Height == _screenHeight) return;
        _arrangeDirty = false;
        _screenWidth = screen.Width;
        _screenHeight = screen.Height;
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].FitScreen();
        if (rebuild) Rebuild();
        SortCanvases();
        Version++;
    }

    private void Rebuild()
    {
        _dirty = false;
        _version = _engine.HierarchyVersion;
        foreach (var canvas in _canvases)
        {
            canvas.GraphicList.Clear();
            Collect(canvas.GameObject, canvas, canvas.GameObject.Parent?.GetComponentInParent<CanvasGroup>(), null);
        }
    }

    private static void Collect(GameObject go, Canvas canvas, CanvasGroup? group, Clipper? clip)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            // A canvas below this one gathers its own subtree.
            if (components[i] is Canvas other && other != canvas && other.IsActiveAndEnabled) return;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup g && g.IsActiveAndEnabled)
            {
                g.ParentGroup = group;
                group = g;
                break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
            {
                graphic.OwnerCanvas = canvas;
                graphic.Group = group;
                graphic.Clip = clip;
                canvas.GraphicList.Add(graphic);
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Clipper c && c.IsActiveAndEnabled)
            {
                c.ParentClip = clip;
                clip = c;
                break;
            }
        }
        var children = go.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i], canvas, group, clip);
    }

    private void SortCanvases()
    {
        _sorted.Clear();
        foreach (var c in _canvases)
        {
            if (c.IsActiveAndEnabled) _sorted.Add(c);
        }
        // Insertion sort: stable and allocation-free.
        for (int i = 1; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _sorted[j]))
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }
            _sorted[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.Order < b.Order;
}
