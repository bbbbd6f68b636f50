using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Whiskers.Platform.Hosting;

/// <summary>
/// A session's start (its first scene: saves, catalogues, texts, services) on a thread of its own, so a
/// window and its graphics device are made on the main thread meanwhile. The engine is handed over once:
/// until <see cref="Join"/> returns only the start's thread touches it, after it only the joining thread.
/// </summary>
public sealed class SessionStart
{
    // The size the main thread has, for a start as deep as on the main thread.
    private const int StackBytes = 8 << 20;

    private readonly GameSession _session;
    private readonly Thread _thread;
    private ExceptionDispatchInfo? _failure;

    private SessionStart(GameSession session)
    {
        _session = session;
        _thread = new Thread(Run, StackBytes) { Name = "Session start", IsBackground = true };
    }

    /// <summary>When the start began and ended (<see cref="Stopwatch.GetTimestamp"/>; 0 until then).</summary>
    public long BeganAt { get; private set; }
    public long EndedAt { get; private set; }

    public static SessionStart Begin(GameSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var start = new SessionStart(session);
        start._thread.Start();
        return start;
    }

    /// <summary>
    /// Waits for the start, makes its engine the one of this thread, and throws what stopped the start, as
    /// <see cref="GameSession.Start"/> on this thread would have.
    /// </summary>
    public void Join()
    {
        Wait();
        _failure?.Throw();
        _session.Engine.MakeCurrent();
    }

    /// <summary>Waits for the start to be over, however it ended (before the session is closed).</summary>
    public void Wait() => _thread.Join();

    private void Run()
    {
        BeganAt = Stopwatch.GetTimestamp();
        try
        {
            _session.Start();
        }
        catch (Exception e)
        {
            _failure = ExceptionDispatchInfo.Capture(e);
        }
        EndedAt = Stopwatch.GetTimestamp();
    }
}
