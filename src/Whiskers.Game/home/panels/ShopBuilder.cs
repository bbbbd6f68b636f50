/*
 * Builds the shop panel's object tree and hands the working parts to the Shop component that runs
 * them. Fill finds that Shop on the content's parent, takes the food catalogue and has one method
 * build each section: coin counter, pages, shelf and get-coin panel. The sections meet only in the
 * Shop, whose lists they fill in catalogue, page and shelf order; Shop later buys foods and turns
 * pages by those same indexes. Later siblings lie over earlier ones, so the order of the calls is
 * also the drawing order.
 */
using Data;
using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using static Home.HomeLayout;

namespace Home;

/// <summary>Fills the Shop panel's content under its title and back button.</summary>
public static class ShopBuilder
{
    /// <summary>
    /// BuildPages both counts the pages and places the cards with PerPage, so a changed grid stays
    /// consistent.
    /// </summary>
    private const int Columns = 3, Rows = 4, PerPage = Columns * Rows;
    private const float FirstRowY = 615, RowStep = 250, ColumnStep = 340;
    private const int ShelfRows = 3, ShelfPlaces = 7;
    /// <summary>
    /// ShelfTopY is measured in the whole panel, not in the shelf, and BuildShelf converts it.
    /// Seven places from 144 in steps of 132 end at 936, which centres the row on 540.
    /// </summary>
    private const float ShelfTopY = 1568, ShelfStep = 124, ShelfFirstX = 144, ShelfPlaceStep = 132, ShelfPlaceSize = 104;

    /// <summary>
    /// Used only when the catalogue fills exactly four pages; with any other count each page gets
    /// the general title "shop.title".
    /// </summary>
    private static readonly string[] PageTitles = ["shop.page1", "shop.page2", "shop.page3", "shop.page4"];
    private static readonly Color Wood = Color.FromHex("#C98E5F");
    private static readonly Color WoodShade = Color.FromHex("#9E6A45");
    private static readonly Color Hint = Color.FromHex("#FF8A80");

    /// <param name="content">The panel's content object (design-pixel layout from the top-left, like the rest of the house).</param>
    public static void Fill(Scene scene, GameObject content, HomeManager home)
    {
        // The Shop must already sit on the parent. Its OnEnable uses followGrimace without a null
        // check, so Fill has to finish before the panel is first enabled.
        var shop = content.Parent!.GetComponent<Shop>() ?? throw new InvalidOperationException("The shop panel has no Shop.");
        // Without a GameManager the catalogue comes straight from the data, so the cards can still
        // be laid out. Shop looks foods up in GameManager by the positions given here, so both
        // lists need the same order.
        var foods = GameManager.Instance?.Foods ?? (IReadOnlyList<Food>)FoodData.Load().foods;

        BuildCoinCounter(content, shop);
        BuildPages(content, shop, foods);
        BuildShelf(content, shop);

        // The bought picture's flight layer comes after the pages and the shelf, to pass over
        // them, and before the get-coin panel, which covers it.
        var flights = Node(content, "Flights", 540, 960, 1080, 1920);
        var flying = Picture(flights, "Flying", "ui/white", 0, 0, 118, 118, centred: true);
        flying.PreserveAspect = true;
        flying.Type = ImageType.Simple;
        flying.GameObject.SetActive(false);
        shop.pools.Add(flying);

        shop.coinTab = BuildCoinTab(content, shop);
    }

    private static void BuildCoinCounter(GameObject content, Shop shop)
    {
        var counter = Node(content, "Coins", 820, 300, 300, 96);
        // Made before the counter's picture so it lies behind it: at 344 by 130 against 300 by 96
        // it shows as a rim, 22 wide at the sides and 17 above and below.
        var hint = Picture(counter, "FollowCoin", "ui/white", 0, 0, 344, 130, centred: true);
        hint.Color = Hint;
        hint.Type = ImageType.Sliced;
        hint.GameObject.AddComponent<HintPulse>();
        hint.GameObject.SetActive(false);
        shop.followCoin = hint.GameObject;

        Picture(counter, "Back", "ui/coin-counter", 150, 48, 300, 96);
        Picture(counter, "Coin", "ui/coin", 52, 48, 76, 76);
        shop.coinText = Label(counter, "Value", "0", BodySize, 170, 48, 170, 70, bold: true);
        var plus = Picture(counter, "ButtonCoin", "ui/plus", 292, 48, 88, 88);
        Pressable(plus).Bind(shop.ButtonCoin);
    }

    private static void BuildPages(GameObject content, Shop shop, IReadOnlyList<Food> foods)
    {
        var previous = Pressable(Picture(content, "ButtonPreviousTab", "ui/arrow-left", 110, 420, 110, 110)).Bind(shop.ButtonPreviousTab);
        var next = Pressable(Picture(content, "ButtonNextTab", "ui/arrow-right", 970, 420, 110, 110)).Bind(shop.ButtonNextTab);
        // The wheel over the shop turns its pages.
        content.AddComponent<WheelPager>().Between(previous, next);
        var titleBack = Picture(content, "PageTitle", "ui/tab", 540, 420, 560, 104);
        shop.titleText = Label(titleBack.GameObject, "Text", "", HeadingSize - 8, 0, 2, 520, 90, bold: true, centred: true);

        // Rounds up, so 12 foods give one page and 13 give two. An empty catalogue still gets one
        // page, because the shake's hint below needs tabs[0].
        int pages = Math.Max(1, (foods.Count + PerPage - 1) / PerPage);
        for (int p = 0; p < pages; p++)
        {
            var page = Node(content, "Tab" + p, 540, 960, 1080, 1920);
            shop.tabs.Add(page);
            shop.titles.Add(pages == PageTitles.Length ? PageTitles[p] : "shop.title");
            page.SetActive(p == 0);
        }
        // Has to come before the cards are added, or the glow would cover the first one.
        shop.followGrimace = BuildGrimaceHint(shop.tabs[0]);

        for (int i = 0; i < foods.Count; i++)
        {
            // Food 17, for example, is place 5 on the second page: column 2 and row 1, so x is 540
            // + 340 = 880 and y is 615 + 250 = 865.
            int onPage = i % PerPage;
            float x = 540 + ColumnStep * (onPage % Columns - 1);
            float y = FirstRowY + RowStep * (onPage / Columns);
            // The text's index must equal the food's, since ButtonBuy and RefreshPrices use one
            // number for both lists.
            shop.priceTexts.Add(ShopSlot.Build(shop.tabs[i / PerPage], i, foods[i], x, y, shop));
        }
    }

    // Behind the first card, where the purple shake sits.
    private static GameObject BuildGrimaceHint(GameObject firstPage)
    {
        // The same centre as card 0, (200, 615), and 30 larger each way, which leaves a rim of 15.
        // It marks the position, not the food, so reordering the catalogue would leave it behind
        // another card.
        var glow = Picture(firstPage, "FollowGrimace", "ui/white", 540 - ColumnStep, FirstRowY, ShopSlot.Width + 30, ShopSlot.Height + 30);
        glow.Color = Hint;
        glow.Type = ImageType.Sliced;
        glow.GameObject.AddComponent<HintPulse>();
        glow.GameObject.SetActive(false);
        return glow.GameObject;
    }

    private static void BuildShelf(GameObject content, Shop shop)
    {
        var shelf = Node(content, "Shelf", 540, 1700, 1080, 440);
        var back = Picture(shelf, "Back", "ui/panel", 540, 225, 1020, 420);
        back.Color = new Color(1f, 0.93f, 0.84f);
        // These are the Shop's own lists, so adding to lines[row] fills line1, line2 or line3.
        // ShelfRows must not exceed their number.
        var lines = new[] { shop.line1, shop.line2, shop.line3 };
        for (int row = 0; row < ShelfRows; row++)
        {
            // The shelf is centred at 1700 and 440 high, so its top is at 1480; subtracting that
            // gives rows at 88, 212 and 336 inside it.
            float y = ShelfTopY + ShelfStep * row - 1480;
            for (int i = 0; i < ShelfPlaces; i++)
            {
                var place = Picture(shelf, $"Place{row}_{i}", "ui/white", ShelfFirstX + ShelfPlaceStep * i, y, ShelfPlaceSize, ShelfPlaceSize);
                place.Type = ImageType.Simple;
                place.PreserveAspect = true;
                place.GameObject.SetActive(false);
                lines[row].Add(place);
            }
            var plank = Picture(shelf, "Plank" + row, "ui/white", 540, y + 58, 960, 20);
            plank.Color = Wood;
            var edge = Picture(shelf, "PlankEdge" + row, "ui/white", 540, y + 70, 960, 6);
            edge.Color = WoodShade;
        }
        // The shelf says what it is for; while nothing is on it, it says how it fills.
        var title = Picture(shelf, "Title", "ui/caption", 540, 18, 300, 54);
        title.Color = Wood;
        Label(title.GameObject, "Text", "shop.pantry", CaptionSize + 2, 0, 1, 280, 50, bold: true, centred: true).Color = Cream;
        var empty = Label(shelf, "Empty", "shop.pantryEmpty", BodySize - 4, 540, 92, 860, 60, bold: true);
        empty.Color = Cocoa;
        var hint = shelf.AddComponent<EmptyShelfHint>();
        hint.hint = empty.GameObject;
        foreach (var line in lines) hint.places.AddRange(line);
    }

    private static Image BuildCoinTab(GameObject content, Shop shop)
    {
        var tab = Cover(content, "CoinTab", new Color(0f, 0f, 0f, 0.6f), catchesPointer: true);
        // Must stay the first child of the cover: ShowCoinTab takes Children[0] as the content
        // that grows in.
        var window = Picture(tab.GameObject, "Window", "ui/panel", 0, 0, 880, 820, centred: true);
        window.RaycastTarget = true;
        var w = window.GameObject;
        Label(w, "Title", "shop.coinsTitle", HeadingSize + 4, 0, 300, 700, 100, bold: true, centred: true);
        Picture(w, "Coin", "ui/coin", 0, 160, 150, 150, centred: true);
        Label(w, "Hint", "shop.coinsHint", BodySize, 0, 20, 740, 110, centred: true);
        var get = TextButton(w, "ButtonGetCoin", "ui/button-large-green", "shop.getCoins", 0, -130, centred: true);
        get.Bind(shop.ButtonGetCoin).IsDefault = true;
        Picture(get.GameObject, "Video", "ui/video-badge", -170, 0, 84, 66, centred: true);
        TextButton(w, "ButtonPlayGame", "ui/button-large", "shop.playGames", 0, -300, centred: true).Bind(shop.ButtonPlayGame);
        CloseButton(w, 360, 330).Bind(shop.ButtonCloseGetCoin);
        tab.GameObject.SetActive(false);
        return tab;
    }
}
