namespace Do;

/// <summary>The language of one engine and the labels that show a text of the tables while they are enabled.</summary>
internal sealed class TextState
{
    private const int MostNumbered = 512;
    private readonly List<ShownText> _live = new();
    // Texts with one number, as made so far: a countdown or a level shown again costs no new string.
    private readonly Dictionary<(TextTable Table, string Key, int Number, bool Clock), string> _numbered = new();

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

    public bool TryNumbered(TextTable table, string key, int number, bool clock, out string text) =>
        _numbered.TryGetValue((table, key, number, clock), out text!);

    public void AddNumbered(TextTable table, string key, int number, bool clock, string text)
    {
        if (_numbered.Count >= MostNumbered) _numbered.Clear();
        _numbered[(table, key, number, clock)] = text;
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
