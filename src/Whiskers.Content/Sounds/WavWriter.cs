/*
 * Builds a complete WAV file in one byte array, a 44-byte header followed by the clip's samples,
 * and sends it to a stream in a single write. The path overload only opens the file, replacing an
 * existing one, and passes it on. Every field is written little-endian at a fixed offset, so the
 * header layout and HeaderBytes must change together.
 */
using System.Buffers.Binary;
using Whiskers.Platform.Audio;

namespace Whiskers.Content.Sounds;

/// <summary>Writes a clip as a 16-bit PCM WAV file, for listening to sounds and for feeding the headless microphone.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    public static void Write(AudioClip clip, string path)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(path);
        using var file = File.Create(path);
        Write(clip, file);
    }

    public static void Write(AudioClip clip, Stream destination)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(destination);
        ReadOnlySpan<short> samples = clip.Pcm;
        // Throws OverflowException when the byte count does not fit an int, instead of wrapping to
        // a wrong size.
        int dataBytes = checked(samples.Length * 2);
        int blockAlign = clip.Channels * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte header: 100 mono samples make 200 data bytes and
        // a value of 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.Frequency);
        // Bytes per second: 44100 Hz in stereo has 4-byte frames, giving 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.Frequency * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * 2)..], samples[i]);
        }
        destination.Write(bytes);
    }

    public static short ToPcm16(float sample) => AudioClip.ToPcm(sample);
}
