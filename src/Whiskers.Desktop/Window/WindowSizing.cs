namespace Whiskers.Desktop.Window;

/// <summary>The window's first size: the portrait default, shrunk to keep within 90 % of the display.</summary>
public static class WindowSizing
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float DisplayShare = 0.9f;

    /// <summary>A display size of zero or less means "unknown": the default stands.</summary>
    public static (int Width, int Height) Initial(int displayWidth, int displayHeight)
    {
        float aspect = DefaultWidth / (float)DefaultHeight;
        float height = DefaultHeight;
        if (displayHeight > 0) height = Math.Min(height, displayHeight * DisplayShare);
        if (displayWidth > 0) height = Math.Min(height, displayWidth * DisplayShare / aspect);
        int h = Math.Max(160, (int)height);
        return ((int)MathF.Round(h * aspect), h);
    }
}
