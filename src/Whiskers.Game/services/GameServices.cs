using Do;
using Whiskers.Platform;

namespace Plugins;

/// <summary>
/// How the house, the rooms, the panels and the mini-games reach the optional services: every event goes
/// to <see cref="AnalyticsManager"/> and every video to <see cref="AdsManager"/>. A scene without them (a
/// bare scene) drops the event with a debug line and gives no reward for a video.
/// </summary>
public static class GameServices
{
    /// <summary>Sends <paramref name="name"/> to analytics (upper-cased there).</summary>
    public static void SendEvent(string name)
    {
        if (AnalyticsManager.Instance is { } analytics)
        {
            analytics.LogEventWithString(name);
            return;
        }
        if (Engine.HasCurrent) Engine.Current.Log.Debug("Event " + name.ToUpperInvariant() + " dropped: no analytics service");
    }

    /// <summary>
    /// Asks for a rewarded video. <paramref name="onReward"/> runs only for a video watched to the end;
    /// every other ending gives nothing, and <paramref name="missed"/> hears why (the player is told by the ad service).
    /// </summary>
    public static void ShowVideoReward(Callback onReward, Callback<VideoMiss>? missed = null)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        if (AdsManager.Instance is { } ads)
        {
            ads.ShowVideoReward(rewarded =>
            {
                if (rewarded) onReward();
            }, missed);
            return;
        }
        if (Engine.HasCurrent) Engine.Current.Log.Debug("Video asked for without an ad service: no reward");
        missed?.Invoke(VideoMiss.NoService);
    }
}
