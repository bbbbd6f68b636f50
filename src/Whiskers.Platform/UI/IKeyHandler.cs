using Whiskers.Platform.Input;

namespace Whiskers.Platform.UI;

/// <summary>
/// A component that plays with the keys itself while its area could be touched: a mini-game's board takes
/// the arrows and Enter before they move the focus. It is offered the arrows (a gamepad's directions too),
/// Enter and Space (the pad's A), Escape (the pad's B: a board may take it to undo a move in hand before it
/// goes back a screen), R and the digits, each when it goes down (the arrows also as they repeat); a key it
/// takes does nothing else that frame. Register with <see cref="KeyNavigation.Listen"/>.
/// </summary>
public interface IKeyHandler
{
    /// <summary>The object the pointer must be able to reach (not covered by a dialog) for the keys to come here.</summary>
    GameObject KeyArea { get; }

    /// <summary>A key for the board; true when it was used.</summary>
    bool OnKey(Key key);
}
