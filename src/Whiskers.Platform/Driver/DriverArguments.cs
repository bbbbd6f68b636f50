/*
 * Converts one argument by trying the target type's cases in a fixed order: null, enumeration,
 * text, vector, callback, then plain JSON for whatever is left. TryConvert reports failure through
 * a problem text, and Convert turns that text into the exception that fails a command. The helpers
 * for enumerations and vectors may let a parsing exception escape, because TryConvert catches it
 * and words the problem itself.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Whiskers.Platform.Driver;

/// <summary>
/// Turns a script's argument into a value of a parameter's or member's type. Arguments are JSON
/// literals (<c>3</c>, <c>1.5</c>, <c>true</c>, <c>"text"</c>, <c>[1, 2]</c>, <c>null</c> for a callback),
/// enumeration member names, or, for a text, a bare word. Vectors are arrays [x, y(, z)].
/// </summary>
public static class DriverArguments
{
    /// <summary>
    /// Lets JSON objects fill public fields as well as properties, whatever the case of their
    /// names.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    /// <summary>
    /// On success the problem is null, and on failure it is set, which Convert relies on. A
    /// successful value may itself be null.
    /// </summary>
    public static bool TryConvert(string text, Type target, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        var underlying = Nullable.GetUnderlyingType(target);
        bool nullable = !target.IsValueType || underlying != null;
        var type = underlying ?? target;
        // Comes before the text case, so a bare null gives a text parameter no value; the
        // four-letter word has to be written in quotes.
        if (text == "null")
        {
            if (nullable) return true;
            problem = $"null is not a {type.Name}";
            return false;
        }
        try
        {
            if (type.IsEnum) return TryEnum(text, type, out value, out problem);
            if (type == typeof(string))
            {
                // A leading quote means a JSON string, so escapes are decoded and a missing end
                // quote is a problem; any other text is taken as it stands.
                value = text.StartsWith('"') ? JsonSerializer.Deserialize<string>(text) : text;
                return true;
            }
            if (type == typeof(Vector2) || type == typeof(Vector3)) return TryVector(text, type, out value, out problem);
            if (typeof(Delegate).IsAssignableFrom(type))
            {
                problem = $"a callback ({type.Name}) can only be null";
                return false;
            }
            value = JsonSerializer.Deserialize(text, target, Options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            problem = $"'{text}' is not a {type.Name}";
            return false;
        }
    }

    public static object? Convert(string text, Type target) =>
        TryConvert(text, target, out var value, out var problem) ? value : throw new DriverCommandException(problem!);

    private static bool TryEnum(string text, Type type, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        string name = text.Trim('"');
        // A number is converted without asking whether a member has that value.
        if (long.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number))
        {
            value = Enum.ToObject(type, number);
            return true;
        }
        // Exact case goes first, so where two members differ only in case the one written is
        // chosen.
        if (Enum.TryParse(type, name, ignoreCase: false, out value) || Enum.TryParse(type, name, ignoreCase: true, out value)) return true;
        problem = $"'{text}' is not a member of {type.Name} ({string.Join(", ", Enum.GetNames(type))})";
        return false;
    }

    private static bool TryVector(string text, Type type, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        // Malformed JSON throws here and is caught in TryConvert; the length test below refuses
        // [1, 2, 3] for a Vector2.
        var numbers = JsonSerializer.Deserialize<float[]>(text);
        int want = type == typeof(Vector2) ? 2 : 3;
        if (numbers == null || numbers.Length != want)
        {
            problem = $"'{text}' is not a {type.Name} (an array of {want} numbers)";
            return false;
        }
        value = want == 2 ? new Vector2(numbers[0], numbers[1]) : new Vector3(numbers[0], numbers[1], numbers[2]);
        return true;
    }
}
