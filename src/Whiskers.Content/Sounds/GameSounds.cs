namespace Whiskers.Content.Sounds;

/// <summary>Sounds of the mini-games and rewards: bonks, squeaks, laughs, wins and losses, coins and stars.</summary>
public static class GameSounds
{
    /// <summary>The mallet on a hole: a hollow wooden "bonk".</summary>
    public static float[] Bonk()
    {
        var canvas = new SoundCanvas(0.35f);
        canvas.Tone(0f, 0f, new Glide(540f, 140f, 0.12f), Waveform.Sine, Envelope.Pluck(0.18f, 0.002f), 0.8f);
        canvas.Tone(0f, 0f, 880f, Waveform.Triangle, Envelope.Pluck(0.05f, 0.001f), 0.25f);
        canvas.Noise(0f, 0f, Envelope.Pluck(0.03f, 0.001f), 0.3f, 201, NoiseFilter.BandPass, 1200f, 3f);
        return canvas.Samples;
    }

    /// <summary>A mouse bopped: a thump and a squeaky "eek!".</summary>
    public static float[] MouseHit()
    {
        var canvas = new SoundCanvas(0.4f);
        SoundParts.Thump(canvas, 0f, 120f, 0.5f, 0.08f);
        FormantVoice.Syllable(canvas, 0.03f, 0.16f, new PitchContour(1300f, 1950f, 1500f, 0.3f), [Vowel.Ee, Vowel.Ee, Vowel.Eh], 0.6f,
            new Envelope(0.01f, 0f, 1f, 0.08f), new Vibrato(16f, 0.8f), 2f, 0.1f, 211);
        return canvas.Samples;
    }

    /// <summary>An escaping mouse giggling "hee-hee-hee".</summary>
    public static float[] CartoonLaugh()
    {
        var canvas = new SoundCanvas(1.15f);
        for (int i = 0; i < 5; i++)
        {
            float start = i * 0.19f;
            float fall = 1f - i * 0.05f;
            canvas.Noise(start, 0.02f, new Envelope(0.01f, 0f, 1f, 0.02f), 0.15f, 221u + (uint)i, NoiseFilter.HighPass, 2500f);
            FormantVoice.Syllable(canvas, start + 0.02f, 0.1f, new PitchContour(1100f * fall, 1280f * fall, 950f * fall),
                [Vowel.Ee, Vowel.Eh], 0.55f, new Envelope(0.012f, 0f, 1f, 0.05f), tractScale: 1.8f, breath: 0.25f, seed: 231u + (uint)i);
        }
        return canvas.Samples;
    }

    /// <summary>Game over: a droopy "wah wah wah waaah".</summary>
    public static float[] Lose()
    {
        var canvas = new SoundCanvas(2.2f);
        string[] notes = ["G4", "F#4", "F4", "E4"];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            float hz = Notes.Hz(notes[i]);
            float length = last ? 0.85f : 0.24f;
            FormantVoice.Syllable(canvas, i * 0.34f, length, new PitchContour(hz, hz * 1.01f, last ? hz * 0.92f : hz * 0.97f, 0.2f),
                [Vowel.Oo, Vowel.Ah, Vowel.Oh, Vowel.Oo], 0.6f, new Envelope(0.03f, 0f, 1f, 0.12f),
                last ? new Vibrato(5.5f, 0.5f, 0.25f) : Vibrato.None, 1f, 0.05f, 241u + (uint)i);
        }
        return canvas.Samples;
    }

    /// <summary>A miss: two round falling notes, "bwom-bwom".</summary>
    public static float[] Fail()
    {
        var canvas = new SoundCanvas(0.7f);
        var body = new Envelope(0.01f, 0.1f, 0.6f, 0.1f);
        canvas.Tone(0f, 0.13f, Notes.Hz("E4"), Waveform.SoftSquare, body, 0.3f, lowPassHz: 1400f);
        canvas.Tone(0f, 0.13f, Notes.Hz("E3"), Waveform.Triangle, body, 0.25f);
        float low = Notes.Hz("C4");
        canvas.Tone(0.2f, 0.28f, new Glide(low, low * 0.94f, 0.3f), Waveform.SoftSquare, body, 0.3f, lowPassHz: 1200f);
        canvas.Tone(0.2f, 0.28f, new Glide(low / 2f, low * 0.47f, 0.3f), Waveform.Triangle, body, 0.25f);
        return canvas.Samples;
    }

    /// <summary>A new best score: a bright little fanfare onto a ringing chord.</summary>
    public static float[] Win()
    {
        var canvas = new SoundCanvas(1.7f);
        var note = new Envelope(0.008f, 0.15f, 0.4f, 0.1f);
        float[] run = Notes.Hz("C5", "E5", "G5");
        for (int i = 0; i < run.Length; i++)
        {
            canvas.Tone(i * 0.11f, 0.08f, run[i], Waveform.Triangle, note, 0.3f);
            canvas.Tone(i * 0.11f, 0.08f, run[i], Waveform.SoftSquare, note, 0.08f, lowPassHz: 3000f);
        }
        foreach (float hz in Notes.Hz("C5", "E5", "G5", "C6"))
        {
            canvas.Tone(0.36f, 0.5f, hz, Waveform.Triangle, new Envelope(0.01f, 0.3f, 0.5f, 0.6f), 0.18f, new Vibrato(5.5f, 0.15f, 0.2f));
        }
        SoundParts.Bell(canvas, 0.36f, Notes.Hz("C7"), 0.7f, 0.12f);
        SoundParts.Glitter(canvas, 0.36f, 1f, 0.05f, 251);
        return canvas.Samples;
    }

    /// <summary>A coin won: a quick two-note "ding-ding".</summary>
    public static float[] Coin()
    {
        var canvas = new SoundCanvas(0.55f);
        canvas.Tone(0f, 0.06f, Notes.Hz("B5"), Waveform.SoftSquare, new Envelope(0.003f, 0.05f, 0.5f, 0.01f), 0.25f, lowPassHz: 4000f);
        canvas.Tone(0.07f, 0.05f, Notes.Hz("E6"), Waveform.SoftSquare, new Envelope(0.003f, 0.35f, 0f, 0.05f), 0.25f, lowPassHz: 4000f);
        canvas.Tone(0.07f, 0f, Notes.Hz("E7"), Waveform.Sine, Envelope.Pluck(0.2f, 0.003f), 0.06f);
        return canvas.Samples;
    }

    /// <summary>One coin of a burst landing in the purse: a small bright "tink" that can repeat quickly.</summary>
    public static float[] CollectCoin()
    {
        var canvas = new SoundCanvas(0.3f);
        SoundParts.Bell(canvas, 0f, Notes.Hz("C7"), 0.16f, 0.4f);
        SoundParts.Bell(canvas, 0.035f, Notes.Hz("G7"), 0.12f, 0.2f);
        return canvas.Samples;
    }

    /// <summary>A star earned: a rising swoosh that lands on a bell chord.</summary>
    public static float[] CompleteStar()
    {
        var canvas = new SoundCanvas(1.1f);
        canvas.Tone(0f, 0.3f, new Glide(600f, 2400f, 0.35f), Waveform.Sine, new Envelope(0.02f, 0f, 1f, 0.08f), 0.18f, new Vibrato(12f, 0.3f));
        SoundParts.Bell(canvas, 0.34f, Notes.Hz("G6"), 0.6f, 0.3f);
        SoundParts.Bell(canvas, 0.34f, Notes.Hz("D7"), 0.5f, 0.18f);
        SoundParts.Glitter(canvas, 0.3f, 0.7f, 0.06f, 261);
        return canvas.Samples;
    }

    /// <summary>The big star celebration. It may be looped, so its last bell dies out before the end.</summary>
    public static float[] WinStar()
    {
        var canvas = new SoundCanvas(2.4f);
        SoundParts.Arpeggio(canvas, 0f, 0.12f, Notes.Hz("C6", "E6", "G6", "E6", "G6", "C7"), 0.35f, 0.25f);
        foreach (float hz in Notes.Hz("C5", "E5", "G5"))
        {
            canvas.Tone(0f, 0.9f, hz, Waveform.Triangle, Envelope.Pad(0.1f, 0.6f), 0.07f, new Vibrato(5f, 0.12f));
        }
        SoundParts.Bell(canvas, 0.72f, Notes.Hz("G6"), 0.9f, 0.18f);
        SoundParts.Bell(canvas, 0.72f, Notes.Hz("C7"), 1f, 0.22f);
        SoundParts.Glitter(canvas, 0.6f, 1.2f, 0.06f, 271);
        return canvas.Samples;
    }
}
