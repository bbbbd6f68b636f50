using Whiskers.Platform;

namespace Home;

/// <summary>Fills the Shop panel's content under its title and back button.</summary>
public static class ShopBuilder
{
    /// <param name="content">The panel's content object (design-pixel layout from the top-left, like the rest of the house).</param>
    public static void Fill(Scene scene, GameObject content, HomeManager home)
    {
    }
}
