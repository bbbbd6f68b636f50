using SkiaSharp;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>
/// What only a desktop shows: the ring around the control with the keyboard's focus, and the window's icon
/// (our cat's face on a warm tile), painted like every other sprite.
/// </summary>
public static class DesktopArt
{
    public const string FocusRingName = "ui/focus-ring";

    /// <summary>The icon's size in pixels: large enough for any taskbar, which scales it down.</summary>
    public const int IconSize = 128;

    /// <summary>The focus ring, nine-sliced: a white stroke the engine tints, with a soft glow outside it.</summary>
    internal static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return Sliced(FocusRingName, 120, 120, 44, FocusRing);
    }

    /// <summary>The window's icon, painted at <see cref="IconSize"/> (not part of the atlas).</summary>
    public static SpriteDefinition WindowIcon { get; } = Of("app/icon", IconSize, IconSize, Icon);

    private static void FocusRing(SKCanvas c)
    {
        // A light halo outside, a deep edge, a bright core: it reads on pale walls and on dark backdrops alike.
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 22,
            Color = Palette.White.WithAlpha(0xB0),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f),
        };
        var ring = new SKRect(14, 14, 106, 106);
        c.DrawRoundRect(ring, 34, 34, halo);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = Style.Darker(Palette.White, 0.5f) };
        c.DrawRoundRect(ring, 34, 34, line);
        line.StrokeWidth = 9;
        line.Color = Palette.White;
        c.DrawRoundRect(ring, 34, 34, line);
    }

    private static void Icon(SKCanvas c)
    {
        float s = IconSize / 128f;
        c.Save();
        c.Scale(s);
        // The tile: a butter-yellow rounded square with the house's soft highlight.
        Ink.RoundRect(c, new SKRect(6, 6, 122, 122), 28, Palette.Butter, Finish.Solid, 5);
        // Ears, head, muzzle: a cream cat with honey ears, outlined in their own darker shades.
        using (var left = Shapes.RoundedPolygon([new SKPoint(26, 62), new SKPoint(34, 18), new SKPoint(60, 42)], 6))
            Ink.Shape(c, left, Palette.Honey, Finish.Solid, 4);
        using (var right = Shapes.RoundedPolygon([new SKPoint(102, 62), new SKPoint(94, 18), new SKPoint(68, 42)], 6))
            Ink.Shape(c, right, Palette.Honey, Finish.Solid, 4);
        using (var innerLeft = Shapes.RoundedPolygon([new SKPoint(34, 52), new SKPoint(38, 30), new SKPoint(52, 44)], 4))
            Ink.Flat(c, innerLeft, Palette.Rose);
        using (var innerRight = Shapes.RoundedPolygon([new SKPoint(94, 52), new SKPoint(90, 30), new SKPoint(76, 44)], 4))
            Ink.Flat(c, innerRight, Palette.Rose);
        Ink.Oval(c, new SKRect(20, 36, 108, 112), Palette.Cream, Finish.Solid, 4);
        // Eyes with a glint, a pink nose, a smile and whiskers.
        Ink.Oval(c, new SKRect(40, 62, 54, 80), Palette.Ink, Finish.None);
        Ink.Oval(c, new SKRect(74, 62, 88, 80), Palette.Ink, Finish.None);
        Ink.FlatCircle(c, 49, 67, 3, Palette.White);
        Ink.FlatCircle(c, 83, 67, 3, Palette.White);
        using (var nose = Shapes.RoundedPolygon([new SKPoint(58, 84), new SKPoint(70, 84), new SKPoint(64, 91)], 2))
            Ink.Flat(c, nose, Palette.Berry);
        Ink.Line(c, 64, 91, 58, 97, Palette.Cocoa, 3);
        Ink.Line(c, 64, 91, 70, 97, Palette.Cocoa, 3);
        Ink.Line(c, 30, 86, 48, 88, Palette.Cocoa, 2.5f);
        Ink.Line(c, 30, 96, 48, 93, Palette.Cocoa, 2.5f);
        Ink.Line(c, 98, 86, 80, 88, Palette.Cocoa, 2.5f);
        Ink.Line(c, 98, 96, 80, 93, Palette.Cocoa, 2.5f);
        c.Restore();
    }
}
