namespace Whiskers.Platform.Tweening;

/// <summary>Tweens a value read by a getter (when the tween starts) or given, and written by a setter at every step.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _end;
    private T _start;

    public ValueTween(Func<T> getter, Action<T> setter, T end, Func<T, T, float, T> blend, float duration)
        : this(setter, end, blend, duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
    }

    public ValueTween(T start, Action<T> setter, T end, Func<T, T, float, T> blend, float duration)
        : this(setter, end, blend, duration)
    {
        _start = start;
    }

    private ValueTween(Action<T> setter, T end, Func<T, T, float, T> blend, float duration) : base(duration)
    {
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _end = end;
        _blend = blend;
    }

    protected override void OnStart()
    {
        if (_getter != null) _start = _getter();
    }

    protected override void Apply(float progress) => _setter(_blend(_start, _end, progress));
}
