using System.Runtime.CompilerServices;

namespace Whiskers.Content.Sounds;

/// <summary>
/// How loud a clip is, measured the same way for effects and music: the RMS of its 23 ms windows that are
/// within 20 dB of its loudest one, so the silent tail of a short effect does not make it count as quiet.
/// </summary>
public static class Loudness
{
    /// <summary>
    /// The level every clip is brought to. OpenAL pans a mono effect to both speakers at -4.5 dB, so this
    /// arrives at about 0.12 RMS per channel: clear over the music without crowding the mix.
    /// </summary>
    public const float TargetRms = 0.2f;

    /// <summary>No sample goes above this, which leaves headroom for several sounds at once.</summary>
    public const float PeakCeiling = 0.9f;

    public const int WindowSamples = 1024;

    private const float GateBelowLoudest = 0.01f; // -20 dB in power

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float GatedRms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0f;
        int windows = (samples.Length + WindowSamples - 1) / WindowSamples;
        Span<double> power = windows <= 4096 ? stackalloc double[windows] : new double[windows];
        double loudest = 0;
        for (int w = 0; w < windows; w++)
        {
            var window = samples.Slice(w * WindowSamples, Math.Min(WindowSamples, samples.Length - w * WindowSamples));
            double sum = 0;
            foreach (float s in window) sum += s * s;
            power[w] = sum / window.Length;
            loudest = Math.Max(loudest, power[w]);
        }
        double gate = loudest * GateBelowLoudest;
        double total = 0;
        int counted = 0;
        foreach (double p in power)
        {
            if (p < gate) continue;
            total += p;
            counted++;
        }
        return counted == 0 ? 0f : (float)Math.Sqrt(total / counted);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}
