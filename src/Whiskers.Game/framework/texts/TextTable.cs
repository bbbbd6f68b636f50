using System.Text.Json;

namespace Do;

/// <summary>
/// The shown texts of one language, read from a JSON object of sections, each an object of named texts:
/// <c>{ "shop": { "title": "Food Shop" } }</c> holds the text "shop.title". A text may hold numbered
/// places, <c>{0}</c> to <c>{9}</c>, filled when it is shown.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string> _texts;
    private readonly Dictionary<string, int> _places;

    private TextTable(string name, Dictionary<string, string> texts, Dictionary<string, int> places)
    {
        Name = name;
        _texts = texts;
        _places = places;
    }

    /// <summary>The file as a player or tester would look for it, e.g. texts/vi.json.</summary>
    public string Name { get; }

    public int Count => _texts.Count;

    public IEnumerable<string> Keys => _texts.Keys;

    public bool TryGet(string key, out string text) => _texts.TryGetValue(key, out text!);

    /// <summary>The numbered places a text uses, one bit per number ({0} is bit 0).</summary>
    public int PlacesOf(string key) => _places.TryGetValue(key, out int places) ? places : 0;

    public static TextTable Parse(string name, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new TextTableException(name, null, null, $"not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new TextTableException(name, null, null, "the file must hold one JSON object of sections");
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            var places = new Dictionary<string, int>(StringComparer.Ordinal);
            var sections = new HashSet<string>(StringComparer.Ordinal);
            foreach (var section in root.EnumerateObject())
            {
                if (!IsName(section.Name)) throw new TextTableException(name, section.Name, null, "a section's name is letters and digits only");
                if (!sections.Add(section.Name)) throw new TextTableException(name, section.Name, null, "the section is written twice");
                if (section.Value.ValueKind != JsonValueKind.Object)
                    throw new TextTableException(name, section.Name, null, "a section must be a JSON object of texts");
                foreach (var field in section.Value.EnumerateObject())
                {
                    if (!IsName(field.Name)) throw new TextTableException(name, section.Name, field.Name, "a text's name is letters and digits only");
                    if (field.Value.ValueKind != JsonValueKind.String)
                        throw new TextTableException(name, section.Name, field.Name, $"must be a text, not {field.Value.ValueKind.ToString().ToLowerInvariant()}");
                    string text = field.Value.GetString()!;
                    if (text.Trim().Length == 0) throw new TextTableException(name, section.Name, field.Name, "must not be empty");
                    string key = section.Name + "." + field.Name;
                    if (!texts.TryAdd(key, text)) throw new TextTableException(name, section.Name, field.Name, "the text is written twice");
                    string? fault = ReadPlaces(text, out int used);
                    if (fault != null) throw new TextTableException(name, section.Name, field.Name, fault);
                    if (used != 0) places[key] = used;
                }
            }
            return new TextTable(name, texts, places);
        }
    }

    private static bool IsName(string name) => name.Length > 0 && name.All(char.IsAsciiLetterOrDigit);

    // Places are {0} to {9}; any other brace would break the formatting when the text is shown.
    private static string? ReadPlaces(string text, out int used)
    {
        used = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '}') return $"'}}' at {i} closes no place; places are written {{0}} to {{9}}";
            if (c != '{') continue;
            if (i + 2 >= text.Length || !char.IsAsciiDigit(text[i + 1]) || text[i + 2] != '}')
                return $"'{{' at {i} opens no place; places are written {{0}} to {{9}}";
            used |= 1 << (text[i + 1] - '0');
            i += 2;
        }
        return null;
    }
}
