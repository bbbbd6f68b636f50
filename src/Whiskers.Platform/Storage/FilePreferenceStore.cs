using System.Globalization;
using System.Text.Json;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Storage;

/// <summary>
/// The preference store kept in <c>prefs.json</c> in the data folder, one object per value kind so that
/// every value comes back as the kind it was stored as. A save writes a temporary file beside it, flushes
/// it to the disk and renames it over the old file, so a crash leaves either the old or the new file whole.
/// A file that cannot be read is renamed aside, never overwritten, and the game starts with defaults.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStoreBase
{
    public const string FileName = "prefs.json";
    private const string TempSuffix = ".tmp";
    private const string BrokenInfix = ".broken-";

    private readonly string _path;
    private readonly Log? _log;
    private readonly Func<DateTime> _now;

    /// <param name="now">The clock that dates a broken file kept aside.</param>
    public FilePreferenceStore(string dataFolder, Log? log = null, Func<DateTime>? now = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Directory.CreateDirectory(dataFolder);
        _path = Path.Combine(dataFolder, FileName);
        _log = log;
        _now = now ?? (() => DateTime.UtcNow);
        LoadFile();
    }

    public string FilePath => _path;

    /// <summary>Where an unreadable file was kept at start, or null.</summary>
    public string? BrokenFileKeptAs { get; private set; }

    public override void Save()
    {
        if (!IsDirty) return;
        string temp = _path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    WriteValues(writer);
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file is still whole; the changes stay in memory and the next save tries again.
            TryDelete(temp);
            Report(LogLevel.Error, $"Preferences could not be saved to {_path}: {e.Message}");
        }
    }

    private void WriteValues(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        WriteKind<int>(writer, "ints", static (w, k, v) => w.WriteNumber(k, v));
        WriteKind<float>(writer, "floats", static (w, k, v) => w.WriteNumber(k, v));
        WriteKind<string>(writer, "strings", static (w, k, v) => w.WriteString(k, v));
        writer.WriteEndObject();
    }

    private void WriteKind<T>(Utf8JsonWriter writer, string kind, Action<Utf8JsonWriter, string, T> write)
    {
        writer.WriteStartObject(kind);
        foreach (var (key, value) in Entries)
        {
            if (value is T typed) write(writer, key, typed);
        }
        writer.WriteEndObject();
    }

    private void LoadFile()
    {
        // A temporary file is what a crash in the middle of a save leaves; the real file is still whole.
        TryDelete(_path + TempSuffix);
        if (!File.Exists(_path)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            ReadValues(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            ClearLoaded();
            KeepBrokenFileAside(e.Message);
        }
    }

    private void ReadValues(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        foreach (var kind in root.EnumerateObject())
        {
            if (kind.Name is not ("ints" or "floats" or "strings")) throw new FormatException($"unknown value kind '{kind.Name}'");
            if (kind.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"'{kind.Name}' is not an object");
            foreach (var entry in kind.Value.EnumerateObject())
            {
                object value = kind.Name switch
                {
                    "ints" => entry.Value.GetInt32(),
                    "floats" => entry.Value.GetSingle(),
                    _ => entry.Value.GetString() ?? throw new FormatException($"'{entry.Name}' is null"),
                };
                Load(entry.Name, value);
            }
        }
    }

    private void KeepBrokenFileAside(string reason)
    {
        string stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = _path + BrokenInfix + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = $"{_path}{BrokenInfix}{stamp}-{n}";
        try
        {
            File.Move(_path, aside);
            BrokenFileKeptAs = aside;
            Report(LogLevel.Error, $"Preferences file {_path} could not be read ({reason}); kept it as {Path.GetFileName(aside)} and started with default values.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(LogLevel.Error, $"Preferences file {_path} could not be read ({reason}) nor kept aside ({e.Message}); started with default values.");
        }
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
