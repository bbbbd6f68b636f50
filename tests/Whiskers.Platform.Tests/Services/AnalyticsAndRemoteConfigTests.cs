/*
 * Checks the local services that write analytics events and ad revenue as JSON lines, and the one
 * that reads remote configuration from a file in the same data folder. ServiceTestContext supplies
 * the folder, clock, dispatcher and log they share. Callbacks are answered when the dispatcher is
 * drained, so a test asks, drains and then looks. Remote values pass through defaults, a fetch and
 * an activation before GetString gives them.
 */
using System.Text.Json;
using Whiskers.Platform.Services;

namespace Whiskers.Platform.Tests.Services;

public class AnalyticsAndRemoteConfigTests
{
    [Fact]
    public void EventsBecomeJsonLinesInTheDataFolder()
    {
        using var test = new ServiceTestContext();
        var analytics = new LocalAnalyticsService(test.Context);

        analytics.LogEvent("PLAY_VER100_WHACK");
        analytics.LogEvent("ad_impression", new KeyValuePair<string, object>[] { new("ad_source", "LocalSponsor"), new("value", 0.0125) });
        // From here on events are dropped altogether: NOT_SENT is missing both from the file and
        // from SentThisRun.
        analytics.SetCollectionEnabled(false);
        analytics.LogEvent("NOT_SENT");

        // Read while the service is still open, so each line must be on disk by the time LogEvent
        // returns.
        var lines = File.ReadAllLines(test.File("events.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal("PLAY_VER100_WHACK", lines[0].GetProperty("name").GetString());
        Assert.Equal("2026-05-06T07:08:09.000", lines[0].GetProperty("time").GetString());
        // An event without parameters leaves the property out and does not write an empty object.
        Assert.False(lines[0].TryGetProperty("params", out _));
        Assert.Equal("LocalSponsor", lines[1].GetProperty("params").GetProperty("ad_source").GetString());
        Assert.Equal(0.0125, lines[1].GetProperty("params").GetProperty("value").GetDouble());
        Assert.Equal(new[] { "PLAY_VER100_WHACK", "ad_impression" }, analytics.SentThisRun);
    }

    [Fact]
    public void AServiceStartedBesideTheOneBeforeAddsItsEventsAfterThoseOfTheOther()
    {
        // A restarted engine's service beside the one before it, which may still hold the file.
        using var test = new ServiceTestContext();
        using var before = new LocalAnalyticsService(test.Context);
        using var after = new LocalAnalyticsService(test.Context);
        before.LogEvent("FIRST");
        after.LogEvent("SECOND");
        // Writing with the first service again after the second shows that each line goes to the
        // file's current end. A position remembered from FIRST would overwrite SECOND.
        before.LogEvent("THIRD");
        var names = File.ReadAllLines(test.File("events.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString());
        Assert.Equal(new[] { "FIRST", "SECOND", "THIRD" }, names);
    }

    [Fact]
    public void RecordingEventsMakesNoGarbageOnceWarm()
    {
        using var test = new ServiceTestContext();
        var analytics = new LocalAnalyticsService(test.Context);
        var attribution = new LocalAttributionService(test.Context);
        attribution.Start();
        var record = new AdRevenueRecord("LocalSponsor", 0.0125, "USD", "Local", "unit", "Revival");
        // The array and its boxed number are made once, out here, so that the measured loop counts
        // only what the services allocate.
        var parameters = new KeyValuePair<string, object>[] { new("level", 3), new("ad_source", "LocalSponsor") };
        void Record()
        {
            analytics.LogEvent("PLAY_VER100_WHACK", parameters);
            attribution.TrackAdRevenue(record);
        }
        // Past the runs' lists of what was sent growing to 2,048 entries, which the 500 measured calls stay below.
        for (int i = 0; i < 1100; i++) Record();

        // The counter is that of this thread alone, so tests running beside this one do not add to
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) Record();
        // Each Record writes one line to each of two files, so 500 calls make 1,000 lines, and
        // dividing by 1,000 below gives bytes per line.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The handle of the file opened for each line (64 bytes) is all: no text, no buffer, no writer (the line
        // alone, as text, is over 200 bytes). The margin takes the runtime's own one-offs on a busy machine.
        Assert.InRange(bytes / 1000.0, 0, 64 + 8);
        var last = JsonDocument.Parse(File.ReadLines(test.File("events.jsonl")).Last()).RootElement;
        Assert.Equal(3, last.GetProperty("params").GetProperty("level").GetInt32());
        // 1,100 warming calls and 500 measured ones, with one revenue line each. This shows that
        // the cheap path still writes everything.
        Assert.Equal(1600, File.ReadLines(test.File("attribution.jsonl")).Count());
    }

    [Fact]
    public void TheDependencyAnswerArrivesOnTheNextDrain()
    {
        using var test = new ServiceTestContext(withFolder: false);
        var analytics = new LocalAnalyticsService(test.Context) { DependenciesAvailable = false };
        // Null means not answered yet, which has to be told apart from the answer false.
        bool? answer = null;
        analytics.CheckDependencies(a => answer = a);
        Assert.Null(answer);
        test.Dispatcher.Drain();
        Assert.False(answer);
    }

    /// <summary>
    /// Takes a fetch through in the order the service needs: defaults, any scripting, the request,
    /// the drain that delivers the answer, then activation. Activation also follows a failed fetch,
    /// so the failure test can show that it brings in nothing new. Ok stays null if no answer came.
    /// </summary>
    private static (bool? Ok, LocalRemoteConfigService Remote) Fetch(ServiceTestContext test, Action<LocalRemoteConfigService>? script = null)
    {
        var remote = new LocalRemoteConfigService(test.Context);
        remote.SetDefaults(new Dictionary<string, object> { ["KEY_REVIVAL_TIME"] = 60, ["KEY_BGM"] = 0, ["CMP_RESET_GAME"] = 600 });
        script?.Invoke(remote);
        bool? ok = null;
        remote.Fetch(r => ok = r);
        test.Dispatcher.Drain();
        remote.Activate();
        return (ok, remote);
    }

    [Fact]
    public void AFetchReadsTheFileAndActivationPutsItInForce()
    {
        using var test = new ServiceTestContext();
        File.WriteAllText(test.File("remote-config.json"), "{\"KEY_REVIVAL_TIME\": 150, \"ADS_Config_Version\": \"100_0\", \"KEY_DIRTYMOUTH\": true}");

        var (ok, remote) = Fetch(test);

        Assert.True(ok);
        Assert.Equal(RemoteFetchStatus.Success, remote.LastFetchStatus);
        // Values come out as text whatever their JSON type: the number as 150, the string without
        // its quotes, the boolean as true. KEY_BGM is not in the file and keeps its default, and
        // an unknown key gives an empty string.
        Assert.Equal("150", remote.GetString("KEY_REVIVAL_TIME"));
        Assert.Equal("100_0", remote.GetString("ADS_Config_Version"));
        Assert.Equal("true", remote.GetString("KEY_DIRTYMOUTH"));
        Assert.Equal("0", remote.GetString("KEY_BGM"));
        Assert.Equal("", remote.GetString("UNKNOWN"));
    }

    [Fact]
    public void AScriptedValueWinsOverTheFileForTheNextFetch()
    {
        using var test = new ServiceTestContext();
        File.WriteAllText(test.File("remote-config.json"), "{\"KEY_BGM\": 0}");
        // The default and the file both say 0, so a 1 can only come from the script.
        var (_, remote) = Fetch(test, r => r.ScriptValue("KEY_BGM", "1"));
        Assert.Equal("1", remote.GetString("KEY_BGM"));
    }

    [Theory]
    [InlineData("fail")]
    [InlineData("offline")]
    [InlineData("broken")]
    public void AFailedFetchChangesNothing(string why)
    {
        using var test = new ServiceTestContext();
        // Only the "broken" case lacks the closing brace. The other two have a good file that says
        // 150, so seeing the default 60 afterwards proves the file was not used.
        File.WriteAllText(test.File("remote-config.json"), why == "broken" ? "{\"KEY_REVIVAL_TIME\": 150" : "{\"KEY_REVIVAL_TIME\": 150}");
        test.App.IsInternetReachable = why != "offline";

        var (ok, remote) = Fetch(test, r =>
        {
            if (why == "fail") r.ScriptFailure();
        });

        Assert.False(ok);
        Assert.Equal(RemoteFetchStatus.Failure, remote.LastFetchStatus);
        Assert.Equal("60", remote.GetString("KEY_REVIVAL_TIME"));
        // A file that cannot be parsed must also be named in the log, since the callback says only
        // that the fetch failed.
        if (why == "broken") Assert.Contains(test.LogLines, l => l.Contains("remote-config.json") && l.Contains("could not be read"));
    }
}
