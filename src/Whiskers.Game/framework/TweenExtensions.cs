using Whiskers.Platform;
using Whiskers.Platform.Tweening;

namespace Do;

/// <summary>One-shot timers on the tween engine, cancelled in bulk when a scene gives up its plans.</summary>
public static class TweenExtensions
{
    // Ended timers are dropped once the list grows this long: killing an ended tween does nothing, so
    // keeping them would only grow the list for the whole run.
    private const int PruneAt = 64;

    // Made at its full size: growing it would allocate in play, at a strike or a meal.
    private static readonly EngineLocal<List<Tween>> TweenList = new(() => new List<Tween>(PruneAt));

    /// <summary>The timers made here that <see cref="KillAll"/> has not killed yet.</summary>
    public static List<Tween> Tweens => TweenList.Value;

    /// <summary>Runs a private float from 0 to 1 over <paramref name="duration"/> seconds of game time with the
    /// default easing and calls <paramref name="complete"/> when it ends.</summary>
    public static Tween Float(float duration, Action? complete)
    {
        var tween = Tween.Float(0f, 1f, duration, static _ => { });
        // The action itself, not a wrapper made at each call: a caller that keeps its action allocates nothing here.
        if (complete != null) tween.OnComplete(complete);
        var list = Tweens;
        if (list.Count >= PruneAt) list.RemoveAll(static t => !t.IsActive);
        list.Add(tween);
        return tween;
    }

    /// <summary>Kills every timer made here without completing it (no callback runs) and empties the list.</summary>
    public static void KillAll()
    {
        var list = Tweens;
        for (int i = 0; i < list.Count; i++) list[i].Kill(complete: false);
        list.Clear();
    }
}
