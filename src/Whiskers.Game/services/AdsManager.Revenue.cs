using Whiskers.Platform.Services;

namespace Plugins;

// Every paid impression is reported twice: as ad revenue to attribution and as an analytics event.
public sealed partial class AdsManager
{
    /// <summary>How the attribution service names revenue that comes from the mediation service.</summary>
    public const string AttributionSource = "local_mediation";

    /// <summary>The mediation service's name in the analytics event.</summary>
    public const string AdPlatform = "LocalSponsor";
    public const string Currency = "USD";
    public const string EventAdImpression = "ad_impression";

    public void ImpressionDataReadyEvent(AdImpression? data)
    {
        SendImpressionRevenueToAttribution(data);
        SendImpressionRevenueToAnalytics(data);
        Engine.Log.Debug("Impression reported, time scale " + Engine.Time.TimeScale);
    }

    public void SendImpressionRevenueToAttribution(AdImpression? data)
    {
        if (data?.Revenue is not { } revenue) return;
        Engine.Services.Attribution.TrackAdRevenue(new AdRevenueRecord(AttributionSource, revenue, Currency, data.AdNetwork, data.AdUnit, data.Placement));
        Engine.Log.Debug("Ad revenue to attribution: " + revenue.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // Straight to the service: not upper-cased and not held back by the dependency check.
    public void SendImpressionRevenueToAnalytics(AdImpression? data)
    {
        if (data?.Revenue is not { } revenue) return;
        Engine.Services.Analytics.LogEvent(EventAdImpression, new KeyValuePair<string, object>[]
        {
            new("ad_platform", AdPlatform),
            new("ad_source", data.AdNetwork),
            new("ad_unit_name", data.AdUnit),
            new("ad_format", data.InstanceName),
            new("currency", Currency),
            new("value", revenue),
        });
    }
}
