using System.Globalization;
using System.Text.Json;

namespace Whiskers.Platform.Services;

/// <summary>
/// The analytics stand-in: every event becomes one JSON line in <c>events.jsonl</c> in the data folder
/// (<c>{"time":…,"name":…,"params":{…}}</c>, the time read from the game's clock); nothing leaves the machine.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService, IDisposable
{
    public const string FileName = "events.jsonl";

    private readonly ServiceContext _context;
    private readonly JsonLinesFile _file;
    private readonly List<string> _sent = new();
    private readonly Dictionary<string, string> _userProperties = new();
    private readonly KeyValuePair<string, object>[] _noParameters;

    public LocalAnalyticsService(ServiceContext context)
    {
        _context = context;
        _file = new JsonLinesFile(context.PathOf(FileName), context.Log);
        // Made with the service: the runtime's types behind an empty list of parameters took a quarter of a
        // millisecond to load at the game's first event in play.
        _noParameters = Array.Empty<KeyValuePair<string, object>>();
    }

    /// <summary>Lets go of the file; a later line opens it again.</summary>
    public void Dispose() => _file.Dispose();

    /// <summary>What the dependency check answers (tests switch it off).</summary>
    public bool DependenciesAvailable { get; set; } = true;
    public bool CollectionEnabled { get; private set; } = true;
    public IReadOnlyList<string> SentThisRun => _sent;
    public IReadOnlyDictionary<string, string> UserProperties => _userProperties;

    public void CheckDependencies(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        bool available = DependenciesAvailable;
        _context.Dispatcher.Post(() => done(available));
    }

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserProperty(string name, string value) => _userProperties[name] = value;

    public void LogEvent(string name) => LogEvent(name, _noParameters);

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        if (!CollectionEnabled) return;
        _sent.Add(name);
        var json = _file.Begin();
        JsonLinesFile.WriteTime(json, "time", _context.Now());
        json.WriteString("name", name);
        if (parameters.Count > 0)
        {
            json.WriteStartObject("params");
            for (int i = 0; i < parameters.Count; i++) WriteValue(json, parameters[i].Key, parameters[i].Value);
            json.WriteEndObject();
        }
        _file.End();
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case float f: json.WriteNumber(key, f); break;
            case double d: json.WriteNumber(key, d); break;
            default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
