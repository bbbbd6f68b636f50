using Whiskers.Platform;

namespace Whiskers.Platform.Tests.Tweening;

/// <summary>A booted engine with one object, and frame stepping for tween tests.</summary>
internal sealed class TweenWorld
{
    public TweenWorld(int seed = 1, bool rethrow = true)
    {
        Engine = new Engine(new EngineOptions { RethrowExceptions = rethrow, Seed = seed });
        Engine.Scenes.Register("Tweens", s => Cat = s.CreateObject("cat"));
        Engine.Boot("Tweens");
    }

    public Engine Engine { get; }
    public GameObject Cat { get; private set; } = null!;

    /// <summary>Runs frames of <paramref name="frame"/> seconds until about <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Engine.Frame(frame);
    }
}

internal sealed class Marker : Component { }
