using SkiaSharp;

namespace Whiskers.Content.Painting;

/// <summary>
/// How wide a line of the game's type is, in design pixels, so a backing can be cut to fit its label. A
/// label's size is the height from the font's ascent to its descent, as the window's text renderer counts it.
/// Without the font files it estimates from the number of letters.
/// </summary>
public static class TextMetrics
{
    private const float EstimatePerLetter = 0.5f;
    private static readonly Lazy<(SKFont Regular, SKFont Bold)?> Fonts = new(Load);

    public static float Width(string text, float size, bool bold)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0 || !(size > 0)) return 0f;
        var fonts = Fonts.Value;
        if (fonts is not { } f) return text.Length * size * EstimatePerLetter;
        var font = bold ? f.Bold : f.Regular;
        lock (font)
        {
            var metrics = font.Metrics;
            float lineHeight = metrics.Descent - metrics.Ascent;
            return font.MeasureText(text) * size / lineHeight;
        }
    }

    /// <summary>
    /// Measures these characters once in both weights, so their glyphs are in the font's cache before a label
    /// needs them: the first switch to Vietnamese measured its new letters in play (half a millisecond).
    /// </summary>
    public static void Prepare(string characters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        if (characters.Length == 0 || Fonts.Value is not { } f) return;
        foreach (var font in new[] { f.Regular, f.Bold })
        {
            lock (font) font.MeasureText(characters);
        }
    }

    private static (SKFont, SKFont)? Load()
    {
        try
        {
            var regular = SKTypeface.FromFile(FontFiles.Regular);
            var bold = SKTypeface.FromFile(FontFiles.Bold);
            if (regular == null || bold == null) return null;
            return (new SKFont(regular, 100f), new SKFont(bold, 100f));
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }
}
