using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.World;

namespace Hungry;

/// <summary>A chick on the board; its collider is what the stroke touches.</summary>
public sealed class Chicken : Component
{
    /// <summary>Its index in the level's points.</summary>
    public int Id;
    public SpriteRenderer spriteRenderer = null!;

    public void SetIcon(Sprite sprite) => spriteRenderer.Sprite = sprite;
}
