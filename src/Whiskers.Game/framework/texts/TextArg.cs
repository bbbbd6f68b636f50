using System.Globalization;

namespace Do;

/// <summary>
/// What fills a numbered place of a text: a number, another text of the tables (so that it follows the
/// language too), or a piece that reads the same in every language (a time such as "04:59").
/// </summary>
public readonly struct TextArg : IEquatable<TextArg>
{
    private enum Kind : byte { Number, Text, Plain, Clock }

    private readonly Kind _kind;
    private readonly int _number;
    private readonly string? _text;

    private TextArg(Kind kind, int number, string? text)
    {
        _kind = kind;
        _number = number;
        _text = text;
    }

    public static implicit operator TextArg(int number) => new(Kind.Number, number, null);

    /// <summary>A whole number, written with plain digits.</summary>
    public static TextArg Number(int number) => new(Kind.Number, number, null);

    /// <summary>Another text of the tables, shown in the current language.</summary>
    public static TextArg Text(string key) => new(Kind.Text, 0, key ?? throw new ArgumentNullException(nameof(key)));

    /// <summary>A time in whole seconds, shown as minutes and seconds ("01:15"; the minutes start again at an hour).</summary>
    public static TextArg Clock(int seconds) => new(Kind.Clock, Math.Max(0, seconds), null);

    /// <summary>"mm:ss" of <paramref name="seconds"/> (75 shows 01:15).</summary>
    public static string FormatClock(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60 % 60, seconds % 60);

    /// <summary>A piece that needs no translation: digits, signs, a time.</summary>
    public static TextArg Plain(string piece) => new(Kind.Plain, 0, piece ?? throw new ArgumentNullException(nameof(piece)));

    /// <summary>Whether this is a number or a clock: texts made with one are kept for the next time the same value shows.</summary>
    internal bool IsCounted(out int number, out bool clock)
    {
        number = _number;
        clock = _kind == Kind.Clock;
        return _kind is Kind.Number or Kind.Clock;
    }

    internal string Resolve(TextTable table) => _kind switch
    {
        Kind.Number => _number.ToString(CultureInfo.InvariantCulture),
        Kind.Text => Texts.Lookup(table, _text!),
        Kind.Clock => FormatClock(_number),
        _ => _text ?? "",
    };

    public bool Equals(TextArg other) => _kind == other._kind && _number == other._number && string.Equals(_text, other._text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is TextArg other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_kind, _number, _text);

    public static bool operator ==(TextArg left, TextArg right) => left.Equals(right);

    public static bool operator !=(TextArg left, TextArg right) => !left.Equals(right);

    public override string ToString() => _kind switch
    {
        Kind.Number => _number.ToString(CultureInfo.InvariantCulture),
        Kind.Clock => FormatClock(_number),
        _ => _text ?? "",
    };
}
