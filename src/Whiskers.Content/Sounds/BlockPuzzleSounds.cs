namespace Whiskers.Content.Sounds;

/// <summary>The block puzzle's own sounds: lifting, placing and rejecting a piece, and the line-clear streaks.</summary>
public static class BlockPuzzleSounds
{
    // Streak chimes climb a major pentatonic scale: more lines, more notes, higher up.
    private static readonly string[] StreakScale = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7"];

    public static float[] PickUp()
    {
        var canvas = new SoundCanvas(0.18f);
        canvas.Tone(0f, 0.03f, new Glide(420f, 720f, 0.06f), Waveform.Sine, new Envelope(0.004f, 0.06f, 0.2f, 0.04f), 0.55f);
        canvas.Tone(0f, 0.03f, new Glide(840f, 1440f, 0.06f), Waveform.Triangle, Envelope.Pluck(0.05f, 0.004f), 0.1f);
        return canvas.Samples;
    }

    public static float[] PutDown()
    {
        var canvas = new SoundCanvas(0.18f);
        canvas.Tone(0f, 0f, new Glide(260f, 190f, 0.04f), Waveform.Triangle, Envelope.Pluck(0.09f, 0.002f), 0.55f);
        canvas.Noise(0f, 0f, Envelope.Pluck(0.02f, 0.001f), 0.2f, 301, NoiseFilter.BandPass, 1800f, 2f);
        SoundParts.Thump(canvas, 0f, 110f, 0.35f, 0.06f);
        return canvas.Samples;
    }

    /// <summary>A piece that does not fit: a soft, low "nuh-uh" of two dull notes.</summary>
    public static float[] Block()
    {
        var canvas = new SoundCanvas(0.32f);
        var envelope = new Envelope(0.006f, 0.06f, 0.3f, 0.04f);
        canvas.Tone(0f, 0.06f, 300f, Waveform.SoftSquare, envelope, 0.3f, lowPassHz: 900f);
        canvas.Tone(0.12f, 0.08f, new Glide(240f, 220f, 0.1f), Waveform.SoftSquare, envelope, 0.3f, lowPassHz: 800f);
        return canvas.Samples;
    }

    /// <summary>Lines cleared in one move: <paramref name="level"/> 1 to 5, each brighter and longer than the last.</summary>
    public static float[] Streak(int level)
    {
        if (level is < 1 or > 5) throw new ArgumentOutOfRangeException(nameof(level), level, "Streaks go from 1 to 5.");
        int notes = level + 1;
        int first = level - 1;
        const float Spacing = 0.065f;
        var canvas = new SoundCanvas(0.6f + notes * Spacing + level * 0.1f);
        for (int i = 0; i < notes; i++)
        {
            float hz = Notes.Hz(StreakScale[first + i]);
            SoundParts.Bell(canvas, i * Spacing, hz, 0.3f + 0.05f * level, 0.25f);
            canvas.Tone(i * Spacing, 0f, hz / 2f, Waveform.Triangle, Envelope.Pluck(0.15f, 0.003f), 0.12f);
        }
        float end = notes * Spacing;
        // From three lines on, a chord rings under the run and sparkles.
        if (level >= 3)
        {
            foreach (float hz in Notes.Hz("C5", "E5", "G5"))
            {
                canvas.Tone(end, 0.1f * level, hz * (level >= 5 ? 2f : 1f), Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.4f, 0.3f), 0.1f,
                    new Vibrato(5.5f, 0.15f, 0.1f));
            }
            SoundParts.Glitter(canvas, end - 0.05f, 0.3f + 0.1f * level, 0.05f, 311u + (uint)level);
        }
        return canvas.Samples;
    }
}
