namespace Whiskers.Desktop.Tests;

/// <summary>Small measurements of recorded sound, and a test burst to play.</summary>
internal static class Tone
{
    /// <summary>The window of <paramref name="seconds"/> (stepped by tenths of it) with the highest RMS.</summary>
    public static (int Start, double Rms) LoudestWindow(float[] samples, int rate, double seconds)
    {
        int length = (int)(rate * seconds), step = Math.Max(1, length / 10);
        (int, double) best = (0, 0);
        for (int start = 0; start + length <= samples.Length; start += step)
        {
            double sum = 0;
            for (int i = start; i < start + length; i++) sum += samples[i] * samples[i];
            double rms = Math.Sqrt(sum / length);
            if (rms > best.Item2) best = (start, rms);
        }
        return best;
    }

    /// <summary>The frequency a pure tone must have to cross zero upwards as often as these samples do.</summary>
    public static double ZeroCrossingFrequency(ReadOnlySpan<float> samples, int rate)
    {
        int first = -1, last = -1, crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] >= 0 || samples[i] < 0) continue;
            if (first < 0) first = i;
            else crossings++;
            last = i;
        }
        return crossings == 0 ? 0 : crossings * rate / (double)(last - first);
    }

    /// <summary>The Goertzel power of one frequency.</summary>
    public static double Power(ReadOnlySpan<float> samples, int rate, double frequency)
    {
        double k = 2 * Math.Cos(2 * Math.PI * frequency / rate), s1 = 0, s2 = 0;
        foreach (float x in samples)
        {
            double s = x + k * s1 - s2;
            s2 = s1;
            s1 = s;
        }
        return s1 * s1 + s2 * s2 - k * s1 * s2;
    }

    /// <summary>A mono 16-bit WAV: silence, then a sine burst, then as much silence again as the burst lasts.</summary>
    public static void WriteBurst(string path, int rate, double silence, double burst, double amplitude, double frequency)
    {
        int lead = (int)(silence * rate), loud = (int)(burst * rate), count = lead + 2 * loud;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + count * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(count * 2);
        for (int i = 0; i < count; i++)
        {
            bool on = i >= lead && i < lead + loud;
            writer.Write(on ? (short)(amplitude * short.MaxValue * Math.Sin(2 * Math.PI * frequency * (i - lead) / rate)) : (short)0);
        }
    }
}
