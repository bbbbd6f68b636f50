using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Skeletons;

/// <summary>
/// One picture of a skeleton to draw, in draw order. <see cref="Transform"/> maps the picture's own space
/// (origin at its centre, x right, y up, design pixels) to world or canvas space; the corners are that
/// transform applied to (±Width/2, ±Height/2): bottom-left, bottom-right, top-right, top-left of the sprite.
/// </summary>
public struct SkeletonDrawItem
{
    public string Sprite;
    public Matrix3x2 Transform;
    public Vector2 Size;
    public Vector2 BottomLeft;
    public Vector2 BottomRight;
    public Vector2 TopRight;
    public Vector2 TopLeft;
    /// <summary>Straight alpha: the slot's tint times the skeleton's and the component's colour.</summary>
    public Color Color;
    public int SlotIndex;
}
