/*
 * Turns hats.json into Hat records, stopping at the first entry that breaks a rule. The order of
 * the file is kept, and GameManager later sets each record's state from the saved flags.
 */
using Do;

namespace Clothes.Data;

/// <summary>The hat catalogue in wardrobe order.</summary>
public sealed class HatData
{
    public const string FileName = "hats.json";

    public List<Hat> skins = new();

    public static HatData Load() => Read(CatalogueFile.Open(FileName));

    public static HatData Read(CatalogueFile file)
    {
        var data = new HatData();
        var seen = new HashSet<HatType>();
        foreach (var entry in file.List("skins"))
        {
            var type = entry.Enum<HatType>("type");
            entry.Identify(type.ToString());
            if (!seen.Add(type)) throw entry.Fail("type", $"{type} is listed twice");
            // With drink false, a hat priced DrinkGrimace is refused. Only None may cost 0 when
            // priced Coin or Ads.
            var (priceType, price) = WardrobeEntry.ReadPrice(entry, WinterItems.Contains(type), drink: false, mayBeFree: type == HatType.None);
            var (iconName, icon) = WardrobeEntry.ReadIcon(entry);
            string skinName = entry.Text("skinName", allowEmpty: type == HatType.None);
            // Hat names are compared in lower case, unlike skin assets: Noel1Santa needs
            // noel1santa, which gives the attachment cat_hat/noel1santa. None skips the check
            // because it has no attachment to name.
            if (type != HatType.None && skinName != type.ToString().ToLowerInvariant())
                throw entry.Fail("skinName", $"the attachment of {type} is named '{type.ToString().ToLowerInvariant()}', not '{skinName}'");
            data.skins.Add(new Hat
            {
                hatType = type,
                name = entry.TextKey("name"),
                priceType = priceType,
                price = price,
                iconName = iconName,
                icon = icon,
                skinName = skinName,
            });
        }
        return data;
    }
}
