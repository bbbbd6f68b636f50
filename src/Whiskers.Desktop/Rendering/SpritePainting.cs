using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Whiskers.Content.Painting;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Every sprite painted straight into atlas pages held outside the managed heap, laid out once: each sprite
/// is painted through a window onto its place in a page, so there is no bitmap per sprite and no page
/// array to copy. The first sprites (the first scene's) are painted before the rest, so their pages can be
/// uploaded while the rest is still painting; the pages go back to the system once all is uploaded.
/// Painting runs on a given number of threads, so the sound synthesis beside it keeps its own cores.
/// </summary>
internal sealed class SpritePainting : IDisposable
{
    public const int PageSize = 2048;
    public const int WhiteSize = 4;

    /// <summary>Rows uploaded at a time: the staging buffer stays small and off the large-object heap.</summary>
    private const int BandRows = 8;

    private readonly IReadOnlyList<SpriteDefinition> _definitions;
    private readonly SKImageInfo[] _infos;
    private readonly bool[] _isFirst;
    private readonly PagePixels[] _pages;

    private SpritePainting(IReadOnlyList<SpriteDefinition> definitions, ISet<string> first, float scale)
    {
        _definitions = definitions;
        _infos = definitions.Select(d => SpritePainter.InfoFor(d, scale)).ToArray();
        _isFirst = definitions.Select(d => first.Contains(d.Name)).ToArray();
        var sizes = _infos.Select(i => (i.Width, i.Height)).Append((WhiteSize, WhiteSize)).ToArray();
        Layout = SpriteAtlas.Cropped(AtlasPacker.Pack(sizes, PageSize));
        _pages = Layout.Pages.Select(p => new PagePixels(p.Width, p.Height)).ToArray();
        Scale = scale;
    }

    public float Scale { get; }
    public AtlasLayout Layout { get; }
    public IReadOnlyList<SpriteDefinition> Definitions => _definitions;

    /// <summary>Done when the first sprites (and the white patch) are painted.</summary>
    public Task First { get; private set; } = Task.CompletedTask;

    /// <summary>Done when every sprite is painted.</summary>
    public Task All { get; private set; } = Task.CompletedTask;

    public static SpritePainting Start(IReadOnlyList<SpriteDefinition> definitions, ISet<string> first, float scale, int threads)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        var painting = new SpritePainting(definitions, first, scale);
        painting.First = Task.Run(() =>
        {
            painting.Paint(first: true, threads);
            painting._pages[painting.Layout.Placements[^1].Page].FillWhite(painting.Layout.Placements[^1]);
        });
        // The rest starts when the first sprites are done, whatever became of them.
        painting.All = painting.First.ContinueWith(_ => painting.Paint(first: false, threads), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);
        return painting;
    }

    public bool IsFirst(int sprite) => _isFirst[sprite];

    /// <summary>Whether a page holds a first sprite or the white patch (the pages uploaded first).</summary>
    public bool HasFirst(int page)
    {
        for (int i = 0; i < _isFirst.Length; i++)
        {
            if (_isFirst[i] && Layout.Placements[i].Page == page) return true;
        }
        return Layout.Placements[^1].Page == page;
    }

    private void Paint(bool first, int threads)
    {
        // Largest first, so a big room background does not start last and hold up the whole batch.
        int[] order = Enumerable.Range(0, _definitions.Count).Where(i => _isFirst[i] == first)
            .OrderByDescending(i => _infos[i].Width * _infos[i].Height).ToArray();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) };
        try
        {
            Parallel.ForEach(Partitioner.Create(order, loadBalance: true), options, i =>
            {
                var at = Layout.Placements[i];
                using var window = _pages[at.Page].Window(at, _infos[i]);
                SpritePainter.PaintInto(_definitions[i], window);
            });
        }
        catch (AggregateException e)
        {
            throw e.InnerExceptions[0];
        }
    }

    /// <summary>Copies a page into its texture (made on first use) a band of rows at a time.</summary>
    public Texture2D Upload(GraphicsDevice device, int page, Texture2D? texture)
    {
        var pixels = _pages[page];
        texture ??= new Texture2D(device, pixels.Width, pixels.Height, false, SurfaceFormat.Color);
        var band = new byte[pixels.Width * 4 * BandRows];
        for (int y = 0; y < pixels.Height; y += BandRows)
        {
            int rows = Math.Min(BandRows, pixels.Height - y);
            pixels.Rows(y, rows).CopyTo(band);
            texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, y, pixels.Width, rows), band, 0, pixels.Width * 4 * rows);
        }
        return texture;
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
    }
}
