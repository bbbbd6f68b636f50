namespace Whiskers.Content.Painting;

/// <summary>Where one rectangle landed: the page it is on and its top-left corner there.</summary>
public readonly record struct AtlasPlacement(int Page, int X, int Y, int Width, int Height);

/// <summary>The size of one atlas page.</summary>
public readonly record struct AtlasPage(int Width, int Height);

/// <summary>The result of packing: one placement per input rectangle, in input order, and the pages used.</summary>
public sealed record AtlasLayout(IReadOnlyList<AtlasPlacement> Placements, IReadOnlyList<AtlasPage> Pages);

/// <summary>
/// Packs sprite rectangles into atlas pages by guillotine cuts: rectangles go biggest first into the
/// free space that fits them most snugly, and the space left beside and below each one stays free for smaller
/// ones, so the room beside a tall picture is not lost. A full page opens the next one. Every rectangle keeps
/// a gap of <c>padding</c> pixels to its neighbours and to the page edge, so filtering never bleeds between
/// sprites. A rectangle too big for a page gets a page of its own size.
/// </summary>
public static class AtlasPacker
{
    public const int DefaultPadding = 2;

    // Free space on a page, in the padded units a rectangle takes (its size plus one padding to the right and below).
    private readonly record struct Free(int X, int Y, int Width, int Height);

    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding = DefaultPadding) =>
        Pack(sizes, pageSize, pageSize, padding);

    /// <summary>The same into pages of <paramref name="pageWidth"/> × <paramref name="pageHeight"/>.</summary>
    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageWidth, int pageHeight, int padding = DefaultPadding)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding), padding, "Padding cannot be negative.");
        if (Math.Min(pageWidth, pageHeight) <= 2 * padding) throw new ArgumentOutOfRangeException(nameof(pageWidth), Math.Min(pageWidth, pageHeight), "The page is too small for its padding.");
        for (int i = 0; i < sizes.Count; i++)
        {
            if (sizes[i].Width <= 0 || sizes[i].Height <= 0)
                throw new ArgumentException($"Rectangle {i} has no area ({sizes[i].Width} × {sizes[i].Height}).", nameof(sizes));
        }

        var placements = new AtlasPlacement[sizes.Count];
        var pages = new List<AtlasPage>();
        var free = new List<List<Free>?>();
        // Big ones first; within a size class, the callers' order, so sprites listed together (and drawn
        // together) land side by side on one page.
        int[] order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => SizeClass(sizes[i]))
            .ThenByDescending(i => SizeClass(sizes[i]) > 0 ? sizes[i].Height : 0)
            .ToArray();

        foreach (int i in order)
        {
            (int w, int h) = sizes[i];
            if (w + 2 * padding > pageWidth || h + 2 * padding > pageHeight)
            {
                pages.Add(new AtlasPage(w + 2 * padding, h + 2 * padding));
                free.Add(null);
                placements[i] = new AtlasPlacement(pages.Count - 1, padding, padding, w, h);
                continue;
            }
            int takeW = w + padding, takeH = h + padding;
            int page = -1, slot = -1;
            for (int p = 0; p < pages.Count && slot < 0; p++)
            {
                if (free[p] is not { } spaces) continue;
                slot = Snuggest(spaces, takeW, takeH);
                if (slot >= 0) page = p;
            }
            if (slot < 0)
            {
                pages.Add(new AtlasPage(pageWidth, pageHeight));
                free.Add([new Free(padding, padding, pageWidth - padding, pageHeight - padding)]);
                page = pages.Count - 1;
                slot = 0;
            }
            var spacesOfPage = free[page]!;
            var at = spacesOfPage[slot];
            placements[i] = new AtlasPlacement(page, at.X, at.Y, w, h);
            spacesOfPage.RemoveAt(slot);
            Cut(spacesOfPage, at, takeW, takeH);
        }
        return new AtlasLayout(placements, pages);
    }

    /// <summary>
    /// The layout that takes the least memory in the fewest pages (each page another texture, so another draw
    /// call where pictures of two pages overlap): pages no larger than <paramref name="maxSize"/> on a side, as
    /// wide as packs the rectangles into the smallest area, once each page is cut to the rows it uses, among
    /// the widths that need no more pages than the widest. The widths are tried on up to
    /// <paramref name="threads"/> threads at once; the choice is the same on any number.
    /// </summary>
    public static AtlasLayout Tight(IReadOnlyList<(int Width, int Height)> sizes, int maxSize, int padding = DefaultPadding, int threads = 1)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        int widest = sizes.Count == 0 ? 1 : sizes.Max(s => s.Width);
        int narrowest = Math.Min(maxSize, widest + 2 * padding);
        var widths = new List<int>();
        for (int width = narrowest; ; width = Math.Min(maxSize, width + WidthStep))
        {
            widths.Add(width);
            if (width == maxSize) break;
        }
        var layouts = new AtlasLayout[widths.Count];
        if (threads <= 1 || widths.Count == 1)
        {
            for (int k = 0; k < widths.Count; k++) layouts[k] = Cropped(Pack(sizes, widths[k], maxSize, padding), padding);
        }
        else
        {
            Parallel.For(0, widths.Count, new ParallelOptions { MaxDegreeOfParallelism = threads },
                k => layouts[k] = Cropped(Pack(sizes, widths[k], maxSize, padding), padding));
        }
        AtlasLayout? best = null;
        long bestArea = long.MaxValue;
        foreach (var layout in layouts)
        {
            long area = layout.Pages.Sum(p => (long)p.Width * p.Height);
            if (best == null || layout.Pages.Count < best.Pages.Count || (layout.Pages.Count == best.Pages.Count && area < bestArea))
            {
                best = layout;
                bestArea = area;
            }
        }
        return best!;
    }

    /// <summary>Pages cut down to the rows their rectangles use: a last page mostly empty costs no memory.</summary>
    public static AtlasLayout Cropped(AtlasLayout layout, int padding = DefaultPadding)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var used = new int[layout.Pages.Count];
        foreach (var p in layout.Placements) used[p.Page] = Math.Max(used[p.Page], p.Y + p.Height + padding);
        var pages = layout.Pages.Select((page, i) => new AtlasPage(page.Width, Math.Min(page.Height, Math.Max(MinimumHeight, used[i])))).ToArray();
        return new AtlasLayout(layout.Placements, pages);
    }

    /// <summary>Widths tried by <see cref="Tight"/> step by this many pixels.</summary>
    private const int WidthStep = 64;

    private const int MinimumHeight = 64;

    private static int SizeClass((int Width, int Height) size) => Math.Max(size.Width, size.Height) >= 400 ? 1 : 0;

    // The free space a rectangle fits with the least left over along its tighter side; -1 when none fits.
    private static int Snuggest(List<Free> spaces, int w, int h)
    {
        int best = -1, bestShort = int.MaxValue, bestLong = int.MaxValue;
        for (int k = 0; k < spaces.Count; k++)
        {
            var f = spaces[k];
            if (f.Width < w || f.Height < h) continue;
            int a = f.Width - w, b = f.Height - h;
            int shortSide = Math.Min(a, b), longSide = Math.Max(a, b);
            if (shortSide < bestShort || (shortSide == bestShort && longSide < bestLong))
                (best, bestShort, bestLong) = (k, shortSide, longSide);
        }
        return best;
    }

    // Splits what is left of a free space after a rectangle took its top-left corner, along the shorter leftover.
    private static void Cut(List<Free> spaces, Free at, int w, int h)
    {
        int right = at.Width - w, below = at.Height - h;
        Free beside, under;
        if (right < below)
        {
            beside = new Free(at.X + w, at.Y, right, h);
            under = new Free(at.X, at.Y + h, at.Width, below);
        }
        else
        {
            beside = new Free(at.X + w, at.Y, right, at.Height);
            under = new Free(at.X, at.Y + h, w, below);
        }
        if (beside.Width > 0 && beside.Height > 0) spaces.Add(beside);
        if (under.Width > 0 && under.Height > 0) spaces.Add(under);
    }
}
