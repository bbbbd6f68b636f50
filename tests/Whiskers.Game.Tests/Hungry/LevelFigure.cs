using System.Numerics;
using Hungry;

namespace Whiskers.Game.Tests.Hungry;

/// <summary>
/// What makes a level's picture easy or hard to copy, measured on the picture itself: its chicks, the
/// places where its stroke crosses itself, and how many of the chicks where its stroke may begin stand on
/// the picture's outline, where the eye finds them first. Points are in world units (100 design pixels).
/// </summary>
internal static class LevelFigure
{
    /// <summary>Room a finger needs around a chick it drags past without reaching it, in world units.</summary>
    public const float Clearance = 1.0f;

    /// <summary>Pairs of pieces of the stroke that cross (pieces meeting at a chick do not count).</summary>
    public static int Crossings(Level level)
    {
        var path = level.Path();
        int pieces = path.Count - 1, count = 0;
        for (int a = 0; a < pieces; a++)
        {
            for (int b = a + 2; b < pieces; b++)
            {
                // The last piece of a loop meets the first at the loop's chick.
                if (level.IsClosed && a == 0 && b == pieces - 1) continue;
                if (Cross(path[a], path[a + 1], path[b], path[b + 1])) count++;
            }
        }
        return count;
    }

    /// <summary>
    /// The chicks where the stroke may begin that stand on the outline: a loop's own chick (the one visited
    /// twice), or both ends of an open stroke.
    /// </summary>
    public static int ObviousStarts(Level level)
    {
        var hull = Hull(level.Points);
        var starts = level.IsClosed ? new[] { level.Points[0] } : new[] { level.Points[0], level.Points[^1] };
        return starts.Count(p => OnOutline(p, hull));
    }

    /// <summary>The least distance from a piece of the stroke to a chick it does not join.</summary>
    public static float LeastClearance(Level level)
    {
        var path = level.Path();
        float least = float.MaxValue;
        for (int k = 0; k + 1 < path.Count; k++)
        {
            foreach (var chick in level.Points)
            {
                if (chick == path[k] || chick == path[k + 1]) continue;
                least = MathF.Min(least, DistanceToSegment(chick, path[k], path[k + 1]));
            }
        }
        return least;
    }

    /// <summary>
    /// The picture's shape whatever its place, size, turn or mirror: open or closed, the number of chicks,
    /// and the pieces' lengths and the corners' angles along the stroke, each sorted and rounded.
    /// </summary>
    public static string Signature(Level level)
    {
        var path = level.Path();
        var lengths = new List<float>();
        for (int k = 0; k + 1 < path.Count; k++) lengths.Add(Vector2.Distance(path[k], path[k + 1]));
        float longest = lengths.Max();
        var angles = new List<float>();
        for (int k = 1; k + 1 < path.Count; k++) angles.Add(Angle(path[k - 1], path[k], path[k + 1]));
        if (level.IsClosed) angles.Add(Angle(path[^2], path[0], path[1]));
        string Join(IEnumerable<float> values, float step) => string.Join(",", values.Select(v => MathF.Round(v / step)).Order());
        return $"{(level.IsClosed ? "loop" : "line")}/{level.Points.Count}/{Join(lengths.Select(l => l / longest), 0.05f)}/{Join(angles, 5f)}";
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }

    private static float Angle(Vector2 before, Vector2 at, Vector2 after)
    {
        var u = Vector2.Normalize(before - at);
        var v = Vector2.Normalize(after - at);
        return MathF.Acos(Math.Clamp(Vector2.Dot(u, v), -1f, 1f)) * 180f / MathF.PI;
    }

    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Side(c, d, a), d2 = Side(c, d, b), d3 = Side(a, b, c), d4 = Side(a, b, d);
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    // The convex outline, corners in turn (monotone chain).
    private static List<Vector2> Hull(IReadOnlyList<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (sorted.Count < 3) return sorted;
        var hull = new List<Vector2>();
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (var p in sorted)
            {
                while (hull.Count >= start + 2 && Side(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
            sorted.Reverse();
        }
        return hull;
    }

    private static bool OnOutline(Vector2 p, List<Vector2> hull)
    {
        if (hull.Count < 3) return true;
        for (int k = 0; k < hull.Count; k++)
        {
            if (DistanceToSegment(p, hull[k], hull[(k + 1) % hull.Count]) < 0.01f) return true;
        }
        return false;
    }
}
