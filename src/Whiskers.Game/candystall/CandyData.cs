/*
 * Turns the catalogue file into a list that can be indexed by a kind's enum value. Load opens the
 * file and passes it to Read, which checks the entries one by one and throws at the first fault,
 * so a caller gets the full list or nothing.
 */
using Do;
using Whiskers.Content.Painting;

namespace Tanghulu;

/// <summary>The candy catalogue: one entry per kind, in the order of the kinds' values.</summary>
public sealed class CandyData
{
    public const string FileName = "candies.json";

    public List<Candy> candies = new();

    public static CandyData Load() => Read(CatalogueFile.Open(FileName));

    public static CandyData Read(CatalogueFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var data = new CandyData();
        foreach (var entry in file.List("candies"))
        {
            var type = entry.Enum<CandyType>("type");
            entry.Identify(type.ToString());
            // Requests read the catalogue by kind value, so the order is part of the data.
            if ((int)type != data.candies.Count)
                throw entry.Fail("type", $"entry {data.candies.Count} must be the kind {(CandyType)data.candies.Count}");
            string iconName = CandyStallArt.PieceName(entry.Text("icon"));
            if (!SpriteCatalog.Default.TryGet(iconName, out var icon))
                throw entry.Fail("icon", $"there is no painted sprite '{iconName}'");
            var candy = new Candy
            {
                type = type,
                name = entry.TextKey("name"),
                icon = icon.Sprite,
                iconShop = icon.Sprite,
                price = entry.Int("price", min: 0),
            };
            // Set after the initializer because IsSmall looks at type, which must already hold the
            // entry's kind.
            candy.bound = SpriteCatalog.Default[candy.IsSmall ? "candy/shell-small" : "candy/shell"].Sprite;
            data.candies.Add(candy);
        }
        // The order check above lets a list that stops early pass: ten entries, Apple to
        // EarthCandy, reach this point. NoelCandy is 10, so 11 are required; a kind added after it
        // must take its place here.
        if (data.candies.Count != (int)CandyType.NoelCandy + 1)
            throw file.Fail(null, "candies", $"the catalogue needs all {(int)CandyType.NoelCandy + 1} kinds, it has {data.candies.Count}");
        return data;
    }
}
