/*
 * Answers point tests, segment tests and bounds for a polygon from one cached array, the corners
 * with Offset added. Queries are moved into local space instead of the corners into world space,
 * so moving the object does not outdate the cache. Shifted refills it when Offset or the corner
 * array has changed.
 */
using System.Numerics;

namespace Whiskers.Platform.World;

/// <summary>A closed polygon (convex or not) of local points, moved by <see cref="Offset"/>.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    [SceneField]
    private Vector2[] _points = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];
    private Vector2[] _shifted = new Vector2[4];
    /// <summary>
    /// NaN equals nothing, itself included, so the first call of Shifted fills the cache.
    /// </summary>
    private Vector2 _shiftedFor = new(float.NaN);
    /// <summary>
    /// Compared by reference: corners written in place go unnoticed, so assign Points to change
    /// them.
    /// </summary>
    private Vector2[]? _shiftedSource;

    /// <summary>The corners in local units; at least three.</summary>
    public Vector2[] Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3) throw new ArgumentException($"A polygon collider needs at least three points, not {value.Length}.", nameof(value));
            _points = (Vector2[])value.Clone();
            _shifted = new Vector2[_points.Length];
            _shiftedFor = new Vector2(float.NaN);
        }
    }

    public override bool OverlapPoint(Vector2 world) => PointInPolygon(Shifted(), ToLocal(world));

    public override bool IntersectSegment(Vector2 a, Vector2 b, out float t) =>
        SegmentPolygon(Shifted(), ToLocal(a), ToLocal(b), out t);

    public override Rect Bounds => BoundsOf(Shifted(), Transform.WorldMatrix);

    private Vector2[] Shifted()
    {
        // Covers a _points array that was replaced without going through the setter.
        if (_shifted.Length != _points.Length) _shifted = new Vector2[_points.Length];
        if (_shiftedFor != Offset || !ReferenceEquals(_shiftedSource, _points))
        {
            for (int i = 0; i < _points.Length; i++) _shifted[i] = _points[i] + Offset;
            _shiftedFor = Offset;
            _shiftedSource = _points;
        }
        return _shifted;
    }
}
