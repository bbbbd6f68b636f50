/*
 * Starts tweens of a rectangle's anchored position or size by handing BoundTween.Run a getter, a
 * setter, an end value and a blend. The accessors receive the rectangle as an object and cast it
 * back; the start value is read when the tween starts, not when these methods are called.
 */
using System.Numerics;

namespace Whiskers.Platform.Tweening;

/// <summary>Tweens of a user-interface rectangle, in the pixels of its canvas.</summary>
public static class RectTransformTweens
{
    public static Tween AnchoredMoveTo(this RectTransform rect, Vector2 anchoredPosition, float duration) =>
        BoundTween<Vector2>.Run(rect, static r => ((RectTransform)r).AnchoredPosition, static (r, p) => ((RectTransform)r).AnchoredPosition = p, anchoredPosition, Lerp.Vector2, duration);

    /// <summary>
    /// Each step reads the current position again and replaces only X, so a Y tween can run on the
    /// same rectangle at once; AnchoredMoveTo writes both axes and would overwrite either.
    /// </summary>
    public static Tween AnchoredMoveXTo(this RectTransform rect, float x, float duration) =>
        BoundTween<float>.Run(rect, static r => ((RectTransform)r).AnchoredPosition.X, static (r, v) =>
        {
            var rt = (RectTransform)r;
            rt.AnchoredPosition = rt.AnchoredPosition with { X = v };
        }, x, Lerp.Float, duration);

    public static Tween AnchoredMoveYTo(this RectTransform rect, float y, float duration) =>
        BoundTween<float>.Run(rect, static r => ((RectTransform)r).AnchoredPosition.Y, static (r, v) =>
        {
            var rt = (RectTransform)r;
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = v };
        }, y, Lerp.Float, duration);

    /// <summary>Tweens the size delta (the size itself when the anchors meet at a point).</summary>
    public static Tween SizeTo(this RectTransform rect, Vector2 sizeDelta, float duration) =>
        BoundTween<Vector2>.Run(rect, static r => ((RectTransform)r).SizeDelta, static (r, s) => ((RectTransform)r).SizeDelta = s, sizeDelta, Lerp.Vector2, duration);
}
