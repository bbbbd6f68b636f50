using SkiaSharp;

namespace Whiskers.Content.Painting;

/// <summary>The rules of the look, in design pixels of the 1080 × 1920 screen.</summary>
public static class Style
{
    /// <summary>Outline of large shapes (panels, furniture, buttons).</summary>
    public const float Outline = 7f;

    /// <summary>Outline of icons and small props.</summary>
    public const float OutlineSmall = 5f;

    /// <summary>Outline of fine details (stitches, tiles, grain).</summary>
    public const float OutlineFine = 3f;

    public const float RadiusPanel = 48f;
    public const float RadiusButton = 40f;
    public const float RadiusSmall = 20f;

    /// <summary>Offset and blur of the drop shadow under user-interface pieces.</summary>
    public const float ShadowDrop = 8f;
    public const float ShadowBlur = 6f;

    // Type sizes of the user interface, for the font in content/fonts.
    public const float TypeTitle = 72f;
    public const float TypeHeading = 56f;
    public const float TypeBody = 40f;
    public const float TypeCaption = 30f;

    /// <summary>Shadows are a warm brown, never grey.</summary>
    public static readonly SKColor Shadow = new(0x6B, 0x3E, 0x2A, 0x55);

    /// <summary>The outline colour of a fill: same hue, more saturated, about 40 % darker.</summary>
    public static SKColor OutlineOf(SKColor fill) => Darker(fill, 0.42f);

    /// <summary>Moves a colour towards a deeper shade of its own hue (amount 0..1).</summary>
    public static SKColor Darker(SKColor color, float amount)
    {
        color.ToHsv(out float h, out float s, out float v);
        float saturation = Math.Clamp(s + (100 - s) * amount * 0.45f, 0, 100);
        float value = Math.Clamp(v * (1 - amount), 0, 100);
        // Saturation rises as value falls, so a dark outline keeps its hue instead of turning grey.
        return SKColor.FromHsv(h, saturation, value, color.Alpha);
    }

    /// <summary>Moves a colour towards white (amount 0..1).</summary>
    public static SKColor Lighter(SKColor color, float amount) => Mix(color, Palette.White, amount);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
