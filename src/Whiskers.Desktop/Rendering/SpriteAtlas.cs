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

    /// <summary>
    /// The first sprites of a painting, from the pages that hold them, while the rest is still painting.
    /// The textures go into <paramref name="textures"/> (one slot per page), to be filled up by <see cref="UploadAll"/>.
    /// </summary>
    public static SpriteAtlas UploadFirst(GraphicsDevice device, SpritePainting painting, Texture2D?[] textures)
    {
        for (int page = 0; page < textures.Length; page++)
        {
            if (painting.HasFirst(page)) textures[page] = painting.Upload(device, page, textures[page]);
        }
        return Make(painting, textures, painting.IsFirst);
    }

    /// <summary>
    /// Every sprite of a painting: all pages uploaded (again, for those the first sprites share), the painted
    /// pages freed. The atlas owns every texture; <paramref name="first"/> (from <see cref="UploadFirst"/>) no longer does.
    /// </summary>
    public static SpriteAtlas UploadAll(GraphicsDevice device, SpritePainting painting, Texture2D?[] textures, SpriteAtlas? first)
    {
        try
        {
            for (int page = 0; page < textures.Length; page++) textures[page] = painting.Upload(device, page, textures[page]);
        }
        finally
        {
            painting.Dispose();
        }
        first?._pages.Clear();
        return Make(painting, textures, _ => true);
    }

    private static SpriteAtlas Make(SpritePainting painting, Texture2D?[] textures, Func<int, bool> includes)
    {
        var layout = painting.Layout;
        var byName = new Dictionary<string, AtlasEntry>(painting.Definitions.Count, StringComparer.Ordinal);
        for (int i = 0; i < painting.Definitions.Count; i++)
        {
            if (!includes(i)) continue;
            var p = layout.Placements[i];
            var page = layout.Pages[p.Page];
            var uv = new UvRect(p.X / (float)page.Width, p.Y / (float)page.Height, (p.X + p.Width) / (float)page.Width, (p.Y + p.Height) / (float)page.Height);
            byName[painting.Definitions[i].Name] = new AtlasEntry(textures[p.Page]!, uv);
        }
        // Every corner of a flat quad samples the patch's middle, far from the neighbours filtering could reach.
        var w = layout.Placements[^1];
        var whitePage = layout.Pages[w.Page];
        float u = (w.X + w.Width / 2f) / whitePage.Width, v = (w.Y + w.Height / 2f) / whitePage.Height;
        var owned = textures.OfType<Texture2D>().ToList();
        return new SpriteAtlas(byName, owned, painting.Scale, new AtlasEntry(textures[w.Page]!, new UvRect(u, v, u, v)));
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
