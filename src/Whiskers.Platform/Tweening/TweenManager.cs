namespace Whiskers.Platform.Tweening;

/// <summary>Runs every tween. (Frame hooks only; the tween engine fills this in.)</summary>
public sealed class TweenManager
{
    private readonly Engine _engine;

    internal TweenManager(Engine engine) => _engine = engine;

    internal Engine Engine => _engine;

    /// <summary>Advances tweens that run on frame time.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
    }

    /// <summary>Advances tweens that run on physics steps.</summary>
    internal void AdvanceFixed(float step)
    {
    }
}
