using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Whiskers.Content.Painting;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// One sheet of sprites painted straight into atlas pages held outside the managed heap: each sprite is
/// painted through a window onto its place in a page, so there is no bitmap per sprite and no page array to
/// copy. The pages are laid out as tight as the sheet packs, while SkiaSharp gets ready beside. The first
/// sprites (the loading screen's) head the painting queue, so their pages can be uploaded while the rest is
/// still painting; the pages go back to the system once uploaded. Painting runs on a given number of threads,
/// so the sound synthesis beside it keeps its own cores, and can wait for an earlier painting to finish first.
/// </summary>
internal sealed class SpritePainting : IDisposable
{
    public const int PageSize = 2048;
    public const int WhiteSize = 4;

    /// <summary>Rows uploaded at a time: the staging buffer stays small and off the large-object heap.</summary>
    private const int BandRows = 8;

    private readonly IReadOnlyList<SpriteDefinition> _definitions;
    private readonly bool[] _isFirst;
    private readonly bool _withWhite;
    private SKImageInfo[] _infos = [];
    private PagePixels[] _pages = [];
    private AtlasLayout? _layout;
    private bool _disposed;

    private SpritePainting(IReadOnlyList<SpriteDefinition> definitions, ISet<string> first, float scale, bool withWhite)
    {
        _definitions = definitions;
        _isFirst = definitions.Select(d => first.Contains(d.Name)).ToArray();
        _withWhite = withWhite;
        Scale = scale;
    }

    public float Scale { get; }

    /// <summary>Where each sprite is (the white patch last, when there is one); known once <see cref="First"/> is done.</summary>
    public AtlasLayout Layout => _layout ?? throw new InvalidOperationException("The pages are not laid out yet.");

    public IReadOnlyList<SpriteDefinition> Definitions => _definitions;

    /// <summary>Whether the pages have a white patch for flat quads (the last placement).</summary>
    public bool HasWhite => _withWhite;

    /// <summary>Done when the pages are laid out and the first sprites (and the white patch) are painted.</summary>
    public Task First { get; private set; } = Task.CompletedTask;

    /// <summary>Done when every sprite is painted.</summary>
    public Task All { get; private set; } = Task.CompletedTask;

    /// <summary>Bytes the pages take.</summary>
    public long Bytes => Layout.Pages.Sum(p => (long)p.Width * p.Height * 4);

    /// <param name="after">A painting to let finish first (whatever became of it), so paintings take turns on the threads.</param>
    /// <param name="watch">Told as each sprite starts (true) and ends (false), on its worker: for a timeline of the painting.</param>
    public static SpritePainting Start(IReadOnlyList<SpriteDefinition> definitions, ISet<string> first, float scale, int threads,
        bool withWhite = true, Task? after = null, Action<int, bool>? watch = null)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        var painting = new SpritePainting(definitions, first, scale, withWhite);
        // SkiaSharp gets ready on a thread of its own while the pages are laid out.
        var ready = PaintingSetUp.Start();
        var laidOut = (after ?? Task.CompletedTask).ContinueWith(_ => painting.LayOut(threads), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);
        var queue = Task.WhenAll(laidOut, ready).ContinueWith(_ =>
        {
            laidOut.GetAwaiter().GetResult();
            return PaintingQueue.Start(painting._isFirst, painting._infos.Select(i => (long)i.Width * i.Height).ToArray(),
                i => painting.PaintOne(i, watch), threads);
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        painting.First = StageOf(queue, q => q.First);
        painting.All = StageOf(queue, q => q.All);
        return painting;
    }

    private static async Task StageOf(Task<PaintingQueue> queue, Func<PaintingQueue, Task> stage) => await stage(await queue);

    public bool IsFirst(int sprite) => _isFirst[sprite];

    /// <summary>Whether a page holds a first sprite or the white patch (the pages uploaded first).</summary>
    public bool HasFirst(int page)
    {
        for (int i = 0; i < _isFirst.Length; i++)
        {
            if (_isFirst[i] && Layout.Placements[i].Page == page) return true;
        }
        return _withWhite && Layout.Placements[^1].Page == page;
    }

    private void LayOut(int threads)
    {
        _infos = _definitions.Select(d => SpritePainter.InfoFor(d, Scale)).ToArray();
        var layout = LayoutOf(_infos, _withWhite, threads);
        lock (_isFirst)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _pages = layout.Pages.Select(p => new PagePixels(p.Width, p.Height)).ToArray();
            _layout = layout;
        }
        if (_withWhite) _pages[layout.Placements[^1].Page].FillWhite(layout.Placements[^1]);
    }

    /// <summary>The pages a sheet of these sprites is laid out on at a scale, as its painting lays them out.</summary>
    public static AtlasLayout LayoutOf(IEnumerable<SpriteDefinition> definitions, float scale, bool withWhite = false) =>
        LayoutOf(definitions.Select(d => SpritePainter.InfoFor(d, scale)).ToArray(), withWhite, threads: 1);

    private static AtlasLayout LayoutOf(SKImageInfo[] infos, bool withWhite, int threads)
    {
        var sizes = infos.Select(i => (i.Width, i.Height));
        if (withWhite) sizes = sizes.Append((WhiteSize, WhiteSize));
        return AtlasPacker.Tight(sizes.ToArray(), PageSize, threads: threads);
    }

    private void PaintOne(int sprite, Action<int, bool>? watch)
    {
        watch?.Invoke(sprite, true);
        var at = Layout.Placements[sprite];
        using (var window = _pages[at.Page].Window(at, _infos[sprite])) SpritePainter.PaintInto(_definitions[sprite], window);
        watch?.Invoke(sprite, false);
    }

    /// <summary>
    /// Copies a page into its texture (made on first use, the page's size) a band of rows at a time, its top
    /// row at row <paramref name="top"/> of the texture.
    /// </summary>
    public Texture2D Upload(GraphicsDevice device, int page, Texture2D? texture, int top = 0)
    {
        var pixels = _pages[page];
        texture ??= new Texture2D(device, pixels.Width, pixels.Height + top, false, SurfaceFormat.Color);
        if (texture.Width < pixels.Width || texture.Height < pixels.Height + top) throw new ArgumentException("The page does not fit the texture there.", nameof(texture));
        var band = new byte[pixels.Width * 4 * BandRows];
        for (int y = 0; y < pixels.Height; y += BandRows)
        {
            int rows = Math.Min(BandRows, pixels.Height - y);
            pixels.Rows(y, rows).CopyTo(band);
            texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, top + y, pixels.Width, rows), band, 0, pixels.Width * 4 * rows);
        }
        return texture;
    }

    public void Dispose()
    {
        lock (_isFirst)
        {
            _disposed = true;
            foreach (var page in _pages) page.Dispose();
        }
    }
}
