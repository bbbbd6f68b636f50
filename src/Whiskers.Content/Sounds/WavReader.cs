/*
 * Turns the bytes of a WAV file into float samples between -1 and 1. Both public overloads load
 * the whole input into memory and hand it to the private Read, which walks the chunks from offset
 * 12. ReadFormat checks the format chunk and condenses it into a WavFormat, which Decode then
 * needs to interpret the sound data, so the format chunk must come first. The walk ends at the
 * first data chunk; chunks with other ids are stepped over.
 */
using System.Buffers.Binary;
using Whiskers.Platform.Audio;

namespace Whiskers.Content.Sounds;

/// <summary>
/// Reads a WAV file into a clip: PCM at 8, 16, 24 or 32 bits, or 32-bit float, mono or stereo (also in the
/// extensible header form). Anything else, or a damaged file, gives a <see cref="FormatException"/> that says what is wrong.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;
    private const uint SizeUnknown = 0xFFFFFFFF;

    public static AudioClip Read(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        byte[] bytes = File.ReadAllBytes(path);
        return Read(bytes, Path.GetFileNameWithoutExtension(path), path);
    }

    /// <summary>
    /// Reads from the stream's current position to its end and leaves the stream open for the
    /// caller. The name serves both as the clip's name and in error messages.
    /// </summary>
    public static AudioClip Read(Stream source, string name)
    {
        ArgumentNullException.ThrowIfNull(source);
        using var buffer = new MemoryStream();
        source.CopyTo(buffer);
        return Read(buffer.ToArray(), name, name);
    }

    private static AudioClip Read(ReadOnlySpan<byte> file, string name, string shownAs)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            throw Bad(shownAs, "it is not a WAV file (no RIFF/WAVE header)");
        }
        WavFormat? format = null;
        int offset = 12;
        // A chunk header takes 8 bytes, a four-letter id and a size, so fewer trailing bytes than
        // that are ignored.
        while (offset + 8 <= file.Length)
        {
            ReadOnlySpan<byte> id = file.Slice(offset, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            int body = offset + 8;
            long available = file.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                // ReadFormat reads up to byte 16 without checking, so the minimum is enforced
                // here. The upper bound also makes the cast of size to int lossless.
                if (size < 16 || size > available) throw Bad(shownAs, "its format chunk is cut short");
                format = ReadFormat(file.Slice(body, (int)size), shownAs);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is null) throw Bad(shownAs, "its sound data comes before its format chunk");
                // Recorders that stream leave the size as 0 or unknown; then the data runs to the end of the file.
                long length = size is 0 or SizeUnknown ? available : size;
                if (length > available) throw Bad(shownAs, $"its data chunk says {size} bytes but only {available} are there");
                return Decode(file.Slice(body, (int)length), format.Value, name, shownAs);
            }
            // Chunks are padded to an even length, and the pad byte is not counted in size: a body
            // at 20 with size 5 puts the next header at 26. The sum is a long because a size near
            // 4 GB would overflow an int.
            long next = body + (long)size + (size & 1);
            if (next > file.Length) break;
            offset = (int)next;
        }
        throw Bad(shownAs, format is null ? "it has no format chunk" : "it has no data chunk");
    }

    private static WavFormat ReadFormat(ReadOnlySpan<byte> chunk, string shownAs)
    {
        ushort code = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (code == FormatExtensible)
        {
            // The sub-format code occupies bytes 24 and 25, hence at least 26 bytes.
            if (chunk.Length < 26) throw Bad(shownAs, "its extensible format chunk is cut short");
            code = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]); // first two bytes of the sub-format GUID
        }
        bool supported = (code == FormatPcm && bits is 8 or 16 or 24 or 32) || (code == FormatFloat && bits == 32);
        if (!supported) throw Bad(shownAs, $"it uses format {code} at {bits} bits; only PCM at 8, 16, 24 or 32 bits and 32-bit float are read");
        if (channels is < 1 or > 2) throw Bad(shownAs, $"it has {channels} channels; only mono and stereo are read");
        if (rate <= 0) throw Bad(shownAs, $"its sample rate {rate} is not positive");
        return new WavFormat(code == FormatFloat, channels, rate, bits / 8);
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, WavFormat format, string name, string shownAs)
    {
        int frameBytes = format.BytesPerSample * format.Channels;
        int frames = data.Length / frameBytes; // a torn last frame is dropped
        // An empty data chunk gives a clip without samples, but 3 bytes of 16-bit stereo, where a
        // frame takes 4, are rejected.
        if (frames == 0 && data.Length > 0) throw Bad(shownAs, "its data chunk is shorter than one frame");
        var samples = new float[frames * format.Channels];
        for (int i = 0; i < samples.Length; i++)
        {
            ReadOnlySpan<byte> s = data.Slice(i * format.BytesPerSample, format.BytesPerSample);
            // Each width is divided by half its range, so the lowest value becomes exactly -1.
            // 8-bit samples are unsigned around 128: 0 gives -1 and 255 gives about 0.992. The
            // 24-bit case places its bytes in the top of an int, so that shifting right by 8
            // carries the sign down: FF FF FF becomes -1, not 16777215.
            samples[i] = format.BytesPerSample switch
            {
                1 => (s[0] - 128) / 128f,
                2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                3 => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
                _ => format.IsFloat
                    ? Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f)
                    : BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
            // Math.Clamp lets NaN through, so a float file could otherwise put it into the clip.
            if (float.IsNaN(samples[i])) samples[i] = 0f;
        }
        return new AudioClip(name, samples, format.SampleRate, format.Channels);
    }

    private static FormatException Bad(string file, string reason) => new($"The sound file '{file}' cannot be read: {reason}.");

    private readonly record struct WavFormat(bool IsFloat, int Channels, int SampleRate, int BytesPerSample);
}
