using System.Numerics;
using Whiskers.Platform;

namespace Do;

/// <summary>Small maths helpers: a weighted pick, a 2-D rotation and a look direction.</summary>
public static class MyMath
{
    /// <summary>Picks an index with a chance proportional to its weight; -1 for an empty list or when the walk runs out.</summary>
    public static int Random(IReadOnlyList<int> percents)
    {
        ArgumentNullException.ThrowIfNull(percents);
        if (percents.Count == 0) return -1;
        int sum = 0;
        for (int i = 0; i < percents.Count; i++) sum += percents[i];
        int r = sum <= 0 ? 0 : Engine.Current.Random.Range(0, sum);
        for (int i = 0; i < percents.Count; i++)
        {
            if (r < percents[i]) return i;
            r -= percents[i];
        }
        return -1;
    }

    /// <summary>Rotates a vector counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 RotateVector2(Vector2 v, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(rad);
        float sin = MathF.Sin(rad);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>
    /// The rotation that looks along <paramref name="dir"/> with <paramref name="up"/> as up, keeping only its
    /// depth-axis part: x and y of the quaternion are zeroed, z and w kept as they are (not renormalised).
    /// </summary>
    public static Quaternion LookDirection(Vector3 dir, Vector3 up)
    {
        var q = LookRotation(dir, up);
        return new Quaternion(0, 0, q.Z, q.W);
    }

    /// <summary>The rotation whose forward (+z) axis points along <paramref name="forward"/> and whose up is nearest <paramref name="up"/>.</summary>
    private static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitX, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitY, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows are the basis vectors right, up, forward: the matrix maps +x, +y, +z onto them.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(m);
    }
}
