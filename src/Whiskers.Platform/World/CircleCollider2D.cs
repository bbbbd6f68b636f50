/*
 * Tests a circle directly in world units, with centre and radius worked out from the transform on
 * each call, so no inverse matrix is needed and the shape stays round under uneven scale.
 */
using System.Numerics;

namespace Whiskers.Platform.World;

/// <summary>A circle; under uneven scale it takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [field: SceneField]
    public float Radius { get; set; } = 0.5f;

    public Vector2 WorldCenter => Transform.TransformPoint(Offset);

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override bool OverlapPoint(Vector2 world)
    {
        float r = WorldRadius;
        return Vector2.DistanceSquared(world, WorldCenter) <= r * r + 1e-9f;
    }

    public override bool IntersectSegment(Vector2 a, Vector2 b, out float t)
    {
        var c = WorldCenter;
        float r = WorldRadius;
        var f = a - c;
        // Handling an inside start here leaves only outside starts for the quadratic, whose
        // smaller root is then the entry point.
        if (f.LengthSquared() <= r * r + 1e-9f)
        {
            t = 0;
            return true;
        }
        var d = b - a;
        float qa = d.LengthSquared();
        t = 0;
        // A segment of almost no length that starts outside cannot enter, and qa is a divisor
        // below.
        if (qa < 1e-12f) return false;
        float qb = 2 * Vector2.Dot(f, d);
        float qc = f.LengthSquared() - r * r;
        float disc = qb * qb - 4 * qa * qc;
        if (disc < 0) return false;
        // From (-2, 0) to (2, 0) against radius 1 at the origin: qa 16, qb -16, qc 3, disc 64, so
        // t = (16 - 8) / 32 = 0.25, the point (-1, 0).
        t = (-qb - MathF.Sqrt(disc)) / (2 * qa);
        return t >= 0 && t <= 1;
    }

    public override Rect Bounds
    {
        get
        {
            var c = WorldCenter;
            float r = WorldRadius;
            return new Rect(c.X - r, c.Y - r, 2 * r, 2 * r);
        }
    }
}
