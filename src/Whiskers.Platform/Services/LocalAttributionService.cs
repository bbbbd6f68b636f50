
namespace Whiskers.Platform.Services;

/// <summary>The attribution stand-in: revenue records become JSON lines in <c>attribution.jsonl</c> in the data folder.</summary>
public sealed class LocalAttributionService : IAttributionService, IDisposable
{
    public const string FileName = "attribution.jsonl";

    private readonly ServiceContext _context;
    private readonly JsonLinesFile _file;
    private readonly List<AdRevenueRecord> _tracked = new();

    public LocalAttributionService(ServiceContext context)
    {
        _context = context;
        _file = new JsonLinesFile(context.PathOf(FileName), context.Log);
    }

    /// <summary>Lets go of the file; a later line opens it again.</summary>
    public void Dispose() => _file.Dispose();

    public string AppToken { get; private set; } = "";
    public bool IsStarted { get; private set; }
    public IReadOnlyList<AdRevenueRecord> Tracked => _tracked;

    public bool Production { get; private set; }

    public void Configure(string appToken, bool production)
    {
        AppToken = appToken ?? "";
        Production = production;
    }

    public void Start() => IsStarted = true;

    public void TrackAdRevenue(AdRevenueRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!IsStarted)
        {
            _context.Log.Warning($"Attribution: revenue from {record.AdNetwork} arrived before the service started; it is dropped.");
            return;
        }
        _tracked.Add(record);
        // Written field by field: the reflection serializer's first use cost tens of milliseconds in play.
        var json = _file.Begin();
        JsonLinesFile.WriteTime(json, "time", _context.Now());
        json.WriteString("source", record.Source);
        json.WriteNumber("revenue", record.Revenue);
        json.WriteString("currency", record.Currency);
        json.WriteString("network", record.AdNetwork);
        json.WriteString("unit", record.AdUnit);
        json.WriteString("placement", record.Placement);
        _file.End();
    }
}
