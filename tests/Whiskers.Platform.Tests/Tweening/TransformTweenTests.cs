/*
 * Plays each kind of transform tween in a TweenWorld, one frame at a time, and checks where the
 * object is on the way and at the end. Final positions, rotations and scales are compared exactly,
 * not within a tolerance, because a tween must set its end value itself and not the sum of its
 * steps. Frames last a sixtieth of a second, so a duration turns into a known number of frames.
 */
using System.Numerics;
using Whiskers.Platform.Tweening;

namespace Whiskers.Platform.Tests.Tweening;

public class TransformTweenTests
{
    [Theory]
    [InlineData("move")]
    [InlineData("local-move")]
    [InlineData("move-x")]
    [InlineData("scale")]
    [InlineData("uniform-scale")]
    [InlineData("rotate")]
    [InlineData("anchored-move")]
    [InlineData("size")]
    public void EachKindLandsExactlyOnItsEnd(string kind)
    {
        var world = new TweenWorld();
        var ui = world.Cat.Scene.CreateObject("panel", null, isUi: true).RectTransform!;
        var t = world.Cat.Transform;
        // Starts and ends where start + (end - start) misses the end by a rounding step.
        t.LocalPosition = new Vector3(3.3f, -2.9f, 3);
        t.LocalRotation = 100.1f;
        t.LocalScale = new Vector3(3.3f, 3.3f, 1);
        ui.AnchoredPosition = new Vector2(100.1f, 100.1f);
        ui.SizeDelta = new Vector2(100.1f, 100.1f);
        // Each arm starts its tween at once and hands back a way to read the property it moves;
        // the values are boxed so that vectors and angles share one exact comparison.
        Func<object> read = kind switch
        {
            "move" => Start(() => t.MoveTo(new Vector3(0.3f, 0.7f, 3), 0.4f), () => t.Position),
            "local-move" => Start(() => t.LocalMoveTo(new Vector3(0.3f, 0.7f, 3), 0.4f), () => t.LocalPosition),
            "move-x" => Start(() => t.MoveXTo(0.7f, 0.4f), () => t.Position),
            "scale" => Start(() => t.ScaleTo(new Vector3(0.9f, 1.1f, 1), 0.4f), () => t.LocalScale),
            "uniform-scale" => Start(() => t.ScaleTo(0.3f, 0.4f), () => t.LocalScale),
            "rotate" => Start(() => t.RotateTo(-33.3f, 0.4f), () => t.Rotation),
            "anchored-move" => Start(() => ui.AnchoredMoveTo(new Vector2(-33.3f, 9.9f), 0.4f), () => ui.AnchoredPosition),
            _ => Start(() => ui.SizeTo(new Vector2(0.9f, 1.1f), 0.4f), () => ui.SizeDelta),
        };
        // Parts a tween does not own must stay as they were: "move-x" keeps y at -2.9, and the
        // uniform scale leaves z at 1.
        object expected = kind switch
        {
            "move" or "local-move" => new Vector3(0.3f, 0.7f, 3),
            "move-x" => new Vector3(0.7f, -2.9f, 3),
            "scale" => new Vector3(0.9f, 1.1f, 1),
            "uniform-scale" => new Vector3(0.3f, 0.3f, 1),
            "rotate" => -33.3f,
            "anchored-move" => new Vector2(-33.3f, 9.9f),
            _ => new Vector2(0.9f, 1.1f),
        };
        // 0.4 seconds are 24 frames. After 23 the tween must still be on its way, and the next
        // frame must land it.
        for (int i = 0; i < 23; i++) world.Engine.Frame(1f / 60f);
        Assert.NotEqual(expected, read());
        world.Engine.Frame(1f / 60f);
        Assert.Equal(expected, read());
    }

    /// <summary>
    /// Lets a switch arm start a tween and return its reader in one expression; the tween's handle
    /// is not needed and is dropped.
    /// </summary>
    private static Func<object> Start(Func<Tween> start, Func<object> read)
    {
        start();
        return read;
    }

    [Fact]
    public void AJumpArcsAbovePathAndLands()
    {
        var world = new TweenWorld();
        var t = world.Cat.Transform;
        // Two jumps in one second give arcs of half a second each. At 0.25 s the object is at the
        // top of the first (x = 4 * 0.25 = 1, y = 1.5), and at 0.5 s it touches the ground between
        // them at x = 2.
        t.Jump(new Vector3(4, 0, 0), 1.5f, 2, 1f).SetEase(Ease.Linear);
        world.Run(0.25f);
        Assert.Equal(new Vector3(1f, 1.5f, 0), t.Position, new Vector3Comparer(1e-3f));
        world.Run(0.25f);
        Assert.Equal(new Vector3(2f, 0f, 0), t.Position, new Vector3Comparer(1e-3f));
        world.Run(0.5f);
        Assert.Equal(new Vector3(4, 0, 0), t.Position);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    [InlineData("punch")]
    [InlineData("spiral")]
    public void ShakesSwingAwayAndSettleExactlyAtRest(string kind)
    {
        var world = new TweenWorld();
        var t = world.Cat.Transform;
        t.LocalPosition = new Vector3(1, 2, 0);
        t.LocalRotation = 10f;
        t.LocalScale = new Vector3(1, 1, 1);
        switch (kind)
        {
            case "position": t.ShakePosition(new Vector2(0.5f, 0.5f), 1f); break;
            case "rotation": t.ShakeRotation(15f, 1f); break;
            case "scale": t.ShakeScale(0.2f, 1f); break;
            case "punch": t.PunchScale(new Vector3(0.3f, 0.3f, 0), 1f); break;
            default: t.Spiral(0.5f, 2f, 1f); break;
        }
        // The farthest swing over 59 frames shows that the shake moved at all; the 60th frame ends
        // it, and only then must the rest pose be back exactly.
        float farthest = 0f;
        for (int i = 0; i < 59; i++)
        {
            world.Engine.Frame(1f / 60f);
            farthest = MathF.Max(farthest, Distance(t));
        }
        // The upper bound comes from the rotation shake, whose strength is 15, with a little room
        // for rounding.
        Assert.InRange(farthest, 0.05f, 15.001f);
        world.Engine.Frame(1f / 60f);
        Assert.Equal(new Vector3(1, 2, 0), t.LocalPosition);
        Assert.Equal(10f, t.LocalRotation);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    /// <summary>
    /// Adds up how far position, rotation and scale are from the rest pose set in the test, so one
    /// number serves all the kinds of shake.
    /// </summary>
    private static float Distance(Transform t) =>
        Vector3.Distance(t.LocalPosition, new Vector3(1, 2, 0)) + MathF.Abs(t.LocalRotation - 10f) + Vector3.Distance(t.LocalScale, Vector3.One);

    [Fact]
    public void AShakeRepeatsExactlyUnderTheSameSeed()
    {
        // Each call builds a new world from the seed, so nothing random carries over from one path
        // to the next.
        static List<Vector3> Path(int seed)
        {
            var world = new TweenWorld(seed);
            world.Cat.Transform.ShakePosition(new Vector2(1, 1), 0.5f);
            var path = new List<Vector3>();
            for (int i = 0; i < 30; i++)
            {
                world.Engine.Frame(1f / 60f);
                path.Add(world.Cat.Transform.LocalPosition);
            }
            return path;
        }
        Assert.Equal(Path(7), Path(7));
        Assert.NotEqual(Path(7), Path(8));
    }

    /// <summary>
    /// Accepts vectors no farther apart than the tolerance. Two such vectors can differ in their
    /// bits, so the hash is the same for all of them; otherwise equal vectors could have different
    /// hashes.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
