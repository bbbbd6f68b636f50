/*
 * These tests cover how local and world placement relate across a parent and child, for plain
 * transforms and for UI rectangles. NewScene boots an engine with an empty scene; each test builds
 * a small hierarchy in it, changes one side and reads the derived value on the other. Values are
 * read straight after the change, without running a frame.
 */
using System.Numerics;
using Whiskers.Platform;

namespace Whiskers.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The builder only captures the scene, which is assigned by the time Boot returns.
    /// </summary>
    private static (Engine, Scene) NewScene()
    {
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        Scene scene = null!;
        engine.Scenes.Register("A", s => scene = s);
        engine.Boot("A");
        return (engine, scene);
    }

    /// <summary>
    /// The tolerance of 0.001 allows for float rounding in rotations.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPositionFollowsParentMoveRotationAndScale()
    {
        var (_, scene) = NewScene();
        var parent = scene.CreateObject("p");
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        AssertNear(new Vector3(1, 0, 0), child.Transform.Position);

        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalPosition = new Vector3(10, 0, 5);
        // Scale comes first, then rotation, then the move: (1,0,0) becomes (2,0,0), turns 90
        // degrees to (0,2,0) and ends at (10,2,5).
        AssertNear(new Vector3(10, 2, 5), child.Transform.Position);

        // Setting a world position has to undo the parent's transform; here the matching local
        // position is (0,5,-5).
        child.Transform.Position = new Vector3(0, 0, 0);
        AssertNear(new Vector3(0, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void SetParentKeepingWorldPositionStaysInPlace()
    {
        var (_, scene) = NewScene();
        var a = scene.CreateObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        var b = scene.CreateObject("b");
        b.Transform.LocalPosition = new Vector3(1, 2, 0);
        b.SetParent(a, worldPositionStays: true);
        AssertNear(new Vector3(1, 2, 0), b.Transform.Position);
        // The local position is the old world position seen from a: 1-5 = -4 and 2-5 = -3.
        AssertNear(new Vector3(-4, -3, 0), b.Transform.LocalPosition);
        // b is already a child of a, so this would close a loop in the hierarchy and must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> expected size and local position in a 200×100 parent with centred pivot
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 20f, 10f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 5f, 5f, 20f, 10f, -95f, -45f)]
    [InlineData(1f, 1f, 1f, 0f, 0f, 20f, 10f, 100f, 50f)]
    [InlineData(0f, 1f, 0.5f, 0f, 0f, -20f, -10f, 0f, 0f)]
    public void RectTransformPlacesByAnchorsAndPivot(float aMin, float aMax, float pivot, float ax, float ay, float sx, float sy, float px, float py)
    {
        var (_, scene) = NewScene();
        var parent = scene.CreateObject("p", isUi: true);
        parent.RectTransform!.SizeDelta = new Vector2(200, 100);
        // The child is not marked as UI; it gets its RectTransform from being created under a UI
        // parent.
        var child = parent.CreateChild("c");
        var rt = child.RectTransform!;
        rt.AnchorMin = new Vector2(aMin);
        rt.AnchorMax = new Vector2(aMax);
        rt.Pivot = new Vector2(pivot);
        rt.AnchoredPosition = new Vector2(ax, ay);
        rt.SizeDelta = new Vector2(sx, sy);

        // SizeDelta is added to the span between the anchors. Equal anchors span nothing, leaving
        // 20×10; anchors 0 to 1 span 200×100, so -20 and -10 give 180×90.
        var expectedSize = new Vector2(200, 100) * (aMax - aMin) + new Vector2(sx, sy);
        Assert.Equal(expectedSize, rt.Size);
        // In the second case the anchor is the parent's corner at (-100,-50), and the offset of 5
        // puts the zero pivot at (-95,-45).
        AssertNear(new Vector3(px, py, 0), rt.LocalPosition);
    }

    [Fact]
    public void ChildRectFollowsParentResize()
    {
        var (_, scene) = NewScene();
        var parent = scene.CreateObject("p", isUi: true);
        parent.RectTransform!.SizeDelta = new Vector2(100, 100);
        var child = parent.CreateChild("c");
        child.RectTransform!.Stretch();
        Assert.Equal(new Vector2(100, 100), child.RectTransform.Size);
        // Only the parent changes here; the stretched child must report the new size without being
        // touched.
        parent.RectTransform.SizeDelta = new Vector2(300, 50);
        Assert.Equal(new Vector2(300, 50), child.RectTransform.Size);
    }
}
