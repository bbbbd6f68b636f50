/*
 * Checks the slap series, the taps ignored while the cat is busy, and what happens at full anger.
 * Slaps go through the pointer or straight to Tease, and the harness's trace of started animations
 * shows which reactions came and in what order. WaitWhileBusy separates one reaction from the
 * next, because a tap during a reaction is dropped.
 */
using Do;
using Home;
using Manager;

namespace Whiskers.Game.Tests.Home;

/// <summary>Slapping the cat's face: the series of four, its 3 s window, and full anger.</summary>
public sealed class CatSlapTests
{
    [Fact]
    public void Four_quick_slaps_alternate_sides_then_the_cat_cries_and_a_fifth_starts_a_new_series()
    {
        var house = new CatHarness();
        for (int slap = 0; slap < 5; slap++)
        {
            house.TapFace();
            house.WaitWhileBusy();
            // One second stays inside the 3 s window, so the slaps count as one series. After the
            // fourth, the wait above also covers the crying.
            house.Wait(1f);
        }

        Assert.Equal(
            ["slap-to-right", "slap-to-left", "slap-to-right", "slap-to-left", Character.AnimCry, "slap-to-right"],
            house.Reactions());
        // The count began again after the crying, so the fifth slap is number one.
        Assert.Equal(1, house.Character.TeaseCount);
    }

    /// <summary>
    /// The gap is measured from the end of the first reaction: after 2.5 s the series goes on to
    /// the left, after 3.2 s it starts over on the right.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "slap-to-left")]
    [InlineData(3.2f, "slap-to-right")]
    public void A_second_slap_counts_in_the_series_only_within_3_s_after_the_first_ended(float gap, string second)
    {
        var house = new CatHarness();
        house.TapFace();
        house.WaitWhileBusy();
        house.Wait(gap);
        house.TapFace();
        house.WaitWhileBusy();

        Assert.Equal(["slap-to-right", second], house.Reactions());
    }

    [Fact]
    public void A_tap_while_the_cat_is_busy_changes_nothing()
    {
        var house = new CatHarness();
        house.TapFace();
        // Read after the first slap has added its anger and while its animation still runs, so any
        // rise would come from the second tap.
        float anger = house.Game.AngryCurrent;
        house.TapFace();

        Assert.Equal(anger, house.Game.AngryCurrent);
        Assert.Equal(["slap-to-right"], house.Reactions());
    }

    [Fact]
    public void A_slap_from_85_to_full_anger_pays_10_coins_cries_and_shows_the_revival_panel()
    {
        var house = new CatHarness();
        house.Game.Angry(85);
        int coins = GameUtils.Coin;
        bool listenedAgain = false;

        house.Character.Tease(() => listenedAgain = true);
        // Just past the slap's own length, where crying has taken over but the panel must not show
        // yet.
        house.Wait(house.Duration("slap-to-right") + 0.1f);
        Assert.Equal(Character.AnimCry, house.Playing);
        Assert.True(GameManager.IsAction);
        Assert.False(house.Character.revivalTimePopUp.ActiveSelf);

        house.WaitWhileBusy();
        // Leaves time for a late callback, so the check that it was not called means something.
        house.Wait(3f);

        Assert.True(house.Character.revivalTimePopUp.ActiveSelf);
        Assert.True(house.Game.IsAngryMax);
        // The reward must reach both the stored coins and the figure the house displays.
        Assert.Equal(coins + Character.AngerCoins, GameUtils.Coin);
        Assert.Equal(coins + Character.AngerCoins, HomeManager.Instance!.StatsUi.Coin);
        Assert.False(listenedAgain);
        Assert.Equal(0, house.Character.TeaseCount);
    }

    [Fact]
    public void The_refusal_still_ends_when_an_anger_step_replaces_its_crying()
    {
        var house = new CatHarness();
        house.Game.Angry(60);
        // Just before the six-second pause ends, so the anger cools by a point while the cat cries.
        house.Wait(5.5f);
        // Crying starts at 5.5 s and the anger step lands at 6 s, so by 6.5 s the angry idle has
        // replaced it and the cat must be free again.
        house.Character.MaximumAngry();
        house.Wait(1f);

        Assert.Contains(Character.AnimCry, house.Animations);
        Assert.Equal(Character.AnimIdleAngry, house.Playing);
        Assert.False(GameManager.IsAction);
    }
}
