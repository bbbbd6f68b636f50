using Whiskers.Platform.Graphics;

namespace Home;

/// <summary>The backgrounds of one room theme, one per room in room order.</summary>
public sealed class ListSprites
{
    public List<Sprite> sprites = new();
}
