namespace Whiskers.Platform;

/// <summary>
/// Frame time as the game sees it. Scaled time stops when <see cref="TimeScale"/> is 0;
/// unscaled time always runs. A frame's delta is clamped so a stalled window does not
/// run dozens of physics steps at once.
/// </summary>
public sealed class EngineTime
{
    /// <summary>The longest frame the engine will simulate in one go.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since start; during a physics step, the time of that step.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>The frame rate the host aims for; a headless host ignores it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>True while physics steps run, so <see cref="DeltaTime"/> reads the fixed step, as game code expects there.</summary>
    public bool InFixedStep { get; private set; }

    private float _frameDelta;

    internal void BeginFrame(float realDelta)
    {
        float d = Math.Clamp(realDelta, 0f, MaxDeltaTime);
        UnscaledDeltaTime = d;
        _frameDelta = d * TimeScale;
        DeltaTime = _frameDelta;
        Time += _frameDelta;
        UnscaledTime += d;
        FrameCount++;
    }

    internal void EnterFixedStep()
    {
        InFixedStep = true;
        FixedTime += FixedDeltaTime;
        DeltaTime = FixedDeltaTime;
    }

    internal void ExitFixedStep()
    {
        InFixedStep = false;
        DeltaTime = _frameDelta;
    }
}
