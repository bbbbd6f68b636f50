using SkiaSharp;

namespace Whiskers.Content.Painting;

/// <summary>
/// The warm pastel colours every sprite is painted from. Outlines are never black:
/// they are <see cref="Style.OutlineOf"/> the fill, a deeper shade of the same hue.
/// </summary>
public static class Palette
{
    // Neutrals and paper tones
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE6);
    public static readonly SKColor Paper = new(0xFF, 0xEE, 0xD2);
    public static readonly SKColor Sand = new(0xF2, 0xD9, 0xB3);
    public static readonly SKColor Cocoa = new(0x7A, 0x4B, 0x35);
    public static readonly SKColor Ink = new(0x5C, 0x38, 0x2A);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    // Warm accents
    public static readonly SKColor Butter = new(0xFF, 0xD9, 0x6B);
    public static readonly SKColor Honey = new(0xFF, 0xB8, 0x47);
    public static readonly SKColor Peach = new(0xFF, 0xC4, 0x9E);
    public static readonly SKColor Coral = new(0xFF, 0x86, 0x70);
    public static readonly SKColor Berry = new(0xE8, 0x5D, 0x75);
    public static readonly SKColor Rose = new(0xF9, 0xA8, 0xBC);

    // Cool accents
    public static readonly SKColor Mint = new(0xA6, 0xE3, 0xC4);
    public static readonly SKColor Sage = new(0x7F, 0xC6, 0x9B);
    public static readonly SKColor Sky = new(0xA8, 0xDA, 0xF5);
    public static readonly SKColor Pool = new(0x6E, 0xC1, 0xE8);
    public static readonly SKColor Lilac = new(0xCF, 0xB3, 0xF0);
    public static readonly SKColor Grape = new(0x9A, 0x78, 0xD8);
    public static readonly SKColor Dusk = new(0x5E, 0x63, 0xA8);
    public static readonly SKColor Night = new(0x3B, 0x3F, 0x78);

    // Wood and furniture
    public static readonly SKColor Oak = new(0xE3, 0xB0, 0x7C);
    public static readonly SKColor Walnut = new(0xC0, 0x84, 0x58);
    public static readonly SKColor Stone = new(0xE6, 0xE4, 0xEE);

    // Winter holiday accents
    public static readonly SKColor Holly = new(0xE0, 0x4F, 0x4F);
    public static readonly SKColor Pine = new(0x4F, 0xA8, 0x6E);
    public static readonly SKColor Gold = new(0xFF, 0xCC, 0x4D);
    public static readonly SKColor Snow = new(0xF8, 0xFC, 0xFF);
}
