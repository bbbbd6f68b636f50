namespace Whiskers.Content.Sounds;

/// <summary>Small sound gestures that several effects share: bells, bubbles, thumps, chomps, slaps.</summary>
public static class SoundParts
{
    /// <summary>A small bell: a sine with two inharmonic partials that die away faster than the body.</summary>
    public static void Bell(SoundCanvas canvas, float start, float hz, float decay, float gain)
    {
        canvas.Tone(start, 0f, hz, Waveform.Sine, Envelope.Pluck(decay, 0.002f), gain);
        canvas.Tone(start, 0f, hz * 2.76f, Waveform.Sine, Envelope.Pluck(decay * 0.45f, 0.002f), gain * 0.3f);
        canvas.Tone(start, 0f, hz * 5.4f, Waveform.Sine, Envelope.Pluck(decay * 0.2f, 0.002f), gain * 0.1f);
    }

    /// <summary>A bubble: a short sine whose pitch jumps up as it closes.</summary>
    public static void Bubble(SoundCanvas canvas, float start, float hz, float gain)
    {
        canvas.Tone(start, 0.01f, new Glide(hz, hz * 2.1f, 0.035f), Waveform.Sine, new Envelope(0.002f, 0.04f, 0f, 0.01f), gain);
    }

    /// <summary>A soft low thud, felt more than heard.</summary>
    public static void Thump(SoundCanvas canvas, float start, float hz, float gain, float decay = 0.08f)
    {
        canvas.Tone(start, 0f, new Glide(hz * 1.8f, hz, 0.04f), Waveform.Sine, Envelope.Pluck(decay, 0.002f), gain);
    }

    /// <summary>One bite: a crunch that falls in brightness, a squish and a closed-mouth "nom".</summary>
    public static void Chomp(SoundCanvas canvas, float start, float tune, uint seed)
    {
        canvas.Noise(start, 0f, Envelope.Pluck(0.07f, 0.003f), 0.55f, seed, NoiseFilter.BandPass,
            new Glide(2200f * tune, 900f * tune, 0.08f), 1.2f, pink: true);
        canvas.Noise(start + 0.02f, 0f, Envelope.Pluck(0.1f, 0.01f), 0.4f, seed + 1, NoiseFilter.LowPass, 600f * tune);
        FormantVoice.Syllable(canvas, start + 0.03f, 0.1f, new PitchContour(320f * tune, 340f * tune, 280f * tune),
            [Vowel.Hum, Vowel.Oh, Vowel.Hum], 0.3f, new Envelope(0.02f, 0f, 1f, 0.05f), tractScale: 1.3f, seed: seed + 2);
    }

    /// <summary>A cartoon slap: a bright crack over a meaty body and a small thud.</summary>
    public static void Slap(SoundCanvas canvas, float start, float tune, uint seed)
    {
        canvas.Noise(start, 0f, new Envelope(0.001f, 0.05f, 0f, 0.03f), 0.9f, seed, NoiseFilter.HighPass, 1400f * tune);
        canvas.Noise(start, 0f, Envelope.Pluck(0.07f, 0.001f), 0.55f, seed + 1, NoiseFilter.BandPass, 750f * tune, 1f);
        Thump(canvas, start, 95f * tune, 0.45f, 0.07f);
    }

    /// <summary>A short high sparkle of noise, for shine and magic.</summary>
    public static void Glitter(SoundCanvas canvas, float start, float length, float gain, uint seed)
    {
        canvas.Noise(start, length * 0.3f, new Envelope(length * 0.2f, 0f, 1f, length * 0.7f), gain, seed,
            NoiseFilter.BandPass, new Glide(5000f, 8000f, length), 2f);
    }

    /// <summary>A quick run of bell notes, <paramref name="spacing"/> seconds apart.</summary>
    public static void Arpeggio(SoundCanvas canvas, float start, float spacing, float[] hz, float decay, float gain)
    {
        for (int i = 0; i < hz.Length; i++) Bell(canvas, start + i * spacing, hz[i], decay, gain);
    }
}
