/*
 * Turns a tween's linear progress into eased progress without keeping any state. Evaluate answers
 * both ends itself, then picks one formula by ease. The power and back curves get their Out and
 * InOut shapes by passing the In formula to the Out and InOut helpers, while bounce is built up
 * from its Out form.
 */
namespace Whiskers.Platform.Tweening;

/// <summary>The curves behind <see cref="Ease"/>: progress t in 0..1 to eased progress.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// InOut halves the In curve, so a larger overshoot is needed for the same dip: InBack bottoms
    /// out near -0.1 with 1.70158 and near -0.2 with about 2.595, which halves to -0.1.
    /// </summary>
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>Eased progress; t is clamped so the ends are exactly 0 and 1 for every curve.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The elastic formula gives about -0.0005 at 0, so the ends are settled before a curve is
        // chosen.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(t, static x => x * x),
            Ease.InOutQuad => InOut(t, static x => x * x),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(t, static x => x * x * x),
            Ease.InOutCubic => InOut(t, static x => x * x * x),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => Out(t, static x => x * x * x * x),
            Ease.InOutQuart => InOut(t, static x => x * x * x * x),
            Ease.InBack => InBack(t, BackOvershoot),
            Ease.OutBack => Out(t, static x => InBack(x, BackOvershoot)),
            Ease.InOutBack => InOut(t, static x => InBack(x, BackInOutOvershoot)),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => Out(t, InElastic),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    // An "Out" curve is its "In" curve turned half a turn about the middle; "InOut" is the "In" curve
    // squeezed into the first half and its "Out" into the second.
    private static float Out(float t, Func<float, float> easeIn) => 1f - easeIn(1f - t);

    /// <summary>
    /// With x * x, t = 0.25 gives 0.125 and t = 0.75 gives 0.875; the halves meet at 0.5 because
    /// easeIn(1) is 1.
    /// </summary>
    private static float InOut(float t, Func<float, float> easeIn) =>
        t < 0.5f ? easeIn(2f * t) / 2f : 1f - easeIn(2f - 2f * t) / 2f;

    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    private static float InElastic(float t) =>
        -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);

    /// <summary>
    /// At t = 0.5 the wave is -1, so both branches give 0.5 and the curve has no step there.
    /// </summary>
    private static float InOutElastic(float t)
    {
        float wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    /// <summary>
    /// Four parabolas, each with t shifted to its own centre. As k is d squared, the first reaches
    /// 1 at t = 1 / d; the added constants are the low points of the later arcs, which dip below 1
    /// by 1/4, 1/16 and 1/64.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
