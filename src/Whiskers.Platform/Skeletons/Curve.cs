/*
 * Turns the fraction of time passed between two keys into the fraction of the value change. A
 * Curve is an immutable value holding a kind and, for a bezier, its control points; Evaluate
 * answers the ends itself, then picks a formula by kind, with helpers for the bounce and the
 * bezier. Results may leave 0..1 between the ends, so whoever blends with them must accept
 * overshoot.
 */
namespace Whiskers.Platform.Skeletons;

/// <summary>How a key eases into the next one.</summary>
public enum CurveKind : byte
{
    /// <summary>
    /// Being the zero value, this is also the kind of default(Curve), so unset array elements ease
    /// linearly.
    /// </summary>
    Linear,
    Stepped,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
    Bezier,
}

/// <summary>
/// The easing from one key to the next: maps the fraction of time passed between the keys (0..1)
/// to the fraction of the value change. A bezier runs from (0, 0) to (1, 1) through its two control points.
/// </summary>
public readonly struct Curve
{
    public static readonly Curve Linear = new(CurveKind.Linear);

    public Curve(CurveKind kind) => Kind = kind;

    public Curve(float x1, float y1, float x2, float y2)
    {
        // Only the x values are clamped, which keeps time from running backwards; y may lie
        // outside 0..1 to overshoot.
        Kind = CurveKind.Bezier;
        (X1, Y1, X2, Y2) = (Math.Clamp(x1, 0f, 1f), y1, Math.Clamp(x2, 0f, 1f), y2);
    }

    public CurveKind Kind { get; }
    public float X1 { get; }
    public float Y1 { get; }
    public float X2 { get; }
    public float Y2 { get; }

    public float Evaluate(float p)
    {
        // The ends are exact for every kind, which also spares the formulas below inputs outside
        // 0..1.
        if (p <= 0f) return 0f;
        if (p >= 1f) return 1f;
        const float Back = 1.70158f, BackInOut = Back * 1.525f;
        switch (Kind)
        {
            case CurveKind.Linear: return p;
            // Holds the earlier key for the whole span; the jump to 1 comes from the p >= 1 check
            // above.
            case CurveKind.Stepped: return 0f;
            case CurveKind.InSine: return 1f - MathF.Cos(p * MathF.PI / 2f);
            case CurveKind.OutSine: return MathF.Sin(p * MathF.PI / 2f);
            case CurveKind.InOutSine: return (1f - MathF.Cos(p * MathF.PI)) / 2f;
            case CurveKind.InQuad: return p * p;
            case CurveKind.OutQuad: return 1f - (1f - p) * (1f - p);
            case CurveKind.InOutQuad: return p < 0.5f ? 2f * p * p : 1f - 2f * (1f - p) * (1f - p);
            case CurveKind.InCubic: return p * p * p;
            case CurveKind.OutCubic: { float q = 1f - p; return 1f - q * q * q; }
            case CurveKind.InOutCubic: { float q = 1f - p; return p < 0.5f ? 4f * p * p * p : 1f - 4f * q * q * q; }
            // Dips below 0 first: p = 0.5 gives 0.25 * (1.35079 - 1.70158), about -0.088.
            case CurveKind.InBack: return p * p * ((Back + 1f) * p - Back);
            case CurveKind.OutBack: { float q = p - 1f; return 1f + q * q * ((Back + 1f) * q + Back); }
            case CurveKind.InOutBack:
            {
                // Each half covers a unit of q; the second shifts q to -1..0. For p = 0.75, q
                // becomes -0.5 and the result is about 1.10, past the target.
                float q = p * 2f;
                if (q < 1f) return q * q * ((BackInOut + 1f) * q - BackInOut) / 2f;
                q -= 2f;
                return (q * q * ((BackInOut + 1f) * q + BackInOut) + 2f) / 2f;
            }
            case CurveKind.OutElastic:
                return MathF.Pow(2f, -10f * p) * MathF.Sin((p * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case CurveKind.OutBounce: return Bounce(p);
            case CurveKind.Bezier: return EvaluateBezier(p);
            default: return p;
        }
    }

    private static float Bounce(float p)
    {
        // Four parabolas that meet at height 1. For p = 0.5 the second applies: p becomes about
        // -0.0455, and N * p * p + 0.75 is about 0.766.
        const float N = 7.5625f, D = 2.75f;
        if (p < 1f / D) return N * p * p;
        if (p < 2f / D) { p -= 1.5f / D; return N * p * p + 0.75f; }
        if (p < 2.5f / D) { p -= 2.25f / D; return N * p * p + 0.9375f; }
        p -= 2.625f / D;
        return N * p * p + 0.984375f;
    }

    // The curve is given as x(s), y(s); find s where x(s) = p by bisection (x is monotonic because
    // the control x values are clamped to 0..1), then read y(s).
    private float EvaluateBezier(float p)
    {
        // Starting at s = p is exact when x(s) = s; otherwise 20 halvings bound the work and leave
        // s within about one millionth.
        float lo = 0f, hi = 1f, s = p;
        for (int i = 0; i < 20; i++)
        {
            float x = Cubic(s, X1, X2);
            if (MathF.Abs(x - p) < 1e-5f) break;
            if (x < p) lo = s; else hi = s;
            s = (lo + hi) / 2f;
        }
        return Cubic(s, Y1, Y2);
    }

    private static float Cubic(float s, float c1, float c2)
    {
        // The end points 0 and 1 are built in: the first term vanishes and the last is s * s * s.
        float q = 1f - s;
        return 3f * q * q * s * c1 + 3f * q * s * s * c2 + s * s * s;
    }

    /// <summary>The curve names rigs use ("linear", "inOutSine", ...); null when unknown.</summary>
    public static Curve? FromName(string name) => name switch
    {
        "linear" => new Curve(CurveKind.Linear),
        "stepped" => new Curve(CurveKind.Stepped),
        "inSine" => new Curve(CurveKind.InSine),
        "outSine" => new Curve(CurveKind.OutSine),
        "inOutSine" => new Curve(CurveKind.InOutSine),
        "inQuad" => new Curve(CurveKind.InQuad),
        "outQuad" => new Curve(CurveKind.OutQuad),
        "inOutQuad" => new Curve(CurveKind.InOutQuad),
        "inCubic" => new Curve(CurveKind.InCubic),
        "outCubic" => new Curve(CurveKind.OutCubic),
        "inOutCubic" => new Curve(CurveKind.InOutCubic),
        "inBack" => new Curve(CurveKind.InBack),
        "outBack" => new Curve(CurveKind.OutBack),
        "inOutBack" => new Curve(CurveKind.InOutBack),
        "outElastic" => new Curve(CurveKind.OutElastic),
        "outBounce" => new Curve(CurveKind.OutBounce),
        _ => null,
    };
}
