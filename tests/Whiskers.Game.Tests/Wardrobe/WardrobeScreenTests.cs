/*
 * Drives the wardrobe screen of a running house through simulated presses and checks what the
 * player would see. Each test builds its own WardrobeHarness, sets coins or preferences before
 * opening, presses cards, tabs or buttons, and then compares the game's records, the stored
 * preferences and the two cats: the preview in the wardrobe and the one in the house. A press that
 * changes a skin only starts a load, so Settle has to run before a skin name is read. The second
 * class covers state that was changed before the screen opens.
 */
using System.Globalization;
using Clothes;
using Clothes.Data;
using Do;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Wardrobe;

public sealed class WardrobeScreenTests
{
    [Fact]
    public void Each_room_theme_is_told_in_words_of_its_own()
    {
        var w = new WardrobeHarness();
        w.Open();
        w.Fixture.Press("ClothesManager.ButtonTab", ClothesManager.ThemesTab);
        w.Settle();
        // Duplicates would shrink the distinct list, so equal counts mean that no two captions
        // match.
        var captions = w.Themes.themeItems.Select(t => t.GameObject.Find("Rooms")!.GetComponent<Whiskers.Platform.UI.Text>()!.Value).ToList();
        Assert.Equal(captions.Count, captions.Distinct().Count());
    }

    [Fact]
    public void Owned_items_come_first_then_locked_ones_each_in_catalogue_order_with_the_starter_skin_first()
    {
        var w = new WardrobeHarness();
        w.Open();

        var shown = w.Skins.Records.Select(b => b.bodyType).ToList();
        var catalogue = w.Game.Bodies;
        // Where keeps the source order, so this splits the catalogue in two without reshuffling
        // either half: owned entries as they stand, then locked ones as they stand.
        var expected = catalogue.Where(b => b.stateType != StateType.Locked).Concat(catalogue.Where(b => b.stateType == StateType.Locked)).Select(b => b.bodyType).ToList();
        Assert.Equal(expected, shown);
        Assert.Equal(w.Game.CurrentBody, shown[0]);
        // Without at least one locked skin in the catalogue, the order and veil checks would pass
        // without testing the locked half.
        Assert.Contains(StateType.Locked, catalogue.Select(b => b.stateType));

        for (int k = 0; k < shown.Count; k++)
        {
            var card = w.Skins.items[k];
            bool locked = w.Skins.Records[k].stateType == StateType.Locked;
            Assert.Equal(locked, card.IsVeiled);
            // The first card is the worn one here, so it alone reads "Equipped"; the other owned
            // cards offer "Equip", and locked cards are checked for their veil only.
            if (!locked) Assert.Equal(k == 0 ? "Equipped" : "Equip", card.valueText.Value);
        }
        Assert.Same(w.Skins.items[0], w.Skins.CurrentItem);
        Assert.Equal("cat_" + w.Game.CurrentBody, w.Clothes.PreviewSkin);
    }

    /// <summary>
    /// The rows stand either side of the limit: one coin short is red, while a purse that exactly
    /// equals the price, or holds one more, is not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void A_coin_price_is_red_exactly_when_the_purse_is_short(int spare, bool red)
    {
        var w = new WardrobeHarness();
        int price = w.Game.GetBody(BodyType.Coca)!.price;
        // The purse is filled from the catalogue price, before opening, so the test still holds if
        // the price changes and the card's first display is the one checked.
        GameUtils.Coin = price + spare;
        w.Open();

        var card = w.Skins.items[w.IndexOf(BodyType.Coca)];
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), card.coinText.Value);
        Assert.Equal(red ? ClothesItem.TooDear : ClothesItem.Affordable, card.coinText.Color);
    }

    [Fact]
    public void A_video_skin_needs_as_many_videos_as_its_price_and_the_last_one_wears_it()
    {
        var w = new WardrobeHarness();
        var pumpkin = w.Game.GetBody(BodyType.Pumpkin)!;
        // The loop bound and the "/3" captions below rest on this price type and count, so a
        // catalogue change fails here first.
        Assert.Equal(PriceType.Ads, pumpkin.priceType);
        Assert.Equal(3, pumpkin.price);
        w.Open();
        Assert.Equal("0/3", w.Skins.items[w.IndexOf(BodyType.Pumpkin)].valueText.Value);
        w.Fixture.Ads.Script(AdOutcome.Success);

        // Stops one video short of the price: after the first press the card reads 1/3, after the
        // second 2/3, and the skin is still locked both times. The card index is looked up afresh
        // for each press because a card's place depends on the records' order.
        for (int watched = 1; watched < 3; watched++)
        {
            w.PressCard(w.Skins, w.IndexOf(BodyType.Pumpkin), button: true);
            w.Fixture.Run(0.2f);
            Assert.Equal($"{watched}/3", w.Skins.items[w.IndexOf(BodyType.Pumpkin)].valueText.Value);
            Assert.Equal(watched, w.Game.GetAdsBody(BodyType.Pumpkin));
            Assert.Equal(StateType.Locked, pumpkin.stateType);
        }
        // The third video completes the price, which both unlocks and wears the skin. Settle then
        // waits for its rig, without which the skin names below could still be the old ones.
        w.PressCard(w.Skins, w.IndexOf(BodyType.Pumpkin), button: true);
        w.Fixture.Run(0.2f);
        w.Settle();

        Assert.Equal(StateType.Using, pumpkin.stateType);
        Assert.Equal(BodyType.Pumpkin, w.Game.CurrentBody);
        // A choice that was never saved would read back as the fallback of -1, so this checks the
        // stored value apart from the one in memory.
        Assert.Equal((int)BodyType.Pumpkin, MyPref.GetInt("Clothes_Body", -1));
        Assert.Equal("cat_Pumpkin", w.Clothes.PreviewSkin);
        Assert.Equal("cat_Pumpkin", w.HouseSkin);
        Assert.Equal("Equipped", w.Skins.CurrentItem!.valueText.Value);
        // The event is sent once per video watched, not once per skin obtained, hence three equal
        // entries.
        Assert.Equal(Enumerable.Repeat("BUY_VER125_PUMPKIN", 3), w.Events());
    }

    [Fact]
    public void Buying_with_enough_coins_pays_and_dresses_both_cats()
    {
        var w = new WardrobeHarness(coins: 1000);
        int price = w.Game.GetBody(BodyType.Coca)!.price;
        w.Open();

        w.PressCard(w.Skins, w.IndexOf(BodyType.Coca), button: true);
        w.Settle();

        // The exact difference shows that the price is taken once.
        Assert.Equal(1000 - price, GameUtils.Coin);
        Assert.Equal(BodyType.Coca, w.Game.CurrentBody);
        Assert.True(MyPref.GetBool("Clothes_Body_Coca", false));
        Assert.Equal("cat_Coca", w.Clothes.PreviewSkin);
        Assert.Equal("cat_Coca", w.HouseSkin);
        Assert.Single(w.Events());
        // The skin worn before drops from Using to Unlocked, so it stays owned after the change.
        Assert.Equal(StateType.Unlocked, w.Game.GetBody(BodyType.Grimace)!.stateType);
    }

    [Fact]
    public void Too_few_coins_buys_nothing_and_leads_to_the_shop_whose_back_button_returns_to_the_wardrobe()
    {
        var w = new WardrobeHarness(coins: 10);
        w.Open();

        w.PressCard(w.Skins, w.IndexOf(BodyType.Coca), button: true);

        Assert.Equal(10, GameUtils.Coin);
        Assert.Equal(StateType.Locked, w.Game.GetBody(BodyType.Coca)!.stateType);
        // A refused purchase swaps the wardrobe for the shop, so the shop is the only panel open;
        // the back button must then undo that swap.
        Assert.Equal(["shop"], w.Fixture.OpenPanels());
        w.Fixture.Run(1f);
        w.Fixture.Press("HomeManager.ButtonBackShop");
        Assert.Equal(["wardrobe"], w.Fixture.OpenPanels());
    }

    /// <summary>
    /// Each row holds the tab index, the item's enum name and the panels expected after the press.
    /// The name is a string because one column serves two enums; the test parses it back according
    /// to the tab.
    /// </summary>
    public static TheoryData<int, string, string[]> GrimaceItems => new()
    {
        { 0, nameof(BodyType.PurpleBanana), ["shop"] },
        { 1, nameof(HatType.Cap), ["wardrobe"] },
    };

    [Theory]
    [MemberData(nameof(GrimaceItems))]
    public void A_Grimace_skin_sends_to_the_shop_but_a_Grimace_hat_cannot_be_had_here(int tab, string item, string[] panels)
    {
        var w = new WardrobeHarness(coins: 100000);
        // The hat is given this price type by hand, before opening, while the skin row uses its
        // catalogue entry unchanged.
        if (tab == 1) w.Game.GetHat(Enum.Parse<HatType>(item))!.priceType = PriceType.DrinkGrimace;
        w.Open();
        if (tab == 1) w.Fixture.Press("ClothesManager.ButtonTab", 1);
        int id = tab == 0 ? w.IndexOf(Enum.Parse<BodyType>(item)) : w.IndexOf(Enum.Parse<HatType>(item));
        var owner = tab == 0 ? (ClothesTab)w.Skins : w.Hats;

        w.PressCard(owner, id, button: true);

        Assert.Equal(panels, w.Fixture.OpenPanels());
        // Neither route may charge coins or unlock the item, whichever panel ends up open.
        Assert.Equal(100000, GameUtils.Coin);
        var state = tab == 0 ? w.Game.GetBody(Enum.Parse<BodyType>(item))!.stateType : w.Game.GetHat(Enum.Parse<HatType>(item))!.stateType;
        Assert.Equal(StateType.Locked, state);
    }

    [Fact]
    public void A_locked_card_is_tried_on_once_and_the_worn_card_brings_the_worn_skin_back()
    {
        var w = new WardrobeHarness();
        w.Open();
        int coca = w.IndexOf(BodyType.Coca);

        w.PressCard(w.Skins, coca, button: false);
        // Read before Settle, while the load is still in flight: the first tap on the card must
        // start exactly one.
        Assert.Equal(1, BundledObjectLoader.Instance!.PendingCount);
        w.Settle();
        Assert.Equal("cat_Coca", w.Clothes.PreviewSkin);
        // Trying on changes the preview alone; the house cat keeps the worn skin.
        Assert.Equal("cat_Grimace", w.HouseSkin);

        w.PressCard(w.Skins, coca, button: false);
        // A second tap on the card already tried on must start no load, so nothing is pending
        // straight after the press.
        Assert.Equal(0, BundledObjectLoader.Instance.PendingCount);

        // Card 0 is the worn Grimace skin, so tapping it ends the try-on without buying anything.
        w.PressCard(w.Skins, 0, button: false);
        w.Settle();
        Assert.Equal("cat_Grimace", w.Clothes.PreviewSkin);
        Assert.Equal(StateType.Locked, w.Game.GetBody(BodyType.Coca)!.stateType);
    }

    [Fact]
    public void Switching_tabs_brings_the_preview_back_to_the_worn_skin_and_moves_the_sheet()
    {
        var w = new WardrobeHarness();
        w.Open();
        // Pepsi is only tried on, by its card and not its button, so leaving the tab has to
        // discard it.
        w.PressCard(w.Skins, w.IndexOf(BodyType.Pepsi), button: false);
        w.Settle();
        Assert.Equal("cat_Pepsi", w.Clothes.PreviewSkin);

        w.Fixture.Press("ClothesManager.ButtonTab", 1);
        w.Settle();
        Assert.Equal("cat_Grimace", w.Clothes.PreviewSkin);
        Assert.Equal(ClothesManager.ItemsTop, w.Clothes.group.OffsetMax.Y);

        w.Fixture.Press("ClothesManager.ButtonTab", 2);
        // A short run samples the sheet on its way. The range leaves out one unit at each end, so
        // a sheet that has not moved or has jumped straight to its goal fails; Settle then lets it
        // arrive.
        w.Fixture.Run(0.15f);
        Assert.InRange(w.Clothes.group.OffsetMax.Y, ClothesManager.ItemsTop + 1, ClothesManager.ThemesTop - 1);
        w.Settle();
        Assert.Equal(ClothesManager.ThemesTop, w.Clothes.group.OffsetMax.Y);
        Assert.True(w.Clothes.menuItems[2].IsOn);
        Assert.False(w.Clothes.menuItems[1].IsOn);
    }

    [Fact]
    public void Wearing_an_owned_hat_crowns_both_cats_and_the_bare_head_takes_it_off()
    {
        var w = new WardrobeHarness();
        w.Open();
        w.Fixture.Press("ClothesManager.ButtonTab", 1);
        w.Settle();

        // For an owned hat the card itself is enough to wear it, with no press on its button. The
        // hat is read straight after the press, with no Settle between.
        w.PressCard(w.Hats, w.IndexOf(HatType.Noel2), button: false);
        Assert.Equal(HatType.Noel2, w.Game.CurrentHat);
        Assert.Equal("cat_hat/noel2", w.Clothes.PreviewHat);
        Assert.Equal("cat_hat/noel2", w.HouseHat);

        // Tapping the cap dresses the preview only, and the house cat keeps the hat chosen before.
        w.PressCard(w.Hats, w.IndexOf(HatType.Cap), button: false);
        Assert.Equal("cat_hat/cap", w.Clothes.PreviewHat);
        Assert.Equal("cat_hat/noel2", w.HouseHat);

        w.PressCard(w.Hats, w.IndexOf(HatType.None), button: true);
        Assert.Equal(HatType.None, w.Game.CurrentHat);
        // The bare head is an empty hat slot, so the attachment name is null on both cats and not
        // the name of some blank picture.
        Assert.Null(w.Clothes.PreviewHat);
        Assert.Null(w.HouseHat);
        Assert.Equal((int)HatType.None, MyPref.GetInt("Clothes_Hat", -1));
    }

    [Fact]
    public void An_owned_theme_can_be_chosen_the_current_one_cannot_and_the_house_shows_it_on_closing()
    {
        var w = new WardrobeHarness();
        w.Open();
        w.Fixture.Press("ClothesManager.ButtonTab", 2);
        w.Settle();
        Assert.Equal("Equipped", w.Themes.buttonsTexts[0].Value);
        Assert.Equal("Equip", w.Themes.buttonsTexts[1].Value);

        w.Fixture.Press("ThemeTab.ButtonClick", 1);
        Assert.Equal(ThemeType.Xmas, w.Game.CurrentTheme);
        Assert.Equal((int)ThemeType.Xmas, MyPref.GetInt("Clothes_Theme", -1));
        Assert.Equal(["Equip", "Equipped"], w.Themes.buttonsTexts.Select(t => t.Value));
        // The chosen theme's button takes over the first button sprite, so the look must follow
        // the choice along with the text.
        Assert.Same(w.Themes.buttonSprites[0], w.Themes.buttons[1].Sprite);

        // Pressing the current theme again must leave both the choice and the captions alone; it
        // does not toggle back.
        w.Fixture.Press("ThemeTab.ButtonClick", 1);
        Assert.Equal(ThemeType.Xmas, w.Game.CurrentTheme);
        Assert.Equal(["Equip", "Equipped"], w.Themes.buttonsTexts.Select(t => t.Value));

        // The room background is checked only after the wardrobe closes, since that is when the
        // house must show the new theme.
        w.Fixture.Press("HomeManager.ButtonBackClothes", false);
        Assert.Equal("room/Xmas/Living", w.Fixture.Home.bg.Sprite!.Name);
    }

    [Fact]
    public void A_theme_not_owned_shows_no_button_and_cannot_be_chosen()
    {
        var w = new WardrobeHarness();
        // Ownership is withdrawn in the preferences before opening, so the tab is built with this
        // theme missing.
        MyPref.SetBool("Clothes_Theme_Xmas", false);
        w.Open();
        w.Fixture.Press("ClothesManager.ButtonTab", 2);
        w.Settle();

        Assert.False(w.Themes.buttons[1].GameObject.ActiveSelf);
        // The hidden button cannot be pressed by pointer, so the handler is called directly to
        // show that it refuses by itself as well.
        w.Themes.ButtonClick(1);
        Assert.Equal(ThemeType.Basic, w.Game.CurrentTheme);
    }

    /// <summary>
    /// There are four pictures, starting at 0: one step forward gives 1, one step back wraps to 3,
    /// and four steps forward come round to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 3)]
    [InlineData(4, 0)]
    public void Theme_pictures_wrap_around_at_both_ends(int steps, int expected)
    {
        var w = new WardrobeHarness();
        w.Open();
        w.Fixture.Press("ClothesManager.ButtonTab", 2);
        w.Settle();
        string handler = steps > 0 ? "ThemeTab.ButtonNext" : "ThemeTab.ButtonPrevious";
        for (int i = 0; i < Math.Abs(steps); i++) w.Fixture.Press(handler, 0);

        var item = w.Themes.themeItems[0];
        Assert.Equal(expected, item.Index);
        // Checks the picture shown as well as the index, since one could move without the other.
        Assert.Same(item.icons[expected], item.icon.Sprite);
    }
}

/// <summary>
/// Covers a skin gained outside the wardrobe, where the Unlock flag tells the opening screen
/// whether to dress the house cat too.
/// </summary>
public sealed class WardrobeOpeningTests
{
    [Theory]
    [InlineData(true, "cat_PurpleBanana")]
    [InlineData(false, "cat_Grimace")]
    public void A_skin_unlocked_elsewhere_dresses_the_house_cat_only_when_the_wardrobe_was_told(bool unlock, string houseSkin)
    {
        var w = new WardrobeHarness();
        w.Game.UnlockBody(BodyType.PurpleBanana, true);
        // Set before Open, which reads the flag. In both rows the preview shows the new skin, but
        // the house cat changes only when the flag is true.
        w.Clothes.Unlock = unlock;

        w.Open();

        Assert.Equal("cat_PurpleBanana", w.Clothes.PreviewSkin);
        Assert.Equal(houseSkin, w.HouseSkin);
        // Opening leaves the flag down, so a later opening does not act on the same unlock again.
        Assert.False(w.Clothes.Unlock);
        // Grimace stays first although the preview wears the other skin: being worn does not move
        // a card to the front.
        Assert.Equal([BodyType.Grimace, BodyType.PurpleBanana], w.Skins.Records.Take(2).Select(b => b.bodyType));
    }
}
