namespace Whiskers.Platform.Tweening;

/// <summary>
/// Runs every tween of the engine. A tween made during a frame is first advanced in the next one (or
/// the next physics step), so a timer of d seconds fires when d seconds of frame time have passed.
/// Tweens made while tweens advance wait in a list of their own, and ended tweens are dropped after
/// the frame's pass, so callbacks may start and kill tweens freely. Nothing is allocated per frame.
/// <para>
/// What an ended tween ran on is kept in a pool of its kind and runs a tween made later, under a new id (see
/// <see cref="Tween"/> for what an old handle then reads): it joins the pool at the end of the pass that
/// dropped it and is taken from the next frame's pass on, so a handle reads exactly as its tween ended at least
/// until then. Once every kind of tween a scene makes has been made as often as it runs at once, making a
/// tween allocates nothing.
/// </para>
/// </summary>
public sealed class TweenManager
{
    private readonly Engine _engine;
    private readonly List<TweenCore> _tweens = new();
    private readonly List<TweenCore> _pending = new();
    private readonly List<TweenCore> _ended = new();
    private readonly Dictionary<Type, Queue<TweenCore>> _pools = new();
    private long _lastId;
    private bool _advancing;
    private int _fixedSteps;
    private int _live;

    internal TweenManager(Engine engine) => _engine = engine;

    internal Engine Engine => _engine;

    /// <summary>Tweens that have not ended yet (paused ones and those waiting out a delay included).</summary>
    public int ActiveCount => _live;

    /// <summary>A core of that kind to set up as a new tween: an ended one again, else a new one.</summary>
    internal T Rent<T>() where T : TweenCore, new()
    {
        var core = _pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Dequeue() : new T();
        core.TakeId(++_lastId);
        return core;
    }

    /// <summary>
    /// Makes idle cores for at least <paramref name="count"/> tweens of a position or scale ahead (under a loading
    /// screen), so a burst of that many moves later makes none.
    /// </summary>
    public void ReserveVectorTweens(int count) => Reserve<VectorTween>(count);

    /// <summary>Makes idle cores for at least <paramref name="count"/> timers (<see cref="Tween.Delay"/>) ahead, as above.</summary>
    public void ReserveTimers(int count) => Reserve<Tween.TimerTween>(count);

    private void Reserve<T>(int count) where T : TweenCore, new()
    {
        if (!_pools.TryGetValue(typeof(T), out var pool)) _pools[typeof(T)] = pool = new Queue<TweenCore>(count);
        while (pool.Count < count) pool.Enqueue(new T());
        // The lists a pass walks hold that many more as well.
        _tweens.EnsureCapacity(_live + count);
        _pending.EnsureCapacity(count);
        _ended.EnsureCapacity(count);
    }

    internal void Add(TweenCore tween)
    {
        tween.Attach(this);
        tween.FirstFrame = _engine.Time.FrameCount + 1;
        // The pass of the current physics step is already under way or done when its FixedUpdate makes a tween.
        tween.FirstStep = _fixedSteps + (_engine.Time.InFixedStep ? 2 : 1);
        _live++;
        (_advancing ? _pending : _tweens).Add(tween);
    }

    internal void OnTweenEnded() => _live--;

    /// <summary>Advances tweens that run on frame time.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        int frame = _engine.Time.FrameCount;
        PoolEnded();
        _advancing = true;
        try
        {
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (tween.Clock == TweenClock.PhysicsStep || frame < tween.FirstFrame) continue;
                Step(tween, tween.Clock == TweenClock.Unscaled ? unscaledDelta : scaledDelta);
            }
        }
        finally
        {
            _advancing = false;
            DropEndedAndTakePending();
        }
    }

    /// <summary>Advances tweens that run on physics steps.</summary>
    internal void AdvanceFixed(float step)
    {
        int stepNumber = _fixedSteps + 1;
        _advancing = true;
        try
        {
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (tween.Clock != TweenClock.PhysicsStep || stepNumber < tween.FirstStep) continue;
                Step(tween, step);
            }
        }
        finally
        {
            _fixedSteps = stepNumber;
            _advancing = false;
            _tweens.AddRange(_pending);
            _pending.Clear();
        }
    }

    private void Step(TweenCore tween, float delta)
    {
        if (!tween.IsActive) return;
        if (tween.TargetDestroyed)
        {
            tween.KillSilently();
            return;
        }
        try
        {
            tween.Advance(delta);
        }
        catch (Exception e)
        {
            // A throwing callback must not leave a tween that throws again every frame.
            tween.KillSilently();
            _engine.ReportException(e, $"tween of {tween.Target?.ToString() ?? "no target"}");
        }
    }

    private void DropEndedAndTakePending()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive) _tweens[kept++] = tween;
            else _ended.Add(tween);
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].IsActive) _tweens.Add(_pending[i]);
            else _ended.Add(_pending[i]);
        }
        _pending.Clear();
    }

    // Ended tweens dropped by the last pass become free to run new tweens.
    private void PoolEnded()
    {
        for (int i = 0; i < _ended.Count; i++)
        {
            var core = _ended[i];
            core.Release();
            var type = core.GetType();
            if (!_pools.TryGetValue(type, out var pool)) _pools[type] = pool = new Queue<TweenCore>();
            pool.Enqueue(core);
        }
        _ended.Clear();
    }

    /// <summary>Kills every tween; with <paramref name="complete"/> each first jumps to its end and completes.</summary>
    public void KillAll(bool complete = false)
    {
        KillWhere(null, complete);
    }

    /// <summary>
    /// Kills the tweens of <paramref name="target"/>: those whose target it is, and, for a GameObject, those of
    /// its transform and components too. Returns how many were killed.
    /// </summary>
    public int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillWhere(target, complete);
    }

    /// <summary>Pauses the tweens of <paramref name="target"/> (matched as in <see cref="KillTarget"/>).</summary>
    public void PauseTarget(object target) => SetPlaying(target, false);

    public void PlayTarget(object target) => SetPlaying(target, true);

    private int KillWhere(object? target, bool complete)
    {
        int killed = 0;
        // Callbacks of killed tweens may start new ones; those are left running.
        int count = _tweens.Count;
        int pendingCount = _pending.Count;
        for (int i = 0; i < count; i++) killed += KillIfOf(_tweens[i], target, complete);
        for (int i = 0; i < pendingCount; i++) killed += KillIfOf(_pending[i], target, complete);
        return killed;
    }

    private static int KillIfOf(TweenCore tween, object? target, bool complete)
    {
        if (!tween.IsActive || (target != null && !BelongsTo(tween, target))) return 0;
        tween.Kill(complete);
        return 1;
    }

    private void SetPlaying(object target, bool playing)
    {
        ArgumentNullException.ThrowIfNull(target);
        SetPlaying(_tweens, target, playing);
        SetPlaying(_pending, target, playing);
    }

    private static void SetPlaying(List<TweenCore> tweens, object target, bool playing)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || !BelongsTo(tween, target)) continue;
            if (playing) tween.Play();
            else tween.Pause();
        }
    }

    private static bool BelongsTo(TweenCore tween, object target)
    {
        var own = tween.Target;
        if (ReferenceEquals(own, target)) return true;
        return target is GameObject go && own switch
        {
            Transform t => t.GameObject == go,
            Component c => c.GameObject == go,
            _ => false,
        };
    }
}
