/*
 * Checks two conversions by calling static methods directly: float samples to and from 16-bit PCM
 * bytes, and a playback rate to a pitch in octaves and back to the rate that plays.
 */
using Whiskers.Desktop.Audio;

namespace Whiskers.Desktop.Tests;

public class AudioConversionTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]       // clipped, not wrapped round
    [InlineData(-7f, -32767)]
    [InlineData(float.NaN, 0)]
    public void FloatSamplesBecomeLittleEndianPcm16(float sample, short expected)
    {
        // Full scale is 32767 both ways, so -1 gives -32767, not -32768. A sample of 0.5 gives
        // 16383.5, which must round up to 16384.
        var bytes = Pcm16.FromFloats(new[] { sample });
        Assert.Equal(expected, BitConverter.ToInt16(bytes, 0));
    }

    [Fact]
    public void Pcm16ReadsBackWithinOneStep()
    {
        var samples = new[] { 0f, 0.25f, -0.25f, 0.999f, -1f };
        var back = new float[samples.Length];
        int n = Pcm16.ToFloats(Pcm16.FromFloats(samples), back);
        Assert.Equal(samples.Length, n);
        for (int i = 0; i < n; i++) Assert.InRange(back[i], samples[i] - 1f / 32767, samples[i] + 1f / 32767);
    }

    /// <summary>
    /// Octaves are the base-2 logarithm of the rate: 1.5 gives 0.585. Zero and negative rates have
    /// no logarithm and must give the lower limit, -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.585f)]
    [InlineData(4f, 1f)]       // beyond an octave: clamped to what every platform takes
    [InlineData(0f, -1f)]
    [InlineData(-2f, -1f)]
    public void RateBecomesOctaves(float rate, float octaves)
    {
        Assert.Equal(octaves, PitchConversion.ToOctaves(rate), 3);
    }

    [Fact]
    public void ClampedPitchRunsTimeAtTheRateThatPlays()
    {
        Assert.Equal(2f, PitchConversion.EffectiveRate(4f), 3);
        Assert.Equal(1.5f, PitchConversion.EffectiveRate(1.5f), 3);
    }
}
