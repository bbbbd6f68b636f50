using Whiskers.Platform;

namespace Do;

/// <summary>An effect that switches itself off <see cref="time"/> seconds after it is shown.</summary>
public class Fx : Component
{
    /// <summary>Seconds it stays on.</summary>
    public float time = 1f;

    protected float _time;

    protected override void OnEnable() => _time = time;

    /// <summary>Counts the time down; effects with more to do each frame override it.</summary>
    protected override void Update()
    {
        _time -= Engine.Time.DeltaTime;
        if (_time <= 0f) GameObject.SetActive(false);
    }
}
