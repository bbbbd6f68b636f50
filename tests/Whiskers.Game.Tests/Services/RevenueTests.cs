/*
 * Hands ad impressions to the AdsManager, directly or by way of a scripted video, and counts what
 * arrives at the local attribution and analytics services. Each test starts from Started, which
 * accepts all consent purposes before the game boots.
 */
using Plugins;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Services;

public sealed class RevenueTests
{
    private static ServicesFixture Started()
    {
        var f = new ServicesFixture();
        f.Consent.NextAnswer = ConsentAnswer.AcceptAll;
        return f.Start();
    }

    [Fact]
    public void An_impression_without_revenue_reports_nothing()
    {
        var f = Started();
        // Start-up may already have sent events, so the count is compared with this one and not
        // with zero.
        int sent = f.Analytics.SentThisRun.Count;
        f.AdsManager.ImpressionDataReadyEvent(new AdImpression(null, "net", "unit", "place", "inst"));
        f.AdsManager.ImpressionDataReadyEvent(null);
        Assert.Empty(f.Attribution.Tracked);
        Assert.Equal(sent, f.Analytics.SentThisRun.Count);
    }

    [Fact]
    public void An_impression_with_revenue_goes_to_attribution_in_dollars_and_to_analytics_as_it_is()
    {
        var f = Started();
        f.AdsManager.ImpressionDataReadyEvent(new AdImpression(0.0125, "net", "unit", "place", "inst"));
        var record = Assert.Single(f.Attribution.Tracked);
        // The whole record is compared at once; the impression's last value, "inst", has no place
        // in it.
        Assert.Equal(new AdRevenueRecord(AdsManager.AttributionSource, 0.0125, "USD", "net", "unit", "place"), record);
        Assert.Equal("ad_impression", f.Analytics.SentThisRun[^1]);
    }

    [Fact]
    public void A_watched_video_reports_its_revenue_once()
    {
        var f = Started();
        f.Ads.Script(AdOutcome.Success);
        f.Request();
        f.Frames(5);
        Assert.Single(f.Attribution.Tracked);
        // Both services are counted, because a revenue reported twice would still pass a mere
        // check for presence.
        Assert.Equal(1, f.Analytics.SentThisRun.Count(e => e == "ad_impression"));
    }
}
