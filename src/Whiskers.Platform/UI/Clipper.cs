using System.Numerics;

namespace Whiskers.Platform.UI;

/// <summary>
/// Clips the graphics below it to its rectangle: the renderer scissors them and the pointer
/// misses them outside it. Clippers nest; the clip is the overlap of all of them. The clip is the
/// screen-aligned bounds of the rectangle (rotated masks clip to their bounding box).
/// </summary>
public abstract class Clipper : Component
{
    internal Clipper? ParentClip;

    protected override void OnEnable() => Engine.Events.Registry.MarkDirty();

    protected override void OnDisable() => Engine.Events.Registry.MarkDirty();

    /// <summary>The clip in screen pixels, including the clippers above.</summary>
    public Rect ClipRect
    {
        get
        {
            var own = OwnRect();
            return ParentClip == null ? own : Intersect(own, ParentClip.ClipRect);
        }
    }

    private Rect OwnRect()
    {
        if (GameObject.RectTransform is not { } rect) return new Rect(0, 0, 0, 0);
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float xMax = MathF.Min(a.XMax, b.XMax), yMax = MathF.Min(a.YMax, b.YMax);
        return new Rect(x, y, MathF.Max(0, xMax - x), MathF.Max(0, yMax - y));
    }
}

/// <summary>Clips its children to its rectangle; its own image (if any) is drawn unless <see cref="ShowMaskGraphic"/> is off.</summary>
public sealed class Mask : Clipper
{
    [field: SceneField]
    public bool ShowMaskGraphic { get; set; } = true;
}

/// <summary>Clips its children to its rectangle.</summary>
public sealed class RectMask2D : Clipper
{
}
