using System.Globalization;

namespace Whiskers.Platform.UI;

/// <summary>
/// A text label in its rectangle: the renderer wraps it to the rectangle's width at
/// <see cref="FontSize"/> (design pixels) and never resizes it to fit. Numbers shown every frame go
/// through <see cref="SetText(int)"/>, which only builds a new string when the number changes.
/// </summary>
public sealed class Text : Graphic
{
    [SceneField]
    private string _value = "";
    private int _cachedNumber;
    private string? _cachedFormat;
    private bool _hasCachedNumber;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set
        {
            _value = value ?? "";
            _hasCachedNumber = false;
        }
    }

    [field: SceneField]
    public float FontSize { get; set; } = 40;
    [field: SceneField]
    public Alignment Alignment { get; set; } = Alignment.UpperLeft;
    [field: SceneField]
    public bool Bold { get; set; }

    /// <summary>Extra factor on the font's line height.</summary>
    [field: SceneField]
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Wrap lines at the rectangle's width (otherwise one line per paragraph, overflowing).</summary>
    [field: SceneField]
    public bool Wrap { get; set; } = true;

    /// <summary>Shows a whole number; no new string when it is the one already shown.</summary>
    public void SetText(int number) => SetText(number, null);

    /// <summary>Shows a whole number through a format such as "{0}%"; no new string when neither changed.</summary>
    public void SetText(int number, string? format)
    {
        if (_hasCachedNumber && number == _cachedNumber && ReferenceEquals(format, _cachedFormat)) return;
        _value = NumberStrings.Get(number, format);
        _cachedNumber = number;
        _cachedFormat = format;
        _hasCachedNumber = true;
    }
}
