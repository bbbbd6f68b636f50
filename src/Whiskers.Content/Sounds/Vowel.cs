namespace Whiskers.Content.Sounds;

/// <summary>The three lowest resonances of a mouth shape, in Hz (adult-sized; voices scale them up).</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel Hum = new(260f, 1100f, 2300f);
    public static readonly Vowel Ee = new(280f, 2250f, 2900f);
    public static readonly Vowel Eh = new(420f, 1950f, 2550f);
    public static readonly Vowel Ah = new(760f, 1250f, 2500f);
    public static readonly Vowel Oh = new(460f, 820f, 2550f);
    public static readonly Vowel Oo = new(320f, 780f, 2300f);

    public static Vowel Lerp(Vowel a, Vowel b, float x) => new(
        a.F1 + (b.F1 - a.F1) * x,
        a.F2 + (b.F2 - a.F2) * x,
        a.F3 + (b.F3 - a.F3) * x);
}
