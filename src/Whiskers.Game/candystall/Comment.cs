using Whiskers.Platform.Graphics;

namespace Tanghulu;

/// <summary>One viewer comment: its bubble, the viewer's avatar and the text.</summary>
public sealed class Comment
{
    public Color bg;
    public Sprite? icon;
    public string message = "";
}
