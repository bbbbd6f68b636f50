using Whiskers.Platform;

namespace Do;

/// <summary>
/// The chosen language: picked from the device's language at first start and stored; the language buttons
/// in Settings switch it, and every shown text follows at once (see <see cref="Texts"/>).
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

    /// <summary>
    /// The language the game starts in, read without storing anything: the stored choice, else the
    /// device's language. Texts shown before this manager's first frame (the loading screen) use it.
    /// </summary>
    public static Language Decide() => MyPref.GetInt(KEY_LANGUAGE, NotChosen) switch
    {
        StoredVietnamese => Language.Vie,
        NotChosen when IsVietnameseDevice() => Language.Vie,
        _ => Language.Eng,
    };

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
                bool vietnamese = IsVietnameseDevice();
                MyPref.SetInt(KEY_LANGUAGE, vietnamese ? StoredVietnamese : StoredEnglish);
                Select(vietnamese ? Language.Vie : Language.Eng);
                break;
        }
    }

    public void SetLanguage_English() => Switch(Language.Eng, StoredEnglish);

    public void SetLanguage_Vietnamese() => Switch(Language.Vie, StoredVietnamese);

    private static bool IsVietnameseDevice() =>
        Engine.Current.App.SystemLanguage.StartsWith(VietnameseCode, StringComparison.OrdinalIgnoreCase);

    private void Switch(Language language, int stored)
    {
        if (Language == language) return;
        MyPref.SetInt(KEY_LANGUAGE, stored);
        Select(language);
        _onChangeLanguage?.Invoke();
    }

    private void Select(Language language)
    {
        Localize(language == Language.Vie ? _vietnamese : _english, language);
        Language = language;
    }

    // Every label showing a text of the tables changes with the language here.
    private void Localize(string languageName, Language language)
    {
        Engine.Log.Debug("Language Localize : " + languageName);
        Texts.Select(language);
    }
}
