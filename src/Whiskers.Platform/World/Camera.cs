using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.World;

/// <summary>
/// An orthographic camera looking at the world from its transform's position over the whole screen.
/// <see cref="OrthographicSize"/> is half the view's height in world units; the width follows the
/// screen's aspect. Cameras draw in order of <see cref="Depth"/> (lowest first); the camera's rotation
/// is not applied. Screen points are pixels from the bottom-left.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    [field: SceneField]
    public float OrthographicSize { get; set; } = 5f;
    [field: SceneField]
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Whether the camera clears the screen with its background colour before drawing.</summary>
    [field: SceneField]
    public bool ClearsBackground { get; set; } = true;

    [field: SceneField]
    public float Depth { get; set; }
    [field: SceneField]
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>The camera tagged "MainCamera", else the first enabled camera, of the current engine.</summary>
    public static Camera? Main => Engine.HasCurrent ? MainOf(Engine.Current) : null;

    public static Camera? MainOf(Engine engine)
    {
        var cameras = engine.World.Cameras;
        foreach (var c in cameras)
        {
            if (c.IsActiveAndEnabled && c.GameObject.Tag == MainCameraTag) return c;
        }
        foreach (var c in cameras)
        {
            if (c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    public float Aspect => Engine.Screen.Aspect;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Math.Max(1, Engine.Screen.Height);

    /// <summary>The visible world rectangle.</summary>
    public Rect ViewRect
    {
        get
        {
            float h = 2f * OrthographicSize, w = h * Aspect;
            var p = Transform.Position;
            return new Rect(p.X - w / 2, p.Y - h / 2, w, h);
        }
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var p = Transform.Position;
        var half = new Vector2(Engine.Screen.Width, Engine.Screen.Height) / 2;
        return new Vector2(p.X, p.Y) + (screen - half) * UnitsPerPixel;
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var p = Transform.Position;
        var half = new Vector2(Engine.Screen.Width, Engine.Screen.Height) / 2;
        return half + (world - new Vector2(p.X, p.Y)) / UnitsPerPixel;
    }

    /// <summary>The world point under a screen point; z is the camera's depth plus the screen point's z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        new(ScreenToWorld(new Vector2(screen.X, screen.Y)), Transform.Position.Z + screen.Z);

    /// <summary>The screen point of a world point; z is the world point's distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) =>
        new(WorldToScreen(new Vector2(world.X, world.Y)), world.Z - Transform.Position.Z);

    protected override void OnEnable() => WorldRegistry.Add(Engine.World.Cameras, this);

    protected override void OnDisable() => Engine.World.Cameras.Remove(this);
}
