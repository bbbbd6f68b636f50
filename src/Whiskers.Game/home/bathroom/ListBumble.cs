using Whiskers.Platform.Graphics;

namespace Home;

/// <summary>The foam pictures of one tooth paste.</summary>
public sealed class ListBumble
{
    public List<Sprite> List = new();
}
