/*
 * Checks the start-up chain behind analytics: the dependency check, the remote fetch, the values
 * it sets in the managers, and the start of ads that follows. Started scripts the fake services
 * before Start, because the remote values are read during loading. Tests that must act in the
 * middle call Start without waiting, then UntilServices and later WaitLoad. Many results are
 * static members of GameManager and AnalyticsManager, so the checks on defaults need those to be
 * back at their defaults when a test begins.
 */
using Manager;
using Plugins;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Services;

public sealed class AnalyticsTests
{
    private static ServicesFixture Started(Action<ServicesFixture>? script = null, string version = "1.2.5")
    {
        var f = new ServicesFixture(version);
        // An answer is ready in advance so that no form holds up the loading. The script runs
        // afterwards and may replace it.
        f.Consent.NextAnswer = ConsentAnswer.AcceptAll;
        script?.Invoke(f);
        return f.Start();
    }

    [Fact]
    public void An_event_is_sent_upper_cased_once_the_check_passed_and_dropped_before()
    {
        var f = new ServicesFixture();
        f.Consent.NextAnswer = ConsentAnswer.AcceptAll;
        f.Start(waitLoad: false);
        f.UntilServices();
        var analytics = f.Engine.FindComponent<AnalyticsManager>()!;
        analytics.LogEventWithString("Play_VER125_Whack");
        Assert.DoesNotContain("PLAY_VER125_WHACK", f.Analytics.SentThisRun);
        f.WaitLoad();
        analytics.LogEventWithString("Play_VER125_Whack");
        // The same event is logged twice, and a count of exactly 1 shows that the early one was
        // dropped and not queued for later.
        Assert.Equal(1, f.Analytics.SentThisRun.Count(e => e == "PLAY_VER125_WHACK"));
    }

    [Fact]
    public void Unavailable_dependencies_drop_every_event_and_never_fetch()
    {
        var f = Started(f => f.Analytics.DependenciesAvailable = false);
        AnalyticsManager.Instance!.LogEventWithString("Button_Click_Shop");
        Assert.Empty(f.Analytics.SentThisRun);
        // Without a fetch nothing goes on to the consent step, which is why ads are not started
        // either.
        Assert.Equal(0, f.Remote.FetchCount);
        Assert.False(f.Ads.IsInitialized);
    }

    [Theory]
    [InlineData("150", 150f, "AB_2p")]
    [InlineData("210", 210f, "AB_4p")]
    [InlineData("60", 60f, "AB_1p")]
    public void The_revival_wait_and_its_label_come_from_the_remote_value(string value, float seconds, string label)
    {
        Started(f => f.Remote.ScriptValue(AnalyticsManager.Key_Revival_Time, value));
        Assert.Equal(seconds, GameManager.RevivalTime);
        Assert.Equal(label, AnalyticsManager.LogRevival);
    }

    // A wait outside a second to a day is a configuration mistake: the default stays, and the keys after it still count.
    [Theory]
    [InlineData("-5")]
    [InlineData("0")]
    [InlineData("0.5")]
    [InlineData("86401")]
    [InlineData("1e30")]
    public void A_revival_wait_outside_a_sane_range_is_refused_and_the_default_kept(string value)
    {
        var f = Started(f =>
        {
            f.Remote.ScriptValue(AnalyticsManager.Key_Revival_Time, value);
            f.Remote.ScriptValue(AnalyticsManager.Key_Bgm, "1");
        });
        // The second key shows that a refused number is skipped while reading goes on, unlike a
        // text that is not a number. The values try both sides of the range: 0.5 is just under a
        // second and 86401 one second over a day.
        Assert.Equal(60f, GameManager.RevivalTime);
        Assert.Equal("AB_1p", AnalyticsManager.LogRevival);
        Assert.True(GameManager.IsBgm);
        Assert.Contains(f.Engine.Log.Recent(200), line => line.Contains(AnalyticsManager.Key_Revival_Time, StringComparison.Ordinal) && line.Contains("outside", StringComparison.Ordinal));
    }

    [Fact]
    public void A_value_that_is_not_a_number_stops_the_reading_there()
    {
        Started(f =>
        {
            f.Remote.ScriptValue(AnalyticsManager.Key_Revival_Time, "120");
            f.Remote.ScriptValue(AnalyticsManager.Key_Bgm, "loud");
            f.Remote.ScriptValue(AnalyticsManager.Key_DirtyMouth, "1");
        });
        // The keys are read in the order wait, music, dirty mouth. The 120 is applied before
        // "loud" ends the reading, and the valid "1" after it is never used.
        Assert.Equal(120f, GameManager.RevivalTime);
        Assert.False(GameManager.IsBgm);
        Assert.False(GameManager.IsDirtyMouth);
    }

    [Fact]
    public void Switches_above_zero_turn_music_and_the_dirty_mouth_on()
    {
        Started(f =>
        {
            f.Remote.ScriptValue(AnalyticsManager.Key_Bgm, "1");
            // A fraction is used because cutting it to a whole number would give 0 and leave the
            // switch off.
            f.Remote.ScriptValue(AnalyticsManager.Key_DirtyMouth, "0.5");
        });
        Assert.True(GameManager.IsBgm);
        Assert.True(GameManager.IsDirtyMouth);
    }

    [Fact]
    public void A_failed_fetch_runs_no_callback_and_keeps_every_default()
    {
        var f = Started(f =>
        {
            f.Remote.ScriptValue(AnalyticsManager.Key_Revival_Time, "300");
            f.Remote.ScriptFailure();
        });
        Assert.Equal(60f, GameManager.RevivalTime);
        // The label is empty because it is set only while remote values are read. A refused wait,
        // by contrast, also keeps 60 but gets the label AB_1p.
        Assert.Equal("", AnalyticsManager.LogRevival);
        Assert.False(f.Ads.IsInitialized);
    }

    [Theory]
    [InlineData("1.2.5", "125_0", false, true)]
    [InlineData("1.2.6", "125_0", false, false)]
    [InlineData("1.2.5", "125_1", true, false)]
    [InlineData("1.2.5", "125", true, true)]
    [InlineData("1.2.5", "125_x", true, true)]
    [InlineData("1.2.5", "", true, true)]
    public void The_per_version_switch_sets_test_videos_only_for_this_version(string version, string value, bool before, bool after)
    {
        var f = new ServicesFixture(version);
        f.Consent.NextAnswer = ConsentAnswer.AcceptAll;
        f.Remote.ScriptValue(AnalyticsManager.ADS_Config_Version, value);
        f.Start(waitLoad: false);
        f.UntilServices();
        // Set after the services exist and before loading ends, so the remote value is applied on
        // top of it.
        RootManager.Instance!.isTestVideoReward = before;
        f.WaitLoad();
        // For version 1.2.5, "125_0" turns test videos on and "125_1" turns them off. For another
        // version, or a text without a valid number after the underscore, the earlier setting
        // stays.
        Assert.Equal(after, RootManager.Instance!.isTestVideoReward);
    }

    [Theory]
    [InlineData("300", 300, true)]
    [InlineData("abc", 600, false)]
    public void The_consent_wait_comes_from_the_remote_value_and_a_bad_one_skips_the_consent_step(string value, int seconds, bool adsStarted)
    {
        var f = Started(f => f.Remote.ScriptValue(AdsManager.KEY_TIME_SHOW_CMP, value));
        Assert.Equal(seconds, f.AdsManager.Time_Reset_Cmp);
        // With "abc" the wait stays at its default of 600, but the consent step that would have
        // started ads is skipped.
        Assert.Equal(adsStarted, f.Ads.IsInitialized);
    }

    [Fact]
    public void Attribution_is_started_with_the_token_at_start_up()
    {
        var f = Started();
        Assert.True(f.Attribution.IsStarted);
        Assert.Equal(f.Engine.FindComponent<AttributionManager>()!.appToken, f.Attribution.AppToken);
    }
}
