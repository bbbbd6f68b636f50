namespace Whiskers.Content.Sounds;

/// <summary>A gentle 6 dB/octave high-pass: takes away rumble and DC.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass _lowPass;

    public OnePoleHighPass(float cutoffHz) => _lowPass = new OnePoleLowPass(cutoffHz);

    public void SetCutoff(float cutoffHz) => _lowPass.SetCutoff(cutoffHz);

    public float Process(float input) => input - _lowPass.Process(input);
}
