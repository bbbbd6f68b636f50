/*
 * Pins down how the sequencer turns text patterns into a loop: its exact length, the wrap of a
 * ringing note onto the start, the repeating of short patterns and the rejection of bad ones. Each
 * test builds its own Sequencer from a tempo and a number of bars, adds patterns, then renders or
 * expects a FormatException while adding.
 */
using Whiskers.Content.Sounds;

namespace Whiskers.Content.Tests.Sounds;

public sealed class SequencerTests
{
    private static readonly Instrument Pluck = new(Waveform.Triangle, Envelope.Pluck(0.5f), 0.5f);

    [Fact]
    public void LoopIsExactlyItsBars()
    {
        var song = new Sequencer(105f, 2); // 105 beats a minute: 6300 samples a sixteenth
        song.Melody(Pluck, "C4 . E4 . G4 . C5 .");
        // Two bars of four beats of four sixteenths make 32 steps, or 201600 samples; the tail of
        // the last note must not lengthen the loop.
        Assert.Equal(2 * 4 * 4 * 6300, song.Render().Length);
    }

    [Fact]
    public void NoteRingingOverTheEndCarriesOnAtTheStart()
    {
        var song = new Sequencer(105f, 1);
        var ringing = new Instrument(Waveform.Triangle, new Envelope(0.005f, 0.1f, 0.6f, 1f), 0.5f);
        song.Melody(ringing, ". . . . . . . C4"); // the last eighth of the bar, with a long release
        float[] loop = song.Render();
        // The note starts at sample 14 * 6300 = 88200 of 100800 and has a one-second release, so
        // it is still sounding at the end of the bar. Nothing else plays, so a peak in the first
        // 2000 samples can only be its wrapped tail.
        Assert.True(Loudness.Peak(loop.AsSpan(0, 2000)) > 0.05f, "the ring of the last note is missing from the loop's start");
    }

    [Fact]
    public void ShortPatternRepeatsToFillTheLoop()
    {
        var once = new Sequencer(105f, 2);
        once.Drums(Drum.WoodBlock, "x . . . . . . . . . . . . . . . | x . . . . . . . . . . . . . . .", 1f);
        var repeated = new Sequencer(105f, 2);
        repeated.Drums(Drum.WoodBlock, "x . . . . . . . . . . . . . . .", 1f);
        // Samples are compared exactly, so a drum hit must render identically each time.
        Assert.Equal(once.Render(), repeated.Render());
    }

    [Theory]
    [InlineData("C4 . E4 X9 G4 . C5 .")]
    [InlineData("C4 . E4")] // 6 steps do not divide a 64-step loop
    [InlineData("")]
    public void BadMelodyPatternIsRejectedWithAReason(string pattern)
    {
        // Melody tokens last two sixteenths. The first pattern's eight tokens fill 16 of the 64
        // steps, which divides evenly, so it is X9 that must cause its rejection.
        var song = new Sequencer(120f, 4);
        Assert.Throws<FormatException>(() => song.Melody(Pluck, pattern));
    }

    [Fact]
    public void BadDrumTokenIsRejected()
    {
        var song = new Sequencer(120f, 1);
        var error = Assert.Throws<FormatException>(() => song.Drums(Drum.Kick, "x . y . x . . . x . . . x . . .", 1f));
        Assert.Contains("'y'", error.Message);
    }
}
