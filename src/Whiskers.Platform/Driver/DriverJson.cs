/*
 * Turns a value the driver prints into a single line of JSON. Serialize and SerializeObject each
 * open a writer over a memory buffer and hand their values to Write, which settles scalars and
 * engine types first, then applies the depth limit, and only then walks dictionaries, sequences
 * and plain objects, calling itself one level deeper. NormalizeLiteral parses script text and
 * sends it through the same rules, so its result can be compared as text with the serialized form
 * of a live value. The class keeps no changing state.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Whiskers.Platform.Driver;

/// <summary>
/// How the driver writes values, so its output stays predictable:
/// null, booleans, numbers and strings as themselves (NaN and infinities as strings); enumeration values
/// as member names; date-times as local ISO text; spans as seconds; <see cref="Vector2"/> and
/// <see cref="Vector3"/> as arrays [x, y(, z)]; dictionaries as objects; other sequences as arrays;
/// a game object as its path; a component as "path:Type"; any other object as an object of its public
/// fields and properties, down to <see cref="MaxDepth"/> levels, below which it is its ToString.
/// </summary>
public static class DriverJson
{
    /// <summary>
    /// Write tests depth &gt;= MaxDepth, so containers at depths 0, 1 and 2 are opened and one at
    /// depth 3 becomes its ToString text. This also ends the walk through objects that refer back
    /// to themselves.
    /// </summary>
    public const int MaxDepth = 3;
    /// <summary>
    /// Counts the items of one sequence, not of the whole output; dictionary entries and object
    /// members are not limited by it.
    /// </summary>
    private const int MaxItems = 1000;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    public static string Serialize(object? value)
    {
        var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, because disposal flushes its last
        // bytes. GetBuffer returns the whole backing array, which can be longer than the content,
        // so decoding stops at Length.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions)) Write(writer, value, 0);
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>An object of named values in the given order.</summary>
    public static string SerializeObject(IEnumerable<KeyValuePair<string, object?>> fields)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in fields)
            {
                writer.WritePropertyName(name);
                // The enclosing object already counts as level 0, so a value here starts at depth
                // 1 and can open one level fewer than the same value given to Serialize.
                Write(writer, value, 1);
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    public static void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        // These cases come before the depth test, so such values are written in full at any depth.
        // A string must be caught here because it is also an IEnumerable and would otherwise
        // become an array of characters.
        switch (value)
        {
            case null: writer.WriteNullValue(); return;
            case bool b: writer.WriteBooleanValue(b); return;
            case string s: writer.WriteStringValue(s); return;
            case char c: writer.WriteStringValue(c.ToString()); return;
            case Enum e: writer.WriteStringValue(e.ToString()); return;
            case float f: WriteDouble(writer, f); return;
            case double d: WriteDouble(writer, d); return;
            case decimal m: writer.WriteNumberValue(m); return;
            case int or long or short or byte or sbyte or uint or ushort:
                // Each of these types fits in a long; ulong has its own case because values above
                // 9223372036854775807 would overflow in this conversion.
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); return;
            case ulong u: writer.WriteNumberValue(u); return;
            case DateTime t: writer.WriteStringValue(DriverDateTime.Format(t)); return;
            case TimeSpan span: writer.WriteNumberValue(span.TotalSeconds); return;
            case Vector2 v2: WriteFloats(writer, v2.X, v2.Y); return;
            case Vector3 v3: WriteFloats(writer, v3.X, v3.Y, v3.Z); return;
            case GameObject go: writer.WriteStringValue(go.Path); return;
            case Component component: writer.WriteStringValue(component.GameObject.Path + ":" + component.GetType().Name); return;
            case Type type: writer.WriteStringValue(type.Name); return;
            case Delegate del: writer.WriteStringValue(del.Method.DeclaringType?.Name + "." + del.Method.Name); return;
        }
        if (depth >= MaxDepth)
        {
            writer.WriteStringValue(value.ToString());
            return;
        }
        // Tested before IEnumerable, which every IDictionary also is; in the other order a
        // dictionary would come out as an array of entries.
        if (value is IDictionary dictionary)
        {
            writer.WriteStartObject();
            foreach (DictionaryEntry entry in dictionary)
            {
                writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                Write(writer, entry.Value, depth + 1);
            }
            writer.WriteEndObject();
            return;
        }
        if (value is IEnumerable sequence)
        {
            writer.WriteStartArray();
            int n = 0;
            foreach (var item in sequence)
            {
                // The count is raised before the test, so items 1 to 1000 are written and the
                // 1001st is fetched but dropped. The array then closes normally, with no sign that
                // it was cut.
                if (++n > MaxItems) break;
                Write(writer, item, depth + 1);
            }
            writer.WriteEndArray();
            return;
        }
        WriteShallowObject(writer, value, depth);
    }

    private static void WriteShallowObject(Utf8JsonWriter writer, object value, int depth)
    {
        writer.WriteStartObject();
        var type = value.GetType();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            writer.WritePropertyName(field.Name);
            Write(writer, field.GetValue(value), depth + 1);
        }
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // An indexer cannot be read without arguments, so it is passed over together with
            // write-only properties.
            if (!property.CanRead || property.GetIndexParameters().Length > 0) continue;
            object? member;
            try
            {
                // The getter runs before the name is written. If it throws, reflection wraps the
                // exception and the member is left out whole; a name already written would be left
                // without a value.
                member = property.GetValue(value);
            }
            catch (TargetInvocationException)
            {
                continue;
            }
            writer.WritePropertyName(property.Name);
            Write(writer, member, depth + 1);
        }
        writer.WriteEndObject();
    }

    private static void WriteDouble(Utf8JsonWriter writer, double d)
    {
        // Rounding removes the noise of widening a float: 0.1f becomes 0.10000000149011612 as a
        // double and is written as 0.1. The finite test is needed because WriteNumberValue throws
        // on NaN and infinities.
        if (double.IsFinite(d)) writer.WriteNumberValue(Math.Round(d, 6));
        else writer.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
    }

    private static void WriteFloats(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (var v in values) WriteDouble(writer, v);
        writer.WriteEndArray();
    }

    /// <summary>A script's literal written back compactly: JSON as JSON, a bare word as a JSON string.</summary>
    public static string NormalizeLiteral(string text)
    {
        // For example, 1.50 gives 1.5 and { "a" : 1 } gives {"a":1}, while the word Start fails to
        // parse and comes back as "Start" in quotes.
        try
        {
            using var doc = JsonDocument.Parse(text);
            return Serialize(ToPlain(doc.RootElement));
        }
        catch (JsonException)
        {
            return Serialize(text);
        }
    }

    /// <summary>
    /// Rebuilds the element from ordinary values so that Write applies its own rounding and limits.
    /// Numbers become doubles, so 5 and 5.0 both end as 5, the same text as an int 5.
    /// </summary>
    private static object? ToPlain(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => e.GetDouble(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Array => e.EnumerateArray().Select(ToPlain).ToList(),
        _ => e.EnumerateObject().ToDictionary(p => p.Name, p => ToPlain(p.Value)),
    };
}
