namespace Clothes;

/// <summary>The wardrobe's way to the food shop, for an item that coins or the purple shake get.</summary>
internal static class ShopRoute
{
    public enum Offer { Coin, Grimace }

    /// <summary>Closes the wardrobe and opens the food shop on the offer that gets the item; closing the shop comes back here.</summary>
    public static void Open(Offer offer)
    {
        if (Home.HomeManager.Instance is not { } home) return;
        home.ButtonBackClothes(false);
        home.ButtonShop();
        if (!home.Shop.GameObject.ActiveSelf) return;
        if (offer == Offer.Coin) home.Shop.FromClothesCoin();
        else home.Shop.FromClothesGrimace();
    }
}
