/*
 * Plugs Hat records into the flow that ItemTab runs: the base class decides when a hat is listed,
 * tried on, bought or worn, and these overrides say which field of the hat or which call on the
 * game answers each step.
 */
using Clothes.Data;
using Whiskers.Platform.Graphics;
using GameManager = Manager.GameManager;

namespace Clothes;

/// <summary>The hats tab. A hat that comes with the Grimace drink cannot be had here.</summary>
public sealed class HatTab : ItemTab<Hat>
{
    protected override IReadOnlyList<Hat> Catalogue(GameManager game) => game.Hats;
    protected override StateType StateOf(Hat record) => record.stateType;
    protected override void SetState(Hat record, StateType state) => record.stateType = state;
    protected override PriceType PriceOf(Hat record) => record.priceType;
    protected override int PriceValue(Hat record) => record.price;
    protected override Sprite? IconOf(Hat record) => record.icon;
    protected override string TypeName(Hat record) => record.hatType.ToString();
    protected override void SetWorn(GameManager game, Hat record) => game.CurrentHat = record.hatType;
    protected override int GetAds(GameManager game, Hat record) => game.GetAdsHat(record.hatType);
    protected override void SetAds(GameManager game, Hat record, int count) => game.SetAdsHat(record.hatType, count);
    protected override void Unlock(GameManager game, Hat record) => game.UnlockHat(record.hatType, true);
    /// <summary>
    /// SetHat reads the hat from the game's CurrentHat, so SetWorn has to store a new choice before
    /// this is called.
    /// </summary>
    protected override void ShowWorn(bool change) => ClothesManager.SetHat(change);
    protected override void TryOn(Hat record) => ClothesManager.TestHat(record.hatType);
    /// <summary>
    /// Left empty, so the button of a locked hat priced DrinkGrimace changes nothing.
    /// </summary>
    protected override void OnGrimaceItem() { }
}
