/*
 * Turns touch input into PointerDown, PointerDrag and PointerUp calls on the puzzle's
 * GameController. A press sets _drag, and Update then polls the input until the release clears it.
 * _origin holds the last point sent, so a still finger sends nothing.
 */
using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace BlockPuzzle;

/// <summary>The puzzle's touch surface: a press, every move while held, and the release, as world points.</summary>
public sealed class Pointer : Component, IPointerDownHandler
{
    public Camera mainCamera = null!;

    private bool _drag;
    private Vector2 _origin;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (GameController.Instance is not { } game || mainCamera == null) return;
        _drag = true;
        _origin = mainCamera.ScreenToWorld(eventData.Position);
        game.PointerDown(_origin);
    }

    protected override void Update()
    {
        if (!_drag || GameController.Instance is not { } game) return;
        var input = Engine.Input;
        var current = mainCamera.ScreenToWorld(input.Position);
        if (Vector2.DistanceSquared(current, _origin) > 0f)
        {
            _origin = current;
            game.PointerDrag(current);
        }
        // Tested after the move, so a finger that moves and lifts in one frame still drags to its
        // last point first.
        if (!input.IsPressed)
        {
            _drag = false;
            game.PointerUp();
        }
    }

    protected override void OnDisable()
    {
        if (!_drag) return;
        _drag = false;
        GameController.Instance?.PointerUp();
    }
}
