namespace Whiskers.Content;

/// <summary>
/// How a content key is written where people see it (the gallery, proof sheets). Some keys are words the
/// game keeps only because saved progress is stored under them; shown, they read as the game's own words.
/// </summary>
public static class ShownName
{
    private static readonly (string Key, string Shown)[] Words =
    {
        ("Grimace", "Visitor"),
        ("Coca", "CherryFizz"),
        ("Pepsi", "BlueFizz"),
        ("Mario", "RedCap"),
    };

    public static string Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var (key, shown) in Words)
        {
            if (name.Contains(key, StringComparison.OrdinalIgnoreCase))
            {
                name = name.Replace(key, shown, StringComparison.Ordinal)
                    .Replace(key.ToLowerInvariant(), shown.ToLowerInvariant(), StringComparison.Ordinal)
                    .Replace(key.ToUpperInvariant(), shown.ToUpperInvariant(), StringComparison.Ordinal);
            }
        }
        return name;
    }
}
