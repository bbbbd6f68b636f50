using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Whiskers.Platform.Diagnostics;

/// <summary>
/// Appends log lines to <c>whiskers.log</c> in the data folder. At about a megabyte the file moves to
/// <c>whiskers.log.1</c> (older ones to .2 and .3; the oldest is dropped). The file stays open, and each line
/// is written straight to it at the file's end as it is then (opening the file for every line cost a tenth of a
/// millisecond a line in play), so a killed game loses nothing and a restarted engine can write to the same file
/// beside it; a line is encoded into a reused buffer, so logging allocates next to nothing. It never throws: when
/// the disk refuses (full, read-only), one note goes to standard error and further lines are dropped.
/// </summary>
public sealed class LogFileSink : ILogSink, IDisposable
{
    public const string FileName = "whiskers.log";
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKeptFiles = 3;

    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keptFiles;
    private readonly Func<DateTime>? _now;
    private readonly object _gate = new();
    private readonly char[] _stamp = new char[32];
    private byte[] _bytes = new byte[256];
    private SafeFileHandle? _file;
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
        lock (_gate)
        {
            int length = Encode(line);
            try
            {
                _file ??= Open();
                // The end as it is now, not as this sink left it: another engine may have written since.
                long end = RandomAccess.GetLength(_file);
                if (end > 0 && end + length > _maxBytes)
                {
                    CloseFile();
                    Rotate();
                    _file = Open();
                    end = 0;
                }
                RandomAccess.Write(_file, _bytes.AsSpan(0, length), end);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CloseFile();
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
    }

    /// <summary>Lets go of the file; a later line opens it again.</summary>
    public void Dispose()
    {
        lock (_gate) CloseFile();
    }

    private SafeFileHandle Open() => File.OpenHandle(_path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

    private void CloseFile()
    {
        _file?.Dispose();
        _file = null;
    }

    /// <summary>The stamped line and its newline as UTF-8 in the reused buffer; returns its length.</summary>
    private int Encode(string line)
    {
        int stampLength = 0;
        if (_now != null)
        {
            _now().TryFormat(_stamp, out stampLength, "yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture);
        }
        int most = Encoding.UTF8.GetMaxByteCount(stampLength + line.Length + 1);
        if (_bytes.Length < most) _bytes = new byte[Math.Max(most, 2 * _bytes.Length)];
        int length = Encoding.UTF8.GetBytes(_stamp.AsSpan(0, stampLength), _bytes);
        length += Encoding.UTF8.GetBytes(line, _bytes.AsSpan(length));
        _bytes[length++] = (byte)'\n';
        return length;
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
