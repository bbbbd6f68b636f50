using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Hosting;

/// <summary>
/// Log lines to a writer: standard error in a run, a string in a test. Only the first line of an entry
/// is written (an exception's stack stays in the log file), so a player never sees a stack trace.
/// </summary>
public sealed class ConsoleLogSink(TextWriter writer, string detailsIn) : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        int end = line.IndexOfAny(['\r', '\n']);
        writer.WriteLine(end < 0 ? line : $"{line[..end]} (details in {detailsIn})");
    }
}
