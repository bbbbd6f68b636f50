using System.Numerics;
using FontStashSharp;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Text from the game's TTF through FontStashSharp. Glyphs are rasterized at the window's pixel size, so
/// labels stay sharp at any window scale; fonts are cached per pixel size, glyphs by FontStashSharp.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private readonly FontSystem _fonts;
    private readonly Dictionary<int, SpriteFontBase> _bySize = new();
    private float _pixelScale = 1f;

    public TextRenderer(byte[] ttf)
    {
        _fonts = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
        _fonts.AddFont(ttf);
    }

    public static TextRenderer FromFile(string path) => new(File.ReadAllBytes(path));

    /// <summary>Window pixels per design pixel; glyphs are made at that size.</summary>
    public float PixelScale
    {
        get => _pixelScale;
        set => _pixelScale = value > 0 ? value : 1f;
    }

    private SpriteFontBase Font(float designSize, out float toDesign)
    {
        int pixels = Math.Clamp((int)MathF.Round(designSize * _pixelScale), 4, 400);
        if (!_bySize.TryGetValue(pixels, out var font))
        {
            font = _fonts.GetFont(pixels);
            _bySize[pixels] = font;
        }
        toDesign = designSize / pixels;
        return font;
    }

    /// <summary>The size of a text in design pixels.</summary>
    public Vector2 Measure(string text, float designSize)
    {
        var font = Font(designSize, out float toDesign);
        var size = font.MeasureString(text);
        return new Vector2(size.X * toDesign, size.Y * toDesign);
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its layout's top-left at <paramref name="topLeft"/> (a point of
    /// the text's local space, y up), mapped into the batch's space by <paramref name="world"/>.
    /// </summary>
    public void Draw(QuadBatch batch, string text, float designSize, Vector2 topLeft, Matrix3x2 world, XnaColor premultiplied)
    {
        if (string.IsNullOrEmpty(text) || premultiplied.A == 0) return;
        var font = Font(designSize, out float toDesign);
        // FontStashSharp lays out in pixels with y down: scale to design pixels, flip y, place, then apply the world.
        var layout = Matrix3x2.CreateScale(toDesign, -toDesign) * Matrix3x2.CreateTranslation(topLeft) * world;
        batch.SetTextTransform(layout);
        font.DrawText(batch, text, XnaVector2.Zero, premultiplied);
    }

    public void Dispose()
    {
        _fonts.Dispose();
    }
}
