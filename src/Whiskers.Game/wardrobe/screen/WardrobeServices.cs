using Do;
using Whiskers.Platform;

namespace Clothes;

/// <summary>
/// Where the wardrobe reaches outside itself: analytics, sponsor videos and the food shop. The game has no
/// analytics or video manager yet, so events only go to the debug log and a requested video counts as
/// watched at once, as the house does for a video revival.
/// </summary>
internal static class WardrobeServices
{
    public enum ShopOffer { Coin, Grimace }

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

    /// <summary>Closes the wardrobe and opens the food shop on the offer that gets the item; closing the shop comes back here.</summary>
    public static void OpenShop(ShopOffer offer)
    {
        if (Home.HomeManager.Instance is not { } home) return;
        home.ButtonBackClothes(false);
        home.ButtonShop();
        if (!home.Shop.GameObject.ActiveSelf) return;
        if (offer == ShopOffer.Coin) home.Shop.FromClothesCoin();
        else home.Shop.FromClothesGrimace();
    }
}
