using Microsoft.Xna.Framework.Graphics;
using Whiskers.Content.Painting;
using Whiskers.Platform.Graphics;

namespace Whiskers.Desktop.Rendering;

/// <summary>Where a sprite's pixels are on the graphics card.</summary>
internal readonly record struct AtlasEntry(Texture2D Texture, UvRect Uv);

/// <summary>What the atlas has of a sprite.</summary>
internal enum AtlasFind
{
    /// <summary>Its pixels are on the card.</summary>
    Found,

    /// <summary>It is not the content's (or its sheet could not be painted): the caller draws a flat quad.</summary>
    Unknown,

    /// <summary>Its sheet is not painted (yet): nothing is drawn, and the sheet is asked for.</summary>
    Pending,
}

/// <summary>
/// The content's painted sprites on the graphics card, sheet by sheet (<see cref="SpriteSheets"/>): each sheet
/// that is painted has pages of its own, put in and taken out whole. Every look-up tells the
/// <see cref="SheetDemand"/> that the sprite's sheet was drawn in this frame (and its companions wanted), so a
/// sheet no one draws can go.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    private readonly IReadOnlyList<SpriteDefinition> _definitions;
    private readonly Dictionary<string, int> _byName;
    private readonly Dictionary<Sprite, int> _bySprite = new(ReferenceEqualityComparer.Instance);
    private readonly int[] _sheetOf;
    private readonly int[][] _members;
    private readonly int[][] _companions;
    private readonly AtlasEntry[] _entries;
    private readonly bool[] _painted;
    private readonly List<Texture2D>?[] _pages;
    private readonly float[] _scales;
    private readonly bool[] _failed;
    private int _kit = -1;

    public SpriteAtlas(IReadOnlyList<SpriteDefinition> definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        _definitions = definitions;
        _byName = new Dictionary<string, int>(definitions.Count, StringComparer.Ordinal);
        var sheetNames = new List<string>();
        _sheetOf = new int[definitions.Count];
        for (int i = 0; i < definitions.Count; i++)
        {
            _byName[definitions[i].Name] = i;
            string sheet = SpriteSheets.Of(definitions[i].Name);
            int s = sheetNames.IndexOf(sheet);
            if (s < 0)
            {
                s = sheetNames.Count;
                sheetNames.Add(sheet);
            }
            _sheetOf[i] = s;
        }
        SheetNames = sheetNames;
        _members = sheetNames.Select((_, s) => Enumerable.Range(0, definitions.Count).Where(i => _sheetOf[i] == s).ToArray()).ToArray();
        _entries = new AtlasEntry[definitions.Count];
        _painted = new bool[definitions.Count];
        _pages = new List<Texture2D>?[sheetNames.Count];
        _scales = new float[sheetNames.Count];
        _failed = new bool[sheetNames.Count];
        // A companion the content has no sprites for is nothing to paint.
        _companions = definitions.Select(d => SpriteSheets.Companions(d.Name).Select(c => sheetNames.IndexOf(c)).Where(s => s >= 0).ToArray()).ToArray();
        Demand = new SheetDemand(sheetNames, SpriteSheets.Kit);
    }

    public IReadOnlyList<string> SheetNames { get; }

    public SheetDemand Demand { get; }

    /// <summary>The frame look-ups are counted in.</summary>
    public int Frame { get; set; }

    /// <summary>Whether a look-up since the last reset found a sprite whose sheet is not painted yet.</summary>
    public bool Missed { get; private set; }

    public void ResetMissed() => Missed = false;

    /// <summary>A white patch in the kit's pages for flat quads, so that they batch with the sprites around them; null before the kit is in.</summary>
    public AtlasEntry? White { get; private set; }

    public int SheetOf(int definition) => _sheetOf[definition];

    /// <summary>The sheet of a sprite by its name; -1 for a name the content does not have.</summary>
    public int SheetOfSprite(string name) => _byName.TryGetValue(name, out int index) ? _sheetOf[index] : -1;

    /// <summary>The sheet's sprites, as indexes into the definitions, in their order.</summary>
    public IReadOnlyList<int> MembersOf(int sheet) => _members[sheet];

    public IReadOnlyList<SpriteDefinition> Definitions => _definitions;

    public bool IsPainted(int sheet) => _pages[sheet] != null;

    public bool HasFailed(int sheet) => _failed[sheet];

    /// <summary>Whether the texture is one of the sheet's pages in the atlas.</summary>
    public bool Owns(int sheet, Texture2D? texture) => texture != null && _pages[sheet] is { } pages && pages.Contains(texture);

    public float ScaleOf(int sheet) => _scales[sheet];

    public int PageCount => Textures.Count();

    public long Bytes => Textures.Sum(t => (long)t.Width * t.Height * 4);

    // A texture two sheets share counts once.
    private IEnumerable<Texture2D> Textures => _pages.SelectMany(p => p ?? []).Distinct();

    public int SheetIndex(string name)
    {
        for (int s = 0; s < SheetNames.Count; s++)
        {
            if (SheetNames[s] == name) return s;
        }
        return -1;
    }

    public AtlasFind Find(Sprite? sprite, out AtlasEntry entry)
    {
        entry = default;
        if (sprite == null) return AtlasFind.Unknown;
        if (!_bySprite.TryGetValue(sprite, out int index))
        {
            // First sight of this sprite object: look it up by name once.
            index = _byName.TryGetValue(sprite.Name, out int byName) ? byName : -1;
            _bySprite[sprite] = index;
        }
        return Look(index, out entry);
    }

    /// <summary>A sprite by its name (skeleton attachments name their pictures).</summary>
    public AtlasFind Find(string? name, out AtlasEntry entry)
    {
        entry = default;
        if (name == null || !_byName.TryGetValue(name, out int index)) return AtlasFind.Unknown;
        return Look(index, out entry);
    }

    private AtlasFind Look(int index, out AtlasEntry entry)
    {
        entry = default;
        if (index < 0) return AtlasFind.Unknown;
        int sheet = _sheetOf[index];
        Demand.Drawn(sheet, Frame);
        foreach (int companion in _companions[index]) Demand.Want(companion, Frame);
        if (_painted[index])
        {
            entry = _entries[index];
            return AtlasFind.Found;
        }
        if (_failed[sheet]) return AtlasFind.Unknown;
        Missed = true;
        return AtlasFind.Pending;
    }

    /// <summary>
    /// Puts a painted sheet's pages (already uploaded into <paramref name="textures"/>) in place of what the
    /// sheet had; <paramref name="includes"/> picks the sprites that are painted (the first ones, or all).
    /// A page's texture may be larger than the page, the page at row <paramref name="tops"/>[page] of it (room
    /// above it for something else, such as glyphs). The atlas owns the textures from now on; the sheet's old
    /// ones it frees.
    /// </summary>
    public void Put(int sheet, SpritePainting painting, Texture2D[] textures, Func<int, bool> includes, int[]? tops = null)
    {
        var layout = painting.Layout;
        var members = _members[sheet];
        if (members.Length != painting.Definitions.Count) throw new ArgumentException("The painting is not of that sheet.", nameof(painting));
        var old = _pages[sheet];
        for (int k = 0; k < members.Length; k++)
        {
            int i = members[k];
            _painted[i] = includes(k);
            if (!_painted[i]) continue;
            var p = layout.Placements[k];
            _entries[i] = new AtlasEntry(textures[p.Page], UvOf(p, textures[p.Page], tops?[p.Page] ?? 0));
        }
        _pages[sheet] = textures.ToList();
        _scales[sheet] = painting.Scale;
        _failed[sheet] = false;
        if (painting.HasWhite)
        {
            // Every corner of a flat quad samples the patch's middle, far from the neighbours filtering could reach.
            var w = layout.Placements[^1];
            var whiteTexture = textures[w.Page];
            float u = (w.X + w.Width / 2f) / whiteTexture.Width, v = (w.Y + (tops?[w.Page] ?? 0) + w.Height / 2f) / whiteTexture.Height;
            White = new AtlasEntry(whiteTexture, new UvRect(u, v, u, v));
            _kit = sheet;
        }
        if (old != null) foreach (var texture in old) if (!textures.Contains(texture)) Release(texture);
    }

    /// <summary>The textures of a sheet's pages; null while it is not painted.</summary>
    public IReadOnlyList<Texture2D>? PagesOf(int sheet) => _pages[sheet];

    /// <summary>A texture no sheet holds any more is freed; one that two sheets share stays for the other.</summary>
    private void Release(Texture2D texture)
    {
        foreach (var pages in _pages) if (pages != null && pages.Contains(texture)) return;
        texture.Dispose();
    }

    /// <summary>Where a placement is in its page's texture, the page's top row at <paramref name="top"/>.</summary>
    private static UvRect UvOf(AtlasPlacement p, Texture2D texture, int top)
    {
        float width = texture.Width, height = texture.Height;
        return new(p.X / width, (p.Y + top) / height, (p.X + p.Width) / width, (p.Y + top + p.Height) / height);
    }

    /// <summary>Frees a sheet's pages; its sprites are pending again.</summary>
    public void Remove(int sheet)
    {
        if (_pages[sheet] is not { } pages) return;
        foreach (int i in MembersOf(sheet)) _painted[i] = false;
        _pages[sheet] = null;
        foreach (var texture in pages) Release(texture);
        if (sheet == _kit)
        {
            White = null;
            _kit = -1;
        }
    }

    /// <summary>A sheet that could not be painted draws its sprites as flat quads instead of waiting for them.</summary>
    public void MarkFailed(int sheet) => _failed[sheet] = true;

    public void Dispose()
    {
        for (int s = 0; s < _pages.Length; s++) Remove(s);
    }
}
