namespace Whiskers.Desktop.Tests;

/// <summary>A test that needs a display server: skipped, with the reason, when none is reachable.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "no display server (DISPLAY is unset); run the tests under xvfb-run";
    }
}
