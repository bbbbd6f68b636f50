using Whiskers.Platform;

namespace Whiskers.Benchmarks.Frames;

/// <summary>Turns its object at a steady rate, dirtying the world matrices of everything under it.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond = 45f;

    protected override void Update() => Transform.LocalRotation += degreesPerSecond * Engine.Time.DeltaTime;
}
