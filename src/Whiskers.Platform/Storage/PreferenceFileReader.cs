using System.Globalization;
using System.Text.Json;

namespace Whiskers.Platform.Storage;

/// <summary>
/// Reads the preference file: one object per value kind ("ints", "floats", "strings"), each mapping keys to
/// values. A value of the wrong type or out of range, however deeply it nests, costs that value alone; only a
/// file that is not JSON, not an object, or too large is unreadable as a whole. A byte-order mark is accepted.
/// </summary>
internal static class PreferenceFileReader
{
    /// <summary>A saved game holds a few hundred short values; a file far larger is not one.</summary>
    public const long MaxBytes = 1024 * 1024;

    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // Skipping a value walks it without recursion, so a deeply nested value is skipped, not fatal; the
        // size limit bounds the depth.
        MaxDepth = int.MaxValue,
    };

    /// <summary>Puts every readable value into <paramref name="load"/>; returns the values left out.
    /// Throws <see cref="FormatException"/> when the file as a whole cannot be read.</summary>
    public static List<DroppedPreference> Read(ReadOnlySpan<byte> file, Action<string, PreferenceValue> load)
    {
        if (file.Length > MaxBytes)
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"the file is {file.Length:N0} bytes, more than a saved game can be ({MaxBytes / 1024:N0} KiB)"));
        if (file.StartsWith("\uFEFF"u8)) file = file[3..];
        if (file.IsEmpty) throw new FormatException("the file is empty");
        var dropped = new List<DroppedPreference>();
        try
        {
            var reader = new Utf8JsonReader(file, Options);
            if (!reader.Read()) throw new FormatException("the file is empty");
            if (reader.TokenType != JsonTokenType.StartObject) throw new FormatException("the file is not a JSON object");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string kind = Name(ref reader);
                reader.Read();
                if (kind is not ("ints" or "floats" or "strings"))
                {
                    dropped.Add(new DroppedPreference(kind, "is not a kind of saved value; everything under it is left out"));
                    reader.Skip();
                }
                else if (reader.TokenType != JsonTokenType.StartObject)
                {
                    dropped.Add(new DroppedPreference(kind, $"must hold keys and values, not {Describe(reader.TokenType)}"));
                    reader.Skip();
                }
                else ReadKind(ref reader, kind, load, dropped);
            }
            // Reading to the end checks that nothing follows the object.
            while (reader.Read())
            {
            }
        }
        catch (JsonException e)
        {
            // The parser ends its message with the position ("LineNumber: 0 | BytePositionInLine: 34."); the line is said already.
            string message = e.Message;
            int at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
            throw new FormatException($"not valid JSON at line {e.LineNumber + 1}: {(at < 0 ? message : message[..at])}", e);
        }
        return dropped;
    }

    private static void ReadKind(ref Utf8JsonReader reader, string kind, Action<string, PreferenceValue> load, List<DroppedPreference> dropped)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = Name(ref reader);
            reader.Read();
            PreferenceValue value;
            string? problem = kind switch
            {
                "ints" => ReadInt(ref reader, out value),
                "floats" => ReadFloat(ref reader, out value),
                _ => ReadText(ref reader, out value),
            };
            if (problem == null) load(key, value);
            else
            {
                dropped.Add(new DroppedPreference(key, problem));
                reader.Skip();
            }
        }
    }

    private static string? ReadInt(ref Utf8JsonReader reader, out PreferenceValue value)
    {
        value = default;
        if (reader.TokenType != JsonTokenType.Number) return $"must be a whole number, not {Describe(reader.TokenType)}";
        if (reader.TryGetInt32(out int number))
        {
            value = PreferenceValue.Of(number);
            return null;
        }
        string raw = Raw(ref reader);
        return reader.TryGetDouble(out double d) && double.IsFinite(d) && Math.Floor(d) == d && Math.Abs(d) > int.MaxValue
            ? $"{raw} is out of the range of a whole number"
            : $"{raw} is not a whole number";
    }

    private static string? ReadFloat(ref Utf8JsonReader reader, out PreferenceValue value)
    {
        value = default;
        if (reader.TokenType != JsonTokenType.Number) return $"must be a number, not {Describe(reader.TokenType)}";
        if (!reader.TryGetSingle(out float number) || !float.IsFinite(number)) return $"{Raw(ref reader)} is out of the range of a number";
        value = PreferenceValue.Of(number);
        return null;
    }

    private static string? ReadText(ref Utf8JsonReader reader, out PreferenceValue value)
    {
        value = default;
        if (reader.TokenType != JsonTokenType.String) return $"must be text, not {Describe(reader.TokenType)}";
        if (!TryGetString(ref reader, out string? text)) return "is not valid UTF-8 text";
        value = PreferenceValue.Of(text);
        return null;
    }

    // The reader checks a text's bytes only when it is read; a name that is not UTF-8 is shown by its place.
    private static string Name(ref Utf8JsonReader reader) =>
        TryGetString(ref reader, out string? name) ? name : $"(a name that is not UTF-8, at byte {reader.TokenStartIndex})";

    private static bool TryGetString(ref Utf8JsonReader reader, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? text)
    {
        try
        {
            text = reader.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = null;
            return false;
        }
    }

    private static string Raw(ref Utf8JsonReader reader)
    {
        string raw = System.Text.Encoding.UTF8.GetString(reader.ValueSpan);
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.String => "text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        JsonTokenType.StartArray => "a list",
        _ => "an object",
    };
}
