using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Tweening;

/// <summary>
/// Straight-line blends written as a·(1−t) + b·t, which give exactly a at 0 and exactly b at 1
/// (a + (b−a)·t may miss b by a rounding step). They do not clamp t: overshooting eases and
/// incremental loops go past the ends.
/// </summary>
internal static class Lerp
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a * (1f - t) + b * t;

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a * (1f - t) + b * t;

    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a * (1f - t) + b * t;

    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) =>
        new(Float(a.R, b.R, t), Float(a.G, b.G, t), Float(a.B, b.B, t), Float(a.A, b.A, t));
}
