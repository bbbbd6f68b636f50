namespace Whiskers.Platform.Services;

/// <summary>The device's vibrator.</summary>
public interface IVibrator
{
    /// <summary>The device's default short pattern.</summary>
    void Vibrate();
    void Vibrate(long milliseconds);
}

/// <summary>
/// The desktop's vibrator: a connected gamepad rumbles for as long as asked; with none, nothing shakes.
/// Every request is remembered either way (headless runs and tests read them).
/// </summary>
public sealed class RecordingVibrator : IVibrator
{
    /// <summary>What <see cref="Vibrate()"/> stands for.</summary>
    public const long DefaultMilliseconds = 400;

    private readonly List<long> _requests = new();
    private readonly Input.GamepadInput? _gamepad;

    public RecordingVibrator(Input.GamepadInput? gamepad = null) => _gamepad = gamepad;

    public IReadOnlyList<long> Requests => _requests;

    public void Vibrate() => Vibrate(DefaultMilliseconds);

    public void Vibrate(long milliseconds)
    {
        _requests.Add(milliseconds);
        if (_gamepad is { IsConnected: true } && milliseconds > 0) _gamepad.Rumble(milliseconds);
    }
}
