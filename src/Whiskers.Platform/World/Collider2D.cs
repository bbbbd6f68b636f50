using System.Numerics;

namespace Whiskers.Platform.World;

/// <summary>
/// A 2-D shape on its object's layer, placed in the world by its transform (offset, rotation and
/// scale apply). Enabled colliders on active objects take part in the casts of <see cref="Physics2D"/>.
/// </summary>
public abstract class Collider2D : Component
{
    [field: SceneField]
    public Vector2 Offset { get; set; }

    /// <summary>Trigger shapes are still found by the casts unless the caster skips them.</summary>
    [field: SceneField]
    public bool IsTrigger { get; set; }

    public int Layer => GameObject.Layer;

    protected override void OnEnable() => Engine.Physics.Add(this);

    protected override void OnDisable() => Engine.Physics.Remove(this);

    /// <summary>Whether a world point lies inside the shape (edges count).</summary>
    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>The first point where the segment from a to b enters the shape, as a share t of the way
    /// (0 when a is inside); false when it never touches.</summary>
    public abstract bool IntersectSegment(Vector2 a, Vector2 b, out float t);

    /// <summary>Screen-aligned bounds in world units.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Segment against a polygon in local space: an affine map keeps the share along the segment.</summary>
    protected static bool SegmentPolygon(ReadOnlySpan<Vector2> polygon, Vector2 a, Vector2 b, out float t)
    {
        if (PointInPolygon(polygon, a))
        {
            t = 0;
            return true;
        }
        t = float.PositiveInfinity;
        var d = b - a;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var p = polygon[j];
            var e = polygon[i] - p;
            float denom = Cross(d, e);
            if (MathF.Abs(denom) < 1e-12f) continue;
            var ap = p - a;
            float s = Cross(ap, e) / denom;
            float u = Cross(ap, d) / denom;
            if (s >= 0 && s <= 1 && u >= 0 && u <= 1 && s < t) t = s;
        }
        return t <= 1;
    }

    /// <summary>Crossing-number test, with points on an edge counted inside.</summary>
    protected static bool PointInPolygon(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[j];
            var b = polygon[i];
            if (OnSegment(a, b, p)) return true;
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside;
    }

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len = ab.Length();
        if (len < 1e-9f) return Vector2.DistanceSquared(a, p) < 1e-10f;
        if (MathF.Abs(Cross(ab, p - a)) / len > 1e-5f) return false;
        float dot = Vector2.Dot(p - a, ab);
        return dot >= 0 && dot <= len * len;
    }

    protected static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    protected Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(Transform.WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    protected static Rect BoundsOf(ReadOnlySpan<Vector2> points, Matrix3x2 m)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in points)
        {
            var w = Vector2.Transform(p, m);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
