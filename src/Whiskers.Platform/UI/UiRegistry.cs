namespace Whiskers.Platform.UI;

/// <summary>
/// The enabled canvases and graphics. When the set or the hierarchy changed, each canvas collects its
/// graphics in hierarchy order and notes for each the fading group and clipper above it; between
/// changes nothing is searched. Canvases are put in drawing order (sorting order, then the order
/// they were made) every refresh, which is cheap and allocation-free for a handful of canvases.
/// </summary>
internal sealed class UiRegistry
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private bool _dirty = true;
    private int _version = -1;

    public UiRegistry(Engine engine) => _engine = engine;

    /// <summary>Enabled canvases from the bottom (drawn first) to the top.</summary>
    public List<Canvas> SortedCanvases => _sorted;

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

    /// <summary>Fits root canvases to the screen and brings the caches up to date.</summary>
    public void Refresh()
    {
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].FitScreen();
        if (_dirty || _version != _engine.HierarchyVersion) Rebuild();
        SortCanvases();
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
