namespace Whiskers.Platform.Services;

/// <summary>An attribution service: configured with the application's token, started once, told of ad revenue.</summary>
public interface IAttributionService
{
    void Configure(string appToken, bool production);
    void Start();
    bool IsStarted { get; }
    void TrackAdRevenue(AdRevenueRecord record);
}

/// <summary>Revenue of one impression, as the attribution service takes it.</summary>
public sealed record AdRevenueRecord(string Source, double Revenue, string Currency, string AdNetwork, string AdUnit, string Placement);
