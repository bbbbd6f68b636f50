using System.Text.Json;
using Whiskers.Content;

namespace Do;

/// <summary>
/// One JSON catalogue under content/catalogues, read field by field so that every fault names where it is.
/// </summary>
public sealed class CatalogueFile
{
    public const string Folder = "catalogues";

    private readonly JsonElement _root;

    private CatalogueFile(string name, JsonElement root)
    {
        Name = name;
        _root = root;
    }

    /// <summary>The file's name as a player or tester would look for it, e.g. catalogues/foods.json.</summary>
    public string Name { get; }

    /// <summary>Opens content/catalogues/<paramref name="fileName"/> from next to the application (or the repository).</summary>
    public static CatalogueFile Open(string fileName)
    {
        string shown = Folder + "/" + fileName;
        string path;
        try
        {
            path = ContentFolder.Find(Path.Combine(Folder, fileName));
        }
        catch (FileNotFoundException e)
        {
            throw new CatalogueException(shown, null, null, "the file is missing. " + e.Message, e);
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CatalogueException(shown, null, null, "the file cannot be read: " + e.Message, e);
        }
        return Parse(shown, text);
    }

    public static CatalogueFile Parse(string name, string json)
    {
        if (string.IsNullOrWhiteSpace(json)) throw new CatalogueException(name, null, null, "the file is empty");
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new CatalogueException(name, null, null, "the file must hold one JSON object");
            return new CatalogueFile(name, document.RootElement.Clone());
        }
        catch (JsonException e)
        {
            throw new CatalogueException(name, null, null, $"not valid JSON (line {e.LineNumber + 1}): {WithoutPosition(e.Message)}", e);
        }
    }

    /// <summary>The entries of the top-level list <paramref name="property"/>; it must exist and hold at least one entry.</summary>
    public List<CatalogueEntry> List(string property)
    {
        if (!_root.TryGetProperty(property, out var list) || list.ValueKind != JsonValueKind.Array)
            throw new CatalogueException(Name, null, property, "a list of entries is required");
        var entries = new List<CatalogueEntry>(list.GetArrayLength());
        int index = 0;
        foreach (var item in list.EnumerateArray())
        {
            string label = $"{property}[{index}]";
            if (item.ValueKind != JsonValueKind.Object) throw new CatalogueException(Name, label, null, "each entry must be a JSON object");
            entries.Add(new CatalogueEntry(this, label, item));
            index++;
        }
        if (entries.Count == 0) throw new CatalogueException(Name, null, property, "the list is empty");
        return entries;
    }

    public CatalogueException Fail(string? entry, string? field, string problem) => new(Name, entry, field, problem);

    // The parser ends its messages with "LineNumber: 3 | BytePositionInLine: 0."; the line is said already.
    private static string WithoutPosition(string message)
    {
        int at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return at < 0 ? message : message[..at];
    }
}
