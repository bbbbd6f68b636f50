using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.World;

namespace Home;

/// <summary>
/// The "brush my teeth" bubble over the cat after it refused food: shown for a while, and a tap on it
/// takes the player straight to tooth brushing.
/// </summary>
public sealed class FxTooth : Fx
{
    public Camera mainCamera = null!;
    public LayerMask mask;

    private RaycastHit2D _hit;

    protected override void Update()
    {
        base.Update();
        if (!GameObject.ActiveSelf || !Engine.Input.WentDown) return;
        var camera = mainCamera ?? Camera.MainOf(Engine);
        if (camera == null) return;
        Vector2 point = camera.ScreenToWorld(Engine.Input.Position);
        _hit = Engine.Physics.Linecast(point, point, mask);
        if (_hit.GameObject != GameObject) return;
        GameObject.SetActive(false);
        HomeManager.Instance?.GoToTooth();
    }
}
