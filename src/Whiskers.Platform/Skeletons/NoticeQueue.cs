namespace Whiskers.Platform.Skeletons;

internal enum NoticeKind : byte { Start, Complete, End, Event }

/// <summary>
/// Notices collected while an animation state changes, fired afterwards in order. Notices added by a
/// handler join the end of the same run, so nothing fires in the middle of a state change.
/// </summary>
internal sealed class NoticeQueue
{
    private readonly AnimationState _state;
    private readonly List<(NoticeKind Kind, TrackCore Entry, SkeletonEvent Event)> _items = new();
    private bool _draining;

    public NoticeQueue(AnimationState state) => _state = state;

    public void Add(NoticeKind kind, TrackCore entry, SkeletonEvent e = default) => _items.Add((kind, entry, e));

    public void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            for (int i = 0; i < _items.Count; i++)
            {
                var (kind, entry, e) = _items[i];
                switch (kind)
                {
                    case NoticeKind.Start: entry.RaiseStart(); _state.RaiseStart(entry); break;
                    case NoticeKind.Complete: entry.RaiseComplete(); _state.RaiseComplete(entry); break;
                    case NoticeKind.End: entry.RaiseEnd(); _state.RaiseEnd(entry); break;
                    default: entry.RaiseEvent(e); _state.RaiseEvent(entry, e); break;
                }
            }
        }
        finally
        {
            _items.Clear();
            _draining = false;
        }
    }
}
