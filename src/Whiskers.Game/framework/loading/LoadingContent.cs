namespace Do;

/// <summary>A loading-screen tip: the key of its text, which the text tables hold in both languages.</summary>
public sealed class LoadingContent
{
    public string Key = "";
}
