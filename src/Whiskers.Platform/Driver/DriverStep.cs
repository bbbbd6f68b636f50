namespace Whiskers.Platform.Driver;

/// <summary>
/// What a running script asks of its host between two commands: advance this many frames of
/// <see cref="FrameSeconds"/> each. The headless host runs them at once; the window host runs one
/// per window frame, so a player watching sees the script play.
/// </summary>
public readonly record struct DriverStep(int Frames)
{
    /// <summary>Scripted frames run at 60 frames a second, whatever the window's rate.</summary>
    public const float FrameSeconds = 1f / 60f;

    public static DriverStep One => new(1);

    /// <summary>The frames that cover a span of game time (at least one when the span is positive).</summary>
    public static int FramesFor(TimeSpan span)
    {
        double frames = span.TotalSeconds * 60.0;
        return frames <= 0 ? 0 : (int)Math.Ceiling(frames - 1e-6);
    }
}
