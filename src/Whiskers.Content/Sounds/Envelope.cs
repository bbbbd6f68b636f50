namespace Whiskers.Content.Sounds;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level 0..1). Curves are smooth and reach
/// exactly 0 at the end of the release, so a note never ends with a step. With a sustain of 0 the sound is
/// struck (a pluck, a bell, a drum): it always plays out its whole decay, however briefly it is held.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck sound: quick attack, then it dies away while held.</summary>
    public static Envelope Pluck(float decay, float attack = 0.004f) => new(attack, decay, 0f, 0.02f);

    /// <summary>Rises, holds at full level, falls.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>How long the sound lasts when the gate is held for <paramref name="hold"/> seconds.</summary>
    public float Length(float hold) => GateEnd(hold) + Release;

    /// <summary>Level at <paramref name="time"/> seconds after the start of a note held for <paramref name="hold"/> seconds.</summary>
    public float Level(float time, float hold)
    {
        if (time < 0f) return 0f;
        float gateEnd = GateEnd(hold);
        if (time < gateEnd) return HeldLevel(time);
        if (Release <= 0f) return 0f;
        float x = (time - gateEnd) / Release;
        if (x >= 1f) return 0f;
        float fall = 1f - x;
        return HeldLevel(gateEnd) * fall * fall;
    }

    private float GateEnd(float hold) => Sustain <= 0f ? MathF.Max(hold, Attack + Decay) : MathF.Max(hold, Attack);

    private float HeldLevel(float time)
    {
        if (time < Attack)
        {
            float a = time / Attack;
            return a * a * (3f - 2f * a);
        }
        float afterAttack = time - Attack;
        if (Decay <= 0f) return Sustain;
        float x = afterAttack / Decay;
        if (x >= 1f) return Sustain;
        float rest = 1f - x;
        return Sustain + (1f - Sustain) * rest * rest;
    }
}
