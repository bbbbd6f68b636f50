using System.Numerics;

namespace Whiskers.Platform.Tweening;

/// <summary>
/// Circles around the local start position on a spiral whose radius grows to its widest halfway and
/// shrinks back to nothing, so the tween ends exactly where it began.
/// </summary>
internal sealed class SpiralTween : TweenCore
{
    private Transform _transform = null!;
    private float _radius;
    private float _turns;
    private Vector3 _start;

    public SpiralTween Set(Transform transform, float radius, float turns, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Begin(duration);
        _transform = transform;
        _radius = radius;
        _turns = turns;
        return this;
    }

    internal override void Release()
    {
        base.Release();
        _transform = null!;
    }

    protected override void OnStart() => _start = _transform.LocalPosition;

    protected override void Apply(float progress)
    {
        float r = _radius * 4f * progress * (1f - progress);
        float angle = 2f * MathF.PI * _turns * progress;
        _transform.LocalPosition = _start + new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), 0f);
    }
}
