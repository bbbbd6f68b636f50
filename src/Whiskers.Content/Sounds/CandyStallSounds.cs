namespace Whiskers.Content.Sounds;

/// <summary>The candy stall's sounds: picking and skewering fruit, pouring, boiling and the sugar shell.</summary>
public static class CandyStallSounds
{
    /// <summary>A viewer's request fulfilled: a cheerful "ta-da!".</summary>
    public static float[] MissionComplete()
    {
        var canvas = new SoundCanvas(1.3f);
        var note = new Envelope(0.006f, 0.12f, 0.4f, 0.08f);
        canvas.Tone(0f, 0.07f, Notes.Hz("G5"), Waveform.Triangle, note, 0.3f);
        foreach (float hz in Notes.Hz("C5", "E5", "G5", "C6"))
        {
            canvas.Tone(0.13f, 0.35f, hz, Waveform.Triangle, new Envelope(0.008f, 0.25f, 0.45f, 0.5f), 0.17f, new Vibrato(5.5f, 0.12f, 0.15f));
        }
        SoundParts.Bell(canvas, 0.13f, Notes.Hz("E7"), 0.5f, 0.1f);
        SoundParts.Glitter(canvas, 0.13f, 0.8f, 0.05f, 401);
        return canvas.Samples;
    }

    /// <summary>A piece picked up, a heart sent: a soft round "plip".</summary>
    public static float[] Pick()
    {
        var canvas = new SoundCanvas(0.16f);
        canvas.Tone(0f, 0f, new Glide(700f, 1200f, 0.03f), Waveform.Sine, new Envelope(0.003f, 0.07f, 0f, 0.02f), 0.6f);
        canvas.Tone(0f, 0f, 2400f, Waveform.Sine, Envelope.Pluck(0.03f, 0.003f), 0.08f);
        return canvas.Samples;
    }

    /// <summary>Sugar pouring, as a loop: a soft sandy rush of many tiny grains.</summary>
    public static float[] UseSugar()
    {
        const float Loop = 1.5f;
        const float Overlap = 0.2f;
        float all = Loop + Overlap;
        var canvas = new SoundCanvas(all);
        canvas.Noise(0f, all, Envelope.Pad(0.05f, 0f), 0.4f, 411, NoiseFilter.BandPass, 2000f, 0.7f, pink: true);
        var random = new NoiseSource(412);
        for (int i = 0; i < 160; i++)
        {
            canvas.Noise(random.Range(0f, all), 0f, Envelope.Pluck(0.006f, 0.001f), random.Range(0.1f, 0.3f), 413u + (uint)i,
                NoiseFilter.BandPass, random.Range(1500f, 3800f), 2f);
        }
        canvas.Soften(5500f);
        return LoopFolding.Crossfade(canvas.Samples, SoundCanvas.ToSamples(Loop));
    }

    /// <summary>Water poured into the pot: the pitch of the splash rises as it fills, with a few glugs.</summary>
    public static float[] UseWater()
    {
        var canvas = new SoundCanvas(1.5f);
        canvas.Noise(0f, 1.0f, new Envelope(0.08f, 0f, 1f, 0.35f), 0.45f, 421, NoiseFilter.BandPass, new Glide(500f, 1400f, 1.3f), 3f, pink: true);
        canvas.Noise(0f, 1.0f, new Envelope(0.08f, 0f, 1f, 0.35f), 0.12f, 422, NoiseFilter.BandPass, 2200f, 1f, pink: true);
        var random = new NoiseSource(423);
        for (int i = 0; i < 10; i++)
        {
            float t = random.Range(0f, 1.1f);
            SoundParts.Bubble(canvas, t, 300f + t * 500f + random.Range(0f, 150f), 0.25f);
        }
        canvas.Soften(5000f);
        return canvas.Samples;
    }

    /// <summary>A fruit pushed onto the stick: a juicy squelch.</summary>
    public static float[] Skewing()
    {
        var canvas = new SoundCanvas(0.28f);
        canvas.Noise(0f, 0.03f, new Envelope(0.004f, 0.06f, 0.2f, 0.06f), 0.55f, 431, NoiseFilter.BandPass, new Glide(2400f, 700f, 0.12f), 3f);
        canvas.Tone(0f, 0f, new Glide(500f, 250f, 0.08f), Waveform.Sine, Envelope.Pluck(0.1f, 0.003f), 0.3f);
        return canvas.Samples;
    }

    /// <summary>The stove lit: a gas "fwump", then the syrup starts to bubble.</summary>
    public static float[] StoveBoiling()
    {
        var canvas = new SoundCanvas(2.2f);
        canvas.Noise(0f, 0.05f, new Envelope(0.02f, 0.15f, 0.3f, 0.3f), 0.6f, 441, NoiseFilter.LowPass, new Glide(300f, 1200f, 0.15f), 0.9f);
        SoundParts.Thump(canvas, 0f, 80f, 0.4f, 0.15f);
        canvas.Noise(0.2f, 1.4f, new Envelope(0.4f, 0f, 1f, 0.5f), 0.12f, 442, NoiseFilter.BandPass, 900f, 1f, pink: true);
        var random = new NoiseSource(443);
        for (int i = 0; i < 26; i++)
        {
            float t = 0.3f + random.Range(0f, 1.6f);
            SoundParts.Bubble(canvas, t, random.Range(180f, 420f), 0.3f * (1f - (t - 0.3f) / 2.2f));
        }
        return canvas.Samples;
    }

    /// <summary>One piece gets its glassy sugar shell: a short crystalline shimmer.</summary>
    public static float[] Bounding()
    {
        var canvas = new SoundCanvas(0.55f);
        SoundParts.Bell(canvas, 0f, Notes.Hz("A6"), 0.25f, 0.3f);
        SoundParts.Bell(canvas, 0.04f, Notes.Hz("E7"), 0.2f, 0.15f);
        SoundParts.Glitter(canvas, 0f, 0.35f, 0.08f, 451);
        return canvas.Samples;
    }

    /// <summary>The whole stick glazed: a shimmer run onto a sweet chord.</summary>
    public static float[] BoundingComplete()
    {
        var canvas = new SoundCanvas(1.3f);
        SoundParts.Arpeggio(canvas, 0f, 0.06f, Notes.Hz("D6", "F#6", "A6", "D7"), 0.35f, 0.22f);
        foreach (float hz in Notes.Hz("D5", "F#5", "A5"))
        {
            canvas.Tone(0.24f, 0.3f, hz, Waveform.Triangle, new Envelope(0.01f, 0.25f, 0.4f, 0.45f), 0.14f, new Vibrato(5.5f, 0.12f, 0.1f));
        }
        SoundParts.Glitter(canvas, 0.1f, 0.9f, 0.07f, 461);
        return canvas.Samples;
    }
}
