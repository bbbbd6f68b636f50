using Microsoft.Xna.Framework.Graphics;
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

    /// <summary>Uploads packed pages to the graphics card (the main thread's part), then frees the painted pages.</summary>
    public static SpriteAtlas Upload(GraphicsDevice device, PackedSprites packed)
    {
        var textures = new List<Texture2D>();
        try
        {
            foreach (var page in packed.Pages) textures.Add(SpritePacking.Upload(device, page));
        }
        catch
        {
            foreach (var t in textures) t.Dispose();
            throw;
        }
        finally
        {
            packed.Dispose();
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

    /// <summary>
    /// This atlas with the sprites of <paramref name="more"/> added (sprites painted in a later batch). The
    /// result owns the pages of both; the two it was made from no longer do.
    /// </summary>
    public SpriteAtlas With(SpriteAtlas more)
    {
        ArgumentNullException.ThrowIfNull(more);
        var byName = new Dictionary<string, AtlasEntry>(_byName, StringComparer.Ordinal);
        foreach (var (name, entry) in more._byName) byName[name] = entry;
        var pages = new List<Texture2D>(_pages.Concat(more._pages));
        _pages.Clear();
        more._pages.Clear();
        return new SpriteAtlas(byName, pages, Scale, White ?? more.White);
    }

    /// <summary>The packer's pages cut down to the rows their sprites use: a last page mostly empty costs no memory.</summary>
    internal static AtlasLayout Cropped(AtlasLayout layout)
    {
        var used = new int[layout.Pages.Count];
        foreach (var p in layout.Placements) used[p.Page] = Math.Max(used[p.Page], p.Y + p.Height + AtlasPacker.DefaultPadding);
        var pages = layout.Pages.Select((page, i) => new AtlasPage(page.Width, Math.Min(page.Height, Math.Max(64, used[i])))).ToArray();
        return new AtlasLayout(layout.Placements, pages);
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
    }
}
