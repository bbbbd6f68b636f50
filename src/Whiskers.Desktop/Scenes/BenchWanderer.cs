using System.Numerics;
using Whiskers.Platform;

namespace Whiskers.Desktop.Scenes;

/// <summary>A bench sprite circling its place and turning, so every frame moves every transform.</summary>
public sealed class BenchWanderer : Component
{
    public Vector2 centre;
    public float radius = 0.5f;
    public float speed = 1f;

    protected override void Update()
    {
        float t = (float)Engine.Time.Time * speed;
        Transform.LocalPosition = new Vector3(centre.X + MathF.Cos(t) * radius, centre.Y + MathF.Sin(t) * radius, 0);
        Transform.LocalRotation = t * 20f;
    }
}
