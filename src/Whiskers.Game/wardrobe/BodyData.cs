/*
 * Turns skins.json into Body records, stopping at the first entry that breaks a rule. Ownership is
 * not read here: a new record starts as Locked, and GameManager sets its state from the saved
 * flags.
 */
using Do;

namespace Clothes.Data;

/// <summary>The skin catalogue in wardrobe order.</summary>
public sealed class BodyData
{
    public const string FileName = "skins.json";
    public const string SkeletonPrefix = "cat_";

    public List<Body> skins = new();

    public static BodyData Load() => Read(CatalogueFile.Open(FileName));

    public static BodyData Read(CatalogueFile file)
    {
        var data = new BodyData();
        var seen = new HashSet<BodyType>();
        foreach (var entry in file.List("skins"))
        {
            var type = entry.Enum<BodyType>("type");
            entry.Identify(type.ToString());
            if (!seen.Add(type)) throw entry.Fail("type", $"{type} is listed twice");
            // PurpleBanana must be priced DrinkGrimace and the winter skins Xmas; a skin sold for
            // Coin or Ads needs a price of at least 1.
            var (priceType, price) = WardrobeEntry.ReadPrice(entry, WinterItems.Contains(type), type == BodyType.PurpleBanana, mayBeFree: false);
            var (iconName, icon) = WardrobeEntry.ReadIcon(entry);
            string asset = entry.Text("asset");
            // The match is case-sensitive: Grimace needs cat_Grimace, so renaming a BodyType
            // member also means renaming its asset.
            if (asset != SkeletonPrefix + type) throw entry.Fail("asset", $"the skeleton of {type} is named '{SkeletonPrefix}{type}', not '{asset}'");
            data.skins.Add(new Body
            {
                bodyType = type,
                name = entry.TextKey("name"),
                priceType = priceType,
                price = price,
                iconName = iconName,
                icon = icon,
                asset = asset,
            });
        }
        return data;
    }
}
