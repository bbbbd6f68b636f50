using System.Numerics;

namespace Whiskers.Platform.Tweening;

/// <summary>
/// Moves along the straight path to a world position while hopping: each of the jumps is a parabola
/// of height <c>power</c> over the path, on the world's y axis. The ease shapes the whole trip.
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _end;
    private readonly float _power;
    private readonly int _count;
    private Vector3 _start;

    public JumpTween(Transform transform, Vector3 end, float power, int count, float duration) : base(duration)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), count, "A jump has at least one hop.");
        _transform = transform ?? throw new ArgumentNullException(nameof(transform));
        _end = end;
        _power = power;
        _count = count;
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
