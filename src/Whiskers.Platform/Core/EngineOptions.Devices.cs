using Whiskers.Platform.Application;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Services;
using Whiskers.Platform.Storage;

namespace Whiskers.Platform;

/// <summary>The doors to the outside world; each left unset gets the headless default.</summary>
public sealed partial class EngineOptions
{
    /// <summary>The folder for everything the game saves. With one, the preferences live in its <c>prefs.json</c>, the
    /// log goes to its <c>whiskers.log</c> and the service stand-ins keep their files there; without, all stays in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the log goes besides the data folder's log file; attached before any device starts, so the
    /// store's report of a file it could not read reaches them too.</summary>
    public IReadOnlyList<Whiskers.Platform.Diagnostics.ILogSink>? LogSinks { get; init; }

    /// <summary>Default: a <see cref="FilePreferenceStore"/> in <see cref="DataFolder"/>, else a <see cref="MemoryPreferenceStore"/>.</summary>
    public IPreferenceStore? Prefs { get; init; }

    /// <summary>Default: <see cref="DesktopApplicationInfo"/> with its defaults, recording the addresses it is asked to open.</summary>
    public IApplicationInfo? App { get; init; }

    /// <summary>Default: <see cref="SilentAudioDevice"/>.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>Default: a <see cref="ScriptedMicrophone"/> with no microphone connected, as a headless run has none.</summary>
    public IMicrophoneDevice? Microphone { get; init; }

    /// <summary>Makes the outside services once the engine's dispatcher, log and store exist.
    /// Default: <see cref="PlatformServices.CreateLocal"/>.</summary>
    public Func<ServiceContext, PlatformServices>? Services { get; init; }
}
