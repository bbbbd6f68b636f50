namespace Whiskers.Content.Sounds;

/// <summary>How a noise burst is coloured: which part of its spectrum is kept.</summary>
public enum NoiseFilter
{
    LowPass,
    HighPass,
    BandPass,
}
