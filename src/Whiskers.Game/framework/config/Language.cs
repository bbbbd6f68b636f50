namespace Do;

/// <summary>The languages the game knows.</summary>
public enum Language
{
    Eng = 0,
    Vie = 1,
}
