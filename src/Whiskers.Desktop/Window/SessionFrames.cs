using Whiskers.Platform;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;

namespace Whiskers.Desktop.Window;

/// <summary>
/// A game session's frames in the window, with its script if there is one. While a script runs,
/// each window frame is one of the frames the script asked for, at a fixed 1/60 s, so a script does
/// the same in the window as headless; without one, frames take the real time that passed.
/// </summary>
internal sealed class SessionFrames : IWindowFrames
{
    private readonly GameSession _session;
    private readonly SessionStart _start;
    private readonly Action<Engine> _started;
    private readonly DriverRunner? _runner;
    private IEnumerator<DriverStep>? _steps;
    private int _framesLeft;
    private bool _scriptDone;
    private bool _joined;

    /// <param name="started">Runs once the session has started, on the window's thread.</param>
    public SessionFrames(GameSession session, SessionStart start, DriverRunner? runner, Action<Engine> started)
    {
        _session = session;
        _start = start;
        _started = started;
        _runner = runner;
        _steps = runner?.Run().GetEnumerator();
        _scriptDone = runner == null;
    }

    public void Join()
    {
        if (_joined) return;
        _start.Join();
        _joined = true;
        _started(_session.Engine);
    }

    public Engine Engine => _session.Engine;

    public int ExitCode => _runner?.ExitCode ?? 0;

    /// <summary>A script still drives the game; the real mouse would fight its pointer commands.</summary>
    public bool ScriptRunning => !_scriptDone;

    public bool RunFrame(float realSeconds, Action draw)
    {
        if (!_scriptDone && _framesLeft == 0 && !NextStep()) return false;
        bool scripted = _framesLeft > 0;
        try
        {
            _session.RunFrame(scripted ? DriverStep.FrameSeconds : realSeconds, draw);
        }
        catch (Exception e) when (_runner != null && scripted)
        {
            _runner.FailFrame(e);
            return false;
        }
        if (scripted) _framesLeft--;
        return true;
    }

    /// <summary>Runs the script's commands up to its next frames; false when the run should end.</summary>
    private bool NextStep()
    {
        if (_steps!.MoveNext())
        {
            _framesLeft = _steps.Current.Frames;
            return true;
        }
        _scriptDone = true;
        _steps.Dispose();
        _steps = null;
        return !_runner!.QuitRequested && _runner.ExitCode == DriverRunner.ExitOk;
    }

    public void RecordDrawCalls(int calls) => _session.Stats.RecordDrawCalls(calls);

    public void Close()
    {
        _steps?.Dispose();
        _steps = null;
    }
}
