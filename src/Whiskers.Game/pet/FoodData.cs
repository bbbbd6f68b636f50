/*
 * Reads the food list from its catalogue file and checks it on the way, so a bad entry stops the
 * load with an error naming the field instead of leaving a partial list.
 */
using Do;
using Whiskers.Content.Painting;

namespace Data;

/// <summary>The food catalogue in display order; the shop and the kitchen address foods by their index here.</summary>
public sealed class FoodData
{
    public const string FileName = "foods.json";

    /// <summary>The two shakes open the list, so the shop can offer them first.</summary>
    public static readonly FoodType[] ShakeOrder = [FoodType.Grimace, FoodType.NoGrimace];

    public List<Food> foods = new();

    /// <summary>
    /// Each call builds new Food records, so stock counted on one loaded catalogue does not show in
    /// another.
    /// </summary>
    public static FoodData Load() => Read(CatalogueFile.Open(FileName));

    public static FoodData Read(CatalogueFile file)
    {
        var data = new FoodData();
        var seen = new HashSet<FoodType>();
        foreach (var entry in file.List("foods"))
        {
            var type = entry.Enum<FoodType>("type");
            entry.Identify(type.ToString());
            // Stock is saved under a key made from the type, so two entries of one type would
            // share a single saved count.
            if (!seen.Add(type)) throw entry.Fail("type", $"{type} is listed twice");
            string spriteName = FoodArt.SpriteName(entry.Text("sprite"));
            if (!SpriteCatalog.Default.TryGet(spriteName, out var sprite))
                throw entry.Fail("sprite", $"there is no painted sprite '{spriteName}'");
            data.foods.Add(new Food
            {
                Type = type,
                Name = entry.TextKey("name"),
                Sprite = sprite.Sprite,
                Price = entry.Int("price", min: 1),
                Ability = entry.Int("ability", min: 0, max: 100),
            });
        }
        for (int i = 0; i < ShakeOrder.Length; i++)
        {
            // The count is tested first, so a list of one food fails at foods[1] without an index
            // error.
            if (data.foods.Count <= i || data.foods[i].Type != ShakeOrder[i])
                throw file.Fail($"foods[{i}]", "type", $"the list must open with the two shakes, {ShakeOrder[0]} then {ShakeOrder[1]}");
        }
        return data;
    }
}
