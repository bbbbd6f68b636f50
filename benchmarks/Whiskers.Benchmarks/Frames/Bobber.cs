/*
 * Moves its object along a sine wave around the local position read in Awake.
 */
using System.Numerics;
using Whiskers.Platform;

namespace Whiskers.Benchmarks.Frames;

/// <summary>Bobs up and down about where it started.</summary>
public sealed class Bobber : Component
{
    public float amplitude = 0.5f;
    public float speed = 2f;
    public float phase;
    private Vector3 _origin;

    protected override void Awake() => _origin = Transform.LocalPosition;

    protected override void Update()
    {
        // Worked out from total time, not accumulated, so no drift builds up; speed 2 repeats
        // about every 3.14 seconds.
        float y = MathF.Sin((float)Engine.Time.Time * speed + phase) * amplitude;
        Transform.LocalPosition = _origin + new Vector3(0f, y, 0f);
    }
}
