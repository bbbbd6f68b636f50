/*
 * Moves its state a fixed fraction of the way towards each input, so one signal's samples must
 * pass in order through one instance.
 */
namespace Whiskers.Content.Sounds;

/// <summary>A gentle 6 dB/octave low-pass: rounds off the top of a sound.</summary>
public struct OnePoleLowPass
{
    private float _coefficient;
    private float _state;

    public OnePoleLowPass(float cutoffHz)
    {
        _coefficient = 0f;
        _state = 0f;
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(float cutoffHz)
    {
        // At the upper limit the coefficient is about 0.94, so the state never overshoots.
        float hz = Math.Clamp(cutoffHz, 1f, SoundCanvas.SampleRate * 0.45f);
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * hz / SoundCanvas.SampleRate);
    }

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }
}
