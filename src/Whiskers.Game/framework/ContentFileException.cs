namespace Do;

/// <summary>A content file the game cannot use; the message names the file, the entry and the field.</summary>
public abstract class ContentFileException : Exception
{
    protected ContentFileException(string message, string file, string? entry, string? field, Exception? inner)
        : base(message, inner)
    {
        File = file;
        Entry = entry;
        Field = field;
    }

    public string File { get; }
    public string? Entry { get; }
    public string? Field { get; }

    /// <summary>"The KIND FILE, entry ENTRY, field 'FIELD': PROBLEM", leaving out the parts not known.</summary>
    protected static string Describe(string kind, string file, string? shownEntry, string? field, string problem)
    {
        string where = file;
        if (shownEntry != null) where += $", entry {shownEntry}";
        if (field != null) where += $", field '{field}'";
        return $"The {kind} {where}: {problem}";
    }
}
