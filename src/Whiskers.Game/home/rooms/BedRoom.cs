using Whiskers.Platform;

namespace Home;

/// <summary>The bedroom. For now the room object the home controller switches; its light and pills come with the bedroom.</summary>
public sealed class BedRoom : Component
{
}
