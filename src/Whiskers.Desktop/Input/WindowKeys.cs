using Whiskers.Platform.Input;

namespace Whiskers.Desktop.Input;

/// <summary>The keys that belong to the window rather than the game, read after each frame.</summary>
public static class WindowKeys
{
    /// <summary>F11, or Enter while Alt is held, switches full screen.</summary>
    public static bool TogglesFullScreen(KeyboardInput keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return keys.WentDown(Key.F11) || keys.WentDown(Key.Enter) && keys.IsDown(Key.Alt);
    }
}
