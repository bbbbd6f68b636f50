/*
 * Feeds the cat one food at a time in the real house and checks what follows: needs, anger,
 * animations, panels, the visitor and quest counts. Each test builds its own KitchenFixture,
 * stocks the pantry with Enter, turns the carousel with ShowFood and presses Kitchen.ButtonFood.
 * Enter has to come before ShowFood, which fails if the food never turns up. Needs and counts are
 * read half a second after the press, while the closing animations and the visitor's arrival are
 * read only once more time has run.
 */
using Clothes.Data;
using Data;
using Home;
using Manager;
using Quest.Data;
using ItemState = Clothes.Data.StateType;
using Need = Manager.StateType;

namespace Whiskers.Game.Tests.Kitchen;

public sealed class EatingTests
{
    [Fact]
    public void A_meal_that_fills_a_hungry_cat_shows_the_heart_once_and_the_next_meal_only_the_idle()
    {
        var k = new KitchenFixture();
        // Two sandwiches, one for each of the two meals.
        k.Enter((FoodType.Sandwich, 2));
        k.SetSatiety(85f);
        // The flag is set by hand so that the first meal can show the heart. That meal must clear
        // it, which is why the second one shows none.
        k.Game.IsHappySatiety = true;
        k.ShowFood(FoodType.Sandwich);

        k.House.Press("Kitchen.ButtonFood");
        k.House.Run(0.5f);
        Assert.Equal(100f, k.Game.states[(int)Need.Satiety].current);
        Assert.Equal(Character.AnimEat, k.Playing);
        // Another full length of the eating animation, on top of the half second already run,
        // takes the clock past its end to whatever follows.
        k.House.Run(k.Cat.sklAnm.AnimationState.Data.GetAnimation(Character.AnimEat).Duration);
        Assert.Equal("idle-holdheart", k.Playing);
        Assert.False(k.Game.IsHappySatiety);
        k.WaitWhileBusy();

        // The list has collected each animation start since the fixture was built, so the first
        // meal's heart must be cleared out before the second is judged.
        k.Animations.Clear();
        k.House.Press("Kitchen.ButtonFood");
        k.House.Run(0.5f);
        k.WaitWhileBusy();
        k.House.Run(k.Cat.sklAnm.AnimationState.Data.GetAnimation(Character.AnimEat).Duration + 0.2f);
        // The recorded starts would show even a brief heart. The check below could not rule it
        // out, since "idle-holdheart" also starts with "idle".
        Assert.DoesNotContain("idle-holdheart", k.Animations);
        Assert.StartsWith("idle", k.Playing);
    }

    /// <summary>
    /// Both rows add 20: 80 becomes 100 and brings up the revival panel, while 30 becomes 50 and
    /// leaves the cat in its angry idle.
    /// </summary>
    [Theory]
    [InlineData(80f, 100f, true)]
    [InlineData(30f, 50f, false)]
    public void Chili_angers_the_cat_by_twenty_and_full_anger_ends_in_the_revival_panel(float before, float after, bool revival)
    {
        var k = new KitchenFixture();
        k.Enter((FoodType.Chili, 1));
        k.Game.angryCurrent = before;
        k.ShowFood(FoodType.Chili);
        k.House.Press("Kitchen.ButtonFood");
        k.House.Run(0.5f);
        // The tolerance of half a point leaves room for the anger to drift while the clock runs.
        Assert.Equal(after, k.Game.angryCurrent, 0.5f);
        if (revival)
        {
            k.House.Run(12f);
            Assert.Contains("revival", k.House.OpenPanels());
        }
        else
        {
            // The eating has to finish first, or the eating animation could still be the one
            // playing.
            k.WaitWhileBusy();
            Assert.Equal(Character.AnimIdleAngry, k.Playing);
        }
    }

    [Fact]
    public void The_visitor_shake_unlocks_the_skin_brings_the_visitor_and_opens_the_wardrobe_once()
    {
        var k = new KitchenFixture();
        // Shows that the skin starts out locked, so finding it in use later proves that the shake
        // unlocked it.
        Assert.Equal(ItemState.Locked, k.Game.GetBody(BodyType.PurpleBanana)!.stateType);
        k.Enter((FoodType.Grimace, 1));
        k.ShowFood(FoodType.Grimace);
        k.House.Press("Kitchen.ButtonFood");
        k.House.Run(0.5f);
        Assert.True(k.Game.IsGrimace);
        // The only shake has been eaten, yet the pantry now holds the other one, which Enter never
        // stocked: the swap comes with the meal and not after the animation.
        Assert.Equal([FoodType.NoGrimace], k.Room.Entries.Select(f => f.Type));
        k.WaitWhileBusy();
        k.House.Run(0.2f);

        Assert.Equal(BodyType.PurpleBanana, k.Game.CurrentBody);
        Assert.Equal(ItemState.Using, k.Game.GetBody(BodyType.PurpleBanana)!.stateType);
        Assert.Equal("Purple Pal has moved in!", k.Cat.changeStateContentText.Value);
        Assert.True(k.Cat.IsVisitorShown);
        Assert.Contains("wardrobe", k.House.OpenPanels());
        Assert.Contains("announcement", k.House.OpenPanels());
    }

    [Fact]
    public void The_other_shake_sends_the_visitor_away()
    {
        var k = new KitchenFixture();
        // Setting the flag directly starts the test with the visitor present, without feeding the
        // first shake.
        k.Game.IsGrimace = true;
        k.Enter((FoodType.NoGrimace, 1));
        k.ShowFood(FoodType.NoGrimace);
        k.House.Press("Kitchen.ButtonFood");
        k.WaitWhileBusy();
        Assert.False(k.Game.IsGrimace);
        Assert.False(k.Cat.IsVisitorShown);
        Assert.Equal("Purple Pal has gone home!", k.Cat.changeStateContentText.Value);
        Assert.DoesNotContain("wardrobe", k.House.OpenPanels());
        Assert.Equal([FoodType.Grimace], k.Room.Entries.Select(f => f.Type));
    }

    [Fact]
    public void The_power_potion_fills_every_need_and_counts_only_for_its_own_quest()
    {
        var k = new KitchenFixture();
        k.Enter((FoodType.MaxEnergy, 1));
        // Both counts are read before the meal, so the checks rest on the change and not on where
        // the quests happen to start.
        int eatBefore = Progress(k, MainType.Eat);
        int potionBefore = Progress(k, MainType.EatMaxEnergy);
        k.ShowFood(FoodType.MaxEnergy);
        k.House.Press("Kitchen.ButtonFood");
        k.House.Run(0.5f);
        // The loop covers the whole list of needs, so a need added later must be filled by the
        // potion too.
        foreach (var need in k.Game.states) Assert.Equal(100f, need.current);
        Assert.Equal(potionBefore + 1, Progress(k, MainType.EatMaxEnergy));
        Assert.Equal(eatBefore, Progress(k, MainType.Eat));
    }

    [Fact]
    public void Dream_drops_fill_alertness_and_count_for_no_quest()
    {
        var k = new KitchenFixture();
        k.Enter((FoodType.SleepingPills, 1));
        int eatBefore = Progress(k, MainType.Eat);
        k.ShowFood(FoodType.SleepingPills);
        k.House.Press("Kitchen.ButtonFood");
        k.House.Run(0.5f);
        Assert.Equal(100f, k.Game.states[(int)Need.Alertness].current);
        // An unchanged count shows that the drops, though eaten through the same button, are not
        // taken for a meal.
        Assert.Equal(eatBefore, Progress(k, MainType.Eat));
    }

    /// <summary>
    /// First throws when no main mission has the type, so a missing quest fails the test instead of
    /// reading as zero progress.
    /// </summary>
    private static int Progress(KitchenFixture k, MainType type) =>
        k.Game.MainMissions.First(m => m.type == type).current;
}
