namespace Clothes.Data;

/// <summary>How a locked item becomes owned.</summary>
public enum PriceType
{
    /// <summary>A number of rewarded videos.</summary>
    Ads = 0,

    /// <summary>Coins from the purse.</summary>
    Coin = 1,

    /// <summary>The cat drinks the purple shake.</summary>
    DrinkGrimace = 2,

    /// <summary>Winter items, owned from the first start.</summary>
    Xmas = 3,
}
