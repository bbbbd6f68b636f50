using Whiskers.Content.Painting;
using Whiskers.Desktop.Rendering;

namespace Whiskers.Desktop.Tests;

public class AtlasLayoutTests
{
    [Theory]
    // One page, one sprite a shelf: it ends below the lower sprite and its padding (2 + 100 + 2 + 40 + 2).
    [InlineData(new[] { 100, 40 }, 1, 146)]
    // Three sprites of 1000 rows take two pages; the second holds the third and the small one, too tall for the
    // 42 rows the first page has left (2 + 1000 + 2 + 60 + 2).
    [InlineData(new[] { 1000, 1000, 1000, 60 }, 2, 1066)]
    public void TheLastPageIsCutToTheRowsItsSpritesUse(int[] heights, int pageCount, int lastPageHeight)
    {
        var sizes = heights.Select(h => (1500, h)).ToArray();

        var layout = AtlasPacker.Cropped(AtlasPacker.Pack(sizes, 2048));

        Assert.Equal(pageCount, layout.Pages.Count);
        Assert.Equal(lastPageHeight, layout.Pages[^1].Height);
        Assert.All(layout.Placements, p => Assert.True(p.Y + p.Height <= layout.Pages[p.Page].Height));
    }
}
