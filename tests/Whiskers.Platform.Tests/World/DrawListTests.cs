/*
 * Builds draw lists from small scenes and checks their order, the data each item carries and the
 * memory a steady frame uses. Sprites, cameras and UI images are created through the fixture, a
 * frame brings layout and state up to date, and the list is then built from the engine. Names of
 * the items' source components stand for the order, so each object gets a name of its own.
 */
using System.Numerics;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tests.UI;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Whiskers.Platform.Tests.World;

public class DrawListTests
{
    /// <summary>
    /// Shared by the sprites, so that only layer, order, depth and creation order can decide their
    /// places.
    /// </summary>
    private static readonly Sprite Dot = new("dot", 100, 50);

    private static SpriteRenderer Sprite(UiFixture ui, string name, int layer, int order, float z)
    {
        var go = ui.Scene.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Dot;
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    private static List<string> Names(DrawList list)
    {
        var names = new List<string>();
        foreach (var item in list.Items) names.Add(item.Source!.Name);
        return names;
    }

    [Fact]
    public void CamerasByDepthThenSpritesBySortingThenCanvasesBySortingOrder()
    {
        var ui = new UiFixture();
        var late = ui.Scene.CreateObject("camB").AddComponent<Camera>();
        late.Depth = 1;
        // The two masks split the scene: this camera draws everything except layer 4 and the other
        // draws layer 4 alone, so each sprite appears once. This one is created second yet comes
        // first because of its lower depth.
        ui.Scene.CreateObject("camA").AddComponent<Camera>().CullingMask = ~LayerMask.GetMask(4);
        late.CullingMask = LayerMask.GetMask(4);
        Sprite(ui, "front", 1, 0, 0);
        Sprite(ui, "far", 0, 5, 3);
        Sprite(ui, "near", 0, 5, -1);
        Sprite(ui, "back", 0, 0, 0);
        Sprite(ui, "tied", 0, 0, 0);
        Sprite(ui, "onlyB", 0, 0, 0).GameObject.Layer = 4;
        var top = ui.AddCanvas("Top", 2);
        ui.AddImage("popup", top.GameObject, 0, 0, 10, 10);
        ui.AddImage("hud", ui.Canvas.GameObject, 0, 0, 10, 10);
        ui.AddImage("hud2", ui.Canvas.GameObject, 0, 0, 10, 10);
        ui.Frame();

        var list = new DrawList();
        list.Build(ui.Engine);
        // Sorting layer decides first, so "front" comes last for its camera despite order 0. Then
        // comes sorting order, then z, with the larger z drawn earlier, and full ties such as
        // "back" and "tied" keep their creation order. Canvases follow the cameras, order 0 before
        // order 2, although the popup was created before the hud.
        Assert.Equal(["camA", "back", "tied", "far", "near", "front", "camB", "onlyB", "hud", "hud2", "popup"], Names(list));
        Assert.Equal(DrawSpace.Screen, list[list.Count - 1].Space);
    }

    [Fact]
    public void ImagesCarryTheirCornersFillClipAndFadedColour()
    {
        var ui = new UiFixture();
        var panel = ui.AddImage("panel", ui.Canvas.GameObject, 100, 100, 400, 400);
        panel.GameObject.AddComponent<RectMask2D>();
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var bar = ui.AddImage("bar", panel.GameObject, 0, 0, 200, 20);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        var hidden = ui.AddImage("hidden", panel.GameObject, 0, 0, 10, 10);
        hidden.Color = Color.Clear;
        ui.Frame();

        var list = new DrawList();
        list.Build(ui.Engine);
        Assert.Equal(["panel", "bar"], Names(list));
        var item = list[1];
        CanvasTests.AssertNear(new Vector2(100, 100), item.BottomLeft);
        // A quarter of the 200 width is 50, so the bar ends at x = 150, and its texture is cut at
        // 0.25 as well rather than squeezed. Its alpha of 0.5 comes from the group on its parent,
        // and the clear image is left out of the list.
        CanvasTests.AssertNear(new Vector2(150, 120), item.TopRight);
        Assert.Equal(0.25f, item.UvMax.X, 4);
        Assert.Equal(0.5f, item.Color.A, 4);
        Assert.True(item.HasClip);
        Assert.Equal(new Rect(100, 100, 400, 400), item.Clip);
        // A mask clips what is below it and not the image on its own object.
        Assert.False(list[0].HasClip);
    }

    [Fact]
    public void ASteadyFrameOfEventsAndDrawingAllocatesNothing()
    {
        var ui = new UiFixture();
        ui.Scene.CreateObject("cam").AddComponent<Camera>();
        for (int i = 0; i < 20; i++) Sprite(ui, "s" + i, i % 3, i, 0);
        var fx = ui.Scene.CreateObject("fx").AddComponent<ParticleEmitter>();
        fx.Gravity = new Vector2(0, -1);
        var panel = ui.AddImage("panel", ui.Canvas.GameObject, 0, 0, 500, 500);
        panel.GameObject.AddComponent<VerticalLayoutGroup>();
        for (int i = 0; i < 10; i++) ui.AddImage("row" + i, panel.GameObject, 0, 0, 100, 40).GameObject.AddComponent<Button>();
        var list = new DrawList();
        // Created once outside the loops, because a new delegate for each frame would itself count
        // as an allocation.
        Action draw = () => list.Build(ui.Engine);
        ui.Engine.Input.Press(new Vector2(50, 480));
        // These frames let buffers grow and first-use work finish before the measurement begins.
        for (int i = 0; i < 30; i++)
        {
            ui.Engine.Input.Move(new Vector2(50 + i, 480));
            ui.Engine.Frame(UiFixture.Dt, draw);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            // Switching between 80 and 81 moves the pointer in each frame, so the cost of looking
            // under it is measured too.
            ui.Engine.Input.Move(new Vector2(80 + i % 2, 480));
            ui.Engine.Frame(UiFixture.Dt, draw);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit covers all 60 frames together, about 17 bytes a frame, so even one small
        // object per frame would exceed it.
        Assert.True(allocated < 1024, $"60 frames allocated {allocated} bytes");
        // Shows that the emitter had live particles, so the frames measured were not idle ones.
        Assert.True(fx.ParticleCount > 0);
    }
}
