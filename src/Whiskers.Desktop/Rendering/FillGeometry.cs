using System.Numerics;
using Whiskers.Platform.UI;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// The part of a unit square (0..1, origin bottom-left) that a filled image shows. Linear fills are one
/// rectangle; a radial fill is a fan from the centre through the square's corners it sweeps past,
/// so its edge is exact and needs at most six triangles.
/// </summary>
public static class FillGeometry
{
    /// <summary>The shown rectangle of a horizontal or vertical fill: (x0, y0, x1, y1).</summary>
    public static (float X0, float Y0, float X1, float Y1) Linear(FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
            return origin == FillOrigins.Right ? (1 - amount, 0, 1, 1) : (0, 0, amount, 1);
        return origin == FillOrigins.Top ? (0, 1 - amount, 1, 1) : (0, 0, 1, amount);
    }

    /// <summary>
    /// Writes the fan's rim points (the centre is (0.5, 0.5)) into <paramref name="rim"/> and returns how
    /// many; consecutive points with the centre make the triangles. <paramref name="rim"/> needs 7 places.
    /// </summary>
    public static int Radial(int origin, bool clockwise, float amount, Span<Vector2> rim)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0) return 0;
        // Angles in turns, counter-clockwise from the right: bottom 0.75, right 0, top 0.25, left 0.5.
        float start = origin switch
        {
            FillOrigins.RadialRight => 0f,
            FillOrigins.RadialTop => 0.25f,
            FillOrigins.RadialLeft => 0.5f,
            _ => 0.75f,
        };
        float sweep = clockwise ? -amount : amount;
        int n = 0;
        rim[n++] = OnSquare(start);
        // The square's corners sit at 1/8, 3/8, 5/8 and 7/8 of a turn.
        float from = start, to = start + sweep;
        if (clockwise)
        {
            for (float c = FloorCorner(from); c > to; c -= 0.25f)
            {
                if (c < from) rim[n++] = OnSquare(c);
            }
        }
        else
        {
            for (float c = CeilCorner(from); c < to; c += 0.25f)
            {
                if (c > from) rim[n++] = OnSquare(c);
            }
        }
        rim[n++] = OnSquare(to);
        return n;
    }

    private static float FloorCorner(float turn) => MathF.Floor((turn - 0.125f) * 4f) / 4f + 0.125f;
    private static float CeilCorner(float turn) => MathF.Ceiling((turn - 0.125f) * 4f) / 4f + 0.125f;

    /// <summary>Where a ray from the centre at <paramref name="turn"/> meets the square's edge.</summary>
    public static Vector2 OnSquare(float turn)
    {
        float angle = turn * MathF.Tau;
        float x = MathF.Cos(angle), y = MathF.Sin(angle);
        float scale = 0.5f / Math.Max(Math.Abs(x), Math.Abs(y));
        return new Vector2(Math.Clamp(0.5f + x * scale, 0f, 1f), Math.Clamp(0.5f + y * scale, 0f, 1f));
    }
}
