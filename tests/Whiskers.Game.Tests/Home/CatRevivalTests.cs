/*
 * Covers the ways out of full anger: paying coins, waiting for the countdown, and a video that
 * never comes. Those tests start from FullyAngry, which leaves the cat idle with the panel open.
 * The others check the label's formatting and what loading the house does to anger below the
 * maximum.
 */
using Do;
using Home;
using Manager;

namespace Whiskers.Game.Tests.Home;

/// <summary>The revival panel: its countdown label, paying for it, and the house entered with no wait pending.</summary>
public sealed class CatRevivalTests
{
    /// <summary>
    /// Fractions are cut, not rounded, so 59.99 stays 00:59, and negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(75.4f, "01:15")]
    [InlineData(60f, "01:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-3f, "00:00")]
    public void The_countdown_shows_minutes_and_seconds(float time, string shown) =>
        Assert.Equal(shown, Character.FormatRevivalTime(time));

    [Fact]
    public void Entering_the_house_with_anger_70_and_no_revival_pending_calms_the_cat()
    {
        var house = new CatHarness();
        // 70 is enough for the angry idle but short of full anger, so no countdown starts.
        house.Game.Angry(70);
        house.Character.ResetAnim();
        Assert.Equal(Character.AnimIdleAngry, house.Playing);

        LoadingManager.Instance!.LoadScene(LoadingManager.SCENE_HOME);
        house.Startup.RunUntilLoaded();

        // The reload builds a new house, so the cat has to be fetched again instead of read from
        // the harness, which keeps the earlier one.
        var cat = HomeManager.Instance!.Character;
        Assert.Equal(0f, house.Game.AngryCurrent);
        Assert.NotEqual(Character.AnimIdleAngry, cat.CurrentEntry!.Value.AnimationName);
        Assert.False(cat.revivalTimePopUp.ActiveSelf);
    }

    [Theory]
    [InlineData(99, 99, true)]
    [InlineData(100, 0, false)]
    public void Paying_for_the_revival_needs_100_coins(int coins, int left, bool stillAngry)
    {
        var house = FullyAngry();
        // Set only after the cat is furious, because reaching full anger pays coins itself and
        // would spoil the exact amounts.
        GameUtils.Coin = coins;

        house.Press(house.Character.ButtonCoinRevival);

        Assert.Equal(left, GameUtils.Coin);
        Assert.Equal(stillAngry, house.Game.IsAngryMax);
        Assert.Equal(stillAngry, house.Character.revivalTimePopUp.ActiveSelf);
        if (!stillAngry) Assert.Equal(0f, house.Game.AngryCurrent);
    }

    [Fact]
    public void Without_a_video_service_the_video_revival_gives_nothing()
    {
        var house = FullyAngry();

        house.Press(house.Character.ButtonSkipRevival);
        house.Wait(1f);

        Assert.True(house.Game.IsAngryMax);
        Assert.True(house.Character.revivalTimePopUp.ActiveSelf);
    }

    [Fact]
    public void The_countdown_revives_the_cat_when_it_runs_out()
    {
        var house = FullyAngry();
        // The countdown has been running since the slap, so the crying has already used some
        // seconds and the label starts in the fifties.
        Assert.StartsWith("Wait for 00:5", house.Character.revivalTimeText.Value);

        // Waiting the full time again overshoots the end, since part of it had already passed.
        house.Wait(GameManager.RevivalTime);

        Assert.False(house.Game.IsAngryMax);
        Assert.Equal(0f, house.Game.AngryCurrent);
        Assert.False(house.Character.revivalTimePopUp.ActiveSelf);
    }

    // A slap from 85: the house starts the countdown, the cat cries, then the panel waits.
    private static CatHarness FullyAngry()
    {
        // A slap adds 15, so 85 becomes exactly 100.
        var house = new CatHarness();
        house.Game.Angry(85);
        house.TapFace();
        house.WaitWhileBusy();
        Assert.True(house.Character.revivalTimePopUp.ActiveSelf);
        return house;
    }
}
