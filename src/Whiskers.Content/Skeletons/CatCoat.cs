using SkiaSharp;
using Whiskers.Content.Painting;

namespace Whiskers.Content.Skeletons;

/// <summary>The fur of a cat under its costume: the colour, its light belly and muzzle, and tabby stripes or not.</summary>
public sealed record CatCoat(SKColor Fur, bool Stripes)
{
    public SKColor Light => Style.Lighter(Fur, 0.55f);
    public SKColor Line => Style.OutlineOf(Fur);
    public SKColor StripeColor => Style.Darker(Fur, 0.16f);

    public static readonly CatCoat Cream = new(new SKColor(0xFF, 0xEE, 0xD6), false);
    public static readonly CatCoat Ginger = new(new SKColor(0xFF, 0xC9, 0x8E), true);
    public static readonly CatCoat Grey = new(new SKColor(0xDD, 0xD9, 0xE8), true);
    public static readonly CatCoat Snow = new(new SKColor(0xFF, 0xFA, 0xF4), false);
    public static readonly CatCoat Lilac = new(new SKColor(0xE2, 0xD2, 0xF6), false);
    public static readonly CatCoat Caramel = new(new SKColor(0xEE, 0xCB, 0xA6), true);
}
