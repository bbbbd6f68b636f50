using Whiskers.Platform;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Home;

/// <summary>The touch surface in front of the cat: a press becomes a world point for the home controller.</summary>
public sealed class Pointer : Component, IPointerDownHandler
{
    public Camera mainCamera = null!;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (HomeManager.Instance is not { } home || mainCamera == null) return;
        home.PointerDown(mainCamera.ScreenToWorld(eventData.Position));
    }
}
