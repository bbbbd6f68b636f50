using System.Runtime.CompilerServices;

namespace Whiskers.Content.Sounds;

/// <summary>
/// A mono buffer of a fixed length that tones, noise and voices are mixed into (44100 Hz, float).
/// Anything drawn past the end is dropped; loops fold their overhang back with <see cref="LoopFolding"/>.
/// </summary>
public sealed class SoundCanvas
{
    public const int SampleRate = 44100;

    /// <summary>Pitch, level and filter settings are worked out every this many samples (2.8 kHz) and ramped between.</summary>
    public const int ControlBlock = 16;

    public const float SecondsPerSample = 1f / SampleRate;

    public SoundCanvas(float seconds)
    {
        if (!(seconds > 0f) || seconds > 60f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound lasts between 0 and 60 seconds.");
        Samples = new float[(int)MathF.Round(seconds * SampleRate)];
    }

    public SoundCanvas(int sampleCount)
    {
        if (sampleCount <= 0) throw new ArgumentOutOfRangeException(nameof(sampleCount), sampleCount, "A sound needs at least one sample.");
        Samples = new float[sampleCount];
    }

    public float[] Samples { get; }

    public float Seconds => Samples.Length / (float)SampleRate;

    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>
    /// Mixes in one tone. <paramref name="hold"/> is how long the key is held; the release rings on after it.
    /// <paramref name="lowPassHz"/> of 0 leaves the waveform unfiltered.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(float start, float hold, Glide pitch, Waveform waveform, Envelope envelope, float gain,
        Vibrato vibrato = default, float lowPassHz = 0f)
    {
        int first = Math.Max(0, ToSamples(start));
        int end = Math.Min(Samples.Length, first + ToSamples(envelope.Length(hold)));
        bool filtered = lowPassHz > 0f;
        var filter = new OnePoleLowPass(filtered ? lowPassHz : 1f);
        double phase = 0;
        for (int block = first; block < end; block += ControlBlock)
        {
            int blockEnd = Math.Min(end, block + ControlBlock);
            float t0 = (block - first) * SecondsPerSample;
            float t1 = (blockEnd - first) * SecondsPerSample;
            float middle = 0.5f * (t0 + t1);
            double step = pitch.At(middle) * vibrato.Factor(middle) * SecondsPerSample;
            float level = envelope.Level(t0, hold) * gain;
            float levelStep = (envelope.Level(t1, hold) * gain - level) / (blockEnd - block);
            for (int i = block; i < blockEnd; i++)
            {
                float value = Oscillator.Sample(waveform, phase, step);
                if (filtered) value = filter.Process(value);
                Samples[i] += value * level;
                level += levelStep;
                phase += step;
                if (phase >= 1.0) phase -= 1.0;
            }
        }
    }

    /// <summary>Mixes in a filtered noise burst whose cutoff (or band centre) follows <paramref name="cutoff"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(float start, float hold, Envelope envelope, float gain, uint seed, NoiseFilter filter, Glide cutoff,
        float q = 0.7f, bool pink = false)
    {
        int first = Math.Max(0, ToSamples(start));
        int end = Math.Min(Samples.Length, first + ToSamples(envelope.Length(hold)));
        var noise = new NoiseSource(seed);
        var shaper = new ResonantFilter(cutoff.At(0f), q);
        bool moving = cutoff.Time > 0f && cutoff.FromHz != cutoff.ToHz;
        for (int block = first; block < end; block += ControlBlock)
        {
            int blockEnd = Math.Min(end, block + ControlBlock);
            float t0 = (block - first) * SecondsPerSample;
            float t1 = (blockEnd - first) * SecondsPerSample;
            if (moving) shaper.Set(cutoff.At(t0), q);
            float level = envelope.Level(t0, hold) * gain;
            float levelStep = (envelope.Level(t1, hold) * gain - level) / (blockEnd - block);
            for (int i = block; i < blockEnd; i++)
            {
                float source = pink ? noise.Pink() : noise.White();
                shaper.Process(source);
                float value = filter switch
                {
                    NoiseFilter.LowPass => shaper.Low,
                    NoiseFilter.HighPass => shaper.High,
                    _ => shaper.UnityBand,
                };
                Samples[i] += value * level;
                level += levelStep;
            }
        }
    }

    /// <summary>Multiplies a stretch of the buffer by a gain curve of the time since <paramref name="start"/> (tremolo, chatter, ducking).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shape(float start, float length, Func<float, float> gainAt)
    {
        int first = Math.Max(0, ToSamples(start));
        int end = Math.Min(Samples.Length, first + ToSamples(length));
        for (int i = first; i < end; i++)
        {
            Samples[i] *= gainAt((i - first) / (float)SampleRate);
        }
    }

    /// <summary>Rounds off the whole buffer's top at 12 dB an octave above <paramref name="hz"/>: a hiss becomes a soft rush.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Soften(float hz)
    {
        var first = new OnePoleLowPass(hz);
        var second = new OnePoleLowPass(hz);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = second.Process(first.Process(Samples[i]));
    }

    /// <summary>Mixes another buffer in at a time offset.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(ReadOnlySpan<float> source, float start, float gain)
    {
        int first = ToSamples(start);
        for (int i = 0; i < source.Length; i++)
        {
            int j = first + i;
            if ((uint)j < (uint)Samples.Length) Samples[j] += source[i] * gain;
        }
    }
}
