using System.Numerics;

namespace Whiskers.Platform.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the world in screen pixels.</summary>
    ScreenSpaceOverlay,
}

/// <summary>
/// The root of a user-interface tree. A root canvas sizes its rectangle to the screen divided by
/// its scale factor, centred on the screen, and scales itself by that factor, so the world space
/// of everything below it is screen pixels. Canvases draw by <see cref="SortingOrder"/>; a canvas
/// under another canvas draws and takes hits as a canvas of its own.
/// </summary>
public sealed class Canvas : Component
{
    internal readonly List<Graphic> GraphicList = new();

    [field: SceneField]
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Higher orders draw later (on top) and take hits first.</summary>
    [SceneField]
    private int _sortingOrder;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (IsActiveAndEnabled) Engine.Events.Registry.MarkArrangementDirty();
        }
    }

    /// <summary>The scaler's factor, or 1 without a scaler.</summary>
    public float ScaleFactor => GameObject.GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFactor : 1f;

    /// <summary>Graphics of this canvas in hierarchy (drawing) order, as of the last refresh.</summary>
    public IReadOnlyList<Graphic> Graphics => GraphicList;

    /// <summary>
    /// Makes room for <paramref name="more"/> graphics beyond those it holds now (under a loading screen), so
    /// that many shown at once later (a burst of coins) do not grow its list in play.
    /// </summary>
    public void ReserveGraphics(int more) => GraphicList.EnsureCapacity(GraphicList.Count + more);

    /// <summary>Whether this canvas sits under another canvas.</summary>
    public bool IsNested => GameObject.Parent?.GetComponentInParent<Canvas>() != null;

    protected override void OnEnable()
    {
        FitScreen();
        Engine.Events.Registry.Add(this);
    }

    protected override void OnDisable() => Engine.Events.Registry.Remove(this);

    /// <summary>Brings a root canvas's rectangle in line with the screen; cheap when nothing changed.</summary>
    internal void FitScreen()
    {
        if (GameObject.RectTransform is not { } rect || GameObject.Parent?.RectTransform != null) return;
        float scale = ScaleFactor;
        var screen = new Vector2(Engine.Screen.Width, Engine.Screen.Height);
        var size = screen / scale;
        if (rect.SizeDelta != size) rect.SizeDelta = size;
        if (rect.Pivot != new Vector2(0.5f, 0.5f)) rect.Pivot = new Vector2(0.5f, 0.5f);
        if (rect.AnchorMin != rect.AnchorMax) rect.AnchorMax = rect.AnchorMin;
        var centre = screen / 2;
        if (rect.AnchoredPosition != centre) rect.AnchoredPosition = centre;
        var scale3 = new Vector3(scale, scale, 1);
        if (rect.LocalScale != scale3) rect.LocalScale = scale3;
        if (rect.LocalRotation != 0) rect.LocalRotation = 0;
    }
}
