using Whiskers.Platform;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Do;

/// <summary>
/// Keeps a label on a text of the tables: it remembers the text's key and what fills its places, and
/// shows it again when the language changes (at once while enabled, else when it is next enabled).
/// Code that writes the label's value directly takes the label back; the text is then forgotten.
/// </summary>
public sealed class ShownText : Component
{
    /// <summary>The label kept: a text of the interface, or else one in the world.</summary>
    public Text? label;
    public WorldText? worldLabel;

    [SceneField] private string _key = "";
    [SceneField] private int _count;
    [SceneField] private TextArg _first, _second;
    [SceneField] private string _shown = "";
    private int _version = -1;

    internal int LiveIndex = -1;

    /// <summary>The key of the text shown, or "" when the label shows something else.</summary>
    public string Key => _key;

    /// <summary>The text as the tables give it now for <paramref name="language"/> ("" when none is kept).</summary>
    public string Expected(Language language) =>
        _key.Length == 0 ? "" : Texts.Resolve(TextTables.Default.Of(language), _key, _count, _first, _second);

    internal void Show(string key, int count, TextArg first, TextArg second)
    {
        var state = Texts.Current;
        if (_version == state.Version && string.Equals(_key, key, StringComparison.Ordinal) && _count == count
            && first == _first && second == _second && ReferenceEquals(Value, _shown)) return;
        _key = key;
        _count = count;
        _first = first;
        _second = second;
        Write(state);
    }

    internal void Forget() => _key = "";

    internal void Refresh()
    {
        if (_key.Length == 0) return;
        if (!ReferenceEquals(Value, _shown))
        {
            // Someone wrote the label since; it is theirs now.
            Forget();
            return;
        }
        Write(Texts.Current);
    }

    protected override void OnEnable()
    {
        var state = Texts.Current;
        state.Add(this);
        if (_version != state.Version) Refresh();
    }

    protected override void OnDisable() => Texts.Current.Remove(this);

    private void Write(TextState state)
    {
        _version = state.Version;
        _shown = Expected(state.Language);
        Value = _shown;
    }

    /// <summary>What the label shows now.</summary>
    public string Value
    {
        get => label != null ? label.Value : worldLabel?.Value ?? "";
        private set
        {
            if (label != null) label.Value = value;
            else if (worldLabel != null) worldLabel.Value = value;
        }
    }
}
