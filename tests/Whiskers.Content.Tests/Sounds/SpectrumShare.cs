/*
 * Measures how much of a clip's energy lies at or above a given frequency. Above cuts the samples
 * into half-overlapping windowed frames, runs each through Transform and adds the bin powers into
 * two running sums, whose ratio is the result. One buffer is refilled for each frame, because
 * Transform overwrites it.
 */
using System.Numerics;

namespace Whiskers.Content.Tests.Sounds;

/// <summary>How a clip's energy spreads over frequency, from Hann-windowed FFT frames of 4096 samples.</summary>
internal static class SpectrumShare
{
    /// <summary>
    /// Must be a power of two, since Transform halves its way through the array.
    /// </summary>
    private const int Frame = 4096;
    private const int SampleRate = 44100;

    /// <summary>The share of the energy at or above <paramref name="hz"/> (0 to 1).</summary>
    public static double Above(ReadOnlySpan<float> samples, float hz)
    {
        double above = 0, total = 0;
        var bins = new Complex[Frame];
        // Samples that do not fill a last frame are left out, and a clip shorter than one frame
        // yields 0.
        for (int start = 0; start + Frame <= samples.Length; start += Frame / 2)
        {
            for (int i = 0; i < Frame; i++)
            {
                double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (Frame - 1));
                bins[i] = new Complex(samples[start + i] * window, 0);
            }
            Transform(bins);
            // Skips bin 0, the constant offset, and the upper half, which mirrors the lower for
            // real input.
            for (int k = 1; k < Frame / 2; k++)
            {
                double power = bins[k].Real * bins[k].Real + bins[k].Imaginary * bins[k].Imaginary;
                total += power;
                // Bins are about 10.77 Hz apart, so for 6000 Hz counting starts at bin 558.
                if (k * (double)SampleRate / Frame >= hz) above += power;
            }
        }
        return total == 0 ? 0 : above / total;
    }

    // Radix-2 in place.
    private static void Transform(Complex[] a)
    {
        int n = a.Length;
        // Puts the elements in bit-reversed order, as the butterflies below need: for n = 8, index
        // 1 swaps with 4 and 3 with 6. The i < j test keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        // Merges transforms of half the length into whole ones, from pairs up to the full array.
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int i = 0; i < n; i += length)
            {
                Complex w = Complex.One;
                for (int j = 0; j < length / 2; j++)
                {
                    Complex u = a[i + j], v = a[i + j + length / 2] * w;
                    a[i + j] = u + v;
                    a[i + j + length / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
