/*
 * Writes a 44-byte RIFF header and then the samples, little-endian, for WavFile to parse; the
 * tests use it to make good files as well as ones whose header must be refused.
 */
using System.Buffers.Binary;

namespace Whiskers.Platform.Tests.Audio;

/// <summary>Builds small WAV files in memory.</summary>
public static class WavBytes
{
    /// <summary>
    /// The format argument changes one header field, and bits the header fields that depend on it.
    /// The samples are written as 16-bit values whatever is passed, so other values serve tests
    /// that expect the header to be refused.
    /// </summary>
    public static byte[] Pcm16(int rate, int channels, short[] samples, int format = 1, int bits = 16)
    {
        var bytes = new byte[44 + samples.Length * 2];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the first eight bytes, which are the tag and the size itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), (short)bits);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), samples.Length * 2);
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + i * 2), samples[i]);
        return bytes;
    }

    /// <summary>A mono rising ramp: sample i is i / count of full scale, so a value tells where in the file it came from.</summary>
    public static byte[] Ramp(int rate, int count) =>
        Pcm16(rate, 1, Enumerable.Range(0, count).Select(i => (short)(i * 32767L / count)).ToArray());
}
