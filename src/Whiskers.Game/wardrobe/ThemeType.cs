namespace Clothes.Data;

/// <summary>The room themes of the house.</summary>
public enum ThemeType
{
    Basic = 0,
    Xmas = 1,
}
