/*
 * Checks which notices a rewarded video gives, and in what order. A scripted outcome is played
 * without the game's break; with nothing scripted, the service hands a SponsorBreak to BreakShown
 * and waits for its End. Either way the notices are queued on the MainThreadDispatcher and reach
 * the game when it is drained.
 */
using Whiskers.Platform.Services;

namespace Whiskers.Platform.Tests.Services;

public class AdServiceTests
{
    [Theory]
    [InlineData(AdOutcome.Success, "opened rewarded impression closed")]
    [InlineData(AdOutcome.Cancel, "opened closed")]
    [InlineData(AdOutcome.Fail, "failed")]
    [InlineData(AdOutcome.None, "failed")]
    public void AScriptedOutcomeGivesItsNoticesOnTheNextFrame(AdOutcome outcome, string expected)
    {
        var dispatcher = new MainThreadDispatcher();
        var ads = new LocalAdService(dispatcher);
        ads.Initialize("key", consent: true);
        ads.Script(outcome);
        var notices = new List<string>();
        ads.ImpressionDataReady += i => notices.Add(i.Revenue > 0 ? "impression" : "impression without revenue");
        // A scripted outcome must not bring up the game's break. If it did, this text would spoil
        // the expected list.
        ads.BreakShown += _ => notices.Add("the game's break was shown");

        // None stands for having no video to show. Showing one all the same must give ShowFailed,
        // just as Fail does.
        Assert.Equal(outcome != AdOutcome.None, ads.IsRewardedVideoReady);
        ads.ShowRewardedVideo(new RewardedVideoNotices
        {
            Opened = () => notices.Add("opened"),
            Rewarded = () => notices.Add("rewarded"),
            Closed = () => notices.Add("closed"),
            ShowFailed = _ => notices.Add("failed"),
        });
        // Nothing may be called from inside ShowRewardedVideo itself; the notices wait for the
        // drain.
        Assert.Empty(notices);
        dispatcher.Drain();

        Assert.Equal(expected, string.Join(' ', notices));
    }

    [Theory]
    [InlineData(true, "opened rewarded closed")]
    [InlineData(false, "opened closed")]
    public void TheGamesBreakDecidesTheRewardWhenNothingIsScripted(bool watched, string expected)
    {
        var dispatcher = new MainThreadDispatcher();
        var ads = new LocalAdService(dispatcher);
        ads.Initialize("key", consent: false);
        SponsorBreak? shown = null;
        ads.BreakShown += b => shown = b;
        var notices = new List<string>();
        ads.ShowRewardedVideo(new RewardedVideoNotices
        {
            Opened = () => notices.Add("opened"),
            Rewarded = () => notices.Add("rewarded"),
            Closed = () => notices.Add("closed"),
        });

        // The break was handed over during ShowRewardedVideo, before any drain, so shown is
        // already set.
        shown!.End(watched);
        // Only the first End counts. With watched true, this second call with false must neither
        // take the reward back nor add another "closed".
        shown.End(!watched);
        dispatcher.Drain();

        Assert.Equal(expected, string.Join(' ', notices));
    }
}
