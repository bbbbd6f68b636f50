using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Text from the game's regular and bold TTFs through FontStashSharp. Glyphs are rasterized at the pixel
/// size they cover in the window, so labels stay sharp at any window scale and in any camera; fonts are
/// cached per weight and pixel size, glyphs by FontStashSharp. Both weights put their glyphs on one
/// shared glyph page, so labels of either weight batch together (a full page starts another one). Once the
/// kit's pictures are on the card, that page is a band of rows above them in the kit's own texture
/// (<see cref="MoveInto"/>), so labels and the interface around them draw in one call.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    public const int GlyphPageWidth = 1024;
    public const int GlyphPageHeight = 1024;
    private const int PackerNodes = 1024;
    private readonly GraphicsDevice _device;
    private readonly FontSystem _regular;
    private readonly FontSystem _bold;
    private readonly Dictionary<int, SpriteFontBase> _bySize = new();
    private Texture2D? _ownPage;
    private Texture2D? _page;

    /// <summary>What numbers are written with.</summary>
    public const string NumberCharacters = "0123456789 .,:+-%/";

    // Every ordered pair of those characters, one pair after another.
    private static readonly string NumberPairs = string.Concat(
        NumberCharacters.SelectMany(first => NumberCharacters.Select(second => string.Concat(first, second))));

    public TextRenderer(GraphicsDevice device, byte[] regularTtf, byte[] boldTtf)
    {
        _device = device;
        _regular = NewSystem(regularTtf);
        _bold = NewSystem(boldTtf);
    }

    /// <summary>The glyph pages in use: one while both weights share the first.</summary>
    public int GlyphPages => _regular.Atlases.Union(_bold.Atlases).Count();

    private static FontSystem NewSystem(byte[] ttf)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 1f,
            KernelWidth = 0,
            KernelHeight = 0,
            TextureWidth = GlyphPageWidth,
            TextureHeight = GlyphPageHeight,
        });
        system.AddFont(ttf);
        return system;
    }

    /// <summary>
    /// From now on glyphs go into the top-left <paramref name="width"/> × <paramref name="rows"/> of
    /// <paramref name="texture"/> (cleared here; its owner keeps it). The glyphs drawn so far are dropped and
    /// drawn again as they are next needed.
    /// </summary>
    public void MoveInto(Texture2D texture, int width, int rows)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (width > texture.Width || rows > texture.Height) throw new ArgumentOutOfRangeException(nameof(rows), "The glyph band does not fit the texture.");
        ClearRows(texture, width, rows);
        foreach (var atlas in _regular.Atlases.Union(_bold.Atlases))
        {
            // Pages FontStashSharp opened itself when one filled up.
            if (atlas.Texture is Texture2D full && !ReferenceEquals(full, _page) && !ReferenceEquals(full, _ownPage)) full.Dispose();
        }
        _regular.Reset();
        _bold.Reset();
        _bySize.Clear();
        Share(new FontAtlas(width, rows, PackerNodes, texture));
        _page = texture;
        _ownPage?.Dispose();
        _ownPage = null;
    }

    private void Share(FontAtlas atlas)
    {
        _regular.SetFontAtlas(atlas);
        _bold.SetFontAtlas(atlas);
    }

    /// <summary>A page of its own for text drawn before the kit is on the card (or when it could not be painted).</summary>
    private void EnsurePage()
    {
        if (_page != null) return;
        _ownPage = new Texture2D(_device, GlyphPageWidth, GlyphPageHeight, false, SurfaceFormat.Color);
        ClearRows(_ownPage, GlyphPageWidth, GlyphPageHeight);
        _page = _ownPage;
        Share(new FontAtlas(GlyphPageWidth, GlyphPageHeight, PackerNodes, _ownPage));
    }

    /// <summary>A new texture's pixels are undefined; glyphs are filtered with their neighbours, so start transparent.</summary>
    private static void ClearRows(Texture2D page, int width, int height)
    {
        const int rows = 16;
        var zeros = new byte[width * rows * 4];
        for (int y = 0; y < height; y += rows)
        {
            int band = Math.Min(rows, height - y);
            page.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, y, width, band), zeros, 0, width * band * 4);
        }
    }

    /// <summary>
    /// The font for a letter size given in the caller's units and the window pixels one unit covers;
    /// <paramref name="toUnits"/> turns the font's pixels back into the caller's units.
    /// </summary>
    private SpriteFontBase Font(float size, float pixelsPerUnit, bool bold, out float toUnits)
    {
        int pixels = Math.Clamp((int)MathF.Round(size * Math.Max(pixelsPerUnit, 1e-4f)), 4, 400);
        int key = bold ? -pixels : pixels;
        if (!_bySize.TryGetValue(key, out var font))
        {
            font = (bold ? _bold : _regular).GetFont(pixels);
            _bySize[key] = font;
            // A number shown at this size changes in play (a score, a countdown, a viewer count): its glyphs and
            // the spacing of every pair of them are looked up now, not at the first new digit of a run.
            font.MeasureString(NumberPairs);
        }
        toUnits = size / pixels;
        return font;
    }

    /// <summary>Extra space between lines, in font pixels, for a line factor (1: the font's own line height).</summary>
    private static float ExtraLineSpace(SpriteFontBase font, float lineFactor) => (lineFactor - 1f) * font.LineHeight;

    /// <summary>The size of a text in the caller's units.</summary>
    public Vector2 Measure(string text, float size, float pixelsPerUnit, bool bold, float lineFactor = 1f)
    {
        var font = Font(size, pixelsPerUnit, bold, out float toUnits);
        var measured = font.MeasureString(text, lineSpacing: ExtraLineSpace(font, lineFactor));
        return new Vector2(measured.X * toUnits, measured.Y * toUnits);
    }

    /// <summary>Looks up the glyphs of <paramref name="text"/> and the spacing of their pairs now, as drawing it would.</summary>
    public void Prepare(string text, float size, float pixelsPerUnit, bool bold) =>
        Font(size, pixelsPerUnit, bold, out _).MeasureString(text);

    /// <summary>
    /// Draws <paramref name="text"/> with its layout's top-left at <paramref name="topLeft"/> (a point of
    /// the text's local space, y up), mapped into the batch's space by <paramref name="world"/>.
    /// </summary>
    public void Draw(QuadBatch batch, string text, float size, float pixelsPerUnit, bool bold, float lineFactor,
        Vector2 topLeft, in Matrix3x2 world, XnaColor premultiplied)
    {
        if (string.IsNullOrEmpty(text) || premultiplied.A == 0) return;
        EnsurePage();
        var font = Font(size, pixelsPerUnit, bold, out float toUnits);
        // FontStashSharp lays out in pixels with y down: scale to the caller's units, flip y, place, then apply the world.
        var layout = Matrix3x2.CreateScale(toUnits, -toUnits) * Matrix3x2.CreateTranslation(topLeft) * world;
        batch.SetTextTransform(layout);
        font.DrawText(batch, text, XnaVector2.Zero, premultiplied, lineSpacing: ExtraLineSpace(font, lineFactor));
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
        _ownPage?.Dispose();
    }
}
