using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.World;

namespace Do;

/// <summary>The main camera of a scene with a world: orthographic, looking at the origin from in front.</summary>
public static class SceneCamera
{
    public const string Name = "Main Camera";

    public static Camera Create(Scene scene, float orthographicSize, Color background)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var go = scene.CreateObject(Name);
        go.Tag = Camera.MainCameraTag;
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = background;
        return camera;
    }
}
