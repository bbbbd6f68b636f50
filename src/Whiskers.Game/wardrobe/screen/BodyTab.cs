/*
 * Fits the shared item tab to skins. Prices, icons and states come straight from the Body record,
 * while the worn skin, video counts and unlocking go through GameManager, which saves them.
 */
using Clothes.Data;
using Whiskers.Platform.Graphics;
using GameManager = Manager.GameManager;

namespace Clothes;

/// <summary>The skins tab.</summary>
public sealed class BodyTab : ItemTab<Body>
{
    /// <summary>
    /// GameManager's list has the starter skin moved to the front, so it can differ from the
    /// catalogue's order.
    /// </summary>
    protected override IReadOnlyList<Body> Catalogue(GameManager game) => game.Bodies;
    protected override StateType StateOf(Body record) => record.stateType;
    protected override void SetState(Body record, StateType state) => record.stateType = state;
    protected override PriceType PriceOf(Body record) => record.priceType;
    protected override int PriceValue(Body record) => record.price;
    protected override Sprite? IconOf(Body record) => record.icon;
    protected override string TypeName(Body record) => record.bodyType.ToString();
    /// <summary>
    /// Saves the choice but leaves both records' stateType as they were; those change through
    /// SetState.
    /// </summary>
    protected override void SetWorn(GameManager game, Body record) => game.CurrentBody = record.bodyType;
    protected override int GetAds(GameManager game, Body record) => game.GetAdsBody(record.bodyType);
    protected override void SetAds(GameManager game, Body record, int count) => game.SetAdsBody(record.bodyType, count);
    /// <summary>
    /// Passing true also wears the skin at once, and the one worn before drops from Using to
    /// Unlocked.
    /// </summary>
    protected override void Unlock(GameManager game, Body record) => game.UnlockBody(record.bodyType, true);
    protected override void ShowWorn(bool change) => ClothesManager.SetBody(change);
    protected override void TryOn(Body record) => ClothesManager.TestBody(record.bodyType);
    protected override void OnGrimaceItem() => ShopRoute.Open(ShopRoute.Offer.Grimace);
}
