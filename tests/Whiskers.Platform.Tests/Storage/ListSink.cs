/*
 * Collects log lines in memory for tests to check, ignoring the separate level, with NewLog
 * returning a log already connected to its list.
 */
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Tests;

/// <summary>Keeps the log lines a test produced.</summary>
public sealed class ListSink : ILogSink
{
    public List<string> Lines { get; } = new();

    public void Write(LogLevel level, string line) => Lines.Add(line);

    public static (Log Log, ListSink Sink) NewLog()
    {
        var log = new Log();
        var sink = new ListSink();
        log.AddSink(sink);
        return (log, sink);
    }
}
