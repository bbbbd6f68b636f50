/*
 * Covers writing clips as WAV and reading them back: round trips through memory and disk,
 * conversion to 16 bits, the accepted sample encodings, streamed files and broken ones. The
 * reader's cases are built byte by byte with the Wav helper, independently of WavWriter, so an
 * error shared by writer and reader cannot hide there. Broken inputs are made by cutting, patching
 * or reordering a good file.
 */
using System.Buffers.Binary;
using Whiskers.Content.Sounds;
using Whiskers.Platform.Audio;

namespace Whiskers.Content.Tests.Sounds;

public sealed class WavFileTests
{
    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void ClipSurvivesWritingAndReadingBack(int channels, int frequency)
    {
        // Makes 400 samples for each channel, interleaved in one array, so SampleCount must come
        // back as 400 for stereo too.
        float[] samples = Enumerable.Range(0, 400 * channels).Select(i => MathF.Sin(i * 0.1f) * 0.8f).ToArray();
        var clip = new AudioClip("tone", samples, frequency, channels);
        using var file = new MemoryStream();
        WavWriter.Write(clip, file);
        file.Position = 0;

        AudioClip back = WavReader.Read(file, "tone");

        Assert.Equal((channels, frequency, 400), (back.Channels, back.Frequency, back.SampleCount));
        // The tolerance is about two steps of a 16-bit sample, to allow for rounding on the way
        // out and back.
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], back.SampleAt(i), 1f / 16000f);
    }

    [Fact]
    public void WritingAndReadingAFileOnDiskKeepsItsName()
    {
        // A fresh GUID keeps test runs at the same time from sharing a file, and gives the name
        // check below a value that can only come from the path.
        string path = Path.Combine(Path.GetTempPath(), $"whiskers-{Guid.NewGuid():N}.wav");
        try
        {
            WavWriter.Write(new AudioClip("x", [0f, 0.5f, -0.5f], 44100), path);
            AudioClip back = WavReader.Read(path);
            Assert.Equal(Path.GetFileNameWithoutExtension(path), back.Name);
            Assert.Equal(3, back.SampleCount);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(1.5f, short.MaxValue)]
    [InlineData(-1.5f, -short.MaxValue)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.5f, 16384)]
    public void OutOfRangeSamplesAreHeldToTheLimits(float sample, short pcm)
    {
        // The scale is 32767 on both sides, so the lowest result is -32767, not -32768. Half scale
        // is 16383.5 and must round up to 16384, and NaN must become silence.
        Assert.Equal(pcm, WavWriter.ToPcm16(sample));
    }

    // Two samples, +half and -half scale, in each supported encoding.
    [Theory]
    [InlineData(1, 8, new byte[] { 192, 64 })]
    [InlineData(1, 16, new byte[] { 0x00, 0x40, 0x00, 0xC0 })]
    [InlineData(1, 24, new byte[] { 0x00, 0x00, 0x40, 0x00, 0x00, 0xC0 })]
    [InlineData(1, 32, new byte[] { 0, 0, 0, 0x40, 0, 0, 0, 0xC0 })]
    [InlineData(3, 32, new byte[] { 0, 0, 0, 0x3F, 0, 0, 0, 0xBF })]
    public void ReadsEverySupportedSampleFormat(int formatCode, int bits, byte[] data)
    {
        // Format 1 is integer PCM and 3 is floating point. 8-bit samples are unsigned around 128,
        // so 192 reads as (192 - 128) / 128 = 0.5; the wider ones are signed and little-endian, so
        // 00 40 is 0x4000, or 16384 / 32768 = 0.5.
        AudioClip clip = WavReader.Read(new MemoryStream(Wav(formatCode, 1, bits, data)), "format");
        Assert.Equal(2, clip.SampleCount);
        Assert.Equal(0.5f, clip.SampleAt(0), 0.01f);
        Assert.Equal(-0.5f, clip.SampleAt(1), 0.01f);
    }

    [Theory]
    [InlineData(0u)]
    [InlineData(0xFFFFFFFFu)]
    public void StreamedFileWithoutADataSizeIsReadToItsEnd(uint declaredSize)
    {
        byte[] file = Wav(1, 1, 16, [0x00, 0x40, 0x00, 0xC0]);
        // Offset 40 holds the data chunk's size in the header that Wav builds. With 0 or the
        // largest value there, the reader must take the 4 bytes that follow, which are two
        // samples.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(40), declaredSize);
        Assert.Equal(2, WavReader.Read(new MemoryStream(file), "stream").SampleCount);
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        // A 48-byte file: 44 of header and 4 of data. Cut at 24, it ends 4 bytes into the 16-byte
        // format body, which starts at offset 20.
        byte[] good = Wav(1, 1, 16, [0x00, 0x40, 0x00, 0xC0]);
        byte[] oversizedData = (byte[])good.Clone();
        // Declares 1000 bytes of data while 4 follow; unlike the streamed sizes above, this must
        // be refused.
        BinaryPrimitives.WriteUInt32LittleEndian(oversizedData.AsSpan(40), 1000);
        byte[] noData = good[..36];
        // Sets the RIFF size to match the 36 bytes left (36 - 8), so the absent data chunk is the
        // only thing wrong.
        BinaryPrimitives.WriteUInt32LittleEndian(noData.AsSpan(4), 28);
        return new TheoryData<string, byte[]>
        {
            { "no RIFF/WAVE header", [] },
            { "no RIFF/WAVE header", "this is a text file, not a sound"u8.ToArray() },
            { "format chunk is cut short", good[..24] },
            { "only 4 are there", oversizedData },
            { "no data chunk", noData },
            { "format 2", Wav(2, 1, 4, [0, 0]) },
            { "6 channels", Wav(1, 6, 16, new byte[12]) },
            { "data comes before", DataFirst() },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenFileGivesAClearFormatError(string reason, byte[] file)
    {
        var error = Assert.Throws<FormatException>(() => WavReader.Read(new MemoryStream(file), "broken.wav"));
        // The message must name the source as well as the reason, so that a bad file can be found.
        Assert.Contains("broken.wav", error.Message);
        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// Builds a WAV file with the plain 44-byte header. Values are not checked, which lets the
    /// tests ask for unsupported formats and channel counts.
    /// </summary>
    private static byte[] Wav(int formatCode, int channels, int bits, byte[] data)
    {
        var file = new byte[44 + data.Length];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes, the tag and the size itself: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data.Length);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], (short)formatCode);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], 44100);
        // Bytes a second: 88200 for mono 16-bit. The next field is the bytes of one sample across
        // the channels, here 2.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], 44100 * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], (short)bits);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data.Length);
        data.CopyTo(span[44..]);
        return file;
    }

    private static byte[] DataFirst()
    {
        // Two bytes of data keep the chunk's length even, so no padding byte is needed before the
        // format chunk that is moved behind it.
        byte[] good = Wav(1, 1, 16, [0, 0]);
        // RIFF header, then the data chunk, then the format chunk.
        return [.. good[..12], .. good[36..], .. good[12..36]];
    }
}
