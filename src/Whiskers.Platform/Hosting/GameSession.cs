using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Hosting;

/// <summary>
/// A game running on its engine, with the devices of its data folder. It starts the engine from the
/// game's first scene, and starts it again as a closed application (<see cref="Restart"/>) or a
/// crashed one (<see cref="Crash"/>) would be: same data folder, same clock, statics as in a fresh process.
/// Every frame of every host goes through <see cref="RunFrame"/>, which also keeps the frame statistics.
/// </summary>
public sealed partial class GameSession : IDisposable
{
    private readonly ILogSink _console;
    private readonly SessionDevices _devices;
    private Engine? _engine;

    /// <param name="machineNow">The machine's local clock at launch; used when the command line sets no clock.</param>
    /// <param name="console">Where the log is echoed (standard error when null).</param>
    public GameSession(IGame game, LaunchOptions options, DateTime machineNow, TextWriter? console = null, SessionDevices? devices = null)
    {
        Game = game ?? throw new ArgumentNullException(nameof(game));
        Options = options ?? throw new ArgumentNullException(nameof(options));
        _devices = devices ?? new SessionDevices();
        Clock = new GameClock(options.ClockStart ?? machineNow);
        _console = new ConsoleLogSink(console ?? Console.Error, LogFilePath);
    }

    public IGame Game { get; }
    public LaunchOptions Options { get; }

    /// <summary>The local clock; it carries over restarts and crashes.</summary>
    public GameClock Clock { get; }
    public string DataFolder => Options.DataFolder;
    public string LogFilePath => Path.Combine(Options.DataFolder, LogFileSink.FileName);
    public FrameStats Stats { get; } = new();

    /// <summary>How many times the engine was started (1 after <see cref="Start"/>).</summary>
    public int Starts { get; private set; }

    public Engine Engine => _engine ?? throw new InvalidOperationException("The session has not started.");
    public bool IsRunning => _engine != null;

    /// <summary>Raised after every start, so a window host can bind its renderer and input to the new engine.</summary>
    public event Action<Engine>? EngineStarted;

    public void Start()
    {
        if (_engine != null) throw new InvalidOperationException("The session is already running.");
        Game.ResetStatics();
        DrawSeed();
        var engine = new Engine(MakeEngineOptions());
        // Written down so that a run met by chance can be repeated with --seed.
        engine.Log.Debug($"Random seed {Seed}{(Options.Seed == null ? "" : " (--seed)")}");
        _engine = engine;
        Starts++;
        // With no one at the screen, a consent form the script did not answer is rejected rather than left open.
        if (Options.Headless && engine.Services.Consent is Services.LocalConsentService consent) consent.UnattendedAnswer = Services.ConsentAnswer.RejectAll;
        Game.Configure(engine);
        engine.Boot(Game.FirstScene);
        EngineStarted?.Invoke(engine);
    }

    /// <summary>One frame of <paramref name="deltaSeconds"/>; <paramref name="draw"/> runs between update and frame end.</summary>
    public void RunFrame(float deltaSeconds, Action? draw = null)
    {
        var engine = Engine;
        Stats.BeginFrame();
        engine.Update(deltaSeconds);
        if (draw != null)
        {
            Stats.BeginDraw();
            draw();
            Stats.EndDraw();
        }
        engine.EndFrame();
        Stats.EndFrame();
    }

    /// <summary>Closes the game as an application is closed (its store saves itself), then starts it again.</summary>
    public void Restart()
    {
        Close();
        Start();
    }

    /// <summary>Drops the game at once, with no closing step and no save, then starts it again.</summary>
    public void Crash()
    {
        if (_engine != null)
        {
            _engine.Log.Always(LogLevel.Warning, "Driver: the game crashes here on purpose");
            KeepEventsOf(_engine);
            // Nothing more is saved; the writer only finishes the file it was given, as the disk would.
            _engine.Prefs.Close();
        }
        _engine = null;
        Start();
    }

    /// <summary>The application closes: every component hears it and the devices close.</summary>
    public void Close()
    {
        var engine = _engine;
        if (engine == null) return;
        engine.MakeCurrent();
        engine.Quit();
        KeepEventsOf(engine);
        _engine = null;
    }

    /// <summary>Writes to the log file only (details a player should not see on the console); never throws.</summary>
    public void LogToFile(string line)
    {
        try
        {
            Directory.CreateDirectory(Options.DataFolder);
            File.AppendAllText(LogFilePath, line + Environment.NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nowhere to keep the details; the one-line message on the console still goes out.
        }
    }

    public void Dispose() => Close();

    private partial EngineOptions MakeEngineOptions();
}
