using System.Runtime.CompilerServices;

namespace Whiskers.Content.Sounds;

/// <summary>
/// A tiny cartoon voice: a buzzy source (band-limited saw plus breath) through three moving resonances.
/// Sweeping the resonances through "m-ee-ah-oo" while the pitch rises and falls is what makes a meow
/// sound like a cat instead of a beep.
/// </summary>
public static class FormantVoice
{
    /// <summary>
    /// Says one syllable. <paramref name="vowels"/> are spread evenly over the syllable and blended;
    /// <paramref name="tractScale"/> raises the resonances (1.4 is a small cat, 1 an adult-sized creature).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Syllable(SoundCanvas canvas, float start, float duration, PitchContour pitch, Vowel[] vowels,
        float gain, Envelope envelope, Vibrato vibrato = default, float tractScale = 1.4f, float breath = 0.08f, uint seed = 1)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (vowels is null || vowels.Length == 0) throw new ArgumentException("A syllable needs at least one vowel.", nameof(vowels));
        int first = Math.Max(0, SoundCanvas.ToSamples(start));
        int end = Math.Min(canvas.Samples.Length, first + SoundCanvas.ToSamples(envelope.Length(duration)));
        var noise = new NoiseSource(seed);
        var f1 = new ResonantFilter(1000f, 5f);
        var f2 = new ResonantFilter(1000f, 7f);
        var f3 = new ResonantFilter(1000f, 9f);
        var body = new OnePoleLowPass(900f);
        double phase = 0;
        float totalSeconds = (end - first) * SoundCanvas.SecondsPerSample;
        for (int block = first; block < end; block += SoundCanvas.ControlBlock)
        {
            int blockEnd = Math.Min(end, block + SoundCanvas.ControlBlock);
            float t0 = (block - first) * SoundCanvas.SecondsPerSample;
            float t1 = (blockEnd - first) * SoundCanvas.SecondsPerSample;
            float fraction = t0 / totalSeconds;
            Vowel v = VowelAt(vowels, fraction);
            f1.Set(v.F1 * tractScale, 5f);
            f2.Set(v.F2 * tractScale, 7f);
            f3.Set(v.F3 * tractScale, 9f);
            double step = pitch.At(fraction) * vibrato.Factor(t0) * SoundCanvas.SecondsPerSample;
            float level = envelope.Level(t0, duration) * gain;
            float levelStep = (envelope.Level(t1, duration) * gain - level) / (blockEnd - block);
            for (int i = block; i < blockEnd; i++)
            {
                float source = Oscillator.Saw(phase, step) + breath * noise.White();
                phase += step;
                if (phase >= 1.0) phase -= 1.0;
                float voiced = f1.ProcessBand(source) + 0.6f * f2.ProcessBand(source) + 0.3f * f3.ProcessBand(source)
                    + 0.35f * body.Process(source);
                canvas.Samples[i] += voiced * level;
                level += levelStep;
            }
        }
    }

    /// <summary>A cat's "mee-ow": the mouth opens from a hum, widens, and rounds off while the pitch arcs.</summary>
    public static void Meow(SoundCanvas canvas, float start, float duration, PitchContour pitch, float gain,
        Vibrato vibrato = default, float tractScale = 1.45f, uint seed = 1)
    {
        Syllable(canvas, start, duration, pitch, [Vowel.Hum, Vowel.Ee, Vowel.Ah, Vowel.Oh, Vowel.Oo], gain,
            new Envelope(0.05f, 0f, 1f, duration * 0.35f), vibrato, tractScale, 0.08f, seed);
    }

    private static Vowel VowelAt(Vowel[] vowels, float fraction)
    {
        if (vowels.Length == 1) return vowels[0];
        float position = Math.Clamp(fraction, 0f, 1f) * (vowels.Length - 1);
        int index = Math.Min((int)position, vowels.Length - 2);
        float x = position - index;
        return Vowel.Lerp(vowels[index], vowels[index + 1], x * x * (3f - 2f * x));
    }
}
