using System.Numerics;

namespace Home;

/// <summary>A spot the soap or the brush found: its number and where it sits in the world. A value, so a
/// lookup made every frame of a stroke costs nothing.</summary>
public readonly struct Dirty(int id, Vector2 point)
{
    public readonly int id = id;
    public readonly Vector2 point = point;
}
