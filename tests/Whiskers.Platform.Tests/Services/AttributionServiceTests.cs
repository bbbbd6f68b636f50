/*
 * Checks that ad revenue is written to attribution.jsonl only once the service has been started,
 * and that earlier revenue is logged as too early.
 */
using System.Text.Json;
using Whiskers.Platform.Services;

namespace Whiskers.Platform.Tests.Services;

public class AttributionServiceTests
{
    [Fact]
    public void RevenueAfterTheStartBecomesALineOfAttributionJsonl()
    {
        using var test = new ServiceTestContext();
        var attribution = new LocalAttributionService(test.Context);
        var record = new AdRevenueRecord("local_mediation", 0.0125, "USD", "LocalSponsor", "rewarded", "DefaultRewardedVideo");

        // Sent before Start, so it must leave no line. Assert.Single below fails if it was
        // written, or kept and written later.
        attribution.TrackAdRevenue(record);
        attribution.Configure("token", production: true);
        attribution.Start();
        attribution.TrackAdRevenue(record);

        var line = JsonDocument.Parse(Assert.Single(File.ReadAllLines(test.File("attribution.jsonl")))).RootElement;
        Assert.Equal(0.0125, line.GetProperty("revenue").GetDouble());
        Assert.Equal("USD", line.GetProperty("currency").GetString());
        Assert.Contains(test.LogLines, l => l.Contains("before the service started"));
    }
}
