/*
 * Checks that AudioClip holds its samples as 16-bit values scaled by 32767 and keeps a peak beside
 * them. The same rows go in through the constructor and through SetData, since both ways must
 * clamp and round alike. The peak is read again after a later write, and once more after
 * ReleaseSamples, when length and peak remain but access to the samples throws.
 */
using Whiskers.Platform.Audio;

namespace Whiskers.Platform.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    // Held as the sound card's 16-bit values: read back within half a step, the limits held, NaN as silence.
    [InlineData(0f, 0, 0f)]
    [InlineData(0.25f, 8192, 0.25f)]
    [InlineData(-0.7f, -22937, -0.7f)]
    [InlineData(1f, 32767, 1f)]
    [InlineData(1.5f, 32767, 1f)]
    [InlineData(-1.5f, -32767, -1f)]
    [InlineData(float.NaN, 0, 0f)]
    public void ASampleIsKeptAsTheSixteenBitValueTheCardPlays(float written, short held, float read)
    {
        var clip = new AudioClip("one", [written], 44100);
        Assert.Equal(held, clip.Pcm[0]);
        // The tolerance is half a 16-bit step, the most that rounding can add: 0.25 scales to
        // 8191.75, is held as 8192 and reads back as about 0.250008.
        Assert.Equal(read, clip.SampleAt(0), 1f / 65534f);

        var again = new AudioClip("two", new float[1], 44100);
        again.SetData([written], 0);
        var back = new float[1];
        again.GetData(back, 0);
        Assert.Equal(held, again.Pcm[0]);
        Assert.Equal(read, back[0], 1f / 65534f);
    }

    [Fact]
    public void ThePeakFollowsTheSamplesWhenTheyAreWritten()
    {
        var clip = new AudioClip("peaks", [0.1f, -0.6f, 0.3f], 44100);
        Assert.Equal(0.6f, clip.Peak, 1f / 32767f);

        clip.SetData([0.9f], 2);
        Assert.Equal(0.9f, clip.Peak, 1f / 32767f);
    }

    [Fact]
    public void AClipThatLetItsSamplesGoKeepsItsLengthAndPeakAndRefusesToReadThem()
    {
        // Four values over two channels are two samples per channel, and at a rate of 4 they last
        // 0.5 s.
        var clip = new AudioClip("handed over", [0.1f, -0.6f, 0.3f, 0.2f], 4, channels: 2);
        clip.ReleaseSamples();

        Assert.False(clip.HoldsSamples);
        Assert.Equal((2, 0.5f), (clip.SampleCount, clip.Length));
        Assert.Equal(0.6f, clip.Peak, 1f / 32767f);
        // Reading or writing a sample is a clear error, never silence passed off as the clip.
        var reads = new Action[]
        {
            () => _ = clip.Pcm.Length,
            () => clip.SampleAt(0),
            () => clip.ToFloats(),
            () => clip.GetData(new float[2], 0),
            () => clip.SetData([0.5f], 0),
        };
        foreach (var read in reads) Assert.Throws<InvalidOperationException>(read);
    }
}
