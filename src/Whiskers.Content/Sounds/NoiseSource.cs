namespace Whiskers.Content.Sounds;

/// <summary>
/// A seeded noise generator (xorshift), so every synthesized sound is the same on every run and machine.
/// Also the random source for scattering grains, droplets and bubbles.
/// </summary>
public struct NoiseSource
{
    private uint _state;
    private float _pink0;
    private float _pink1;
    private float _pink2;

    public NoiseSource(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
        _pink0 = _pink1 = _pink2 = 0f;
    }

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public float White() => NextFloat() * 2f - 1f;

    /// <summary>Roughly -3 dB per octave (three-pole approximation): softer and less hissy than white noise.</summary>
    public float Pink()
    {
        float white = White();
        _pink0 = 0.99765f * _pink0 + white * 0.0990460f;
        _pink1 = 0.96300f * _pink1 + white * 0.2965164f;
        _pink2 = 0.57000f * _pink2 + white * 1.0526913f;
        return (_pink0 + _pink1 + _pink2 + white * 0.1848f) * 0.25f;
    }
}
