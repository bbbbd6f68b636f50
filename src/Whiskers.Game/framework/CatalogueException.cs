namespace Do;

/// <summary>A catalogue file that cannot be used; the message names the file, the entry and the field.</summary>
public sealed class CatalogueException(string file, string? entry, string? field, string problem, Exception? inner = null)
    : ContentFileException(Describe("catalogue", file, entry, field, problem), file, entry, field, inner);
