namespace Do;

/// <summary>A catalogue file that cannot be used; the message names the file, the entry and the field.</summary>
public sealed class CatalogueException : Exception
{
    public CatalogueException(string file, string? entry, string? field, string problem, Exception? inner = null)
        : base(Describe(file, entry, field, problem), inner)
    {
        File = file;
        Entry = entry;
        Field = field;
    }

    public string File { get; }
    public string? Entry { get; }
    public string? Field { get; }

    private static string Describe(string file, string? entry, string? field, string problem)
    {
        string where = file;
        if (entry != null) where += $", entry {entry}";
        if (field != null) where += $", field '{field}'";
        return $"The catalogue {where}: {problem}";
    }
}
