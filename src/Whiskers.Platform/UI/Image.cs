using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's borders keep their size.</summary>
    Sliced,
    /// <summary>Only <see cref="Image.FillAmount"/> of the sprite shows.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts: Horizontal 0 left, 1 right; Vertical 0 bottom, 1 top;
/// Radial360 0 bottom, 1 right, 2 top, 3 left (clockwise from there).</summary>
public static class FillOrigins
{
    public const int Left = 0, Right = 1;
    public const int Bottom = 0, Top = 1;
    public const int RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3;
}

/// <summary>A sprite drawn in its rectangle. Without a sprite it is a plain rectangle of its colour.</summary>
public sealed class Image : Graphic
{
    [SceneField]
    private float _fillAmount = 1f;

    [field: SceneField]
    public Sprite? Sprite { get; set; }
    [field: SceneField]
    public ImageType Type { get; set; } = ImageType.Simple;
    [field: SceneField]
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>See <see cref="FillOrigins"/>.</summary>
    [field: SceneField]
    public int FillOrigin { get; set; }

    /// <summary>Radial fills run clockwise unless this is false.</summary>
    [field: SceneField]
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draw the sprite at its own aspect ratio, fitted and centred in the rectangle.</summary>
    [field: SceneField]
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's native size in design pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rect = RectTransform;
        var span = rect.AnchorMax - rect.AnchorMin;
        var parentSize = rect.Size - rect.SizeDelta;
        // Keep stretched anchors: the size beyond them makes up the native size.
        rect.SizeDelta = span == Vector2.Zero ? Sprite.Size : Sprite.Size - parentSize;
    }
}
