namespace Whiskers.Desktop.Window;

/// <summary>
/// The window's sizes. The first size is the portrait default, shrunk to keep within 90 % of the display.
/// The smallest size keeps every caption readable: the picture is drawn at least at <see cref="MinimumScale"/>
/// of the 1080 × 1920 design, where the smallest caption of the game (26 design pixels) is about 10 pixels
/// high, the usual captions 12 and body text 16; a display too small for that gets what fits on it.
/// </summary>
public static class WindowSizing
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int DesignWidth = 1080;
    public const int DesignHeight = 1920;
    public const float DisplayShare = 0.9f;
    public const float MinimumScale = 0.4f;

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

    /// <summary>The smallest client size: the design at <see cref="MinimumScale"/>, or as much of it as the display holds.</summary>
    public static (int Width, int Height) Minimum(int displayWidth, int displayHeight)
    {
        float scale = MinimumScale;
        if (displayHeight > 0) scale = Math.Min(scale, displayHeight * DisplayShare / DesignHeight);
        if (displayWidth > 0) scale = Math.Min(scale, displayWidth * DisplayShare / DesignWidth);
        return ((int)MathF.Ceiling(DesignWidth * scale), (int)MathF.Ceiling(DesignHeight * scale));
    }
}
