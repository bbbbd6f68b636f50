using System.Collections.Concurrent;
using System.Globalization;

namespace Whiskers.Platform.UI;

/// <summary>
/// The texts of small whole numbers, made once and shared, so counters and percentages that change
/// every frame do not make a new string each time. Numbers outside the cached range are formatted anew.
/// </summary>
internal static class NumberStrings
{
    private const int Cached = 10000;
    private static readonly string?[] Plain = new string?[Cached];
    private static readonly ConcurrentDictionary<string, string?[]> Formatted = new(StringComparer.Ordinal);

    public static string Get(int number, string? format)
    {
        if ((uint)number >= Cached) return Make(number, format);
        var table = format == null ? Plain : Formatted.GetOrAdd(format, static _ => new string?[Cached]);
        // A race can only make the same text twice; either copy is right.
        return table[number] ??= Make(number, format);
    }

    private static string Make(int number, string? format) => format == null
        ? number.ToString(CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.InvariantCulture, format, number);
}
