namespace Whiskers.Platform.Skeletons;

/// <summary>
/// Plays animations of one rig on numbered tracks (higher tracks pose over lower ones).
/// <see cref="Update"/> moves time on and collects notices (start, complete, end, events); they are fired
/// after it, in order, so a handler may set the next animation safely. <see cref="Apply"/> poses a skeleton:
/// bones start from the setup pose every time, so nothing an earlier animation keyed is left behind;
/// slots keep what they show (a hat put on by the game stays) except those the replaced animation keyed,
/// which go back to setup unless the new one keys them too. Switching animations crossfades the bones over
/// <see cref="DefaultMix"/> seconds; attachments and colours switch at once.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackCore?> _tracks = new();
    private readonly NoticeQueue _notices;
    // Entries that ended, until nothing crossfades from them; then free to play another animation.
    private readonly List<TrackCore> _ended = new();
    private readonly Stack<TrackCore> _free = new();
    private long _lastId;
    private readonly List<(int Track, Animation Old)> _slotResets = new();

    public AnimationState(SkeletonData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        _notices = new NoticeQueue(this);
    }

    public SkeletonData Data { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds of crossfade when an animation replaces another; 0 switches at once.</summary>
    public float DefaultMix { get; set; } = 0.1f;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal void RaiseStart(TrackCore e) => Start?.Invoke(new TrackEntry(e));
    internal void RaiseComplete(TrackCore e) => Complete?.Invoke(new TrackEntry(e));
    internal void RaiseEnd(TrackCore e) => End?.Invoke(new TrackEntry(e));
    internal void RaiseEvent(TrackCore e, SkeletonEvent ev) => Event?.Invoke(new TrackEntry(e), ev);

    public TrackEntry? GetCurrent(int track) => Current(track) is { } core ? new TrackEntry(core) : null;

    private TrackCore? Current(int track) => (uint)track < (uint)_tracks.Count ? _tracks[track] : null;

    /// <summary>Plays the animation now on the track, replacing what played there (and its queue).</summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop)
    {
        var entry = NewEntry(CheckTrack(track), Data.GetAnimation(animationName), loop);
        Replace(track, entry);
        _notices.Drain();
        return new TrackEntry(entry);
    }

    private TrackCore NewEntry(int track, Animation animation, bool loop)
    {
        var core = _free.Count > 0 ? _free.Pop() : new TrackCore(this);
        return core.Begin(++_lastId, track, animation, loop);
    }

    /// <summary>
    /// Queues the animation after the track's last entry: <paramref name="delay"/> seconds after that entry
    /// starts, or, for 0 or less, at its end (a looping one's next loop end) plus the delay. On an empty
    /// track it plays at once.
    /// </summary>
    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay = 0f)
    {
        var animation = Data.GetAnimation(animationName);
        var last = Current(CheckTrack(track));
        if (last == null) return SetAnimation(track, animationName, loop);
        bool lastIsCurrent = true;
        while (last.Next != null)
        {
            last = last.Next;
            lastIsCurrent = false;
        }
        var entry = NewEntry(track, animation, loop);
        float duration = last.Animation.Duration;
        float end = duration;
        if (last.Loop && lastIsCurrent && duration > 0f) end = (MathF.Floor(last.TrackTime / duration) + 1f) * duration;
        entry.StartAt = delay > 0f ? delay : MathF.Max(0f, end + delay);
        last.Next = entry;
        return new TrackEntry(entry);
    }

    public void ClearTrack(int track)
    {
        var current = Current(track);
        if (current == null) return;
        EndQueue(current);
        EndEntry(current);
        current.MixingFrom = null;
        _notices.Add(NoticeKind.End, current);
        _slotResets.Add((track, current.Animation));
        _tracks[track] = null;
        _notices.Drain();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Ends every track and plays the animations of another rig from now on.</summary>
    public void SetData(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ClearTracks();
        _slotResets.Clear();
        Data = data;
    }

    public void Update(float deltaSeconds)
    {
        FreeEnded();
        float delta = MathF.Max(0f, deltaSeconds * TimeScale);
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry == null) continue;
            var from = entry.MixingFrom;
            if (from != null)
            {
                from.TrackTime += delta * from.TimeScale;
                entry.MixTime += delta * entry.TimeScale;
                if (entry.MixTime >= entry.MixDuration) entry.MixingFrom = null;
            }
            Advance(entry, delta * entry.TimeScale);
            while (entry.Next != null && entry.TrackTime >= entry.Next.StartAt)
            {
                var next = entry.Next;
                float leftover = entry.TrackTime - next.StartAt;
                Replace(i, next);
                Advance(next, leftover);
                entry = next;
            }
        }
        _notices.Drain();
    }

    /// <summary>Poses the skeleton (a skeleton of <see cref="Data"/>) now; call its world transform update after.</summary>
    public void Apply(Skeleton skeleton)
    {
        CheckSkeleton(skeleton);
        skeleton.EnsurePosed();
        ApplySlots(skeleton);
        skeleton.SetBonesToSetupRaw();
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry == null) continue;
            var from = entry.MixingFrom;
            if (from != null && entry.MixDuration > 0f)
            {
                float alpha = MixAlpha(entry);
                from.Animation.ApplyBones(skeleton, from.AnimationTime, 1f);
                entry.Animation.ApplyBones(skeleton, entry.AnimationTime, alpha);
                from.Animation.MixOutUnkeyed(skeleton, entry.Animation, alpha);
            }
            else entry.Animation.ApplyBones(skeleton, entry.AnimationTime, 1f);
        }
    }

    /// <summary>
    /// Poses the skeleton as <see cref="Apply"/> and its world transform update would, but leaves the bones
    /// to be posed when they are needed (see <see cref="Skeleton"/>): slots now, the bones' inputs noted.
    /// </summary>
    internal void Pose(Skeleton skeleton)
    {
        CheckSkeleton(skeleton);
        ApplySlots(skeleton);
        var owed = skeleton.OweBones();
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry == null) continue;
            var from = entry.MixingFrom;
            if (from != null && entry.MixDuration > 0f) owed.Add(entry.Animation, entry.AnimationTime, from.Animation, from.AnimationTime, MixAlpha(entry));
            else owed.Add(entry.Animation, entry.AnimationTime, null, 0f, 1f);
        }
    }

    private void CheckSkeleton(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (skeleton.Data != Data)
            throw new ArgumentException($"This animation state plays '{Data.Name}', not the skeleton '{skeleton.Data.Name}'.", nameof(skeleton));
    }

    private static float MixAlpha(TrackCore entry) => Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);

    // Slots keep what they show between poses, so they are posed at every pose, in track order.
    private void ApplySlots(Skeleton skeleton)
    {
        for (int i = 0; i < _slotResets.Count; i++)
        {
            var (track, old) = _slotResets[i];
            old.ResetSlotsNotKeyedBy(skeleton, Current(track)?.Animation);
        }
        _slotResets.Clear();
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry != null) entry.Animation.ApplySlots(skeleton, entry.AnimationTime);
        }
    }

    private int CheckTrack(int track)
    {
        if (track < 0 || track > 15) throw new ArgumentOutOfRangeException(nameof(track), track, "Tracks are numbered 0 to 15.");
        while (_tracks.Count <= track) _tracks.Add(null);
        return track;
    }

    private void Replace(int track, TrackCore entry)
    {
        CheckTrack(track);
        var current = _tracks[track];
        if (current != null)
        {
            // A queued successor taking over keeps the rest of the queue; anything else drops it.
            if (current.Next != entry) EndQueue(current);
            current.Next = null;
            EndEntry(current);
            _notices.Add(NoticeKind.End, current);
            _slotResets.Add((track, current.Animation));
            entry.MixDuration = DefaultMix;
            entry.MixTime = 0f;
            if (DefaultMix > 0f)
            {
                current.MixingFrom = null;
                entry.MixingFrom = current;
            }
        }
        _tracks[track] = entry;
        _notices.Add(NoticeKind.Start, entry);
    }

    private void EndQueue(TrackCore entry)
    {
        for (var queued = entry.Next; queued != null; queued = queued.Next)
        {
            EndEntry(queued);
            _notices.Add(NoticeKind.End, queued);
        }
        entry.Next = null;
    }

    private void EndEntry(TrackCore entry)
    {
        entry.IsEnded = true;
        _ended.Add(entry);
    }

    // Ended entries that no track crossfades from any more (their notices fired when they ended) play the
    // animations started from now on.
    private void FreeEnded()
    {
        int kept = 0;
        for (int i = 0; i < _ended.Count; i++)
        {
            var core = _ended[i];
            if (IsMixedFrom(core))
            {
                _ended[kept++] = core;
                continue;
            }
            core.Release();
            _free.Push(core);
        }
        _ended.RemoveRange(kept, _ended.Count - kept);
    }

    private bool IsMixedFrom(TrackCore core)
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i]?.MixingFrom == core) return true;
        }
        return false;
    }

    // Moves an entry's time on and queues the events and run ends it passed, in time order.
    private void Advance(TrackCore entry, float delta)
    {
        float last = entry.TrackTime, now = last + delta;
        entry.TrackTime = now;
        bool first = !entry.Started;
        entry.Started = true;
        var animation = entry.Animation;
        float duration = animation.Duration;
        if (duration <= 0f)
        {
            if (first) QueueEvents(entry, -1f, 0f);
            if (first || entry.Loop) QueueComplete(entry);
            return;
        }
        if (!entry.Loop)
        {
            if (last < duration) QueueEvents(entry, first ? -1f : last, MathF.Min(now, duration));
            if (last < duration && now >= duration) QueueComplete(entry);
            return;
        }
        int lastLoop = (int)(last / duration), nowLoop = (int)(now / duration);
        for (int k = lastLoop; k <= nowLoop; k++)
        {
            float lo = k == lastLoop && !first ? last - k * duration : -1f;
            float hi = k == nowLoop ? now - k * duration : duration;
            QueueEvents(entry, lo, hi);
            if (k < nowLoop) QueueComplete(entry);
        }
    }

    // Events with lo < time <= hi.
    private void QueueEvents(TrackCore entry, float lo, float hi)
    {
        var events = entry.Animation.Events;
        for (int i = 0; i < events.Length; i++)
        {
            float t = events[i].Time;
            if (t > hi) break;
            if (t > lo) _notices.Add(NoticeKind.Event, entry, events[i]);
        }
    }

    private void QueueComplete(TrackCore entry)
    {
        entry.CompleteCount++;
        _notices.Add(NoticeKind.Complete, entry);
    }
}
