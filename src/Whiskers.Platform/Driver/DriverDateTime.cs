/*
 * Reads and writes date-times in fixed, culture-independent forms, so a script means the same on
 * every machine's regional settings.
 */
using System.Globalization;

namespace Whiskers.Platform.Driver;

/// <summary>Local date-times as the driver writes them: <c>2026-12-23T10:00:00</c>.</summary>
public static class DriverDateTime
{
    private static readonly string[] Formats =
    {
        "yyyy-MM-dd'T'HH:mm:ss",
        "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF",
        "yyyy-MM-dd'T'HH:mm",
        "yyyy-MM-dd",
    };

    /// <summary>
    /// Has no fraction, so formatting drops anything below a second.
    /// </summary>
    public const string OutputFormat = "yyyy-MM-dd'T'HH:mm:ss";

    public static bool TryParse(string text, out DateTime value)
    {
        bool ok = DateTime.TryParseExact(text, Formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
        // Parsing leaves the kind unspecified; this labels it local without shifting the clock, so
        // 10:00 stays 10:00.
        if (ok) value = DateTime.SpecifyKind(value, DateTimeKind.Local);
        return ok;
    }

    public static string Format(DateTime value) => value.ToString(OutputFormat, CultureInfo.InvariantCulture);
}
