/*
 * Plays a path of offsets made beforehand by ShakePath. Set stores the path and strength, OnStart
 * reads the rest value of the chosen part, and Apply writes rest plus the scaled offset that
 * OffsetAt finds for the progress.
 */
using System.Numerics;

namespace Whiskers.Platform.Tweening;

/// <summary>Offsets a transform's local position, rotation or scale along a <see cref="ShakePath"/> and back to rest.</summary>
internal sealed class ShakeTween : TweenCore
{
    public enum Part { Position, Rotation, Scale }

    private Transform _transform = null!;
    private Part _part;
    private Vector3 _strength;
    private Vector2[] _path = [];
    /// <summary>
    /// Read once at the start; each step adds to it rather than to the current value, so offsets do
    /// not pile up. A rotation uses only X.
    /// </summary>
    private Vector3 _rest;

    public ShakeTween Set(Transform transform, Part part, Vector3 strength, Vector2[] path, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Begin(duration);
        _transform = transform;
        _part = part;
        _strength = strength;
        _path = path;
        // Replaces the default OutQuad, so the swings are evenly spaced in time.
        SetEase(Ease.Linear);
        return this;
    }

    internal override void Release()
    {
        base.Release();
        _transform = null!;
        _path = [];
    }

    protected override void OnStart()
    {
        _rest = _part switch
        {
            Part.Position => _transform.LocalPosition,
            Part.Rotation => new Vector3(_transform.LocalRotation, 0f, 0f),
            _ => _transform.LocalScale,
        };
    }

    protected override void Apply(float progress)
    {
        var offset = OffsetAt(progress);
        // Scale and rotation paths are one-dimensional: the same swing on every axis of the strength.
        var value = _part == Part.Position
            ? _rest + new Vector3(offset.X * _strength.X, offset.Y * _strength.Y, 0f)
            : _rest + offset.X * _strength;
        switch (_part)
        {
            case Part.Position: _transform.LocalPosition = value; break;
            case Part.Rotation: _transform.LocalRotation = value.X; break;
            default: _transform.LocalScale = value; break;
        }
    }

    private Vector2 OffsetAt(float progress)
    {
        if (progress <= 0f) return Vector2.Zero;
        // Eases such as OutBack pass 1, so the last point is held here and the index below stays
        // in the array.
        if (progress >= 1f) return _path[^1];
        // With 4 points, progress 0.6 gives 2.4: 40% of the way from _path[1] to _path[2].
        float along = progress * _path.Length;
        int next = (int)along;
        var from = next == 0 ? Vector2.Zero : _path[next - 1];
        return Vector2.Lerp(from, _path[next], along - next);
    }
}
