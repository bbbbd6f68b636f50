using Whiskers.Platform;

namespace Whiskers.Benchmarks.Frames;

/// <summary>The cheapest possible Update: what the engine costs per component that has one.</summary>
public sealed class Ticker : Component
{
    public int ticks;

    protected override void Update() => ticks++;
}
