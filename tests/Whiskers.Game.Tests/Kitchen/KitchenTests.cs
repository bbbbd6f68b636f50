/*
 * Drives the kitchen by pressing its named handlers and by real finger input, then reads the
 * room's list, its card, the game's stock and the animations started. A test builds its own
 * KitchenFixture, enters with a chosen stock, usually brings one food to the card with ShowFood,
 * acts, and lets simulated time pass before checking. Item is an index into Entries, and -1 stands
 * for the plus entry. GameManager.IsDirtyMouth is static and outlives a fixture, so a test that
 * sets it has to clear it again.
 */
using System.Numerics;
using Data;
using Home;
using Manager;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Kitchen;

public sealed class KitchenTests
{
    [Fact]
    public void Two_eggs_make_a_carousel_of_the_shake_and_the_egg_and_eating_both_leaves_the_shake_and_plus()
    {
        var k = new KitchenFixture();
        k.Enter((FoodType.Egg, 2));
        // The shake leads the list although only eggs were stocked, so the egg sits at index 1
        // while entering selects index 0.
        Assert.Equal([FoodType.Grimace, FoodType.Egg], k.Room.Entries.Select(f => f.Type));
        Assert.Equal(0, k.Room.Item);

        k.ShowFood(FoodType.Egg);
        Assert.Equal("2", k.Room.valueText.Value);
        k.House.Press("Kitchen.ButtonFood");
        k.House.Run(0.5f);
        Assert.Equal(1, k.Game.GetFood(FoodType.Egg)!.current);
        Assert.Equal("1", k.Room.valueText.Value);
        // The fallback of -1 keeps a count that was never stored from passing as a real one.
        Assert.Equal(1, Do.MyPref.GetInt("Food_Egg", -1));
        // The first meal has to be over before the second press, which should meet an idle cat.
        k.WaitWhileBusy();
        k.House.Run(3f);

        k.House.Press("Kitchen.ButtonFood");
        k.House.Run(0.5f);
        // Eating the last egg takes its entry out of the list, and the selection falls to -1
        // instead of moving on to the shake.
        Assert.Equal([FoodType.Grimace], k.Room.Entries.Select(f => f.Type));
        Assert.Equal(-1, k.Room.Item);
        Assert.Equal(Do.Texts.Get(global::Home.Kitchen.NoneName), k.Room.nameText.Value);

        // With nothing else in stock the arrows alternate between the plus entry and the shake.
        k.WaitWhileBusy();
        k.House.Run(3f);
        k.House.Press("Kitchen.ButtonNext");
        Assert.Equal(0, k.Room.Item);
        k.House.Press("Kitchen.ButtonNext");
        Assert.Equal(-1, k.Room.Item);
        k.House.Press("Kitchen.ButtonPrevious");
        Assert.Equal(0, k.Room.Item);
        k.House.Press("Kitchen.ButtonPrevious");
        Assert.Equal(-1, k.Room.Item);
    }

    [Fact]
    public void With_food_in_stock_the_arrows_cycle_through_the_whole_list()
    {
        var k = new KitchenFixture();
        k.Enter((FoodType.Egg, 1), (FoodType.Pizza, 1));
        // The shake plus two foods gives indices 0 to 2. Previous wraps from 0 to 2 and Next wraps
        // back to 0, without the stop at -1 seen when only the shake is listed.
        Assert.Equal(3, k.Room.Entries.Count);
        k.House.Press("Kitchen.ButtonPrevious");
        Assert.Equal(2, k.Room.Item);
        k.House.Press("Kitchen.ButtonNext");
        Assert.Equal(0, k.Room.Item);
    }

    [Fact]
    public void The_visitor_in_the_house_swaps_the_shake_offered()
    {
        var k = new KitchenFixture();
        // Set before entering, so the list built for the visit already reflects it. The other
        // shake replaces the usual one and is not added beside it.
        k.Game.IsGrimace = true;
        k.Enter();
        Assert.Equal([FoodType.NoGrimace], k.Room.Entries.Select(f => f.Type));
    }

    /// <summary>
    /// At anger 60 the sandwich is refused, while chili and the shake still go down. At anger 0 a
    /// dirty mouth refuses the sandwich but not chili, and the last row shows that a ToothLength of
    /// 2 alone refuses nothing.
    /// </summary>
    [Theory]
    [InlineData(FoodType.Sandwich, 60f, 0, false, false, Character.AnimCry)]
    [InlineData(FoodType.Chili, 60f, 0, false, true, Character.AnimEatChili)]
    [InlineData(FoodType.Grimace, 60f, 0, false, true, Character.AnimDrinkGrimace)]
    [InlineData(FoodType.Sandwich, 0f, 2, true, false, "idle-lacdau")]
    [InlineData(FoodType.Chili, 0f, 2, true, true, Character.AnimEatChili)]
    [InlineData(FoodType.Sandwich, 0f, 2, false, true, Character.AnimEat)]
    public void A_tapped_food_is_refused_by_an_angry_or_dirty_mouthed_cat_unless_it_is_chili_or_a_shake(
        FoodType type, float anger, int tooth, bool dirtyMouth, bool eaten, string animation)
    {
        var k = new KitchenFixture();
        k.Enter((type, 1));
        // The cat's state changes only after the room is entered, so the outcome depends on what
        // holds at the press, not at entry.
        k.Game.angryCurrent = anger;
        k.Game.ToothLength = tooth;
        GameManager.IsDirtyMouth = dirtyMouth;
        try
        {
            k.ShowFood(type);
            k.House.Press("Kitchen.ButtonFood");
            k.House.Run(0.5f);
            // One piece was stocked, so 0 left means eaten and 1 means refused.
            Assert.Equal(eaten ? 0 : 1, k.Game.GetFood(type)!.current);
            Assert.Contains(animation, k.Animations);
        }
        finally
        {
            // Cleared even when an assertion throws, or the static flag would make cats in later
            // tests refuse food.
            GameManager.IsDirtyMouth = false;
        }
    }

    [Fact]
    public void A_food_dropped_on_the_cat_is_eaten_and_one_dropped_beside_it_stays()
    {
        var k = new KitchenFixture();
        k.Enter((FoodType.Pizza, 2));
        k.ShowFood(FoodType.Pizza);

        // This point is away from the mouth, so the stock stays at 2, the card's icon returns and
        // the dragged copy is hidden.
        k.DragTo(new Vector2(-5f, 5f));
        Assert.Equal(2, k.Game.GetFood(FoodType.Pizza)!.current);
        Assert.True(k.Room.icon.GameObject.ActiveSelf);
        Assert.False(k.Room.foodTransform.GameObject.ActiveSelf);

        // Dragging again from the same card also shows that the missed drop left it ready for use.
        k.DragTo(k.UnderMouth);
        Assert.Equal(1, k.Game.GetFood(FoodType.Pizza)!.current);
        Assert.Equal(Character.AnimEat, k.Playing);
        Assert.Contains(Character.AnimTaste, k.Animations);
    }

    [Fact]
    public void A_press_that_moves_less_than_half_a_unit_picks_nothing_up_and_eats_nothing()
    {
        var k = new KitchenFixture();
        k.Enter((FoodType.Pizza, 1));
        k.ShowFood(FoodType.Pizza);
        // The card's place is taken in world units so that the 0.3 shift is too; it is turned back
        // into pixels for the pointer. 0.3 stays under the half unit that picks food up.
        var card = k.Camera.ScreenToWorld(k.CardScreen());
        k.Engine.Input.Press(k.CardScreen());
        k.Engine.Frame(HomeFixture.Dt);
        k.Engine.Input.Move(k.Camera.WorldToScreen(card + new Vector2(0.3f, 0f)));
        k.House.Frames(5);
        Assert.False(k.Room.IsPicked);
        k.Engine.Input.Release();
        k.House.Run(1f);
        // Still 1 a second after the release, so the short drag did not count as a tap on the food
        // either.
        Assert.Equal(1, k.Game.GetFood(FoodType.Pizza)!.current);
    }

    [Fact]
    public void The_plus_entry_opens_the_shop()
    {
        var k = new KitchenFixture();
        k.Enter();
        Assert.Equal(-1, k.Room.Item);
        k.House.Press("Kitchen.ButtonFood");
        Assert.Contains("shop", k.House.OpenPanels());
    }

    /// <summary>
    /// A stock of 3 still reads "1". At 0 the label is empty and the video badge takes over.
    /// </summary>
    [Theory]
    [InlineData(3, "1", false)]
    [InlineData(1, "1", false)]
    [InlineData(0, "", true)]
    public void A_shake_shows_one_whatever_the_stock_and_a_video_badge_when_none_is_left(int count, string shown, bool video)
    {
        var k = new KitchenFixture();
        k.Enter((FoodType.Grimace, count));
        k.ShowFood(FoodType.Grimace);
        Assert.Equal(shown, k.Room.valueText.Value);
        Assert.Equal(video, k.Room.ads.ActiveSelf);
        Assert.False(k.Room.fog.ActiveSelf);
    }

    /// <summary>
    /// The last value is whether the count badge is expected. A null food means entering with an
    /// empty stock and staying on the plus entry.
    /// </summary>
    public static TheoryData<string, FoodType?, int, bool> Cards => new()
    {
        { "two eggs", FoodType.Egg, 2, true },
        { "a shake in stock", FoodType.Grimace, 1, true },
        { "a shake for a video", FoodType.Grimace, 0, false },
        { "the plus, with nothing in stock", null, 0, false },
    };

    /// <summary>
    /// The card's name sits on the card's face, inside its sewn frame (the panel picture's frame is about
    /// 34 pixels deep at the top and sides and 40 at the bottom, its shadow included), in both languages;
    /// the count badge shows only when there is a count to show.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cards))]
    public void The_food_card_keeps_its_name_inside_and_shows_a_badge_only_with_a_count(string card, FoodType? food, int count, bool badge)
    {
        var k = new KitchenFixture();
        if (food is { } f) k.Enter((f, count));
        else k.Enter();
        foreach (bool vietnamese in new[] { false, true })
        {
            if (vietnamese) Do.LanguageManager.Instance!.SetLanguage_Vietnamese();
            // Shown again in the second pass, after the language switch, so the card is measured
            // with its new text.
            if (food is { } shown) k.ShowFood(shown);
            k.House.Run(0.1f);
            var face = Whiskers.Platform.UI.UiReach.ScreenBounds(k.Room.nameText.GameObject.Parent!.RectTransform!);
            var name = k.Room.nameText;
            var box = Whiskers.Platform.UI.UiReach.ScreenBounds(name.RectTransform);
            // The text is measured apart from its box, because a box can lie inside the face while
            // the words drawn in it are wider.
            float width = Whiskers.Content.Painting.TextMetrics.Width(name.Value, name.FontSize, name.Bold);
            // Y grows upwards here: 40 is kept free at the low edge and 34 at the high one.
            Assert.True(box.Y >= face.Y + 40 && box.Y + box.Height <= face.Y + face.Height - 34, $"{card}: the name's box {box} leaves the card's face {face}");
            // 34 is kept free on both sides, so a face 300 wide would leave 232 for the name.
            Assert.True(width <= face.Width - 2 * 34, $"{card}: '{name.Value}' is {width} wide on a card {face.Width} wide");
            Assert.Equal(badge, k.Room.valueText.GameObject.Parent!.ActiveSelf);
        }
    }

    [Fact]
    public void A_shake_none_of_which_is_left_is_given_for_a_video_and_not_drunk_yet()
    {
        var k = new KitchenFixture();
        k.Enter();
        k.ShowFood(FoodType.Grimace);
        // The outcome has to be scripted before the press that starts the video.
        k.House.Ads.Script(AdOutcome.Success);
        k.House.Press("Kitchen.ButtonFood");
        k.House.Run(0.2f);
        // The reward raises the stock from 0 to 1 and the same press does not go on to drink it,
        // which is why IsGrimace is still false below.
        Assert.Equal(1, k.Game.GetFood(FoodType.Grimace)!.current);
        Assert.Equal("1", k.Room.valueText.Value);
        Assert.False(k.Room.ads.ActiveSelf);
        Assert.False(k.Game.IsGrimace);
    }

    [Fact]
    public void Leaving_the_room_mid_drag_drops_the_food_back_on_the_card()
    {
        var k = new KitchenFixture();
        k.Enter((FoodType.Pizza, 1));
        k.ShowFood(FoodType.Pizza);
        k.Engine.Input.Press(k.CardScreen());
        k.Engine.Frame(HomeFixture.Dt);
        k.Engine.Input.Move(k.CardScreen() + new Vector2(0, 300));
        k.House.Frames(3);
        // Confirms that a drag is really under way, otherwise the checks after it would pass
        // without testing anything.
        Assert.True(k.Room.IsPicked);
        // Hiding the room has to restore the card at once: no frame runs before the next two
        // checks.
        k.Room.GameObject.SetActive(false);
        Assert.False(k.Room.foodTransform.GameObject.ActiveSelf);
        Assert.True(k.Room.icon.GameObject.ActiveSelf);
        // The finger lifts while the room is hidden, so on return the room must not carry on a
        // drag whose release it missed.
        k.Engine.Input.Release();
        k.House.Frames(2);
        k.Room.GameObject.SetActive(true);
        Assert.False(k.Room.IsPicked);
        Assert.Equal(1, k.Game.GetFood(FoodType.Pizza)!.current);
    }
}
