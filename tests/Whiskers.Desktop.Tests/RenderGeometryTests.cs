using Whiskers.Desktop.Rendering;
using Whiskers.Desktop.Window;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;

namespace Whiskers.Desktop.Tests;

public class RenderGeometryTests
{
    [Theory]
    // A 100 px sprite with 20 px borders stretched to 400 units: the borders keep 20 units, the sprite's cut stays at 20 %.
    [InlineData(400f, 1f, 0.05f, 0.95f, 0.2f, 0.8f)]
    // The same quad drawn at twice the scale: the borders keep their look, 40 units.
    [InlineData(400f, 2f, 0.1f, 0.9f, 0.2f, 0.8f)]
    // A quad narrower than its two borders: both shrink until they meet in the middle.
    [InlineData(20f, 1f, 0.5f, 0.5f, 0.2f, 0.8f)]
    public void NineSliceBordersKeepTheirSize(float quadWidth, float unitsPerPixel, float x1, float x2, float u1, float u2)
    {
        var s = SliceGeometry.For(new SliceBorder(20, 20, 20, 20), 100, 100, quadWidth, quadWidth, unitsPerPixel);
        Assert.Equal(x1, s.X1, 4);
        Assert.Equal(x2, s.X2, 4);
        Assert.Equal(u1, s.U1, 4);
        Assert.Equal(u2, s.U2, 4);
    }

    [Theory]
    // A 540 × 960 window shows the 1080 × 1920 screen at half size: a mask at the bottom-left quarter of the screen.
    [InlineData(540, 960, 0f, 0f, 540f, 960f, 0, 480, 270, 480)]
    // A wide window letterboxes with side bars: the clip moves right by the bar.
    [InlineData(1280, 960, 0f, 960f, 1080f, 960f, 370, 0, 540, 480)]
    // A mask reaching past the screen is cut at its edge.
    [InlineData(540, 960, -100f, 1800f, 300f, 400f, 0, 0, 100, 60)]
    public void MaskRectanglesLandOnTheirWindowPixels(int windowW, int windowH, float x, float y, float w, float h, int left, int top, int width, int height)
    {
        var box = Letterbox.Fit(windowW, windowH, 1080, 1920);
        var clip = SceneRenderer.ToWindow(new Rect(x, y, w, h), box, 1080, 1920);
        Assert.Equal((left, top, width, height), (clip.X, clip.Y, clip.Width, clip.Height));
    }
}
