using System.Numerics;
using Whiskers.Platform;

namespace Whiskers.Benchmarks.Frames;

/// <summary>Reads its world position each frame, as game code that aims at or compares positions does.</summary>
public sealed class Follower : Component
{
    public Vector3 lastSeen;

    protected override void Update() => lastSeen = Transform.Position;
}
