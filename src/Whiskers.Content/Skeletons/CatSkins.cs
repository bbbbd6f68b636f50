using H = Whiskers.Content.Skeletons.HolidayCostumeArt;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// Every skin of the wardrobe, by the wardrobe's stored name, plus the plain cat of the candy stall.
/// The brand-word names are only keys: the costumes are our own plain cans, fruits and foods.
/// </summary>
public static class CatSkins
{
    /// <summary>The skin of the candy stall's cat: a ginger tabby in a pink apron.</summary>
    public const string StallId = "Stall";

    /// <summary>The wardrobe's skins in the order of their kinds.</summary>
    public static readonly IReadOnlyList<CatSkin> Wardrobe =
    [
        new("PurpleBanana", CatCoat.Cream, CostumeArt.PurpleBanana, H.Stem),
        new("Grimace", CatCoat.Lilac, CostumeArt.GrapeFleece, H.Tuft),
        new("Coca", CatCoat.Ginger, CostumeArt.RedCan, H.PullTab),
        new("Pepsi", CatCoat.Grey, CostumeArt.BlueCan, H.Straw),
        new("Pumpkin", CatCoat.Cream, CostumeArt.Pumpkin, H.PumpkinStem),
        new("Avocado", CatCoat.Snow, CostumeArt.Avocado, H.Leaf),
        new("Tomato", CatCoat.Ginger, CostumeArt.Tomato, H.Calyx),
        new("Watermelon", CatCoat.Grey, CostumeArt.Watermelon),
        new("Apple", CatCoat.Snow, CostumeArt.Apple, H.StemAndLeaf),
        new("Banana", CatCoat.Caramel, CostumeArt.Banana, H.Stem),
        new("Hamburger", CatCoat.Cream, CostumeArt.Hamburger),
        new("HotDog", CatCoat.Caramel, CostumeArt.HotDog),
        new("SantaClause", CatCoat.Snow, H.Santa),
        new("Gift", CatCoat.Grey, H.Gift, H.Bow),
        new("Goblin", CatCoat.Cream, H.Goblin),
        new("Pine", CatCoat.Ginger, H.Pine, H.TreeStar),
    ];

    public static readonly CatSkin Stall = new(StallId, CatCoat.Ginger, CostumeArt.Apron);

    /// <summary>Every cat the game ships a skeleton for: the wardrobe's skins, then the stall's cat.</summary>
    public static IEnumerable<CatSkin> All => Wardrobe.Append(Stall);

    public static CatSkin Get(string id) =>
        All.FirstOrDefault(s => s.Id == id) ?? throw new KeyNotFoundException($"There is no cat skin '{id}'.");
}
