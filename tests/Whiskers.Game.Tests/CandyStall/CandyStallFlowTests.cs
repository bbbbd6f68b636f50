/*
 * Follows a visit to the stall across its screens: the time bonus, leaving, requests and their
 * rewards, and filling a stick in the shop. Each test builds a fresh CandyStallFixture, which
 * enters the stall from the house, and presses handlers or drags treats with Skewer. Requests are
 * narrowed to one type before the stream starts, because the stream chooses from that list. The
 * Game extension at the end reaches the house's manager, where the cat's states are kept.
 */
using Do;
using Manager;
using Tanghulu;
using StallKitchen = Tanghulu.Kitchen;
using StallShop = Tanghulu.Shop;

namespace Whiskers.Game.Tests.CandyStall;

public class CandyStallFlowTests
{
    [Fact]
    public void Ten_seconds_at_the_stall_add_fifty_feeling_whatever_screen_shows()
    {
        var f = new CandyStallFixture();
        Assert.True(f.Stall.TimeGame > 0f, "the bonus runs from the end of loading");
        // Start well below full so that no bonus is cut off at 100.
        f.Game().Addition(StateType.Feeling, -100);
        f.Run(2f);
        // Taken after the drop and two seconds of play, so only the gain of the following stretch
        // is compared.
        float before = f.Game().states[(int)StateType.Feeling].current;
        f.Run(5f);
        f.Press("GameController.ButtonStartLiveStream");
        // The two runs add up to 9.98 seconds with the stream opened in between, so the time has
        // to keep counting through the change of screen.
        f.Run(4.98f);
        Assert.Equal(before + 50f, f.Game().states[(int)StateType.Feeling].current, 0.01f);
    }

    [Fact]
    public void Leaving_the_stream_before_the_claim_pays_nothing_and_returns_to_the_stall()
    {
        var f = new CandyStallFixture();
        int coins = GameUtils.Coin;
        f.Press("GameController.ButtonStartLiveStream");
        f.Run(2f);
        f.Press("GameController.ButtonBack");
        Assert.False(f.Live.GameObject.ActiveSelf);
        Assert.True(f.Stall.btnLiveStream.ActiveSelf);
        // Back during the stream returns to the stall at once, without the quit question that the
        // same button raises in the shop.
        Assert.False(f.Stall.quit.GameObject.Parent!.ActiveSelf);
        Assert.Equal(coins, GameUtils.Coin);
    }

    [Fact]
    public void Back_in_the_shop_asks_to_quit_and_cancelling_keeps_the_shop()
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Anything);
        Assert.True(f.Shop.GameObject.ActiveSelf);
        f.Press("GameController.ButtonBack");
        f.Run(0.4f);
        Assert.True(f.Stall.quit.GameObject.Parent!.ActiveSelf);
        f.Press("GameController.ButtonCancelQuit");
        Assert.False(f.Stall.quit.GameObject.Parent!.ActiveSelf);
        Assert.True(f.Shop.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 50)]
    public void A_carrot_request_pays_more_while_carrots_are_locked(bool bought, int reward)
    {
        var f = new CandyStallFixture();
        // The purchase is set before the stream starts, since the reward is settled together with
        // the request: 50 for a carrot already bought, 200 for one still locked.
        if (bought) f.Shop.CandyData[(int)CandyType.Carrot].current = 1;
        f.Live.questData.quests.RemoveAll(q => q.type != QuestType.Carrot);
        f.Press("GameController.ButtonStartLiveStream");
        f.Run(6f);
        Assert.Equal(reward, f.Live.Coin);
        Assert.Equal(CandyType.Carrot, f.Live.Type);
    }

    [Fact]
    public void The_wanted_kind_comes_first_in_the_shop_locked_and_undraggable()
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Carrot);
        Assert.Equal(CandyType.Carrot, f.Shop.candies[0].type);
        Assert.True(f.Shop.items[0].fog.ActiveSelf);
        // The full drag to the stick is made, as for any treat; the lock alone has to keep the
        // carrot off it.
        f.Skewer(CandyType.Carrot);
        Assert.Equal(0, f.Shop.PiecesOnStick);
        Assert.Empty(f.Stall.candies);
    }

    /// <summary>
    /// Places add up to four in each row: three apples and two blueberries are 3 + 2 x 0.5, four
    /// whole pieces are 4, and eight blueberries are 8 x 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { CandyType.Apple, CandyType.Apple, CandyType.Apple, CandyType.BlueBerry, CandyType.BlueBerry }, 5)]
    [InlineData(new[] { CandyType.Apple, CandyType.Strawberry, CandyType.CircleCandy, CandyType.Apple }, 4)]
    [InlineData(new[] { CandyType.BlueBerry, CandyType.BlueBerry, CandyType.BlueBerry, CandyType.BlueBerry, CandyType.BlueBerry, CandyType.BlueBerry, CandyType.BlueBerry, CandyType.BlueBerry }, 8)]
    public void A_stick_is_full_at_four_places_with_a_blueberry_taking_half(CandyType[] kinds, int fullAfter)
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Anything);
        for (int i = 0; i < kinds.Length; i++)
        {
            // Checked before each piece, so a stick that fills too early fails at the piece where
            // it happens.
            Assert.False(f.Shop.IsComplete, $"full before piece {i + 1}");
            f.Skewer(kinds[i]);
            f.Run(0.3f);
            Assert.Equal(i + 1, f.Shop.PiecesOnStick);
        }
        Assert.Equal(fullAfter, f.Stall.candies.Count);
        Assert.True(f.Shop.IsComplete);
        // No button is pressed here: a full stick goes to the kitchen by itself within this time.
        f.Run(4f);
        Assert.True(f.Kitchen.GameObject.ActiveSelf);
        Assert.Equal(StallKitchen.State.Sugar, f.Kitchen.CurrentState);
    }

    [Fact]
    public void A_drop_far_from_the_stick_adds_nothing()
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Anything);
        var slot = CandyStallFixture.Centre(f.Shop.items[0].Transform);
        // The drag starts on a real slot and ends away from the stick, so the release must both
        // add nothing and end the drag.
        f.Drag(slot, new System.Numerics.Vector2(200, 900));
        Assert.Equal(0, f.Shop.PiecesOnStick);
        Assert.False(f.Shop.IsDragging);
    }
}

internal static class CandyStallFixtureExtensions
{
    public static GameManager Game(this CandyStallFixture f) => f.House.Game;
}
