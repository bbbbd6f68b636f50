/*
 * Exercises collider queries through the engine's physics: point overlap, line casts and ray
 * casts, plus the layer masks that filter them. Each query test boots a fresh engine and scene,
 * places colliders on new objects, and queries at once without stepping the engine. The layer name
 * test needs no engine, as names are kept statically.
 */
using System.Numerics;
using Whiskers.Platform.World;

namespace Whiskers.Platform.Tests.World;

public class PhysicsTests
{
    private static (Engine engine, Scene scene) World()
    {
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        // Filled by the callback during Boot, so it must not be used before Boot returns.
        Scene scene = null!;
        engine.Scenes.Register("W", s => scene = s);
        engine.Boot("W");
        return (engine, scene);
    }

    private static T Shape<T>(Scene scene, int layer, Vector2 position, float rotation = 0, float scale = 1) where T : Collider2D, new()
    {
        // The layer and transform are set before the collider is added, so it starts out in its
        // final place.
        var go = scene.CreateObject(typeof(T).Name);
        go.Layer = layer;
        go.Transform.LocalPosition = new Vector3(position, 0);
        go.Transform.LocalRotation = rotation;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        return go.AddComponent<T>();
    }

    public enum Kind { Circle, Box, RotatedScaledBox, Triangle }

    [Theory]
    [InlineData(Kind.Circle, 0.9f, 0f, true)]
    [InlineData(Kind.Circle, 0.75f, 0.75f, false)]
    [InlineData(Kind.Box, 0.49f, -0.49f, true)]
    [InlineData(Kind.Box, 0.6f, 0f, false)]
    [InlineData(Kind.RotatedScaledBox, 1.3f, 0f, true)]
    [InlineData(Kind.RotatedScaledBox, 0.9f, 0.9f, false)]
    [InlineData(Kind.Triangle, 0.2f, 0.2f, true)]
    [InlineData(Kind.Triangle, 0.8f, 0.8f, false)]
    public void PointTestsFollowTheShapeAndItsTransform(Kind kind, float x, float y, bool inside)
    {
        var (engine, scene) = World();
        switch (kind)
        {
            case Kind.Circle:
                // Scale 2 doubles the radius to 1. The point (0.75, 0.75) is about 1.06 from the
                // centre, so it misses the circle though it lies within its bounding square.
                Shape<CircleCollider2D>(scene, 0, Vector2.Zero, scale: 2).Radius = 0.5f;
                break;
            case Kind.Box:
                Shape<BoxCollider2D>(scene, 0, Vector2.Zero);
                break;
            // The edges satisfy |x| + |y| = 1.414, so (1.3, 0) is inside, while (0.9, 0.9) sums to
            // 1.8 and is outside, though the unturned square would contain it.
            case Kind.RotatedScaledBox:
                // A 2 x 2 square turned 45 degrees: its corners lie on the axes at sqrt(2).
                Shape<BoxCollider2D>(scene, 0, Vector2.Zero, rotation: 45, scale: 2);
                break;
            case Kind.Triangle:
                // The slanted edge is x + y = 1: 0.2 + 0.2 falls inside and 0.8 + 0.8 outside.
                Shape<PolygonCollider2D>(scene, 0, Vector2.Zero).Points = [new(0, 0), new(1, 0), new(0, 1)];
                break;
        }
        Assert.Equal(inside, engine.Physics.OverlapPoint(new Vector2(x, y), LayerMask.Everything) != null);
    }

    [Theory]
    [InlineData(8, 8, true)]
    [InlineData(8, 9, false)]
    [InlineData(8, -1, true)]
    public void LineCastsOnlySeeTheLayersOfTheMask(int layer, int maskLayer, bool hits)
    {
        var (engine, scene) = World();
        var box = Shape<BoxCollider2D>(scene, layer, new Vector2(5, 0));
        // A negative maskLayer in the test data selects all layers.
        LayerMask mask = maskLayer < 0 ? LayerMask.Everything : LayerMask.GetMask(maskLayer);
        var hit = engine.Physics.Linecast(Vector2.Zero, new Vector2(10, 0), mask);
        Assert.Equal(hits, hit.IsHit);
        if (hits)
        {
            Assert.Same(box, hit.Collider);
            // The default box is 1 wide, so centred at x = 5 its near face is at 4.5.
            Assert.Equal(4.5f, hit.Point.X, 3);
        }
    }

    [Fact]
    public void AZeroLengthLineCastIsAPointTest()
    {
        var (engine, scene) = World();
        var face = Shape<CircleCollider2D>(scene, 3, new Vector2(1, 1));
        var mask = LayerMask.GetMask(3);
        Assert.Same(face, engine.Physics.Linecast(new Vector2(1.2f, 1), new Vector2(1.2f, 1), mask).Collider);
        Assert.False(engine.Physics.Linecast(new Vector2(2, 2), new Vector2(2, 2), mask).IsHit);
        // An inactive object's collider is skipped, even for a point at its centre.
        face.GameObject.SetActive(false);
        Assert.False(engine.Physics.Linecast(new Vector2(1, 1), new Vector2(1, 1), mask).IsHit);
    }

    [Fact]
    public void ALineCastFindsTheNearestOfSeveralShapes()
    {
        var (engine, scene) = World();
        // The farther shape is created first, so returning the first one found would fail.
        Shape<CircleCollider2D>(scene, 0, new Vector2(6, 0));
        var near = Shape<PolygonCollider2D>(scene, 0, new Vector2(3, 0));
        var hit = engine.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20, LayerMask.Everything);
        Assert.Same(near, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 3);
        // A ray of length 2 ends before the surface at 2.5.
        Assert.False(engine.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 2, LayerMask.Everything).IsHit);
    }

    [Fact]
    public void LayerNamesMakeMasks()
    {
        LayerMask.SetLayerName(12, "CatFace");
        Assert.Equal(12, LayerMask.NameToLayer("CatFace"));
        // Bit 12 for CatFace and bit 0 for Default combine to 4097.
        Assert.Equal(1 << 12 | 1, LayerMask.GetMask("CatFace", "Default").Value);
        Assert.Throws<ArgumentException>(() => LayerMask.GetMask("NoSuchLayer"));
    }
}
