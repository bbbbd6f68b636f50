using Whiskers.Platform;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;

namespace Whiskers.Benchmarks.Game;

/// <summary>
/// The whole game headless in a data folder of its own, brought to a place by a driver script (as a
/// tester would), then run frame by frame by the benchmark.
/// </summary>
internal sealed class ScriptedGame : IDisposable
{
    private static readonly DateTime Clock = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Local);
    private readonly string _data;

    private ScriptedGame(string data, GameSession session)
    {
        _data = data;
        Session = session;
    }

    public GameSession Session { get; }
    public Engine Engine => Session.Engine;

    public static ScriptedGame Start(string script)
    {
        string data = Directory.CreateTempSubdirectory("whiskers-bench-").FullName;
        var options = LaunchOptions.Parse(["--headless", "--data", data, "--seed", "1"]);
        var session = new GameSession(new Whiskers.Game.WhiskersGame(), options, Clock, TextWriter.Null);
        var game = new ScriptedGame(data, session);
        session.Start();
        game.Run(script);
        return game;
    }

    /// <summary>Runs driver commands; returns what they printed.</summary>
    public string Run(string script)
    {
        var output = new StringWriter();
        var runner = new DriverRunner(Session, DriverScript.Parse(script, Session.Game.Commands), output, Console.Error);
        foreach (var step in runner.Run())
        {
            for (int i = 0; i < step.Frames; i++) Session.RunFrame(DriverStep.FrameSeconds);
        }
        if (runner.ExitCode != DriverRunner.ExitOk) throw new InvalidOperationException("The script failed; see the error above.");
        return output.ToString().Trim();
    }

    public void Frame(Action? draw) => Session.RunFrame(DriverStep.FrameSeconds, draw);

    public void Dispose()
    {
        Session.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
