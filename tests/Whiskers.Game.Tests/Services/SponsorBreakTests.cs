/*
 * Runs the sponsor break on screen in a started game and checks when it pays, what it reports and
 * what it leaves behind. Apart from the Escape test, each test gets its fixture and view from
 * Started, asks for a break with Request, moves time on with Frames or Run, and then reads the
 * view, the list of answers and the tracked attribution. The Escape test plays a text scenario
 * instead and reads the printed states and the events.
 */
using Plugins;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Services;

public sealed class SponsorBreakTests
{
    private static (ServicesFixture, SponsorBreakView) Started()
    {
        var f = new ServicesFixture();
        // The consent answer is set before Start, so it is already in place if start-up asks for
        // it.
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
        // Stops half a second short of the end, where nothing may be paid yet; the later run of
        // one second carries the clock about half a second past it.
        f.Run(SponsorBreakView.Duration - 0.5f);
        Assert.True(view.IsShowing);
        Assert.Empty(answers);
        f.Run(1f);
        Assert.False(view.IsShowing);
        Assert.False(view.canvas.ActiveSelf);
        Assert.Equal(new[] { true }, answers);
    }

    // With the game put away (the window minimised) nobody watches: the countdown holds, nothing is paid or
    // reported, and it carries on from where it stood when the game is back.
    [Fact]
    public void A_break_holds_its_countdown_while_the_game_is_put_away()
    {
        var (f, view) = Started();
        var answers = f.Request();
        f.Run(2);
        f.Engine.SetPaused(true);
        // Twice the whole duration passes while paused, so a countdown that still ran would have
        // finished here.
        f.Run(SponsorBreakView.Duration * 2);
        Assert.True(view.IsShowing);
        Assert.Equal("Reward in 3", view.countdown.Value);
        Assert.Empty(answers);
        Assert.Empty(f.Attribution.Tracked);

        f.Engine.SetPaused(false);
        // Two seconds were used up before the pause, so Duration - 2 are left, with half a second
        // added as margin.
        f.Run(SponsorBreakView.Duration - 2 + 0.5f);
        Assert.False(view.IsShowing);
        Assert.Equal(new[] { true }, answers);
        Assert.Single(f.Attribution.Tracked);
    }

    [Fact]
    public void Closing_the_break_early_gives_no_reward()
    {
        var (f, view) = Started();
        var answers = f.Request();
        f.Run(2);
        f.Press("SponsorBreakView.ButtonCloseBreak");
        // The run goes on after the close so that a countdown left running would have time to pay
        // late.
        f.Run(6);
        Assert.False(view.IsShowing);
        // The list stays empty: closing early does not even add a false.
        Assert.Empty(answers);
        Assert.Empty(f.Attribution.Tracked);
        Assert.False(f.AdsManager.isShowingVideoReweard);
    }

    [Fact]
    public void The_game_plays_quieter_while_the_break_runs_and_as_loud_as_before_after_it()
    {
        var (f, view) = Started();
        // A volume other than 1 shows that the break restores the earlier value and not a fixed
        // one.
        f.Engine.ListenerVolume = 0.8f;
        f.Request();
        f.Frames(2);
        Assert.True(view.IsShowing);
        Assert.Equal(0.8f * SponsorBreakView.LoweredVolume, f.Engine.ListenerVolume, 0.0001f);
        f.Press("SponsorBreakView.ButtonCloseBreak");
        Assert.Equal(0.8f, f.Engine.ListenerVolume, 0.0001f);
    }

    // A test script's answer ends the break on screen the way the answer says.
    [Theory]
    [InlineData(AdOutcome.Success, true)]
    [InlineData(AdOutcome.Cancel, false)]
    [InlineData(AdOutcome.Fail, false)]
    public void A_scripted_answer_ends_the_break_on_screen(AdOutcome outcome, bool rewarded)
    {
        var (f, view) = Started();
        var answers = f.Request();
        f.Run(1);
        Assert.True(view.IsShowing);
        f.Ads.Script(outcome);
        f.Frames(3);
        Assert.False(view.IsShowing);
        Assert.False(view.canvas.ActiveSelf);
        // Contains accepts both an empty list and one holding false for the answers that pay
        // nothing.
        Assert.Equal(rewarded, answers.Contains(true));
        Assert.Equal(rewarded ? 1 : 0, f.Attribution.Tracked.Count);
        Assert.Equal(1f, f.Engine.ListenerVolume);
    }

    [Fact]
    public void Escape_closes_the_break_early_and_pays_nothing()
    {
        var (lines, events) = ScenarioRun.Play("""
            waitload
            press HomeManager.ButtonEnergy
            wait 1
            get SponsorBreakView.IsShowing
            key Escape
            wait 1
            get SponsorBreakView.IsShowing
            """);
        // Other commands print lines too, so only those carrying the property are kept: one from
        // before the key, one from after.
        var shown = lines.Where(l => l.TryGetProperty("SponsorBreakView.IsShowing", out _))
            .Select(l => l.GetProperty("SponsorBreakView.IsShowing").GetBoolean()).ToList();
        Assert.Equal(new[] { true, false }, shown);
        Assert.DoesNotContain(events, e => e.StartsWith("AD_REWARD", StringComparison.Ordinal) || e == "ad_impression");
    }
}
