using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Tweening;

/// <summary>Tweens of an interface graphic's colour and a group's alpha; like the transform's, they capture nothing
/// and end with what they change.</summary>
public static class GraphicTweens
{
    /// <summary>Fades the colour's alpha to <paramref name="alpha"/>; red, green and blue stay as they are.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        BoundTween<float>.Run(graphic, static g => ((Graphic)g).Color.A, static (g, a) =>
        {
            var target = (Graphic)g;
            target.Color = target.Color with { A = a };
        }, alpha, Lerp.Float, duration);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        BoundTween<Color>.Run(graphic, static g => ((Graphic)g).Color, static (g, c) => ((Graphic)g).Color = c, color, Lerp.Color, duration);

    /// <summary>Fades a group (and everything drawn under it) to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        BoundTween<float>.Run(group, static g => ((CanvasGroup)g).Alpha, static (g, a) => ((CanvasGroup)g).Alpha = a, alpha, Lerp.Float, duration);
}
