using System.Numerics;

namespace Whiskers.Platform.Tweening;

/// <summary>
/// Tweens of a transform, read as sentences: <c>transform.MoveTo(mouth, 0.3f).SetEase(Ease.OutSine)</c>.
/// Each tween's target is the transform, so destroying its object ends it silently. Start values are
/// read when a tween's delay is over. Rotations are in degrees and turn through the difference as
/// given (from 350 to 10 turns back 340 degrees).
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        VectorTween.Run(transform, static t => ((Transform)t).Position, static (t, p) => ((Transform)t).Position = p, position, duration);

    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        BoundTween<float>.Run(transform, static t => ((Transform)t).Position.X, static (t, v) =>
        {
            var tr = (Transform)t;
            tr.Position = tr.Position with { X = v };
        }, x, Lerp.Float, duration);

    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        BoundTween<float>.Run(transform, static t => ((Transform)t).Position.Y, static (t, v) =>
        {
            var tr = (Transform)t;
            tr.Position = tr.Position with { Y = v };
        }, y, Lerp.Float, duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        VectorTween.Run(transform, static t => ((Transform)t).LocalPosition, static (t, p) => ((Transform)t).LocalPosition = p, localPosition, duration);

    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        VectorTween.Run(transform, static t => ((Transform)t).LocalScale, static (t, s) => ((Transform)t).LocalScale = s, scale, duration);

    /// <summary>Scales x and y to <paramref name="scale"/>; the depth scale is left as it is.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        BoundTween<Vector2>.Run(transform,
            static t => new Vector2(((Transform)t).LocalScale.X, ((Transform)t).LocalScale.Y),
            static (t, s) => ((Transform)t).LocalScale = new Vector3(s, ((Transform)t).LocalScale.Z),
            new Vector2(scale), Lerp.Vector2, duration);

    /// <summary>Turns to a world rotation in degrees.</summary>
    public static Tween RotateTo(this Transform transform, float degrees, float duration) =>
        BoundTween<float>.Run(transform, static t => ((Transform)t).Rotation, static (t, r) => ((Transform)t).Rotation = r, degrees, Lerp.Float, duration);

    public static Tween LocalRotateTo(this Transform transform, float degrees, float duration) =>
        BoundTween<float>.Run(transform, static t => ((Transform)t).LocalRotation, static (t, r) => ((Transform)t).LocalRotation = r, degrees, Lerp.Float, duration);

    /// <summary>
    /// Jumps to a world position in <paramref name="count"/> arcs that rise <paramref name="power"/> world
    /// units above the straight path (below it when negative).
    /// </summary>
    public static Tween Jump(this Transform transform, Vector3 position, float power, int count, float duration) =>
        Tween.Run(Tween.Rent<JumpTween>().Set(transform, position, power, count, duration)).SetTarget(transform);

    /// <summary>Circles <paramref name="turns"/> times on a spiral that widens to <paramref name="radius"/> and
    /// narrows back, ending where it began; negative turns go clockwise.</summary>
    public static Tween Spiral(this Transform transform, float radius, float turns, float duration) =>
        Tween.Run(Tween.Rent<SpiralTween>().Set(transform, radius, turns, duration)).SetTarget(transform);

    /// <summary>
    /// Shakes the local position up to <paramref name="strength"/> on each axis, <paramref name="vibrato"/> times a
    /// second, each shake turning from the opposite of the last by up to <paramref name="randomness"/> degrees,
    /// then settles back exactly where it was. Linear unless eased otherwise.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, Vector2 strength, float duration,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tween.Run(Tween.Rent<ShakeTween>().Set(transform, ShakeTween.Part.Position, new Vector3(strength, 0f),
            ShakePath.Swings2D(transform.GameObject.Engine.Random, vibrato, duration, randomness, fadeOut), duration)).SetTarget(transform);

    /// <summary>Rocks the local rotation by up to <paramref name="degrees"/> either way, then settles back.</summary>
    public static Tween ShakeRotation(this Transform transform, float degrees, float duration,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tween.Run(Tween.Rent<ShakeTween>().Set(transform, ShakeTween.Part.Rotation, new Vector3(degrees, 0f, 0f),
            ShakePath.Swings1D(transform.GameObject.Engine.Random, vibrato, duration, randomness, fadeOut), duration)).SetTarget(transform);

    /// <summary>Wobbles the local x and y scale together by up to <paramref name="strength"/>, then settles back.</summary>
    public static Tween ShakeScale(this Transform transform, float strength, float duration,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tween.Run(Tween.Rent<ShakeTween>().Set(transform, ShakeTween.Part.Scale, new Vector3(strength, strength, 0f),
            ShakePath.Swings1D(transform.GameObject.Engine.Random, vibrato, duration, randomness, fadeOut), duration)).SetTarget(transform);

    /// <summary>
    /// Pushes the local scale by <paramref name="punch"/> and springs back through smaller and smaller swings
    /// (<paramref name="elasticity"/> 0: no swing past the rest scale, 1: as far as the punch), ending at the rest scale.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration,
        float vibrato = 10f, float elasticity = 1f) =>
        Tween.Run(Tween.Rent<ShakeTween>().Set(transform, ShakeTween.Part.Scale, punch,
            ShakePath.Punch(vibrato, duration, elasticity), duration)).SetTarget(transform);
}
