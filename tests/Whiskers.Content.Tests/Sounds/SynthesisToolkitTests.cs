/*
 * Tests the building blocks of the sound synthesis one by one: envelopes, oscillators, note names,
 * loop folding, soft limiting and gated loudness. The tests share no state; each feeds a small
 * input whose result can be worked out by hand or bounded, and compares with a tolerance where
 * rounding or shaping is expected.
 */
using Whiskers.Content.Sounds;

namespace Whiskers.Content.Tests.Sounds;

public sealed class SynthesisToolkitTests
{
    [Theory]
    [InlineData(0.01f, 0.1f, 0.5f, 0.2f, 0.3f)]
    [InlineData(0.002f, 0.05f, 0f, 0.02f, 0f)]
    [InlineData(0.3f, 0f, 1f, 0.4f, 0.1f)] // held for less than its attack
    [InlineData(0.003f, 0.4f, 0f, 0.02f, 0.05f)] // struck: rings on after a short hold
    public void EnvelopeRisesFromSilenceAndFallsBackToExactlySilence(float attack, float decay, float sustain, float release, float hold)
    {
        var envelope = new Envelope(attack, decay, sustain, release);
        float length = envelope.Length(hold);
        float peak = 0f;
        // Steps of half a millisecond still land on the shortest attack, 2 ms, several times, so
        // the sampled peak comes close to the true one.
        for (float t = 0f; t < length; t += 0.0005f) peak = MathF.Max(peak, envelope.Level(t, hold));
        Assert.Equal(0f, envelope.Level(0f, hold));
        // Full level must be reached even when a 0.1 s hold ends inside a 0.3 s attack: a short
        // hold may not cut the attack off.
        Assert.InRange(peak, 0.99f, 1f);
        Assert.InRange(envelope.Level(length, hold), 0f, 1e-6f);
        // One millisecond before the end the level must already be near zero, so that the envelope
        // fades out and does not drop.
        Assert.InRange(envelope.Level(length - 0.001f, hold), 0f, 0.01f);
        if (sustain == 0f) Assert.True(length >= attack + decay, "a struck sound is cut before it has died away");
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.SoftSquare)]
    [InlineData(Waveform.Saw)]
    public void WaveformStartsAtZeroAndStaysWithinOne(Waveform waveform)
    {
        // The phase is counted in cycles, so this is the part of a cycle one sample covers at 440
        // Hz. The loop below runs past one cycle, so Sample must accept phases above 1.
        double step = 440.0 / SoundCanvas.SampleRate;
        Assert.InRange(Oscillator.Sample(waveform, 0, step), -0.05f, 0.05f);
        for (int i = 0; i < 1000; i++) Assert.InRange(Oscillator.Sample(waveform, i * step, step), -1.1f, 1.1f);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#5", 739.99f)]
    [InlineData("Bb3", 233.08f)]
    public void NoteNamesGiveTheirFrequencies(string name, float hz)
    {
        Assert.Equal(hz, Notes.Hz(name), 0.01f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("A10")]
    [InlineData("")]
    public void NonsenseIsNotANote(string name)
    {
        Assert.False(Notes.TryHz(name, out _));
        Assert.Throws<FormatException>(() => Notes.Hz(name));
    }

    [Fact]
    public void WrappingFoldsTheOverhangOntoTheStart()
    {
        // The two samples past the length of 3 are added to the first two: 1 + 4 and 2 + 5.
        Assert.Equal([5f, 7f, 3f], LoopFolding.Wrap([1f, 2f, 3f, 4f, 5f], 3));
    }

    [Fact]
    public void CrossfadeEndsTheLoopWhereItsOverhangBegins()
    {
        float[] ramp = Enumerable.Range(0, 200).Select(i => i / 200f).ToArray();
        float[] loop = LoopFolding.Crossfade(ramp, 150);
        Assert.Equal(150, loop.Length);
        // The ramp climbs 0.005 a sample, so the loop ends at 0.745 and must start again near
        // 0.75, the first of the 50 overhanging samples.
        Assert.Equal(ramp[150], loop[0], 0.01f); // the loop's start continues from its end
        Assert.Equal(ramp[149], loop[^1]);
    }

    [Fact]
    public void SoftLimitPassesQuietSamplesAndNeverReachesTheCeiling()
    {
        // Equality is exact here: at half scale the limiter must not touch the sample at all.
        Assert.Equal(0.5f, Mastering.SoftLimit(0.5f));
        Assert.Equal(-0.5f, Mastering.SoftLimit(-0.5f));
        Assert.InRange(Mastering.SoftLimit(5f), 0.85f, Loudness.PeakCeiling);
        Assert.InRange(Mastering.SoftLimit(-5f), -Loudness.PeakCeiling, -0.85f);
    }

    [Fact]
    public void GatedLoudnessIgnoresTheSilentTailOfAnEffect()
    {
        float[] burst = new float[44100];
        // Alternating between 0.3 and -0.3 gives an RMS of exactly 0.3, whereas averaging in the
        // silent rest of the array would pull it lower.
        for (int i = 0; i < 4 * Loudness.WindowSamples; i++) burst[i] = i % 2 == 0 ? 0.3f : -0.3f;
        Assert.Equal(0.3f, Loudness.GatedRms(burst), 0.001f);
    }
}
