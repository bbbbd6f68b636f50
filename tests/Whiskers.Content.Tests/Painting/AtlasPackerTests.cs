/*
 * Checks the layouts of AtlasPacker: rectangles keep their size, order and padding, small ones
 * share a page, oversized ones get their own, and those without area are refused. The same cases
 * also run through Tight, whose result must not depend on the number of threads.
 */
using Whiskers.Content.Painting;

namespace Whiskers.Content.Tests.Painting;

public class AtlasPackerTests
{
    /// <summary>
    /// The computed case makes 80 mixed sizes, from 8 by 14 for i = 1; the + 1 keeps a remainder of
    /// 0 from giving a side without length. The last two cases include rectangles larger than the
    /// page size.
    /// </summary>
    public static TheoryData<(int, int)[], int> Cases => new()
    {
        { [(10, 10)], 64 },
        { [(60, 60), (60, 60), (60, 60)], 64 },
        { Enumerable.Range(1, 80).Select(i => (i * 7 % 97 + 1, i * 13 % 61 + 1)).ToArray(), 256 },
        { [(300, 20), (20, 300), (120, 120), (5, 5)], 256 },
        { [(1080, 1920), (100, 100), (480, 160)], 1024 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PlacementsFitTheirPageAndKeepThePaddingFromEachOther((int, int)[] sizes, int pageSize)
    {
        const int padding = AtlasPacker.DefaultPadding;
        AtlasLayout layout = AtlasPacker.Pack(sizes, pageSize, padding);
        Assert.Equal(sizes.Length, layout.Placements.Count);
        for (int i = 0; i < sizes.Length; i++)
        {
            AtlasPlacement p = layout.Placements[i];
            AtlasPage page = layout.Pages[p.Page];
            // Placement i must belong to rectangle i, neither turned nor scaled.
            Assert.Equal(sizes[i], (p.Width, p.Height));
            Assert.True(p.X >= padding && p.Y >= padding && p.X + p.Width + padding <= page.Width && p.Y + p.Height + padding <= page.Height,
                $"rectangle {i} at {p} leaves page {page}");
            // Comparing only with earlier rectangles covers each pair once.
            for (int j = 0; j < i; j++)
            {
                AtlasPlacement q = layout.Placements[j];
                // A gap along one axis is enough. With padding 2, a rectangle at x = 2 and 30 wide
                // lets its right neighbour start at 34.
                bool apart = p.Page != q.Page
                    || p.X + p.Width + padding <= q.X || q.X + q.Width + padding <= p.X
                    || p.Y + p.Height + padding <= q.Y || q.Y + q.Height + padding <= p.Y;
                Assert.True(apart, $"rectangles {i} {p} and {j} {q} are closer than {padding} px");
            }
        }
    }

    [Fact]
    public void SmallRectanglesShareOnePage()
    {
        // With 2 px of padding a row of four needs 2 + 4 * 32 = 130 px, too wide for 128, so they
        // must stack; two by two needs 66.
        AtlasLayout layout = AtlasPacker.Pack([(30, 30), (30, 30), (30, 30), (30, 30)], 128);
        Assert.Single(layout.Pages);
    }

    [Fact]
    public void ARectangleTooBigForAPageGetsAPageOfItsOwn()
    {
        AtlasLayout layout = AtlasPacker.Pack([(20, 20), (1080, 1920)], 1024);
        AtlasPlacement big = layout.Placements[1];
        // The page grows to the rectangle plus 2 px on each side: 1080 + 4 by 1920 + 4.
        Assert.Equal(new AtlasPage(1084, 1924), layout.Pages[big.Page]);
        Assert.NotEqual(big.Page, layout.Placements[0].Page);
    }

    [Fact]
    public void ARectangleWithoutAreaIsRefusedByIndex()
    {
        var e = Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([(4, 4), (0, 4)], 64));
        // The index counts from 0, so the rectangle of width 0 is number 1.
        Assert.Contains("Rectangle 1", e.Message);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheTightLayoutIsTheSameOnSeveralThreadsAsOnOne((int, int)[] sizes, int pageSize)
    {
        AtlasLayout alone = AtlasPacker.Tight(sizes, pageSize);
        AtlasLayout shared = AtlasPacker.Tight(sizes, pageSize, threads: 4);
        Assert.Equal(alone.Pages, shared.Pages);
        Assert.Equal(alone.Placements, shared.Placements);
    }
}
