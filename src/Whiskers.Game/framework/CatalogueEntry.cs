using System.Text.Json;

namespace Do;

/// <summary>One object of a catalogue list, with typed reads that name the entry and the field when they fail.</summary>
public sealed class CatalogueEntry
{
    private readonly CatalogueFile _file;
    private readonly JsonElement _element;

    internal CatalogueEntry(CatalogueFile file, string label, JsonElement element)
    {
        _file = file;
        Label = label;
        _element = element;
    }

    /// <summary>Where the entry is, e.g. "foods[3]", with its type once known, e.g. "foods[3] (Egg)".</summary>
    public string Label { get; private set; }

    /// <summary>Adds the entry's identifier to its label, so later faults read "foods[3] (Egg)".</summary>
    public void Identify(string id) => Label += $" ({id})";

    public string Text(string field, bool allowEmpty = false)
    {
        var value = Get(field, JsonValueKind.String, "a text");
        string text = value.GetString() ?? "";
        if (!allowEmpty && text.Trim().Length == 0) throw Fail(field, "must not be empty");
        return text;
    }

    public int Int(string field, int min = int.MinValue, int max = int.MaxValue)
    {
        var value = Get(field, JsonValueKind.Number, "a whole number");
        if (!value.TryGetInt32(out int number)) throw Fail(field, $"'{value.GetRawText()}' is not a whole number");
        if (number < min || number > max)
            throw Fail(field, max == int.MaxValue ? $"{number} is below the least allowed, {min}" : $"{number} is outside {min}..{max}");
        return number;
    }

    /// <summary>A member of <typeparamref name="TEnum"/> written by its name (numbers are refused: names are what is stored).</summary>
    public TEnum Enum<TEnum>(string field) where TEnum : struct, Enum
    {
        string name = Text(field);
        if (char.IsDigit(name[0]) || name[0] == '-' || !System.Enum.TryParse(name, ignoreCase: false, out TEnum member) || !System.Enum.IsDefined(member))
            throw Fail(field, $"'{name}' is not one of {string.Join(", ", System.Enum.GetNames<TEnum>())}");
        return member;
    }

    /// <summary>The objects of a nested list; at least one.</summary>
    public List<CatalogueEntry> List(string field)
    {
        var value = Get(field, JsonValueKind.Array, "a list");
        var entries = new List<CatalogueEntry>(value.GetArrayLength());
        int index = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object) throw Fail($"{field}[{index}]", "must be a JSON object");
            entries.Add(new CatalogueEntry(_file, $"{Label} {field}[{index}]", item));
            index++;
        }
        if (entries.Count == 0) throw Fail(field, "needs at least one entry");
        return entries;
    }

    public CatalogueException Fail(string? field, string problem) => _file.Fail(Label, field, problem);

    private JsonElement Get(string field, JsonValueKind kind, string what)
    {
        if (!_element.TryGetProperty(field, out var value)) throw Fail(field, "is missing");
        if (value.ValueKind != kind) throw Fail(field, $"must be {what}, not {Describe(value)}");
        return value;
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"text (\"{value.GetString()}\")",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "null",
    };
}
