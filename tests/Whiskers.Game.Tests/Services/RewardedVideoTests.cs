/*
 * Follows rewarded video requests through the AdsManager from the call to the answer. Request
 * returns a list that the callback fills later, so a test sees how many answers came as well as
 * which: an empty list means the request was never answered. Tests script the outcome on the local
 * ad service and step frames, while the last two swap in ClosedFirstAds, whose close notice comes
 * before its reward.
 */
using Plugins;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Services;

public sealed class RewardedVideoTests
{
    private static ServicesFixture Started()
    {
        var f = new ServicesFixture();
        // The answer has to be in place before Start, which runs the loading screen where consent
        // is asked.
        f.Consent.NextAnswer = ConsentAnswer.AcceptAll;
        return f.Start();
    }

    [Theory]
    [InlineData(AdOutcome.Success, new[] { true })]
    [InlineData(AdOutcome.Cancel, new bool[0])]
    [InlineData(AdOutcome.Fail, new bool[0])]
    public void A_ready_video_answers_once_and_only_when_watched_to_the_end(AdOutcome outcome, bool[] expected)
    {
        var f = Started();
        f.Ads.Script(outcome);
        var answers = f.Request();
        // Seven seconds outlast the five-second wait for a video, so a late or second answer would
        // be caught.
        f.Run(7);
        Assert.Equal(expected, answers);
        Assert.False(f.AdsManager.isShowingVideoReweard);
        Assert.Contains("ADS_REWARDVIDEO_TOTAL", f.Analytics.SentThisRun);
    }

    [Fact]
    public void The_reward_comes_one_frame_after_the_reward_notice()
    {
        var f = Started();
        f.Ads.Script(AdOutcome.Success);
        var answers = f.Request();
        // The first frame may bring the notice but not yet the answer; the second must bring it.
        // Both halves are asserted, so an answer a frame early fails as well as one a frame late.
        f.Frames(1);
        Assert.Empty(answers);
        f.Frames(1);
        Assert.Equal(new[] { true }, answers);
    }

    [Fact]
    public void Without_a_network_the_request_is_dropped_without_a_panel_or_an_answer()
    {
        var f = Started();
        f.App.IsInternetReachable = false;
        var answers = f.Request();
        f.Run(7);
        Assert.Empty(answers);
        Assert.False(f.IsShown(f.AdsManager._loadingAds));
        Assert.Equal(0, f.Ads.ShownCount);
    }

    [Fact]
    public void No_video_in_time_shows_the_panel_then_hides_it_and_answers_false()
    {
        var f = Started();
        f.Ads.Script(AdOutcome.None);
        var answers = f.Request();
        f.Frames(1);
        Assert.True(f.IsShown(f.AdsManager._loadingAds));
        // Five seconds of physics steps, one per frame: 250 frames.
        f.Frames(240);
        Assert.Empty(answers);
        // One frame and 240 more make 241, still inside the wait of 250; these 20 bring it to 261
        // and past its end. The margin on both sides keeps the test from depending on the exact
        // frame.
        f.Frames(20);
        Assert.Equal(new[] { false }, answers);
        Assert.False(f.IsShown(f.AdsManager._loadingAds));
    }

    [Fact]
    public void A_video_that_becomes_ready_during_the_wait_is_shown()
    {
        var f = Started();
        f.Ads.Script(AdOutcome.None);
        var answers = f.Request();
        f.Run(1);
        // The wait is one second old here, so the video has to be noticed by the request already
        // running; no second request is made.
        f.Ads.Script(AdOutcome.Success);
        f.Frames(5);
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(1, f.Ads.ShownCount);
    }

    [Fact]
    public void Closing_the_waiting_panel_hides_it_and_the_request_is_never_answered()
    {
        var f = Started();
        f.Ads.Script(AdOutcome.None);
        var answers = f.Request();
        f.Frames(1);
        f.Press("AdsManager.ButtonCloseLoadingAds");
        Assert.False(f.IsShown(f.AdsManager._loadingAds));
        // A video becomes available only after the panel is closed. If the wait were still
        // running, it would show this video within the next seven seconds and answer.
        f.Ads.Script(AdOutcome.Success);
        f.Run(7);
        Assert.Empty(answers);
        Assert.Equal(0, f.Ads.ShownCount);
    }

    [Fact]
    public void The_test_switch_answers_true_at_once_without_a_video()
    {
        var f = Started();
        RootManager.Instance!.isTestVideoReward = true;
        f.Ads.Script(AdOutcome.None);
        var answers = f.Request();
        // No frame has run since the request, so the answer must have come inside the call itself.
        // The same check after seven seconds rules out a second one.
        Assert.Equal(new[] { true }, answers);
        f.Run(7);
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(0, f.Ads.ShownCount);
    }

    [Fact]
    public void A_reward_notice_after_the_close_notice_still_answers_true()
    {
        var ads = new ClosedFirstAds();
        // Keeps the local services and replaces only the ads. The dispatcher first becomes known
        // inside this factory, which is why the ad service is attached here and not when it is
        // created.
        var f = new ServicesFixture(services: c => PlatformServices.CreateLocal(c) with { Ads = ads.Attach(c.Dispatcher) });
        f.Consent.NextAnswer = ConsentAnswer.AcceptAll;
        f.Start();
        var answers = f.Request();
        f.Frames(5);
        Assert.Equal(new[] { true }, answers);
    }

    // A video watched to its end is never told as closed early, nor does its request's miss listener hear
    // of it (the drawing game would free its hint button and then drop the hint the reward brings).
    [Fact]
    public void A_reward_notice_after_the_close_notice_is_not_told_as_a_video_closed_early()
    {
        var ads = new ClosedFirstAds();
        var f = new ServicesFixture(services: c => PlatformServices.CreateLocal(c) with { Ads = ads.Attach(c.Dispatcher) });
        f.Consent.NextAnswer = ConsentAnswer.AcceptAll;
        f.Start();
        var answers = new List<bool>();
        var misses = new List<VideoMiss>();
        // Called directly, since the fixture's Request passes no miss listener.
        f.AdsManager.ShowVideoReward(answers.Add, misses.Add);
        f.Run(3);
        Assert.Equal(new[] { true }, answers);
        Assert.Empty(misses);
        Assert.DoesNotContain(f.Engine.Log.Recent(50), l => l.Contains("without a reward", StringComparison.Ordinal));
    }

    /// <summary>A mediation service whose videos report their close before their reward.</summary>
    private sealed class ClosedFirstAds : IAdService
    {
        /// <summary>
        /// Null until Attach is called; ShowRewardedVideo relies on it having been set.
        /// </summary>
        private MainThreadDispatcher? _dispatcher;

        public ClosedFirstAds Attach(MainThreadDispatcher dispatcher)
        {
            _dispatcher = dispatcher;
            return this;
        }

        public bool IsInitialized { get; private set; }
        public bool IsRewardedVideoReady => IsInitialized;
        public event Action<AdImpression>? ImpressionDataReady;

        public void Initialize(string appKey, bool consent) => IsInitialized = true;
        public void SetConsent(bool consent) { }
        public void SetPaused(bool paused) { }

        public void ShowRewardedVideo(RewardedVideoNotices notices)
        {
            _dispatcher!.Post(notices.Opened!);
            _dispatcher.Post(notices.Closed!);
            // The reward is posted from within a posted action, so it joins the queue only when
            // that action runs, behind the close notice. The three notices used here must not be
            // null.
            _dispatcher.Post(() => _dispatcher.Post(notices.Rewarded!));
            // Raised during the call and not posted, with no revenue, so that it adds nothing to
            // attribution.
            ImpressionDataReady?.Invoke(new AdImpression(null, "", "", "", ""));
        }
    }
}
