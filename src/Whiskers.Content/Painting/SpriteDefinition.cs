using System.Numerics;
using SkiaSharp;
using Whiskers.Platform.Graphics;

namespace Whiskers.Content.Painting;

/// <summary>
/// A sprite the game knows by name and size, with the drawing that makes its pixels.
/// The drawing works in design pixels at native size; <see cref="SpritePainter"/> applies the window's scale.
/// </summary>
public sealed class SpriteDefinition
{
    public SpriteDefinition(Sprite sprite, Action<SKCanvas> paint)
    {
        Sprite = sprite ?? throw new ArgumentNullException(nameof(sprite));
        Draw = paint ?? throw new ArgumentNullException(nameof(paint));
    }

    public Sprite Sprite { get; }

    /// <summary>
    /// How many times finer than the window's scale the sprite is painted: more than 1 for a picture the
    /// camera comes close to (the cat, seen three times larger while its teeth are brushed).
    /// </summary>
    public float Detail { get; init; } = 1f;

    /// <summary>Draws the sprite on a canvas whose units are design pixels, (0, 0) at the top left.</summary>
    public Action<SKCanvas> Draw { get; }

    public string Name => Sprite.Name;

    public static SpriteDefinition Of(string name, float width, float height, Action<SKCanvas> paint, SliceBorder border = default, Vector2? pivot = null) =>
        new(new Sprite(name, width, height, pivot, border), paint);

    /// <summary>A sprite that stretches by nine slices with the same border on every side.</summary>
    public static SpriteDefinition Sliced(string name, float width, float height, float border, Action<SKCanvas> paint) =>
        Of(name, width, height, paint, new SliceBorder(border, border, border, border));

    /// <summary>The same sprite, painted <paramref name="detail"/> times finer.</summary>
    public SpriteDefinition WithDetail(float detail) =>
        detail is >= 1f and <= 4f ? new SpriteDefinition(Sprite, Draw) { Detail = detail } : throw new ArgumentOutOfRangeException(nameof(detail), detail, "Detail goes from 1 to 4.");

    public override string ToString() => Name;
}
