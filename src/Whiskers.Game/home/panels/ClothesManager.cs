using Whiskers.Platform;

namespace Clothes;

/// <summary>The wardrobe panel. The home controller opens and closes it; the tabs of skins, hats and themes come with the wardrobe screen.</summary>
public sealed class ClothesManager : Component
{
    /// <summary>Prepares the tabs when the home scene's data loads.</summary>
    public void Init() { }
}
