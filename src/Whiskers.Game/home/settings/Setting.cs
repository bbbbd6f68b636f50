using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>The settings panel: the sound and music volumes, the language, the way to the microphone page and full screen.</summary>
public sealed class Setting : Component
{
    public Slider sound = null!;
    public Slider music = null!;

    /// <summary>The two language buttons; the one in use wears <see cref="languageOn"/>.</summary>
    public Image english = null!;
    public Image vietnamese = null!;
    public Sprite languageOn = null!;
    public Sprite languageOff = null!;

    /// <summary>The page where the microphone permission is seen and changed.</summary>
    public MicrophonePage microphonePage = null!;

    /// <summary>The full-screen switch: green and "On" while the window fills the screen.</summary>
    public Image fullScreen = null!;
    public Text fullScreenText = null!;

    private Action? _store;
    private bool? _shownFullScreen;

    protected override void OnEnable()
    {
        _store ??= Store;
        sound.OnReleased.AddListener(_store);
        music.OnReleased.AddListener(_store);
        ShowLanguage();
        ShowFullScreen();
        if (AudioManager.Instance is not { } audio) return;
        sound.SetValueWithoutNotify(audio.SoundVolume);
        music.SetValueWithoutNotify(audio.MusicVolume);
    }

    /// <summary>Opens the microphone page over the settings.</summary>
    public void ButtonMicrophone()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        microphonePage.Open();
    }

    /// <summary>Every text of the game changes to English at once; the choice is stored.</summary>
    public void ButtonEnglish() => ChooseLanguage(Language.Eng);

    /// <summary>Every text of the game changes to Vietnamese at once; the choice is stored.</summary>
    public void ButtonVietnamese() => ChooseLanguage(Language.Vie);

    private void ChooseLanguage(Language language)
    {
        AudioManager.Instance?.Play(SoundType.Click);
        if (LanguageManager.Instance is { } manager)
        {
            if (language == Language.Vie) manager.SetLanguage_Vietnamese();
            else manager.SetLanguage_English();
        }
        ShowLanguage();
    }

    /// <summary>The window fills the screen, or stops filling it, as F11 does.</summary>
    public void ButtonFullScreen()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        Engine.Display.ToggleFullScreen();
    }

    // F11 switches full screen while the panel is open too; the switch follows.
    protected override void Update() => ShowFullScreen();

    private void ShowFullScreen()
    {
        bool on = Engine.Display.IsFullScreen;
        if (_shownFullScreen == on) return;
        _shownFullScreen = on;
        fullScreen.Sprite = on ? languageOn : languageOff;
        Texts.Show(fullScreenText, on ? "settings.on" : "settings.off");
    }

    private void ShowLanguage()
    {
        bool vie = Texts.Language == Language.Vie;
        english.Sprite = vie ? languageOff : languageOn;
        vietnamese.Sprite = vie ? languageOn : languageOff;
    }

    // A dragged slider changes every frame; the volume is heard at once but stored only when the slider
    // is let go or stepped by a key (or, for any other change, when the panel closes or the game goes
    // away), so dragging never writes the store each frame and a game stopped with the panel open keeps it.
    private bool _changed;

    /// <summary>The sound slider moved: apply the volume.</summary>
    public void OnChangeSound()
    {
        if (AudioManager.Instance is not { } audio) return;
        audio.PreviewSoundVolume(sound.Value);
        _changed = true;
    }

    /// <summary>The music slider moved: apply the volume.</summary>
    public void OnChangeMusic()
    {
        if (AudioManager.Instance is not { } audio) return;
        audio.PreviewMusicVolume(music.Value);
        _changed = true;
    }

    protected override void OnDisable()
    {
        sound.OnReleased.RemoveListener(_store!);
        music.OnReleased.RemoveListener(_store!);
        Store();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Store();
    }

    protected override void OnApplicationQuit() => Store();

    private void Store()
    {
        if (!_changed || AudioManager.Instance is not { } audio) return;
        _changed = false;
        audio.SoundVolume = sound.Value;
        audio.MusicVolume = music.Value;
    }
}
