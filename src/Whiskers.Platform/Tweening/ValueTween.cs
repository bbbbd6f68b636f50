/*
 * Animates a struct value through delegates: Read or Given sets up a new or pooled core, then the
 * base class calls OnStart once when the delay is over and Apply at each step.
 */
namespace Whiskers.Platform.Tweening;

/// <summary>Tweens a value read by a getter (when the tween starts) or given, and written by a setter at every step.</summary>
internal sealed class ValueTween<T> : TweenCore where T : struct
{
    private Func<T>? _getter;
    private Action<T> _setter = null!;
    private Func<T, T, float, T> _blend = null!;
    private T _end;
    private T _start;

    public ValueTween<T> Read(Func<T> getter, Action<T> setter, T end, Func<T, T, float, T> blend, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        Set(setter, end, blend, duration);
        // Must come after Set, which clears the getter.
        _getter = getter;
        return this;
    }

    public ValueTween<T> Given(T start, Action<T> setter, T end, Func<T, T, float, T> blend, float duration)
    {
        Set(setter, end, blend, duration);
        _start = start;
        return this;
    }

    private void Set(Action<T> setter, T end, Func<T, T, float, T> blend, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        Begin(duration);
        _setter = setter;
        _getter = null;
        _end = end;
        _blend = blend;
    }

    internal override void Release()
    {
        base.Release();
        _getter = null;
        _setter = null!;
    }

    protected override void OnStart()
    {
        // A null getter means Given already stored the start.
        if (_getter != null) _start = _getter();
    }

    /// <summary>
    /// Progress passes 1 on incremental loops, so a blend that clamps would stall there; a linear
    /// one from 2 to 5 gives 8 at progress 2.
    /// </summary>
    protected override void Apply(float progress) => _setter(_blend(_start, _end, progress));
}
