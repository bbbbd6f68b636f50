using System.Text.Json;

namespace Whiskers.Platform.Services;

public enum PermissionAnswer
{
    Granted,
    Denied,

    /// <summary>Denied, and the player asked not to be asked again.</summary>
    DeniedForever,
}

/// <summary>Runtime permissions such as recording audio. The answer to a request arrives later, on the main thread.</summary>
public interface IPermissionService
{
    bool Has(string permission);
    void Request(string permission, Action<PermissionAnswer> answered);

    /// <summary>Changes a permission from the application's settings page.</summary>
    void Change(string permission, bool granted);
}

public static class Permissions
{
    public const string RecordAudio = "android.permission.RECORD_AUDIO";
}

/// <summary>
/// The permission stand-in. A request raises <see cref="Asking"/>, which the game shows as its own dialog
/// ("Let your cat hear you?" with Allow, Not now, Never ask) and answers through the <see cref="PermissionPrompt"/>.
/// A scripted answer (<c>permission grant|deny|never</c>) skips the dialog; with neither, the request is denied.
/// A granted or never-ask answer is kept in <c>permissions.json</c>, apart from the game's preferences.
/// </summary>
public sealed class LocalPermissionService : IPermissionService, IDisposable
{
    public const string FileName = "permissions.json";

    private readonly ServiceContext _context;
    // Each answer in a box of its own: a dictionary of references runs on code the runtime has ready, where
    // one of enumeration values would be compiled at the first change in play.
    private readonly Dictionary<string, KeptAnswer> _kept = new();
    private JsonFileInPlace? _file;
    private readonly System.Buffers.ArrayBufferWriter<byte> _bytes = new(256);
    private Utf8JsonWriter? _json;
    private readonly string? _path;

    public LocalPermissionService(ServiceContext context)
    {
        _context = context;
        _path = context.PathOf(FileName);
        LoadKept();
    }

    /// <summary>The game's dialog; without a subscriber (and no scripted answer) a request is denied.</summary>
    public event Action<PermissionPrompt>? Asking;

    /// <summary>The answer of the next request, skipping the dialog; used once.</summary>
    public PermissionAnswer? NextAnswer { get; set; }

    public int RequestCount { get; private set; }

    public bool Has(string permission) => _kept.TryGetValue(permission, out var kept) && kept.Answer == PermissionAnswer.Granted;

    public void Request(string permission, Action<PermissionAnswer> answered)
    {
        ArgumentNullException.ThrowIfNull(answered);
        RequestCount++;
        if (_kept.TryGetValue(permission, out var kept) && kept.Answer != PermissionAnswer.Denied)
        {
            // Granted, or never ask again: the system answers without a dialog.
            var answer = kept.Answer;
            _context.Dispatcher.Post(() => answered(answer));
            return;
        }
        var prompt = new PermissionPrompt(permission, answer => Answer(permission, answer, answered));
        if (NextAnswer is { } scripted)
        {
            NextAnswer = null;
            prompt.Answer(scripted);
        }
        else if (Asking != null) Asking(prompt);
        else prompt.Answer(PermissionAnswer.Denied);
    }

    public void Change(string permission, bool granted)
    {
        Keep(permission, granted ? PermissionAnswer.Granted : PermissionAnswer.Denied);
    }

    /// <summary>Lets go of the kept file; a later change opens it again.</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private void Answer(string permission, PermissionAnswer answer, Action<PermissionAnswer> answered)
    {
        Keep(permission, answer);
        _context.Dispatcher.Post(() => answered(answer));
    }

    private void Keep(string permission, PermissionAnswer answer)
    {
        if (_kept.TryGetValue(permission, out var kept)) kept.Answer = answer;
        else _kept[permission] = new KeptAnswer(answer);
        string? path = _path;
        if (path == null) return;
        try
        {
            // Written by hand, not by the reflection serializer, whose first use costs tens of milliseconds in play,
            // into a buffer and a writer the service keeps, so a change in play makes nothing.
            _bytes.ResetWrittenCount();
            if (_json == null) _json = new Utf8JsonWriter(_bytes);
            else _json.Reset(_bytes);
            _json.WriteStartObject();
            foreach (var (name, each) in _kept) _json.WriteString(name, each.Name);
            _json.WriteEndObject();
            _json.Flush();
            _file ??= new JsonFileInPlace(path);
            _file.Write(_bytes.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _context.Log.Warning($"Permissions could not be saved to {path}: {e.Message}");
        }
    }

    private void LoadKept()
    {
        string? path = _context.PathOf(FileName);
        if (path == null || !File.Exists(path)) return;
        try
        {
            using var saved = JsonDocument.Parse(File.ReadAllBytes(path));
            if (saved.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold an object");
            foreach (var entry in saved.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String && Enum.TryParse<PermissionAnswer>(entry.Value.GetString(), out var answer))
                    _kept[entry.Name] = new KeptAnswer(answer);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _context.Log.Warning($"Permissions file {path} could not be read ({e.Message}); every permission is asked again.");
        }
    }
}

/// <summary>A kept answer, written under its member's name.</summary>
internal sealed class KeptAnswer(PermissionAnswer answer)
{
    public PermissionAnswer Answer { get; set; } = answer;

    public string Name => Answer switch
    {
        PermissionAnswer.Granted => nameof(PermissionAnswer.Granted),
        PermissionAnswer.Denied => nameof(PermissionAnswer.Denied),
        PermissionAnswer.DeniedForever => nameof(PermissionAnswer.DeniedForever),
        _ => Answer.ToString(),
    };
}

/// <summary>One open permission question; the first answer counts.</summary>
public sealed class PermissionPrompt
{
    private readonly Action<PermissionAnswer> _answer;

    internal PermissionPrompt(string permission, Action<PermissionAnswer> answer)
    {
        Permission = permission;
        _answer = answer;
    }

    public string Permission { get; }
    public bool IsAnswered { get; private set; }

    public void Answer(PermissionAnswer answer)
    {
        if (IsAnswered) return;
        IsAnswered = true;
        _answer(answer);
    }
}
