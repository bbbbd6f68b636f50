namespace Whiskers.Platform.Application;

/// <summary>
/// The game's window as the game sees it: whether it fills the screen, and the game's wish to change that
/// (the settings' full-screen switch). A window host takes the wish each frame and reports what the window
/// really is; with no window (headless) the wish simply comes true, so the switch behaves the same in tests.
/// </summary>
public sealed class DisplayMode
{
    private bool? _wanted;

    /// <summary>A host with a real window reports here; false headless.</summary>
    public bool HasWindow { get; private set; }

    public bool IsFullScreen { get; private set; }

    public void SetFullScreen(bool fullScreen)
    {
        _wanted = fullScreen;
        if (!HasWindow) IsFullScreen = fullScreen;
    }

    public void ToggleFullScreen() => SetFullScreen(!(_wanted ?? IsFullScreen));

    /// <summary>The host: the wish since the last frame, if any.</summary>
    public bool? TakeRequest()
    {
        var wanted = _wanted;
        _wanted = null;
        return wanted;
    }

    /// <summary>The host: what the window is now.</summary>
    public void Report(bool fullScreen)
    {
        HasWindow = true;
        IsFullScreen = fullScreen;
    }
}
