using System.Numerics;

namespace Whiskers.Desktop.Window;

/// <summary>
/// Where the design screen sits inside the window: scaled uniformly to fit, centred, with bars on
/// the two sides that are too long. Window pixels have their origin at the top-left, y down.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale, int DesignWidth, int DesignHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int designWidth, int designHeight)
    {
        if (designWidth <= 0 || designHeight <= 0) throw new ArgumentOutOfRangeException(nameof(designWidth), "The design screen needs a positive size.");
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = Math.Min(windowWidth / (float)designWidth, windowHeight / (float)designHeight);
        int width = Math.Clamp((int)MathF.Round(designWidth * scale), 1, windowWidth);
        int height = Math.Clamp((int)MathF.Round(designHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, scale, designWidth, designHeight);
    }

    /// <summary>A window pixel in design pixels, origin top-left (the driver's coordinates); outside points are clamped to the edge.</summary>
    public Vector2 WindowToDesign(Vector2 window)
    {
        float x = (window.X - X) * DesignWidth / (float)Width;
        float y = (window.Y - Y) * DesignHeight / (float)Height;
        return new Vector2(Math.Clamp(x, 0, DesignWidth), Math.Clamp(y, 0, DesignHeight));
    }

    /// <summary>A window pixel in the engine's screen pixels: design pixels with the origin at the bottom-left, y up.</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        var design = WindowToDesign(window);
        return new Vector2(design.X, DesignHeight - design.Y);
    }

    public bool Contains(Vector2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
