using Whiskers.Platform.Hosting;

namespace Whiskers.Platform.Driver;

/// <summary>What a game command sees while it runs.</summary>
public sealed class DriverCommandContext
{
    private readonly Action<string> _printLine;

    internal DriverCommandContext(GameSession session, ScriptLine line, Action<string> printLine)
    {
        Session = session;
        Line = line;
        _printLine = printLine;
    }

    public GameSession Session { get; }
    public Engine Engine => Session.Engine;
    public ScriptLine Line { get; }
    public IReadOnlyList<string> Args => Line.Args;

    /// <summary>Prints one line of JSON: the value written by the driver's rules (<see cref="DriverJson"/>).</summary>
    public void Print(object? value) => _printLine(DriverJson.Serialize(value));

    /// <summary>Ends the run with status 3 and this message.</summary>
    public Exception Fail(string message) => throw new DriverCommandException(message);
}
