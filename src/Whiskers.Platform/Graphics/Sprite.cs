using System.Numerics;

namespace Whiskers.Platform.Graphics;

/// <summary>
/// A named picture with its native size in design pixels (the 1080 × 1920 screen).
/// The engine only knows names and sizes; a window host rasterizes the pixels from the content.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, float width, float height, Vector2? pivot = null, SliceBorder border = default, float pixelsPerUnit = 100f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>The point that sits on the object's position, 0..1 from the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Edges that keep their size when an image stretches the sprite (nine-slice); zero for none.</summary>
    public SliceBorder Border { get; }

    /// <summary>Design pixels per world unit when the sprite is drawn by a sprite renderer in the world.</summary>
    public float PixelsPerUnit { get; }

    public override string ToString() => Name;
}

/// <summary>Nine-slice borders in design pixels.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
