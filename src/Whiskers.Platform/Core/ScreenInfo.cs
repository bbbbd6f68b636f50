namespace Whiskers.Platform;

/// <summary>The screen the game draws on, in design pixels.</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
    public float Aspect => Width / (float)Height;
}
