namespace Whiskers.Platform.Services;

/// <summary>
/// Runs callbacks of the outside services on the main thread, at the start of the next frame, so an
/// answer never arrives in the middle of the code that asked. Posting is safe from any thread; a callback
/// posted while the queue drains runs on the frame after.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object _lock = new();
    private List<Action> _queued = new();
    private List<Action> _running = new();
    private readonly Action<Exception> _onError;
    private volatile int _queuedCount; // read without the lock by the drain of every frame

    /// <param name="onError">Receives what a callback throws; the other callbacks still run.</param>
    public MainThreadDispatcher(Action<Exception>? onError = null) => _onError = onError ?? (static e => throw e);

    public int Pending
    {
        get
        {
            lock (_lock) return _queued.Count;
        }
    }

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_lock)
        {
            _queued.Add(action);
            _queuedCount = _queued.Count;
        }
    }

    /// <summary>Runs what was posted before this call; once per frame.</summary>
    public void Drain()
    {
        // Most frames nothing was posted; a post racing this read runs on the next frame, as posts made
        // while the queue drains do.
        if (_queuedCount == 0) return;
        lock (_lock)
        {
            if (_queued.Count == 0) return;
            (_queued, _running) = (_running, _queued);
            _queuedCount = 0;
        }
        try
        {
            foreach (var action in _running)
            {
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    _onError(e);
                }
            }
        }
        finally
        {
            _running.Clear();
        }
    }
}
