using System.Numerics;
using Whiskers.Desktop.Window;

namespace Whiskers.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    // window w, h → picture x, y, w, h
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 960, 270, 0, 540, 960)]     // wide window: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]     // tall window: bars above and below
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    public void FitsThePortraitScreenCentred(int windowW, int windowH, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(windowW, windowH, 1080, 1920);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Theory]
    // window 1080 × 960: picture 540 × 960 at x 270, half the design scale
    [InlineData(270, 0, 0, 1920)]        // top-left of the picture: design (0, 0) → screen y at the top
    [InlineData(810, 960, 1080, 0)]      // bottom-right
    [InlineData(540, 480, 540, 960)]     // centre
    [InlineData(100, 480, 0, 960)]       // on the left bar: clamped to the edge
    [InlineData(2000, -50, 1080, 1920)]  // far outside (a captured drag): clamped
    public void MapsWindowPixelsToScreenPixelsWithYUp(float wx, float wy, float sx, float sy)
    {
        var box = Letterbox.Fit(1080, 960, 1080, 1920);
        Assert.Equal(new Vector2(sx, sy), box.WindowToScreen(new Vector2(wx, wy)));
    }

    [Theory]
    [InlineData(0, 0, 540, 960)]          // unknown display: the default
    [InlineData(1920, 1080, 540, 960)]    // the default fits
    [InlineData(1280, 1024, 518, 921)]    // 90 % of the height
    [InlineData(400, 1024, 360, 640)]     // a narrow display limits the width
    public void FirstWindowSizeKeepsWithinTheDisplay(int displayW, int displayH, int w, int h)
    {
        Assert.Equal((w, h), WindowSizing.Initial(displayW, displayH));
    }
}
