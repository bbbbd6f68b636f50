namespace Whiskers.Platform.Storage;

/// <summary>The kinds of value the store keeps; <see cref="None"/> for a key that is absent.</summary>
public enum PreferenceKind
{
    None,
    Int,
    Float,
    Text,
}

/// <summary>One stored value, kept unboxed so that setting and saving a value allocates nothing.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);
    public static PreferenceValue Of(string value) => new(PreferenceKind.Text, 0, 0f, value);

    /// <summary>The value as the object it was stored as (int, float or string).</summary>
    public object Boxed => Kind switch
    {
        PreferenceKind.Int => Int,
        PreferenceKind.Float => Float,
        _ => Text!,
    };
}
