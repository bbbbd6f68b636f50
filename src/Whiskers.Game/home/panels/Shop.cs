using System.Globalization;
using System.Numerics;
using Data;
using Do;
using Manager;
using Plugins;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// The food shop: the catalogue on pages flipped with arrows or a swipe, foods bought with coins (the two
/// shakes and the ice cream for a sponsor video), each bought picture jumping onto a shelf, and a panel
/// that offers coins when the player runs short. The home controller opens and closes it.
/// </summary>
public sealed class Shop : Component
{
    private const float SwipeDistance = 50f;
    private const float CoinTabAlpha = 0.6f;
    private const float CoinTabTime = 0.3f;
    private const int VideoCoins = 100;

    public List<GameObject> tabs = new();
    public Text titleText = null!;
    public List<string> titles = new();
    /// <summary>One per catalogue entry; the text's parent's parent is the slot, the parent's second child the video marker.</summary>
    public List<Text> priceTexts = new();
    public List<Image> pools = new();
    public List<Image> line1 = new();
    public List<Image> line2 = new();
    public List<Image> line3 = new();
    /// <summary>The get-coin panel: a backdrop whose first child is the content.</summary>
    public Image coinTab = null!;
    public GameObject followCoin = null!;
    public GameObject followGrimace = null!;
    /// <summary>The shop's own balance, since the house's counter is hidden behind the shop.</summary>
    public Text? coinText;

    /// <summary>Called once when the shop closes, then cleared (the wardrobe and bedroom come back this way).</summary>
    public Callback? onBack;

    private static readonly Color PriceColor = new(0f, 0f, 0f, 1f);
    private static readonly Color TooDearColor = new(1f, 0f, 0f, 1f);

    private Color _color = PriceColor;
    private int _tab;
    private Vector2 _origin;
    private bool _swiping;
    private Tween? _coinFade;
    private Tween? _coinGrow;

    /// <summary>The page shown.</summary>
    public int Tab => _tab;

    public bool IsCoinTabShown => coinTab.GameObject.ActiveSelf;

    protected override void OnEnable()
    {
        RefreshPrices();
        followGrimace.SetActive(false);
        ShowTab(_tab);
        _swiping = false;
    }

    protected override void OnDisable()
    {
        ShelfFlight.Clear(Engine, pools, line1, line2, line3);
        followCoin.SetActive(false);
        followGrimace.SetActive(false);
        HideCoinTab();
    }

    // The swipe is read from the pointer itself, so a swipe that starts on a food counts as well.
    protected override void Update()
    {
        var input = Engine.Input;
        if (input.WentDown)
        {
            _origin = input.Position;
            _swiping = !IsCoinTabShown;
        }
        if (!input.WentUp || !_swiping) return;
        _swiping = false;
        var moved = input.Position - _origin;
        if (moved.Length() <= SwipeDistance) return;
        if (moved.X < 0f) GoToTab(_tab + 1);
        else GoToTab(_tab - 1);
    }

    public void ButtonNextTab()
    {
        Click();
        GoToTab(_tab + 1);
    }

    public void ButtonPreviousTab()
    {
        Click();
        GoToTab(_tab - 1);
    }

    /// <summary>Buys the food of catalogue slot <paramref name="id"/>.</summary>
    public void ButtonBuy(int id)
    {
        Click();
        if (GameManager.Instance is not { } game || id < 0 || id >= game.Foods.Count || id >= priceTexts.Count) return;
        var food = game.Foods[id];
        if (IsVideoFood(food.Type))
        {
            if (food.current > 0) return;
            GameServices.ShowVideoReward(() => OnVideoFood(id));
            return;
        }
        if (GameUtils.Coin < food.Price)
        {
            ShowCoinTab();
            return;
        }
        GameUtils.Coin -= food.Price;
        ShowCoin();
        game.FoodBuy(food.Type);
        Fly(id, food);
        RefreshPrices();
        ReportPurchase(game, food.Type);
    }

    /// <summary>Opens the get-coin panel (the coin counter's plus).</summary>
    public void ButtonCoin()
    {
        Click();
        ShowCoinTab();
    }

    public void ShowCoinTab()
    {
        var content = coinTab.GameObject.Children[0];
        _coinFade?.Kill();
        _coinGrow?.Kill();
        coinTab.Color = new Color(0f, 0f, 0f, 0f);
        content.Transform.LocalScale = Vector3.Zero;
        coinTab.GameObject.SetActive(true);
        _coinFade = Tween.To(() => coinTab.Color.A, a => coinTab.Color = coinTab.Color.WithAlpha(a), CoinTabAlpha, CoinTabTime).SetTarget(coinTab);
        _coinGrow = content.Transform.ScaleTo(1f, CoinTabTime);
    }

    /// <summary>100 coins for a sponsor video watched to the end.</summary>
    public void ButtonGetCoin()
    {
        Click();
        GameServices.ShowVideoReward(OnVideoCoins);
    }

    public void ButtonPlayGame()
    {
        Click();
        HideCoinTab();
        onBack = null;
        if (HomeManager.Instance is not { } home) return;
        home.ButtonBackShop();
        home.ButtonPlay();
    }

    public void ButtonCloseGetCoin()
    {
        Click();
        HideCoinTab();
    }

    /// <summary>The wardrobe sends a player short of coins: the coin hint shows and closing returns to the wardrobe.</summary>
    public void FromClothesCoin() => FromClothes(followCoin);

    /// <summary>The wardrobe sends a player who needs a purple shake: the shake's hint shows.</summary>
    public void FromClothesGrimace() => FromClothes(followGrimace);

    private void FromClothes(GameObject hint)
    {
        hint.SetActive(true);
        if (HomeManager.Instance is { } home) onBack = home.ButtonClothes;
        if (_tab != 0) GoToTab(0);
    }

    private void GoToTab(int tab)
    {
        if (tabs.Count == 0) return;
        tabs[_tab].SetActive(false);
        _tab = ((tab % tabs.Count) + tabs.Count) % tabs.Count;
        ShowTab(_tab);
    }

    private void ShowTab(int tab)
    {
        if (tabs.Count == 0) return;
        _tab = Math.Clamp(tab, 0, tabs.Count - 1);
        for (int i = 0; i < tabs.Count; i++) tabs[i].SetActive(i == _tab);
        Texts.Show(titleText, _tab < titles.Count ? titles[_tab] : "");
    }

    /// <summary>Lays each slot's name, price or stock and video marker from the pantry and the balance.</summary>
    public void RefreshPrices()
    {
        ShowShopCoin();
        if (GameManager.Instance is not { } game) return;
        int count = Math.Min(priceTexts.Count, game.Foods.Count);
        int coin = GameUtils.Coin;
        for (int i = 0; i < count; i++)
        {
            var food = game.Foods[i];
            var text = priceTexts[i];
            var tag = text.GameObject.Parent!;
            var slot = tag.Parent!;
            var marker = tag.Children[1];
            slot.Name = food.Name;
            ShopSlot.SetCaption(slot, food.Name);
            ShopSlot.SetCoinIcon(tag, !IsVideoFood(food.Type));
            switch (food.Type)
            {
                case FoodType.Grimace or FoodType.NoGrimace:
                    text.GameObject.SetActive(food.current > 0);
                    marker.SetActive(food.current <= 0);
                    if (food.current > 0) text.SetText(food.current);
                    break;
                case FoodType.IceCream:
                    text.GameObject.SetActive(true);
                    marker.SetActive(food.current <= 0);
                    if (food.current <= 0) Texts.Show(text, "shop.pack", 10);
                    else text.SetText(food.current);
                    break;
                default:
                    text.GameObject.SetActive(true);
                    text.SetText(food.Price);
                    _color = coin < food.Price ? TooDearColor : PriceColor;
                    text.Color = _color;
                    break;
            }
        }
    }

    private void OnVideoFood(int id)
    {
        if (GameManager.Instance is not { } game || id >= game.Foods.Count) return;
        var food = game.Foods[id];
        game.FoodBuy(food.Type);
        Fly(id, food);
        var text = priceTexts[id];
        text.SetText(food.current);
        text.GameObject.SetActive(true);
        text.GameObject.Parent!.Children[1].SetActive(false);
        // Each reward names its own food (the berry shake is not an ice cream).
        string name = food.Type switch
        {
            FoodType.Grimace => "Ad_Reward_Grimace",
            FoodType.NoGrimace => "Ad_Reward_NoGrimace",
            _ => "Ad_Reward_IceCream",
        };
        GameServices.SendEvent(name);
    }

    private void OnVideoCoins()
    {
        HideCoinTab();
        AddCoins();
        TextEffectManager.Instance?.PlayEffectText("+" + VideoCoins.ToString(CultureInfo.InvariantCulture), Vector3.Zero, 5f, null);
        GameServices.SendEvent("Ad_Reward_" + GameUtils.Version + "Coin");
    }

    private void AddCoins()
    {
        GameUtils.Coin += VideoCoins;
        ShowCoin();
        RefreshPrices();
    }

    private static void ReportPurchase(GameManager game, FoodType type)
    {
        switch (type)
        {
            case FoodType.Egg: game.QuestDailyExp(DailyType.BuyEgg, 1, GameManager.ExpType.More); break;
            case FoodType.Sausages: game.QuestDailyExp(DailyType.BuySausage, 1, GameManager.ExpType.More); break;
            case FoodType.Ramen: game.QuestDailyExp(DailyType.BuyRamen, 1, GameManager.ExpType.More); break;
            case FoodType.SleepingPills: game.QuestMainExp(MainType.BuySleepingPills, 1, GameManager.ExpType.More); break;
        }
        // The event names the food bought, whatever slot of the catalogue it sits in.
        string name = type switch
        {
            FoodType.Chili => "Buy_" + GameUtils.Version + "Angry",
            FoodType.SleepingPills => "Buy_" + GameUtils.Version + "Sleep_Potion",
            _ => string.Format(CultureInfo.InvariantCulture, "Buy_{0}{1}", GameUtils.Version, type),
        };
        GameServices.SendEvent(name);
    }

    private void Fly(int id, Food food)
    {
        var picture = priceTexts[id].GameObject.Parent!.Parent!.Children[0];
        ShelfFlight.Fly(Engine, picture.Transform.Position, food.Sprite, pools, line1, line2, line3);
    }

    private void HideCoinTab()
    {
        _coinFade?.Kill();
        _coinGrow?.Kill();
        _coinFade = _coinGrow = null;
        coinTab.GameObject.SetActive(false);
    }

    private void ShowCoin()
    {
        HomeManager.Instance?.StatsUi.ShowCoin();
        ShowShopCoin();
    }

    private void ShowShopCoin() => coinText?.SetText(GameUtils.Coin);

    private static bool IsVideoFood(FoodType type) => type is FoodType.Grimace or FoodType.NoGrimace or FoodType.IceCream;

    private static void Click() => AudioManager.Instance?.Play(SoundType.Click);
}
