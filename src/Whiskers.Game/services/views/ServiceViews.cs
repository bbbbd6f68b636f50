using System.Runtime.CompilerServices;
using Whiskers.Platform;

namespace Plugins;

/// <summary>
/// Whether the consent form and the sponsor break are drawn for a player in this run. Until a host turns
/// them on, each behaves as the local services do with no one to show it to: the form is answered "reject
/// all" at once and a break plays out to the end unseen, so runs with no one at the screen never wait.
/// </summary>
public static class ServiceViews
{
    private static readonly ConditionalWeakTable<Engine, object> Drawn = new();

    public static void DrawFor(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Drawn.AddOrUpdate(engine, engine);
    }

    /// <summary>The same for the running engine (the driver's <c>call ServiceViews.DrawForThisRun</c>).</summary>
    public static void DrawForThisRun() => DrawFor(Engine.Current);

    public static bool AreDrawn(Engine engine) => Drawn.TryGetValue(engine, out _);
}
