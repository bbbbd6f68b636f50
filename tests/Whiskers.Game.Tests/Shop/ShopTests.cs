/*
 * Plays the food shop through its buttons and checks coins, stock, price texts, pages, shelf
 * pictures and the way back to other panels. OpenShop builds a new house and sets the coins, which
 * are static and so must be given a known value each time. Slot turns a food type into its place
 * in the catalogue, and that number also picks the price text and the buy button. Buy uses it to
 * turn to the right page and press. Foods paid for with coins change the stock at once, while
 * those given for a video need an answer scripted beforehand and some time to pass.
 */
using System.Numerics;
using Data;
using Do;
using Home;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Shop;

public sealed class ShopTests
{
    // The panel's white flash covers the content for a quarter of a second after it opens.
    private static HomeFixture OpenShop(int coins = 500)
    {
        var f = new HomeFixture();
        // Set before the shop is opened, so that it opens with this amount.
        GameUtils.Coin = coins;
        f.Press("HomeManager.ButtonShop");
        f.Run(0.5f);
        return f;
    }

    private static global::Home.Shop ShopOf(HomeFixture f) => f.Home.shop;

    /// <summary>
    /// Throws when the type is missing, so that a wrong index never reaches a button or a price
    /// text.
    /// </summary>
    private static int Slot(HomeFixture f, FoodType type)
    {
        for (int i = 0; i < f.Game.Foods.Count; i++)
        {
            if (f.Game.Foods[i].Type == type) return i;
        }
        throw new InvalidOperationException(type + " is not in the catalogue.");
    }

    // The shop shows the page of a slot before the player can press it.
    private static void Buy(HomeFixture f, FoodType type)
    {
        // With twelve slots to a page, slot 11 gives page 0 and slot 12 gives page 1.
        int slot = Slot(f, type);
        var shop = ShopOf(f);
        while (shop.Tab != slot / 12) f.Press("Shop.ButtonNextTab");
        f.Press("Shop.ButtonBuy", slot);
    }

    private static bool Logged(HomeFixture f, string name) => f.Events.Contains(name);

    private static string Event(string name) => name;

    [Fact]
    public void The_empty_pantry_shelf_says_how_it_fills_until_food_is_bought()
    {
        var f = OpenShop();
        // The hint is looked at through the hierarchy, so a hidden parent counts as hidden too.
        var hint = ShopOf(f).GameObject.Find("Content/Shelf/Empty")!;
        Assert.True(hint.ActiveInHierarchy);
        Buy(f, FoodType.Egg);
        f.Run(1.5f);
        Assert.False(hint.ActiveInHierarchy);
    }

    [Fact]
    public void Every_price_tag_lies_inside_its_card()
    {
        var f = OpenShop();
        var shop = ShopOf(f);
        // One buffer serves both rectangles: the tag's edges must be worked out before the card's
        // corners overwrite it. It is allocated outside the loop so that the stack does not grow
        // with each price.
        Span<Vector2> corners = stackalloc Vector2[4];
        // Inactive prices are left out, so only the tags showing on the open page are measured.
        foreach (var price in shop.priceTexts.Where(p => p.IsActiveAndEnabled))
        {
            var tag = price.GameObject.Parent!.RectTransform!;
            var card = tag.GameObject.Parent!.RectTransform!;
            tag.GetWorldCorners(corners);
            // Corners 0 and 2 lie opposite each other, so their minimum and maximum give the edges
            // whichever way round they come. A card from 100 to 400 across allows a tag from 128
            // to 372.
            float tagBottom = MathF.Min(corners[0].Y, corners[2].Y), tagLeft = MathF.Min(corners[0].X, corners[2].X), tagRight = MathF.Max(corners[0].X, corners[2].X);
            card.GetWorldCorners(corners);
            float cardBottom = MathF.Min(corners[0].Y, corners[2].Y), cardLeft = MathF.Min(corners[0].X, corners[2].X), cardRight = MathF.Max(corners[0].X, corners[2].X);
            // The card's painted rim and stitches take its outer 28 pixels.
            Assert.True(tagBottom >= cardBottom + 28 && tagLeft >= cardLeft + 28 && tagRight <= cardRight - 28,
                $"the price tag of {card.GameObject.Name} runs over its card's rim");
        }
    }

    [Fact]
    public void Buying_an_egg_with_exactly_its_price_spends_every_coin_and_turns_the_other_prices_red()
    {
        var f = OpenShop();
        int slot = Slot(f, FoodType.Egg);
        var food = f.Game.Foods[slot];
        GameUtils.Coin = food.Price;
        // The coins changed after the shop was opened with 500, so the prices are brought up to
        // date by hand.
        ShopOf(f).RefreshPrices();
        // Kept because the pantry may already hold eggs; the purchase is checked as a difference
        // of one.
        int egg = food.current;
        Buy(f, FoodType.Egg);

        Assert.Equal(0, GameUtils.Coin);
        Assert.Equal(egg + 1, food.current);
        Assert.Equal("0", ShopOf(f).coinText!.Value);
        Assert.True(Logged(f, Event("BUY_VER125_EGG")));
        var shop = ShopOf(f);
        for (int i = 0; i < f.Game.Foods.Count; i++)
        {
            // These three are given for a video and not for coins, so having no coins does not
            // turn their texts red.
            if (f.Game.Foods[i].Type is FoodType.Grimace or FoodType.NoGrimace or FoodType.IceCream) continue;
            Assert.Equal(new Whiskers.Platform.Graphics.Color(1, 0, 0, 1), shop.priceTexts[i].Color);
        }
        var quest = f.Game.DailyMissions.FirstOrDefault(q => q.type == global::Quest.Data.DailyType.BuyEgg);
        // The day's missions may not include buying an egg, in which case there is nothing to
        // count.
        if (quest != null) Assert.Equal(1, quest.current);
    }

    [Theory]
    [InlineData(FoodType.Fries, "BUY_VER125_FRIES")]
    [InlineData(FoodType.Chili, "BUY_VER125_ANGRY")]
    [InlineData(FoodType.SleepingPills, "BUY_VER125_SLEEP_POTION")]
    [InlineData(FoodType.SnowManCake, "BUY_VER125_SNOWMANCAKE")]
    public void A_purchase_reports_the_food_bought_whatever_its_slot(FoodType type, string name)
    {
        var f = OpenShop();
        var food = f.Game.GetFood(type)!;
        int before = food.current;
        Buy(f, type);
        Assert.Equal(before + 1, food.current);
        // 500 is the amount OpenShop gives by default.
        Assert.Equal(500 - food.Price, GameUtils.Coin);
        // The stock is also saved under a key such as Food_Fries. The default of -1 can match no
        // stock, so a missing entry fails.
        Assert.Equal(food.current, MyPref.GetInt("Food_" + type, -1));
        Assert.True(Logged(f, Event(name)), name);
    }

    [Fact]
    public void Too_few_coins_open_the_coin_panel_and_buy_nothing()
    {
        var f = OpenShop(coins: 5);
        var pizza = f.Game.GetFood(FoodType.Pizza)!;
        int before = pizza.current;
        Buy(f, FoodType.Pizza);
        Assert.True(ShopOf(f).IsCoinTabShown);
        Assert.Equal(before, pizza.current);
        Assert.Equal(5, GameUtils.Coin);
        // A refused purchase must not take a place on the shelf either.
        Assert.All(ShopOf(f).line1, p => Assert.False(p.GameObject.ActiveSelf));

        // The coins come for a video watched to the end.
        f.Run(0.5f);
        f.Ads.Script(AdOutcome.Success);
        f.Press("Shop.ButtonGetCoin");
        f.Run(0.2f);
        Assert.False(ShopOf(f).IsCoinTabShown);
        // The 5 coins left untouched plus 100 for the video.
        Assert.Equal(105, GameUtils.Coin);
        Assert.Equal("105", ShopOf(f).coinText!.Value);
    }

    [Fact]
    public void A_bought_picture_lands_on_the_top_shelf_and_stays_there_until_the_shop_closes()
    {
        var f = OpenShop();
        Buy(f, FoodType.Apple);
        var shop = ShopOf(f);
        var placed = shop.line1.Single(p => p.GameObject.ActiveSelf);
        // The place is taken at once by its active object, but its picture stays disabled until
        // the flying one has landed. The next purchase can thus see that the place is gone.
        Assert.False(placed.Enabled);
        f.Run(2f);
        Assert.True(placed.Enabled);
        Assert.Same(f.Game.GetFood(FoodType.Apple)!.Sprite, placed.Sprite);
        // After landing, the flying pictures are all switched off again and the shelf shows its
        // own.
        Assert.All(shop.pools, p => Assert.False(p.GameObject.ActiveSelf));

        f.Press("HomeManager.ButtonBackShop");
        Assert.All(shop.line1, p => Assert.False(p.GameObject.ActiveSelf));
    }

    [Fact]
    public void With_every_shelf_place_taken_the_picture_jumps_to_the_bottom_rows_first_place_and_vanishes()
    {
        // Enough coins to fill every place and still buy one more.
        var f = OpenShop(coins: 5000);
        var shop = ShopOf(f);
        int places = shop.line1.Count + shop.line2.Count + shop.line3.Count;
        for (int i = 0; i < places; i++) Buy(f, FoodType.Egg);
        f.Run(3f);
        // Active means the place is taken and enabled means the picture has landed, so both are
        // needed for a full shelf.
        Assert.All(shop.line1.Concat(shop.line2).Concat(shop.line3), p => Assert.True(p.GameObject.ActiveSelf && p.Enabled));

        Buy(f, FoodType.Egg);
        // Single holds because the earlier flights ended during the three seconds before this
        // purchase.
        var flying = shop.pools.Single(p => p.GameObject.ActiveSelf);
        f.Run(3f);
        Assert.False(flying.GameObject.ActiveSelf);
        var target = shop.line3[0].Transform.Position;
        // The picture keeps its last position after it is switched off, so where it ended can
        // still be read.
        Assert.True(Vector3.Distance(target, flying.Transform.Position) < 1f);
    }

    [Fact]
    public void Quick_purchases_each_get_their_own_flying_picture()
    {
        var f = OpenShop();
        Buy(f, FoodType.Egg);
        Buy(f, FoodType.Egg);
        Buy(f, FoodType.Egg);
        // The pictures in the air are only given a lower bound, while the shelf count is exact:
        // three purchases take three places whether or not their pictures have landed.
        Assert.True(ShopOf(f).pools.Count(p => p.GameObject.ActiveSelf) >= 2);
        Assert.Equal(3, ShopOf(f).line1.Count(p => p.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 40, 0)]    // too short: no change
    [InlineData(0, 60, -1)]   // to the right: the previous page, from the first to the last
    [InlineData(0, -60, 1)]   // to the left: the next page
    [InlineData(-1, -60, 0)]  // from the last page on to the first
    public void A_swipe_of_more_than_fifty_pixels_turns_the_page(int start, float dx, int expected)
    {
        var f = OpenShop();
        var shop = ShopOf(f);
        int pages = shop.tabs.Count;
        // A negative start stands for the last page, reached by going back once from the first.
        if (start < 0) f.Press("Shop.ButtonPreviousTab");
        var from = new Vector2(540, 900);
        f.Engine.Input.Press(from);
        // A frame runs after each step, so that press, move and release are seen one after
        // another.
        f.Frames(1);
        f.Engine.Input.Move(from + new Vector2(dx, 0));
        f.Frames(1);
        f.Engine.Input.Release(from + new Vector2(dx, 0));
        f.Frames(1);
        // Adding the page count first keeps the result from going negative: with 4 pages, -1
        // becomes 3 % 4 = 3, the last page.
        int want = (expected + pages) % pages;
        Assert.Equal(want, shop.Tab);
        Assert.True(shop.tabs[want].ActiveSelf);
        Assert.Equal(Do.Texts.Get(shop.titles[want]), shop.titleText.Value);
        // Catches an old page left showing beside the new one.
        Assert.Equal(1, shop.tabs.Count(t => t.ActiveSelf));
    }

    [Fact]
    public void The_page_shown_survives_closing_and_reopening_the_shop()
    {
        var f = OpenShop();
        f.Press("Shop.ButtonNextTab");
        f.Press("Shop.ButtonNextTab");
        f.Press("HomeManager.ButtonBackShop");
        f.Press("HomeManager.ButtonShop");
        f.Run(0.5f);
        // Two steps on from page 0; the shop must not fall back to the first page on opening.
        Assert.Equal(2, ShopOf(f).Tab);
        Assert.True(ShopOf(f).tabs[2].ActiveSelf);
    }

    [Fact]
    public void Ice_cream_out_of_stock_shows_x10_and_a_successful_video_brings_ten()
    {
        var f = OpenShop();
        var shop = ShopOf(f);
        int slot = Slot(f, FoodType.IceCream);
        var text = shop.priceTexts[slot];
        // The video marker is the second child of the object that holds the price text.
        var marker = text.GameObject.Parent!.Children[1];
        Assert.Equal("x10", text.Value);
        Assert.True(marker.ActiveSelf);

        // A video closed early changes nothing.
        f.Ads.Script(AdOutcome.Cancel);
        Buy(f, FoodType.IceCream);
        f.Run(0.5f);
        Assert.Equal(0, f.Game.GetFood(FoodType.IceCream)!.current);

        f.Ads.Script(AdOutcome.Success);
        Buy(f, FoodType.IceCream);
        // Still 0 straight after the press: the ten come with the answer, once time has run.
        Assert.Equal(0, f.Game.GetFood(FoodType.IceCream)!.current);
        f.Run(0.5f);
        Assert.Equal(10, f.Game.GetFood(FoodType.IceCream)!.current);
        Assert.Equal("10", text.Value);
        Assert.False(marker.ActiveSelf);
        Assert.Equal(500, GameUtils.Coin);
        Assert.True(Logged(f, Event("AD_REWARD_ICECREAM")));
    }

    [Theory]
    [InlineData(FoodType.Grimace, "AD_REWARD_GRIMACE")]
    [InlineData(FoodType.NoGrimace, "AD_REWARD_NOGRIMACE")]
    public void A_shake_comes_only_for_a_video_and_only_while_none_is_in_stock(FoodType type, string name)
    {
        var f = OpenShop();
        var shop = ShopOf(f);
        f.Ads.Script(AdOutcome.Success);
        int slot = Slot(f, type);
        // With none in stock there is no number to show; the text appears with the first shake.
        Assert.False(shop.priceTexts[slot].GameObject.ActiveSelf);
        Buy(f, type);
        f.Run(0.5f);
        Assert.Equal(1, f.Game.GetFood(type)!.current);
        Assert.True(shop.priceTexts[slot].GameObject.ActiveSelf);
        Assert.Equal("1", shop.priceTexts[slot].Value);
        Assert.True(Logged(f, Event(name)));

        Buy(f, type);
        f.Run(0.5f);
        // One video shown after two presses proves that the second press asked for none, as a
        // shake was in stock.
        Assert.Equal(1, f.Ads.ShownCount);
        Assert.Equal(1, f.Game.GetFood(type)!.current);
    }

    [Fact]
    public void Play_games_from_the_coin_panel_closes_the_shop_for_the_game_list_and_forgets_the_way_back()
    {
        var f = OpenShop(coins: 0);
        int backs = 0;
        ShopOf(f).onBack = () => backs++;
        // With no coins the purchase opens the coin panel, which holds the button pressed next.
        Buy(f, FoodType.Egg);
        f.Run(0.5f);
        f.Press("Shop.ButtonPlayGame");
        Assert.Equal(0, backs);
        Assert.Equal(["games"], f.OpenPanels());
    }

    [Fact]
    public void The_wardrobe_sends_the_player_to_the_shakes_on_the_first_page_and_closing_returns_there()
    {
        var f = OpenShop();
        // Leaves the first page, so that page 0 afterwards must come from FromClothesGrimace.
        f.Press("Shop.ButtonNextTab");
        var shop = ShopOf(f);
        shop.FromClothesGrimace();
        Assert.Equal(0, shop.Tab);
        Assert.True(shop.followGrimace.ActiveSelf);
        f.Press("HomeManager.ButtonBackShop");
        Assert.Equal(["wardrobe"], f.OpenPanels());
        // The way back is used once and cleared, so a later closing does not lead to the wardrobe
        // again.
        Assert.Null(shop.onBack);
    }
}
