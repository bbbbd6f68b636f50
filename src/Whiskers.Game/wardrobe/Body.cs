using Whiskers.Platform.Graphics;

namespace Clothes.Data;

/// <summary>One skin of the wardrobe; <see cref="stateType"/> carries its ownership at run time.</summary>
public sealed class Body
{
    public string name = "";
    public BodyType bodyType;
    public StateType stateType;
    public PriceType priceType;

    /// <summary>Coins for <see cref="PriceType.Coin"/>, videos for <see cref="PriceType.Ads"/>.</summary>
    public int price;

    /// <summary>The wardrobe's picture, when it is painted.</summary>
    public Sprite? icon;
    public string iconName = "";

    /// <summary>The name of the skin's skeleton data, loaded on demand.</summary>
    public string asset = "";
}
