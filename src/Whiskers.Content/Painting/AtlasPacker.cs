namespace Whiskers.Content.Painting;

/// <summary>Where one rectangle landed: the page it is on and its top-left corner there.</summary>
public readonly record struct AtlasPlacement(int Page, int X, int Y, int Width, int Height);

/// <summary>The size of one atlas page.</summary>
public readonly record struct AtlasPage(int Width, int Height);

/// <summary>The result of packing: one placement per input rectangle, in input order, and the pages used.</summary>
public sealed record AtlasLayout(IReadOnlyList<AtlasPlacement> Placements, IReadOnlyList<AtlasPage> Pages);

/// <summary>
/// Shelf packing of sprite rectangles into square atlas pages. Rectangles go tallest first onto
/// shelves, left to right; a full page opens the next one. Every rectangle keeps a gap of
/// <c>padding</c> pixels to its neighbours and to the page edge, so filtering never bleeds between sprites.
/// A rectangle too big for a page gets a page of its own size.
/// </summary>
public static class AtlasPacker
{
    public const int DefaultPadding = 2;

    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding = DefaultPadding)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding), padding, "Padding cannot be negative.");
        if (pageSize <= 2 * padding) throw new ArgumentOutOfRangeException(nameof(pageSize), pageSize, "The page is too small for its padding.");
        for (int i = 0; i < sizes.Count; i++)
        {
            if (sizes[i].Width <= 0 || sizes[i].Height <= 0)
                throw new ArgumentException($"Rectangle {i} has no area ({sizes[i].Width} × {sizes[i].Height}).", nameof(sizes));
        }

        var placements = new AtlasPlacement[sizes.Count];
        var pages = new List<AtlasPage>();
        int[] order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width)
            .ToArray();

        int page = -1, x = 0, y = 0, shelfHeight = 0;
        foreach (int i in order)
        {
            (int w, int h) = sizes[i];
            if (w + 2 * padding > pageSize || h + 2 * padding > pageSize)
            {
                pages.Add(new AtlasPage(w + 2 * padding, h + 2 * padding));
                placements[i] = new AtlasPlacement(pages.Count - 1, padding, padding, w, h);
                continue;
            }
            if (page < 0 || x + w + padding > pageSize)
            {
                // Next shelf, and a new page if the shelf would not fit.
                y += shelfHeight;
                x = padding;
                shelfHeight = 0;
                if (page < 0 || y + h + padding > pageSize)
                {
                    pages.Add(new AtlasPage(pageSize, pageSize));
                    page = pages.Count - 1;
                    y = padding;
                }
            }
            placements[i] = new AtlasPlacement(page, x, y, w, h);
            x += w + padding;
            shelfHeight = Math.Max(shelfHeight, h + padding);
        }
        return new AtlasLayout(placements, pages);
    }
}
