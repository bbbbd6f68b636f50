using Whiskers.Platform;
using Whiskers.Platform.Driver;

namespace Home;

/// <summary>The driver's <c>visitor</c> field: whether the visitor is on screen and what it plays.</summary>
public static class VisitorDump
{
    public static void AddTo(DumpWriter dump, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(dump);
        var cat = HomeManager.Instance is { } home && home.Engine == engine ? home.Character : null;
        dump.Add("visitor", cat == null ? null : new Dictionary<string, object?>
        {
            ["shown"] = cat.IsVisitorShown,
            ["animation"] = cat.VisitorEntry?.AnimationName,
        });
    }
}
