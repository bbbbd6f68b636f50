namespace Do;

/// <summary>A text table that cannot be used; the message names the file, the entry (a section) and the field (a text).</summary>
public sealed class TextTableException : Exception
{
    public TextTableException(string file, string? entry, string? field, string problem, Exception? inner = null)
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
        if (entry != null) where += $", entry '{entry}'";
        if (field != null) where += $", field '{field}'";
        return $"The text table {where}: {problem}";
    }
}
