/*
 * Checks the shipped catalogues of foods, skins, hats and quests, and the errors their readers
 * raise for broken ones. The first tests load the real data and compare it with the enums, the
 * skeleton files and the text tables. The others hand a small JSON text to CatalogueFile.Parse and
 * a reader's Read, and expect a CatalogueException whose Field and message point at the fault.
 * Most broken texts are otherwise well formed up to the fault, so that the intended rule is the
 * one that answers.
 */
using Clothes.Data;
using Data;
using Do;
using Quest.Data;
using Whiskers.Content;

namespace Whiskers.Game.Tests.Pet;

public sealed class CatalogueTests
{
    [Fact]
    public void Every_skin_has_its_skeleton_and_every_hat_its_attachment_in_each_skeleton()
    {
        // A hat entry with an empty skinName has nothing to attach, so no skeleton is asked for
        // it.
        var hats = HatData.Load().skins.Where(h => h.skinName.Length > 0).ToList();
        foreach (var body in BodyData.Load().skins)
        {
            string skeleton = File.ReadAllText(ContentFolder.Find(Path.Combine("skeletons", body.asset + ".json")));
            // Searches the raw JSON text; the surrounding quotes make the whole name match, so a
            // longer name that merely begins the same does not count.
            foreach (var hat in hats) Assert.Contains('"' + Hat.AttachmentPrefix + hat.skinName + '"', skeleton);
        }
    }

    [Fact]
    public void The_catalogues_cover_every_skin_hat_and_main_quest_kind()
    {
        // Comparing sorted lists rather than sets catches a kind listed twice as well as one left
        // out.
        Assert.Equal(Enum.GetValues<BodyType>().Order(), BodyData.Load().skins.Select(b => b.bodyType).Order());
        Assert.Equal(Enum.GetValues<HatType>().Order(), HatData.Load().skins.Select(h => h.hatType).Order());
        Assert.Equal(Enum.GetValues<MainType>().Order(), MainData.Load().mainMissions.Select(q => q.type).Order());
        var daily = DailyData.Load();
        // The daily lists need not cover each quest kind, but each difficulty must have something
        // to draw from.
        Assert.All(new[] { daily.easyMissions, daily.normalMissions, daily.hardMissions }, list => Assert.NotEmpty(list));
    }

    // Identifiers may be brand words; what a player reads may not.
    [Fact]
    public void No_display_name_carries_a_brand()
    {
        string[] brands = ["coca", "cola", "pepsi", "mario", "grimace", "mcdonald", "nintendo"];
        var keys = FoodData.Load().foods.Select(f => f.Name)
            .Concat(BodyData.Load().skins.Select(b => b.name))
            .Concat(HatData.Load().skins.Select(h => h.name))
            .Concat(MainData.Load().mainMissions.Select(q => q.name));
        // The catalogues name their texts; the player reads them in either language.
        var tables = TextTables.Default;
        // Pairs each key with both languages, so one key gives two names to check. A key missing
        // from a table stands for itself, which keeps a literal name from slipping past the check.
        var names = keys.SelectMany(key => new[] { tables.English, tables.Vietnamese }, (key, table) => table.TryGet(key, out string text) ? text : key);
        Assert.All(names, name => Assert.DoesNotContain(brands, brand => name.Contains(brand, StringComparison.OrdinalIgnoreCase)));
    }

    private const string GoodFood = """{ "type": "Egg", "name": "foods.Egg", "sprite": "Egg", "price": 10, "ability": 5 }""";
    /// <summary>
    /// The food reader wants these two entries first, in this order. Putting them ahead of the
    /// broken entry lets reading get as far as foods[2], where the fault is.
    /// </summary>
    private const string Shakes = """{ "type": "Grimace", "name": "foods.Grimace", "sprite": "Grimace", "price": 1, "ability": 1 }, { "type": "NoGrimace", "name": "foods.NoGrimace", "sprite": "NoGrimace", "price": 1, "ability": 1 }""";

    /// <summary>
    /// The expected entry shows how far reading got. Text that does not parse has neither entry nor
    /// field, and a missing list has a field only. An entry whose type is unknown is named by its
    /// index alone, as "foods[2]"; once the type is read it is added, as "foods[2] (Egg)".
    /// </summary>
    [Theory]
    [InlineData("{ \"foods\": [ " + Shakes + ", " + GoodFood + " ", null, null, "not valid JSON")]
    [InlineData("{ \"food\": [] }", null, "foods", "list of entries")]
    [InlineData("{ \"foods\": [ " + Shakes + ", { \"type\": \"Egg\", \"name\": \"foods.Egg\", \"sprite\": \"Egg\", \"price\": -1, \"ability\": 5 } ] }", "foods[2] (Egg)", "price", "-1")]
    [InlineData("{ \"foods\": [ " + Shakes + ", { \"type\": \"Toast\", \"name\": \"foods.Egg\", \"sprite\": \"Egg\", \"price\": 1, \"ability\": 5 } ] }", "foods[2]", "type", "'Toast' is not one of")]
    [InlineData("{ \"foods\": [ " + Shakes + ", { \"type\": \"Egg\", \"sprite\": \"Egg\", \"price\": 1, \"ability\": 5 } ] }", "foods[2] (Egg)", "name", "missing")]
    [InlineData("{ \"foods\": [ " + Shakes + ", { \"type\": \"Egg\", \"name\": \"foods.Egg\", \"sprite\": \"Toast\", \"price\": 1, \"ability\": 5 } ] }", "foods[2] (Egg)", "sprite", "food/Toast")]
    [InlineData("{ \"foods\": [ " + Shakes + ", " + GoodFood + ", " + GoodFood + " ] }", "foods[3] (Egg)", "type", "twice")]
    [InlineData("{ \"foods\": [ " + GoodFood + ", " + Shakes + " ] }", "foods[0]", "type", "two shakes")]
    [InlineData("{ \"foods\": [ " + Shakes + ", { \"type\": \"Egg\", \"name\": \"foods.Egg\", \"sprite\": \"Egg\", \"price\": \"ten\", \"ability\": 5 } ] }", "foods[2] (Egg)", "price", "whole number")]
    [InlineData("{ \"foods\": [ " + Shakes + ", { \"type\": \"Egg\", \"name\": \"Boiled Egg\", \"sprite\": \"Egg\", \"price\": 1, \"ability\": 5 } ] }", "foods[2] (Egg)", "name", "'Boiled Egg' is not a text of texts/en.json")]
    public void A_broken_food_catalogue_names_the_file_the_entry_and_the_field(string json, string? entry, string? field, string problem)
    {
        // Parsing stays inside the lambda because the unclosed text of the first row may already
        // fail there, before Read is reached.
        var e = Assert.Throws<CatalogueException>(() => FoodData.Read(CatalogueFile.Parse("catalogues/foods.json", json)));

        Assert.Equal("catalogues/foods.json", e.File);
        Assert.Equal(entry, e.Entry);
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message);
    }

    /// <summary>
    /// The price type depends on the skin: Gift must have the winter one, which Coca may not use,
    /// and PurpleBanana needs DrinkGrimace. A skin paid for with ads needs a price of at least 1,
    /// and the asset must be "cat_" followed by the type.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "Gift", "name": "G", "priceType": "Coin", "price": 5, "icon": "i", "asset": "cat_Gift" }""", "priceType", "winter")]
    [InlineData("""{ "type": "Coca", "name": "C", "priceType": "Xmas", "price": 0, "icon": "i", "asset": "cat_Coca" }""", "priceType", "only the winter")]
    [InlineData("""{ "type": "PurpleBanana", "name": "P", "priceType": "Coin", "price": 5, "icon": "i", "asset": "cat_PurpleBanana" }""", "priceType", "DrinkGrimace")]
    [InlineData("""{ "type": "Coca", "name": "C", "priceType": "Ads", "price": 0, "icon": "i", "asset": "cat_Coca" }""", "price", "at least 1")]
    [InlineData("""{ "type": "Coca", "name": "C", "priceType": "Coin", "price": 5, "icon": "i", "asset": "cat_Pepsi" }""", "asset", "cat_Coca")]
    public void A_skin_priced_against_its_rules_is_refused(string skin, string field, string problem)
    {
        var e = Assert.Throws<CatalogueException>(() => BodyData.Read(CatalogueFile.Parse("catalogues/skins.json", "{ \"skins\": [ " + skin + " ] }")));

        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message);
    }

    /// <summary>
    /// Targets must rise strictly, so 2 followed by 2 is refused, and a kind used in one difficulty
    /// may not return in another. Several rows also leave later lists empty; the expected field
    /// shows that the earlier fault is reported first, and only the last row reaches the empty
    /// normalMissions.
    /// </summary>
    [Theory]
    [InlineData("""{ "easyMissions": [ { "type": "Bath", "name": "dailyQuests.bath", "difficult": "Easy", "missions": [ { "target": 2, "coins": 5 }, { "target": 2, "coins": 5 } ] } ], "normalMissions": [], "hardMissions": [] }""", "target", "climb")]
    [InlineData("""{ "easyMissions": [ { "type": "Bath", "name": "dailyQuests.bath", "difficult": "Easy", "missions": [] } ], "normalMissions": [], "hardMissions": [] }""", "missions", "at least one")]
    [InlineData("""{ "easyMissions": [ { "type": "Bath", "name": "dailyQuests.bath", "difficult": "Easy", "missions": [ { "target": 1, "coins": 5 } ] } ], "normalMissions": [ { "type": "Bath", "name": "dailyQuests.bath", "difficult": "Normal", "missions": [ { "target": 3, "coins": 5 } ] } ], "hardMissions": [] }""", "type", "already has")]
    [InlineData("""{ "easyMissions": [ { "type": "Bath", "name": "dailyQuests.bath", "difficult": "Easy", "missions": [ { "target": 1, "coins": 5 } ] } ], "normalMissions": [], "hardMissions": [] }""", "normalMissions", "empty")]
    public void A_broken_daily_quest_list_is_refused(string json, string field, string problem)
    {
        var e = Assert.Throws<CatalogueException>(() => DailyData.Read(CatalogueFile.Parse("catalogues/daily-quests.json", json)));

        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void Main_quests_without_every_kind_are_refused()
    {
        string json = """{ "mainMissions": [ { "type": "Eat", "name": "mainQuests.eat", "difficult": "Easy", "missions": [ { "target": 1, "coins": 5 } ] } ] }""";

        var e = Assert.Throws<CatalogueException>(() => MainData.Read(CatalogueFile.Parse("catalogues/main-quests.json", json)));

        // Only Eat is present, so the message has to name the kinds that are missing; ScoreWhack
        // is checked as one of them.
        Assert.Contains("ScoreWhack", e.Message);
    }
}
