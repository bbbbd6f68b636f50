/*
 * Walks the checked script line by line and turns each command into frame requests that the host
 * carries out between steps of the enumeration. Execute finds the command among the game's own,
 * then in its switch, then in ExecuteService; commands that need no frames do their work there and
 * return an empty sequence. Exceptions thrown by a command and frame failures reported through
 * FailFrame both end in Fail, which sets the exit code and Finished. The host must call FailFrame
 * before it resumes the enumeration, because Run looks at Finished right after each yield.
 */
using Whiskers.Platform.Diagnostics;
using Whiskers.Platform.Hosting;

namespace Whiskers.Platform.Driver;

/// <summary>
/// Runs a script against a game session as a sequence of frame requests (<see cref="Run"/>), so the
/// headless host and the window host run the same commands; only how they run the frames differs.
/// Printing commands write one line of JSON to the output; a command that cannot be carried out writes
/// <c>error: line N: ...</c> to the error writer and ends the run with <see cref="ExitCode"/> 3.
/// </summary>
public sealed partial class DriverRunner
{
    public const int ExitOk = 0;
    public const int ExitFailed = 3;

    private readonly GameSession _session;
    private readonly DriverScript _script;
    private readonly TextWriter _output;
    private readonly TextWriter _error;
    private readonly IDriverHost? _host;
    private readonly Dictionary<string, DriverCommand> _gameCommands = new(StringComparer.Ordinal);
    private readonly LiveMembers _members = new();
    private ScriptLine? _line;

    public DriverRunner(GameSession session, DriverScript script, TextWriter output, TextWriter error, IDriverHost? host = null)
    {
        _session = session ?? throw new ArgumentNullException(nameof(session));
        _script = script ?? throw new ArgumentNullException(nameof(script));
        _output = output ?? throw new ArgumentNullException(nameof(output));
        _error = error ?? throw new ArgumentNullException(nameof(error));
        _host = host;
        // A repeated name replaces the earlier command, as in DriverScript.Parse, so given the
        // same commands the check and the run agree on which one is meant.
        foreach (var c in session.Game.Commands) _gameCommands[c.Name] = c;
    }

    public int ExitCode { get; private set; } = ExitOk;

    /// <summary>The script ran to its end, to <c>quit</c>, or to a failure.</summary>
    public bool Finished { get; private set; }

    /// <summary>The script said <c>quit</c> (the window host closes too).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Asked of the session at each use, so commands after a restart reach the engine it then has.
    /// Monkey compares its own reference with this one to notice a change.
    /// </summary>
    private Engine Engine => _session.Engine;

    /// <summary>The commands, one after another; between them, the frames the host must run.</summary>
    public IEnumerable<DriverStep> Run()
    {
        foreach (var line in _script.Lines)
        {
            _line = line;
            IEnumerator<DriverStep>? steps = null;
            while (true)
            {
                bool more;
                // C# allows no yield return inside a try that has a catch, so the steps are
                // advanced by hand here and yielded below. Both calls belong in the try: some
                // commands fail inside Execute, others only once their iterator starts to run.
                try
                {
                    steps ??= Execute(line).GetEnumerator();
                    more = steps.MoveNext();
                }
                catch (Exception e)
                {
                    Fail(e);
                    yield break;
                }
                if (!more)
                {
                    // A command's work is a frame's work: what it asked to save is handed over at its end.
                    if (_session.IsRunning) Engine.Prefs.Commit();
                    break;
                }
                // A step of zero frames is not passed to the host; the loop simply takes the next
                // one.
                if (steps.Current.Frames > 0) yield return steps.Current;
                // FailFrame may have set this while the host ran the frames; the rest of the
                // command and of the script is then dropped.
                if (Finished) yield break;
            }
            if (QuitRequested) break;
        }
        Finished = true;
    }

    /// <summary>An exception escaped a frame the host ran for the current command; the run fails on that line.</summary>
    public void FailFrame(Exception e)
    {
        // The wrapper supplies the message for the error line, and the original exception goes
        // along so that the log gets its full detail.
        ArgumentNullException.ThrowIfNull(e);
        Fail(new DriverCommandException($"the frame failed: {e.GetType().Name}: {e.Message}"), e);
    }

    private void Fail(Exception e, Exception? logged = null)
    {
        string message = e is DriverCommandException ? e.Message : $"{e.GetType().Name}: {e.Message}";
        // A plain DriverCommandException is an expected failure and goes only to the error writer.
        // Anything else is also logged with its stack trace, provided an engine is running to hold
        // the log.
        if (e is not DriverCommandException || logged != null)
        {
            var detail = logged ?? e;
            if (_session.IsRunning) Engine.Log.Always(LogLevel.Error, $"Driver line {_line?.LineNumber}: {detail}");
        }
        _error.WriteLine($"error: line {_line?.LineNumber ?? 0}: {ErrorText.OneLine(message)}");
        ExitCode = ExitFailed;
        Finished = true;
    }

    private void Print(string json) => _output.WriteLine(json);

    private void PrintField(string name, object? value) => Print(DriverJson.SerializeObject(new[] { new KeyValuePair<string, object?>(name, value) }));

    private static readonly DriverStep[] NoFrames = Array.Empty<DriverStep>();

    /// <summary>
    /// Commands without frames act during this call, while the others return an iterator whose body
    /// waits for the first MoveNext. Indexing the arguments directly relies on DriverScript.Parse
    /// having checked their number.
    /// </summary>
    private IEnumerable<DriverStep> Execute(ScriptLine line)
    {
        // Looked up first, so a game command takes the place of a built-in one of the same name;
        // DriverScript.Check uses the same order.
        if (_gameCommands.TryGetValue(line.Command, out var game)) return game.Run(new DriverCommandContext(_session, line, Print));
        var a = line.Args;
        switch (line.Command)
        {
            case "wait": return Frames(DriverStep.FramesFor(DriverDuration.Parse(a[0], allowSign: false)));
            case "frames": return Frames(int.Parse(a[0], System.Globalization.CultureInfo.InvariantCulture));
            case "waitload": return WaitLoad(a.Count > 0 ? DriverDuration.Parse(a[0], allowSign: false) : TimeSpan.FromSeconds(60));
            case "clock": MoveClock(a[0]); return NoFrames;
            case "restart": _session.Restart(); return NoFrames;
            case "crash": _session.Crash(); return NoFrames;
            case "tap": return Tap(Point(a, 0));
            case "down": return Down(Point(a, 0));
            case "move": return Move(Point(a, 0));
            case "up": return Up();
            case "key": return KeyTap(a[0]);
            case "wheel": return Wheel(a[0]);
            case "pad": return PadTap(a[0]);
            case "drag": return Drag(Point(a, 0), Point(a, 2), DriverDuration.Parse(a[4], allowSign: false));
            case "press": return Press(a[0], line.OptionalArg(1));
            case "call": PrintField("result", _members.Call(a[0], a.Skip(1).ToList(), Engine)); return NoFrames;
            case "get": PrintField(a[0], _members.Get(a[0], Engine)); return NoFrames;
            case "set": _members.Set(a[0], a[1], Engine); return NoFrames;
            case "pref": PrintPref(a[0]); return NoFrames;
            case "prefs": PrintPrefs(); return NoFrames;
            case "dump": PrintDump(); return NoFrames;
            case "tree": PrintTree(line.OptionalArg(0)); return NoFrames;
            case "log": Print(DriverJson.Serialize(Engine.Log.Recent(a.Count > 0 ? int.Parse(a[0], System.Globalization.CultureInfo.InvariantCulture) : 50))); return NoFrames;
            case "perf": Print(DriverJson.SerializeObject(_session.Stats.TakeReport().ToJsonFields())); return NoFrames;
            case "monkey": return Monkey(DriverDuration.Parse(a[0], allowSign: false), int.Parse(a[1], System.Globalization.CultureInfo.InvariantCulture));
            case "screenshot": Screenshot(a[0]); return NoFrames;
            // Only raises the flag; Run still commits the preferences for this line and then
            // leaves its loop.
            case "quit": QuitRequested = true; return NoFrames;
            case "skeleton": PrintSkeleton(a[0]); return NoFrames;
            default: return ExecuteService(line);
        }
    }

    private void PrintSkeleton(string asset)
    {
        Skeletons.SkeletonData data;
        try
        {
            data = Skeletons.SkeletonLibrary.Current.Load(asset);
        }
        catch (Exception e) when (e is Skeletons.SkeletonDataException or FileNotFoundException or DirectoryNotFoundException or IOException)
        {
            // Rethrown as a command error so that a missing or malformed asset gives a short
            // message and no logged stack trace.
            throw new DriverCommandException($"skeleton: {e.Message}");
        }
        Print(DriverJson.Serialize(data.Describe()));
    }

    private static IEnumerable<DriverStep> Frames(int count)
    {
        // The whole count goes to the host as one step; zero or less yields nothing, and the
        // command ends at once.
        if (count > 0) yield return new DriverStep(count);
    }

    private IEnumerable<DriverStep> WaitLoad(TimeSpan max)
    {
        int limit = DriverStep.FramesFor(max);
        // Loading is tested before each frame, so the command costs no frames when nothing is
        // loading. It is tested again after the loop because the last permitted frame may have
        // finished the load.
        for (int i = 0; i < limit && _session.Game.IsLoading(Engine); i++) yield return DriverStep.One;
        if (_session.Game.IsLoading(Engine)) throw new DriverCommandException($"waitload: still loading after {max.TotalSeconds:0.##} s");
    }

    private void MoveClock(string arg)
    {
        // A leading sign makes the argument a duration to move by; without one it is read as a
        // date and time to set.
        if (arg[0] is '+' or '-') _session.Clock.Move(DriverDuration.Parse(arg, allowSign: true));
        else if (DriverDateTime.TryParse(arg, out var at)) _session.Clock.Set(at);
    }

    private void Screenshot(string path)
    {
        if (_host == null) throw new DriverCommandException("screenshot needs a window");
        // The host reports failure as text and success as null, so any text becomes the command's
        // error.
        string? problem = _host.SaveScreenshot(path);
        if (problem != null) throw new DriverCommandException($"screenshot: {problem}");
    }
}
