namespace Whiskers.Platform.Skeletons;

/// <summary>
/// One animation played on a track. An entry is never reused: a handle may be kept for as long as it is
/// wanted, and after <see cref="End"/> it simply stops changing. Its notices are fired after the
/// <see cref="AnimationState"/> update that caused them, so a handler may start the next animation.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(AnimationState state, int track, Animation animation, bool loop)
    {
        State = state;
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
    }

    public AnimationState State { get; }
    public int TrackIndex { get; }
    public Animation Animation { get; }
    public string AnimationName => Animation.Name;
    public bool Loop { get; set; }
    /// <summary>Seconds played, counting every loop.</summary>
    public float TrackTime { get; set; }
    /// <summary>Multiplies the state's time scale for this entry.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds of crossfade from the entry it replaced.</summary>
    public float MixDuration { get; set; }
    /// <summary>For a queued entry: its predecessor's track time at which it starts.</summary>
    public float StartAt { get; internal set; }

    /// <summary>At least one whole run has played.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;
    /// <summary>How many runs have ended (once for an animation played once).</summary>
    public int CompleteCount { get; internal set; }
    /// <summary>Replaced, cleared or dropped from the queue: no longer applied.</summary>
    public bool IsEnded { get; internal set; }

    /// <summary>Seconds into the current run, where the pose is read.</summary>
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

    internal TrackEntry? Next;
    internal TrackEntry? MixingFrom;
    internal float MixTime;
    internal bool Started;

    public event Action<TrackEntry>? Start;
    /// <summary>At the end of each run: every loop of a looping entry, once for an entry played once.</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>When the entry is replaced, cleared or dropped.</summary>
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    /// <summary>A wait for the end of the current run (see <see cref="WaitForTrackComplete"/>).</summary>
    public WaitForTrackComplete WaitForComplete(bool orEnd = false) => new WaitForTrackComplete().Reset(this, orEnd);

    public override string ToString() => $"{AnimationName}{(Loop ? " (loop)" : "")} at {TrackTime:0.###} s";
}
