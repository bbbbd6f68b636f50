namespace Whiskers.Platform.Input;

/// <summary>The keys the game reads. Hosts map their own key codes onto these; the rest of a keyboard is ignored.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Tab,
    Up,
    Down,
    Left,
    Right,
    D0,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    D7,
    D8,
    D9,
    F11,
    P,
    H,
    R,
    /// <summary>Either shift key (Shift+Tab steps focus backwards).</summary>
    Shift,
    /// <summary>Either alt key (Alt+Enter is the window's, not the game's).</summary>
    Alt,
}
