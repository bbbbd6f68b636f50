/*
 * Drives a grid of item cards from records whose fields and game calls the subclass supplies
 * through abstract members. Refresh rebuilds the record list and paints card k from record k, so
 * the id that a tap brings back is an index into both. From there a tap or button press ends in a
 * try-on, in Wear, in Buy or in a counted video. Wear repaints two cards in place, while an unlock
 * goes through Refresh because it can change the order. Init must run first, since it makes the
 * cards and stores the manager that Refresh uses.
 */
using System.Globalization;
using Clothes.Data;
using Do;
using Plugins;
using Whiskers.Platform.Graphics;
using GameManager = Manager.GameManager;

namespace Clothes;

/// <summary>
/// What the skins and hats tabs share: owned records first, then the locked ones, each group in catalogue
/// order; a tap tries on or wears, the card's button buys with coins, with videos or sends to the shop.
/// </summary>
public abstract class ItemTab<TRecord> : ClothesTab where TRecord : class
{
    private const string CountFormat = "{0}/{1}";
    private readonly List<TRecord> _records = new();

    /// <summary>The records in display order, as of the last refresh.</summary>
    public IReadOnlyList<TRecord> Records => _records;

    protected abstract IReadOnlyList<TRecord> Catalogue(GameManager game);
    protected abstract StateType StateOf(TRecord record);
    protected abstract void SetState(TRecord record, StateType state);
    protected abstract PriceType PriceOf(TRecord record);
    protected abstract int PriceValue(TRecord record);
    protected abstract Sprite? IconOf(TRecord record);
    protected abstract string TypeName(TRecord record);
    protected abstract void SetWorn(GameManager game, TRecord record);
    protected abstract int GetAds(GameManager game, TRecord record);
    protected abstract void SetAds(GameManager game, TRecord record, int count);
    protected abstract void Unlock(GameManager game, TRecord record);
    /// <summary>Shows the worn item on the preview; with <paramref name="change"/> on the house cat too.</summary>
    protected abstract void ShowWorn(bool change);
    protected abstract void TryOn(TRecord record);
    /// <summary>The button of a locked item that comes with the Grimace drink.</summary>
    protected abstract void OnGrimaceItem();

    public override void Init(ClothesManager manager)
    {
        // The base copies the first card until there are Length of them, so the count has to be
        // set before that call. Without a game it is 0 and the cards are hidden.
        Length = GameManager.Instance is { } game ? Catalogue(game).Count : 0;
        base.Init(manager);
    }

    public override void Refresh()
    {
        if (GameManager.Instance is not { } game) return;
        _records.Clear();
        var catalogue = Catalogue(game);
        // Two passes keep catalogue order inside each group: A locked, B owned, C locked, D owned
        // becomes B, D, A, C.
        foreach (var record in catalogue) if (StateOf(record) != StateType.Locked) _records.Add(record);
        foreach (var record in catalogue) if (StateOf(record) == StateType.Locked) _records.Add(record);

        var manager = ClothesManager;
        for (int k = 0; k < items.Count; k++)
        {
            var card = items[k];
            card.GameObject.SetActive(k < _records.Count);
            if (k >= _records.Count) continue;
            var record = _records[k];
            var price = PriceOf(record);
            var state = StateOf(record);
            Sprite button;
            string text;
            if (state == StateType.Using)
            {
                button = manager.itemButtons[2];
                text = manager.Equipped;
                card.SetBg(manager.itemBgs[0]);
                CurrentItem = card;
                // Show goes back to the worn item together with Current, so callers pair Refresh
                // with a call that puts the worn item on the preview. If no record is Using, both
                // indexes and CurrentItem keep their earlier values.
                Current = Show = k;
            }
            else
            {
                // Background 0 marks the worn card, so the price types are shifted by one; itemBgs
                // needs a sprite at each price type's value plus 1.
                card.SetBg(manager.itemBgs[1 + (int)price]);
                if (state == StateType.Unlocked)
                {
                    button = manager.itemButtons[1];
                    text = manager.Equip;
                }
                else
                {
                    button = manager.itemButtons[price == PriceType.Ads ? 0 : 1];
                    // The count is built for every price type but Coin, yet SetItem shows it only
                    // for Ads and blanks it on cards locked in another way.
                    text = price == PriceType.Coin ? PriceValue(record).ToString(CultureInfo.InvariantCulture) : VideoCount(GetAds(game, record), PriceValue(record));
                }
            }
            card.SetItem(k, state, IconOf(record), button, text, price);
            if (state == StateType.Locked && price == PriceType.Coin) card.RefreshPrice(PriceValue(record));
        }
    }

    public override void OnClick(int id, ClothesItem item)
    {
        if (id < 0 || id >= _records.Count) return;
        var record = _records[id];
        switch (StateOf(record))
        {
            case StateType.Locked:
                // The locked item is already on the preview, so it is not loaded a second time.
                if (Show == id) return;
                Show = id;
                TryOn(record);
                break;
            case StateType.Unlocked:
                Wear(id, item);
                break;
            case StateType.Using:
                // Only a preview that shows some other item needs to be put back to the worn one.
                if (Show == Current) return;
                Show = Current;
                ShowWorn(false);
                break;
        }
    }

    public override void OnButton(int id, ClothesItem item)
    {
        if (id < 0 || id >= _records.Count || GameManager.Instance is not { } game) return;
        var record = _records[id];
        var state = StateOf(record);
        if (state == StateType.Using) return;
        if (state == StateType.Unlocked)
        {
            Wear(id, item);
            return;
        }
        // A locked record priced Xmas matches no case, so its button does nothing.
        switch (PriceOf(record))
        {
            case PriceType.Coin:
                Buy(game, record);
                break;
            case PriceType.Ads:
                // The callback holds the record rather than its id, because a Refresh in the
                // meantime may move it to another index.
                GameServices.ShowVideoReward(() => OnVideo(record));
                break;
            case PriceType.DrinkGrimace:
                OnGrimaceItem();
                break;
        }
    }

    private void Wear(int id, ClothesItem card)
    {
        if (GameManager.Instance is not { } game) return;
        var record = _records[id];
        // Read before Current moves: SelectItem needs the price type of the card being taken off
        // to restore its background. The new record's type is used only if Current lies past the
        // end of the list.
        var oldPrice = Current < _records.Count ? PriceOf(_records[Current]) : PriceOf(record);
        SelectItem(card, oldPrice);
        Current = Show = id;
        // Clearing each Using record before marking the new one leaves a single worn record in the
        // list. No Refresh is needed, as both records stay in the owned group and keep their
        // places.
        foreach (var other in _records) if (StateOf(other) == StateType.Using) SetState(other, StateType.Unlocked);
        SetWorn(game, record);
        SetState(record, StateType.Using);
        ShowWorn(true);
    }

    private void Buy(GameManager game, TRecord record)
    {
        int price = PriceValue(record);
        // A purse equal to the price is enough: 500 coins buy a 500-coin item and leave 0. With
        // fewer, the shop opens and nothing is spent or unlocked.
        if (GameUtils.Coin < price)
        {
            ShopRoute.Open(ShopRoute.Offer.Coin);
            return;
        }
        GameUtils.Coin -= price;
        Home.HomeManager.Instance?.StatsUi.ShowCoin();
        Unlock(game, record);
        // The record has left the locked group, so the cards must be matched to the new order
        // before anything uses their indexes.
        Refresh();
        ShowWorn(true);
        SendBuy(record);
    }

    private void OnVideo(TRecord record)
    {
        if (GameManager.Instance is not { } game) return;
        // The item may have been had another way while the video played; a second unlock would only re-wear it.
        if (StateOf(record) != StateType.Locked) return;
        // Counts the video just watched. With a price of 3, the stored count goes to 1 and then 2,
        // and the third video unlocks the item without storing 3.
        int watched = GetAds(game, record) + 1;
        int price = PriceValue(record);
        if (watched < price)
        {
            SetAds(game, record, watched);
            // Looked up afresh because the list may have been reordered; only this card's text
            // changes, so the preview and the other cards are left alone.
            int at = _records.IndexOf(record);
            if (at >= 0 && at < items.Count) items[at].SetCount(VideoCount(watched, price));
        }
        else
        {
            Unlock(game, record);
            Refresh();
            ShowWorn(true);
        }
        SendBuy(record);
    }

    private void SendBuy(TRecord record) => GameServices.SendEvent(string.Format(CultureInfo.InvariantCulture, "Buy_{0}{1}", GameUtils.Version, TypeName(record)));

    private static string VideoCount(int watched, int price) => string.Format(CultureInfo.InvariantCulture, CountFormat, watched, price);
}
