namespace Whiskers.Platform.Diagnostics;

public enum LogLevel
{
    Debug,
    Warning,
    Error,
}

/// <summary>Where log lines go: standard error, a file, a test's list.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>
/// The game's log. Lines go to every sink and to a short memory of recent lines (the driver's
/// <c>log</c> reads it). The game may switch it off; failures of the engine itself are written anyway,
/// so a crash is never silent.
/// </summary>
public sealed class Log
{
    private const int Remembered = 1000;
    private readonly List<ILogSink> _sinks = new();
    private readonly Queue<string> _recent = new();

    /// <summary>The game's switch; when off, only the engine's own failures are written.</summary>
    public bool Enabled { get; set; } = true;

    public int ErrorCount { get; private set; }

    public void AddSink(ILogSink sink) => _sinks.Add(sink);
    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Debug(string message) => Write(LogLevel.Debug, message, force: false);
    public void Warning(string message) => Write(LogLevel.Warning, message, force: false);
    public void Error(string message) => Write(LogLevel.Error, message, force: false);

    /// <summary>An exception the engine caught; written even when the log is off.</summary>
    public void Exception(Exception e, string context)
    {
        ArgumentNullException.ThrowIfNull(e);
        Write(LogLevel.Error, $"{context}: {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}", force: true);
    }

    /// <summary>A message from the engine that must be seen even when the game switched the log off.</summary>
    public void Always(LogLevel level, string message) => Write(level, message, force: true);

    public IReadOnlyList<string> Recent(int count)
    {
        var all = _recent.ToArray();
        int n = Math.Clamp(count, 0, all.Length);
        return all[^n..];
    }

    private void Write(LogLevel level, string message, bool force)
    {
        if (!Enabled && !force) return;
        if (level == LogLevel.Error) ErrorCount++;
        // The memory keeps the game's words as written, so the driver can look for them exactly.
        _recent.Enqueue(message);
        if (_recent.Count > Remembered) _recent.Dequeue();
        if (_sinks.Count == 0) return;
        string line = Prefixed(level, message);
        foreach (var sink in _sinks) sink.Write(level, line);
    }

    // The game's own words (its literals) come back again and again, "Is Action" at every tap on a busy cat:
    // their lines with the level in front are made once. A message built for the occasion is not kept.
    private string Prefixed(LogLevel level, string message)
    {
        string prefix = level switch
        {
            LogLevel.Debug => "[debug] ",
            LogLevel.Warning => "[warning] ",
            _ => "[error] ",
        };
        if (string.IsInterned(message) is null) return prefix + message;
        lock (_prefixed)
        {
            var key = (level, message);
            if (_prefixed.TryGetValue(key, out string? line)) return line;
            if (_prefixed.Count >= MostPrefixed) _prefixed.Clear();
            line = prefix + message;
            _prefixed[key] = line;
            return line;
        }
    }

    private const int MostPrefixed = 512;
    private readonly Dictionary<(LogLevel, string), string> _prefixed = new();
}

/// <summary>Writes log lines to standard error, never to standard output (the driver owns that).</summary>
public sealed class StandardErrorSink : ILogSink
{
    public void Write(LogLevel level, string line) => Console.Error.WriteLine(line);
}
