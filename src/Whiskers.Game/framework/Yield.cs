using Whiskers.Platform;
using Whiskers.Platform.Sequences;

namespace Do;

/// <summary>
/// Cached waits of game time, so timed sequences do not make a wait object per wait: one object per
/// distinct duration, made once for the run.
/// </summary>
public static class Yield
{
    private static readonly EngineLocal<Dictionary<float, WaitForSeconds>> Cache = new(() => new Dictionary<float, WaitForSeconds>(500));

    public static WaitForEndOfFrame EndFrame => WaitForEndOfFrame.Instance;
    public static WaitForSeconds Wait05 => GetTime(0.5f);
    public static WaitForSeconds Wait1 => GetTime(1f);

    /// <summary>The cached wait of <paramref name="time"/> seconds (compared exactly).</summary>
    public static WaitForSeconds GetTime(float time)
    {
        var cache = Cache.Value;
        if (!cache.TryGetValue(time, out var wait))
        {
            wait = new WaitForSeconds(time);
            cache[time] = wait;
        }
        return wait;
    }
}
