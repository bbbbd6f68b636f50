using Do;
using Whiskers.Content.Painting;
using Whiskers.Platform.Graphics;

namespace Clothes.Data;

/// <summary>The fields skins and hats share in the catalogue, read and checked the same way.</summary>
internal static class WardrobeEntry
{
    /// <summary>Reads the price and checks it fits its kind. <paramref name="winter"/>: the item is a winter item;
    /// <paramref name="drink"/>: the item is the one the purple shake unlocks; <paramref name="mayBeFree"/>: a price of 0 is allowed.</summary>
    public static (PriceType type, int price) ReadPrice(CatalogueEntry entry, bool winter, bool drink, bool mayBeFree)
    {
        var type = entry.Enum<PriceType>("priceType");
        int price = entry.Int("price", min: 0);
        // Winter items are given at the first start; anything else marked winter could never be had.
        if (winter != (type == PriceType.Xmas))
            throw entry.Fail("priceType", winter ? "a winter item must be priced Xmas" : "only the winter items are priced Xmas");
        if (drink != (type == PriceType.DrinkGrimace))
            throw entry.Fail("priceType", drink ? "this item is unlocked by the purple shake and must be priced DrinkGrimace" : "only the purple shake's skin is priced DrinkGrimace");
        if (type is PriceType.Coin or PriceType.Ads && price < 1 && !mayBeFree)
            throw entry.Fail("price", $"an item bought with {type} needs a price of at least 1");
        return (type, price);
    }

    public static (string name, Sprite? icon) ReadIcon(CatalogueEntry entry)
    {
        string name = entry.Text("icon");
        return (name, SpriteCatalog.Default.TryGet(name, out var sprite) ? sprite.Sprite : null);
    }
}
