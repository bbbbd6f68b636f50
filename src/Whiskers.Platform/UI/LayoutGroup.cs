using System.Numerics;

namespace Whiskers.Platform.UI;

/// <summary>
/// Places the active children of its object. The layout is worked out again only when something
/// it depends on changed: the hierarchy (the engine's <see cref="Engine.HierarchyVersion"/>), the
/// number of active children, its own size or settings, or when asked by <see cref="MarkDirty"/>.
/// Children are placed by their anchored position from the top-left of this rectangle; their
/// anchors become that corner. With <see cref="ResizeToContent"/> the group's own height (vertical
/// and grid) or width (horizontal) grows to fit the children, as a scrolling list needs.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();
    [SceneField]
    private RectOffset _padding;
    [SceneField]
    private Alignment _childAlignment = Alignment.UpperLeft;
    [SceneField]
    private bool _resizeToContent;
    private int _version = -1;
    private int _activeCount = -1;
    private Vector2 _size;
    private bool _dirty = true;

    public RectOffset Padding { get => _padding; set { _padding = value; _dirty = true; } }
    public Alignment ChildAlignment { get => _childAlignment; set { _childAlignment = value; _dirty = true; } }
    public bool ResizeToContent { get => _resizeToContent; set { _resizeToContent = value; _dirty = true; } }

    public RectTransform RectTransform =>
        GameObject.RectTransform ?? throw new InvalidOperationException($"'{GameObject.Path}' needs a rect transform for its layout.");

    /// <summary>Asks for the layout to be worked out again before the next draw.</summary>
    public void MarkDirty() => _dirty = true;

    protected override void OnEnable() => _dirty = true;

    protected override void LateUpdate() => RefreshIfNeeded();

    /// <summary>Lays out the children now if anything changed since the last time.</summary>
    public void RefreshIfNeeded()
    {
        int active = CountActiveChildren();
        var size = RectTransform.Size;
        if (!_dirty && _version == Engine.HierarchyVersion && active == _activeCount && size == _size) return;
        Rebuild();
    }

    /// <summary>Lays out the children now.</summary>
    public void Rebuild()
    {
        _children.Clear();
        foreach (var child in GameObject.Children)
        {
            if (child.ActiveSelf && !child.IsDestroyed && child.RectTransform is { } rect) _children.Add(rect);
        }
        var before = RectTransform.Size;
        Arrange(_children, before);
        // A group that resized itself to its content places the children again in the new size.
        if (RectTransform.Size != before) Arrange(_children, RectTransform.Size);
        _dirty = false;
        _version = Engine.HierarchyVersion;
        _activeCount = _children.Count;
        _size = RectTransform.Size;
    }

    /// <summary>Places the children; <paramref name="size"/> is this rectangle's size.</summary>
    protected abstract void Arrange(List<RectTransform> children, Vector2 size);

    protected void SetDirty() => _dirty = true;

    /// <summary>Puts a child's rectangle at (x, y) from the top-left corner with the given size.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        var corner = new Vector2(0, 1);
        if (child.AnchorMin != corner) child.AnchorMin = corner;
        if (child.AnchorMax != corner) child.AnchorMax = corner;
        if (child.SizeDelta != size) child.SizeDelta = size;
        var pivot = child.Pivot;
        var position = new Vector2(x + pivot.X * size.X, -(y + (1 - pivot.Y) * size.Y));
        if (child.AnchoredPosition != position) child.AnchoredPosition = position;
    }

    /// <summary>Sets this group's own height (or width) so its content fits.</summary>
    protected void FitOwnSize(Vector2 contentSize, bool height)
    {
        if (!_resizeToContent) return;
        var rect = RectTransform;
        var parentSize = rect.Size - rect.SizeDelta;
        var delta = rect.SizeDelta;
        if (height) delta.Y = contentSize.Y - parentSize.Y;
        else delta.X = contentSize.X - parentSize.X;
        if (delta != rect.SizeDelta) rect.SizeDelta = delta;
    }

    private int CountActiveChildren()
    {
        int n = 0;
        var children = GameObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf) n++;
        }
        return n;
    }
}
