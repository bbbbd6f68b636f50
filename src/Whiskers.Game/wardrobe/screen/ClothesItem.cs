using Clothes.Data;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Clothes;

/// <summary>One card of a skins or hats tab: the item's picture, a veil while it is locked, and its button.</summary>
public sealed class ClothesItem : Component
{
    public static readonly Color Affordable = new(0f, 0f, 0f, 1f);
    public static readonly Color TooDear = new(1f, 0f, 0f, 1f);

    public Image icon = null!;
    public Text valueText = null!;
    public Text coinText = null!;
    public GameObject ads = null!;
    public GameObject grimace = null!;
    public GameObject xmas = null!;
    public Image button = null!;
    public Image bg = null!;
    public Image fog = null!;
    /// <summary>The card's own press and its button's press, bound to the tab when the card joins it.</summary>
    public Button cardButton = null!;
    public Button priceButton = null!;

    private int _id;
    private StateType _type;
    private ClothesTab? _tab;

    public int Id => _id;
    public StateType Type => _type;
    public bool IsVeiled => fog.GameObject.ActiveSelf;
    private GameObject CoinGroup => coinText.GameObject.Parent!;

    public void SetTab(ClothesTab tab, int id)
    {
        _tab = tab;
        _id = id;
        cardButton.Bind(tab.ButtonItem, id);
        priceButton.Bind(tab.ButtonItemPrice, id);
    }

    public void OnClick() => _tab?.OnClick(_id, this);

    public void OnButton() => _tab?.OnButton(_id, this);

    /// <summary>Both the card and its veil take the background, so the veil matches the card it covers.</summary>
    public void SetBg(Sprite sprite)
    {
        bg.Sprite = sprite;
        fog.Sprite = sprite;
    }

    public void SetButton(Sprite sprite, string text)
    {
        button.Sprite = sprite;
        Do.Texts.Show(valueText, text);
        valueText.GameObject.SetActive(true);
        CoinGroup.SetActive(false);
        ads.SetActive(false);
    }

    /// <summary>The video count of a locked card.</summary>
    public void SetCount(string text) => Do.Texts.Show(valueText, text);

    internal void SetOwned(StateType state) => _type = state;

    public void SetItem(int id, StateType state, Sprite? picture, Sprite buttonSprite, string text, PriceType priceType)
    {
        _id = id;
        _type = state;
        icon.Sprite = picture;
        icon.Enabled = picture != null;
        button.Sprite = buttonSprite;
        bool locked = state == StateType.Locked;
        fog.GameObject.SetActive(locked);
        ads.SetActive(locked && priceType == PriceType.Ads);
        CoinGroup.SetActive(locked && priceType == PriceType.Coin);
        grimace.SetActive(locked && priceType == PriceType.DrinkGrimace);
        // Winter items are owned from the first start; a locked one would have lost its saved flag.
        xmas.SetActive(locked && priceType == PriceType.Xmas);
        bool showsText = !locked || priceType == PriceType.Ads;
        valueText.GameObject.SetActive(showsText);
        Do.Texts.Show(valueText, showsText ? text : "");
        coinText.Value = locked && priceType == PriceType.Coin ? text : "";
    }

    /// <summary>A coin price is red while the purse cannot pay it.</summary>
    public void RefreshPrice(int price) => coinText.Color = Do.GameUtils.Coin < price ? TooDear : Affordable;
}
