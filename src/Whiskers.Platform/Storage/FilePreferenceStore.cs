using System.Globalization;
using System.Text.Json;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Storage;

/// <summary>
/// The preference store kept in <c>prefs.json</c> in the data folder, one object per value kind so that
/// every value comes back as the kind it was stored as. Saves are written by a writer thread of the store's
/// own: a temporary file beside the real one, flushed to the disk and renamed over it, so a crash leaves
/// either the old or the new file whole. At start a file that cannot be read is renamed aside, never
/// overwritten, and the game starts with defaults; a value that cannot be read costs only that value, and the
/// file as it was is copied aside. <see cref="LoadReport"/> says which, so the player can be told.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStoreBase
{
    public const string FileName = "prefs.json";
    private const string BrokenInfix = ".broken-";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly string _path;
    private readonly Log? _log;
    private readonly Func<DateTime> _now;
    private readonly SaveWriter _writer;
    private Utf8JsonWriter? _json;
    private PreferenceLoadReport _report = PreferenceLoadReport.Clean;

    /// <param name="now">The clock that dates a file kept aside.</param>
    public FilePreferenceStore(string dataFolder, Log? log = null, Func<DateTime>? now = null)
    {
        DataFolderCheck.Ensure(dataFolder);
        _path = Path.Combine(dataFolder, FileName);
        _log = log;
        _now = now ?? (() => DateTime.UtcNow);
        _writer = new SaveWriter(_path);
        LoadFile();
    }

    public string FilePath => _path;

    /// <summary>Where an unreadable file was kept at start, or null.</summary>
    public string? BrokenFileKeptAs => _report.StartedAfresh ? _report.KeptAs : null;

    public override PreferenceLoadReport LoadReport => _report;

    /// <summary>Files written and flushed to the disk by this store.</summary>
    public int Writes => _writer.Writes;

    /// <summary>Snapshots that a newer one replaced before the writer reached them.</summary>
    public int SnapshotsReplaced => _writer.Replaced;

    public override void Commit()
    {
        ReportFailedWrite();
        base.Commit();
    }

    public override void Flush()
    {
        base.Flush();
        _writer.WaitUntilIdle();
        ReportFailedWrite();
    }

    public override void Close() => _writer.Stop();

    protected override void WriteSnapshot()
    {
        var buffer = _writer.Rent();
        if (_json == null) _json = new Utf8JsonWriter(buffer, WriterOptions);
        else _json.Reset(buffer);
        _json.WriteStartObject();
        WriteKind(_json, "ints", PreferenceKind.Int);
        WriteKind(_json, "floats", PreferenceKind.Float);
        WriteKind(_json, "strings", PreferenceKind.Text);
        _json.WriteEndObject();
        _json.Flush();
        _writer.Hand(buffer);
    }

    private void WriteKind(Utf8JsonWriter writer, string kind, PreferenceKind wanted)
    {
        writer.WriteStartObject(kind);
        for (int i = 0; i < Count; i++)
        {
            var value = ValueAt(i);
            if (value.Kind != wanted) continue;
            switch (wanted)
            {
                case PreferenceKind.Int: writer.WriteNumber(KeyAt(i), value.Int); break;
                case PreferenceKind.Float: writer.WriteNumber(KeyAt(i), value.Float); break;
                default: writer.WriteString(KeyAt(i), value.TextSpan); break;
            }
        }
        writer.WriteEndObject();
    }

    private void ReportFailedWrite()
    {
        string? failure = _writer.TakeFailure();
        if (failure == null) return;
        MarkUnsaved();
        Report(LogLevel.Error, $"Preferences could not be saved to {_path}: {failure}");
    }

    private void LoadFile()
    {
        // A temporary file is what a crash in the middle of a save leaves; the real file is still whole.
        TryDelete(SaveWriter.TempPathOf(_path));
        if (!File.Exists(_path)) return;
        List<DroppedPreference> dropped;
        try
        {
            long length = new FileInfo(_path).Length;
            if (length > PreferenceFileReader.MaxBytes)
                throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"the file is {length:N0} bytes, more than a saved game can be ({PreferenceFileReader.MaxBytes / 1024:N0} KiB)"));
            dropped = PreferenceFileReader.Read(File.ReadAllBytes(_path), Load);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            ClearLoaded();
            KeepUnreadableFileAside(e.Message);
            return;
        }
        if (dropped.Count > 0) KeepCopyOfDroppedValues(dropped);
    }

    private void KeepUnreadableFileAside(string reason)
    {
        string aside = AsideName();
        try
        {
            File.Move(_path, aside);
            _report = new PreferenceLoadReport(reason, aside, Array.Empty<DroppedPreference>());
            Report(LogLevel.Error, $"Preferences file {_path} could not be read ({reason}); kept it as {Path.GetFileName(aside)} and started with default values.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _report = new PreferenceLoadReport(reason, null, Array.Empty<DroppedPreference>());
            Report(LogLevel.Error, $"Preferences file {_path} could not be read ({reason}) nor kept aside ({e.Message}); started with default values.");
        }
    }

    private void KeepCopyOfDroppedValues(List<DroppedPreference> dropped)
    {
        foreach (var value in dropped)
            Report(LogLevel.Warning, $"Saved value '{value.Key}' in {_path} was left out: {value.Problem}; the game uses its default for it.");
        string? aside = AsideName();
        try
        {
            File.Copy(_path, aside);
            Report(LogLevel.Warning, $"Preferences file {_path}: {Values(dropped.Count)} could not be read; the file as it was is kept as {Path.GetFileName(aside)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(LogLevel.Warning, $"Preferences file {_path}: {Values(dropped.Count)} could not be read, and the file could not be copied aside ({e.Message}).");
            aside = null;
        }
        _report = new PreferenceLoadReport(null, aside, dropped);
    }

    private static string Values(int count) => count == 1 ? "1 value" : count.ToString(CultureInfo.InvariantCulture) + " values";

    private string AsideName()
    {
        string stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = _path + BrokenInfix + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = $"{_path}{BrokenInfix}{stamp}-{n}";
        return aside;
    }

    private void Report(LogLevel level, string message)
    {
        if (_log != null) _log.Always(level, message);
        else Console.Error.WriteLine(message);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
