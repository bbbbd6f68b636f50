using System.Numerics;
using FontStashSharp;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Text from the game's regular and bold TTFs through FontStashSharp. Glyphs are rasterized at the pixel
/// size they cover in the window, so labels stay sharp at any window scale and in any camera; fonts are
/// cached per weight and pixel size, glyphs by FontStashSharp.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private readonly FontSystem _regular;
    private readonly FontSystem _bold;
    private readonly Dictionary<int, SpriteFontBase> _bySize = new();

    public TextRenderer(byte[] regularTtf, byte[] boldTtf)
    {
        _regular = NewSystem(regularTtf);
        _bold = NewSystem(boldTtf);
    }

    /// <summary>Reads both fonts, each checked first: the rasterizer would crash the process on a damaged one.</summary>
    public static TextRenderer FromFiles(string regularPath, string boldPath) =>
        new(Whiskers.Content.FontFileCheck.ReadChecked(regularPath), Whiskers.Content.FontFileCheck.ReadChecked(boldPath));

    private static FontSystem NewSystem(byte[] ttf)
    {
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
        system.AddFont(ttf);
        return system;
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

    /// <summary>
    /// Draws <paramref name="text"/> with its layout's top-left at <paramref name="topLeft"/> (a point of
    /// the text's local space, y up), mapped into the batch's space by <paramref name="world"/>.
    /// </summary>
    public void Draw(QuadBatch batch, string text, float size, float pixelsPerUnit, bool bold, float lineFactor,
        Vector2 topLeft, in Matrix3x2 world, XnaColor premultiplied)
    {
        if (string.IsNullOrEmpty(text) || premultiplied.A == 0) return;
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
    }
}
