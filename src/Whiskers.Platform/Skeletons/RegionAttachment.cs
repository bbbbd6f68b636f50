using System.Numerics;

namespace Whiskers.Platform.Skeletons;

/// <summary>
/// A picture hung on a slot's bone: its sprite's centre sits at (X, Y) in the bone's space,
/// turned and scaled, drawn Width × Height design pixels.
/// </summary>
public sealed class RegionAttachment
{
    public RegionAttachment(string name, string sprite, float x, float y, float rotation, float scaleX, float scaleY, float width, float height)
    {
        Name = name;
        Sprite = sprite;
        (X, Y, Rotation, ScaleX, ScaleY, Width, Height) = (x, y, rotation, scaleX, scaleY, width, height);
        LocalMatrix = Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(x, y);
    }

    public string Name { get; }
    public string Sprite { get; }
    public float X { get; }
    public float Y { get; }
    public float Rotation { get; }
    public float ScaleX { get; }
    public float ScaleY { get; }
    public float Width { get; }
    public float Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>From the attachment's own space (origin at the picture's centre) to its bone's space.</summary>
    public Matrix3x2 LocalMatrix { get; }

    public override string ToString() => $"{Name} ({Sprite})";
}
