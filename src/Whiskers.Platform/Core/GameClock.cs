namespace Whiskers.Platform;

/// <summary>The local wall clock the game reads for its time stamps.</summary>
public interface IClock
{
    /// <summary>The local date-time now.</summary>
    DateTime Now { get; }
}

/// <summary>
/// A local clock that starts at a given date-time and then advances with the engine's unscaled
/// time; tests and the driver move it forwards or backwards as a player would by waiting
/// outside the game or changing the device's clock.
/// </summary>
public sealed class GameClock : IClock
{
    private DateTime _start;
    private double _elapsedSeconds;

    public GameClock(DateTime start) => _start = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public DateTime Now => _start.AddTicks((long)(_elapsedSeconds * TimeSpan.TicksPerSecond));

    /// <summary>Advances the clock with the time that passed in the game.</summary>
    public void Advance(double seconds) => _elapsedSeconds += seconds;

    /// <summary>Jumps the clock by a span, as waiting outside the game does.</summary>
    public void Move(TimeSpan by) => _start = _start.Add(by);

    /// <summary>Sets the clock to a date-time, as changing the device's clock does.</summary>
    public void Set(DateTime now)
    {
        _start = DateTime.SpecifyKind(now, DateTimeKind.Local);
        _elapsedSeconds = 0;
    }
}
