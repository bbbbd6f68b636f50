/*
 * Reads a duration by peeling off an optional sign, then an optional unit letter, and parsing what
 * remains as a plain decimal number. Parse wraps TryParse for callers that want an exception.
 */
using System.Globalization;

namespace Whiskers.Platform.Driver;

/// <summary>
/// Durations of the driver's scripts: <c>1.5</c> (seconds), <c>20s</c>, <c>10m</c>, <c>6h</c>, <c>2d</c>,
/// with a leading <c>+</c> or <c>-</c> where a command moves time.
/// </summary>
public static class DriverDuration
{
    public static bool TryParse(string text, bool allowSign, out TimeSpan duration)
    {
        duration = default;
        if (string.IsNullOrEmpty(text)) return false;
        int sign = 1;
        string body = text;
        if (body[0] is '+' or '-')
        {
            if (!allowSign) return false;
            sign = body[0] == '-' ? -1 : 1;
            body = body[1..];
        }
        if (body.Length == 0) return false;
        // Zero marks a last character that is no unit; the number then counts as seconds. "10m"
        // becomes 10 times 60, or 600 seconds, and "-0.5h" becomes -1800.
        double unit = char.ToLowerInvariant(body[^1]) switch
        {
            's' => 1,
            'm' => 60,
            'h' => 3600,
            'd' => 86400,
            _ => 0,
        };
        if (unit != 0) body = body[..^1];
        else unit = 1;
        if (body.Length == 0 || body[0] is '+' or '-') return false;
        if (!double.TryParse(body, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double amount)) return false;
        double seconds = sign * amount * unit;
        // Stops NaN, infinities and amounts that would make FromSeconds overflow, so huge input
        // returns false instead of throwing.
        if (double.IsNaN(seconds) || Math.Abs(seconds) > TimeSpan.MaxValue.TotalSeconds / 2) return false;
        duration = TimeSpan.FromSeconds(seconds);
        return true;
    }

    public static TimeSpan Parse(string text, bool allowSign) =>
        TryParse(text, allowSign, out var d) ? d : throw new FormatException($"'{text}' is not a duration (1.5, 20s, 10m, 6h, 2d).");
}
