using System.Globalization;
using System.Text.Json;

namespace Whiskers.Platform.Services;

/// <summary>The attribution stand-in: revenue records become JSON lines in <c>attribution.jsonl</c> in the data folder.</summary>
public sealed class LocalAttributionService : IAttributionService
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
        var line = new Dictionary<string, object>
        {
            ["time"] = _context.Now().ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture),
            ["source"] = record.Source,
            ["revenue"] = record.Revenue,
            ["currency"] = record.Currency,
            ["network"] = record.AdNetwork,
            ["unit"] = record.AdUnit,
            ["placement"] = record.Placement,
        };
        _file.Append(JsonSerializer.Serialize(line));
    }
}
