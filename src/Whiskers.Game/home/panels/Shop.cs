using Do;
using Whiskers.Platform;

namespace Home;

/// <summary>The food shop panel. The home controller opens and closes it; the catalogue comes with the shop.</summary>
public sealed class Shop : Component
{
    /// <summary>Called once when the shop closes, then cleared (the wardrobe and bedroom come back this way).</summary>
    public Callback? onBack;
}
