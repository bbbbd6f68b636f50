namespace Whiskers.Content.Sounds;

/// <summary>
/// How a melodic track sounds: a waveform through an envelope, optionally rounded off by a low-pass,
/// wobbled by vibrato and coloured by one overtone (an octave for an organ, 3.0 for a music box...).
/// </summary>
public sealed record Instrument(Waveform Waveform, Envelope Envelope, float Gain, float LowPassHz = 0f,
    Vibrato Vibrato = default, float OvertoneRatio = 0f, float OvertoneGain = 0f)
{
    public void Play(SoundCanvas canvas, float start, float hold, float hz, float velocity)
    {
        canvas.Tone(start, hold, hz, Waveform, Envelope, Gain * velocity, Vibrato, LowPassHz);
        if (OvertoneRatio > 0f && OvertoneGain > 0f)
        {
            var overtoneEnvelope = Envelope with { Decay = Envelope.Decay * 0.5f, Release = Envelope.Release * 0.5f };
            canvas.Tone(start, hold, hz * OvertoneRatio, Waveform.Sine, overtoneEnvelope, Gain * OvertoneGain * velocity, Vibrato);
        }
    }
}
