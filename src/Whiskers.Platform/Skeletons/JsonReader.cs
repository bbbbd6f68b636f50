/*
 * Reads typed values out of parsed rig JSON and turns bad input into a SkeletonDataException that
 * names the file, entry and field. Each read treats a JSON null like an absent field: it fails if
 * the field is required, otherwise it gives a default, and a value of the wrong kind fails either
 * way. The element passed in must itself be an object, because TryGetProperty throws its own
 * exception on other kinds.
 */
using System.Text.Json;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Skeletons;

/// <summary>Typed reads of rig fields that fail with the file, the entry and the field named.</summary>
internal sealed class JsonReader
{
    public JsonReader(string file) => File = file;

    public string File { get; }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Fail(...)" and the
    /// compiler knows the path ends there, even inside a ?? expression.
    /// </summary>
    public SkeletonDataException Fail(string entry, string field, string problem) => new(File, entry, field, problem);

    public JsonElement Object(JsonElement parent, string field, string entry, bool required)
    {
        if (!parent.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            if (required) throw Fail(entry, field, "is missing.");
            // The default element has ValueKind Undefined; callers must check that before reading
            // from it, since its accessors throw.
            return default;
        }
        if (value.ValueKind != JsonValueKind.Object) throw Fail(entry, field, $"must be an object, not {Kind(value)}.");
        return value;
    }

    public JsonElement Array(JsonElement parent, string field, string entry, bool required)
    {
        if (!parent.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            if (required) throw Fail(entry, field, "is missing.");
            return default;
        }
        if (value.ValueKind != JsonValueKind.Array) throw Fail(entry, field, $"must be a list, not {Kind(value)}.");
        return value;
    }

    public string? String(JsonElement obj, string field, string entry, bool required)
    {
        if (!obj.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            if (required) throw Fail(entry, field, "is missing.");
            return null;
        }
        if (value.ValueKind != JsonValueKind.String) throw Fail(entry, field, $"must be a text, not {Kind(value)}.");
        string s = value.GetString()!;
        // An empty text fails only for a required field; an optional one returns it as it is,
        // distinct from the null for absent.
        if (required && s.Length == 0) throw Fail(entry, field, "must not be empty.");
        return s;
    }

    public float Number(JsonElement obj, string field, string entry, float fallback, bool required = false)
    {
        if (!obj.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            if (required) throw Fail(entry, field, "is missing.");
            return fallback;
        }
        // The finite check matters because a number too large for a float, such as 1e999, can
        // parse as infinity instead of failing.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float f) || !float.IsFinite(f))
            throw Fail(entry, field, $"must be a number, not {Kind(value)}.");
        return f;
    }

    public Color Color(JsonElement obj, string field, string entry, Color fallback)
    {
        string? hex = String(obj, field, entry, required: false);
        if (hex == null) return fallback;
        try
        {
            // The namespace prefix is needed because this class's own Color method hides the type
            // name here; Curve below needs the same.
            return Graphics.Color.FromHex(hex);
        }
        catch (FormatException)
        {
            throw Fail(entry, field, $"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        }
    }

    public Curve Curve(JsonElement key, string entry)
    {
        // A key without a curve eases linearly.
        if (!key.TryGetProperty("curve", out var value) || value.ValueKind == JsonValueKind.Null) return Skeletons.Curve.Linear;
        if (value.ValueKind == JsonValueKind.String)
        {
            string name = value.GetString()!;
            // Names match exactly, including case, so "InSine" fails; so does "bezier", which is
            // written as four numbers instead.
            return Skeletons.Curve.FromName(name) ?? throw Fail(entry, "curve", $"'{name}' is not a known curve (linear, stepped, inOutSine, outBack, ... or [cx1, cy1, cx2, cy2]).");
        }
        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 4)
        {
            // The length check above guarantees that the loop fills exactly these four slots.
            Span<float> c = stackalloc float[4];
            int i = 0;
            foreach (var item in value.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Number) throw Fail(entry, "curve", "a bezier curve needs four numbers.");
                c[i++] = item.GetSingle();
            }
            return new Curve(c[0], c[1], c[2], c[3]);
        }
        throw Fail(entry, "curve", "must be a curve name or four numbers [cx1, cy1, cx2, cy2].");
    }

    /// <summary>
    /// Words the value found for the end of a "must be ..., not ..." message, quoting texts and
    /// numbers so the author can find them in the rig.
    /// </summary>
    public static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the text \"{e.GetString()}\"",
        JsonValueKind.Number => $"the number {e.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        _ => "null",
    };
}
