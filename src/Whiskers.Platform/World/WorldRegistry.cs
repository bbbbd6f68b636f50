namespace Whiskers.Platform.World;

/// <summary>The enabled things the world draws: registered on enable, removed on disable, so a frame
/// never searches the hierarchy for them.</summary>
internal sealed class WorldRegistry
{
    public readonly List<Camera> Cameras = new();

    /// <summary>Sprite renderers, world texts and particle emitters, in the order they were enabled.</summary>
    public readonly List<WorldDrawable> Drawables = new();

    /// <summary>Counts enables, so a drawable's place in the list breaks sorting ties stably.</summary>
    public long Sequence;

    public static void Add<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
