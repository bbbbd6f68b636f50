namespace Whiskers.Platform.Tweening;

/// <summary>
/// A running change of some value over time: the handle to see and control it. A tween starts when it is
/// made and is advanced by the engine from the next frame on, after the frame's Update (or, on
/// <see cref="TweenClock.PhysicsStep"/>, in the physics steps). Its start value is read when its delay
/// is over. It lands exactly on its end value when its time is up, then runs OnUpdate, OnComplete and
/// OnKill, in that order, once.
/// <para>
/// A tween ends only when it completes, is killed, or its target (<see cref="SetTarget"/>) is destroyed;
/// the last ends it silently, without any callback. Deactivating an object does not stop its tweens.
/// </para>
/// <para>
/// A handle may be kept as long as wanted and always means the tween it was made for: an ended tween stays
/// ended, and nothing done through its handle ever reaches another tween. The engine reuses what an ended
/// tween ran on for the tweens made after it (so starting effects makes no garbage); from then on the old
/// handle reads as an ended tween that did not complete, with no target, and every change through it does
/// nothing. Until then, that is at least until the tweens of the next frame run, it reads exactly as it ended
/// (<see cref="IsComplete"/>, <see cref="Elapsed"/>): read those in OnComplete or OnKill to be sure of them.
/// The default handle is no tween at all and reads the same way.
/// </para>
/// Defaults: no delay, <see cref="Ease.OutQuad"/>, game time, one loop.
/// </summary>
public readonly partial struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly long _id;

    internal Tween(TweenCore core)
    {
        _core = core;
        _id = core.Id;
    }

    // The core while it still runs this tween (ended or not); null once it runs another.
    private TweenCore? Core => _core != null && _core.Id == _id ? _core : null;

    // The core while this tween has not ended: changes reach only a tween that still runs.
    private TweenCore? Live => _core != null && _core.Id == _id && _core.IsActive ? _core : null;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => Core?.Duration ?? 0f;

    /// <summary>Seconds waited before the tween starts (<see cref="SetDelay"/>).</summary>
    public float DelaySeconds => Core?.DelaySeconds ?? 0f;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => Core?.Elapsed ?? 0f;

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive => Live != null;

    public bool IsPlaying => Live?.IsPlaying ?? false;

    /// <summary>True once the tween reached its end (by time, Complete, or Kill(complete: true)).</summary>
    public bool IsComplete => Core?.IsComplete ?? false;

    public TweenClock Clock => Core?.Clock ?? TweenClock.Scaled;

    /// <summary>The object the tween belongs to, for <see cref="TweenManager.KillTarget"/>; may be null.</summary>
    public object? Target => Core?.Target;

    /// <summary>Waits this many seconds before starting; the start value is read when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Live?.SetEase(ease);
        return this;
    }

    /// <summary>A custom curve from progress 0..1 to eased progress; the tween ends where curve(1) puts it.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        Live?.SetEase(curve);
        return this;
    }

    public Tween SetUpdate(TweenClock clock)
    {
        Live?.SetUpdate(clock);
        return this;
    }

    /// <summary>Runs on real time (true) or game time (false).</summary>
    public Tween SetUpdate(bool unscaled) => SetUpdate(unscaled ? TweenClock.Unscaled : TweenClock.Scaled);

    /// <summary>Plays <paramref name="count"/> loops in all; -1 loops for ever (until killed).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are 1 or more, or -1 for ever.");
        Live?.SetLoops(count, type);
        return this;
    }

    /// <summary>Runs after every change the tween makes, the last one included. Replaces an earlier one.</summary>
    public Tween OnUpdate(Action? action)
    {
        Live?.OnUpdate(action);
        return this;
    }

    /// <summary>Runs once when the tween reaches its end. Replaces an earlier one.</summary>
    public Tween OnComplete(Action? action)
    {
        Live?.OnComplete(action);
        return this;
    }

    /// <summary>Runs once when the tween ends by completing or being killed (not when its target is destroyed).</summary>
    public Tween OnKill(Action? action)
    {
        Live?.OnKill(action);
        return this;
    }

    /// <summary>Ties the tween to an object: a destroyed GameObject, Component or Transform ends it silently.</summary>
    public Tween SetTarget(object? target)
    {
        Live?.SetTarget(target);
        return this;
    }

    public void Pause() => Live?.Pause();

    public void Play() => Live?.Play();

    /// <summary>Stops the tween. With <paramref name="complete"/>, it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Jumps to the end value and completes now. A tween that loops for ever ends at the end of its current loop.</summary>
    public void Complete() => Live?.Complete();

    /// <summary>Moves to <paramref name="seconds"/> after the delay and applies the value there; past the end, completes.</summary>
    public void Goto(float seconds) => Live?.Goto(seconds);

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _id == other._id;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _id);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
