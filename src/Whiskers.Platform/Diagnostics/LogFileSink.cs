using System.Globalization;
using System.Text;

namespace Whiskers.Platform.Diagnostics;

/// <summary>
/// Appends log lines to <c>whiskers.log</c> in the data folder. At about a megabyte the file moves to
/// <c>whiskers.log.1</c> (older ones to .2 and .3; the oldest is dropped). The file is opened per line, so a
/// killed game loses nothing and a restarted engine can write to the same file. It never throws: when the disk
/// refuses (full, read-only), one note goes to standard error and further lines are dropped.
/// </summary>
public sealed class LogFileSink : ILogSink
{
    public const string FileName = "whiskers.log";
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKeptFiles = 3;

    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keptFiles;
    private readonly Func<DateTime>? _now;
    private bool _failed;

    /// <param name="now">The clock that stamps each line; none leaves lines unstamped.</param>
    public LogFileSink(string dataFolder, Func<DateTime>? now = null, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        if (maxBytes <= 0) throw new ArgumentOutOfRangeException(nameof(maxBytes));
        if (keptFiles < 0) throw new ArgumentOutOfRangeException(nameof(keptFiles));
        _path = Path.Combine(dataFolder, FileName);
        _now = now;
        _maxBytes = maxBytes;
        _keptFiles = keptFiles;
    }

    public string FilePath => _path;

    public void Write(LogLevel level, string line)
    {
        if (_failed) return;
        string stamped = _now == null ? line : _now().ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line;
        byte[] bytes = Encoding.UTF8.GetBytes(stamped + "\n");
        try
        {
            if (File.Exists(_path) && new FileInfo(_path).Length + bytes.Length > _maxBytes) Rotate();
            using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            try
            {
                Console.Error.WriteLine($"The log file {_path} cannot be written ({e.Message}); log lines now go to standard error only.");
            }
            catch (IOException)
            {
            }
        }
    }

    private void Rotate()
    {
        if (_keptFiles == 0)
        {
            File.Delete(_path);
            return;
        }
        File.Delete($"{_path}.{_keptFiles}");
        for (int n = _keptFiles - 1; n >= 1; n--)
        {
            string older = $"{_path}.{n}";
            if (File.Exists(older)) File.Move(older, $"{_path}.{n + 1}");
        }
        File.Move(_path, _path + ".1");
    }
}
