using Whiskers.Platform.Application;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Services;

namespace Whiskers.Platform.Hosting;

// The engine options of each start, and the facts of the outside world that outlive a restart:
// whether the network is reachable, what the microphone hears, the analytics events sent before.
public sealed partial class GameSession
{
    private readonly List<string> _earlierEvents = new();
    private bool _networkReachable = true;
    private Action<ScriptedMicrophone>? _microphoneInput;

    private partial EngineOptions MakeEngineOptions()
    {
        var app = new DesktopApplicationInfo { DataFolder = Options.DataFolder, IsInternetReachable = _networkReachable };
        if (Options.Language != null) app.SystemLanguage = Options.Language;
        return new EngineOptions
        {
            Clock = Clock,
            Seed = Seed,
            DataFolder = Options.DataFolder,
            LogSinks = [_console],
            App = app,
            Audio = _devices.Audio?.Invoke(),
            Microphone = _devices.Microphone?.Invoke() ?? MakeScriptedMicrophone(),
        };
    }

    /// <summary>
    /// The seed of the engine being started: <c>--seed</c> when given, so a run repeats exactly; otherwise a
    /// fresh unpredictable one at every start, as a new process would draw.
    /// </summary>
    public int Seed { get; private set; }

    private void DrawSeed() => Seed = Options.Seed ?? System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue);

    /// <summary>Every analytics event sent since the session began, across restarts.</summary>
    public IReadOnlyList<string> EventsSent
    {
        get
        {
            var all = new List<string>(_earlierEvents);
            if (_engine?.Services.Analytics is LocalAnalyticsService local) all.AddRange(local.SentThisRun);
            return all;
        }
    }

    /// <summary>Switches the network for this engine and every later one.</summary>
    public void SetNetworkReachable(bool reachable)
    {
        _networkReachable = reachable;
        if (_engine?.App is DesktopApplicationInfo app) app.IsInternetReachable = reachable;
    }

    /// <summary>What the scripted microphone hears, now and after restarts; false when a real microphone is in use.</summary>
    public bool SetMicrophoneInput(Action<ScriptedMicrophone> input)
    {
        if (_engine?.Microphone is not ScriptedMicrophone mic) return false;
        input(mic);
        _microphoneInput = input;
        return true;
    }

    private ScriptedMicrophone MakeScriptedMicrophone()
    {
        var mic = new ScriptedMicrophone(MicrophoneInput.None);
        _microphoneInput?.Invoke(mic);
        return mic;
    }

    private void KeepEventsOf(Engine engine)
    {
        if (engine.Services.Analytics is LocalAnalyticsService local) _earlierEvents.AddRange(local.SentThisRun);
    }
}
