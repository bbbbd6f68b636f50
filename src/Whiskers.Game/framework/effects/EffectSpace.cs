using System.Numerics;
using Whiskers.Platform.World;

namespace Do;

/// <summary>
/// The floating effects take world points and sizes in world units, as their callers know them, but draw on a
/// canvas of their own so they fly over the user interface (the coin counter is part of it). This turns the
/// main camera's world into that canvas's pixels; with no camera, a world unit is 100 pixels from the origin.
/// </summary>
public static class EffectSpace
{
    private const float DefaultPixelsPerUnit = 100f;

    public static Vector3 ToScreen(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null) return new Vector3(world.X * DefaultPixelsPerUnit, world.Y * DefaultPixelsPerUnit, 0f);
        var screen = camera.WorldToScreen(new Vector2(world.X, world.Y));
        return new Vector3(screen, 0f);
    }

    public static float PixelsPerUnit
    {
        get
        {
            var camera = Camera.Main;
            return camera == null ? DefaultPixelsPerUnit : 1f / camera.UnitsPerPixel;
        }
    }
}
