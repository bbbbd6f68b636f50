/*
 * Builds outlines only; filling and stroking are left to the caller. Each public method returns a
 * new path that the caller owns and should dispose. Star works out its points and hands them to
 * RoundedPolygon, while the other shapes stand alone, and no state is kept between calls.
 */
using SkiaSharp;

namespace Whiskers.Content.Painting;

/// <summary>Paths of the shapes the sprites are built from.</summary>
public static class Shapes
{
    /// <summary>A polygon whose corners are rounded with the given radius.</summary>
    public static SKPath RoundedPolygon(ReadOnlySpan<SKPoint> points, float radius)
    {
        var path = new SKPath();
        int n = points.Length;
        // Starting halfway along the closing edge gives the first corner a straight run-in, so it
        // is rounded like the rest. At least one point is needed, as an empty span fails on this
        // index.
        SKPoint start = Mid(points[n - 1], points[0]);
        path.MoveTo(start);
        for (int i = 0; i < n; i++)
            path.ArcTo(points[i], points[(i + 1) % n], radius);
        path.Close();
        return path;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int tips = 5, float roundness = 8f)
    {
        Span<SKPoint> points = stackalloc SKPoint[tips * 2];
        for (int i = 0; i < tips * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // The first point is straight up, since y grows downwards, and the rest follow
            // clockwise. With 4 tips the step is 45 degrees, so outer points fall at 0, 90, 180
            // and 270 degrees from the top, with inner ones between.
            double angle = -Math.PI / 2 + i * Math.PI / tips;
            points[i] = new SKPoint(cx + r * (float)Math.Cos(angle), cy + r * (float)Math.Sin(angle));
        }
        return RoundedPolygon(points, roundness);
    }

    /// <summary>A plump heart whose width is <paramref name="size"/>, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size / 2;
        var path = new SKPath();
        path.MoveTo(cx, cy + s * 0.9f);
        path.CubicTo(cx - s * 0.35f, cy + s * 0.62f, cx - s * 1.02f, cy + s * 0.2f, cx - s * 0.98f, cy - s * 0.3f);
        path.CubicTo(cx - s * 0.94f, cy - s * 0.82f, cx - s * 0.28f, cy - s * 0.98f, cx, cy - s * 0.5f);
        // The right half repeats the left half's numbers in reverse order with x mirrored, so a
        // change to one side must be made to both.
        path.CubicTo(cx + s * 0.28f, cy - s * 0.98f, cx + s * 0.94f, cy - s * 0.82f, cx + s * 0.98f, cy - s * 0.3f);
        path.CubicTo(cx + s * 1.02f, cy + s * 0.2f, cx + s * 0.35f, cy + s * 0.62f, cx, cy + s * 0.9f);
        path.Close();
        return path;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    /// <summary>A rectangle with only its top corners rounded (tabs, cushions, cabinet tops).</summary>
    public static SKPath TopRounded(SKRect rect, float r)
    {
        var rr = new SKRoundRect();
        // The radii go clockwise from the top left, so the last two zeros keep the bottom corners
        // square.
        rr.SetRectRadii(rect, [new SKPoint(r, r), new SKPoint(r, r), new SKPoint(0, 0), new SKPoint(0, 0)]);
        var path = new SKPath();
        path.AddRoundRect(rr);
        return path;
    }

    /// <summary>A fluffy cloud or foam shape made of overlapping circles.</summary>
    public static SKPath Puff(ReadOnlySpan<SKPoint> centres, ReadOnlySpan<float> radii)
    {
        var path = new SKPath();
        for (int i = 0; i < centres.Length; i++)
        {
            using var circle = new SKPath();
            circle.AddCircle(centres[i].X, centres[i].Y, radii[i]);
            using var union = path.Op(circle, SKPathOp.Union);
            // The union already contains the old outline, so the path is emptied first; otherwise
            // the inner arcs would come back. Radii needs an entry for every centre.
            path.Reset();
            path.AddPath(union);
        }
        return path;
    }

    public static SKPath Polygon(ReadOnlySpan<SKPoint> points)
    {
        var path = new SKPath();
        path.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++) path.LineTo(points[i]);
        path.Close();
        return path;
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
}
