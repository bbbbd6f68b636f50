namespace Whiskers.Content.Sounds;

/// <summary>
/// One sample of each waveform at a phase measured in cycles. Every shape starts at 0 at phase 0,
/// so a note that begins at phase 0 never starts with a jump.
/// </summary>
public static class Oscillator
{
    // Sine and soft square are read from tables with linear interpolation: several times faster than
    // MathF.Sin / Tanh per sample, and the error (below 1e-6) is far under 16-bit resolution.
    private const int TableSize = 4096;
    private const float SquareHardness = 3.5f;
    private static readonly float[] SineTable = BuildTable(p => Math.Sin(2 * Math.PI * p));
    private static readonly float[] SquareTable = BuildTable(p => Math.Tanh(SquareHardness * Math.Sin(2 * Math.PI * p)) / Math.Tanh(SquareHardness));

    public static float Sample(Waveform waveform, double phase, double phaseStep) => waveform switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.SoftSquare => SoftSquare(phase),
        Waveform.Saw => Saw(phase, phaseStep),
        _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, "Unknown waveform."),
    };

    public static float Sine(double phase) => Lookup(SineTable, phase);

    public static float Triangle(double phase)
    {
        float p = Fraction(phase);
        if (p < 0.25f) return 4f * p;
        if (p < 0.75f) return 2f - 4f * p;
        return 4f * p - 4f;
    }

    /// <summary>A square with rounded edges (a saturated sine): round and warm instead of buzzy.</summary>
    public static float SoftSquare(double phase) => Lookup(SquareTable, phase);

    /// <summary>A falling saw, band-limited at its edge (PolyBLEP) so high notes do not alias into hiss.</summary>
    public static float Saw(double phase, double phaseStep)
    {
        float p = Fraction(phase + 0.5);
        float dt = (float)Math.Clamp(phaseStep, 1e-6, 0.5);
        float value = 2f * p - 1f;
        return value - PolyBlep(p, dt);
    }

    private static float PolyBlep(float p, float dt)
    {
        if (p < dt)
        {
            float t = p / dt;
            return t + t - t * t - 1f;
        }
        if (p > 1f - dt)
        {
            float t = (p - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    private static float Fraction(double phase) => (float)(phase - Math.Floor(phase));

    private static float Lookup(float[] table, double phase)
    {
        float position = Fraction(phase) * TableSize;
        int index = (int)position;
        if (index >= TableSize) index = TableSize - 1;
        float x = position - index;
        return table[index] + (table[index + 1] - table[index]) * x;
    }

    // One extra entry (equal to the first) so interpolation never wraps.
    private static float[] BuildTable(Func<double, double> shape)
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = (float)shape(i / (double)TableSize);
        return table;
    }
}
