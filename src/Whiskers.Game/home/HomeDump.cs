using Manager;
using Whiskers.Platform.Driver;

namespace Home;

/// <summary>The house's fields of the driver's dump: the room shown, the busy flag and the open panels.</summary>
public static class HomeDump
{
    /// <summary>Adds <c>room</c> (null outside the house), <c>isAction</c> and <c>panels</c>.</summary>
    public static void AddFields(DumpWriter dump)
    {
        ArgumentNullException.ThrowIfNull(dump);
        var home = HomeManager.Instance;
        dump.Add("room", home?.Room.ToString());
        dump.Add("isAction", GameManager.IsAction);
        var panels = new List<string>();
        home?.CollectOpenPanels(panels);
        dump.Add("panels", panels);
    }
}
