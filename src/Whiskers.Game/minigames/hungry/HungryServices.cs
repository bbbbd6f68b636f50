using Do;
using Whiskers.Platform;

namespace Hungry;

/// <summary>
/// Where the drawing game reaches outside itself. Without the analytics service events only go to the
/// debug log; without the video service a requested hint is granted at once.
/// </summary>
internal static class HungryServices
{
    public static void SendEvent(string name)
    {
        string upper = name.ToUpperInvariant();
        if (Plugins.AnalyticsManager.Instance is { } analytics) analytics.LogEventWithString(upper);
        else if (Engine.HasCurrent) Engine.Current.Log.Debug("Event " + upper + " (no analytics service)");
    }

    public static void ShowVideoReward(Callback<bool> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (Plugins.AdsManager.Instance is { } ads) ads.ShowVideoReward(onResult);
        else onResult(true);
    }
}
