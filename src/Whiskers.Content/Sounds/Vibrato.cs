namespace Whiskers.Content.Sounds;

/// <summary>A periodic pitch wobble: <paramref name="Rate"/> in Hz, <paramref name="Depth"/> in semitones, fading in over <paramref name="Delay"/> seconds.</summary>
public readonly record struct Vibrato(float Rate, float Depth, float Delay = 0f)
{
    public static readonly Vibrato None = new(0f, 0f);

    private const float SemitoneLog = 0.057762265f; // ln(2) / 12

    /// <summary>Pitch factor at a time after the note's start.</summary>
    public float Factor(float time)
    {
        if (Depth == 0f || Rate == 0f) return 1f;
        float fadeIn = Delay <= 0f ? 1f : MathF.Min(1f, time / Delay);
        float semitones = Depth * fadeIn * Oscillator.Sine(Rate * time);
        return MathF.Exp(semitones * SemitoneLog);
    }
}
