using Do;
using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Services;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// The game's own page for the microphone, standing in for the system's settings page of the application:
/// it says whether the cat may hear the player and lets the player change that. It opens when the
/// microphone was refused for good and the voice button is pressed again, and from the settings panel.
/// Allowing it here lets the next press of the voice button switch the echo on at once; taking it away
/// switches the echo off.
/// </summary>
public sealed class MicrophonePage : Component
{
    public const string Allowed = "microphone.allowed", Refused = "microphone.refused";
    public const string Allow = "microphone.allow", TakeAway = "microphone.takeAway";

    public GameObject panel = null!;
    public Text stateText = null!;
    public Image stateIcon = null!;
    public Sprite iconOn = null!;
    public Sprite iconOff = null!;
    public Text buttonText = null!;
    public Image buttonImage = null!;
    public Sprite buttonAllow = null!;
    public Sprite buttonTakeAway = null!;
    /// <summary>The line shown while the computer has no microphone at all.</summary>
    public GameObject noMicrophone = null!;

    private LocalSettingsPage? _settingsPage;
    private Action? _open;

    public bool IsShown => panel.ActiveSelf;

    /// <summary>Whether the platform lets the game use the microphone.</summary>
    public bool IsAllowed => Engine.Services.Permissions.Has(Permissions.RecordAudio);

    protected override void Awake()
    {
        // The way a refusal for good leads to the settings page: on a desktop, this page.
        _settingsPage = Engine.Services.SettingsPage as LocalSettingsPage;
        if (_settingsPage != null) _settingsPage.Opened += _open ??= Open;
    }

    protected override void OnDestroy()
    {
        if (_settingsPage != null && _open != null) _settingsPage.Opened -= _open;
    }

    public void Open()
    {
        panel.SetActive(true);
        Refresh();
    }

    /// <summary>Allows the microphone, or takes it away.</summary>
    public void ButtonMicrophone()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        bool allow = !IsAllowed;
        Engine.Services.Permissions.Change(Permissions.RecordAudio, allow);
        // Whole literals: their log lines are made once (a line built here was a new string at every press).
        Engine.Log.Debug(allow ? "Microphone permission changed on the settings page: allowed" : "Microphone permission changed on the settings page: taken away");
        if (!allow)
        {
            GameManager.IsMicrophonePermission = false;
            HomeManager.Instance?.livingRoom.MicrophoneTakenAway();
        }
        Refresh();
    }

    public void ButtonCloseMicrophone()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        panel.SetActive(false);
    }

    private void Refresh()
    {
        bool allowed = IsAllowed;
        Texts.Show(stateText, allowed ? Allowed : Refused);
        stateIcon.Sprite = allowed ? iconOn : iconOff;
        Texts.Show(buttonText, allowed ? TakeAway : Allow);
        buttonImage.Sprite = allowed ? buttonTakeAway : buttonAllow;
        noMicrophone.SetActive(Engine.Microphone.Devices.Count == 0);
    }
}
