namespace Do;

/// <summary>A text table that cannot be used; the message names the file, the entry (a section) and the field (a text).</summary>
public sealed class TextTableException(string file, string? entry, string? field, string problem, Exception? inner = null)
    : ContentFileException(Describe("text table", file, entry == null ? null : $"'{entry}'", field, problem), file, entry, field, inner);
