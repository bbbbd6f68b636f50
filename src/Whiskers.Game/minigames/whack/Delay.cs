using Whiskers.Platform;

namespace Whack;

/// <summary>Shows its object for <see cref="delay"/> seconds each time it is enabled through <see cref="Enable"/>.</summary>
public sealed class Delay : Component
{
    public float delay = 1f;
    private float _time;

    public float Remaining => _time;

    public void Enable()
    {
        _time = delay;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    protected override void Update()
    {
        _time -= Engine.Time.DeltaTime;
        if (_time <= 0f) GameObject.SetActive(false);
    }
}
