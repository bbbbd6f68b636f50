using System.Buffers.Binary;

namespace Whiskers.Platform.Audio;

/// <summary>
/// A 16-bit PCM WAV file read into mono float samples (stereo is averaged). Enough for feeding the
/// scripted microphone; anything else is refused with a message that says what is wrong.
/// </summary>
public sealed class WavFile
{
    private WavFile(float[] samples, int sampleRate)
    {
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public double Duration => Samples.Length / (double)SampleRate;

    public static WavFile Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: cannot be read: {e.Message}", e);
        }
        try
        {
            return Parse(bytes);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    public static WavFile Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file (no RIFF/WAVE header)");
        int channels = 0, rate = 0, bits = 0;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(pos + 4, 4));
            int body = pos + 8;
            if (size < 0 || body + size > bytes.Length)
            {
                // A recorder that was cut off leaves a data chunk longer than the file: keep what is there.
                if (!id.SequenceEqual("data"u8) || channels == 0) throw new InvalidDataException("a chunk runs past the end of the file");
                size = bytes.Length - body;
            }
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("the format chunk is too short");
                int format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 14, 2));
                // 0xFFFE (extensible) carries plain PCM too; its bit depth is checked below.
                if (format != 1 && format != 0xFFFE) throw new InvalidDataException($"format {format} is not PCM");
                if (bits != 16) throw new InvalidDataException($"{bits}-bit samples; only 16-bit PCM is read");
                if (channels is < 1 or > 2) throw new InvalidDataException($"{channels} channels; only mono and stereo are read");
                if (rate <= 0) throw new InvalidDataException("the sample rate is not positive");
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0) throw new InvalidDataException("the data chunk comes before the format chunk");
                return new WavFile(ToMono(bytes.Slice(body, size), channels), rate);
            }
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException(channels == 0 ? "no format chunk" : "no data chunk");
    }

    /// <summary>The sound at <paramref name="frequency"/> samples a second, by linear interpolation.</summary>
    public float[] Resample(int frequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (frequency == SampleRate) return (float[])Samples.Clone();
        var result = new float[(int)((long)Samples.Length * frequency / SampleRate)];
        for (int i = 0; i < result.Length; i++) result[i] = SampleAt(i / (double)frequency);
        return result;
    }

    /// <summary>The sound at a moment, interpolated between the two nearest samples; silence outside it.</summary>
    public float SampleAt(double seconds)
    {
        double index = seconds * SampleRate;
        // Each sample lasts 1/rate seconds, so the last one holds until the end of the file.
        if (index < 0 || index >= Samples.Length) return 0;
        int i = (int)index;
        if (i >= Samples.Length - 1) return Samples[^1];
        float t = (float)(index - i);
        return Samples[i] + (Samples[i + 1] - Samples[i]) * t;
    }

    private static float[] ToMono(ReadOnlySpan<byte> data, int channels)
    {
        int frameBytes = 2 * channels;
        var mono = new float[data.Length / frameBytes];
        for (int f = 0; f < mono.Length; f++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++)
            {
                sum += BinaryPrimitives.ReadInt16LittleEndian(data.Slice(f * frameBytes + c * 2, 2)) / 32768f;
            }
            mono[f] = sum / channels;
        }
        return mono;
    }
}
