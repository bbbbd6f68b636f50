using SkiaSharp;
using Whiskers.Content.Painting;

namespace Whiskers.Content.Tests.Painting;

public class FoodArtTests
{
    public static TheoryData<string> Foods() => new(FoodArt.Foods);

    /// <summary>A food drawn past its square is cut off in the kitchen and the shop, so its edge must stay clear.</summary>
    [Theory]
    [MemberData(nameof(Foods))]
    public void EveryFoodStaysInsideItsSquare(string food)
    {
        SpriteDefinition definition = SpriteCatalog.Default[FoodArt.SpriteName(food)];
        Assert.Equal((FoodArt.Size, FoodArt.Size), (definition.Sprite.Width, definition.Sprite.Height));
        using SKBitmap bitmap = SpritePainter.Paint(definition, 0.5f);
        int last = bitmap.Width - 1;
        for (int i = 0; i <= last; i++)
        {
            foreach ((int x, int y) in new[] { (i, 0), (i, last), (0, i), (last, i) })
                Assert.True(bitmap.GetPixel(x, y).Alpha < 16, $"{food} touches its edge at ({x}, {y})");
        }
    }
}
