namespace Whiskers.Content.Sounds;

/// <summary>The oscillator shapes an instrument or a tone can use.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    SoftSquare,
    Saw,
}
