using System.Globalization;

namespace Whiskers.Platform.Application;

/// <summary>
/// The two-letter code of the language the player's system is set to ("vi", "en"), read from the locale
/// variables in the order the C library and .NET read them for messages (LC_ALL, LC_MESSAGES, LANG). The game
/// runs without the ICU culture data (invariant globalization): its texts come from its own tables and it
/// formats numbers and dates with the invariant culture, so the system's language is all it asked ICU for.
/// </summary>
public static class SystemLocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The system's language; "iv" (as the invariant culture) when none is set or it is C or POSIX.</summary>
    public static string Language() => LanguageOf(Environment.GetEnvironmentVariable);

    public static string LanguageOf(Func<string, string?> variable)
    {
        foreach (string name in Variables)
        {
            string? locale = variable(name);
            if (string.IsNullOrEmpty(locale)) continue;
            // language[_territory][.codeset][@modifier]; the first variable set decides, as in the C library.
            int end = locale.IndexOfAny(['_', '-', '.', '@']);
            string language = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
            return language is "c" or "posix" || language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter)
                ? CultureInfo.InvariantCulture.TwoLetterISOLanguageName
                : language;
        }
        return CultureInfo.InvariantCulture.TwoLetterISOLanguageName;
    }
}
