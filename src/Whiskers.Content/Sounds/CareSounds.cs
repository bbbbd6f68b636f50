/*
 * Synthesises each care and house sound from nothing: a method opens a SoundCanvas of fixed
 * length, lays tones, noise and SoundParts on it at start times in seconds, and returns the
 * samples. The methods share no state, and noise and random draws take fixed seed numbers. Shower
 * and ToothBrush are loops, so they render longer than the loop and pass the surplus to
 * LoopFolding as their last step.
 */
namespace Whiskers.Content.Sounds;

/// <summary>Sounds of looking after the cat and of the house: washing, brushing, the lamp, toys, buttons.</summary>
public static class CareSounds
{
    /// <summary>Running shower water that loops: a soft rush with droplets pattering on it.</summary>
    public static float[] Shower()
    {
        const float Loop = 2f;
        const float Overlap = 0.25f;
        var canvas = new SoundCanvas(Loop + Overlap);
        float all = Loop + Overlap;
        // Both beds of noise run the full 2.25 s, not just the 2 s loop, so the crossfade at the
        // end has water to work with in the surplus.
        canvas.Noise(0f, all, Envelope.Pad(0.05f, 0f), 0.6f, 121, NoiseFilter.BandPass, 1100f, 0.45f, pink: true);
        canvas.Noise(0f, all, Envelope.Pad(0.05f, 0f), 0.16f, 122, NoiseFilter.BandPass, 2600f, 0.9f, pink: true);
        // All droplets draw from this one source in a fixed order, pitch before start time, so an
        // extra or reordered draw changes every droplet after it. A droplet drawn at 1200 Hz
        // chirps up to 1800.
        var random = new NoiseSource(123);
        for (int i = 0; i < 45; i++)
        {
            float hz = random.Range(1200f, 2600f);
            canvas.Tone(random.Range(0f, all), 0f, new Glide(hz, hz * 1.5f, 0.015f), Waveform.Sine, Envelope.Pluck(0.03f, 0.002f), 0.07f);
        }
        // Softening comes after the droplets are added, so that it takes the edge off them as well
        // as the rush.
        canvas.Soften(5000f);
        return LoopFolding.Crossfade(canvas.Samples, SoundCanvas.ToSamples(Loop));
    }

    public static float[] Soap()
    {
        var canvas = new SoundCanvas(0.9f);
        canvas.Noise(0f, 0.3f, new Envelope(0.05f, 0.1f, 0.4f, 0.25f), 0.25f, 131, NoiseFilter.BandPass, new Glide(800f, 1500f, 0.5f), 2f, pink: true);
        var random = new NoiseSource(132);
        // Bubbles start no later than 0.7 s, which leaves the last one at least 0.2 s of canvas to
        // ring out.
        for (int i = 0; i < 8; i++)
        {
            SoundParts.Bubble(canvas, random.Range(0f, 0.7f), random.Range(480f, 1100f), 0.35f);
        }
        return canvas.Samples;
    }

    /// <summary>Brushing that loops: four strokes a second, the bristles brushing brighter on the way back.</summary>
    public static float[] ToothBrush()
    {
        const float Loop = 1f;
        // The last stroke starts at 0.75 s, and the extra 0.15 s gives its tail room before Wrap
        // folds the result to one second.
        var canvas = new SoundCanvas(Loop + 0.15f);
        for (int stroke = 0; stroke < 4; stroke++)
        {
            float start = stroke * 0.25f;
            // Strokes 0 and 2 centre on 1700 Hz, 1 and 3 on 2300, and each glides up by 15
            // percent, so the first goes from 1700 to 1955. The seeds step with the stroke too, so
            // no two strokes use the same one.
            float centre = stroke % 2 == 0 ? 1700f : 2300f;
            canvas.Noise(start, 0.14f, new Envelope(0.04f, 0f, 1f, 0.07f), 0.5f, 141u + (uint)stroke, NoiseFilter.BandPass,
                new Glide(centre, centre * 1.15f, 0.2f), 1.2f, pink: true);
            canvas.Noise(start, 0.14f, new Envelope(0.04f, 0f, 1f, 0.07f), 0.12f, 151u + (uint)stroke, NoiseFilter.BandPass, 3600f, 1.5f);
        }
        // The gain flutters between 0.5 and 1 at 60 Hz. One second holds exactly 60 cycles, so the
        // flutter meets itself at the seam; a new loop length should keep that number whole.
        canvas.Shape(0f, Loop + 0.15f, t => 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 60f * t));
        canvas.Soften(5500f);
        return LoopFolding.Wrap(canvas.Samples, SoundCanvas.ToSamples(Loop));
    }

    public static float[] BrushDone()
    {
        var canvas = new SoundCanvas(0.95f);
        // The squeak of a clean tooth, then a "ting-ting" of shine.
        canvas.Tone(0f, 0.04f, new Glide(2300f, 3100f, 0.05f), Waveform.Sine, new Envelope(0.01f, 0f, 1f, 0.03f), 0.15f, new Vibrato(35f, 0.8f));
        SoundParts.Bell(canvas, 0.08f, Notes.Hz("E6"), 0.35f, 0.3f);
        // The second bell, the rising sine and the glitter all enter at 0.2 s, so they are heard
        // as one flash.
        SoundParts.Bell(canvas, 0.2f, Notes.Hz("B6"), 0.5f, 0.3f);
        canvas.Tone(0.2f, 0.05f, new Glide(2000f, 5000f, 0.25f), Waveform.Sine, Envelope.Pluck(0.25f, 0.01f), 0.05f);
        SoundParts.Glitter(canvas, 0.2f, 0.6f, 0.06f, 161);
        return canvas.Samples;
    }

    public static float[] LampSwitch()
    {
        var canvas = new SoundCanvas(0.16f);
        canvas.Noise(0f, 0f, Envelope.Pluck(0.012f, 0.001f), 0.5f, 171, NoiseFilter.BandPass, 2600f, 2f);
        canvas.Tone(0f, 0f, 1750f, Waveform.Sine, Envelope.Pluck(0.015f, 0.001f), 0.3f);
        SoundParts.Thump(canvas, 0f, 170f, 0.3f, 0.04f);
        // A second, lower click follows 55 ms after the first: noise drops from 2600 to 1500 Hz
        // and the tone from 1750 to 1100, which makes the switch sound like two mechanical steps.
        canvas.Noise(0.055f, 0f, Envelope.Pluck(0.02f, 0.001f), 0.3f, 172, NoiseFilter.BandPass, 1500f, 2f);
        canvas.Tone(0.055f, 0f, 1100f, Waveform.Sine, Envelope.Pluck(0.02f, 0.001f), 0.18f);
        return canvas.Samples;
    }

    /// <summary>A rubber ball hitting a wall: a short wobbling "boing".</summary>
    public static float[] BallTouch()
    {
        var canvas = new SoundCanvas(0.35f);
        canvas.Tone(0f, 0f, new Glide(520f, 300f, 0.2f), Waveform.Sine, Envelope.Pluck(0.26f, 0.002f), 0.7f, new Vibrato(14f, 1.4f));
        // This layer is exactly an octave above the main glide, 1040 to 600 against 520 to 300,
        // over the same 0.2 s. Change both together or the two drift apart.
        canvas.Tone(0f, 0f, new Glide(1040f, 600f, 0.2f), Waveform.Triangle, Envelope.Pluck(0.08f, 0.002f), 0.12f);
        SoundParts.Thump(canvas, 0f, 110f, 0.4f, 0.05f);
        return canvas.Samples;
    }

    /// <summary>Every need refilled at once: a power-up run over two octaves onto a shimmering chord.</summary>
    public static float[] RecoverAllStats()
    {
        var canvas = new SoundCanvas(1.5f);
        float[] run = Notes.Hz("C5", "E5", "G5", "C6", "E6", "G6", "C7");
        // Seven notes 0.07 s apart put the last at 0.42 s, just before the chord at 0.55. A longer
        // run would need the chord and glitter moved back.
        for (int i = 0; i < run.Length; i++)
        {
            canvas.Tone(i * 0.07f, 0f, run[i], Waveform.Triangle, Envelope.Pluck(0.3f, 0.004f), 0.28f);
        }
        canvas.Tone(0f, 0.45f, new Glide(300f, 1200f, 0.5f), Waveform.Sine, new Envelope(0.1f, 0f, 1f, 0.1f), 0.1f, new Vibrato(9f, 0.4f));
        foreach (float hz in Notes.Hz("C6", "E6", "G6"))
        {
            canvas.Tone(0.55f, 0.25f, hz, Waveform.Sine, new Envelope(0.01f, 0.3f, 0.4f, 0.55f), 0.18f, new Vibrato(5.5f, 0.15f));
        }
        SoundParts.Glitter(canvas, 0.5f, 0.9f, 0.06f, 181);
        return canvas.Samples;
    }

    /// <summary>The button click: a tiny round "tok", soft enough to hear a hundred times.</summary>
    public static float[] Click()
    {
        var canvas = new SoundCanvas(0.09f);
        canvas.Tone(0f, 0f, new Glide(1400f, 900f, 0.02f), Waveform.Sine, new Envelope(0.0015f, 0.03f, 0f, 0.01f), 0.6f);
        canvas.Tone(0f, 0f, 700f, Waveform.Triangle, Envelope.Pluck(0.025f, 0.0015f), 0.2f);
        return canvas.Samples;
    }

    /// <summary>A text line popping up: a soft rounded blip.</summary>
    public static float[] Text()
    {
        var canvas = new SoundCanvas(0.14f);
        canvas.Tone(0f, 0.03f, new Glide(620f, 880f, 0.04f), Waveform.SoftSquare, new Envelope(0.003f, 0.05f, 0f, 0.02f), 0.4f, lowPassHz: 2500f);
        // 1760 Hz is the octave above the 880 Hz where the blip's glide ends, so the two layers
        // agree.
        canvas.Tone(0f, 0f, 1760f, Waveform.Sine, Envelope.Pluck(0.03f, 0.003f), 0.12f);
        return canvas.Samples;
    }
}
