using Whiskers.Platform.Sequences;

namespace Whiskers.Platform.Skeletons;

/// <summary>
/// Waits until a track entry ends its current run: for an entry played once, its end (no wait when it has
/// already ended); for a looping entry, the end of the loop playing when the wait was made. With
/// <c>orEnd</c> it also stops waiting when the entry is replaced or cleared. It remembers where its run
/// began, so one object serves one wait at a time; <see cref="Reset"/> reuses it without allocating.
/// </summary>
public sealed class WaitForTrackComplete : CustomWait
{
    private TrackEntry? _entry;
    private int _completeCount;
    private bool _orEnd;

    public WaitForTrackComplete Reset(TrackEntry entry, bool orEnd = false)
    {
        _entry = entry;
        _orEnd = orEnd;
        // An entry played once that already completed is done; a looping one waits for its next loop end.
        // An entry whose handle no longer reaches it ended long ago: nothing is left to wait for.
        _completeCount = entry.IsGone || (!entry.Loop && entry.CompleteCount > 0) ? -1 : entry.CompleteCount;
        return this;
    }

    public override bool KeepWaiting
    {
        get
        {
            if (_entry is not { } entry) return false;
            if (_orEnd && entry.IsEnded) return false;
            return entry.CompleteCount == _completeCount;
        }
    }
}
