namespace Whiskers.Desktop.Rendering;

/// <summary>An axis-aligned rectangle around what a run draws, in the units of its projection.</summary>
internal readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly Bounds Empty = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>Whether the two share any area; rectangles that only touch do not (no pixel is drawn by both).</summary>
    public bool Overlaps(in Bounds other) =>
        MinX < other.MaxX && other.MinX < MaxX && MinY < other.MaxY && other.MinY < MaxY;

    public Bounds Union(in Bounds other) =>
        new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    public Bounds Including(float x, float y) => new(MathF.Min(MinX, x), MathF.Min(MinY, y), MathF.Max(MaxX, x), MathF.Max(MaxY, y));
}

/// <summary>
/// Groups runs of triangles into draw calls. A run shares one key (texture and clip) and has bounds; the
/// runs come in the order they must appear to be drawn. A run joins the latest batch of its key unless a
/// batch after that one overlaps it (then it would be drawn under something it was submitted above), so
/// what overlaps keeps its order and what does not costs no extra draw call. Nothing is allocated once
/// the arrays have grown to the busiest frame.
/// </summary>
internal sealed class BatchPlanner
{
    private int[] _runKey = new int[256];
    private Bounds[] _runBounds = new Bounds[256];
    private int[] _runNext = new int[256];
    private int _runs;

    private int[] _batchKey = new int[64];
    private Bounds[] _batchBounds = new Bounds[64];
    private int[] _batchHead = new int[64];
    private int[] _batchTail = new int[64];
    private int _batches;

    public int RunCount => _runs;
    public int BatchCount => _batches;

    public void Clear()
    {
        _runs = 0;
        _batches = 0;
    }

    /// <summary>Adds the next run in drawing order and places it in a batch; returns the run's number.</summary>
    public int Add(int key, in Bounds bounds)
    {
        int run = _runs++;
        if (run == _runKey.Length)
        {
            Array.Resize(ref _runKey, run * 2);
            Array.Resize(ref _runBounds, run * 2);
            Array.Resize(ref _runNext, run * 2);
        }
        _runKey[run] = key;
        _runBounds[run] = bounds;
        _runNext[run] = -1;
        Place(run);
        return run;
    }

    public int KeyOf(int batch) => _batchKey[batch];

    /// <summary>The first run of a batch; follow with <see cref="NextRun"/> until it gives -1.</summary>
    public int FirstRun(int batch) => _batchHead[batch];

    public int NextRun(int run) => _runNext[run];

    private void Place(int run)
    {
        int key = _runKey[run];
        ref readonly var bounds = ref _runBounds[run];
        for (int b = _batches - 1; b >= 0; b--)
        {
            if (_batchKey[b] == key)
            {
                Join(b, run);
                return;
            }
            if (Overlaps(b, bounds)) break;
        }
        Open(run);
    }

    private bool Overlaps(int batch, in Bounds bounds)
    {
        if (!_batchBounds[batch].Overlaps(bounds)) return false;
        for (int r = _batchHead[batch]; r >= 0; r = _runNext[r])
        {
            if (_runBounds[r].Overlaps(bounds)) return true;
        }
        return false;
    }

    private void Join(int batch, int run)
    {
        _runNext[_batchTail[batch]] = run;
        _batchTail[batch] = run;
        _batchBounds[batch] = _batchBounds[batch].Union(_runBounds[run]);
    }

    private void Open(int run)
    {
        int batch = _batches++;
        if (batch == _batchKey.Length)
        {
            Array.Resize(ref _batchKey, batch * 2);
            Array.Resize(ref _batchBounds, batch * 2);
            Array.Resize(ref _batchHead, batch * 2);
            Array.Resize(ref _batchTail, batch * 2);
        }
        _batchKey[batch] = _runKey[run];
        _batchBounds[batch] = _runBounds[run];
        _batchHead[batch] = run;
        _batchTail[batch] = run;
    }
}
