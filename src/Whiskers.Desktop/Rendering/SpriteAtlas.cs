using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Whiskers.Content.Painting;
using Whiskers.Platform.Graphics;

namespace Whiskers.Desktop.Rendering;

/// <summary>Where a sprite's pixels are on the graphics card.</summary>
internal readonly record struct AtlasEntry(Texture2D Texture, UvRect Uv);

/// <summary>
/// The content's painted sprites packed into a few textures at the window's scale. A sprite is found
/// by its name; a sprite the atlas lacks is the caller's to draw as a flat quad.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    private readonly Dictionary<string, AtlasEntry> _byName;
    private readonly Dictionary<Sprite, AtlasEntry?> _bySprite = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _pages;
    private const int PageSize = 2048;
    private const int WhiteSize = 4;

    private SpriteAtlas(Dictionary<string, AtlasEntry> byName, List<Texture2D> pages, float scale, AtlasEntry? white)
    {
        _byName = byName;
        _pages = pages;
        Scale = scale;
        White = white;
    }

    public static SpriteAtlas Empty { get; } = new(new Dictionary<string, AtlasEntry>(), new List<Texture2D>(), 1f, null);

    /// <summary>
    /// A white patch on a page, for flat quads (and sprites the atlas lacks), so that they batch with the
    /// sprites around them; null in the empty atlas.
    /// </summary>
    public AtlasEntry? White { get; }

    /// <summary>Window pixels per design pixel the sprites were painted at.</summary>
    public float Scale { get; }

    public int PageCount => _pages.Count;
    public int SpriteCount => _byName.Count;

    public bool TryGet(Sprite? sprite, out AtlasEntry entry)
    {
        entry = default;
        if (sprite == null) return false;
        if (!_bySprite.TryGetValue(sprite, out var found))
        {
            // First sight of this sprite object: look it up by name once.
            found = _byName.TryGetValue(sprite.Name, out var byName) ? byName : null;
            _bySprite[sprite] = found;
        }
        if (found is not { } e) return false;
        entry = e;
        return true;
    }

    /// <summary>A sprite by its name (skeleton attachments name their pictures).</summary>
    public bool TryGet(string? name, out AtlasEntry entry)
    {
        entry = default;
        return name != null && _byName.TryGetValue(name, out entry);
    }

    /// <summary>Paints and packs every definition at <paramref name="scale"/>: work for any thread.</summary>
    public static PackedSprites Pack(IReadOnlyList<SpriteDefinition> definitions, float scale)
    {
        var painted = SpritePainter.PaintAll(definitions, scale);
        try
        {
            var sizes = painted.Select(p => (p.Bitmap.Width, p.Bitmap.Height)).Append((WhiteSize, WhiteSize)).ToArray();
            var layout = Cropped(AtlasPacker.Pack(sizes, PageSize));
            var pages = new byte[layout.Pages.Count][];
            for (int page = 0; page < pages.Length; page++) pages[page] = new byte[layout.Pages[page].Width * layout.Pages[page].Height * 4];
            for (int i = 0; i < painted.Length; i++)
            {
                var at = layout.Placements[i];
                Blit(painted[i].Bitmap, at, pages[at.Page], layout.Pages[at.Page].Width);
            }
            var white = layout.Placements[^1];
            FillWhite(white, pages[white.Page], layout.Pages[white.Page].Width);
            return new PackedSprites(painted.Select(p => p.Definition.Name).ToArray(), layout, pages, scale);
        }
        finally
        {
            foreach (var p in painted) p.Bitmap.Dispose();
        }
    }

    /// <summary>Uploads packed pages to the graphics card: the main thread's part.</summary>
    public static SpriteAtlas Upload(GraphicsDevice device, PackedSprites packed)
    {
        var textures = new List<Texture2D>();
        try
        {
            for (int page = 0; page < packed.Pages.Length; page++)
            {
                var size = packed.Layout.Pages[page];
                var texture = new Texture2D(device, size.Width, size.Height, false, SurfaceFormat.Color);
                texture.SetData(packed.Pages[page]);
                textures.Add(texture);
            }
        }
        catch
        {
            foreach (var t in textures) t.Dispose();
            throw;
        }
        var byName = new Dictionary<string, AtlasEntry>(packed.Names.Length, StringComparer.Ordinal);
        for (int i = 0; i < packed.Names.Length; i++)
        {
            var p = packed.Layout.Placements[i];
            var page = packed.Layout.Pages[p.Page];
            var uv = new UvRect(p.X / (float)page.Width, p.Y / (float)page.Height, (p.X + p.Width) / (float)page.Width, (p.Y + p.Height) / (float)page.Height);
            byName[packed.Names[i]] = new AtlasEntry(textures[p.Page], uv);
        }
        // Every corner of a flat quad samples the patch's middle, far from the neighbours filtering could reach.
        var w = packed.Layout.Placements[^1];
        var whitePage = packed.Layout.Pages[w.Page];
        float u = (w.X + w.Width / 2f) / whitePage.Width, v = (w.Y + w.Height / 2f) / whitePage.Height;
        return new SpriteAtlas(byName, textures, packed.Scale, new AtlasEntry(textures[w.Page], new UvRect(u, v, u, v)));
    }

    /// <summary>The packer's pages cut down to the rows their sprites use: a last page mostly empty costs no memory.</summary>
    internal static AtlasLayout Cropped(AtlasLayout layout)
    {
        var used = new int[layout.Pages.Count];
        foreach (var p in layout.Placements) used[p.Page] = Math.Max(used[p.Page], p.Y + p.Height + AtlasPacker.DefaultPadding);
        var pages = layout.Pages.Select((page, i) => new AtlasPage(page.Width, Math.Min(page.Height, used[i]))).ToArray();
        return new AtlasLayout(layout.Placements, pages);
    }

    private static void FillWhite(AtlasPlacement at, byte[] page, int pageWidth)
    {
        for (int y = 0; y < at.Height; y++) page.AsSpan(((at.Y + y) * pageWidth + at.X) * 4, at.Width * 4).Fill(255);
    }

    private static void Blit(SKBitmap bitmap, AtlasPlacement at, byte[] page, int pageWidth)
    {
        ReadOnlySpan<byte> source = bitmap.GetPixelSpan();
        int rowBytes = bitmap.RowBytes;
        int width = at.Width * 4;
        for (int y = 0; y < at.Height; y++)
        {
            source.Slice(y * rowBytes, width).CopyTo(page.AsSpan(((at.Y + y) * pageWidth + at.X) * 4, width));
        }
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
    }
}

/// <summary>Sprites painted and packed into page pixels, ready to upload.</summary>
internal sealed record PackedSprites(string[] Names, AtlasLayout Layout, byte[][] Pages, float Scale);
