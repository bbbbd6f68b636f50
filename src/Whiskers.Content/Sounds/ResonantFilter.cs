namespace Whiskers.Content.Sounds;

/// <summary>
/// A state-variable filter (trapezoidal form, stable while its cutoff moves every sample) giving
/// low-, band- and high-pass outputs at once. The band-pass shapes vowels for voices and the ring of water.
/// </summary>
public struct ResonantFilter
{
    private float _a1;
    private float _a2;
    private float _a3;
    private float _damping;
    private float _ic1;
    private float _ic2;

    public ResonantFilter(float cutoffHz, float q)
    {
        _a1 = _a2 = _a3 = _damping = _ic1 = _ic2 = 0f;
        Set(cutoffHz, q);
    }

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public void Set(float cutoffHz, float q)
    {
        float hz = Math.Clamp(cutoffHz, 10f, SoundCanvas.SampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * hz / SoundCanvas.SampleRate);
        _damping = 1f / MathF.Max(q, 0.1f);
        _a1 = 1f / (1f + g * (g + _damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void Process(float input)
    {
        float v3 = input - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = input - _damping * v1 - v2;
    }

    /// <summary>The band-pass output scaled to unity gain at the centre (the raw band output peaks at Q).</summary>
    public readonly float UnityBand => Band * _damping;

    public float ProcessBand(float input)
    {
        Process(input);
        return UnityBand;
    }
}
