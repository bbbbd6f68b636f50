using System.Numerics;
using Whiskers.Platform.Tweening;

namespace Hungry;

// The stroke: a press on the board starts it, each chick the finger crosses is reached, lifting ends it.
public sealed partial class GameController
{
    private const float PulseScale = 1.1f, PulseTime = 0.2f;

    private void HandleTouch()
    {
        // A stroke drawn with the keys is theirs until they lift it.
        if (_keyStroke) return;
        var input = Engine.Input;
        if (_pointing)
        {
            var point = mainCamera.ScreenToWorld(input.Position);
            if (Vector2.DistanceSquared(point, _origin) > 0f)
            {
                CheckPoint(point);
                MoveTrail(point);
                _origin = point;
            }
        }
        if (input.WentDown)
        {
            // Presses on the buttons and the panels are theirs, not the start of a stroke.
            if (Engine.Events.Raycast(input.Position) != board) return;
            PointerDown(mainCamera.ScreenToWorld(input.Position));
            return;
        }
        if (input.WentUp && _pointing) PointerUp();
    }

    private void PointerDown(Vector2 point)
    {
        _pointing = true;
        CheckPoint(point);
        HideLines();
        StopHint();
        MoveTrail(point);
        trail.GameObject.SetActive(true);
        _origin = point;
    }

    private void PointerUp()
    {
        trail.GameObject.SetActive(false);
        _select = null;
        _pointing = false;
        HideLines();
        if (_exists.Count == 0)
        {
            GameComplete();
            return;
        }
        // The stroke missed some chicks: they all wait again.
        foreach (var go in _selects)
        {
            go.GetComponent<Chicken>()!.SetIcon(unSelected);
            var chick = go.Transform;
            chick.ScaleTo(PulseScale, PulseTime).OnComplete(() => chick.ScaleTo(1f, PulseTime));
        }
        _selects.Clear();
        _exists.Clear();
        _exists.AddRange(_total);
    }

    /// <summary>Reaches the chick under <paramref name="point"/> when the rules allow, drawing the piece from the last one.</summary>
    public void CheckPoint(Vector2 point)
    {
        var hit = Engine.Physics.Linecast(point, point, mask);
        if (hit.GameObject?.GetComponent<Chicken>() is not { } chicken) return;
        if (_select != null)
        {
            var go = chicken.GameObject;
            if (chicken == _select || !_exists.Contains(go)) return;
            // No going straight back along the piece just drawn.
            if (_selects.Count > 1 && _selects[^2] == go) return;
            TakeLine().Show(Flat(_select.Transform.Position), Flat(chicken.Transform.Position), true);
        }
        _select = chicken;
        chicken.SetIcon(selected);
        _selects.Add(chicken.GameObject);
        _exists.Remove(chicken.GameObject);
    }

    private void MoveTrail(Vector2 point) =>
        trail.Transform.Position = new Vector3(point, trail.Transform.Position.Z);
}
