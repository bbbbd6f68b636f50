/*
 * Checks that WavFile turns 16-bit PCM bytes into mono float samples, resamples them, and refuses
 * what it cannot read with an InvalidDataException that gives the reason. WavBytes builds the good
 * input, and BrokenFiles pairs each bad input with words its message must contain. Parse works on
 * bytes, while Load reads a path and puts it at the front of the message.
 */
using Whiskers.Platform.Audio;

namespace Whiskers.Platform.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void MonoSamplesAndRateComeBack()
    {
        var wav = WavFile.Parse(WavBytes.Pcm16(22050, 1, new short[] { 0, 16384, -32768, 32767 }));
        Assert.Equal(22050, wav.SampleRate);
        // Samples are divided by 32768, so -32768 gives exactly -1 while 32767 falls just short of
        // 1.
        Assert.Equal(new[] { 0f, 0.5f, -1f, 32767f / 32768 }, wav.Samples);
    }

    [Fact]
    public void StereoIsAveragedToMono()
    {
        var wav = WavFile.Parse(WavBytes.Pcm16(8000, 2, new short[] { 16384, 0, -16384, -16384 }));
        Assert.Equal(new[] { 0.25f, -0.5f }, wav.Samples);
    }

    [Fact]
    public void ResamplingInterpolatesBetweenNeighbours()
    {
        var wav = WavFile.Parse(WavBytes.Pcm16(4, 1, new short[] { 0, 16384, 0, -16384 }));
        var doubled = wav.Resample(8);
        // Output i is read at position i * 4 / 8 of the source: output 1 falls at 0.5, halfway
        // between 0 and 0.5, and gives 0.25. Output 7 falls at 3.5, past the last sample, whose
        // value is repeated.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.25f, 0f, -0.25f, -0.5f, -0.5f }, doubled);
    }

    public static TheoryData<byte[], string> BrokenFiles
    {
        get
        {
            var good = WavBytes.Pcm16(8000, 1, new short[] { 1, 2 });
            // The data chunk starts at byte 36, so this keeps the header just up to the end of the
            // format chunk.
            var noData = good[..36];
            var cutChunk = good.ToArray();
            cutChunk[16] = 200; // the format chunk claims more bytes than the file has
            return new()
            {
                { Array.Empty<byte>(), "not a WAV file" },
                { "RIFF\0\0\0\0WAVX"u8.ToArray(), "not a WAV file" },
                { WavBytes.Pcm16(8000, 1, new short[] { 1 }, format: 3), "not PCM" },
                { WavBytes.Pcm16(8000, 1, new short[] { 1 }, bits: 8), "8-bit" },
                { WavBytes.Pcm16(8000, 6, new short[] { 1, 2, 3, 4, 5, 6 }), "6 channels" },
                { noData, "no data chunk" },
                { cutChunk, "past the end" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileIsRefusedWithItsReason(byte[] bytes, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Parse(bytes));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void LoadNamesTheFileInItsError()
    {
        using var folder = new TempFolder();
        string path = folder.File("voice.wav");
        File.WriteAllText(path, "hello");
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Load(path));
        Assert.StartsWith(path, e.Message);
    }
}
