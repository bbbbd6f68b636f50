using System.Numerics;

namespace Whiskers.Platform.Tweening;

/// <summary>
/// <see cref="BoundTween{T}"/> for a position or scale. The precompiled build has no code for the engine's own
/// generic types over the runtime's vectors, so as a <c>BoundTween&lt;Vector3&gt;</c> the first pressed button's
/// scale compiled four methods in play (about a millisecond); written for the one type, it is compiled ahead.
/// </summary>
internal sealed class VectorTween : TweenCore
{
    private object _owner = null!;
    private Func<object, Vector3> _getter = null!;
    private Action<object, Vector3> _setter = null!;
    private Vector3 _end;
    private Vector3 _start;

    public static Tween Run(object owner, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var tween = Tween.Rent<VectorTween>();
        tween.Begin(duration);
        tween._owner = owner;
        tween._getter = getter;
        tween._setter = setter;
        tween._end = end;
        return Tween.Run(tween).SetTarget(owner);
    }

    internal override void Release()
    {
        base.Release();
        _owner = null!;
    }

    protected override void OnStart() => _start = _getter(_owner);

    protected override void Apply(float progress) => _setter(_owner, Lerp.Vector3(_start, _end, progress));
}
