using System.Globalization;

namespace Do;

/// <summary>
/// What fills a numbered place of a text: a number, another text of the tables (so that it follows the
/// language too), or a piece that reads the same in every language (a time such as "04:59").
/// </summary>
public readonly struct TextArg : IEquatable<TextArg>
{
    private enum Kind : byte { Number, Text, Plain }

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

    /// <summary>A piece that needs no translation: digits, signs, a time.</summary>
    public static TextArg Plain(string piece) => new(Kind.Plain, 0, piece ?? throw new ArgumentNullException(nameof(piece)));

    internal bool IsNumber(out int number)
    {
        number = _number;
        return _kind == Kind.Number;
    }

    internal string Resolve(TextTable table) => _kind switch
    {
        Kind.Number => _number.ToString(CultureInfo.InvariantCulture),
        Kind.Text => Texts.Lookup(table, _text!),
        _ => _text ?? "",
    };

    public bool Equals(TextArg other) => _kind == other._kind && _number == other._number && string.Equals(_text, other._text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is TextArg other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_kind, _number, _text);

    public static bool operator ==(TextArg left, TextArg right) => left.Equals(right);

    public static bool operator !=(TextArg left, TextArg right) => !left.Equals(right);

    public override string ToString() => _kind == Kind.Number ? _number.ToString(CultureInfo.InvariantCulture) : _text ?? "";
}
