using System.Numerics;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.World;

/// <summary>What a draw item is.</summary>
public enum DrawKind : byte
{
    /// <summary>A camera starts: clear to <see cref="DrawItem.Color"/> when <see cref="DrawItem.Clear"/> is set, then
    /// draw the world items that follow through <see cref="DrawItem.View"/> (the visible world rectangle).</summary>
    Camera,
    /// <summary>A sprite (or, with no sprite, a plain quad of its colour) over the four corners.</summary>
    Sprite,
    /// <summary>A text laid out in the rectangle of the four corners.</summary>
    Text,
    /// <summary>A user-interface graphic the engine does not know (e.g. a skeleton); the renderer asks <see cref="DrawItem.Source"/>.</summary>
    Custom,
}

/// <summary>The space of an item's corners.</summary>
public enum DrawSpace : byte
{
    /// <summary>World units, seen through the last <see cref="DrawKind.Camera"/> item.</summary>
    World,
    /// <summary>Screen pixels from the bottom-left, y up (the user interface).</summary>
    Screen,
}

/// <summary>
/// One thing to draw, in order. Pure data, refilled every frame. Corners run bottom-left, top-left,
/// top-right, bottom-right of the quad as placed (rotation and scale applied); the sprite's texture
/// part shown is <see cref="UvMin"/>..<see cref="UvMax"/> (0..1 from the sprite's bottom-left), already
/// cropped for horizontal and vertical fills. <see cref="Color"/> is straight (not premultiplied)
/// and already includes the fading groups' alpha and a button's state tint.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public DrawSpace Space;

    public Vector2 BottomLeft, TopLeft, TopRight, BottomRight;
    public Vector2 UvMin, UvMax;

    public Sprite? Sprite;
    public Color Color;
    public bool FlipX, FlipY;

    /// <summary>Sliced images stretch between the sprite's <see cref="Sprite.Border"/> (design pixels).</summary>
    public ImageType ImageType;

    /// <summary>Only <see cref="ImageType.Filled"/> with <see cref="FillMethod.Radial360"/> is left to the renderer:
    /// show the pie of <see cref="FillAmount"/> from <see cref="FillOrigin"/> (see <see cref="FillOrigins"/>).</summary>
    public FillMethod FillMethod;
    public int FillOrigin;
    public float FillAmount;
    public bool FillClockwise;

    /// <summary>Screen-pixel scissor rectangle from the masks above, when <see cref="HasClip"/>.</summary>
    public bool HasClip;
    public Rect Clip;

    /// <summary>Text items: the string, its letter size (screen pixels for the interface, world units in the world),
    /// alignment in the rectangle, weight, line factor and whether lines wrap at the rectangle's width.</summary>
    public string? Text;
    public float FontSize;
    public Alignment Alignment;
    public bool Bold;
    public bool Wrap;
    public float LineSpacing;

    /// <summary>Camera items: clear the screen first, and the visible world rectangle.</summary>
    public bool Clear;
    public Rect View;

    /// <summary>The component that made the item (a camera, sprite renderer, image, text, emitter...).</summary>
    public Component? Source;
}
