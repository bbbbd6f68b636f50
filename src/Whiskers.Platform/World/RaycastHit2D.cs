using System.Numerics;

namespace Whiskers.Platform.World;

/// <summary>What a cast found: the collider (null for a miss), the point where the line met it,
/// and how far along the line that was (0..1 for a line cast, world units for a ray).</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, float Distance)
{
    public bool IsHit => Collider != null;

    public GameObject? GameObject => Collider?.GameObject;

    public static implicit operator bool(RaycastHit2D hit) => hit.IsHit;
}
