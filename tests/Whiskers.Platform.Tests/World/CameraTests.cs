/*
 * Checks how a camera maps between screen and world, and how pointer events reach world objects
 * through a physics raycaster unless UI lies in front. Both tests use the fixture's 1080 × 1920
 * screen, whose centre (540, 960) shows the point the camera is at.
 */
using System.Numerics;
using Whiskers.Platform.Tests.UI;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Whiskers.Platform.Tests.World;

public class CameraTests
{
    /// <summary>
    /// The view reaches 5 units above and below the camera and 5 * 1080 / 1920 = 2.8125 to each
    /// side. With the camera at (3, -2), the screen corner (0, 0) is therefore (0.1875, -7). Depth
    /// 10 from a camera at z = -10 gives z = 0.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 3, -2)]
    [InlineData(0, 0, 3 - 5 * 1080f / 1920, -7)]
    [InlineData(1080, 1920, 3 + 5 * 1080f / 1920, 3)]
    public void ScreenAndWorldConvertBothWays(float sx, float sy, float wx, float wy)
    {
        var ui = new UiFixture();
        var go = ui.Scene.CreateObject("cam");
        go.Tag = Camera.MainCameraTag;
        go.Transform.LocalPosition = new Vector3(3, -2, -10);
        var camera = go.AddComponent<Camera>();
        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10));
        Assert.Equal(new Vector3(wx, wy, 0), world, new ToleranceComparer());
        Assert.Equal(new Vector3(sx, sy, 10), camera.WorldToScreenPoint(world), new ToleranceComparer());
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void WorldObjectsTakePointerEventsWhenNoGraphicCoversThem()
    {
        var ui = new UiFixture();
        var cam = ui.Scene.CreateObject("cam");
        cam.AddComponent<Camera>();
        // The raycaster looks only at layer 6, the layer the cat is put on below.
        cam.AddComponent<PhysicsRaycaster>().EventMask = LayerMask.GetMask(6);
        var cat = ui.Scene.CreateObject("cat");
        cat.Layer = 6;
        cat.AddComponent<CircleCollider2D>().Radius = 1;
        var trace = cat.AddComponent<PointerTrace>().trace;
        var other = ui.Scene.CreateObject("other");
        other.AddComponent<CircleCollider2D>().Radius = 1;
        other.AddComponent<PointerTrace>().trace = trace;

        ui.Tap(540, 960);
        Assert.Contains("cat:click", trace);

        // The first tap's click must go, or the check after the second tap would find it. The
        // cover spans x 500 to 600 and y 900 to 1000, over the tapped point.
        trace.Clear();
        ui.AddImage("cover", ui.Canvas.GameObject, 500, 900, 100, 100);
        ui.Tap(540, 960);
        Assert.DoesNotContain("cat:click", trace);
        Assert.True(ui.Engine.Events.IsPointerOverUi);
    }

    private sealed class ToleranceComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which one
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
