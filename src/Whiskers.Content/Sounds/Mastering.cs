using System.Runtime.CompilerServices;

namespace Whiskers.Content.Sounds;

/// <summary>
/// The last steps every synthesized clip goes through: no DC, no click at the ends, and the common
/// loudness with a soft ceiling instead of hard clipping.
/// </summary>
public static class Mastering
{
    // Below the knee samples pass untouched; above it they bend smoothly towards the ceiling.
    private const float Knee = 0.6f;
    private const float EffectFadeInSeconds = 0.002f;
    private const float EffectFadeOutSeconds = 0.01f;
    private const float RumbleCutoffHz = 25f;
    private const int LevelPasses = 4;
    private const float MaxGain = 200f;

    /// <summary>Finishes a one-shot effect: rumble and DC removed, ends faded to exactly 0, level set.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FinishEffect(float[] samples)
    {
        var highPass = new OnePoleHighPass(RumbleCutoffHz);
        for (int i = 0; i < samples.Length; i++) samples[i] = highPass.Process(samples[i]);
        RemoveMeanUnderWindow(samples);
        Fade(samples);
        SetLevel(samples);
    }

    /// <summary>Finishes a loop: DC removed evenly (which keeps the seam intact), level set. No fades.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FinishLoop(float[] samples)
    {
        double mean = 0;
        foreach (float s in samples) mean += s;
        mean /= Math.Max(1, samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= (float)mean;
        SetLevel(samples);
    }

    /// <summary>Soft ceiling: the identity up to the knee, then a tanh bend that never reaches <see cref="Loudness.PeakCeiling"/>.</summary>
    public static float SoftLimit(float x)
    {
        float magnitude = MathF.Abs(x);
        if (magnitude <= Knee) return x;
        float room = Loudness.PeakCeiling - Knee;
        float bent = Knee + room * MathF.Tanh((magnitude - Knee) / room);
        return MathF.CopySign(bent, x);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SetLevel(float[] samples)
    {
        float rms = Loudness.GatedRms(samples);
        if (rms <= 0f) return;
        float gain = MathF.Min(Loudness.TargetRms / rms, MaxGain);
        if (Loudness.Peak(samples) * gain <= Knee)
        {
            // Nothing reaches the knee: plain scaling hits the target exactly.
            for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
            return;
        }
        float[] source = (float[])samples.Clone();
        for (int pass = 0; pass < LevelPasses; pass++)
        {
            for (int i = 0; i < samples.Length; i++) samples[i] = SoftLimit(source[i] * gain);
            float reached = Loudness.GatedRms(samples);
            if (reached <= 0f || MathF.Abs(reached / Loudness.TargetRms - 1f) < 0.01f) break;
            gain = MathF.Min(gain * Loudness.TargetRms / reached, MaxGain);
        }
    }

    // Subtracts the mean under a parabolic window, so the ends (and so the fades) stay at 0.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RemoveMeanUnderWindow(float[] samples)
    {
        if (samples.Length < 3) return;
        double sum = 0;
        double windowSum = 0;
        float scale = 1f / (samples.Length - 1);
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i];
            windowSum += Window(i * scale);
        }
        float shift = (float)(sum / windowSum);
        for (int i = 0; i < samples.Length; i++) samples[i] -= shift * Window(i * scale);
    }

    private static float Window(float x) => 4f * x * (1f - x);

    private static void Fade(float[] samples)
    {
        int fadeIn = Math.Min(samples.Length / 2, SoundCanvas.ToSamples(EffectFadeInSeconds));
        int fadeOut = Math.Min(samples.Length / 2, SoundCanvas.ToSamples(EffectFadeOutSeconds));
        for (int i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
    }
}
