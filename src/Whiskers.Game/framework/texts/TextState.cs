namespace Do;

/// <summary>The language of one engine and the labels that show a text of the tables while they are enabled.</summary>
internal sealed class TextState
{
    private readonly List<ShownText> _live = new();

    public TextState(Language language) => Language = language;

    public Language Language { get; private set; }

    public int Version { get; private set; }

    public void Select(Language language)
    {
        if (Language == language) return;
        Language = language;
        Version++;
        // A refresh never enables or disables a label, so the list does not change under the loop.
        for (int i = 0; i < _live.Count; i++) _live[i].Refresh();
    }

    public void Add(ShownText shown)
    {
        shown.LiveIndex = _live.Count;
        _live.Add(shown);
    }

    public void Remove(ShownText shown)
    {
        int index = shown.LiveIndex;
        if (index < 0 || index >= _live.Count || !ReferenceEquals(_live[index], shown)) return;
        var last = _live[^1];
        _live[index] = last;
        last.LiveIndex = index;
        _live.RemoveAt(_live.Count - 1);
        shown.LiveIndex = -1;
    }
}
