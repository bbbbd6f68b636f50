using System.Collections;
using System.Numerics;
using Do;
using Manager;

namespace Home;

/// <summary>
/// The teeth: the head shake that asks for brushing, the open-mouth poses of each dirt level while the
/// teeth are brushed, and the lookup of the tooth spot under the brush.
/// </summary>
public sealed partial class Character
{
    public const string AnimHeadShake = "idle-lacdau";
    public const string AnimTeethOpen = "teeth-open";
    public const string AnimTeethClean = "teeth-brush-clean-idle";
    public const int MaxToothLength = 3;
    public const float HeadShakeTime = 2f;
    /// <summary>The dirt spot that sits where the open mouth is drawn; it hides while the mouth is open.</summary>
    public const int MouthDirtSpot = 3;

    // Index = tooth dirt level 0..3; made once so the poses make no strings.
    private static readonly string[] TeethOpenNames = TeethNames("");
    private static readonly string[] TeethIdleNames = TeethNames("-idle");

    private static string[] TeethNames(string suffix)
    {
        var names = new string[MaxToothLength + 1];
        for (int n = 0; n <= MaxToothLength; n++)
            names[n] = AnimTeethOpen + (n > 0 ? string.Format("-dirty{0}", n) : "") + suffix;
        return names;
    }

    /// <summary>The opening for a tooth dirt level; a stored level outside 0..3 shows as the nearest one.</summary>
    public static string TeethOpenName(int level) => TeethOpenNames[Math.Clamp(level, 0, MaxToothLength)];

    /// <summary>The open-mouth pose held for a tooth dirt level.</summary>
    public static string TeethIdleName(int level) => TeethIdleNames[Math.Clamp(level, 0, MaxToothLength)];

    private static int ToothLevel => GameManager.Instance?.ToothLength ?? 0;

    /// <summary>Shakes its head (teeth first, then food), then shows the bubble that leads to brushing.</summary>
    public void ToothWarning() => StartSequence(ToothWarningRoutine());

    public IEnumerator ToothWarningRoutine()
    {
        GameManager.IsAction = true;
        Play(AnimHeadShake, false);
        yield return Yield.GetTime(HeadShakeTime);
        ResetAnim();
        GameManager.IsAction = false;
        fxTooth?.SetActive(true);
    }

    /// <summary>Brushing starts: the mouth opens as dirty as the teeth are and stays open.</summary>
    public void ToothShow()
    {
        sklAnm.Skeleton.SetAttachment(DirtSlotName(MouthDirtSpot), null);
        StartSequence(OpenMouthRoutine(TeethOpenName(ToothLevel), TeethIdleName(ToothLevel)));
    }

    /// <summary>A tooth spot was brushed: the open mouth shows the new, cleaner level.</summary>
    public void SetMountDirty()
    {
        if (GameManager.Instance is { } game) SetDirty(game.Dirty);
        var skeleton = sklAnm.Skeleton;
        skeleton.SetAttachment(DirtSlotName(MouthDirtSpot), null);
        int level = ToothLevel;
        Play(TeethIdleName(level), true);
        skeleton.SetAttachment(MouthStainSlot, level > 0 ? MouthStainAttachment : null);
    }

    /// <summary>The teeth are clean: the sparkle, then the open clean mouth.</summary>
    public void ToothShowComplete()
    {
        Sound(SoundType.BrushDone);
        StartSequence(OpenMouthRoutine(AnimTeethClean, TeethIdleName(0)));
    }

    /// <summary>Brushing is over: back to the idle.</summary>
    public void ToothHide() => ResetAnim();

    private IEnumerator OpenMouthRoutine(string once, string hold)
    {
        GameManager.IsAction = true;
        yield return UntilDone(Play(once, false));
        Play(hold, true);
        GameManager.IsAction = false;
    }

    /// <summary>The tooth spot nearest to a world point within reach, skipping <paramref name="contains"/>; id -1 when none.</summary>
    public Dirty GetToothDirtyId(Vector2 point, List<int> contains)
    {
        ArgumentNullException.ThrowIfNull(contains);
        float best = SpotReach;
        var result = new Dirty(-1, Vector2.Zero);
        for (int i = 0; i < toothPoints.Count; i++)
        {
            if (contains.Contains(i)) continue;
            var at = new Vector2(toothPoints[i].Position.X, toothPoints[i].Position.Y);
            float distance = Vector2.Distance(at, point);
            if (distance < best)
            {
                best = distance;
                result = new Dirty(i, at);
            }
        }
        return result;
    }
}
