namespace Whiskers.Platform.Driver;

/// <summary>
/// The fields of the driver's <c>dump</c> line, in the order they are added. Values are written by
/// <see cref="DriverJson"/>'s rules, so a game may pass numbers, texts, lists or small anonymous objects.
/// </summary>
public sealed class DumpWriter
{
    private readonly List<KeyValuePair<string, object?>> _fields = new();

    public IReadOnlyList<KeyValuePair<string, object?>> Fields => _fields;

    /// <summary>Adds a field; a later field of the same name replaces the earlier one in place.</summary>
    public DumpWriter Add(string name, object? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int at = _fields.FindIndex(f => f.Key == name);
        if (at >= 0) _fields[at] = new(name, value);
        else _fields.Add(new(name, value));
        return this;
    }

    public string ToJson() => DriverJson.SerializeObject(_fields);
}
