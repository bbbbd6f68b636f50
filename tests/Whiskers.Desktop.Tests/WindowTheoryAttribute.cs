namespace Whiskers.Desktop.Tests;

/// <summary>A table of cases that needs a display server: skipped, with the reason, when none is reachable.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "no display server (DISPLAY is unset); run the tests under xvfb-run";
    }
}
