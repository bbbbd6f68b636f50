using Whiskers.Platform.World;

namespace Whiskers.Platform;

public sealed partial class Engine
{
    private Physics2D? _physics;
    private WorldRegistry? _world;

    /// <summary>Point tests, line casts and rays against the enabled 2-D colliders.</summary>
    public Physics2D Physics => _physics ??= new Physics2D();

    /// <summary>Enabled cameras, sprite renderers, world texts and particle emitters.</summary>
    internal WorldRegistry World => _world ??= new WorldRegistry();
}
