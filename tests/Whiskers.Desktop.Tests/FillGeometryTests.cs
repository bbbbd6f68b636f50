/*
 * Checks the shapes that show part of a picture, in a unit square with y pointing up. Linear fills
 * are compared with exact rectangles. Radial fills are fans of triangles from the centre to points
 * that FillGeometry.Radial writes into the caller's span; their area is compared with SweptArea,
 * which sums many thin triangles along FillGeometry.OnSquare.
 */
using System.Numerics;
using Whiskers.Desktop.Rendering;
using Whiskers.Platform.UI;

namespace Whiskers.Desktop.Tests;

public class FillGeometryTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigins.Left, 0.25f, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigins.Right, 0.25f, 0.75f, 0, 1, 1)]
    [InlineData(FillMethod.Vertical, FillOrigins.Bottom, 0.5f, 0, 0, 1, 0.5f)]
    [InlineData(FillMethod.Vertical, FillOrigins.Top, 0.5f, 0, 0.5f, 1, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigins.Left, 1.5f, 0, 0, 1, 1)]
    public void LinearFillShowsItsShareFromTheOrigin(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        // The tuple is left, bottom, right, top. A quarter from the right covers x from 0.75 to 1,
        // and an amount of 1.5 is held to the whole square.
        Assert.Equal((x0, y0, x1, y1), FillGeometry.Linear(method, origin, amount));
    }

    /// <summary>The fan's area is the share of the square it covers.</summary>
    [Theory]
    [InlineData(FillOrigins.RadialBottom, true, 0.1f)]
    [InlineData(FillOrigins.RadialBottom, true, 0.5f)]
    [InlineData(FillOrigins.RadialTop, false, 0.3f)]
    [InlineData(FillOrigins.RadialLeft, true, 0.875f)]
    [InlineData(FillOrigins.RadialRight, false, 1f)]
    public void RadialFanCoversItsShareOfTheSquare(int origin, bool clockwise, float amount)
    {
        Span<Vector2> rim = stackalloc Vector2[7];
        int n = FillGeometry.Radial(origin, clockwise, amount, rim);
        var centre = new Vector2(0.5f, 0.5f);
        float area = 0;
        for (int i = 0; i + 1 < n; i++)
        {
            var a = rim[i] - centre;
            var b = rim[i + 1] - centre;
            // Half the cross product of two edges from the centre is the triangle's area; the
            // absolute value makes it count alike in both directions.
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        Assert.Equal(SweptArea(origin, clockwise, amount), area, 3);
        // Half and full turns cover exactly their share by symmetry, so these are also held to the
        // amount itself.
        if (amount is 0.5f or 1f) Assert.Equal(amount, area, 3);
    }

    [Fact]
    public void ClockwiseFromTheBottomStartsTowardsTheLeft()
    {
        Span<Vector2> rim = stackalloc Vector2[7];
        int n = FillGeometry.Radial(FillOrigins.RadialBottom, clockwise: true, 0.25f, rim);
        Assert.True(Vector2.Distance(new Vector2(0.5f, 0f), rim[0]) < 1e-5f, $"starts at {rim[0]}");
        // A quarter turn clockwise goes from the middle of the bottom edge to the middle of the
        // left one. Only the first n points are filled, so the end is at n - 1.
        Assert.True(Vector2.Distance(new Vector2(0f, 0.5f), rim[n - 1]) < 1e-5f, $"ends at {rim[n - 1]}");
    }

    private static float SweptArea(int origin, bool clockwise, float amount)
    {
        // Numerical integration of the ray's sweep, as a check independent of the fan.
        const int steps = 20000;
        // Angles are in turns, counterclockwise from the right: top 0.25, left 0.5, bottom 0.75.
        float start = origin switch { FillOrigins.RadialRight => 0f, FillOrigins.RadialTop => 0.25f, FillOrigins.RadialLeft => 0.5f, _ => 0.75f };
        float area = 0;
        for (int i = 0; i < steps; i++)
        {
            // Clockwise counts down and may pass below zero: from the left, 0.875 of a turn runs
            // from 0.5 to -0.375, so OnSquare must accept values outside 0 to 1.
            float t0 = start + (clockwise ? -1 : 1) * amount * i / steps;
            float t1 = start + (clockwise ? -1 : 1) * amount * (i + 1) / steps;
            var a = FillGeometry.OnSquare(t0) - new Vector2(0.5f);
            var b = FillGeometry.OnSquare(t1) - new Vector2(0.5f);
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }
}
