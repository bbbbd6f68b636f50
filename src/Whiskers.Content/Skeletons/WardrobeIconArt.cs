using SkiaSharp;
using Whiskers.Content.Painting;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// The wardrobe's square icons: each skin as the whole cat in its costume, each hat on its own, and an empty
/// circle for going bare-headed. They are drawn from the very sprites the cat wears, so icon and cat never drift apart.
/// </summary>
public static class WardrobeIconArt
{
    public const float Size = 240;
    public const string NoHatIcon = "wardrobe/hat_none";

    private const float HatMargin = 18;

    /// <summary>How far a small hat may grow past the scale that fits the widest hat, so hats keep roughly their sizes.</summary>
    private const float HatGrowth = 1.3f;

    /// <summary>Hats are measured once at this scale to centre what they paint, not their padded canvas.</summary>
    private const float MeasureScale = 0.25f;

    public static string SkinIcon(string skinId) => "wardrobe/skin_" + skinId;

    public static string HatIcon(string kind) => kind == "None" ? NoHatIcon : "wardrobe/hat_" + HatArt.SkinName(kind);

    // The parts are built on first paint: listing the catalogue stays free.
    private static readonly Lazy<Dictionary<string, SpriteDefinition>> Parts =
        new(() => SkeletonArt.Definitions().ToDictionary(d => d.Name, StringComparer.Ordinal));

    public static IEnumerable<SpriteDefinition> Definitions()
    {
        foreach (CatSkin skin in CatSkins.Wardrobe)
        {
            var portrait = new Lazy<CatPortrait>(() => new CatPortrait(skin, Parts.Value));
            yield return Of(SkinIcon(skin.Id), Size, Size, c => portrait.Value.Paint(c, Size));
        }
        yield return Of(NoHatIcon, Size, Size, NoHat);
        foreach (string kind in HatArt.Kinds)
        {
            string sprite = HatArt.Sprite(kind);
            var content = new Lazy<SKRect>(() => PaintedBounds(Parts.Value[sprite]));
            yield return Of(HatIcon(kind), Size, Size, c => Hat(c, Parts.Value[sprite], content.Value));
        }
    }

    private static void Hat(SKCanvas c, SpriteDefinition hat, SKRect content)
    {
        float fitWidest = (Size - 2 * HatMargin) / hat.Sprite.Width;
        float fit = (Size - 2 * HatMargin) / Math.Max(content.Width, content.Height);
        float k = Math.Min(fit, fitWidest * HatGrowth);
        c.Save();
        c.Translate(Size / 2, Size / 2);
        c.Scale(k);
        c.Translate(-content.MidX, -content.MidY);
        hat.Draw(c);
        c.Restore();
    }

    /// <summary>The box of what a sprite really paints, in its design pixels, found from a small painting of it.</summary>
    private static SKRect PaintedBounds(SpriteDefinition sprite)
    {
        using SKBitmap bitmap = SpritePainter.Paint(sprite, MeasureScale);
        int left = bitmap.Width, top = bitmap.Height, right = -1, bottom = -1;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha <= 8) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        if (right < 0) throw new InvalidOperationException($"The sprite '{sprite.Name}' paints nothing to make an icon of.");
        return new SKRect(left / MeasureScale, top / MeasureScale, (right + 1) / MeasureScale, (bottom + 1) / MeasureScale);
    }

    /// <summary>No hat: a soft empty ring with a small slash through it.</summary>
    private static void NoHat(SKCanvas c)
    {
        const float centre = Size / 2, radius = 82;
        SKColor ring = Palette.Sand;
        Ink.Circle(c, centre, centre, radius, Style.Lighter(Palette.Paper, 0.4f), Finish.Outline | Finish.Highlight, Style.OutlineSmall + 2, Style.Darker(ring, 0.12f));
        Ink.Circle(c, centre, centre, radius - 16, SKColors.Transparent, Finish.Outline, Style.OutlineFine, ring);
        float reach = radius * 0.42f;
        SKColor slash = Palette.Rose;
        Ink.Line(c, centre - reach, centre + reach, centre + reach, centre - reach, Style.OutlineOf(slash), 22);
        Ink.Line(c, centre - reach, centre + reach, centre + reach, centre - reach, slash, 13);
    }
}
