namespace Whiskers.Content.Sounds;

/// <summary>A pitch (or cutoff) that moves from one frequency to another over a time, evenly in octaves.</summary>
public readonly record struct Glide(float FromHz, float ToHz, float Time)
{
    public static Glide Steady(float hz) => new(hz, hz, 0f);

    public static implicit operator Glide(float hz) => Steady(hz);

    public float At(float time)
    {
        if (Time <= 0f || time >= Time) return ToHz;
        if (time <= 0f) return FromHz;
        float x = time / Time;
        return FromHz * MathF.Exp(x * MathF.Log(ToHz / FromHz));
    }
}
