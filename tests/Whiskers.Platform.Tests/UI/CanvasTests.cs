/*
 * Checks the geometry of a canvas, from screen size to scale factor to the world corners of a
 * child, and the strings a Text builds from numbers. The layout tests make a UiFixture of a given
 * pixel size, place rectangles in design units and compare corners 0 and 2, the lower left and
 * upper right, through AssertNear. The expected values rest on a design size of 1080 × 1920. The
 * Text tests compare string references as well as values, to see whether a string was reused.
 */
using System.Numerics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The factor is (width / 1080)^(1 - match) × (height / 1920)^match. For 2160 × 1920 at 0.5
    /// that is the square root of 2 × 1, about 1.4142, where a plain average would give 1.5. At
    /// match 0 the height has no effect, as 1440 × 3040 shows.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(720, 1280, 0f, 0.6666667f)]
    [InlineData(1440, 3040, 0f, 1.3333334f)]
    [InlineData(1080, 2340, 1f, 1.21875f)]
    [InlineData(1080, 2340, 0.5f, 1.1039701f)]
    [InlineData(2160, 1920, 0.5f, 1.4142135f)]
    public void ScaleFactorBlendsWidthAndHeightInLogSpace(int width, int height, float match, float expected)
    {
        var ui = new UiFixture(width, height);
        var scaler = ui.Canvas.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    public void RootCanvasCoversTheScreenInPixels(int width, int height)
    {
        var ui = new UiFixture(width, height);
        ui.Frame();
        Span<Vector2> c = stackalloc Vector2[4];
        ui.Canvas.GameObject.RectTransform!.GetWorldCorners(c);
        AssertNear(Vector2.Zero, c[0]);
        AssertNear(new Vector2(width, height), c[2]);
    }

    /// <summary>
    /// The pivot lands at the anchor point plus the anchored position. In the first row that is (0,
    /// 1920) + (10, -20) = (10, 1900), the upper-left corner. Where the anchors are apart, the size
    /// is added to the span between them: in the third row 1080 - 100 = 980 wide and 1920 - 200 =
    /// 1720 high.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Rects => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world lower-left, upper-right
        { new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(100, 50), new(10, 1850), new(110, 1900) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 200), new(440, 860), new(640, 1060) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-100, -200), new(50, 100), new(1030, 1820) },
        { new(1, 0), new(1, 0), new(1, 0), new(-5, 5), new(50, 60), new(1025, 5), new(1075, 65) },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void AnchorsPivotAndOffsetsPlaceTheRectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Vector2 lowerLeft, Vector2 upperRight)
    {
        var ui = new UiFixture();
        ui.Frame();
        var rect = ui.Canvas.GameObject.CreateChild("r").RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        Span<Vector2> c = stackalloc Vector2[4];
        // No frame runs after the properties are set, so the corners must already follow the new
        // values.
        rect.GetWorldCorners(c);
        AssertNear(lowerLeft, c[0]);
        AssertNear(upperRight, c[2]);
    }

    [Fact]
    public void ScaledCanvasKeepsDesignUnitsInsideAndPixelsOutside()
    {
        // Half the design size, so the scale is 0.5: the image at (100, 200) with side 100 covers
        // pixels (50, 100) to (100, 150).
        var ui = new UiFixture(540, 960);
        ui.Frame();
        var image = ui.AddImage("i", ui.Canvas.GameObject, 100, 200, 100, 100);
        Span<Vector2> c = stackalloc Vector2[4];
        image.RectTransform.GetWorldCorners(c);
        AssertNear(new Vector2(50, 100), c[0]);
        AssertNear(new Vector2(100, 150), c[2]);
        Assert.Same(image.GameObject, ui.Engine.Events.Raycast(new Vector2(75, 125)));
        // This point lies inside the image's design rectangle but outside its pixels, so it
        // catches a raycast that forgets the scale.
        Assert.Null(ui.Engine.Events.Raycast(new Vector2(150, 250)));
    }

    [Fact]
    public void TextShowsANumberThroughAFormatWithoutRebuildingAnUnchangedOne()
    {
        var ui = new UiFixture();
        var text = ui.Canvas.GameObject.CreateChild("t").AddComponent<Text>();
        text.SetText(85, "{0}%");
        string first = text.Value;
        text.SetText(85, "{0}%");
        Assert.Equal("85%", text.Value);
        Assert.Same(first, text.Value);
        text.SetText(7);
        Assert.Equal("7", text.Value);
    }

    [Fact]
    public void ACounterGoingBackAndForthReusesTheTextsOfItsNumbers()
    {
        var ui = new UiFixture();
        var text = ui.Canvas.GameObject.CreateChild("t").AddComponent<Text>();
        text.SetText(41);
        string first = text.Value;
        text.SetText(42);
        // Going back to 41 must yield the very same string, so keeping only the latest text would
        // not be enough. For the numbers after it only the value is checked.
        text.SetText(41);
        Assert.Same(first, text.Value);
        text.SetText(123456);
        Assert.Equal("123456", text.Value);
        text.SetText(-3, "{0}%");
        Assert.Equal("-3%", text.Value);
    }

    /// <summary>
    /// The distance must be strictly below the tolerance. A NaN coordinate fails too, since a
    /// comparison with NaN is false.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
