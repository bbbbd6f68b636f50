using System.Numerics;

namespace Whiskers.Platform;

/// <summary>
/// The transform of a user-interface element: a rectangle placed by anchors in its parent's
/// rectangle. Anchors and pivot run 0..1 from the bottom-left; <see cref="AnchoredPosition"/>
/// is the pivot's offset from the anchor point; <see cref="SizeDelta"/> is the size beyond the
/// anchors' span. Y grows upwards.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _depth;
    private Vector2 _cachedSize;
    private bool _sizeDirty = true;

    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkDirty(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkDirty(); } }

    /// <summary>The rectangle's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (_sizeDirty)
            {
                var parentSize = ParentRect?.Size ?? Vector2.Zero;
                _cachedSize = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
                _sizeDirty = false;
            }
            return _cachedSize;
        }
    }

    /// <summary>The rectangle in local coordinates: its pivot sits at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>Local position derived from the anchors within the parent's rectangle; z is a free depth.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            var parent = ParentRect;
            if (parent == null) return new Vector3(_anchoredPosition, _depth);
            var pr = parent.Rect;
            var anchor = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
            var p = new Vector2(pr.X, pr.Y) + pr.Size * anchor + _anchoredPosition;
            return new Vector3(p, _depth);
        }
        set
        {
            var parent = ParentRect;
            if (parent == null)
            {
                _anchoredPosition = new Vector2(value.X, value.Y);
            }
            else
            {
                var pr = parent.Rect;
                var anchor = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
                _anchoredPosition = new Vector2(value.X, value.Y) - new Vector2(pr.X, pr.Y) - pr.Size * anchor;
            }
            _depth = value.Z;
            MarkDirty();
        }
    }

    /// <summary>Stretches the rectangle over its parent's with no margin.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Whether a world point lies inside the rectangle.</summary>
    public bool Contains(Vector2 world)
    {
        var local = InverseTransformPoint(world);
        return Rect.Contains(local);
    }

    private RectTransform? ParentRect => GameObject.Parent?.Transform as RectTransform;

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        _sizeDelta = offsetMax - offsetMin;
        _anchoredPosition = offsetMin + _sizeDelta * _pivot;
        MarkDirty();
    }

    protected override void OnDirty() => _sizeDirty = true;

    protected override bool HasCleanCache() => !_sizeDirty;

    internal override void CopyFrom(Transform source)
    {
        if (source is RectTransform r)
        {
            _anchorMin = r._anchorMin;
            _anchorMax = r._anchorMax;
            _pivot = r._pivot;
            _anchoredPosition = r._anchoredPosition;
            _sizeDelta = r._sizeDelta;
            _depth = r._depth;
        }
        base.CopyFrom(source);
    }
}
