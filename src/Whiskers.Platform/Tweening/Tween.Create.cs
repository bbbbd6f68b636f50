using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Tweening;

// The ways to make a tween of a value; each registers with the tweens of the engine on this thread.
public abstract partial class Tween
{
    /// <summary>Tweens a float from its value when the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Run(new ValueTween<float>(getter, setter, end, Lerp.Float, duration));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Run(new ValueTween<Vector2>(getter, setter, end, Lerp.Vector2, duration));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Run(new ValueTween<Vector3>(getter, setter, end, Lerp.Vector3, duration));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Run(new ValueTween<Color>(getter, setter, end, Lerp.Color, duration));

    /// <summary>A float of its own running from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> at every step.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onValue) =>
        Run(new ValueTween<float>(from, onValue, to, Lerp.Float, duration));

    /// <summary>A one-shot timer: <paramref name="action"/> runs in the frame <paramref name="seconds"/> are up
    /// (at the earliest the next frame). Kill it to cancel; OnComplete replaces the action.</summary>
    public static Tween Delay(float seconds, Action? action) => Run(new TimerTween(seconds)).OnComplete(action);

    /// <summary>Registers a tween made by an extension of this library and returns it, started.</summary>
    public static T Run<T>(T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        Engine.Current.Tweens.Add(tween);
        return tween;
    }

    private sealed class TimerTween(float duration) : Tween(duration)
    {
        protected override void Apply(float progress) { }
    }
}
