using Whiskers.Platform;

namespace Whiskers.Benchmarks.Frames;

/// <summary>A plain number for value tweens to drive, as a fill amount or an alpha would be.</summary>
public sealed class TweenedValue : Component
{
    public float value;
}
