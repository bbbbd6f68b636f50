namespace Whiskers.Platform.Services;

/// <summary>The device's vibrator.</summary>
public interface IVibrator
{
    /// <summary>The device's default short pattern.</summary>
    void Vibrate();
    void Vibrate(long milliseconds);
}

/// <summary>Vibrates nothing and remembers each request (headless runs and tests).</summary>
public sealed class RecordingVibrator : IVibrator
{
    /// <summary>What <see cref="Vibrate()"/> stands for.</summary>
    public const long DefaultMilliseconds = 400;

    private readonly List<long> _requests = new();

    public IReadOnlyList<long> Requests => _requests;

    public void Vibrate() => Vibrate(DefaultMilliseconds);

    public void Vibrate(long milliseconds) => _requests.Add(milliseconds);
}
