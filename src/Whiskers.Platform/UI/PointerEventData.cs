using System.Numerics;
using Whiskers.Platform.World;

namespace Whiskers.Platform.UI;

/// <summary>
/// The pointer as an event sees it. The event system keeps one instance and refills it for every
/// event, so a handler must copy what it wants to keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Screen position, pixels from the bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches this frame: positive away from the player, negative towards.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the press (down handler, else click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object receiving the drag.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer this frame.</summary>
    public GameObject? PointerCurrent { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The camera that found a world object; null for user-interface hits.</summary>
    public Camera? EventCamera { get; internal set; }

    /// <summary>A handler that consumed the event marks it used.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void BeginEvent() => Used = false;
}
