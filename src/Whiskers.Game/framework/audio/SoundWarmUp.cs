using Whiskers.Platform;

namespace Do;

/// <summary>
/// Starts making the game's clips (<see cref="GameSoundBank.WarmUp"/>) at the loading screen's second frame:
/// until the first picture is up, the cores go to it (the window, its graphics device, the screen's sprites),
/// and the bar's fill leaves the clips time enough after.
/// </summary>
public sealed class SoundWarmUp : Component
{
    private int _frames;

    protected override void Update()
    {
        if (++_frames < 2) return;
        GameSoundBank.WarmUp(Engine.Audio);
        Enabled = false;
    }
}
