namespace Whiskers.Platform.Tweening;

/// <summary>
/// What runs one tween (see <see cref="Tween"/>, the handle game code holds). A core ends when its tween
/// completes, is killed or loses its target; its manager then gives it back to a pool of its kind, and the
/// next tween of that kind runs on it under a new <see cref="Id"/>, so a handle of the old tween no longer
/// reaches it.
/// </summary>
internal abstract class TweenCore
{
    // Frame deltas are floats summed into a double; this absorbs their rounding so a 1 s tween run
    // at 1/60 s frames ends on the 60th frame, not the 61st.
    private const double EndTolerance = 1e-5;

    private TweenManager? _manager;
    private double _time;
    private float _delay;
    private Ease _ease = Ease.OutQuad;
    private Func<float, float>? _curve;
    private int _loops = 1;
    private LoopType _loopType;
    private bool _started;
    private bool _paused;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private GameObject? _targetObject;
    private Component? _targetComponent;

    /// <summary>Which tween runs on this core now; a handle holds the id it was made with.</summary>
    public long Id { get; private set; }

    /// <summary>Sets the core up as a new tween of <paramref name="duration"/> seconds, with every default.</summary>
    protected void Begin(float duration)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be 0 or more seconds.");
        Duration = duration;
        _time = 0;
        _delay = 0f;
        _ease = Ease.OutQuad;
        _curve = null;
        _loops = 1;
        _loopType = LoopType.Restart;
        _started = false;
        _paused = false;
        _onUpdate = _onComplete = _onKill = null;
        _targetObject = null;
        _targetComponent = null;
        Target = null;
        Clock = TweenClock.Scaled;
        IsActive = true;
        IsComplete = false;
    }

    internal void TakeId(long id) => Id = id;

    /// <summary>Drops what the ended tween referred to, so a pooled core keeps nothing alive.</summary>
    internal virtual void Release()
    {
        _onUpdate = _onComplete = _onKill = null;
        _curve = null;
        _targetObject = null;
        _targetComponent = null;
        Target = null;
    }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds waited before the tween starts (<see cref="SetDelay"/>).</summary>
    public float DelaySeconds => _delay;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)Math.Max(0.0, _time - _delay);

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive { get; private set; }

    public bool IsPlaying => IsActive && !_paused;

    /// <summary>True once the tween reached its end (by time, Complete, or Kill(complete: true)).</summary>
    public bool IsComplete { get; private set; }

    public TweenClock Clock { get; private set; }

    /// <summary>The object the tween belongs to, for <see cref="TweenManager.KillTarget"/>; may be null.</summary>
    public object? Target { get; private set; }

    internal int FirstFrame;
    internal int FirstStep;

    /// <summary>Waits this many seconds before starting; the start value is read when the wait ends.</summary>
    public void SetDelay(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be 0 or more seconds.");
        _delay = seconds;
    }

    public void SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
    }

    /// <summary>A custom curve from progress 0..1 to eased progress; the tween ends where curve(1) puts it.</summary>
    public void SetEase(Func<float, float> curve)
    {
        _curve = curve ?? throw new ArgumentNullException(nameof(curve));
    }

    public void SetUpdate(TweenClock clock)
    {
        Clock = clock;
    }

    /// <summary>Plays <paramref name="count"/> loops in all; -1 loops for ever (until killed).</summary>
    public void SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are 1 or more, or -1 for ever.");
        _loops = count;
        _loopType = type;
    }

    /// <summary>Runs after every change the tween makes, the last one included. Replaces an earlier one.</summary>
    public void OnUpdate(Action? action)
    {
        _onUpdate = action;
    }

    /// <summary>Runs once when the tween reaches its end. Replaces an earlier one.</summary>
    public void OnComplete(Action? action)
    {
        _onComplete = action;
    }

    /// <summary>Runs once when the tween ends by completing or being killed (not when its target is destroyed).</summary>
    public void OnKill(Action? action)
    {
        _onKill = action;
    }

    /// <summary>Ties the tween to an object: a destroyed GameObject, Component or Transform ends it silently.</summary>
    public void SetTarget(object? target)
    {
        Target = target;
        _targetComponent = target as Component;
        _targetObject = target switch
        {
            GameObject go => go,
            Transform t => t.GameObject,
            _ => null,
        };
    }

    public void Pause() => _paused = true;

    public void Play() => _paused = false;

    /// <summary>Stops the tween. With <paramref name="complete"/>, it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Complete();
            return;
        }
        End();
        _onKill?.Invoke();
    }

    /// <summary>Jumps to the end value and completes now. A tween that loops for ever ends at the end of its current loop.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        int loops = _loops;
        if (loops < 0) loops = Duration > 0f ? (int)Math.Floor(Math.Max(0.0, _time - _delay) / Duration) + 1 : 1;
        Finish(loops);
    }

    /// <summary>Moves to <paramref name="seconds"/> after the delay and applies the value there; past the end, completes.</summary>
    public void Goto(float seconds)
    {
        if (!IsActive) return;
        _time = _delay + Math.Max(0f, seconds);
        Evaluate();
    }

    /// <summary>Reads the start value(s) of what is tweened, when the delay is over.</summary>
    protected virtual void OnStart() { }

    /// <summary>Applies the value at eased progress <paramref name="progress"/> (0 start, 1 end; beyond 1 on incremental loops).</summary>
    protected abstract void Apply(float progress);

    internal void Attach(TweenManager manager) => _manager = manager;

    internal bool TargetDestroyed =>
        (_targetComponent != null && _targetComponent.IsDestroyed) || (_targetObject != null && _targetObject.IsDestroyed);

    /// <summary>Ends the tween without any callback: its target is gone.</summary>
    internal void KillSilently()
    {
        if (IsActive) End();
    }

    internal void Advance(float delta)
    {
        if (!IsActive || _paused) return;
        _time += delta;
        Evaluate();
    }

    private void Evaluate()
    {
        if (_time < _delay - EndTolerance) return;
        if (!_started)
        {
            _started = true;
            OnStart();
            if (!IsActive) return;
        }
        double played = Math.Max(0.0, _time - _delay);
        double loopsPlayed = Duration > 0f ? played / Duration : double.PositiveInfinity;
        if (_loops > 0 && loopsPlayed >= _loops - EndTolerance / Math.Max(Duration, 1e-9))
        {
            Finish(_loops);
            return;
        }
        if (Duration <= 0f)
        {
            // Looping for ever with no length: stay at the end of the first loop.
            ApplyAt(0, 1f);
            return;
        }
        int loop = (int)Math.Floor(loopsPlayed);
        ApplyAt(loop, (float)(loopsPlayed - loop));
    }

    private void Finish(int loops)
    {
        if (!_started)
        {
            _started = true;
            OnStart();
            if (!IsActive) return;
        }
        int last = Math.Max(0, loops - 1);
        End();
        IsComplete = true;
        ApplyAt(last, 1f, running: false);
        _onComplete?.Invoke();
        _onKill?.Invoke();
    }

    private void ApplyAt(int loop, float t, bool running = true)
    {
        bool backwards = _loopType == LoopType.Yoyo && loop % 2 == 1;
        float eased = Shape(backwards ? 1f - t : t);
        if (_loopType == LoopType.Incremental) eased += loop;
        Apply(eased);
        // A callback may have killed the tween; a finishing tween runs its last update regardless.
        if (running && !IsActive) return;
        _onUpdate?.Invoke();
    }

    private float Shape(float t) => _curve != null ? _curve(t) : Easing.Evaluate(_ease, t);

    private void End()
    {
        IsActive = false;
        _manager?.OnTweenEnded();
    }
}
