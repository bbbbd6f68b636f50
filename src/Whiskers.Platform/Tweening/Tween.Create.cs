using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Tweening;

// The ways to make a tween of a value; each registers with the tweens of the engine on this thread.
// A getter or setter that captures nothing (or a delegate kept by its owner) makes the tween allocation-free.
public readonly partial struct Tween
{
    /// <summary>Tweens a float from its value when the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Run(Rent<ValueTween<float>>().Read(getter, setter, end, Lerp.Float, duration));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Run(Rent<ValueTween<Vector2>>().Read(getter, setter, end, Lerp.Vector2, duration));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Run(Rent<ValueTween<Vector3>>().Read(getter, setter, end, Lerp.Vector3, duration));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Run(Rent<ValueTween<Color>>().Read(getter, setter, end, Lerp.Color, duration));

    /// <summary>A float of its own running from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> at every step.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onValue) =>
        Run(Rent<ValueTween<float>>().Given(from, onValue, to, Lerp.Float, duration));

    /// <summary>A one-shot timer: <paramref name="action"/> runs in the frame <paramref name="seconds"/> are up
    /// (at the earliest the next frame). Kill it to cancel; OnComplete replaces the action.</summary>
    public static Tween Delay(float seconds, Action? action) => Run(Rent<TimerTween>().Set(seconds)).OnComplete(action);

    internal static T Rent<T>() where T : TweenCore, new() => Engine.Current.Tweens.Rent<T>();

    /// <summary>Registers a tween that was set up and returns its handle, started.</summary>
    internal static Tween Run(TweenCore core)
    {
        Engine.Current.Tweens.Add(core);
        return new Tween(core);
    }

    internal sealed class TimerTween : TweenCore
    {
        public TimerTween Set(float seconds)
        {
            Begin(seconds);
            return this;
        }

        protected override void Apply(float progress) { }
    }
}
