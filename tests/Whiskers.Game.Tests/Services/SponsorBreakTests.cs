using Plugins;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Services;

public sealed class SponsorBreakTests
{
    private static (ServicesFixture, SponsorBreakView) Started()
    {
        var f = new ServicesFixture();
        f.Consent.NextAnswer = ConsentAnswer.AcceptAll;
        f.Start(attended: true);
        return (f, f.Engine.FindComponent<SponsorBreakView>()!);
    }

    [Fact]
    public void A_break_watched_to_the_end_rewards_and_closes()
    {
        var (f, view) = Started();
        var answers = f.Request();
        f.Frames(2);
        Assert.True(view.IsShowing);
        Assert.Equal("Reward in 5", view.countdown.Value);
        f.Run(SponsorBreakView.Duration - 0.5f);
        Assert.True(view.IsShowing);
        Assert.Empty(answers);
        f.Run(1f);
        Assert.False(view.IsShowing);
        Assert.False(view.canvas.ActiveSelf);
        Assert.Equal(new[] { true }, answers);
    }

    [Fact]
    public void Closing_the_break_early_gives_no_reward()
    {
        var (f, view) = Started();
        var answers = f.Request();
        f.Run(2);
        f.Press("SponsorBreakView.ButtonCloseBreak");
        f.Run(6);
        Assert.False(view.IsShowing);
        Assert.Empty(answers);
        Assert.Empty(f.Attribution.Tracked);
        Assert.False(f.AdsManager.isShowingVideoReweard);
    }
}
