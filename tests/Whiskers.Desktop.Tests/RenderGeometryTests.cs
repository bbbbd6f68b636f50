using Whiskers.Desktop.Rendering;
using Whiskers.Desktop.Window;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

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
    [Theory]
    // A room's background: opaque, upright, exactly over the view. The camera's colour would only be covered.
    [InlineData("background", true)]
    // The same picture one unit short of the top edge, turned a little, see-through, tinted half transparent,
    // sliced, clipped, or drawn in screen space: the colour shows somewhere, so it is drawn.
    [InlineData("short", false)]
    [InlineData("turned", false)]
    [InlineData("see-through", false)]
    [InlineData("half alpha", false)]
    [InlineData("sliced", false)]
    [InlineData("clipped", false)]
    [InlineData("screen", false)]
    // A camera that does not clear has nothing to skip.
    [InlineData("no clear", false)]
    // A background larger than the view, mirrored (corners swapped left to right), still covers it.
    [InlineData("mirrored and larger", true)]
    public void TheCameraColourIsSkippedOnlyUnderAnOpaquePictureCoveringItsView(string first, bool hidden)
    {
        var camera = new DrawItem { Kind = DrawKind.Camera, Clear = first != "no clear", View = new Rect(-5.4f, -9.6f, 10.8f, 19.2f) };
        var item = new DrawItem
        {
            Kind = DrawKind.Sprite, Space = DrawSpace.World, ImageType = ImageType.Simple, Color = new Color(1, 1, 1, 1),
            BottomLeft = new(-5.4f, -9.6f), TopLeft = new(-5.4f, 9.6f), TopRight = new(5.4f, 9.6f), BottomRight = new(5.4f, -9.6f),
        };
        bool opaque = true;
        switch (first)
        {
            case "short": item.TopLeft.Y = item.TopRight.Y = 8.6f; break;
            case "turned": item.TopLeft.X += 0.5f; item.TopRight.X += 0.5f; break;
            case "see-through": opaque = false; break;
            case "half alpha": item.Color = new Color(1, 1, 1, 0.5f); break;
            case "sliced": item.ImageType = ImageType.Sliced; break;
            case "clipped": item.HasClip = true; break;
            case "screen": item.Space = DrawSpace.Screen; break;
            case "mirrored and larger":
                (item.BottomLeft, item.BottomRight) = (new(6f, -10f), new(-6f, -10f));
                (item.TopLeft, item.TopRight) = (new(6f, 10f), new(-6f, 10f));
                break;
        }
        Assert.Equal(hidden, SceneRenderer.HidesBackground(camera, item, opaque));
    }
}
