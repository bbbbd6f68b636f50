using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>
/// The screen canvas every scene builder uses: laid out for the 1080 x 1920 design screen and scaled to the
/// window by its <see cref="CanvasConfig"/>, drawn at a sorting order among the scene's other canvases.
/// </summary>
public static class SceneCanvas
{
    /// <summary>A new top-level canvas of the scene.</summary>
    public static GameObject Create(Scene scene, string name, int sortingOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Make(scene.CreateObject(name, isUi: true), sortingOrder);
    }

    /// <summary>A new canvas under <paramref name="parent"/> (an object that is not itself on a canvas).</summary>
    public static GameObject Create(GameObject parent, string name, int sortingOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Make(parent.CreateChild(name, isUi: true), sortingOrder);
    }

    /// <summary>Makes an interface object a canvas.</summary>
    public static GameObject Make(GameObject go, int sortingOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<CanvasConfig>();
        return go;
    }
}
