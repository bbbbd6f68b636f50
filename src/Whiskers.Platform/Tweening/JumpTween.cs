using System.Numerics;

namespace Whiskers.Platform.Tweening;

/// <summary>
/// Moves along the straight path to a world position while hopping: each of the jumps is a parabola
/// of height <c>power</c> over the path, on the world's y axis. The ease shapes the whole trip.
/// </summary>
internal sealed class JumpTween : TweenCore
{
    private Transform _transform = null!;
    private Vector3 _end;
    private float _power;
    private int _count;
    private Vector3 _start;

    public JumpTween Set(Transform transform, Vector3 end, float power, int count, float duration)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), count, "A jump has at least one hop.");
        ArgumentNullException.ThrowIfNull(transform);
        Begin(duration);
        _transform = transform;
        _end = end;
        _power = power;
        _count = count;
        return this;
    }

    internal override void Release()
    {
        base.Release();
        _transform = null!;
    }

    protected override void OnStart() => _start = _transform.Position;

    protected override void Apply(float progress)
    {
        var position = Lerp.Vector3(_start, _end, progress);
        float hops = progress * _count;
        float f = hops - MathF.Floor(hops);
        position.Y += _power * 4f * f * (1f - f);
        _transform.Position = position;
    }
}
