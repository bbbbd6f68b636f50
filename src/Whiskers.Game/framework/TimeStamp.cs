using System.Globalization;
using Whiskers.Platform;

namespace Do;

/// <summary>
/// Saved moments: the decimal text of the local date-time's tick count (100 ns since 1 January of year 1,
/// local clock, no time-zone conversion).
/// </summary>
public static class TimeStamp
{
    public static string Format(DateTime time) => time.Ticks.ToString(CultureInfo.InvariantCulture);

    public static DateTime? Parse(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Local)
            : null;

    /// <summary>Reads a saved moment. A stored text that is not one counts as absent and is logged as an
    /// error, so a damaged file costs that one value, not the start of the game.</summary>
    public static bool TryRead(string key, out DateTime time)
    {
        time = default;
        if (!MyPref.HasKey(key)) return false;
        string text = MyPref.GetString(key, "");
        if (Parse(text) is { } parsed)
        {
            time = parsed;
            return true;
        }
        Engine.Current.Log.Error($"Saved time '{key}' holds '{text}', which is not a time stamp; it counts as never saved");
        return false;
    }

    /// <summary>Saves a moment; its text is made in place, so a stamp saved every second makes no garbage.</summary>
    public static void Write(string key, DateTime time)
    {
        Span<char> text = stackalloc char[20];
        time.Ticks.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        MyPref.SetText(key, text[..length]);
    }
}
