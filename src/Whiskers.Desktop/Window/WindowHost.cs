using System.Diagnostics;
using Whiskers.Content.Painting;
using Whiskers.Desktop.Audio;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;

namespace Whiskers.Desktop.Window;

/// <summary>
/// Runs a game session in the window on this thread until the window closes, and gives the driver what
/// only a window has (screenshots). The sound card and microphone it hands each new engine are probed once.
/// </summary>
public sealed class WindowHost : IWindowHostFactory, IDriverHost
{
    private readonly long _startTimestamp;
    private WhiskersWindow? _window;
    private OpenAlAudioDevice? _audio;
    private MonoGameMicrophone? _microphone;

    /// <param name="startTimestamp">When the process started (<see cref="Stopwatch.GetTimestamp"/>), for the first-frame time.</param>
    public WindowHost(long startTimestamp)
    {
        _startTimestamp = startTimestamp;
        Devices = new SessionDevices { Audio = MakeAudio, Microphone = MakeMicrophone };
    }

    /// <summary>The sound card and microphone for the session's engines (the silent ones when there is no sound device).</summary>
    public SessionDevices Devices { get; }

    public int Run(GameSession session, SessionStart start, DriverRunner? runner, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(start);
        var frames = new SessionFrames(session, start, runner, engine =>
        {
            StartupTrace.Mark("session start began", start.BeganAt);
            StartupTrace.Mark("session started", start.EndedAt);
            LogSound(engine);
        });
        // The sprite atlas is laid out while SDL starts.
        var resources = StartupThread.Run(() => new WindowResources(SpriteCatalog.Default.All, session.Game.FirstSprites, () => session.Engine.Log,
            () => Do.GameSoundBank.IsWarmingUp, () => session.IsRunning && session.Game.IsLoading(session.Engine)));
        WindowFrame.NameTheApplication();
        using var window = new WhiskersWindow(frames, resources, _startTimestamp, session.DataFolder);
        _window = window;
        try
        {
            window.Run();
        }
        finally
        {
            // Nothing may still be drawing when MonoGame tears the window and its OpenGL context down, also
            // when the game stopped on an error.
            SdlNative.FinishDrawing();
            _window = null;
            start.Wait();
            session.Close();
            _audio?.Dispose();
            _microphone?.Dispose();
        }
        return frames.ExitCode;
    }

    private static void LogSound(Platform.Engine engine)
    {
        if (AudioProbe.IsAvailable) engine.Log.Debug(AudioProbe.Summary());
        else engine.Log.Warning(AudioProbe.Summary());
    }

    public string? SaveScreenshot(string path)
    {
        if (_window == null) return "there is no window";
        try
        {
            _window.SaveScreenshot(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return $"'{path}' could not be saved: {e.Message}";
        }
    }

    private Platform.Audio.IAudioDevice MakeAudio()
    {
        // One OpenAL device serves the whole process; a new engine (restart) starts it silent again.
        if (AudioProbe.Failure != null) return new Platform.Audio.SilentAudioDevice();
        _audio?.StopAll();
        return _audio ??= new OpenAlAudioDevice();
    }

    private Platform.Audio.IMicrophoneDevice MakeMicrophone()
    {
        _microphone?.End(null);
        return _microphone ??= new MonoGameMicrophone();
    }
}
