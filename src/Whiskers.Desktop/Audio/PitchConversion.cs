namespace Whiskers.Desktop.Audio;

/// <summary>
/// The engine's pitch is a playback-rate factor (1 = normal, 2 = an octave up and half as long);
/// MonoGame's is in octaves (the rate is 2^pitch) within -1..1, the range every MonoGame platform accepts.
/// </summary>
public static class PitchConversion
{
    public const float MinOctaves = -1f;
    public const float MaxOctaves = 1f;

    public static float ToOctaves(float rate)
    {
        if (!float.IsFinite(rate) || rate <= 0) return MinOctaves;
        return Math.Clamp(MathF.Log2(rate), MinOctaves, MaxOctaves);
    }

    /// <summary>The rate that actually plays once the pitch is clamped (it sets how fast a voice's time runs).</summary>
    public static float EffectiveRate(float rate) => MathF.Pow(2f, ToOctaves(rate));
}
