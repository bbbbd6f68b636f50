using System.Runtime.CompilerServices;

namespace Whiskers.Content.Sounds;

/// <summary>
/// Turns a buffer rendered a little longer than its loop into a loop that repeats without a seam.
/// </summary>
public static class LoopFolding
{
    /// <summary>
    /// Adds everything past <paramref name="loopSamples"/> back onto the start. Exact for sums of notes:
    /// a note ringing over the loop's end goes on ringing at its start, as it would while looping.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Wrap(ReadOnlySpan<float> rendered, int loopSamples)
    {
        Check(rendered, loopSamples);
        var loop = rendered[..loopSamples].ToArray();
        for (int i = loopSamples; i < rendered.Length; i++)
        {
            loop[i % loopSamples] += rendered[i];
        }
        return loop;
    }

    /// <summary>
    /// Cross-fades the overhang into the start with equal power: for continuous textures (running water,
    /// pouring sugar) whose end and start would otherwise not match.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Crossfade(ReadOnlySpan<float> rendered, int loopSamples)
    {
        Check(rendered, loopSamples);
        int fade = Math.Min(rendered.Length - loopSamples, loopSamples);
        var loop = rendered[..loopSamples].ToArray();
        for (int i = 0; i < fade; i++)
        {
            float x = (i + 0.5f) / fade;
            float fadeIn = MathF.Sin(0.5f * MathF.PI * x);
            float fadeOut = MathF.Cos(0.5f * MathF.PI * x);
            loop[i] = loop[i] * fadeIn + rendered[loopSamples + i] * fadeOut;
        }
        return loop;
    }

    private static void Check(ReadOnlySpan<float> rendered, int loopSamples)
    {
        if (loopSamples <= 0 || loopSamples > rendered.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(loopSamples), loopSamples, "The loop must fit in the rendered buffer.");
        }
    }
}
