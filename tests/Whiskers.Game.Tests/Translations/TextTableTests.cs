/*
 * Checks how TextTables reads an English and a Vietnamese JSON table, and which ones it refuses. A
 * key is a section and a name joined by a dot, such as shop.price, and both tables must hold the
 * same keys with the same numbered places. The broken cases pair a faulty table with a sound one,
 * so the exception can be pinned to one file. The last test loads the game's own tables instead of
 * the small constants.
 */
using Do;

namespace Whiskers.Game.Tests.Translations;

public sealed class TextTableTests
{
    /// <summary>
    /// Good and GoodVi agree in keys and places, one text with no place and one with {0}, so a
    /// failing case owes its failure to the table it replaces.
    /// </summary>
    private const string Good = """{ "shop": { "title": "Food Shop", "price": "{0} coins" } }""";
    private const string GoodVi = """{ "shop": { "title": "Cửa hàng", "price": "{0} xu" } }""";

    /// <summary>
    /// The columns are both tables, then the file, entry, field and part of the message expected.
    /// Entry and field are null where the fault lies above them: unreadable JSON names neither, a
    /// repeated section names only the entry. A missing text is blamed on the file that lacks it,
    /// so "back", present only in Vietnamese, is reported against texts/en.json.
    /// </summary>
    [Theory]
    [InlineData("""{ "shop": { "title": "Food Shop" """, GoodVi, "texts/en.json", null, null, "not valid JSON")]
    [InlineData("""[ "Food Shop" ]""", GoodVi, "texts/en.json", null, null, "one JSON object")]
    [InlineData("""{ "shop": "Food Shop" }""", GoodVi, "texts/en.json", "shop", null, "JSON object of texts")]
    [InlineData("""{ "shop": { "title": 3, "price": "{0} coins" } }""", GoodVi, "texts/en.json", "shop", "title", "not number")]
    [InlineData("""{ "shop": { "title": "  ", "price": "{0} coins" } }""", GoodVi, "texts/en.json", "shop", "title", "empty")]
    [InlineData("""{ "shop": { "title": "A", "title": "B", "price": "{0} coins" } }""", GoodVi, "texts/en.json", "shop", "title", "twice")]
    [InlineData("""{ "shop": { "title": "A" }, "shop": { "price": "{0} coins" } }""", GoodVi, "texts/en.json", "shop", null, "twice")]
    [InlineData("""{ "shop": { "shop.title": "A", "price": "{0} coins" } }""", GoodVi, "texts/en.json", "shop", "shop.title", "letters and digits")]
    [InlineData(Good, """{ "shop": { "title": "Cửa hàng", "price": "{0 xu" } }""", "texts/vi.json", "shop", "price", "opens no place")]
    [InlineData(Good, """{ "shop": { "title": "Cửa hàng}", "price": "{0} xu" } }""", "texts/vi.json", "shop", "title", "closes no place")]
    [InlineData(Good, """{ "shop": { "title": "Cửa hàng" } }""", "texts/vi.json", "shop", "price", "missing")]
    [InlineData(Good, """{ "shop": { "title": "Cửa hàng", "price": "{0} xu", "back": "Trở lại" } }""", "texts/en.json", "shop", "back", "missing")]
    [InlineData(Good, """{ "shop": { "title": "Cửa hàng", "price": "{1} xu" } }""", "texts/vi.json", "shop", "price", "{1} where texts/en.json uses {0}")]
    [InlineData(Good, """{ "shop": { "title": "Cửa hàng", "price": "xu" } }""", "texts/vi.json", "shop", "price", "none where")]
    public void A_broken_table_names_the_file_the_entry_and_the_field(string english, string vietnamese, string file, string? entry, string? field, string problem)
    {
        var e = Assert.Throws<TextTableException>(() => TextTables.Parse(english, vietnamese));
        Assert.Equal(file, e.File);
        Assert.Equal(entry, e.Entry);
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_text_is_found_by_its_section_and_name_with_its_places_in_both_languages()
    {
        var tables = TextTables.Parse(Good, GoodVi);
        Assert.True(tables.Vietnamese.TryGet("shop.price", out string price));
        Assert.Equal("{0} xu", price);
        Assert.Equal(1, tables.English.PlacesOf("shop.price"));
        Assert.Equal(0, tables.English.PlacesOf("shop.title"));
        Assert.False(tables.Has("shop.back"));
    }

    [Fact]
    public void The_characters_of_both_tables_are_each_listed_once()
    {
        string characters = TextTables.Parse(Good, GoodVi).Characters();
        Assert.Equal(characters.Distinct().Count(), characters.Length);
        // Compared as sets, so the order of the characters is left open. The space and the braces
        // of {0} belong to the list, since it is built from the raw texts before any place is
        // filled.
        Assert.Equal("Food Shop{0} coinsCửa hàng{0} xu".ToHashSet(), characters.ToHashSet());
    }

    // The game's own tables: every text in both languages, and nothing a player reads carries a brand.
    [Fact]
    public void The_game_tables_load_and_no_text_carries_a_brand()
    {
        // Brand words, and the candy's foreign name that the game calls a candy stall.
        string[] notShown = ["coca", "cola", "pepsi", "mario", "grimace", "mcdonald", "nintendo", "tanghulu"];
        var tables = TextTables.Load();
        // Sorted first, so the two files may list their texts in different orders.
        Assert.Equal(tables.English.Keys.Order(), tables.Vietnamese.Keys.Order());
        foreach (var table in new[] { tables.English, tables.Vietnamese })
        {
            foreach (string key in table.Keys)
            {
                table.TryGet(key, out string text);
                // Matches inside longer words and in any case: "Chocolate" would fail, since it
                // contains "cola".
                Assert.DoesNotContain(notShown, word => text.Contains(word, StringComparison.OrdinalIgnoreCase));
            }
        }
    }
}
