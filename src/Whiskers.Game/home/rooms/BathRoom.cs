using Whiskers.Platform;

namespace Home;

/// <summary>The bathroom. For now the room object the home controller switches; its soap, shower and brush come with the bathroom.</summary>
public sealed class BathRoom : Component
{
    /// <summary>Enters tooth-brushing mode.</summary>
    public void ButtonToothMode() { }
}
