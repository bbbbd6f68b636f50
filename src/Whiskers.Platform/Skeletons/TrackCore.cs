namespace Whiskers.Platform.Skeletons;

/// <summary>
/// What plays one animation on a track (see <see cref="TrackEntry"/>, the handle game code holds). When the
/// animation has ended and nothing crossfades from it any more, its state gives the core back to a pool, and
/// the next animation started runs on it under a new <see cref="Id"/>, so a handle of the old one no longer
/// reaches it.
/// </summary>
internal sealed class TrackCore
{
    internal TrackCore(AnimationState state) => State = state;

    public AnimationState State { get; }

    /// <summary>Which animation runs on this core now; a handle holds the id it was made with.</summary>
    public long Id { get; private set; }

    public int TrackIndex { get; private set; }
    public Animation Animation { get; private set; } = null!;
    public bool Loop { get; set; }
    public float TrackTime { get; set; }
    public float TimeScale { get; set; }
    public float MixDuration { get; set; }
    public float StartAt { get; set; }
    public int CompleteCount { get; set; }
    public bool IsEnded { get; set; }

    public TrackCore? Next;
    public TrackCore? MixingFrom;
    public float MixTime;
    public bool Started;

    public Action<TrackEntry>? OnStart;
    public Action<TrackEntry>? OnComplete;
    public Action<TrackEntry>? OnEnd;
    public Action<TrackEntry, SkeletonEvent>? OnEvent;

    /// <summary>Sets the core up as a new entry with every default.</summary>
    public TrackCore Begin(long id, int track, Animation animation, bool loop)
    {
        Id = id;
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
        TrackTime = 0f;
        TimeScale = 1f;
        MixDuration = 0f;
        StartAt = 0f;
        CompleteCount = 0;
        IsEnded = false;
        Next = null;
        MixingFrom = null;
        MixTime = 0f;
        Started = false;
        OnStart = OnComplete = OnEnd = null;
        OnEvent = null;
        return this;
    }

    /// <summary>Drops what the ended entry referred to, so a pooled core keeps no handler alive.</summary>
    public void Release()
    {
        Next = null;
        MixingFrom = null;
        OnStart = OnComplete = OnEnd = null;
        OnEvent = null;
    }

    public float AnimationTime
    {
        get
        {
            float duration = Animation.Duration;
            if (duration <= 0f) return 0f;
            if (!Loop) return MathF.Min(TrackTime, duration);
            float t = TrackTime % duration;
            // A loop that has just ended shows its last pose, not its first, until time moves on.
            return t == 0f && TrackTime > 0f ? duration : t;
        }
    }

    public void RaiseStart() => OnStart?.Invoke(new TrackEntry(this));
    public void RaiseComplete() => OnComplete?.Invoke(new TrackEntry(this));
    public void RaiseEnd() => OnEnd?.Invoke(new TrackEntry(this));
    public void RaiseEvent(SkeletonEvent e) => OnEvent?.Invoke(new TrackEntry(this), e);
}
