using Whiskers.Platform;
using Whiskers.Platform.Driver;

namespace Home;

/// <summary>The driver's <c>cat</c> field: what the house cat plays on track 0, and whether it loops.</summary>
public static class CatDump
{
    public static void AddTo(DumpWriter dump, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(dump);
        var entry = Find(engine)?.CurrentEntry;
        dump.Add("cat", entry is not { } playing ? null : new Dictionary<string, object?> { ["animation"] = playing.AnimationName, ["loop"] = playing.Loop });
        VisitorDump.AddTo(dump, engine);
    }

    // The home controller's cat when the house is loaded; null in other scenes.
    private static Character? Find(Engine engine) =>
        HomeManager.Instance is { } home && home.Engine == engine ? home.Character : null;
}
