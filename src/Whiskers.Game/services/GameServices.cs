using Do;
using Whiskers.Platform;

namespace Plugins;

/// <summary>
/// How the house, the rooms, the panels and the mini-games reach the services: every event goes to
/// <see cref="AnalyticsManager"/> and every video to <see cref="AdsManager"/>, the managers of the service
/// scene that the game loads at start. A bare scene that was started without the service scene (an engine
/// test) has no manager: there an event is left out with a debug line, and a video gives nothing.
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
        if (Engine.HasCurrent) Engine.Current.Log.Debug("Event " + name.ToUpperInvariant() + " dropped: this scene was started without the service scene's analytics manager");
    }

    /// <summary>
    /// Asks for a rewarded video. <paramref name="onReward"/> runs only for a video watched to the end;
    /// every other ending gives nothing, and <paramref name="missed"/> hears why (the player is told by <see cref="AdsManager"/>).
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
        if (Engine.HasCurrent) Engine.Current.Log.Debug("Video asked for in a scene started without the service scene's ad manager: nothing is shown or given");
        missed?.Invoke(VideoMiss.NoService);
    }
}
