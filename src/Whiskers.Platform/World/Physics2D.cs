using System.Numerics;

namespace Whiskers.Platform.World;

/// <summary>
/// The casts of the 2-D world, reached as <c>engine.Physics</c>: point tests, line casts and rays
/// against a layer mask. Only enabled colliders on active objects take part; there is no
/// simulation. A line cast of zero length is a point test. Among equally near hits the collider
/// enabled first wins.
/// </summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> _colliders = new();

    internal Physics2D() { }

    /// <summary>Whether casts find trigger colliders too.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int ColliderCount => _colliders.Count;

    internal void Add(Collider2D c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
    }

    internal void Remove(Collider2D c) => _colliders.Remove(c);

    /// <summary>The first collider on a layer of the mask that contains the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, LayerMask layerMask)
    {
        foreach (var c in _colliders)
        {
            if (Takes(c, layerMask) && c.OverlapPoint(point)) return c;
        }
        return null;
    }

    public Collider2D? OverlapPoint(Vector2 point) => OverlapPoint(point, LayerMask.Everything);

    /// <summary>Adds every collider on the mask's layers that contains the point; returns how many.</summary>
    public int OverlapPointAll(Vector2 point, LayerMask layerMask, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = 0;
        foreach (var c in _colliders)
        {
            if (!Takes(c, layerMask) || !c.OverlapPoint(point)) continue;
            results.Add(c);
            n++;
        }
        return n;
    }

    /// <summary>The first collider the segment from start to end meets; Distance is the share of the way (0..1).</summary>
    public RaycastHit2D Linecast(Vector2 start, Vector2 end, LayerMask layerMask)
    {
        if (Vector2.DistanceSquared(start, end) < 1e-12f)
        {
            var at = OverlapPoint(start, layerMask);
            return at == null ? default : new RaycastHit2D(at, start, 0);
        }
        Collider2D? best = null;
        float bestT = float.PositiveInfinity;
        foreach (var c in _colliders)
        {
            if (!Takes(c, layerMask) || !c.IntersectSegment(start, end, out float t) || t >= bestT) continue;
            best = c;
            bestT = t;
        }
        return best == null ? default : new RaycastHit2D(best, Vector2.Lerp(start, end, bestT), bestT);
    }

    public RaycastHit2D Linecast(Vector2 start, Vector2 end) => Linecast(start, end, LayerMask.Everything);

    /// <summary>A ray from origin along direction for at most distance world units (a zero direction is a point test);
    /// Distance is in world units.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask layerMask)
    {
        if (direction == Vector2.Zero || distance <= 0) return Linecast(origin, origin, layerMask);
        float length = float.IsPositiveInfinity(distance) ? 1e6f : distance;
        var hit = Linecast(origin, origin + Vector2.Normalize(direction) * length, layerMask);
        return hit.IsHit ? hit with { Distance = hit.Distance * length } : hit;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        Raycast(origin, direction, distance, LayerMask.Everything);

    /// <summary>The collider drawn on top at a point: by the sprite renderer on its object (sorting layer,
    /// then order), then nearest the camera (smallest z), then enabled last.</summary>
    internal Collider2D? PickTopmost(Vector2 point, LayerMask layerMask)
    {
        Collider2D? best = null;
        foreach (var c in _colliders)
        {
            if (!Takes(c, layerMask) || !c.OverlapPoint(point)) continue;
            if (best == null || Above(c, best)) best = c;
        }
        return best;
    }

    private static bool Above(Collider2D a, Collider2D b)
    {
        var ra = a.GameObject.GetComponent<SpriteRenderer>();
        var rb = b.GameObject.GetComponent<SpriteRenderer>();
        int la = ra?.SortingLayer ?? int.MinValue, lb = rb?.SortingLayer ?? int.MinValue;
        if (la != lb) return la > lb;
        int oa = ra?.SortingOrder ?? int.MinValue, ob = rb?.SortingOrder ?? int.MinValue;
        if (oa != ob) return oa > ob;
        float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
        return za <= zb;
    }

    private bool Takes(Collider2D c, LayerMask mask) =>
        c.IsActiveAndEnabled && mask.Contains(c.GameObject.Layer) && (QueriesHitTriggers || !c.IsTrigger);
}
