using System.Text;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Services;

/// <summary>A file that grows one JSON line at a time; a failure to write is logged once and never thrown.</summary>
internal sealed class JsonLinesFile
{
    private readonly string? _path;
    private readonly Log _log;
    private bool _failureReported;

    public JsonLinesFile(string? path, Log log)
    {
        _path = path;
        _log = log;
    }

    public void Append(string jsonLine)
    {
        if (_path == null) return;
        try
        {
            // Opened per line: lines are rare (player actions), and nothing is lost if the game is killed.
            using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(Encoding.UTF8.GetBytes(jsonLine + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failureReported) return;
            _failureReported = true;
            _log.Warning($"Could not write {_path}: {e.Message}; further lines are dropped.");
        }
    }
}
