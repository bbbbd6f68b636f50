namespace Whiskers.Platform.Tweening;

/// <summary>
/// Tweens a value of one object through accessors that take the object, so they capture nothing and a tween
/// of a transform or a rectangle makes no garbage: <c>static t => ((Transform)t).Position</c>.
/// </summary>
internal sealed class BoundTween<T> : TweenCore where T : struct
{
    private object _owner = null!;
    private Func<object, T> _getter = null!;
    private Action<object, T> _setter = null!;
    private Func<T, T, float, T> _blend = null!;
    private T _end;
    private T _start;

    public static Tween Run(object owner, Func<object, T> getter, Action<object, T> setter, T end, Func<T, T, float, T> blend, float duration)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var tween = Tween.Rent<BoundTween<T>>();
        tween.Begin(duration);
        tween._owner = owner;
        tween._getter = getter;
        tween._setter = setter;
        tween._end = end;
        tween._blend = blend;
        return Tween.Run(tween).SetTarget(owner);
    }

    internal override void Release()
    {
        base.Release();
        _owner = null!;
    }

    protected override void OnStart() => _start = _getter(_owner);

    protected override void Apply(float progress) => _setter(_owner, _blend(_start, _end, progress));
}
