namespace Whiskers.Platform.Skeletons;

internal static class Keys
{
    /// <summary>Index of the last key at or before <paramref name="time"/>; -1 before the first key.</summary>
    public static int Find(float[] times, float time)
    {
        int lo = 0, hi = times.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    /// <summary>The eased fraction from key <paramref name="i"/> towards key i + 1.</summary>
    public static float Fraction(float[] times, Curve[] curves, int i, float time)
    {
        if (i < 0 || i >= times.Length - 1) return 0f;
        float span = times[i + 1] - times[i];
        return span <= 0f ? 1f : curves[i].Evaluate((time - times[i]) / span);
    }
}
