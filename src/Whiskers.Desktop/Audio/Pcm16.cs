namespace Whiskers.Desktop.Audio;

/// <summary>Conversion between the engine's float samples and the 16-bit little-endian PCM the sound device takes.</summary>
public static class Pcm16
{
    public static int ByteCount(int sampleCount) => sampleCount * 2;

    /// <summary>Writes each sample, clamped to [-1, 1], as a signed 16-bit value; 1 maps to 32767, -1 to -32767.</summary>
    public static void FromFloats(ReadOnlySpan<float> samples, Span<byte> destination)
    {
        if (destination.Length < samples.Length * 2) throw new ArgumentException("The destination holds fewer bytes than two per sample.", nameof(destination));
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (float.IsNaN(s)) s = 0;
            short v = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            destination[2 * i] = (byte)v;
            destination[2 * i + 1] = (byte)(v >> 8);
        }
    }

    /// <summary>Writes 16-bit samples as little-endian bytes.</summary>
    public static void FromShorts(ReadOnlySpan<short> samples, Span<byte> destination)
    {
        if (destination.Length < samples.Length * 2) throw new ArgumentException("The destination holds fewer bytes than two per sample.", nameof(destination));
        for (int i = 0; i < samples.Length; i++)
        {
            short v = samples[i];
            destination[2 * i] = (byte)v;
            destination[2 * i + 1] = (byte)(v >> 8);
        }
    }

    public static byte[] FromFloats(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        FromFloats(samples, bytes);
        return bytes;
    }

    /// <summary>Reads 16-bit samples back as floats in [-1, 1]; returns how many samples were written.</summary>
    public static int ToFloats(ReadOnlySpan<byte> pcm, Span<float> destination)
    {
        int count = Math.Min(pcm.Length / 2, destination.Length);
        for (int i = 0; i < count; i++)
        {
            short v = (short)(pcm[2 * i] | (pcm[2 * i + 1] << 8));
            destination[i] = Math.Max(v / (float)short.MaxValue, -1f);
        }
        return count;
    }
}
