namespace Whiskers.Platform.UI;

/// <summary>Margins inside a layout's rectangle, in its own units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
