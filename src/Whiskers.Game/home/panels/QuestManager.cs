using Whiskers.Platform;

namespace Quest;

/// <summary>The quest panel. The home controller opens and closes it; the daily and main missions come with the quest screen.</summary>
public sealed class QuestManager : Component
{
    /// <summary>The badge on the quest button.</summary>
    public GameObject? notify;

    /// <summary>Builds the mission rows when the home scene's data loads.</summary>
    public void Init() { }

    /// <summary>Shows the badge when a mission has a reward waiting.</summary>
    public void CheckNotify() { }
}
