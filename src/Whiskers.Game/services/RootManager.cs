using Do;

namespace Plugins;

/// <summary>
/// The test switches of the service scene, set in scene data (all off in a player's build): rewarded
/// videos that succeed at once, a test purse, and a silent log.
/// </summary>
public sealed class RootManager : Singleton<RootManager>
{
    /// <summary>Every rewarded request succeeds at once without a video.</summary>
    public bool isTestVideoReward;

    /// <summary>A purse never saved starts with 999999 coins instead of 500.</summary>
    public bool isTestCoin;

    /// <summary>Switches the engine's log output off when the component is created.</summary>
    public bool isDisableLog;

    protected override void Awake()
    {
        base.Awake();
        Engine.Log.Enabled = !isDisableLog;
    }
}
