using Whiskers.Platform;

namespace Do;

/// <summary>
/// The chosen language: picked from the device's language at first start and stored; the language buttons
/// switch it. Only stored and logged for now; no text follows it yet.
/// </summary>
public sealed class LanguageManager : SingletonLate<LanguageManager>
{
    public const string KEY_LANGUAGE = "KEY_LANGUAGE";
    private const int NotChosen = 0, StoredEnglish = 1, StoredVietnamese = 2;
    private const string VietnameseCode = "vi";

    private readonly string _english = "English";
    private readonly string _vietnamese = "Vietnamese";
    private Callback? _onChangeLanguage;

    public Language Language { get; private set; } = Language.Eng;

    public Callback? OnChangeLanguage
    {
        set => _onChangeLanguage = value;
    }

    protected override void Start()
    {
        base.Start();
        switch (MyPref.GetInt(KEY_LANGUAGE, NotChosen))
        {
            case StoredVietnamese:
                Select(Language.Vie);
                break;
            case StoredEnglish:
                Select(Language.Eng);
                break;
            case NotChosen:
                bool vietnamese = Engine.App.SystemLanguage.StartsWith(VietnameseCode, StringComparison.OrdinalIgnoreCase);
                MyPref.SetInt(KEY_LANGUAGE, vietnamese ? StoredVietnamese : StoredEnglish);
                Select(vietnamese ? Language.Vie : Language.Eng);
                break;
        }
    }

    public void SetLanguage_English() => Switch(Language.Eng, StoredEnglish);

    public void SetLanguage_Vietnamese() => Switch(Language.Vie, StoredVietnamese);

    private void Switch(Language language, int stored)
    {
        if (Language == language) return;
        MyPref.SetInt(KEY_LANGUAGE, stored);
        Select(language);
        _onChangeLanguage?.Invoke();
    }

    private void Select(Language language)
    {
        Localize(language == Language.Vie ? _vietnamese : _english);
        Language = language;
    }

    // Where a localisation library would take over; for now the choice is only logged.
    private void Localize(string languageName) => Engine.Log.Debug("Language Localize : " + languageName);
}
