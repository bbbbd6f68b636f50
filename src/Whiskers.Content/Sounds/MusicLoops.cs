/*
 * Builds each tune from note and drum patterns on a grid of sixteen steps a bar. A tune method
 * makes its own Sequencer, adds its tracks with Melody and Drums, and calls Render once they are
 * all in place. The instruments are immutable records shared between the tunes, so changing one
 * alters each tune that plays it. A bar takes 8 tokens at the default two steps, 4 at four steps
 * or 1 at sixteen; an edited pattern must still add up to whole bars to stay in line with the
 * other tracks.
 */
namespace Whiskers.Content.Sounds;

/// <summary>
/// The music: short loops of whole bars. Melodies are written in eighth notes (two steps per token),
/// bass lines and chords in quarter or half notes.
/// </summary>
public static class MusicLoops
{
    private static readonly Instrument SoftLead = new(Waveform.SoftSquare, new Envelope(0.012f, 0.25f, 0.5f, 0.15f), 0.2f,
        LowPassHz: 2200f, Vibrato: new Vibrato(5f, 0.12f, 0.25f));
    /// <summary>
    /// With a sustain of 0, a note sounds for at least 0.225 s plus its release, even if its token
    /// is shorter.
    /// </summary>
    private static readonly Instrument PluckLead = new(Waveform.SoftSquare, Envelope.Pluck(0.22f, 0.005f), 0.22f, LowPassHz: 3000f);
    /// <summary>
    /// The overtone lies two octaves up at a gain of 0.35 * 0.2 = 0.07. Play halves its decay, so
    /// it colours the strike and leaves the plain sine ringing.
    /// </summary>
    private static readonly Instrument Marimba = new(Waveform.Sine, Envelope.Pluck(0.3f, 0.003f), 0.35f, OvertoneRatio: 4f, OvertoneGain: 0.2f);
    private static readonly Instrument MusicBox = new(Waveform.Sine, Envelope.Pluck(0.6f, 0.003f), 0.3f, OvertoneRatio: 3f, OvertoneGain: 0.25f);
    /// <summary>
    /// The gain is low because the notes of a chord add up: three of them reach 0.24, close to the
    /// 0.2 of the soft lead.
    /// </summary>
    private static readonly Instrument KeysChord = new(Waveform.Triangle, new Envelope(0.01f, 0.45f, 0.25f, 0.3f), 0.08f, LowPassHz: 2500f);
    /// <summary>
    /// Where chords follow each other directly, the 0.4 s release covers the 0.25 s rise of the
    /// next one, so the bed has no gap.
    /// </summary>
    private static readonly Instrument Pad = new(Waveform.Triangle, Envelope.Pad(0.25f, 0.4f), 0.05f, LowPassHz: 1800f, Vibrato: new Vibrato(4.5f, 0.08f));
    private static readonly Instrument RoundBass = new(Waveform.Triangle, new Envelope(0.008f, 0.3f, 0.3f, 0.08f), 0.4f);
    private static readonly Instrument ReedBass = new(Waveform.SoftSquare, Envelope.Pluck(0.25f, 0.006f), 0.25f, LowPassHz: 600f);

    /// <summary>Home: warm and easy, F major.</summary>
    public static float[] Bgm()
    {
        var song = new Sequencer(120f, 8);
        song.Melody(SoftLead,
            "A4 - C5 - F5 - E5 C5 | D5 - - - A4 - . . | Bb4 - D5 - F5 - G5 F5 | E5 - - - C5 - . . |" +
            "A4 - C5 - F5 - A5 G5 | F5 - D5 - A4 - D5 . | Bb4 - D5 - G5 - F5 D5 | C5 - E5 - F5 - . .");
        // Chords fall on beats 2 and 4, between the bass notes on 1 and 3. Sixteen tokens of four
        // steps make four bars, half the length of the lead.
        song.Melody(KeysChord,
            ". F4+A4+C5 . F4+A4+C5 | . D4+F4+A4 . D4+F4+A4 | . D4+F4+Bb4 . D4+F4+Bb4 | . E4+G4+C5 . E4+G4+C5", 4);
        song.Melody(RoundBass, "F2 . C3 . | D2 . A2 . | Bb2 . F2 . | C3 . G2 .", 4);
        song.Drums(Drum.Kick, "x . . . . . . . x . . . . . . .", 0.5f);
        song.Drums(Drum.Shaker, ". . o . . . o . . . o . . . o .", 0.5f);
        song.Drums(Drum.Snare, ". . . . o . . . . . . . o . . .", 0.35f);
        return song.Render();
    }

    /// <summary>Whack-a-mouse: bouncy and busy, C major.</summary>
    public static float[] Whack()
    {
        var song = new Sequencer(140f, 8);
        // Bar 7 moves from F to G halfway, unlike bar 3. The bass has to follow it, so it is
        // written out for all eight bars.
        song.Melody(PluckLead,
            "C5 . E5 G5 . E5 C5 . | A4 . C5 E5 . C5 A4 . | F4 . A4 C5 . A4 F4 A4 | G4 . B4 D5 . B4 G5 . |" +
            "C5 E5 G5 C6 . G5 E5 . | A5 . G5 E5 . C5 A4 . | F5 . E5 C5 D5 . B4 . | C5 . G4 . C5 E5 D5 B4");
        // The last bar runs on into the first, so the loop comes round without a pause.
        song.Melody(RoundBass,
            "C3 G2 C3 G2 | A2 E2 A2 E2 | F2 C3 F2 C3 | G2 D3 G2 D3 | C3 G2 C3 G2 | A2 E2 A2 E2 | F2 C3 G2 D3 | C3 G2 C3 G2", 4);
        song.Drums(Drum.Kick, "x . . . x . . . x . . . x . . .", 0.55f);
        song.Drums(Drum.Snare, ". . . . x . . . . . . . x . . .", 0.4f);
        song.Drums(Drum.HiHat, ". . x . . . x . . . x . . . x .", 0.4f);
        // This pattern is two bars long, with a single hit near the end of the first, so the
        // second passes without one.
        song.Drums(Drum.WoodBlock, ". . . . . . . . . . . . . . x . | . . . . . . . . . . . . . . . .", 0.3f);
        return song.Render();
    }

    /// <summary>An upbeat chase, A minor.</summary>
    public static float[] Hit()
    {
        var song = new Sequencer(150f, 8);
        song.Melody(PluckLead,
            "E5 . E5 . A5 . G5 E5 | F5 . E5 . C5 . A4 . | G5 . G5 . E5 . C5 E5 | D5 - B4 - G4 - B4 . |" +
            "E5 . E5 . A5 . B5 C6 | A5 . G5 . F5 . E5 . | E5 . G5 . C6 . B5 G5 | A5 - - - . . . .");
        // No step count is given, so the bass runs in eighth notes like the lead. Its octave jumps
        // land on beats 2 and 4, together with the clap.
        song.Melody(ReedBass,
            "A2 A2 A3 A2 A2 A2 A3 A2 | F2 F2 F3 F2 F2 F2 F3 F2 | C3 C3 C4 C3 C3 C3 C4 C3 | G2 G2 G3 G2 G2 G2 G3 G2");
        song.Melody(Pad, "A3+C4+E4 | F3+A3+C4 | G3+C4+E4 | G3+B3+D4", 16);
        song.Drums(Drum.Kick, "x . . . x . . . x . . . x . . .", 0.55f);
        song.Drums(Drum.Clap, ". . . . x . . . . . . . x . . .", 0.35f);
        song.Drums(Drum.HiHat, "x o x o x o x o x o x o x o x o", 0.3f);
        return song.Render();
    }

    /// <summary>Feeding the chickens: a plinky marimba tune, G major.</summary>
    public static float[] Hungry()
    {
        var song = new Sequencer(126f, 8);
        song.Melody(Marimba,
            "G5 . B5 . D6 . B5 . | E5 . G5 . B5 . G5 E5 | C6 . B5 . A5 . G5 . | A5 - F#5 . D5 . . . |" +
            "G5 B5 D6 B5 G5 . D5 . | E5 G5 B5 G5 E5 . B4 . | C5 . E5 . D5 . F#5 . | G5 - - . . . . .");
        song.Melody(ReedBass, "G2 . D3 . | E2 . B2 . | C3 . G2 . | D3 . A2 . | G2 . D3 . | E2 . B2 . | C3 . D3 . | G2 . D3 .", 4);
        // A soft bed of chords under the plinks, so the rests between them and the loop's seam never fall silent.
        song.Melody(Pad, "G3+B3+D4 | E3+G3+B3 | C3+E3+G3 | D3+F#3+A3 | G3+B3+D4 | E3+G3+B3 | C3+E3+A3 | D3+G3+B3", 16);
        // The middle kick comes an eighth note before beat 3 and pushes into the kick on that
        // beat.
        song.Drums(Drum.Kick, "x . . . . . x . x . . . . . . .", 0.5f);
        song.Drums(Drum.Shaker, "x . o . x . o . x . o . x . o .", 0.4f);
        song.Drums(Drum.Clap, ". . . . x . . . . . . . x . . .", 0.25f);
        return song.Render();
    }

    /// <summary>The candy stall: a sweet music box, D major.</summary>
    public static float[] CandyStall()
    {
        var song = new Sequencer(105f, 4);
        song.Melody(MusicBox, "A5 . F#5 . D5 . F#5 A5 | B5 . F#5 . D5 . B4 . | G5 . B5 . D6 . B5 G5 | A5 - E5 . C#6 . A5 .");
        // The closing C#3 sits a semitone below the opening D3 and leads the ear back to it when
        // the loop comes round.
        song.Melody(RoundBass, "D3 A2 D3 A2 | B2 F#2 B2 F#2 | G2 D3 G2 D3 | A2 E3 A2 C#3", 4);
        song.Melody(Pad, "D4+F#4+A4 | B3+D4+F#4 | G3+B3+D4 | A3+C#4+E4", 16);
        song.Drums(Drum.Shaker, "o . o . o . o . o . o . o . o .", 0.35f);
        song.Drums(Drum.WoodBlock, ". . . . x . . . . . . . x . . .", 0.2f);
        return song.Render();
    }
}
