using Whiskers.Platform;

namespace Home;

/// <summary>The kitchen. For now the room object the home controller switches; its food carousel comes with the kitchen.</summary>
public sealed class Kitchen : Component
{
    /// <summary>Refreshes the food on offer.</summary>
    public void ShowItem() { }
}
