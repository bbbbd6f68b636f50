namespace Whiskers.Content.Painting;

/// <summary>
/// Paints a set of sprites from one queue on a fixed number of worker threads of its own: the first sprites
/// (the loading screen's) at the head, then the rest longest first (by pixels), so the big room backgrounds
/// start early and the small ones fill the workers' last moments. There is no pause between the two: a
/// worker with no first sprite left takes the next of the rest at once. <see cref="First"/> is done when the
/// first sprites are, <see cref="All"/> when every sprite is (never before <see cref="First"/>); a sprite
/// that fails faults its own stage (with the first failure) and not the other.
/// </summary>
public sealed class PaintingQueue
{
    private readonly int[] _order;
    private readonly bool[] _isFirst;
    private readonly Action<int> _paint;
    private readonly TaskCompletionSource _first = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _all = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _next;
    private int _firstLeft;
    private int _allLeft;
    private Exception? _firstError;
    private Exception? _restError;

    private PaintingQueue(int[] order, bool[] isFirst, Action<int> paint)
    {
        _order = order;
        _isFirst = isFirst;
        _paint = paint;
        _firstLeft = isFirst.Count(f => f);
        _allLeft = order.Length;
    }

    public Task First => _first.Task;
    public Task All => _all.Task;

    /// <summary>The order sprites are taken in: the first ones, then the rest, each biggest first (ties in list order).</summary>
    public static int[] Order(IReadOnlyList<bool> isFirst, IReadOnlyList<long> pixels)
    {
        ArgumentNullException.ThrowIfNull(isFirst);
        ArgumentNullException.ThrowIfNull(pixels);
        if (isFirst.Count != pixels.Count) throw new ArgumentException("Every sprite needs its size.", nameof(pixels));
        return Enumerable.Range(0, pixels.Count).OrderByDescending(i => isFirst[i]).ThenByDescending(i => pixels[i]).ToArray();
    }

    /// <summary>Starts <paramref name="threads"/> workers that call <paramref name="paint"/> once for every sprite.</summary>
    public static PaintingQueue Start(IReadOnlyList<bool> isFirst, IReadOnlyList<long> pixels, Action<int> paint, int threads)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var queue = new PaintingQueue(Order(isFirst, pixels), isFirst.ToArray(), paint);
        if (queue._firstLeft == 0) queue._first.SetResult();
        if (queue._allLeft == 0)
        {
            queue._all.SetResult();
            return queue;
        }
        // Threads of their own: a worker paints for tens of milliseconds without a break, and the thread pool
        // stays free for the sound synthesis beside it.
        int workers = Math.Clamp(threads, 1, queue._order.Length);
        for (int w = 0; w < workers; w++)
            Task.Factory.StartNew(queue.Work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return queue;
    }

    private void Work()
    {
        for (int k = Interlocked.Increment(ref _next) - 1; k < _order.Length; k = Interlocked.Increment(ref _next) - 1)
        {
            int sprite = _order[k];
            bool first = _isFirst[sprite];
            try
            {
                _paint(sprite);
            }
            catch (Exception e)
            {
                if (first) Interlocked.CompareExchange(ref _firstError, e, null);
                else Interlocked.CompareExchange(ref _restError, e, null);
            }
            // The first stage is settled before the last sprite can settle the whole.
            if (first && Interlocked.Decrement(ref _firstLeft) == 0) Settle(_first, _firstError);
            if (Interlocked.Decrement(ref _allLeft) == 0) Settle(_all, _restError);
        }
    }

    private static void Settle(TaskCompletionSource stage, Exception? error)
    {
        if (error == null) stage.SetResult();
        else stage.SetException(error);
    }
}
