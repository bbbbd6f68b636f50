using Microsoft.Xna.Framework.Graphics;
using Whiskers.Content.Painting;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Paints the sheets the <see cref="SheetDemand"/> wants and frees those it no longer does. Paintings take
/// turns on the painting threads, the kit first (the loading screen's sprites before the rest of it); a
/// painted sheet is uploaded on the main thread, one a frame while the game shows (all that are ready behind
/// the loading screen), and replaces what the atlas had of it, so a repaint for a new window scale shows the
/// old pictures until the new ones are in. A sheet that cannot be painted draws as flat quads. A sheet with a
/// host (<see cref="SpriteSheets.HostOf"/>: a skin's parts) is put in the <see cref="LodgingRoom"/> below the
/// host's pictures when the room is free, and painted again to move in when it becomes free while it shows.
/// </summary>
internal sealed class SheetKeeper : IDisposable
{
    /// <summary>A window scale this far from the one a sheet was painted at paints it again.</summary>
    public const float RepaintShare = 0.2f;

    private readonly SpriteAtlas _atlas;
    private readonly ISet<string> _first;
    private readonly int _threads;
    private readonly Func<Log> _log;
    private readonly SpritePainting?[] _paintings;
    private readonly Texture2D?[]?[] _textures;
    private readonly int _kit;
    private Task _turn = Task.CompletedTask;
    private bool _kitFirstTaken;
    private int _glyphRows;
    private readonly int _host;
    private readonly bool[] _isGuest;
    private LodgingRoom? _room;
    private int _trimAt = -1;

    public SheetKeeper(SpriteAtlas atlas, ISet<string> first, int threads, Func<Log> log)
    {
        _atlas = atlas;
        _first = first;
        _threads = threads;
        _log = log;
        _paintings = new SpritePainting?[atlas.SheetNames.Count];
        _textures = new Texture2D?[]?[atlas.SheetNames.Count];
        _kit = atlas.SheetIndex(SpriteSheets.Kit);
        _host = atlas.SheetIndex(SpriteSheets.CatParts);
        _isGuest = atlas.SheetNames.Select(n => _host >= 0 && SpriteSheets.HostOf(n) == SpriteSheets.CatParts).ToArray();
    }

    /// <summary>
    /// Pixels of glyphs the kit's first page makes room for: its texture has a band of rows that many pixels
    /// large above the kit's pictures, handed to <see cref="GlyphBandMade"/> (texture, width, rows) whenever
    /// such a texture is made, so that text and the interface share a texture. None with 0.
    /// </summary>
    public int GlyphArea { get; init; }

    public Action<Texture2D, int, int>? GlyphBandMade { get; init; }

    /// <summary>The narrowest a glyph band is: the largest letters must fit across it.</summary>
    public const int GlyphBandMinWidth = 512;

    /// <summary>The scale the window wants its sprites at.</summary>
    public float Scale { get; set; } = float.NaN;

    /// <summary>Whether the loading screen's sprites are on the card (or the kit could not be painted).</summary>
    public bool FirstReady => _kit < 0 || _kitFirstTaken || _atlas.IsPainted(_kit) || _atlas.HasFailed(_kit);

    /// <summary>Whether a painting is still running or waits to be uploaded.</summary>
    public bool Busy => _paintings.Any(p => p != null);

    /// <summary>Starts the kit at the window's opening scale, before the graphics device exists.</summary>
    public void StartKit(float scale)
    {
        Scale = scale;
        if (_kit >= 0 && _paintings[_kit] == null && !_atlas.IsPainted(_kit)) Start(_kit);
    }

    /// <summary>Once a frame, on the main thread: uploads what is painted, frees what is not wanted, starts what is.</summary>
    public void Poll(GraphicsDevice device, int frame, bool loading)
    {
        bool uploaded = false, taken = false;
        for (int s = 0; s < _paintings.Length; s++)
        {
            if (_paintings[s] is not { } painting) continue;
            if (s == _kit && !_kitFirstTaken && painting.First.IsCompleted) TakeKitFirst(device, painting);
            if (!painting.All.IsCompleted || (uploaded && !loading)) continue;
            // A guest waits for its host's new room rather than taking a texture of its own for the moment.
            if (_isGuest[s] && _paintings[_host] != null) continue;
            uploaded |= Take(device, s, painting, frame);
            taken = true;
        }
        bool removed = false;
        for (int s = 0; s < _paintings.Length; s++)
        {
            bool wanted = _atlas.Demand.IsWanted(s, frame);
            if (!wanted)
            {
                if (_atlas.IsPainted(s))
                {
                    if (_room != null && _room.Lodger == s) _room.Lodger = -1;
                    if (s == _host) _room = null;
                    _atlas.Remove(s);
                    removed = true;
                    _log().Debug($"Sprites: {_atlas.SheetNames[s]} given back ({Megabytes(_atlas.Bytes)} on the card).");
                }
                continue;
            }
            if (_paintings[s] != null || _atlas.HasFailed(s)) continue;
            if (!_atlas.IsPainted(s) || MovedFar(_atlas.ScaleOf(s)) || WouldMoveIn(s, frame)) Start(s);
        }
        // The freed pages go back to the system (a millisecond or so, on the rare frame a sheet goes), and so
        // does what a painting finished here used on the workers.
        if (removed || taken)
        {
            StartupMemory.TrimNative();
            _trimAt = frame + TrimAgainFrames;
        }
        else if (_trimAt >= 0 && frame >= _trimAt)
        {
            _trimAt = -1;
            // What the painting cached (blurred masks, gradients) serves no later sheet enough to keep.
            SkiaSharp.SKGraphics.PurgeAllCaches();
            StartupMemory.TrimNative();
        }
    }

    /// <summary>A guest on a texture of its own, drawn in this frame, that the free room would take as it is painted.</summary>
    private bool WouldMoveIn(int sheet, int frame)
    {
        if (!_isGuest[sheet] || _room is not { } room || !room.IsFreeFor(sheet) || !room.Fits(sheet) || MovedFar(room.Scale)) return false;
        return _atlas.Demand.WasDrawn(sheet, frame) && _atlas.PagesOf(sheet) is [var own] && !ReferenceEquals(own, room.Texture);
    }

    /// <summary>
    /// A freed sheet's textures are deleted by the graphics driver only after the frame that let them go, once
    /// the frames that drew them are done: the allocator is trimmed again this many frames after the last sheet
    /// came or went (without it, opening and closing the wardrobe eight times left 20 MB more in the main heap).
    /// </summary>
    private const int TrimAgainFrames = 30;

    private bool MovedFar(float paintedAt) => float.IsFinite(Scale) && Math.Abs(Scale / paintedAt - 1f) >= RepaintShare;

    private void Start(int sheet)
    {
        var definitions = _atlas.MembersOf(sheet).Select(i => _atlas.Definitions[i]).ToArray();
        var first = sheet == _kit && !_atlas.IsPainted(sheet) ? _first : EmptyNames;
        // A guest is painted at its room's scale, to fit it, while that is near enough the window's.
        float scale = _isGuest[sheet] && _room is { } room && !MovedFar(room.Scale) ? room.Scale : Scale;
        var painting = SpritePainting.Start(definitions, first, scale, _threads, withWhite: sheet == _kit, after: _turn);
        _paintings[sheet] = painting;
        _turn = painting.All;
    }

    private void TakeKitFirst(GraphicsDevice device, SpritePainting painting)
    {
        _kitFirstTaken = true;
        if (painting.First.IsFaulted || _atlas.IsPainted(_kit)) return;
        // The pages of the first sprites go in at once; the others get their pixels with the rest of the kit.
        var textures = new Texture2D[painting.Layout.Pages.Count];
        var tops = new int[textures.Length];
        for (int page = 0; page < textures.Length; page++)
        {
            textures[page] = NewPage(device, _kit, painting, page, out tops[page]);
            if (painting.HasFirst(page)) painting.Upload(device, page, textures[page], tops[page]);
        }
        _textures[_kit] = textures;
        _atlas.Put(_kit, painting, textures, painting.IsFirst, tops);
        TellGlyphBand(textures[0]);
    }

    /// <summary>
    /// A texture for a page of a sheet: the page's size; for the kit's first page with the glyph band above; for
    /// the host's last page with the lodging room below.
    /// </summary>
    private Texture2D NewPage(GraphicsDevice device, int sheet, SpritePainting painting, int page, out int top)
    {
        top = 0;
        var size = painting.Layout.Pages[page];
        if (sheet == _host && page == painting.Layout.Pages.Count - 1) return NewHostPage(device, size, painting.Scale);
        if (sheet != _kit || page != 0 || GlyphArea <= 0) return new Texture2D(device, size.Width, size.Height, false, SurfaceFormat.Color);
        int width = Math.Max(size.Width, GlyphBandMinWidth);
        top = _glyphRows = (GlyphArea + width - 1) / width;
        return new Texture2D(device, width, top + size.Height, false, SurfaceFormat.Color);
    }

    private Texture2D NewHostPage(GraphicsDevice device, AtlasPage size, float scale)
    {
        var guests = Enumerable.Range(0, _isGuest.Length)
            .Select(s => _isGuest[s] ? SpritePainting.LayoutOf(_atlas.MembersOf(s).Select(i => _atlas.Definitions[i]), scale) : null).ToArray();
        var (width, height) = LodgingRoom.Needed(guests);
        var texture = new Texture2D(device, Math.Max(size.Width, width), size.Height + height, false, SurfaceFormat.Color);
        // The guest that lodged in the old room stays there, on the old texture, until it moves into this one.
        _room = new LodgingRoom(texture, size.Height, width, height, scale, guests.Select(g => g is { Pages.Count: 1 }).ToArray());
        return texture;
    }

    private int TopOf(int sheet, int page) => sheet == _kit && page == 0 && GlyphArea > 0 ? _glyphRows : 0;

    private void TellGlyphBand(Texture2D home)
    {
        if (GlyphArea > 0) GlyphBandMade?.Invoke(home, home.Width, _glyphRows);
    }

    /// <summary>Uploads a finished painting if its sheet is still wanted; true when it uploaded.</summary>
    private bool Take(GraphicsDevice device, int sheet, SpritePainting painting, int frame)
    {
        _paintings[sheet] = null;
        var textures = _textures[sheet];
        _textures[sheet] = null;
        try
        {
            if (painting.All.IsFaulted)
            {
                // A sprite that cannot be painted must not stop the game: its sheet draws as flat quads.
                if (!_atlas.IsPainted(sheet)) _atlas.MarkFailed(sheet);
                _log().Error($"Sprites of {_atlas.SheetNames[sheet]} could not be painted ({painting.All.Exception!.GetBaseException().Message}); its pictures show as plain shapes.");
                foreach (var texture in textures ?? []) if (!_atlas.Owns(sheet, texture)) texture?.Dispose();
                return false;
            }
            if (!_atlas.Demand.IsWanted(sheet, frame))
            {
                foreach (var texture in textures ?? []) if (!_atlas.Owns(sheet, texture)) texture?.Dispose();
                return false;
            }
            if (_isGuest[sheet] && _room is { } room && room.IsFreeFor(sheet) && room.Fits(painting.Layout.Pages, painting.Scale))
            {
                painting.Upload(device, 0, room.Texture, room.Top);
                _atlas.Put(sheet, painting, [room.Texture], _ => true, [room.Top]);
                room.Lodger = sheet;
                _log().Debug($"Sprites: {_atlas.SheetNames[sheet]} painted at scale {painting.Scale:0.###}, {painting.Definitions.Count} in the room below {_atlas.SheetNames[_host]} ({Megabytes(_atlas.Bytes)} on the card).");
                return true;
            }
            if (_room != null && _room.Lodger == sheet) _room.Lodger = -1;
            var pages = new Texture2D[painting.Layout.Pages.Count];
            var tops = new int[pages.Length];
            bool made = false;
            for (int page = 0; page < pages.Length; page++)
            {
                if (textures?[page] is { } kept) tops[page] = TopOf(sheet, page);
                else
                {
                    kept = NewPage(device, sheet, painting, page, out tops[page]);
                    made |= page == 0;
                }
                pages[page] = painting.Upload(device, page, kept, tops[page]);
            }
            _atlas.Put(sheet, painting, pages, _ => true, tops);
            if (sheet == _kit && made) TellGlyphBand(pages[0]);
            _log().Debug($"Sprites: {_atlas.SheetNames[sheet]} painted at scale {painting.Scale:0.###}, {painting.Definitions.Count} on {pages.Length} pages of {Megabytes(painting.Bytes)} ({Megabytes(_atlas.Bytes)} on the card).");
            return true;
        }
        finally
        {
            painting.Dispose();
        }
    }

    private static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024.0):0.0} MB";

    private static readonly HashSet<string> EmptyNames = new();

    public void Dispose()
    {
        for (int s = 0; s < _paintings.Length; s++)
        {
            if (_paintings[s] is { } painting) painting.All.ContinueWith(_ => painting.Dispose(), TaskScheduler.Default);
            foreach (var texture in _textures[s] ?? []) if (!_atlas.Owns(s, texture)) texture?.Dispose();
            _paintings[s] = null;
        }
    }
}
