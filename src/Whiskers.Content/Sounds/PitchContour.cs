namespace Whiskers.Content.Sounds;

/// <summary>
/// A voice's pitch over one syllable: from <paramref name="StartHz"/> up (or down) to <paramref name="PeakHz"/>
/// at the fraction <paramref name="PeakAt"/> of the syllable, then on to <paramref name="EndHz"/>; smooth in octaves.
/// </summary>
public readonly record struct PitchContour(float StartHz, float PeakHz, float EndHz, float PeakAt = 0.35f)
{
    public float At(float fraction)
    {
        float x = Math.Clamp(fraction, 0f, 1f);
        float peakAt = Math.Clamp(PeakAt, 0.01f, 0.99f);
        return x < peakAt
            ? Between(StartHz, PeakHz, x / peakAt)
            : Between(PeakHz, EndHz, (x - peakAt) / (1f - peakAt));
    }

    private static float Between(float from, float to, float x)
    {
        float smooth = x * x * (3f - 2f * x);
        return from * MathF.Pow(to / from, smooth);
    }
}
