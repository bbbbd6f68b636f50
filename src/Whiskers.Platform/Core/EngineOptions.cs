namespace Whiskers.Platform;

/// <summary>What a host tells the engine when it makes one.</summary>
public sealed partial class EngineOptions
{
    /// <summary>The local date-time the clock starts at.</summary>
    public DateTime ClockStart { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Seed of every random draw.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The screen in design pixels; the window letterboxes to keep its aspect.</summary>
    public int ScreenWidth { get; init; } = DefaultScreenWidth;
    public int ScreenHeight { get; init; } = DefaultScreenHeight;

    /// <summary>The portrait screen every game here is laid out for.</summary>
    public const int DefaultScreenWidth = 1080, DefaultScreenHeight = 1920;

    /// <summary>Rethrow exceptions from game code instead of logging them (tests want to see them).</summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>A clock carried over from an earlier run (the driver's restart keeps it).</summary>
    public GameClock? Clock { get; init; }
}
