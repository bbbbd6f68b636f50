using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>
/// Sets its canvas's reference resolution from the screen once, when the canvas is made: a screen at least as
/// wide as the layout keeps its own pixels; a narrower one is laid out at the layout's width.
/// </summary>
public sealed class CanvasConfig : Component
{
    public enum ScreenType
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public ScreenType type = ScreenType.Vertical;
    public Vector2 targetScreen = new(1080, 1920);

    private Vector2 _screenSize;

    protected override void Awake()
    {
        _screenSize = new Vector2(Engine.Screen.Width, Engine.Screen.Height);
        var scaler = GetComponent<CanvasScaler>()
            ?? throw new InvalidOperationException($"'{GameObject.Path}' has a canvas configuration but no canvas scaler.");
        scaler.ReferenceResolution = ReferenceFor(type, _screenSize, targetScreen);
    }

    public static Vector2 ReferenceFor(ScreenType type, Vector2 screen, Vector2 target)
    {
        float w = screen.X, h = screen.Y;
        if (type == ScreenType.Vertical)
        {
            float s = Math.Min(target.X, target.Y);
            return w >= s ? new Vector2(w, h) : new Vector2(s, s * h / w);
        }
        float shortSide = Math.Min(target.X, target.Y), longSide = Math.Max(target.X, target.Y);
        return h >= shortSide ? new Vector2(w, h) : new Vector2(longSide, longSide * h / w);
    }
}
