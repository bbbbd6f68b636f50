namespace Whiskers.Platform.Tweening;

/// <summary>The time a tween runs on.</summary>
public enum TweenClock
{
    /// <summary>Game time: stands still when the time scale is 0.</summary>
    Scaled,

    /// <summary>Real time: runs whatever the time scale.</summary>
    Unscaled,

    /// <summary>Physics steps of the fixed delta, after each step's FixedUpdate.</summary>
    PhysicsStep,
}
