using Do;
using Whiskers.Platform;

namespace Tanghulu;

/// <summary>
/// Where the stall reaches the outside services: analytics events and sponsor videos. The game has no
/// analytics or video manager yet, so events go to the debug log and a requested video counts as watched.
/// </summary>
internal static class StallServices
{
    public static void SendEvent(string name)
    {
        if (!Engine.HasCurrent) return;
        Engine.Current.Log.Debug("Event " + name.ToUpperInvariant() + " (no analytics service)");
    }

    /// <summary>Asks for a sponsor video; <paramref name="onResult"/> hears whether it was watched to the end.</summary>
    public static void ShowVideoReward(Callback<bool> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        onResult(true);
    }
}
