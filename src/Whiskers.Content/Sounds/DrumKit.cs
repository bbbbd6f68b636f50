/*
 * Turns a drum name into a few short tones and noise bursts drawn on the caller's canvas, scaled
 * by the gain. The envelopes have a sustain of 0, so a hit plays out its attack and decay however
 * short the hold is. Only the noise layers use the seed: a kick or wood block is the same for any
 * seed.
 */
namespace Whiskers.Content.Sounds;

/// <summary>Draws one hit of a <see cref="Drum"/>; each hit gets its own noise seed so repeats are not identical.</summary>
public static class DrumKit
{
    public static void Hit(SoundCanvas canvas, Drum drum, float start, float gain, uint seed)
    {
        switch (drum)
        {
            case Drum.Kick:
                canvas.Tone(start, 0f, new Glide(160f, 52f, 0.07f), Waveform.Sine, new Envelope(0.002f, 0.22f, 0f, 0.04f), gain);
                break;
            case Drum.Snare:
                canvas.Noise(start, 0f, Envelope.Pluck(0.12f, 0.002f), gain * 0.7f, seed, NoiseFilter.BandPass, 1900f, 0.8f);
                canvas.Tone(start, 0f, new Glide(260f, 180f, 0.03f), Waveform.Triangle, Envelope.Pluck(0.06f, 0.002f), gain * 0.4f);
                break;
            case Drum.HiHat:
                canvas.Noise(start, 0f, Envelope.Pluck(0.035f, 0.001f), gain * 0.5f, seed, NoiseFilter.HighPass, 7000f);
                break;
            case Drum.Shaker:
                canvas.Noise(start, 0.02f, new Envelope(0.012f, 0.04f, 0f, 0.02f), gain * 0.45f, seed, NoiseFilter.BandPass, 5200f, 1.2f);
                break;
            case Drum.WoodBlock:
                canvas.Tone(start, 0f, 1050f, Waveform.Sine, Envelope.Pluck(0.045f, 0.001f), gain * 0.6f);
                canvas.Tone(start, 0f, 2600f, Waveform.Sine, Envelope.Pluck(0.015f, 0.001f), gain * 0.2f);
                break;
            case Drum.Clap:
                // The bursts start 0, 0.011 and 0.022 s in. The first two last 0.033 s and so run
                // into the next one; the third decays for 0.1 s as the tail. Each takes its own
                // seed, up to seed + 2.
                for (int i = 0; i < 3; i++)
                {
                    canvas.Noise(start + i * 0.011f, 0f, Envelope.Pluck(i == 2 ? 0.1f : 0.012f, 0.001f), gain * 0.55f,
                        seed + (uint)i, NoiseFilter.BandPass, 1300f, 1f);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(drum), drum, "Unknown drum.");
        }
    }
}
