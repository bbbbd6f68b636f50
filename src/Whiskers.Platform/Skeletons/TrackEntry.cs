namespace Whiskers.Platform.Skeletons;

/// <summary>
/// One animation played on a track: the handle to see and steer it. Its notices are fired after the
/// <see cref="AnimationState"/> update that caused them, so a handler may start the next animation.
/// <para>
/// A handle may be kept as long as wanted and always means the animation it was made for: after
/// <see cref="End"/> the entry stops changing, and nothing done through its handle ever reaches another entry.
/// The state reuses what an ended entry ran on for animations started later (so starting animations makes
/// no garbage), at the earliest at its next update once nothing crossfades from the ended one; from then on
/// the old handle reads as an ended entry of its animation that has not completed, at time 0, and every
/// change through it does nothing. Until then it reads exactly as it ended: read <see cref="IsComplete"/> or
/// <see cref="CompleteCount"/> in its Complete or End handler to be sure of them. The default handle is no
/// entry at all and reads the same way.
/// </para>
/// </summary>
public readonly struct TrackEntry : IEquatable<TrackEntry>
{
    private readonly TrackCore? _core;
    private readonly long _id;
    private readonly Animation? _animation;

    internal TrackEntry(TrackCore core)
    {
        _core = core;
        _id = core.Id;
        _animation = core.Animation;
    }

    // The core while it still runs this entry (ended or not); null once it runs another.
    private TrackCore? Core => _core != null && _core.Id == _id ? _core : null;

    /// <summary>The entry's animation has ended and what it ran on plays another one (or it is the default handle).</summary>
    internal bool IsGone => Core == null;

    public AnimationState? State => _core?.State;
    public int TrackIndex => Core?.TrackIndex ?? -1;
    public Animation Animation => _animation ?? throw new InvalidOperationException("The default track entry plays no animation.");
    public string AnimationName => _animation?.Name ?? "";

    public bool Loop
    {
        get => Core?.Loop ?? false;
        set
        {
            if (Core is { } core) core.Loop = value;
        }
    }

    /// <summary>Seconds played, counting every loop.</summary>
    public float TrackTime
    {
        get => Core?.TrackTime ?? 0f;
        set
        {
            if (Core is { } core) core.TrackTime = value;
        }
    }

    /// <summary>Multiplies the state's time scale for this entry.</summary>
    public float TimeScale
    {
        get => Core?.TimeScale ?? 1f;
        set
        {
            if (Core is { } core) core.TimeScale = value;
        }
    }

    /// <summary>Seconds of crossfade from the entry it replaced.</summary>
    public float MixDuration
    {
        get => Core?.MixDuration ?? 0f;
        set
        {
            if (Core is { } core) core.MixDuration = value;
        }
    }

    /// <summary>For a queued entry: its predecessor's track time at which it starts.</summary>
    public float StartAt => Core?.StartAt ?? 0f;

    /// <summary>At least one whole run has played.</summary>
    public bool IsComplete => Core is { } core && core.TrackTime >= core.Animation.Duration;

    /// <summary>How many runs have ended (once for an animation played once).</summary>
    public int CompleteCount => Core?.CompleteCount ?? 0;

    /// <summary>Replaced, cleared or dropped from the queue: no longer applied.</summary>
    public bool IsEnded => Core?.IsEnded ?? true;

    /// <summary>Seconds into the current run, where the pose is read.</summary>
    public float AnimationTime => Core?.AnimationTime ?? 0f;

    public event Action<TrackEntry>? Start
    {
        add
        {
            if (Core is { } core) core.OnStart += value;
        }
        remove
        {
            if (Core is { } core) core.OnStart -= value;
        }
    }

    /// <summary>At the end of each run: every loop of a looping entry, once for an entry played once.</summary>
    public event Action<TrackEntry>? Complete
    {
        add
        {
            if (Core is { } core) core.OnComplete += value;
        }
        remove
        {
            if (Core is { } core) core.OnComplete -= value;
        }
    }

    /// <summary>When the entry is replaced, cleared or dropped.</summary>
    public event Action<TrackEntry>? End
    {
        add
        {
            if (Core is { } core) core.OnEnd += value;
        }
        remove
        {
            if (Core is { } core) core.OnEnd -= value;
        }
    }

    public event Action<TrackEntry, SkeletonEvent>? Event
    {
        add
        {
            if (Core is { } core) core.OnEvent += value;
        }
        remove
        {
            if (Core is { } core) core.OnEvent -= value;
        }
    }

    /// <summary>A wait for the end of the current run (see <see cref="WaitForTrackComplete"/>).</summary>
    public WaitForTrackComplete WaitForComplete(bool orEnd = false) => new WaitForTrackComplete().Reset(this, orEnd);

    public bool Equals(TrackEntry other) => ReferenceEquals(_core, other._core) && _id == other._id;

    public override bool Equals(object? obj) => obj is TrackEntry other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _id);

    public static bool operator ==(TrackEntry a, TrackEntry b) => a.Equals(b);

    public static bool operator !=(TrackEntry a, TrackEntry b) => !a.Equals(b);

    public override string ToString() => $"{AnimationName}{(Loop ? " (loop)" : "")} at {TrackTime:0.###} s";
}
