using System.Runtime.CompilerServices;
using Do;
using Manager;
using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Services;

namespace Home;

// The voice echo's on/off button, the microphone permission, and the pauses around the room's other goings-on.
public sealed partial class LivingRoom
{
    public const string On = "living.on";
    public const string Off = "living.off";

    private Callback? _restartListening;
    private Action<PermissionAnswer>? _onPermission;
    private Action<PermissionPrompt>? _askPlayer;

    private void CacheCallbacks()
    {
        _restartListening = RestartListening;
        _onPermission = OnPermission;
        _askPlayer = AskPlayer;
    }

    /// <summary>Switches the voice echo on or off; the first time, the player is asked for the microphone.</summary>
    public void ButtonRecord()
    {
        Click();
        if (GameManager.IsMicrophonePermission)
        {
            GameManager.IsRecord = !GameManager.IsRecord;
            ShowRecordButton();
            if (GameManager.IsAction) return;
            if (GameManager.IsRecord)
            {
                TellIfNoMicrophone();
                audioRecorder.StartListen();
                GameServices.SendEvent("Voice_" + GameUtils.Version + "Turn_On");
            }
            else
            {
                audioRecorder.StopRecord();
                GameServices.SendEvent("Voice_" + GameUtils.Version + "Turn_Off");
            }
            return;
        }
        RequestPermission();
    }

    /// <summary>Listening starts again, when the voice echo is on and the room is shown.</summary>
    public void StartRecord()
    {
        if (GameManager.IsRecord && _isShown) audioRecorder.StartListen();
    }

    /// <summary>Listening stops while the cat reacts to something else.</summary>
    public void StopRecord()
    {
        if (GameManager.IsRecord && _isShown) audioRecorder.StopRecord();
    }

    /// <summary>The microphone was taken away on the microphone page: the echo is off until it is allowed again.</summary>
    public void MicrophoneTakenAway()
    {
        if (!GameManager.IsRecord) return;
        GameManager.IsRecord = false;
        ShowRecordButton();
        if (_isShown) audioRecorder.StopRecord();
    }

    // Said once a run: with no microphone at all the echo is on, but the cat cannot hear a thing.
    private static readonly EngineLocal<StrongBox<bool>> NoMicrophoneTold = new(static () => new StrongBox<bool>());

    private void TellIfNoMicrophone()
    {
        var told = NoMicrophoneTold.Value;
        if (told.Value || Engine.Microphone.Devices.Count > 0) return;
        told.Value = true;
        Engine.Log.Debug("No microphone: the player is told once");
        DialogManager.Instance?.ShowMessage("microphone.noneTitle", "microphone.noneNotice", null);
    }

    private void RestartListening()
    {
        if (GameManager.IsRecord) StartRecord();
    }

    private void ShowRecordButton()
    {
        bool on = GameManager.IsRecord;
        Texts.Show(btnRecordText, on ? On : Off);
        btnRecordIcon.Sprite = on ? recordOn : recordOff;
    }

    private void RequestPermission()
    {
        var permissions = Engine.Services.Permissions;
        // The desktop stand-in asks through the game's own dialog, only while this request is made.
        var local = permissions as LocalPermissionService;
        if (local != null) local.Asking += _askPlayer;
        try
        {
            permissions.Request(Permissions.RecordAudio, _onPermission!);
        }
        finally
        {
            if (local != null) local.Asking -= _askPlayer;
        }
    }

    private void AskPlayer(PermissionPrompt prompt) => permissionDialog.Show(prompt);

    private void OnPermission(PermissionAnswer answer)
    {
        // The answer comes a frame later; the house may have gone meanwhile.
        if (GameObject.IsDestroyed) return;
        if (answer == PermissionAnswer.Granted)
        {
            GameManager.IsMicrophonePermission = true;
            Engine.Log.Debug("MicroPhone Permission Granted " + Permissions.RecordAudio);
            GameManager.IsRecord = true;
            ShowRecordButton();
            TellIfNoMicrophone();
            audioRecorder.Enable(true);
            return;
        }
        Engine.Log.Debug(answer == PermissionAnswer.Denied
            ? "MicroPhone Permission Denied  " + Permissions.RecordAudio
            : "MicroPhone Permission Denied And Don't Ask Again " + Permissions.RecordAudio);
        if (GameUtils.MicrophonePermission > 1) GameConfig.GoToDetailSetting();
        else GameUtils.MicrophonePermission += 1;
    }
}
