namespace Whiskers.Platform.Storage;

/// <summary>The kinds of value the store keeps; <see cref="None"/> for a key that is absent.</summary>
public enum PreferenceKind
{
    None,
    Int,
    Float,
    Text,
}

/// <summary>
/// One stored value, kept unboxed so that setting and saving a value allocates nothing. Text is a string, or
/// the first <see cref="Int"/> characters of <see cref="Chars"/>, a buffer the store owns and rewrites in place.
/// </summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text, char[]? Chars = null)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);
    public static PreferenceValue Of(string value) => new(PreferenceKind.Text, 0, 0f, value);
    public static PreferenceValue Of(char[] buffer, int length) => new(PreferenceKind.Text, length, 0f, null, buffer);

    /// <summary>The characters of a text value.</summary>
    public ReadOnlySpan<char> TextSpan => Chars != null ? Chars.AsSpan(0, Int) : Text.AsSpan();

    /// <summary>A text value as a string (a new one when it is kept as characters).</summary>
    public string TextString => Text ?? new string(TextSpan);

    /// <summary>
    /// Field by field, as a record compares, but without the runtime's comparer for the kind: the precompiled
    /// build has no code for it, and the first setting changed in play compiled six methods (half a millisecond).
    /// </summary>
    public bool Equals(PreferenceValue other) =>
        Kind == other.Kind && Int == other.Int && Float.Equals(other.Float) && string.Equals(Text, other.Text) && ReferenceEquals(Chars, other.Chars);

    public override int GetHashCode() => HashCode.Combine((int)Kind, Int, Float, Text, Chars);

    /// <summary>The value as the object it was stored as (int, float or string).</summary>
    public object Boxed => Kind switch
    {
        PreferenceKind.Int => Int,
        PreferenceKind.Float => Float,
        _ => TextString,
    };
}
