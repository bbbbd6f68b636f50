namespace Do;

/// <summary>A loading-screen tip in both languages.</summary>
public sealed class LoadingContent
{
    public string Eng = "";
    public string Vie = "";
}
