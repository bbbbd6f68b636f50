/*
 * Synthesises the cat's sounds, and the visitor's greeting, by layering parts on a SoundCanvas at
 * start times in seconds and returning its samples. Voiced parts go through FormantVoice, which
 * takes a pitch contour and vowels, while bites, slaps, gulps and sparkles come from SoundParts or
 * plain tones and noise. The methods share no state, and each layer's timing is set by hand
 * against its neighbours, so moving one usually means moving the next. Sleep is the one loop, and
 * folds its surplus at the end.
 */
namespace Whiskers.Content.Sounds;

/// <summary>The cat's own voice and mouth: meows, crying, yawning, snoring, eating, drinking, being slapped.</summary>
public static class CatSounds
{
    public static float[] Happy()
    {
        var canvas = new SoundCanvas(1.1f);
        // A rolling "mrrrp" (fast vibrato is the trill), then a bright rising "mew!".
        FormantVoice.Syllable(canvas, 0f, 0.18f, new PitchContour(620f, 760f, 820f), [Vowel.Hum, Vowel.Oh, Vowel.Oo], 0.5f,
            new Envelope(0.03f, 0f, 1f, 0.05f), new Vibrato(26f, 1.2f), 1.45f, seed: 11);
        // The mew waits until 0.25 s so that it follows the 0.18 s trill instead of covering it;
        // the two bells then answer at 0.62 and 0.72.
        FormantVoice.Meow(canvas, 0.25f, 0.28f, new PitchContour(820f, 1250f, 1050f, 0.45f), 0.6f, new Vibrato(7f, 0.3f, 0.1f), seed: 12);
        SoundParts.Bell(canvas, 0.62f, Notes.Hz("E6"), 0.3f, 0.12f);
        SoundParts.Bell(canvas, 0.72f, Notes.Hz("A6"), 0.35f, 0.12f);
        return canvas.Samples;
    }

    public static float[] Crying()
    {
        var canvas = new SoundCanvas(2.3f);
        // Three trembling "mew"s, each lower and longer, with a sniff between them.
        (float start, float length, float pitch)[] sobs = [(0f, 0.3f, 1f), (0.55f, 0.3f, 0.93f), (1.1f, 0.7f, 0.85f)];
        // The sobs take seeds 21, 22 and 23 through the post-increment, and the sniffs get 24 and
        // 25, so no two layers share one.
        uint seed = 21;
        foreach (var (start, length, pitch) in sobs)
        {
            // One factor scales the whole contour, so a lower sob keeps its shape: at 0.85 the
            // last runs 765, 867, 527 Hz. The final envelope value is half the length, which gives
            // the 0.7 s sob a longer fade than the 0.3 s ones.
            FormantVoice.Syllable(canvas, start, length, new PitchContour(900f * pitch, 1020f * pitch, 620f * pitch, 0.25f),
                [Vowel.Hum, Vowel.Ee, Vowel.Eh, Vowel.Oo], 0.6f, new Envelope(0.04f, 0f, 1f, length * 0.5f),
                new Vibrato(6.5f, 0.8f), 1.5f, 0.12f, seed++);
        }
        // Each sniff comes 0.09 s before the next sob, at 0.46 for 0.55 and at 1.01 for 1.1. These
        // times are not derived from the table, so a shifted sob needs its sniff shifted by hand.
        canvas.Noise(0.46f, 0.05f, new Envelope(0.03f, 0f, 1f, 0.05f), 0.12f, seed++, NoiseFilter.BandPass, new Glide(1800f, 3000f, 0.1f), 1.5f);
        canvas.Noise(1.01f, 0.05f, new Envelope(0.03f, 0f, 1f, 0.05f), 0.12f, seed, NoiseFilter.BandPass, new Glide(1800f, 3000f, 0.1f), 1.5f);
        return canvas.Samples;
    }

    public static float[] Yawn()
    {
        var canvas = new SoundCanvas(1.7f);
        FormantVoice.Syllable(canvas, 0f, 1.1f, new PitchContour(680f, 820f, 360f, 0.22f),
            [Vowel.Hum, Vowel.Ah, Vowel.Ah, Vowel.Oh, Vowel.Oo, Vowel.Hum], 0.6f, new Envelope(0.15f, 0f, 1f, 0.3f),
            new Vibrato(5f, 0.3f, 0.5f), 1.35f, 0.35f, 31);
        // A little lip smack as the mouth closes.
        canvas.Noise(1.48f, 0f, Envelope.Pluck(0.02f, 0.002f), 0.18f, 32, NoiseFilter.BandPass, 2200f, 2f);
        return canvas.Samples;
    }

    /// <summary>A snore that loops: a fluttering breath in, a soft whistle out.</summary>
    public static float[] Sleep()
    {
        const float Loop = 3.2f;
        // The breath in has a canvas of its own so that the flutter shapes it alone; on the shared
        // canvas it would chop up the whistle as well.
        var snore = new SoundCanvas(1.6f);
        snore.Tone(0f, 0.6f, new Glide(88f, 100f, 0.9f), Waveform.Saw, new Envelope(0.45f, 0f, 1f, 0.45f), 0.5f, lowPassHz: 600f);
        snore.Noise(0f, 0.6f, new Envelope(0.45f, 0f, 1f, 0.45f), 0.35f, 41, NoiseFilter.LowPass, 900f, pink: true);
        // Gain swings between 0.1 and 1 at 27 Hz, deep enough to break the steady saw and noise
        // into a rattle without ever silencing them.
        snore.Shape(0f, 1.6f, t => 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * 27f * t));
        var canvas = new SoundCanvas(Loop + 0.1f);
        // Mixed in at 0.05 s, the 1.6 s breath ends at 1.65, so the whistle starting at 1.55
        // overlaps it slightly and no gap opens between them. Shape has to run before this, since
        // the mix takes the samples as they are.
        canvas.Mix(snore.Samples, 0.05f, 1f);
        canvas.Tone(1.55f, 0.6f, new Glide(1150f, 700f, 1.0f), Waveform.Sine, new Envelope(0.3f, 0f, 1f, 0.4f), 0.1f, new Vibrato(4f, 0.25f));
        canvas.Noise(1.55f, 0.6f, new Envelope(0.3f, 0f, 1f, 0.4f), 0.3f, 42, NoiseFilter.BandPass, 1300f, 0.8f, pink: true);
        return LoopFolding.Wrap(canvas.Samples, SoundCanvas.ToSamples(Loop));
    }

    public static float[] Slap()
    {
        var canvas = new SoundCanvas(0.45f);
        SoundParts.Slap(canvas, 0f, 1f, 51);
        // The yelp starts 0.08 s after the slap, so the hit is heard first and the cat reacts to
        // it.
        FormantVoice.Syllable(canvas, 0.08f, 0.12f, new PitchContour(720f, 980f, 760f), [Vowel.Ee, Vowel.Ah], 0.35f,
            new Envelope(0.015f, 0f, 1f, 0.08f), tractScale: 1.45f, seed: 52);
        return canvas.Samples;
    }

    public static float[] Slap4Times()
    {
        var canvas = new SoundCanvas(0.95f);
        // Slaps land at 0, 0.18, 0.36 and 0.54 s while the third argument climbs from 1 to 1.21,
        // so they do not sound like one sample repeated. Seeds go 61, 64, 67, 70, the same spacing
        // of three that Eat uses.
        for (int i = 0; i < 4; i++) SoundParts.Slap(canvas, i * 0.18f, 1f + i * 0.07f, 61u + (uint)i * 3u);
        return canvas.Samples;
    }

    public static float[] Eat()
    {
        var canvas = new SoundCanvas(0.85f);
        SoundParts.Chomp(canvas, 0f, 1f, 71);
        // The three bites differ in seed and in the factor (1, 0.92, 1.06), which keeps an evenly
        // timed chew from sounding mechanical.
        SoundParts.Chomp(canvas, 0.27f, 0.92f, 74);
        SoundParts.Chomp(canvas, 0.54f, 1.06f, 77);
        return canvas.Samples;
    }

    public static float[] EatChilli()
    {
        var canvas = new SoundCanvas(1.8f);
        SoundParts.Chomp(canvas, 0f, 1f, 81);
        // A startled yelp, then steam whistling out of the ears.
        FormantVoice.Syllable(canvas, 0.28f, 0.32f, new PitchContour(800f, 1350f, 1100f, 0.3f), [Vowel.Ee, Vowel.Ah, Vowel.Ah], 0.55f,
            new Envelope(0.02f, 0f, 1f, 0.12f), new Vibrato(9f, 0.6f), 1.5f, seed: 82);
        canvas.Tone(0.65f, 0.75f, new Glide(700f, 2100f, 0.9f), Waveform.Sine, new Envelope(0.12f, 0f, 1f, 0.3f), 0.22f, new Vibrato(7f, 0.3f));
        // The hiss begins at 0.6 s, just where the yelp's 0.28 plus 0.32 s runs out, and the
        // whistle joins 0.05 s later.
        canvas.Noise(0.6f, 0.8f, new Envelope(0.25f, 0f, 1f, 0.35f), 0.22f, 83, NoiseFilter.HighPass, 3200f);
        return canvas.Samples;
    }

    public static float[] DrinkHeal()
    {
        var canvas = new SoundCanvas(1.55f);
        for (int i = 0; i < 3; i++)
        {
            float start = i * 0.2f;
            // Each gulp starts 20 Hz lower than the one before, at 430, 410 and 390, and all fall
            // to 170. The last begins at 0.4 s, which leaves it clear of the sparkle at 0.68.
            canvas.Tone(start, 0f, new Glide(430f - i * 20f, 170f, 0.07f), Waveform.Sine, new Envelope(0.006f, 0.09f, 0f, 0.02f), 0.6f);
            canvas.Noise(start, 0f, Envelope.Pluck(0.07f, 0.005f), 0.2f, 91u + (uint)i, NoiseFilter.LowPass, 650f);
        }
        // The healing sparkle.
        SoundParts.Arpeggio(canvas, 0.68f, 0.07f, Notes.Hz("C6", "E6", "G6", "C7"), 0.4f, 0.22f);
        SoundParts.Glitter(canvas, 0.7f, 0.7f, 0.05f, 95);
        return canvas.Samples;
    }

    public static float[] Ice()
    {
        var canvas = new SoundCanvas(1.1f);
        var random = new NoiseSource(101);
        // Bells are drawn at free pitches between 2400 and 4200 Hz instead of from named notes, so
        // they clink like ice and form no tune. Start is drawn before pitch, and swapping the two
        // would change every bell.
        for (int i = 0; i < 6; i++)
        {
            SoundParts.Bell(canvas, random.Range(0f, 0.45f), random.Range(2400f, 4200f), 0.18f, 0.12f);
        }
        // A shivery "brrr": the fast vibrato makes the trill.
        FormantVoice.Syllable(canvas, 0.3f, 0.5f, new PitchContour(520f, 570f, 440f), [Vowel.Oo, Vowel.Hum], 0.45f,
            new Envelope(0.05f, 0f, 1f, 0.2f), new Vibrato(23f, 1.6f), 1.4f, 0.2f, 102);
        return canvas.Samples;
    }

    /// <summary>The purple visitor's big friendly "heh-lo!": a low, round voice.</summary>
    public static float[] GrimaceHello()
    {
        var canvas = new SoundCanvas(1.0f);
        canvas.Noise(0f, 0.04f, new Envelope(0.02f, 0f, 1f, 0.04f), 0.12f, 111, NoiseFilter.BandPass, 1600f, 0.8f);
        // The voice is kept apart from the cat's by pitch, around 200 Hz where the cat's syllables
        // start at 520 or more, and by a tractScale of 0.95 where those use 1.35 to 1.5.
        FormantVoice.Syllable(canvas, 0.04f, 0.16f, new PitchContour(185f, 225f, 205f), [Vowel.Eh, Vowel.Eh], 0.6f,
            new Envelope(0.03f, 0f, 1f, 0.05f), tractScale: 0.95f, breath: 0.15f, seed: 112);
        FormantVoice.Syllable(canvas, 0.27f, 0.42f, new PitchContour(245f, 265f, 170f, 0.2f), [Vowel.Hum, Vowel.Oh, Vowel.Oo], 0.65f,
            new Envelope(0.04f, 0f, 1f, 0.2f), new Vibrato(5f, 0.4f, 0.15f), 0.95f, 0.15f, 113);
        return canvas.Samples;
    }
}
