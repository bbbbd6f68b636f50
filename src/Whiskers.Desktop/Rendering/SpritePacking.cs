using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Whiskers.Content.Painting;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Sprites painted straight into atlas pages held outside the managed heap: each sprite is painted through
/// a window onto its place in the page, so there is no bitmap per sprite and no page array to copy, and the
/// pages go back to the system as soon as they are uploaded. Painting runs on <paramref name="threads"/>
/// threads at most, so the sound synthesis beside it keeps its own cores.
/// </summary>
internal static class SpritePacking
{
    public const int PageSize = 2048;
    public const int WhiteSize = 4;

    /// <summary>Rows uploaded at a time: the staging buffer stays small and off the large-object heap.</summary>
    private const int BandRows = 8;

    /// <summary>Paints and packs every definition at <paramref name="scale"/>: work for any thread.</summary>
    public static PackedSprites Pack(IReadOnlyList<SpriteDefinition> definitions, float scale, int threads)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        var infos = definitions.Select(d => SpritePainter.InfoFor(d, scale)).ToArray();
        var sizes = infos.Select(i => (i.Width, i.Height)).Append((WhiteSize, WhiteSize)).ToArray();
        var layout = SpriteAtlas.Cropped(AtlasPacker.Pack(sizes, PageSize));
        var pages = layout.Pages.Select(p => new PagePixels(p.Width, p.Height)).ToArray();
        try
        {
            // Largest first, so a big room background does not start last and hold up the whole batch.
            int[] order = Enumerable.Range(0, definitions.Count).OrderByDescending(i => infos[i].Width * infos[i].Height).ToArray();
            var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) };
            Parallel.ForEach(Partitioner.Create(order, loadBalance: true), options, i =>
            {
                var at = layout.Placements[i];
                using var window = pages[at.Page].Window(at, infos[i]);
                SpritePainter.PaintInto(definitions[i], window);
            });
            pages[layout.Placements[^1].Page].FillWhite(layout.Placements[^1]);
            return new PackedSprites(definitions.Select(d => d.Name).ToArray(), layout, pages, scale);
        }
        catch (Exception e)
        {
            foreach (var page in pages) page.Dispose();
            if (e is AggregateException a) throw a.InnerExceptions[0];
            throw;
        }
    }

    /// <summary>Copies a page into a texture a band of rows at a time.</summary>
    public static Texture2D Upload(GraphicsDevice device, PagePixels page)
    {
        var texture = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
        var band = new byte[page.Width * 4 * BandRows];
        for (int y = 0; y < page.Height; y += BandRows)
        {
            int rows = Math.Min(BandRows, page.Height - y);
            int count = page.Width * 4 * rows;
            page.Rows(y, rows).CopyTo(band);
            texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, y, page.Width, rows), band, 0, count);
        }
        return texture;
    }
}

/// <summary>The pixels of one atlas page, premultiplied RGBA, zeroed (transparent) at first, in native memory.</summary>
internal sealed unsafe class PagePixels : IDisposable
{
    private byte* _pixels;

    public PagePixels(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = (byte*)NativeMemory.AllocZeroed((nuint)width * (nuint)height * 4);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A bitmap over one placement of the page (it shares the page's memory; dispose it before the page).</summary>
    public SKBitmap Window(AtlasPlacement at, SKImageInfo info)
    {
        var bitmap = new SKBitmap();
        if (!bitmap.InstallPixels(info, (IntPtr)At(at.X, at.Y), Width * 4))
        {
            bitmap.Dispose();
            throw new InvalidOperationException($"A {info.Width} × {info.Height} window onto an atlas page could not be made.");
        }
        return bitmap;
    }

    public ReadOnlySpan<byte> Rows(int y, int count) => new(At(0, y), Width * 4 * count);

    public void FillWhite(AtlasPlacement at)
    {
        for (int y = 0; y < at.Height; y++) new Span<byte>(At(at.X, at.Y + y), at.Width * 4).Fill(255);
    }

    private byte* At(int x, int y)
    {
        ObjectDisposedException.ThrowIf(_pixels == null, this);
        return _pixels + ((long)y * Width + x) * 4;
    }

    public void Dispose()
    {
        if (_pixels == null) return;
        NativeMemory.Free(_pixels);
        _pixels = null;
        GC.SuppressFinalize(this);
    }

    ~PagePixels() => Dispose();
}

/// <summary>Sprites painted and packed into pages, ready to upload; the pages are freed once uploaded.</summary>
internal sealed record PackedSprites(string[] Names, AtlasLayout Layout, PagePixels[] Pages, float Scale) : IDisposable
{
    public void Dispose()
    {
        foreach (var page in Pages) page.Dispose();
    }
}
