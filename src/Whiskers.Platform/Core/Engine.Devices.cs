using Whiskers.Platform.Application;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Diagnostics;
using Whiskers.Platform.Services;
using Whiskers.Platform.Storage;

namespace Whiskers.Platform;

/// <summary>The doors to the outside world: storage, application facts, sound, microphone, outside services.</summary>
public sealed partial class Engine
{
    private LogFileSink? _logFile;

    public IPreferenceStore Prefs { get; private set; } = null!;
    public IApplicationInfo App { get; private set; } = null!;
    public IAudioDevice Audio { get; private set; } = null!;

    /// <summary>Where sounds play: <see cref="Audio"/> behind a <see cref="HeadroomMixer"/>, so their sum never reaches full scale.</summary>
    public HeadroomMixer Mixer { get; private set; } = null!;
    public IMicrophoneDevice Microphone { get; private set; } = null!;
    public PlatformServices Services { get; private set; } = null!;

    /// <summary>Runs the services' callbacks on the main thread at the start of the next frame.</summary>
    public MainThreadDispatcher Dispatcher { get; private set; } = null!;

    /// <summary>The gain of everything the game plays (0 to 1), over each source's own volume; 1 by default.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    private float _listenerVolume = 1f;

    /// <summary>The folder for everything the game saves, or null when nothing goes to disk.</summary>
    public string? DataFolder { get; private set; }

    partial void InitDevices(EngineOptions options)
    {
        DataFolder = options.DataFolder;
        foreach (var sink in options.LogSinks ?? []) Log.AddSink(sink);
        if (DataFolder != null)
        {
            DataFolderCheck.Ensure(DataFolder);
            _logFile = new LogFileSink(DataFolder, () => Clock.Now);
            Log.AddSink(_logFile);
        }
        Dispatcher = new MainThreadDispatcher(e => ReportException(e, "service callback"));
        Prefs = options.Prefs ?? (DataFolder != null
            ? new FilePreferenceStore(DataFolder, Log, () => Clock.Now)
            : new MemoryPreferenceStore());
        App = options.App ?? new DesktopApplicationInfo { DataFolder = DataFolder ?? "" };
        if (App is DesktopApplicationInfo desktop) desktop.AttachLog(Log);
        Audio = options.Audio ?? new SilentAudioDevice();
        Audio.AttachLog(Log);
        Mixer = new HeadroomMixer(Audio);
        Microphone = options.Microphone ?? new ScriptedMicrophone(MicrophoneInput.None);
        Microphone.AttachLog(Log);
        var context = new ServiceContext(Dispatcher, Log, () => Clock.Now, DataFolder, App, Prefs, Gamepad);
        Services = options.Services?.Invoke(context) ?? PlatformServices.CreateLocal(context);
    }

    /// <summary>Once per frame, before the components' updates: the services' answers, captured sound, voices' time.</summary>
    partial void UpdateDevices(float unscaledDelta);

    partial void UpdateDevices(float unscaledDelta)
    {
        Dispatcher.Drain();
        Microphone.Update(unscaledDelta);
        Mixer.Update(unscaledDelta);
    }

    partial void CloseDevicesCore()
    {
        // The platform store saves itself as the application closes, as a phone's does, and waits for the disk.
        Prefs.Save();
        Prefs.Flush();
        Prefs.Close();
        Audio.StopAll();
        Microphone.End(null);
        (Services.Permissions as IDisposable)?.Dispose();
        (Services.Analytics as IDisposable)?.Dispose();
        (Services.Attribution as IDisposable)?.Dispose();
        if (_logFile != null)
        {
            Log.RemoveSink(_logFile);
            _logFile.Dispose();
            _logFile = null;
        }
    }
}
