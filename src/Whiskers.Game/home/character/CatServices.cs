using Do;
using Whiskers.Platform;

namespace Home;

/// <summary>
/// Where the cat reaches the optional outside services: analytics events and sponsor videos. The house
/// must work without them, so every call first asks whether the service is there; while the game has
/// no analytics or video manager, events only go to the debug log and a video revival happens at once.
/// </summary>
internal static class CatServices
{
    /// <summary>The revival label analytics adds to the video reward event, when it has one.</summary>
    public static string LogRevival => "";

    /// <summary>Sends an analytics event (upper-cased, as the service expects) if the service is there.</summary>
    public static void SendEvent(string name)
    {
        if (!Engine.HasCurrent) return;
        Engine.Current.Log.Debug("Event " + name.ToUpperInvariant() + " (no analytics service)");
    }

    /// <summary>Asks for a sponsor video; false when no video service is there, so the caller rewards at once.</summary>
    public static bool TryShowVideoReward(Callback onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        return false;
    }
}
