/*
 * Spells the easing curves as string constants, so code can name a curve without retyping it, and
 * gathers them in a set against which a name can be checked.
 */
namespace Whiskers.Content.Skeletons;

/// <summary>The easing curves a key may ease with towards the next key, as the skeleton files name them.</summary>
public static class Ease
{
    public const string Linear = "linear";
    public const string Stepped = "stepped";
    public const string InSine = "inSine";
    public const string OutSine = "outSine";
    public const string InOutSine = "inOutSine";
    public const string InQuad = "inQuad";
    public const string OutQuad = "outQuad";
    public const string InOutQuad = "inOutQuad";
    public const string InCubic = "inCubic";
    public const string OutCubic = "outCubic";
    public const string InOutCubic = "inOutCubic";
    public const string OutBack = "outBack";
    public const string InBack = "inBack";
    public const string InOutBack = "inOutBack";
    public const string OutElastic = "outElastic";
    public const string OutBounce = "outBounce";

    /// <summary>
    /// Filled by hand, so a new constant has to be added here too or it will not be found. The
    /// comparison is ordinal: "inSine" is a member, "InSine" is not.
    /// </summary>
    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal)
    {
        Linear, Stepped, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic,
        OutBack, InBack, InOutBack, OutElastic, OutBounce,
    };
}
