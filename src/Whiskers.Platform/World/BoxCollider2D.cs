/*
 * Tests points and segments in the object's local space, where the box is axis-aligned, so the
 * inverse world matrix undoes rotation and scale; only Bounds goes the other way and carries the
 * corners out to the world.
 */
using System.Numerics;

namespace Whiskers.Platform.World;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Offset"/>, rotated and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [field: SceneField]
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 world)
    {
        var p = ToLocal(world) - Offset;
        var h = Size / 2;
        // The slack is in local units: under a scale of 100 it reaches 0.001 world units past the
        // edge.
        const float e = 1e-5f;
        return MathF.Abs(p.X) <= h.X + e && MathF.Abs(p.Y) <= h.Y + e;
    }

    public override bool IntersectSegment(Vector2 a, Vector2 b, out float t)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        LocalCorners(corners);
        return SegmentPolygon(corners, ToLocal(a), ToLocal(b), out t);
    }

    public override Rect Bounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            LocalCorners(corners);
            return BoundsOf(corners, Transform.WorldMatrix);
        }
    }

    private void LocalCorners(Span<Vector2> corners)
    {
        var h = Size / 2;
        // The corners must run round the outline, because SegmentPolygon joins neighbours and the
        // last to the first; another order would make crossing edges.
        corners[0] = Offset + new Vector2(-h.X, -h.Y);
        corners[1] = Offset + new Vector2(-h.X, h.Y);
        corners[2] = Offset + new Vector2(h.X, h.Y);
        corners[3] = Offset + new Vector2(h.X, -h.Y);
    }
}
