using System.Collections.Concurrent;
using System.Globalization;

namespace Whiskers.Platform.UI;

/// <summary>
/// The texts of small whole numbers, made once and shared, so counters and percentages that change
/// every frame do not make a new string each time. A table is filled whole the first time it is used
/// (about a millisecond), so a counter running through new numbers allocates nothing afterwards.
/// Numbers outside the cached range are formatted anew.
/// </summary>
internal static class NumberStrings
{
    private const int Cached = 10000;
    private static readonly Lazy<string[]> Plain = new(() => Fill(null));
    private static readonly ConcurrentDictionary<string, Lazy<string[]>> Formatted = new(StringComparer.Ordinal);

    public static string Get(int number, string? format)
    {
        if ((uint)number >= Cached) return Make(number, format);
        var table = format == null ? Plain : Formatted.GetOrAdd(format, static f => new Lazy<string[]>(() => Fill(f)));
        return table.Value[number];
    }

    private static string[] Fill(string? format)
    {
        var table = new string[Cached];
        for (int i = 0; i < Cached; i++) table[i] = Make(i, format);
        return table;
    }

    private static string Make(int number, string? format) => format == null
        ? number.ToString(CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.InvariantCulture, format, number);
}
