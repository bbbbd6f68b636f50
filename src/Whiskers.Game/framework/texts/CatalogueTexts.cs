namespace Do;

/// <summary>Catalogues name their shown texts by key; the texts themselves are in the text tables.</summary>
public static class CatalogueTexts
{
    /// <summary>The text key in <paramref name="field"/>, refused unless both text tables hold it.</summary>
    public static string TextKey(this CatalogueEntry entry, string field)
    {
        ArgumentNullException.ThrowIfNull(entry);
        string key = entry.Text(field);
        var tables = TextTables.Default;
        if (!tables.Has(key)) throw entry.Fail(field, $"'{key}' is not a text of {tables.English.Name} and {tables.Vietnamese.Name}");
        return key;
    }
}
