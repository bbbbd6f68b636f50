using Whiskers.Content;

namespace Do;

/// <summary>
/// The game's two text tables, content/texts/en.json and content/texts/vi.json. They are read once and
/// checked together: every text is in both, with the same numbered places, so no language can show a
/// missing or half-filled text.
/// </summary>
public sealed class TextTables
{
    public const string Folder = "texts";
    public const string EnglishFile = "en.json", VietnameseFile = "vi.json";

    private static readonly Lazy<TextTables> Loaded = new(Load);

    private TextTables(TextTable english, TextTable vietnamese)
    {
        English = english;
        Vietnamese = vietnamese;
    }

    /// <summary>The tables next to the application, read on first use; a broken table throws here every time.</summary>
    public static TextTables Default => Loaded.Value;

    public TextTable English { get; }
    public TextTable Vietnamese { get; }

    public TextTable Of(Language language) => language == Language.Vie ? Vietnamese : English;

    /// <summary>Every character the two tables use, once each, in the order first met.</summary>
    public string Characters() => _characters ??= Gather();

    private string? _characters;

    private string Gather()
    {
        var seen = new HashSet<char>();
        var characters = new System.Text.StringBuilder();
        foreach (var table in new[] { English, Vietnamese })
        {
            foreach (string key in table.Keys)
            {
                table.TryGet(key, out string text);
                foreach (char c in text)
                {
                    if (seen.Add(c)) characters.Append(c);
                }
            }
        }
        return characters.ToString();
    }

    public bool Has(string key) => English.TryGet(key, out _);

    public static TextTables Load() => Parse(Read(EnglishFile), Read(VietnameseFile));

    /// <summary>Both tables from their texts; the English one leads and the Vietnamese one must match it.</summary>
    public static TextTables Parse(string englishJson, string vietnameseJson)
    {
        var english = TextTable.Parse(Folder + "/" + EnglishFile, englishJson);
        var vietnamese = TextTable.Parse(Folder + "/" + VietnameseFile, vietnameseJson);
        Match(english, vietnamese);
        Match(vietnamese, english);
        return new TextTables(english, vietnamese);
    }

    private static void Match(TextTable table, TextTable other)
    {
        foreach (string key in table.Keys.Order(StringComparer.Ordinal))
        {
            var (section, field) = Split(key);
            if (!other.TryGet(key, out _))
                throw new TextTableException(other.Name, section, field, $"missing; {table.Name} has it, and every text needs both languages");
            if (table.PlacesOf(key) != other.PlacesOf(key))
                throw new TextTableException(other.Name, section, field,
                    $"uses the places {Places(other.PlacesOf(key))} where {table.Name} uses {Places(table.PlacesOf(key))}");
        }
    }

    private static (string Section, string Field) Split(string key)
    {
        int dot = key.IndexOf('.', StringComparison.Ordinal);
        return (key[..dot], key[(dot + 1)..]);
    }

    private static string Places(int used)
    {
        var names = Enumerable.Range(0, 10).Where(i => (used & (1 << i)) != 0).Select(i => "{" + i + "}").ToList();
        return names.Count == 0 ? "none" : string.Join(" ", names);
    }

    private static string Read(string fileName)
    {
        string shown = Folder + "/" + fileName;
        try
        {
            return File.ReadAllText(ContentFolder.Find(Path.Combine(Folder, fileName)));
        }
        catch (FileNotFoundException e)
        {
            throw new TextTableException(shown, null, null, "the file is missing. " + e.Message, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TextTableException(shown, null, null, "the file cannot be read: " + e.Message, e);
        }
    }
}
