using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.World;

/// <summary>A sprite in the world: it is its size in design pixels over its pixels per unit in world
/// units, times the object's scale, with the sprite's pivot on the object's position.</summary>
public sealed class SpriteRenderer : WorldDrawable
{
    [field: SceneField]
    public Sprite? Sprite { get; set; }
    [field: SceneField]
    public Color Color { get; set; } = Color.White;
    [field: SceneField]
    public bool FlipX { get; set; }
    [field: SceneField]
    public bool FlipY { get; set; }

    /// <summary>The sprite's size in local world units (before the object's scale).</summary>
    public Vector2 LocalSize => Sprite == null ? Vector2.Zero : Sprite.Size / Sprite.PixelsPerUnit;

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right (before flipping).</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var size = LocalSize;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f);
        var min = -pivot * size;
        var max = min + size;
        var m = Transform.WorldMatrix;
        corners[0] = Vector2.Transform(min, m);
        corners[1] = Vector2.Transform(new Vector2(min.X, max.Y), m);
        corners[2] = Vector2.Transform(max, m);
        corners[3] = Vector2.Transform(new Vector2(max.X, min.Y), m);
    }

    /// <summary>Screen-aligned bounds in world units.</summary>
    public Rect Bounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }
}
