namespace Whiskers.Platform.World;

/// <summary>
/// Put on a camera's object: when the pointer is over no user-interface graphic, world objects
/// under it with a collider on a layer of <see cref="EventMask"/> receive pointer events through
/// this camera, just as graphics do.
/// </summary>
public sealed class PhysicsRaycaster : Component
{
    [field: SceneField]
    public LayerMask EventMask { get; set; } = LayerMask.Everything;

    /// <summary>The camera on the same object.</summary>
    public Camera? Camera => GameObject.GetComponent<Camera>();

    protected override void OnEnable() => Engine.Events.AddRaycaster(this);

    protected override void OnDisable() => Engine.Events.RemoveRaycaster(this);
}
