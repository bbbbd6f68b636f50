using System.Runtime.CompilerServices;

namespace Whiskers.Content.Sounds;

/// <summary>
/// The last steps every synthesized clip goes through: no DC, no click at the ends, no silent tail, and the
/// common loudness with a soft ceiling instead of hard clipping.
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

    // An effect ends this long after its last sample within 60 dB of its peak: past that nothing is heard,
    // and a looping effect (the stream's winning fanfare) would otherwise pause at every repeat.
    private const float AudibleShare = 0.001f;
    private const float TailKeptSeconds = 0.025f;

    // A loop is turned to begin at the quietest zero crossing this close to its start.
    private const float ZeroSearchSeconds = 0.025f;
    private const float Silent = 1e-4f;

    /// <summary>Finishes a one-shot effect: rumble and DC removed, level set, silent tail cut, ends faded to exactly 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FinishEffect(float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var highPass = new OnePoleHighPass(RumbleCutoffHz);
        for (int i = 0; i < samples.Length; i++) samples[i] = highPass.Process(samples[i]);
        RemoveMeanUnderWindow(samples);
        SetLevel(samples);
        float[] trimmed = WithoutSilentTail(samples);
        Fade(trimmed);
        return trimmed;
    }

    /// <summary>
    /// Finishes a loop: rumble and DC removed, level set, then turned round to begin at a zero crossing.
    /// Turning a loop keeps it seamless, so it starts and stops without a click and still repeats without one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FinishLoop(float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        RemoveRumbleAround(samples);
        SetLevel(samples);
        return StartingAtZero(samples);
    }

    // The filter runs round the loop twice and the second lap is kept: it starts in the state the first
    // lap ended in, exactly as the loop is heard, so the seam stays whole and quiet stretches sit at 0.
    private static void RemoveRumbleAround(float[] samples)
    {
        var highPass = new OnePoleHighPass(RumbleCutoffHz);
        foreach (float s in samples) highPass.Process(s);
        for (int i = 0; i < samples.Length; i++) samples[i] = highPass.Process(samples[i]);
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

    private static float[] WithoutSilentTail(float[] samples)
    {
        float audible = Loudness.Peak(samples) * AudibleShare;
        int last = samples.Length - 1;
        while (last > 0 && MathF.Abs(samples[last]) < audible) last--;
        int length = Math.Min(samples.Length, last + 1 + SoundCanvas.ToSamples(TailKeptSeconds));
        return length == samples.Length ? samples : samples[..length];
    }

    // The sign change near the start whose two samples lie closest to 0 becomes the loop's first sample.
    private static float[] StartingAtZero(float[] samples)
    {
        int n = samples.Length;
        if (n < 2) return samples;
        int reach = Math.Min(n / 2, SoundCanvas.ToSamples(ZeroSearchSeconds));
        int best = 0;
        float bestSize = float.MaxValue;
        for (int offset = -reach; offset <= reach; offset++)
        {
            int i = (offset + n) % n;
            float before = samples[(i - 1 + n) % n], at = samples[i];
            if (MathF.Sign(before) == MathF.Sign(at) && MathF.Abs(at) > Silent) continue;
            float size = MathF.Max(MathF.Abs(before), MathF.Abs(at));
            if (size < bestSize) (best, bestSize) = (i, size);
        }
        if (best == 0) return samples;
        var turned = new float[n];
        Array.Copy(samples, best, turned, 0, n - best);
        Array.Copy(samples, 0, turned, n - best, best);
        return turned;
    }

    private static void Fade(float[] samples)
    {
        int fadeIn = Math.Min(samples.Length / 2, SoundCanvas.ToSamples(EffectFadeInSeconds));
        int fadeOut = Math.Min(samples.Length / 2, SoundCanvas.ToSamples(EffectFadeOutSeconds));
        for (int i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
    }
}
