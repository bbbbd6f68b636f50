using System.Buffers;
using System.Text.Json;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Services;

/// <summary>
/// A file that grows one JSON line at a time; a failure to write is logged once and never thrown. A line is
/// written into a buffer and a JSON writer the file keeps (<see cref="Begin"/>, then <see cref="End"/>), so
/// recording a line makes no text of its own. The file stays open and each line goes straight to its end as it
/// is then (opening it for every line cost a tenth of a millisecond a line in play), so nothing is lost if the game
/// is killed and a restarted engine adds its lines beside the one before.
/// </summary>
internal sealed class JsonLinesFile : IDisposable
{
    private readonly string? _path;
    private readonly Log _log;
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private readonly Utf8JsonWriter _json;
    private Microsoft.Win32.SafeHandles.SafeFileHandle? _file;
    private bool _failureReported;

    public JsonLinesFile(string? path, Log log)
    {
        _path = path;
        _log = log;
        _json = new Utf8JsonWriter(_line);
    }

    /// <summary>Starts a line: the writer of its JSON object, already open.</summary>
    public Utf8JsonWriter Begin()
    {
        _line.ResetWrittenCount();
        _json.Reset(_line);
        _json.WriteStartObject();
        return _json;
    }

    /// <summary>Closes the line's object and appends the line to the file.</summary>
    public void End()
    {
        _json.WriteEndObject();
        _json.Flush();
        // Through the writer's own calls: the runtime's span extension for a buffer writer has no precompiled
        // code for bytes, and the game's first line compiled it in play.
        _line.GetMemory(1).Span[0] = (byte)'\n';
        _line.Advance(1);
        if (_path == null) return;
        try
        {
            _file ??= File.OpenHandle(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            RandomAccess.Write(_file, _line.WrittenSpan, RandomAccess.GetLength(_file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Dispose();
            if (_failureReported) return;
            _failureReported = true;
            _log.Warning($"Could not write {_path}: {e.Message}; further lines are dropped.");
        }
    }

    /// <summary>Lets go of the file; a later line opens it again.</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    /// <summary>Writes a moment as the lines show it (2026-03-10T10:00:00.000) without making its text.</summary>
    public static void WriteTime(Utf8JsonWriter json, string name, DateTime time)
    {
        Span<char> text = stackalloc char[TimeLength];
        FormatTime(time, text);
        json.WriteString(name, text);
    }

    public const int TimeLength = 23;

    /// <summary>
    /// The moment's digits put in place one by one: a custom date format is read anew at every call, and its
    /// first reading took a quarter of a millisecond of the game's first event line in play.
    /// </summary>
    public static void FormatTime(DateTime time, Span<char> text)
    {
        Digits(text[..4], time.Year);
        text[4] = '-';
        Digits(text.Slice(5, 2), time.Month);
        text[7] = '-';
        Digits(text.Slice(8, 2), time.Day);
        text[10] = 'T';
        Digits(text.Slice(11, 2), time.Hour);
        text[13] = ':';
        Digits(text.Slice(14, 2), time.Minute);
        text[16] = ':';
        Digits(text.Slice(17, 2), time.Second);
        text[19] = '.';
        Digits(text.Slice(20, 3), time.Millisecond);
    }

    private static void Digits(Span<char> into, int value)
    {
        for (int i = into.Length - 1; i >= 0; i--, value /= 10) into[i] = (char)('0' + value % 10);
    }
}
