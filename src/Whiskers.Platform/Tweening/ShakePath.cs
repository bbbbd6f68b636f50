using System.Numerics;

namespace Whiskers.Platform.Tweening;

/// <summary>
/// The turning points of a shake, as fractions of its strength, made once when the shake is made.
/// The path runs from no offset through each point in turn; the last point is always no offset, so a
/// shake ends exactly at its rest value. Draws come from the engine's seeded random, so a run repeats.
/// </summary>
internal static class ShakePath
{
    /// <summary>Swings in the plane, each from the opposite side of the last, turned by up to <paramref name="randomness"/> degrees.</summary>
    public static Vector2[] Swings2D(GameRandom random, float vibrato, float duration, float randomness, bool fadeOut)
    {
        var points = new Vector2[Count(vibrato, duration)];
        float angle = random.Range(0f, 360f);
        float spread = Math.Clamp(randomness, 0f, 180f);
        for (int i = 0; i < points.Length - 1; i++)
        {
            float radians = angle * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * Fade(i, points.Length, fadeOut);
            angle += 180f + random.Range(-spread, spread);
        }
        return points;
    }

    /// <summary>Swings to either side in turn; <paramref name="randomness"/> (0..180) shortens them by up to half.</summary>
    public static Vector2[] Swings1D(GameRandom random, float vibrato, float duration, float randomness, bool fadeOut)
    {
        var points = new Vector2[Count(vibrato, duration)];
        float jitter = Math.Clamp(randomness, 0f, 180f) / 360f;
        for (int i = 0; i < points.Length - 1; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            points[i] = new Vector2(side * (1f - random.Range(0f, jitter)) * Fade(i, points.Length, fadeOut), 0f);
        }
        return points;
    }

    /// <summary>Out by the full punch, back past rest by <paramref name="elasticity"/> of it, and so on, dying away.</summary>
    public static Vector2[] Punch(float vibrato, float duration, float elasticity)
    {
        var points = new Vector2[Count(vibrato, duration)];
        float back = -Math.Clamp(elasticity, 0f, 1f);
        for (int i = 0; i < points.Length - 1; i++)
        {
            points[i] = new Vector2((i % 2 == 0 ? 1f : back) * Fade(i, points.Length, fadeOut: true), 0f);
        }
        return points;
    }

    private static int Count(float vibrato, float duration) => Math.Max(2, (int)MathF.Round(Math.Max(0f, vibrato) * duration) + 1);

    private static float Fade(int i, int count, bool fadeOut) => fadeOut ? 1f - (float)i / (count - 1) : 1f;
}
