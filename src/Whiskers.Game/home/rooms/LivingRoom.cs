using Whiskers.Platform;

namespace Home;

/// <summary>
/// The living room. For now it is the room object the home controller switches; the voice echo and
/// the toys bring its behaviour, and these operations are where the controller and the cat reach it.
/// </summary>
public sealed class LivingRoom : Component
{
    /// <summary>The room is shown.</summary>
    public void Enable() { }

    /// <summary>Listening for the player's voice starts again.</summary>
    public void StartRecord() { }

    /// <summary>Listening stops while the cat reacts.</summary>
    public void StopRecord() { }

    /// <summary>A slap lets go of the balloon if the cat holds one.</summary>
    public void CheckBalloon() { }
}
