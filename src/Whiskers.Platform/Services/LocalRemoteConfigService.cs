using System.Globalization;
using System.Text.Json;

namespace Whiskers.Platform.Services;

/// <summary>
/// The remote configuration stand-in: a fetch answers the values the local server holds (<see cref="SetServerValues"/>),
/// over which <c>remote-config.json</c> in the data folder, a flat object of keys and values (texts, numbers or
/// true/false), has the last word. A broken file or no internet fails the fetch. The driver's <c>remote KEY VALUE</c>
/// and <c>remote fail</c> script the next fetch.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private readonly ServiceContext _context;
    private readonly Dictionary<string, string> _defaults = new();
    private readonly Dictionary<string, string> _fetched = new();
    private readonly Dictionary<string, string> _active = new();
    private readonly Dictionary<string, string> _scripted = new();
    private readonly Dictionary<string, string> _server = new();
    private bool _failNext;

    public LocalRemoteConfigService(ServiceContext context) => _context = context;

    public RemoteFetchStatus LastFetchStatus { get; private set; }
    public int FetchCount { get; private set; }

    /// <summary>What the local server answers for keys that the data folder's file does not set.</summary>
    public void SetServerValues(IReadOnlyDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var (key, value) in values) _server[key] = value;
    }

    /// <summary>The next fetch returns this value for the key, over the file's.</summary>
    public void ScriptValue(string key, string value) => _scripted[key] = value;

    /// <summary>The next fetch fails.</summary>
    public void ScriptFailure() => _failNext = true;

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        foreach (var (key, value) in defaults) _defaults[key] = Text(value);
    }

    public void Fetch(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        FetchCount++;
        bool ok = TryFetch();
        LastFetchStatus = ok ? RemoteFetchStatus.Success : RemoteFetchStatus.Failure;
        _context.Dispatcher.Post(() => done(ok));
    }

    public void Activate()
    {
        foreach (var (key, value) in _fetched) _active[key] = value;
    }

    public string GetString(string key) =>
        _active.TryGetValue(key, out var value) || _defaults.TryGetValue(key, out value) ? value : "";

    private bool TryFetch()
    {
        if (_failNext)
        {
            _failNext = false;
            _context.Log.Debug("Remote configuration: the fetch failed (scripted).");
            return false;
        }
        if (!_context.App.IsInternetReachable)
        {
            _context.Log.Debug("Remote configuration: the fetch failed (no internet).");
            return false;
        }
        if (!ReadFile(out var fromFile)) return false;
        var values = new Dictionary<string, string>(_server);
        foreach (var (key, value) in fromFile) values[key] = value;
        foreach (var (key, value) in _scripted) values[key] = value;
        _scripted.Clear();
        _fetched.Clear();
        foreach (var (key, value) in values) _fetched[key] = value;
        return true;
    }

    private bool ReadFile(out Dictionary<string, string> values)
    {
        values = new Dictionary<string, string>();
        string? path = _context.PathOf(FileName);
        if (path == null || !File.Exists(path)) return true;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                values[entry.Name] = entry.Value.ValueKind switch
                {
                    JsonValueKind.String => entry.Value.GetString()!,
                    JsonValueKind.Number => entry.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => throw new JsonException($"'{entry.Name}' is not a text, number or true/false"),
                };
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _context.Log.Warning($"Remote configuration: {path} could not be read ({e.Message}); the fetch failed.");
            return false;
        }
    }

    private static string Text(object value) => value switch
    {
        bool b => b ? "true" : "false",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
