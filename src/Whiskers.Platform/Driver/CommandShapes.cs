/*
 * Pairs each built-in command name with the argument counts it takes, a usage text and, where the
 * form matters, a check that returns null for good arguments or a message naming the bad one. The
 * checks rest on small helpers that parse an argument and discard the value, sharing the duration
 * and date-time parsers with the rest of the driver. Only the form is judged: a well-formed member
 * name or file name may still lead nowhere.
 */
using System.Globalization;

namespace Whiskers.Platform.Driver;

/// <summary>The built-in commands' argument counts and forms, checked when a script is read.</summary>
internal static class CommandShapes
{
    /// <summary>
    /// Check reads its arguments by index without testing how many there are, so the count must be
    /// held against Min and Max first; with no arguments, the check of "tap" would throw instead of
    /// returning a message.
    /// </summary>
    public sealed record Shape(int Min, int Max, string Usage, Func<IReadOnlyList<string>, string?>? Check = null);

    private const int Many = int.MaxValue;

    /// <summary>
    /// Names match by exact case. Where two checks are joined by ??, the second runs only if the
    /// first found nothing wrong, so "drag" reports a bad coordinate before a bad duration.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Shape> BuiltIn = new Dictionary<string, Shape>(StringComparer.Ordinal)
    {
        ["wait"] = new(1, 1, "wait S", a => Duration(a[0], signed: false)),
        ["frames"] = new(1, 1, "frames N", a => Count(a[0])),
        ["waitload"] = new(0, 1, "waitload [MAX]", a => a.Count == 0 ? null : Duration(a[0], signed: false)),
        ["clock"] = new(1, 1, "clock +D | -D | ISO", a => ClockArg(a[0])),
        ["restart"] = new(0, 0, "restart"),
        ["crash"] = new(0, 0, "crash"),
        ["tap"] = new(2, 2, "tap X Y", a => Numbers(a, 0, 2)),
        ["down"] = new(2, 2, "down X Y", a => Numbers(a, 0, 2)),
        ["move"] = new(2, 2, "move X Y", a => Numbers(a, 0, 2)),
        ["up"] = new(0, 0, "up"),
        ["key"] = new(1, 1, "key NAME", a => DriverRunner.EnumName<Input.Key>(a[0])),
        ["wheel"] = new(1, 1, "wheel N", a => Numbers(a, 0, 1)),
        ["pad"] = new(1, 1, "pad BUTTON", a => DriverRunner.EnumName<Input.GamepadButton>(a[0])),
        ["drag"] = new(5, 5, "drag X1 Y1 X2 Y2 S", a => Numbers(a, 0, 4) ?? Duration(a[4], signed: false)),
        ["press"] = new(1, 2, "press HANDLER [ARG]", a => Dotted(a[0], "HANDLER")),
        ["call"] = new(1, Many, "call TYPE.METHOD [ARG...]", a => Dotted(a[0], "TYPE.METHOD")),
        ["get"] = new(1, 1, "get TYPE.MEMBER[.MEMBER...]", a => Dotted(a[0], "TYPE.MEMBER")),
        ["set"] = new(2, 2, "set TYPE.MEMBER VALUE", a => Dotted(a[0], "TYPE.MEMBER")),
        ["pref"] = new(1, 1, "pref KEY"),
        ["prefs"] = new(0, 0, "prefs"),
        ["dump"] = new(0, 0, "dump"),
        ["tree"] = new(0, 1, "tree [PATH]"),
        ["skeleton"] = new(1, 1, "skeleton ASSET"),
        ["log"] = new(0, 1, "log [N]", a => a.Count == 0 ? null : Count(a[0])),
        ["events"] = new(0, 0, "events"),
        ["perf"] = new(0, 0, "perf"),
        ["monkey"] = new(2, 2, "monkey S SEED", a => Duration(a[0], signed: false) ?? Integer(a[1])),
        ["screenshot"] = new(1, 1, "screenshot FILE"),
        ["ad"] = new(1, 1, "ad success|fail|cancel|none", a => OneOf(a[0], "success", "fail", "cancel", "none")),
        ["consent"] = new(1, 1, "consent accept|reject|error", a => OneOf(a[0], "accept", "reject", "error")),
        ["permission"] = new(1, 1, "permission grant|deny|never", a => OneOf(a[0], "grant", "deny", "never")),
        ["mic"] = new(1, 1, "mic FILE.wav | silent | none", a => a[0] is "silent" or "none" || a[0].EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? null : "expects a .wav file, silent or none"),
        ["network"] = new(1, 1, "network on|off", a => OneOf(a[0], "on", "off")),
        ["remote"] = new(1, 2, "remote KEY VALUE | remote fail", a => a.Count == 1 && a[0] != "fail" ? "expects KEY VALUE or fail" : null),
        ["quit"] = new(0, 0, "quit"),
    };

    private static string? Duration(string s, bool signed) =>
        DriverDuration.TryParse(s, signed, out _) ? null : $"'{s}' is not a duration (1.5, 20s, 10m, 6h, 2d)";

    /// <summary>
    /// NumberStyles.None admits digits alone: "12" passes, while "-1", "+1", " 1" and a number too
    /// large for an int are refused.
    /// </summary>
    private static string? Count(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? null : $"'{s}' is not a whole number of 0 or more";

    /// <summary>
    /// Differs from Count only in taking a leading sign, so "-5" can serve as a seed.
    /// </summary>
    private static string? Integer(string s) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) ? null : $"'{s}' is not a whole number";

    /// <summary>
    /// Checks count arguments starting at index from and reports the first bad one; the caller must
    /// know that they exist.
    /// </summary>
    private static string? Numbers(IReadOnlyList<string> a, int from, int count)
    {
        for (int i = from; i < from + count; i++)
        {
            // NaN and infinities parse as floats but name no point of the screen.
            if (!float.TryParse(a[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
                return $"'{a[i]}' is not a finite number";
        }
        return null;
    }

    /// <summary>
    /// Needs a dot with text before it and no dot at the end: "A.B" and "A.B.C" pass, "AB", ".B"
    /// and "A." do not.
    /// </summary>
    private static string? Dotted(string s, string form) =>
        s.IndexOf('.', StringComparison.Ordinal) > 0 && !s.EndsWith('.') ? null : $"'{s}' is not of the form {form}";

    private static string? ClockArg(string s)
    {
        // The sign decides the form: "+2d" is read as a shift and anything unsigned as a
        // date-time, so a bare "2d" is refused. The length test lets an empty argument fall
        // through to the date-time message.
        if (s.Length > 0 && s[0] is '+' or '-') return Duration(s, signed: true);
        return DriverDateTime.TryParse(s, out _) ? null : $"'{s}' is neither +D, -D nor a date-time like 2026-12-23T10:00:00";
    }

    private static string? OneOf(string s, params string[] allowed) =>
        Array.IndexOf(allowed, s) >= 0 ? null : $"'{s}' is not one of {string.Join(", ", allowed)}";
}
