using Whiskers.Platform;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.World;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// The world's skeletons merged into a camera's sprites by the same rule: sorting layer, sorting order,
/// farther first; a skeleton that ties with a sprite draws after it. The engine's draw list does not
/// carry world skeletons, so they are gathered here once per frame from the live components.
/// </summary>
internal sealed class WorldSkeletons
{
    private readonly List<SkeletonAnimation> _all = new();
    private readonly List<SkeletonAnimation> _camera = new();
    private int _next;

    public int Count => _all.Count;

    /// <summary>Once per frame, before the first camera.</summary>
    public void Collect(Engine engine)
    {
        _all.Clear();
        // An index loop: a foreach over the read-only list boxes its enumerator each frame until the JIT has
        // optimised this method, which a busy machine puts off for seconds.
        var all = engine.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is SkeletonAnimation s && s.IsActiveAndEnabled && s.IsValid) _all.Add(s);
        }
        _camera.Clear();
        _next = 0;
    }

    /// <summary>The skeletons the camera sees, in drawing order.</summary>
    public void BeginCamera(Camera camera)
    {
        _camera.Clear();
        _next = 0;
        foreach (var s in _all)
        {
            if (camera.CullingMask.Contains(s.GameObject.Layer)) _camera.Add(s);
        }
        for (int i = 1; i < _camera.Count; i++)
        {
            var s = _camera[i];
            int j = i - 1;
            for (; j >= 0 && Compare(_camera[j], s) > 0; j--) _camera[j + 1] = _camera[j];
            _camera[j + 1] = s;
        }
    }

    /// <summary>The next skeleton that draws before <paramref name="drawable"/>, or (with null) the next of those left.</summary>
    public bool TryNext(WorldDrawable? drawable, out SkeletonAnimation skeleton)
    {
        skeleton = null!;
        if (_next >= _camera.Count) return false;
        var candidate = _camera[_next];
        if (drawable != null && !DrawsBefore(candidate, drawable)) return false;
        skeleton = candidate;
        _next++;
        return true;
    }

    private static bool DrawsBefore(SkeletonAnimation s, WorldDrawable d)
    {
        if (s.SortingLayer != d.SortingLayer) return s.SortingLayer < d.SortingLayer;
        if (s.SortingOrder != d.SortingOrder) return s.SortingOrder < d.SortingOrder;
        return s.Transform.Position.Z > d.Transform.Position.Z;
    }

    private static int Compare(SkeletonAnimation a, SkeletonAnimation b)
    {
        if (a.SortingLayer != b.SortingLayer) return a.SortingLayer.CompareTo(b.SortingLayer);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        return b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
    }
}
