using Whiskers.Platform.Graphics;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// The four cuts of a nine-slice image along each axis, as fractions of the quad and of the sprite.
/// The borders keep their size in the quad's units (design pixels times the quad's scale); when the quad is
/// smaller than its two borders, both shrink alike so that they meet in the middle.
/// </summary>
internal readonly record struct SliceGeometry(float X1, float X2, float Y1, float Y2, float U1, float U2, float V1, float V2)
{
    /// <param name="quadWidth">The quad's width in its own units; <paramref name="unitsPerPixel"/> of them make one design pixel.</param>
    public static SliceGeometry For(SliceBorder border, float spriteWidth, float spriteHeight, float quadWidth, float quadHeight, float unitsPerPixel)
    {
        var (x1, x2) = Cuts(border.Left, border.Right, quadWidth, unitsPerPixel);
        var (y1, y2) = Cuts(border.Bottom, border.Top, quadHeight, unitsPerPixel);
        return new SliceGeometry(x1, x2, y1, y2,
            Clamp01(border.Left / spriteWidth), 1 - Clamp01(border.Right / spriteWidth),
            Clamp01(border.Bottom / spriteHeight), 1 - Clamp01(border.Top / spriteHeight));
    }

    private static (float, float) Cuts(float low, float high, float length, float unitsPerPixel)
    {
        if (length <= 0) return (0.5f, 0.5f);
        float a = low * unitsPerPixel / length, b = high * unitsPerPixel / length;
        if (a + b > 1)
        {
            float shrink = 1 / (a + b);
            a *= shrink;
            b *= shrink;
        }
        return (a, 1 - b);
    }

    private static float Clamp01(float f) => Math.Clamp(f, 0f, 1f);

    /// <summary>The cut at <paramref name="index"/> (0..3) along x of the quad.</summary>
    public float QuadX(int index) => index switch { 0 => 0, 1 => X1, 2 => X2, _ => 1 };
    public float QuadY(int index) => index switch { 0 => 0, 1 => Y1, 2 => Y2, _ => 1 };
    public float SpriteX(int index) => index switch { 0 => 0, 1 => U1, 2 => U2, _ => 1 };
    public float SpriteY(int index) => index switch { 0 => 0, 1 => V1, 2 => V2, _ => 1 };
}
