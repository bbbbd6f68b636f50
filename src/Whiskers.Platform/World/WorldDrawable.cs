namespace Whiskers.Platform.World;

/// <summary>
/// Something drawn in the world. Cameras draw these by <see cref="SortingLayer"/>, then
/// <see cref="SortingOrder"/>, then farther first (larger z), then in the order they were enabled.
/// </summary>
public abstract class WorldDrawable : Component
{
    [field: SceneField]
    public int SortingLayer { get; set; }
    [field: SceneField]
    public int SortingOrder { get; set; }

    internal long EnableSequence;

    protected override void OnEnable()
    {
        var world = Engine.World;
        EnableSequence = world.Sequence++;
        WorldRegistry.Add(world.Drawables, this);
    }

    protected override void OnDisable() => Engine.World.Drawables.Remove(this);
}
