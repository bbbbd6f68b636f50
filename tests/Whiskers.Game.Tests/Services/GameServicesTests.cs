/*
 * Checks how GameServices behaves when its managers were not built: an event is logged and
 * dropped, and a rewarded video is answered with a miss. Each test boots a scene holding one empty
 * object through Bare, calls GameServices, then reads the engine's local analytics or ad service
 * to see that nothing reached it.
 */
using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Services;

/// <summary>A scene without the service scene's managers (a bare test scene): nothing is sent and nothing is given.</summary>
public sealed class GameServicesTests
{
    private static Engine Bare()
    {
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        engine.MakeCurrent();
        engine.Scenes.Register("Bare", static scene => scene.CreateObject("Nothing"));
        engine.Boot("Bare");
        engine.Frame(1 / 60f);
        return engine;
    }

    [Fact]
    public void Without_analytics_an_event_is_dropped_with_a_debug_line()
    {
        var engine = Bare();
        GameServices.SendEvent("Cat_VER100_Slap");
        Assert.Empty(((LocalAnalyticsService)engine.Services.Analytics).SentThisRun);
        // The name went in with mixed case but is looked for in capitals; the comparison is
        // ordinal, so the logged name must be upper case.
        Assert.Contains(engine.Log.Recent(20), l => l.Contains("CAT_VER100_SLAP dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_ad_service_a_video_gives_nothing_and_says_so_at_once()
    {
        var engine = Bare();
        bool rewarded = false;
        var misses = new List<VideoMiss>();
        GameServices.ShowVideoReward(() => rewarded = true, misses.Add);
        // 600 frames of 1/60 s are ten seconds, long enough for a late reward or a second miss to
        // show up below.
        for (int i = 0; i < 600; i++) engine.Frame(1 / 60f);
        Assert.False(rewarded);
        Assert.Equal(new[] { VideoMiss.NoService }, misses);
        Assert.Equal(0, ((LocalAdService)engine.Services.Ads).ShownCount);
    }
}
