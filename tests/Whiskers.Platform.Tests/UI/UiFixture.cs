/*
 * Boots an engine with a scene and a root canvas, and gives tests short ways to build UI and drive
 * the pointer. Input calls only queue up state on the engine's input; the frame that each helper
 * runs afterwards is what lets the engine act on it. Tests that need several changes in one frame
 * use the engine's input directly and call the frame helper themselves. The trace component at the
 * end records the pointer events that come out.
 */
using System.Numerics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Tests.UI;

/// <summary>An engine with one empty scene, a screen and a root canvas, and pointer helpers.</summary>
internal sealed class UiFixture
{
    public const float Dt = 1 / 60f;

    public UiFixture(int width = 1080, int height = 1920)
    {
        Engine = new Engine(new EngineOptions { RethrowExceptions = true, ScreenWidth = width, ScreenHeight = height });
        // The callback stores the scene while the engine boots, so it must be registered before
        // the boot, and the canvas can be added only after it because that creates its object in
        // the stored scene.
        Engine.Scenes.Register("Test", s => Scene = s);
        Engine.Boot("Test");
        Canvas = AddCanvas("Canvas", 0);
    }

    public Engine Engine { get; }
    public Scene Scene { get; private set; } = null!;
    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int sortingOrder)
    {
        var go = Scene.CreateObject(name, null, isUi: true);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image with its lower-left corner at (x, y) screen pixels on a 1080 × 1920 canvas.</summary>
    public Image AddImage(string name, GameObject parent, float x, float y, float w, float h)
    {
        var go = parent.CreateChild(name);
        var rect = go.RectTransform!;
        // With anchors and pivot all at zero, the position is the offset between the parent's
        // lower-left corner and the image's. Under a nested parent it is therefore relative: (0,
        // 0) inside a panel at (100, 100) lands on screen at (100, 100).
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return go.AddComponent<Image>();
    }

    public void Frame() => Engine.Frame(Dt);

    /// <summary>
    /// The press and the release each get their own frame, so the engine handles them one after the
    /// other.
    /// </summary>
    public void Tap(float x, float y)
    {
        Engine.Input.Press(new Vector2(x, y));
        Frame();
        Engine.Input.Release(new Vector2(x, y));
        Frame();
    }

    /// <summary>
    /// Leaves the pointer held, so moves that follow act as a drag until it is released.
    /// </summary>
    public void Down(float x, float y)
    {
        Engine.Input.Press(new Vector2(x, y));
        Frame();
    }

    public void Move(float x, float y)
    {
        Engine.Input.Move(new Vector2(x, y));
        Frame();
    }

    public void Up()
    {
        Engine.Input.Release();
        Frame();
    }
}

/// <summary>Writes every pointer event it receives into a shared trace as "name:event".</summary>
public sealed class PointerTrace : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Starts as a list of its own. Giving several components the same list records their events in
    /// one common order.
    /// </summary>
    public List<string> trace = new();

    private void Add(string e) => trace.Add(Name + ":" + e);

    public void OnPointerDown(PointerEventData eventData) => Add("down");
    public void OnPointerUp(PointerEventData eventData) => Add("up");
    public void OnPointerClick(PointerEventData eventData) => Add("click");
    public void OnBeginDrag(PointerEventData eventData) => Add("begindrag");
    public void OnDrag(PointerEventData eventData) => Add("drag");
    public void OnEndDrag(PointerEventData eventData) => Add("enddrag");
    public void OnPointerEnter(PointerEventData eventData) => Add("enter");
    public void OnPointerExit(PointerEventData eventData) => Add("exit");
}
