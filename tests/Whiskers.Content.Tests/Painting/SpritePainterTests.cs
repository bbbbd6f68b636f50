/*
 * Checks that sprite definitions become bitmaps of the right size, format and colours, and that
 * failures name the sprite at fault. Single sprites go through SpritePainter.Paint and are probed
 * at chosen pixels; the last test paints the whole catalogue with PaintAll, measures each bitmap
 * with VisibleFraction, then renders proof sheets for a person to look at. The caller owns the
 * bitmaps it gets back, so each test disposes of its own.
 */
using SkiaSharp;
using Whiskers.Content.Painting;
using Xunit.Abstractions;

namespace Whiskers.Content.Tests.Painting;

public class SpritePainterTests(ITestOutputHelper output)
{
    /// <summary>
    /// Width and height are the sprite's size times the scale, in whole pixels: the 1080 by 1920
    /// room at 0.5 gives 540 by 960. The 0.37 row covers a scale that does not divide evenly.
    /// </summary>
    [Theory]
    [InlineData("ui/coin", 1f, 100, 100)]
    [InlineData("ui/coin", 0.5f, 50, 50)]
    [InlineData("ui/button-large", 0.37f, 178, 59)]
    [InlineData("room/Basic/Living", 0.5f, 540, 960)]
    public void APaintedSpriteHasItsSizeAtTheScaleInRgbaPremultiplied(string name, float scale, int width, int height)
    {
        using SKBitmap bitmap = SpritePainter.Paint(SpriteCatalog.Default[name], scale);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        Assert.Equal(SKColorType.Rgba8888, bitmap.ColorType);
        Assert.Equal(SKAlphaType.Premul, bitmap.AlphaType);
    }

    [Fact]
    public void TheCoinIsGoldInTheMiddleAndClearInTheCorner()
    {
        using SKBitmap bitmap = SpritePainter.Paint(SpriteCatalog.Default["ui/coin"], 1f);
        SKColor corner = bitmap.GetPixel(1, 1);
        Assert.Equal(0, corner.Alpha);
        SKColor rim = bitmap.GetPixel(50, 86); // inside the rim, below the paw
        Assert.Equal(255, rim.Alpha);
        Assert.True(rim.Red > 200 && rim.Green > 140 && rim.Blue < 120, $"expected gold, got {rim}");
    }

    [Fact]
    public void TheBasicLivingRoomHasAWarmWallAndCoversTheWholeScreen()
    {
        using SKBitmap bitmap = SpritePainter.Paint(SpriteCatalog.Default[RoomArt.Name("Basic", "Living")], 0.25f);
        // At a quarter scale the room is 270 by 480 pixels, so steps of 16 probe 17 columns and 30
        // rows. One pixel that is not fully opaque fails the test.
        for (int y = 0; y < bitmap.Height; y += 16)
            for (int x = 0; x < bitmap.Width; x += 16)
                Assert.Equal(255, bitmap.GetPixel(x, y).Alpha);
        SKColor wall = bitmap.GetPixel(150, 60);
        Assert.True(wall.Red > wall.Blue + 30, $"expected a warm wall, got {wall}");
    }

    [Fact]
    public void ABrokenDrawingIsReportedWithTheSpritesName()
    {
        // The drawing throws the same exception type that Paint is expected to throw, so only the
        // sprite's name in the message shows that Paint added its report.
        var broken = SpriteDefinition.Of("ui/broken", 10, 10, _ => throw new InvalidOperationException("no ink"));
        var e = Assert.Throws<InvalidOperationException>(() => SpritePainter.Paint(broken, 1));
        Assert.Contains("ui/broken", e.Message);
        // The drawing would throw InvalidOperationException if it ran, so getting the range error
        // shows that a bad scale is refused first. NaN needs its own case because every ordered
        // comparison with it is false.
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritePainter.Paint(broken, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritePainter.Paint(broken, float.NaN));
    }

    /// <summary>Paints the whole catalogue; every sprite must leave visible pixels. Writes proof sheets to the temp folder.</summary>
    [Fact]
    public void EverySpritePaintsVisiblePixels()
    {
        PaintedSprite[] painted = SpritePainter.PaintAll(SpriteCatalog.Default.All, 0.5f);
        try
        {
            // The painted sprites must come back in the order of the definitions, not merely be
            // complete.
            Assert.Equal(SpriteCatalog.Default.All.Select(d => d.Name), painted.Select(p => p.Definition.Name));
            foreach (PaintedSprite sprite in painted)
                Assert.True(VisibleFraction(sprite.Bitmap) > 0.01, $"{sprite.Definition.Name} is nearly empty");
        }
        finally
        {
            // The bitmaps can go before the sheets are made, because the sheets are rendered from
            // the definitions.
            foreach (PaintedSprite sprite in painted) sprite.Bitmap.Dispose();
        }

        string folder = Path.Combine(Path.GetTempPath(), "whiskers-sprites");
        Directory.CreateDirectory(folder);
        SpriteDefinition[] Starting(params string[] prefixes) =>
            SpriteCatalog.Default.All.Where(d => prefixes.Any(p => d.Name.StartsWith(p, StringComparison.Ordinal))).ToArray();
        using (SKBitmap sheet = ContactSheet.Render(Starting("ui/", "icon/", "food/"), 1f, 10, 200)) ContactSheet.SavePng(sheet, Path.Combine(folder, "sprites-ui.png"));
        using (SKBitmap sheet = ContactSheet.Render(Starting("wardrobe/"), 0.5f, 6, 240)) ContactSheet.SavePng(sheet, Path.Combine(folder, "wardrobe-icons.png"));
        var rooms = SpriteCatalog.Default.All.Where(d => d.Name.StartsWith(RoomArt.Prefix, StringComparison.Ordinal)).ToArray();
        using (SKBitmap sheet = ContactSheet.Render(rooms, 0.4f, 5, 440)) ContactSheet.SavePng(sheet, Path.Combine(folder, "rooms.png"));
        output.WriteLine($"Proof sheets in {folder}");
    }

    private static double VisibleFraction(SKBitmap bitmap)
    {
        // Every second pixel of every second row is sampled, and nearly clear pixels do not count.
        // A 50 by 50 bitmap gives 625 samples, so passing the 0.01 limit takes at least 7 visible
        // ones.
        int visible = 0, total = 0;
        for (int y = 0; y < bitmap.Height; y += 2)
            for (int x = 0; x < bitmap.Width; x += 2, total++)
                if (bitmap.GetPixel(x, y).Alpha > 16) visible++;
        return (double)visible / total;
    }
}
